using Rallimor.Platform;

namespace Rallimor.Desktop.Services;

/// <summary>What the window asks of the game for the coming frame: a pause when it loses focus or is
/// minimised. (Escape comes with the keyboard, as the back action.)</summary>
public sealed class WindowRequests : IInputSource
{
    private bool _pause;

    public void RequestPause() => _pause = true;

    public void Fill(InputFrame frame)
    {
        frame.PauseRequested |= _pause;
        _pause = false;
    }
}
