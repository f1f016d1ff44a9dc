using Rallimor.Desktop.Hosting;
using Rallimor.Platform;
using Raylib_cs;

namespace Rallimor.Desktop.Services;

/// <summary>The window's full screen (as F11 and Alt+Enter switch it) and vsync, for the game's settings.</summary>
public sealed class DesktopDisplay(DesktopWindow window) : IDisplay
{
    private bool _vsync;

    public bool FullScreen
    {
        get => window.IsFullScreen;
        set
        {
            if (value != window.IsFullScreen) window.ToggleFullScreen();
        }
    }

    public bool VSync
    {
        get => _vsync;
        set
        {
            _vsync = value;
            if (value) Raylib.SetWindowState(ConfigFlags.VSyncHint);
            else Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        }
    }
}
