/*
 * Checks how GameSettings.Load combines its defaults, a JSON file and environment variables, and
 * when it warns. Each test goes through the Load helper, which passes a temporary file, a lookup
 * into the _env dictionary and a recording log, so the real environment of the process plays no
 * part. Values in _env must be set before Load is called.
 */
using Rallimor.Platform;
using Rallimor.Presentation;

namespace Rallimor.Tests.Presentation;

public class GameSettingsTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each gets its own file name, and no file
    /// exists until Load is given a text.
    /// </summary>
    private readonly string _file = Path.Combine(Path.GetTempPath(), $"rallimor-settings-{Guid.NewGuid():N}.json");
    private readonly RecordingLog _log = new();
    private readonly Dictionary<string, string?> _env = new();

    /// <summary>
    /// File.Delete does nothing when the file is missing, so tests that wrote none pass through
    /// here too.
    /// </summary>
    public void Dispose() => File.Delete(_file);

    /// <summary>
    /// Without a text the file is left as it is: a second call in the same test reads what the
    /// first one wrote.
    /// </summary>
    private GameSettings Load(string? fileText = null)
    {
        if (fileText is not null) File.WriteAllText(_file, fileText);
        return GameSettings.Load(_file, k => _env.GetValueOrDefault(k), _log);
    }

    [Fact]
    public void WithoutFileOrEnvironmentTheDefaultsHold()
    {
        var settings = Load();
        Assert.Equal(GameSettings.Defaults, settings);
        Assert.True(settings.AdTestMode);
        Assert.True(WebAddress.IsHttp(settings.BoardUrl));
        Assert.Empty(_log.Warnings);
    }

    [Fact]
    public void TheFileOverridesTheDefaultsAndTheEnvironmentOverridesTheFile()
    {
        var fromFile = Load("{\"adGameId\": \"file-id\", \"adTestMode\": false, \"boardUrl\": \"https://file.example/b\"}");
        Assert.Equal(new GameSettings { AdGameId = "file-id", AdTestMode = false, BoardUrl = "https://file.example/b" }, fromFile);

        _env[GameSettings.AdGameIdVariable] = "env-id";
        _env[GameSettings.BoardUrlVariable] = "http://env.example/board";
        var fromEnv = Load();
        // The file from the first Load still stands, and no variable was set for the test mode, so
        // false comes from the file while the other two values come from the environment.
        Assert.Equal(new GameSettings { AdGameId = "env-id", AdTestMode = false, BoardUrl = "http://env.example/board" }, fromEnv);
        Assert.Empty(_log.Warnings);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("not a url")]
    [InlineData("/relative/board")]
    public void ABoardAddressThatIsNotHttpIsRefusedWithAWarning(string url)
    {
        _env[GameSettings.BoardUrlVariable] = url;
        Assert.Equal(GameSettings.Defaults.BoardUrl, Load().BoardUrl);
        Assert.Single(_log.Warnings);
    }

    /// <summary>
    /// The rows are a value of the wrong type, a root that is not an object, and JSON that breaks
    /// off; each costs one warning and no exception.
    /// </summary>
    [Theory]
    [InlineData("{\"adGameId\": \"ok\", \"adTestMode\": \"yes\"}", 1)]
    [InlineData("[1, 2]", 1)]
    [InlineData("{\"adGameId\": ", 1)]
    public void ABadSettingsFileKeepsTheDefaultsForWhatItCannotGive(string text, int warnings)
    {
        var settings = Load(text);
        Assert.True(settings.AdTestMode);
        Assert.Equal(warnings, _log.Warnings.Count);
    }
}
