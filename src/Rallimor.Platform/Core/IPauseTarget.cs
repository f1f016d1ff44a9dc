namespace Rallimor.Platform;

/// <summary>A behaviour that pauses the game when the frame's input asks (<see cref="InputFrame.PauseRequested"/>:
/// the window losing focus or being minimised). The engine calls it on every active, enabled behaviour that
/// implements it.</summary>
public interface IPauseTarget
{
    void RequestPause();
}
