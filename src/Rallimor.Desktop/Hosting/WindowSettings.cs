using System.Text.Json;
using Rallimor.Platform;

namespace Rallimor.Desktop.Hosting;

/// <summary>
/// The window's remembered size and full-screen flag, kept in a small file of the desktop program beside the
/// preferences (never among the game's keys). A missing file gives the defaults; a bad one a warning and the
/// defaults.
/// </summary>
public sealed record WindowSettings(int Width, int Height, bool FullScreen)
{
    public const string FileName = "desktop-window.json";
    public const int DefaultWidth = 540, DefaultHeight = 960;
    public const int MinWidth = 180, MinHeight = 320, MaxSide = 16384;

    public static WindowSettings Defaults { get; } = new(DefaultWidth, DefaultHeight, false);

    /// <summary>The settings file that goes with a preferences file.</summary>
    public static string PathBeside(string preferencesPath)
        => Path.Combine(Path.GetDirectoryName(Path.GetFullPath(preferencesPath)) ?? ".", FileName);

    public static WindowSettings Load(string path, ILog log)
    {
        try
        {
            if (!File.Exists(path)) return Defaults;
            using var doc = JsonDocument.Parse(File.ReadAllBytes(path));
            var root = doc.RootElement;
            if (root.ValueKind == JsonValueKind.Object
                && root.TryGetProperty("width", out var w) && w.ValueKind == JsonValueKind.Number && w.TryGetInt32(out int width)
                && root.TryGetProperty("height", out var h) && h.ValueKind == JsonValueKind.Number && h.TryGetInt32(out int height)
                && root.TryGetProperty("fullScreen", out var f) && f.ValueKind is JsonValueKind.True or JsonValueKind.False)
                return new WindowSettings(width, height, f.GetBoolean()).Clamped();
            log.Warning($"Window settings {path} have the wrong shape; using {DefaultWidth} x {DefaultHeight}.");
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            log.Warning($"Window settings {path} could not be read ({e.Message}); using {DefaultWidth} x {DefaultHeight}.");
        }
        return Defaults;
    }

    public void Save(string path, ILog log)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            var json = JsonSerializer.SerializeToUtf8Bytes(new { width = Width, height = Height, fullScreen = FullScreen });
            string temp = path + ".tmp";
            File.WriteAllBytes(temp, json);
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Window settings were not saved to {path} ({e.Message}).");
        }
    }

    /// <summary>Sizes brought into a usable range.</summary>
    public WindowSettings Clamped()
        => this with { Width = Math.Clamp(Width, MinWidth, MaxSide), Height = Math.Clamp(Height, MinHeight, MaxSide) };
}
