using Rallimor.Desktop.Hosting;
using Rallimor.Desktop.Rendering;
using Rallimor.Platform;
using Rallimor.Tests.Platform.ServicesTests;
using Xunit.Abstractions;

namespace Rallimor.Tests.Window;

/// <summary>
/// The desktop program started with the same kind of odd file at every path it reads at start (the
/// preferences, the window and build settings beside them, the baked atlas and the start-up profile in the
/// cache folder): it must reach its frames and end as usual, with one warning naming each path, and leave each
/// as it was. Needs a display: without one it fails in CI and passes with a note elsewhere.
/// </summary>
[Collection(WindowShot.Collection)]
public sealed class OddFilesWindowTest(ITestOutputHelper output) : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "rallimor-special-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    [SkippableTheory]
    [InlineData(OddFiles.Pipe)]
    [InlineData(OddFiles.Device)]
    [InlineData(OddFiles.Folder)]
    [InlineData(OddFiles.Loop)]
    [InlineData(OddFiles.Sparse)]
    public void TheGameStartsAndEndsPastAnOddFileAtEveryPathItReads(string kind)
    {
        DesktopProgram.RequireDisplay();
        string data = Path.Combine(_dir, "data"), cache = Path.Combine(_dir, "cache");
        string[] paths =
        {
            Path.Combine(data, JsonPreferences.FileName),
            Path.Combine(data, WindowSettings.FileName),
            Path.Combine(data, "settings.json"),
            Path.Combine(cache, "rallimor", SpriteAtlas.CacheName + ".bake"),
            Path.Combine(cache, "rallimor", StartUpProfile.FileName),
        };
        foreach (string path in paths) OddFiles.Make(kind, path, Path.Combine(_dir, "elsewhere"));
        var before = paths.ToDictionary(p => p, OddFiles.Fingerprint);

        var run = DesktopProgram.Run(new[] { "--prefs", paths[0], "--frames", "30", "--mute" }, TimeSpan.FromMinutes(2),
            new Dictionary<string, string> { ["XDG_CACHE_HOME"] = cache });
        output.WriteLine(run.Output);
        output.WriteLine(run.Errors);

        Assert.False(run.TimedOut, $"The game did not end with {kind} at every path.");
        Assert.Equal(0, run.ExitCode);
        var warnings = run.Errors.Split('\n').Where(line => line.StartsWith("warning:", StringComparison.Ordinal)).ToList();
        foreach (string path in paths)
        {
            Assert.Single(warnings, w => w.Contains(path));
            Assert.Equal(before[path], OddFiles.Fingerprint(path));
        }
        Assert.Equal(paths.Length, warnings.Count);
    }
}
