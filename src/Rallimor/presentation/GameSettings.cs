using System.Text.Json;
using Rallimor.Platform;

namespace Rallimor.Presentation;

/// <summary>
/// Settings of the build: the advertising service's game identifier and test mode, and the board page address.
/// Defaults live here; a settings file (a JSON object with "adGameId", "adTestMode", "boardUrl") and then the
/// environment variables RALLIMOR_AD_GAME_ID and RALLIMOR_BOARD_URL override them. Hosts put the loaded settings
/// into the engine with <see cref="Engine.SetShared{T}"/>.
/// </summary>
public sealed record GameSettings
{
    public const string AdGameIdVariable = "RALLIMOR_AD_GAME_ID";
    public const string BoardUrlVariable = "RALLIMOR_BOARD_URL";

    public string AdGameId { get; init; } = "rallimor-local";
    public bool AdTestMode { get; init; } = true;
    /// <summary>Always an http or https address.</summary>
    public string BoardUrl { get; init; } = "https://rallimor.example/board";

    public static GameSettings Defaults { get; } = new();

    /// <summary>The settings of this engine, or the defaults when the host set none.</summary>
    public static GameSettings Of(Engine engine) => engine.GetShared<GameSettings>() ?? Defaults;

    /// <summary>Defaults, then the file (when given and present), then the environment. Bad values are warned about
    /// and skipped.</summary>
    public static GameSettings Load(string? settingsFile, Func<string, string?> environment, ILog log)
    {
        var settings = Defaults;
        if (settingsFile is not null) settings = settings.WithFile(settingsFile, log);
        if (environment(AdGameIdVariable) is { Length: > 0 } gameId) settings = settings with { AdGameId = gameId };
        if (environment(BoardUrlVariable) is { Length: > 0 } url) settings = settings.WithBoardUrl(url, BoardUrlVariable, log);
        return settings;
    }

    // A missing file changes nothing; anything but a regular file of a few MB is refused with a warning.
    private GameSettings WithFile(string path, ILog log)
    {
        var read = SafeFile.Read(path, SafeFile.SettingsLimit);
        if (read.Missing) return this;
        if (read.Refusal is { } refusal)
        {
            log.Warning($"Settings file {path} {refusal}, so it is left as it is; using the defaults.");
            return this;
        }
        try
        {
            using var doc = JsonDocument.Parse(read.Bytes!);
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                log.Warning($"Settings file {path} is not a JSON object; using the defaults.");
                return this;
            }
            var settings = this;
            foreach (var entry in doc.RootElement.EnumerateObject())
                settings = settings.WithEntry(entry, path, log);
            return settings;
        }
        catch (JsonException e)
        {
            log.Warning($"Settings file {path} could not be read ({e.Message}); using the defaults.");
            return this;
        }
    }

    private GameSettings WithEntry(JsonProperty entry, string path, ILog log)
    {
        var value = entry.Value;
        switch (entry.Name)
        {
            case "adGameId" when value.ValueKind == JsonValueKind.String && value.GetString() is { Length: > 0 } id:
                return this with { AdGameId = id };
            case "adTestMode" when value.ValueKind is JsonValueKind.True or JsonValueKind.False:
                return this with { AdTestMode = value.GetBoolean() };
            case "boardUrl" when value.ValueKind == JsonValueKind.String:
                return WithBoardUrl(value.GetString()!, path, log);
            default:
                log.Warning($"Settings file {path}: ignored {WarningQuote.Of(entry.Name)} ({value.ValueKind}).");
                return this;
        }
    }

    private GameSettings WithBoardUrl(string url, string source, ILog log)
    {
        if (WebAddress.IsHttp(url)) return this with { BoardUrl = url };
        log.Warning($"Board page address from {source} is not an http or https address; keeping {BoardUrl}.");
        return this;
    }
}
