using System.Text.Json;
using Rallimor.Platform;

namespace Rallimor.Desktop.Hosting;

/// <summary>
/// The window's remembered size, place on the desktop and full-screen flag, kept in a small file of the desktop
/// program beside the preferences (never among the game's keys). A missing file gives the defaults; a bad one a
/// warning and the defaults. Files from before the place was kept have none, and the desktop then places the window.
/// Anything but a regular file of a few MB at the path is warned about and left as it is: it is never saved over
/// (<see cref="Keep"/> is false).
/// </summary>
public sealed record WindowSettings(int Width, int Height, bool FullScreen)
{
    /// <summary>How far into the window (from its top-left corner) a point must lie on a monitor for the saved
    /// place to be used: enough of the top edge to take hold of.</summary>
    public const int GripX = 40, GripY = 10;

    public const string FileName = "desktop-window.json";
    public const int DefaultWidth = 540, DefaultHeight = 960;
    public const int MinWidth = 180, MinHeight = 320, MaxSide = 16384;
    /// <summary>Room left in the work area for the window's borders and title bar, in unscaled pixels.</summary>
    public const int FrameWidth = 16, FrameHeight = 48;

    public static WindowSettings Defaults { get; } = new(DefaultWidth, DefaultHeight, false);

    /// <summary>The settings file that goes with a preferences file.</summary>
    public static string PathBeside(string preferencesPath)
        => Path.Combine(Path.GetDirectoryName(Path.GetFullPath(preferencesPath)) ?? ".", FileName);

    public static WindowSettings Load(string path, ILog log)
    {
        var read = SafeFile.Read(path, SafeFile.SettingsLimit);
        if (read.Missing) return Defaults;
        if (read.Refusal is { } refusal)
        {
            log.Warning($"Window settings {path} {refusal}, so it is left as it is; using {DefaultWidth} x {DefaultHeight}.");
            return Defaults with { Keep = false };
        }
        try
        {
            using var doc = JsonDocument.Parse(read.Bytes!);
            var root = doc.RootElement;
            if (root.ValueKind == JsonValueKind.Object
                && root.TryGetProperty("width", out var w) && w.ValueKind == JsonValueKind.Number && w.TryGetInt32(out int width)
                && root.TryGetProperty("height", out var h) && h.ValueKind == JsonValueKind.Number && h.TryGetInt32(out int height)
                && root.TryGetProperty("fullScreen", out var f) && f.ValueKind is JsonValueKind.True or JsonValueKind.False
                && TryPosition(root, out var position))
                return new WindowSettings(width, height, f.GetBoolean()) { Position = position }.Clamped();
            log.Warning($"Window settings {path} have the wrong shape; using {DefaultWidth} x {DefaultHeight}.");
        }
        catch (JsonException e)
        {
            log.Warning($"Window settings {path} could not be read ({e.Message}); using {DefaultWidth} x {DefaultHeight}.");
        }
        return Defaults;
    }

    /// <summary>False when something other than a regular file stands at the path: the settings are then not
    /// saved, so that it stays as it is.</summary>
    public bool Keep { get; init; } = true;

    public void Save(string path, ILog log)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            using var bytes = new MemoryStream();
            using (var json = new Utf8JsonWriter(bytes))
            {
                json.WriteStartObject();
                json.WriteNumber("width", Width);
                json.WriteNumber("height", Height);
                json.WriteBoolean("fullScreen", FullScreen);
                if (Position is var (x, y))
                {
                    json.WriteNumber("x", x);
                    json.WriteNumber("y", y);
                }
                json.WriteEndObject();
            }
            DurableFile.Write(path, bytes.ToArray(), path + ".tmp");
        }
        catch (Exception e) when (DurableFile.IsFileError(e))
        {
            log.Warning($"Window settings were not saved to {path} ({e.Message}).");
        }
    }

    /// <summary>The top-left corner of the window's drawing area on the desktop, when known.</summary>
    public (int X, int Y)? Position { get; init; }

    /// <summary>The saved place when the window's top edge would lie on one of the monitors (given as desktop
    /// rectangles); null (let the desktop place it) when that monitor is gone or the place is unknown.</summary>
    public (int X, int Y)? PositionOn(IReadOnlyList<(int X, int Y, int Width, int Height)> monitors)
        => MonitorUnder(monitors) >= 0 ? Position : null;

    /// <summary>The index of the monitor under the window's top edge at the saved place; -1 when none is or the
    /// place is unknown.</summary>
    public int MonitorUnder(IReadOnlyList<(int X, int Y, int Width, int Height)> monitors)
    {
        if (Position is not var (x, y)) return -1;
        int gripX = x + Math.Min(GripX, Width / 2), gripY = y + GripY;
        for (int i = 0; i < monitors.Count; i++)
        {
            var m = monitors[i];
            if (gripX >= m.X && gripX < m.X + m.Width && gripY >= m.Y && gripY < m.Y + m.Height) return i;
        }
        return -1;
    }

    // The place is optional, but when given both corners must be whole numbers.
    private static bool TryPosition(JsonElement root, out (int X, int Y)? position)
    {
        position = null;
        bool hasX = root.TryGetProperty("x", out var x), hasY = root.TryGetProperty("y", out var y);
        if (!hasX && !hasY) return true;
        if (!hasX || !hasY || x.ValueKind != JsonValueKind.Number || y.ValueKind != JsonValueKind.Number
            || !x.TryGetInt32(out int left) || !y.TryGetInt32(out int top)) return false;
        position = (left, top);
        return true;
    }

    /// <summary>
    /// The size the window opens at on a monitor: the default size scaled by the monitor's scale on a first start,
    /// the remembered size as it was otherwise, either shrunk with its aspect kept until it fits the monitor's work
    /// area less the window's frame. A monitor that reports no size or scale gets the default window.
    /// </summary>
    public WindowSettings FittedTo(MonitorArea monitor)
    {
        if (!monitor.IsKnown) return this with { Width = DefaultWidth, Height = DefaultHeight };
        bool first = this == Defaults;
        double width = first ? DefaultWidth * monitor.Scale : Width, height = first ? DefaultHeight * monitor.Scale : Height;
        double roomWidth = monitor.Width - FrameWidth * monitor.Scale, roomHeight = monitor.Height - FrameHeight * monitor.Scale;
        double shrink = Math.Min(1, Math.Min(roomWidth / width, roomHeight / height));
        return (this with { Width = (int)Math.Floor(width * shrink), Height = (int)Math.Floor(height * shrink) }).Clamped();
    }

    /// <summary>Where a window of this size stands centred in the monitor's work area, below its title bar.</summary>
    public (int X, int Y) CentredOn(MonitorArea monitor)
        => (monitor.X + (monitor.Width - Width) / 2, monitor.Y + (monitor.Height - Height + (int)(FrameHeight * monitor.Scale)) / 2);

    /// <summary>Sizes brought into a usable range.</summary>
    public WindowSettings Clamped()
        => this with { Width = Math.Clamp(Width, MinWidth, MaxSide), Height = Math.Clamp(Height, MinHeight, MaxSide) };
}
