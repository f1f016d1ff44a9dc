namespace Rallimor.Platform;

/// <summary>A behaviour with something to settle before the program closes (the window's close button). The host
/// calls it on every active, enabled behaviour that implements it, then saves the preferences and exits.</summary>
public interface ICloseTarget
{
    void RequestClose();
}
