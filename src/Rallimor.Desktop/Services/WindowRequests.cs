using Rallimor.Platform;

namespace Rallimor.Desktop.Services;

/// <summary>What the window asks of the game for the coming frame: a pause when it loses focus or is
/// minimised; the advert card's skip when it was clicked. (Escape comes with the keyboard, as the back action.)</summary>
public sealed class WindowRequests : IInputSource
{
    private bool _pause, _skipAdvert;

    public void RequestPause() => _pause = true;

    /// <summary>The advert card's skip was clicked.</summary>
    public void RequestAdvertSkip() => _skipAdvert = true;

    public void Fill(InputFrame frame)
    {
        frame.PauseRequested |= _pause;
        _pause = false;
        if (_skipAdvert) frame.AdvertEnd = AdvertEnd.SkipPressed;
        _skipAdvert = false;
    }
}
