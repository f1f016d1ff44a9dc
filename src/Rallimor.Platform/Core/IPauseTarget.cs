namespace Rallimor.Platform;

/// <summary>A behaviour that pauses the game when the frame's input asks (<see cref="InputFrame.PauseRequested"/>:
/// the window losing focus or being minimised; <see cref="InputFrame.PauseToggled"/>, or the back action where no
/// back button is: Escape). The engine calls it on every active, enabled behaviour that implements it.</summary>
public interface IPauseTarget
{
    /// <summary>Pauses; already paused, nothing changes (the window losing focus).</summary>
    void RequestPause();

    /// <summary>Pauses, or resumes when already paused (Escape, as in most desktop games).</summary>
    void TogglePause();
}
