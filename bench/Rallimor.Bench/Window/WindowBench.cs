/*
 * Measures start-up time, cached atlas reading, drawing speed and resident memory of the desktop
 * program, and prints each figure to the console. Handles tells the caller whether the arguments
 * belong here, and Run then does the work in a fixed order. The start-up runs come first because
 * they begin with an empty cache folder and leave behind the atlas that the later steps use.
 * Start-ups and the memory session run in child processes, while the cache reading and the drawn
 * frames run in this one. All of them share one temporary work folder, which is deleted at the
 * end.
 */
using Rallimor.Desktop.Hosting;
using Rallimor.Desktop.Rendering;
using Rallimor.Desktop.Services;

namespace Rallimor.Bench.Window;

/// <summary>
/// The window figures, under a display (xvfb-run on a machine without one):
/// `dotnet run -c Release --project bench/Rallimor.Bench -- --window [--minutes M] [--starts N] [--rally-frames R] [--release DIR] [--sizes 540x960,...] [--no-session]`.
/// Start-up of the desktop program (and, given a release folder, of the executable in it), a drawn rally frame
/// against the bare frame of the same run, and the desktop program's resident memory over M minutes of
/// auto-played matches. Every run uses a cache folder of its own.
/// </summary>
public static class WindowBench
{
    public const string Flag = "--window";

    /// <summary>
    /// The count is tested first, so an empty argument list gives false instead of an index error.
    /// Both flags match because MemorySession starts this same program again with
    /// DesktopSession.Flag.
    /// </summary>
    public static bool Handles(IReadOnlyList<string> args) => args.Count > 0 && args[0] is Flag or DesktopSession.Flag;

