namespace Rallimor.Platform;

/// <summary>A behaviour that pauses the game when the host asks (Escape, the window losing focus or being
/// minimised). The host calls it on every active, enabled behaviour that implements it.</summary>
public interface IPauseTarget
{
    void RequestPause();
}
