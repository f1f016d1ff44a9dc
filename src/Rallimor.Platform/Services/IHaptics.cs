namespace Rallimor.Platform;

/// <summary>Haptic pulses of the device (none on the desktop).</summary>
public interface IHaptics
{
    /// <summary>A strong pulse, for a hard hit.</summary>
    void HeavyImpact();
    /// <summary>The pulse that marks a failure, such as the ball striking an obstacle.</summary>
    void Failure();
}
