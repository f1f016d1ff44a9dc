using Rallimor.Platform;

namespace Rallimor.Desktop.Services;

/// <summary>What the window asks of the game for the coming frame: a pause when it loses focus or is
/// minimised, a pause or a resume when Escape is pressed.</summary>
public sealed class WindowRequests : IInputSource
{
    private bool _pause, _toggle;

    public void RequestPause() => _pause = true;

    public void TogglePause() => _toggle = true;

    public void Fill(InputFrame frame)
    {
        frame.PauseRequested |= _pause;
        frame.PauseToggled |= _toggle;
        _pause = _toggle = false;
    }
}
