using System.Globalization;
using System.Text.RegularExpressions;

namespace Rallimor.Bench.Window;

/// <summary>
/// Starts the desktop program (built, or a release's executable) for one frame, again and again, and reads from
/// its closing line how long after the process started its first frame was drawn, whether its atlas came from
/// the cache and its highest resident memory. The first start finds the cache folder empty and paints; the later ones use what it kept.
/// </summary>
public static partial class StartUps
{
    public sealed record Start(double Seconds, bool FromCache, double PeakMegabytes);

    public static List<Start> Measure(string program, string cacheHome, string workFolder, int count, string? scene)
    {
        var starts = new List<Start>();
        for (int i = 0; i < count; i++)
        {
            var arguments = new List<string> { "--frames", "1", "--mute", "--seed", "1", "--prefs", ChildProgram.MatchPreferencesFile(workFolder, 3, 0) };
            if (scene != null) arguments.AddRange(new[] { "--scene", scene });
            var (output, peak) = RunWatched(program, arguments, cacheHome);
            var first = FirstFrame().Match(output);
            if (!first.Success) throw new InvalidOperationException("The desktop program did not report its first frame:\n" + output);
            starts.Add(new Start(double.Parse(first.Groups[1].Value, CultureInfo.InvariantCulture), output.Contains("atlas from the cache", StringComparison.Ordinal), peak));
        }
        return starts;
    }

    // Runs to the end, reading the highest resident memory (VmHWM) as it goes: the last reading before the exit holds the peak.
    private static (string Output, double PeakMegabytes) RunWatched(string program, IEnumerable<string> arguments, string cacheHome)
    {
        using var process = ChildProgram.Start(program, arguments, cacheHome);
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        double peak = 0;
        while (!process.WaitForExit(2))
            if (ProcStatus.Megabytes(process.Id, "VmHWM:") is { } megabytes) peak = megabytes;
        return (output.Result + errors.Result, peak);
    }

    [GeneratedRegex(@"first frame ([0-9.]+) s after the process started")]
    private static partial Regex FirstFrame();
}
