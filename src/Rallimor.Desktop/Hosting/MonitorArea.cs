namespace Rallimor.Desktop.Hosting;

/// <summary>A monitor's work area (its rectangle on the desktop less the panels and task bars), in desktop
/// pixels, and its scale (1 at 96 dpi, 2 at 192 dpi).</summary>
public readonly record struct MonitorArea(int X, int Y, int Width, int Height, float Scale)
{
    /// <summary>False for a monitor that reported no size or no usable scale.</summary>
    public bool IsKnown => Width > 0 && Height > 0 && float.IsFinite(Scale) && Scale is > 0 and <= MaxScale;

    private const float MaxScale = 8;

    /// <summary>The part of a monitor's rectangle inside the desktop's work area (null: not known), or the whole
    /// rectangle when the two do not meet.</summary>
    public static MonitorArea Within((int X, int Y, int Width, int Height) monitor, (int X, int Y, int Width, int Height)? workArea, float scale)
    {
        if (workArea is not var (wx, wy, ww, wh)) return new(monitor.X, monitor.Y, monitor.Width, monitor.Height, scale);
        int left = Math.Max(monitor.X, wx), top = Math.Max(monitor.Y, wy);
        int right = Math.Min(monitor.X + monitor.Width, wx + ww), bottom = Math.Min(monitor.Y + monitor.Height, wy + wh);
        return right > left && bottom > top
            ? new(left, top, right - left, bottom - top, scale)
            : new(monitor.X, monitor.Y, monitor.Width, monitor.Height, scale);
    }
}
