namespace Rallimor.Platform;

/// <summary>Haptic pulses of the device (none on the desktop).</summary>
public interface IHaptics
{
    void HeavyImpact();
    void Failure();
}
