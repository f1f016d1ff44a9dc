namespace Rallimor.Platform;

/// <summary>A behaviour with something to settle before the program closes (the window's close button). The host
/// calls it on every active, enabled behaviour that implements it, then saves the preferences and exits.</summary>
public interface ICloseTarget
{
    /// <summary>Called once when the window is asked to close, before the preferences are saved.</summary>
    void RequestClose();
}
