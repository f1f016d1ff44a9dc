using Rallimor.Desktop.Hosting;
using Rallimor.Platform;

namespace Rallimor.Tests.Desktop;

public sealed class WindowSettingsTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "rallimor-window-settings-" + Guid.NewGuid().ToString("N"));
    private readonly RecordingLog _log = new();

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    [Fact]
    public void SizeAndFullScreenSurviveASaveBesideThePreferences()
    {
        string path = WindowSettings.PathBeside(Path.Combine(_dir, "prefs.json"));
        Assert.Equal(Path.Combine(_dir, WindowSettings.FileName), path);
        new WindowSettings(720, 1280, true).Save(path, _log);
        Assert.Equal(new WindowSettings(720, 1280, true), WindowSettings.Load(path, _log));
        Assert.Empty(_log.Warnings);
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
    public void ABadFileGivesTheDefaultsWithAWarning(string contents)
    {
        Directory.CreateDirectory(_dir);
        string path = Path.Combine(_dir, WindowSettings.FileName);
        File.WriteAllText(path, contents);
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
        File.WriteAllText(path, $"{{\"width\": {w}, \"height\": {h}, \"fullScreen\": false}}");
        Assert.Equal(new WindowSettings(expectedW, expectedH, false), WindowSettings.Load(path, _log));
    }
}
