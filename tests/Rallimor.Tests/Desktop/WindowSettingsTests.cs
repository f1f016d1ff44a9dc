/*
 * Checks how the window's size, place and full-screen state are stored, read back and fitted to a
 * monitor. The first class writes real files in a temp folder and passes them through Save and
 * Load, with a RecordingLog to tell quiet defaults from warned ones. The second uses no files: it
 * calls FittedTo, MonitorArea.Within and CentredOn on made-up monitors.
 */
using Rallimor.Desktop.Hosting;
using Rallimor.Platform;

namespace Rallimor.Tests.Desktop;

public sealed class WindowSettingsTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "rallimor-window-settings-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Lets a test tell a fallback that must be silent (no file) from one that must warn (a bad
    /// file).
    /// </summary>
    private readonly RecordingLog _log = new();

    public void Dispose()
    {
        // Several tests never create the folder, and deleting a missing one would throw.
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    [Fact]
    public void SizeAndFullScreenSurviveASaveBesideThePreferences()
    {
        string path = WindowSettings.PathBeside(Path.Combine(_dir, "prefs.json"));
        Assert.Equal(Path.Combine(_dir, WindowSettings.FileName), path);
        // The folder does not exist yet, so saving has to work without it.
        new WindowSettings(720, 1280, true).Save(path, _log);
        Assert.Equal(new WindowSettings(720, 1280, true), WindowSettings.Load(path, _log));
        // A negative x is an ordinary place on a monitor left of the main one and must survive the
        // round trip.
        new WindowSettings(600, 1000, false) { Position = (-1200, 35) }.Save(path, _log);
        Assert.Equal(new WindowSettings(600, 1000, false) { Position = (-1200, 35) }, WindowSettings.Load(path, _log));
        Assert.Empty(_log.Warnings);
    }

    [Fact]
    public void AFileFromBeforeThePlaceWasKeptLoadsWithoutOne()
    {
        Directory.CreateDirectory(_dir);
        string path = Path.Combine(_dir, WindowSettings.FileName);
        // With both x and y absent the file is valid and Position stays null; only one of the two
        // makes it a bad file, as a later test shows.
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
        // The place may be slightly off: 5 pixels above the top edge still passes. Refused are 20
        // pixels from the right edge (1900 of 1920), 5 from the bottom (1075 of 1080) and 50 left
        // of the leftmost monitor (-1330 against -1280).
        var monitors = new[] { (0, 0, 1920, 1080), (-1280, 0, 1280, 1024) };
        var settings = new WindowSettings(540, 960, false) { Position = (x, y) };
        Assert.Equal(used ? (x, y) : null, settings.PositionOn(monitors));
        Assert.Null(new WindowSettings(540, 960, false).PositionOn(monitors));
    }

    [Fact]
    public void AMissingFileGivesTheDefaultWindowQuietly()
    {
        // The folder is missing as well as the file. The size is written out here, so a change of
        // WindowSettings.Defaults shows up as a failure.
        Assert.Equal(new WindowSettings(540, 960, false), WindowSettings.Load(Path.Combine(_dir, "none.json"), _log));
        Assert.Empty(_log.Warnings);
    }

    /// <summary>
    /// One bad or missing field rejects the whole file: the valid 700 x 900 in the last rows is not
    /// kept, and the defaults are used instead.
    /// </summary>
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
        Assert.Equal(WindowSettings.Defaults, WindowSettings.Load(path, _log));
        Assert.Single(_log.Warnings);
        Assert.Contains(path, _log.Warnings[0]);
    }

    /// <summary>
    /// Unlike a bad value, a number out of range is moved to the nearest limit, each side by
    /// itself: 100000 x 900 becomes 16384 x 900, with no regard to the aspect.
    /// </summary>
    [Theory]
    [InlineData(10, 10, 180, 320)]
    [InlineData(100000, 900, 16384, 900)]
    [InlineData(800, 600, 800, 600)]
    public void StoredSizesAreBroughtIntoRange(int w, int h, int expectedW, int expectedH)
    {
        Directory.CreateDirectory(_dir);
        string path = Path.Combine(_dir, WindowSettings.FileName);
        File.WriteAllText(path, $"{{\"width\": {w}, \"height\": {h}, \"fullScreen\": false}}");
        Assert.Equal(new WindowSettings(expectedW, expectedH, false), WindowSettings.Load(path, _log));
    }
}

/// <summary>
/// Covers the step from stored settings to a window that fits the monitor at hand. Only default
/// settings grow with the monitor's scale; a remembered size is kept as it is unless it no longer
/// fits.
/// </summary>
public sealed class WindowFitTests
{
    private static readonly WindowSettings Remembered = new(900, 1600, false) { Position = (10, 40) };