    public static int Run(IReadOnlyList<string> args)
    {
        // This is the child's side of the memory session: it goes straight to the desktop session,
        // before the option parsing and the work folder below, which belong to the parent.
        if (args[0] == DesktopSession.Flag) return DesktopSession.Run(args.Skip(1).ToList());
        var options = BenchArguments.Parse(args.Skip(1).ToList(), BenchArguments.Window, out string? error);
        if (options is null) return BenchArguments.Refuse(error!, Console.Error);
        double minutes = options.Number("--minutes", 1);
        int starts = options.Count("--starts", 5), rallyFrames = options.Count("--rally-frames", 600);
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.Error.WriteLine("The window figures need a display: run under xvfb-run -a -s \"-screen 0 1280x1024x24\".");
            return 1;
        }
        // Stays null without --release, which skips the release's start-up runs. The path is made
        // absolute, so it no longer depends on the current folder.
        string? release = options.Text("--release") is { } folder ? Path.GetFullPath(Path.Combine(folder, "Rallimor")) : null;
        if (release != null && !File.Exists(release))
        {
            Console.Error.WriteLine($"No release executable at {release}: give --release the unpacked release folder (scripts/pack-release.sh makes it under artifacts/).");
            return 1;
        }
        // The random part keeps two runs at the same time from sharing a folder, and gives each
        // run an empty cache to start from. Both early exits come before this, so they leave
        // nothing to delete.
        string work = Path.Combine(Path.GetTempPath(), "rallimor-window-bench-" + Guid.NewGuid().ToString("N"));
        string cacheHome = Path.Combine(work, "cache");
        Directory.CreateDirectory(work);
        try
        {
            Console.WriteLine($"Window figures: {WindowSettings.DefaultWidth} x {WindowSettings.DefaultHeight} first window, {Environment.ProcessorCount} cores, load average {LoadAverage()}, cache folder {cacheHome}");
            Console.WriteLine("Start-up, from the process start to the end of the first frame (desktop program built beside the benchmark, --frames 1):");
            ReportStartUps(ChildProgram.DesktopDll, cacheHome, work, starts);
            if (release != null)
            {
                Console.WriteLine($"Start-up of the release's executable {release}, with a cache folder of its own:");
                ReportStartUps(release, Path.Combine(work, "release-cache"), work, starts);
            }

            // Resolves the cache folder as though XDG_CACHE_HOME were cacheHome, without changing
            // this process's own environment, so that this process reads what the child runs
            // stored.
            string cacheFolder = BakeCache.DefaultFolder(name => name == "XDG_CACHE_HOME" ? cacheHome : Environment.GetEnvironmentVariable(name), windows: false);
            var cache = new BakeCache(cacheFolder, BakeCache.CurrentArtVersion(), new ConsoleLog());
            var read = CacheRead.Measure(cache, 11);
            Console.WriteLine($"Cached atlas: {read.FileBytes / 1e6:0.0} MB on disk for {read.PixelBytes / 1e6:0.0} MB of pixels; read, inflated and checked in {read.MedianMs:0.0} ms (median of 11, {read.FastestMs:0.0} to {read.SlowestMs:0.0} ms)");
            foreach (var (width, height) in BenchArguments.Sizes(options.Text("--sizes") ?? DefaultSizes)!)
            {
                var drawn = new DrawnFrames(cache, width, height, work);
                drawn.Measure(rallyFrames);
                Console.WriteLine($"Drawing in one {width} x {height} window, uncapped, in one run (load average {LoadAverage()}):");
                Console.WriteLine($"  bare frame (clear, one circle, one text), one after every {DrawnFrames.BareEvery} rally frames: {drawn.Bare}");
                Console.WriteLine($"  rally frame (auto-player, step, drawing, swap), up to {rallyFrames} a match after {DrawnFrames.WarmUp} warm-up ones, eight opponents: {drawn.Rally}");
                Console.WriteLine($"  rally frame / bare frame: {drawn.Rally.Mean / drawn.Bare.Mean:0.00} (means), {drawn.Rally.Median / drawn.Bare.Median:0.00} (medians)");
                Console.WriteLine($"  every frame after the warm-up, preferences in memory: {drawn.Every}");
                Console.WriteLine($"  every frame after the warm-up, preferences saved to a file on the writer thread: {drawn.EverySaving}");
            }
            // Leaving here still passes through the finally block, so the work folder is deleted
            // on this path too.
            if (options.Has("--no-session")) return 0;

            Console.WriteLine($"Resident memory of the desktop program over {minutes:0.#} minutes of auto-played matches at its normal 60 frames a second:");
            var samples = MemorySession.Measure(cacheHome, work, minutes);
            Report(samples);
            return 0;
        }
        finally
        {
            Directory.Delete(work, recursive: true);
        }
    }

    private static void ReportStartUps(string program, string cacheHome, string work, int starts)
    {
        // The order matters: both scenes use the same cache folder, so the match's first start can
        // already find the atlas kept by the start screen's runs.
        foreach (var (what, scene) in new[] { ("start screen", (string?)null), ("match", "gameScreen") })
            Report(what, StartUps.Measure(program, cacheHome, work, starts, scene));
    }

    private static void Report(string what, List<StartUps.Start> starts)
    {
        // Needs at least one start. The first is reported apart from the rest, since it may have
        // to paint the atlas that later ones load.
        var first = starts[0];
        var later = starts.Skip(1).Select(s => s.Seconds).Order().ToList();
        // The list is sorted, so its ends are the fastest and slowest. With five starts, four are
        // later ones and the median is taken at index 2, the third smallest.
        string laterText = later.Count == 0 ? "" : $"; the next {later.Count} (atlas {(starts.Skip(1).All(s => s.FromCache) ? "from the cache" : "NOT all from the cache")}): median {later[later.Count / 2]:0.000} s, {later[0]:0.000} to {later[^1]:0.000} s";
        Console.WriteLine($"  {what}: first start (atlas {(first.FromCache ? "from the cache" : "painted")}) {first.Seconds:0.000} s{laterText}");
        var peaks = starts.Skip(1).Select(s => s.PeakMegabytes).Order().ToList();
        string peakText = peaks.Count == 0 ? "" : $", the next ones median {peaks[peaks.Count / 2]:0} MB ({peaks[0]:0} to {peaks[^1]:0} MB)";
        Console.WriteLine($"    start-up peak of resident memory: first start {first.PeakMegabytes:0} MB{peakText}");
    }

    private static void Report(List<MemorySession.Sample> samples)
    {
        // A child that exits within the first second leaves no sample, and the indexing and Max
        // below need one.
        if (samples.Count == 0)
        {
            Console.WriteLine("  no samples");
            return;
        }
        double end = samples[^1].Seconds;
        var marks = new List<string>();
        // Marks fall at ten seconds and at each full minute reached: an end of 150 s gives 0:10,
        // 1:00 and 2:00. Each shows the first sample at or after its time, and a mark past the
        // last sample is left out.
        foreach (double at in new[] { 10.0 }.Concat(Enumerable.Range(1, (int)(end / 60)).Select(m => m * 60.0)))
            if (samples.FirstOrDefault(s => s.Seconds >= at) is { } sample) marks.Add($"{Clock(at)} {sample.Megabytes:0} MB");
        Console.WriteLine($"  {string.Join(", ", marks)}; highest {samples.Max(s => s.Megabytes):0} MB");
        // Flat means: the last minute's mean no higher than the mean of the minute after the first one.
        var second = samples.Where(s => s.Seconds is >= 60 and < 120).ToList();
        var last = samples.Where(s => s.Seconds >= end - 60).ToList();
        // From 180 s on, the last minute starts at 120 s or later, so it can't overlap the second
        // minute. Shorter sessions print no difference.
        if (end >= 180 && second.Count > 0)
            Console.WriteLine($"  mean of the last minute minus that of the second: {last.Average(s => s.Megabytes) - second.Average(s => s.Megabytes):+0.0;-0.0} MB");
    }

    // The three window sizes measured when --sizes is not given.
    private const string DefaultSizes = "540x960,1920x1080,2560x1440";

    /// <summary>
    /// The first three fields are the averages over 1, 5 and 15 minutes. Systems without /proc get
    /// "unknown".
    /// </summary>
    private static string LoadAverage()
        => File.Exists("/proc/loadavg") ? string.Join(", ", File.ReadAllText("/proc/loadavg").Split(' ').Take(3)) : "unknown";

    /// <summary>
    /// Fractions of a second are cut off before the split: 125.7 becomes 125, shown as 2:05.
    /// </summary>
    private static string Clock(double seconds) => $"{(int)seconds / 60}:{(int)seconds % 60:00}";
}
