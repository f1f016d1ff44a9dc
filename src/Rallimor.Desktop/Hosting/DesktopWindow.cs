using Rallimor.Platform;
using Raylib_cs;

namespace Rallimor.Desktop.Hosting;

/// <summary>
/// The game window: opened at its remembered size and place, F11 or Alt+Enter for full screen (borderless, on the current
/// monitor), the windowed size and place kept for the next start. Tells when focus is lost or the window minimised,
/// and when it comes back.
/// </summary>
public sealed class DesktopWindow
{
    public const string Title = "Rallimor";

    private readonly string _settingsPath;
    private readonly ILog _log;
    private int _windowedWidth, _windowedHeight;
    private (int X, int Y)? _windowedPosition;
    private bool _focused, _minimised;
    // False when the settings path holds something other than a regular file, which is left as it is.
    private bool _keepSettings;

    public DesktopWindow(string settingsPath, ILog log)
    {
        _settingsPath = settingsPath;
        _log = log;
        // raylib's X11 window crashes the process when there is no display to open it on: ask first.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return;
        var saved = WindowSettings.Load(settingsPath, log);
        _keepSettings = saved.Keep;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(saved.Width, saved.Height, Title);
        IsReady = Raylib.IsWindowReady();
        if (!IsReady) return;
        var icons = WindowIcon.Paint();
        WindowIcon.SetOnWindow(icons);
        WindowIcon.Unload(icons);
        // Fitted to the monitor it opens on: the saved one's when the saved place lies on one, else the current.
        var monitors = Monitors();
        var place = saved.PositionOn(monitors);
        var monitor = MonitorAt(saved.MonitorUnder(monitors), monitors);
        var settings = saved.FittedTo(monitor);
        if (!monitor.IsKnown) log.Warning($"The monitor reports no size or scale ({monitor.Width} x {monitor.Height}, scale {monitor.Scale}); the window opens at {settings.Width} x {settings.Height}.");
        _windowedWidth = settings.Width;
        _windowedHeight = settings.Height;
        if (settings.Width != saved.Width || settings.Height != saved.Height) Raylib.SetWindowSize(settings.Width, settings.Height);
        _windowedPosition = place ?? (monitor.IsKnown ? settings.CentredOn(monitor) : null);
        if (_windowedPosition is var (x, y)) Raylib.SetWindowPosition(x, y);
        Raylib.SetWindowMinSize(WindowSettings.MinWidth, WindowSettings.MinHeight);
        Raylib.SetExitKey(KeyboardKey.Null);
        if (settings.FullScreen) Raylib.ToggleBorderlessWindowed();
        _focused = Raylib.IsWindowFocused();
    }

    /// <summary>False when no window could be opened (no display); nothing else may be called then.</summary>
    public bool IsReady { get; }
    /// <summary>The window's close button, or a signal from outside (<see cref="EndSignals"/>).</summary>
    public bool CloseRequested => Raylib.WindowShouldClose() || EndSignals.Requested;
    public bool IsFullScreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>The size drawn into, in pixels (larger than the window's size on high-DPI screens).</summary>
    public (int Width, int Height) RenderSize => (Raylib.GetRenderWidth(), Raylib.GetRenderHeight());

    public void ToggleFullScreen()
    {
        if (!IsFullScreen) RememberWindowedSize();
        Raylib.ToggleBorderlessWindowed();
    }

    /// <summary>Once per frame: what changed about focus and minimising since the last call.</summary>
    public (bool Lost, bool Returned) PollAttention()
    {
        bool focused = Raylib.IsWindowFocused(), minimised = Raylib.IsWindowMinimized();
        bool lost = (_focused && !focused) || (!_minimised && minimised);
        bool returned = (!_focused && focused) || (_minimised && !minimised);
        _focused = focused;
        _minimised = minimised;
        return (lost, returned);
    }

    /// <summary>Writes the windowed size and place and the full-screen flag for the next start.</summary>
    public void SaveSettings()
    {
        if (!_keepSettings) return;
        bool full = IsFullScreen;
        if (!full) RememberWindowedSize();
        new WindowSettings(_windowedWidth, _windowedHeight, full) { Position = _windowedPosition }.Clamped().Save(_settingsPath, _log);
    }

    public static void Close() => Raylib.CloseWindow();

    private void RememberWindowedSize()
    {
        if (Raylib.IsWindowMinimized()) return;
        _windowedWidth = Raylib.GetScreenWidth();
        _windowedHeight = Raylib.GetScreenHeight();
        var at = Raylib.GetWindowPosition();
        _windowedPosition = ((int)at.X, (int)at.Y);
    }

    // A monitor's work area and scale (the current monitor's when the index is out of range).
    private static MonitorArea MonitorAt(int index, List<(int X, int Y, int Width, int Height)> monitors)
    {
        if (index < 0 || index >= monitors.Count) index = Raylib.GetCurrentMonitor();
        if (index < 0 || index >= monitors.Count) return default;
        var rect = monitors[index];
        float scale = Raylib.GetWindowScaleDPI().X;
        return MonitorArea.Within(rect, DesktopWorkArea.Around(rect.X + rect.Width / 2, rect.Y + rect.Height / 2), scale);
    }

    private static List<(int X, int Y, int Width, int Height)> Monitors()
    {
        var monitors = new List<(int, int, int, int)>();
        for (int i = 0; i < Raylib.GetMonitorCount(); i++)
        {
            var at = Raylib.GetMonitorPosition(i);
            monitors.Add(((int)at.X, (int)at.Y, Raylib.GetMonitorWidth(i), Raylib.GetMonitorHeight(i)));
        }
        return monitors;
    }
}
