using System.Text.RegularExpressions;
using Rallimor.Desktop.Hosting;
using Xunit.Abstractions;

namespace Rallimor.Tests.Window;

/// <summary>
/// The atlas's pages at two window sizes: in the default window the pages of dense sprites are uploaded without
/// their finest level (no draw samples it there) while the page of the sparsest ones keeps it, the same whether
/// the atlas was painted or taken from the cache; in a window over half the canvas's size every level is
/// uploaded; and where the cache cannot be written (so finer levels could not be read again) every level is
/// uploaded too. Needs a display, as the other window tests.
/// </summary>
public sealed partial class AtlasLevelsWindowTest(ITestOutputHelper output) : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "rallimor-atlas-levels-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    [SkippableFact]
    public void PagesSkipTheLevelsTheWindowNeverSamples()
    {
        DesktopProgram.RequireDisplay();
        var painted = Levels(WindowSettings.DefaultWidth, WindowSettings.DefaultHeight);
        Assert.Contains(painted, first => first > 0);
        Assert.Equal(0, painted[^1]);
        Assert.Equal(painted, Levels(WindowSettings.DefaultWidth, WindowSettings.DefaultHeight));
        Assert.All(Levels(1024, 1024), first => Assert.Equal(0, first));
    }

    [SkippableFact]
    public void WithoutACacheToReadThemAgainFromEveryLevelIsUploaded()
    {
        DesktopProgram.RequireDisplay();
        Directory.CreateDirectory(_dir);
        string notAFolder = Path.Combine(_dir, "cache");
        File.WriteAllText(notAFolder, "");
        Assert.All(Levels(WindowSettings.DefaultWidth, WindowSettings.DefaultHeight, notAFolder), first => Assert.Equal(0, first));
    }

    // The first level of each page, as the end line of a start in a window of this size gives it.
    private int[] Levels(int width, int height, string? cacheHome = null)
    {
        Directory.CreateDirectory(_dir);
        File.WriteAllText(Path.Combine(_dir, WindowSettings.FileName), $"{{\"width\":{width},\"height\":{height},\"fullScreen\":false}}");
        var run = DesktopProgram.Run(
            new[] { "--scene", "gameScreen", "--frames", "2", "--mute", "--prefs", Path.Combine(_dir, "prefs.json") },
            TimeSpan.FromMinutes(2), new Dictionary<string, string> { ["XDG_CACHE_HOME"] = cacheHome ?? _dir });
        output.WriteLine(run.Output);
        output.WriteLine(run.Errors);
        Assert.False(run.TimedOut, "The desktop program did not finish.");
        Assert.Equal(0, run.ExitCode);
        var levels = LevelsLine().Match(run.Output + run.Errors);
        Assert.True(levels.Success, "The end line gives no mipmap levels.");
        return levels.Groups[1].Value.Split('/').Select(int.Parse).ToArray();
    }

    [GeneratedRegex(@"its pages from mipmap levels ([0-9/]+)\.")]
    private static partial Regex LevelsLine();
}