    // (case, settings, monitor's work area and scale, expected size). The room is the work area less the frame
    // allowance, scaled.
    public static TheoryData<string, WindowSettings, MonitorArea, int, int> Cases => new()
    {
        { "first start, 1280 x 800: shrunk to the height", WindowSettings.Defaults, new(0, 0, 1280, 800, 1), 423, 752 },
        { "first start, room enough", WindowSettings.Defaults, new(0, 0, 1920, 1200, 1), 540, 960 },
        { "first start at 192 dpi: twice the size", WindowSettings.Defaults, new(0, 0, 3840, 2160, 2), 1080, 1920 },
        { "first start at 192 dpi on 2560 x 1600: doubled, then shrunk", WindowSettings.Defaults, new(0, 0, 2560, 1600, 2), 846, 1504 },
        { "first start, a wide short monitor's panels taken off", WindowSettings.Defaults, new(0, 27, 1366, 741, 1), 389, 693 },
        { "remembered, fits: kept as it was", Remembered, new(0, 0, 2560, 1700, 1.25f), 900, 1600 },
        { "remembered, too tall now: shrunk with its aspect", Remembered, new(0, 0, 1280, 800, 1), 423, 752 },
        { "remembered, too wide now: shrunk with its aspect", new WindowSettings(1600, 900, false) { Position = (0, 0) }, new(0, 0, 1024, 768, 1), 1008, 567 },
        { "no size reported: the default window", Remembered, new(0, 0, 0, 0, 1), 540, 960 },
        { "no scale reported: the default window", Remembered, new(0, 0, 1920, 1080, 0), 540, 960 },
        { "a scale that is no number: the default window", WindowSettings.Defaults, new(0, 0, 1920, 1080, float.NaN), 540, 960 },
        { "a tiny monitor: no smaller than the least window", WindowSettings.Defaults, new(0, 0, 200, 300, 1), 180, 320 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheWindowFitsTheMonitorItOpensOnWithItsAspectKept(string name, WindowSettings settings, MonitorArea monitor, int width, int height)
    {
        // At scale 1 the cases allow 48 pixels of height and 16 of width for the frame. So 1280 x
        // 800 leaves 752 of height, and the width follows as 752 * 540 / 960 = 423. At scale 2 the
        // allowance doubles: 1600 - 96 = 1504.
        var fitted = settings.FittedTo(monitor);
        Assert.True((fitted.Width, fitted.Height) == (width, height), $"{name}: {fitted.Width} x {fitted.Height}");
        // Fitting changes the size alone; the saved place is judged elsewhere, by PositionOn.
        Assert.Equal((settings.FullScreen, settings.Position), (fitted.FullScreen, fitted.Position));
        // Left out where fitting is impossible: a monitor with no usable size or scale, and one so
        // small that the least window, 180 x 320, is taller than its 300 pixels.
        if (monitor.IsKnown && width > WindowSettings.MinWidth)
        {
            Assert.True(fitted.Width + WindowSettings.FrameWidth * monitor.Scale <= monitor.Width, $"{name}: too wide");
            Assert.True(fitted.Height + WindowSettings.FrameHeight * monitor.Scale <= monitor.Height, $"{name}: too tall");
        }
    }

    [Fact]
    public void TheWorkAreaIsThePartOfTheMonitorTheDesktopLeavesFree()
    {
        // A panel of 32 pixels along the top of a desktop of two monitors side by side.
        var workArea = (0, 32, 3840, 1048);
        // The work area spans both monitors, so it is cut to this one: the top moves from 0 to 32
        // and the height becomes 1080 - 32 = 1048. A null work area leaves the whole monitor.
        Assert.Equal(new MonitorArea(1920, 32, 1920, 1048, 1), MonitorArea.Within((1920, 0, 1920, 1080), workArea, 1));
        Assert.Equal(new MonitorArea(0, 0, 1280, 800, 2), MonitorArea.Within((0, 0, 1280, 800), null, 2));
        // A work area that misses the monitor says nothing about it.
        Assert.Equal(new MonitorArea(-1280, 0, 1280, 1024, 1), MonitorArea.Within((-1280, 0, 1280, 1024), workArea, 1));
    }

    [Fact]
    public void AWindowWithNoSavedPlaceStandsCentredBelowTheTitleBar()
    {
        var monitor = new MonitorArea(100, 20, 1280, 800, 1);
        var fitted = WindowSettings.Defaults.FittedTo(monitor);
        var (x, y) = fitted.CentredOn(monitor);
        // The monitor's own origin has to be added: with a fitted width of 423, x is 100 + 857 / 2
        // = 528. The bottom limit below, 820, is 20 + 800.
        Assert.Equal(100 + (1280 - fitted.Width) / 2, x);
        Assert.True(y >= 20 + WindowSettings.FrameHeight / 2 && y + fitted.Height <= 820, $"y {y}");
    }
}
