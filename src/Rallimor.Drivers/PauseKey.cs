using Rallimor.Platform;

namespace Rallimor.Drivers;

/// <summary>A headless pause key: each press asks the game to pause in one coming frame, through the frame's
/// input record as the window losing focus does; presses queued together come in consecutive frames.</summary>
public sealed class PauseKey : IInputSource
{
    private int _pending;

    public void Press(int times = 1) => _pending += times;

    public void Fill(InputFrame frame)
    {
        if (_pending == 0) return;
        frame.PauseRequested = true;
        _pending--;
    }
}
