/*
 * Checks how the desktop window's size, full-screen flag and position are stored in a small JSON
 * file and read back. Tests either save through WindowSettings and load again, or write raw JSON
 * to feed the loader old, broken or out-of-range contents. Loading never throws in these cases: it
 * returns usable settings, and the shared recording log shows whether the fallback was silent or
 * came with a warning. One theory needs no file and only tests a saved position against a list of
 * monitors.
 */
using Rallimor.Desktop.Hosting;
using Rallimor.Platform;

namespace Rallimor.Tests.Desktop;

public sealed class WindowSettingsTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the GUID gives every case its own folder.
    /// The folder is not created here: tests that write raw JSON create it first, while the
    /// round-trip test relies on Save to do so.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "rallimor-window-settings-" + Guid.NewGuid().ToString("N"));
    private readonly RecordingLog _log = new();

    public void Dispose()
    {
        // The missing-file and monitor tests never create the folder, and deleting an absent one
        // would throw.
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    [Fact]
    public void SizeAndFullScreenSurviveASaveBesideThePreferences()
    {
        string path = WindowSettings.PathBeside(Path.Combine(_dir, "prefs.json"));
        Assert.Equal(Path.Combine(_dir, WindowSettings.FileName), path);
        new WindowSettings(720, 1280, true).Save(path, _log);
        Assert.Equal(new WindowSettings(720, 1280, true), WindowSettings.Load(path, _log));
        new WindowSettings(600, 1000, false) { Position = (-1200, 35) }.Save(path, _log);
        Assert.Equal(new WindowSettings(600, 1000, false) { Position = (-1200, 35) }, WindowSettings.Load(path, _log));
        Assert.Empty(_log.Warnings);
    }

    [Fact]
    public void AFileFromBeforeThePlaceWasKeptLoadsWithoutOne()
    {
        Directory.CreateDirectory(_dir);
        string path = Path.Combine(_dir, WindowSettings.FileName);
        File.WriteAllText(path, "{\"width\": 700, \"height\": 900, \"fullScreen\": false}");
        Assert.Equal(new WindowSettings(700, 900, false), WindowSettings.Load(path, _log));
        Assert.Empty(_log.Warnings);
    }

    // Two monitors: 1920 x 1080 at the origin, and 1280 x 1024 to its left.
    [Theory]
    [InlineData(100, 50, true)]
    [InlineData(-1200, 35, true)]
    [InlineData(-30, -5, true)]
    [InlineData(1900, 500, false)]
    [InlineData(200, 1075, false)]
    [InlineData(-1330, 100, false)]
    [InlineData(300, -200, false)]
    public void TheSavedPlaceIsUsedOnlyWhereTheTopEdgeLiesOnAMonitor(int x, int y, bool used)
    {
        // Each tuple is x, y, width, height. Being on a monitor by a few pixels is not enough:
        // (1900, 500) leaves 20 pixels of width and (200, 1075) leaves 5 of height, and both are
        // refused, while (-30, -5) passes although it starts slightly outside.
        var monitors = new[] { (0, 0, 1920, 1080), (-1280, 0, 1280, 1024) };
        var settings = new WindowSettings(540, 960, false) { Position = (x, y) };
        Assert.Equal(used ? (x, y) : null, settings.PositionOn(monitors));
        Assert.Null(new WindowSettings(540, 960, false).PositionOn(monitors));
    }

    [Fact]
    public void AMissingFileGivesTheDefaultWindowQuietly()
    {
        Assert.Equal(new WindowSettings(540, 960, false), WindowSettings.Load(Path.Combine(_dir, "none.json"), _log));
        Assert.Empty(_log.Warnings);
    }

    [Theory]
    [InlineData("{\"width\": 720")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{\"width\": \"wide\", \"height\": 900, \"fullScreen\": false}")]
    [InlineData("{\"width\": 700, \"height\": 900}")]
    [InlineData("{\"width\": 700, \"height\": 900, \"fullScreen\": false, \"x\": 10}")]
    [InlineData("{\"width\": 700, \"height\": 900, \"fullScreen\": false, \"x\": 10, \"y\": \"top\"}")]
    public void ABadFileGivesTheDefaultsWithAWarning(string contents)
    {
        Directory.CreateDirectory(_dir);
        string path = Path.Combine(_dir, WindowSettings.FileName);
        File.WriteAllText(path, contents);
        // One bad field discards the whole file: width 700 and height 900 are valid in several
        // cases, yet the result is the full default. An x without a y counts as bad too.
        Assert.Equal(WindowSettings.Defaults, WindowSettings.Load(path, _log));
        Assert.Single(_log.Warnings);
        Assert.Contains(path, _log.Warnings[0]);
    }

    [Theory]
    [InlineData(10, 10, 180, 320)]
    [InlineData(100000, 900, 16384, 900)]
    [InlineData(800, 600, 800, 600)]
    public void StoredSizesAreBroughtIntoRange(int w, int h, int expectedW, int expectedH)
    {
        Directory.CreateDirectory(_dir);
        string path = Path.Combine(_dir, WindowSettings.FileName);
        // Doubled braces produce literal ones in an interpolated string. Each side is limited on
        // its own: 100000 x 900 becomes 16384 x 900, with the height untouched.
        File.WriteAllText(path, $"{{\"width\": {w}, \"height\": {h}, \"fullScreen\": false}}");
        Assert.Equal(new WindowSettings(expectedW, expectedH, false), WindowSettings.Load(path, _log));
    }
}
