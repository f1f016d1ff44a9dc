using Rallimor.Platform;

namespace Rallimor.Desktop.Services;

/// <summary>A desktop has no vibration motor: pulses are dropped.</summary>
public sealed class DesktopHaptics : IHaptics
{
    public void HeavyImpact() { }
    public void Failure() { }
}
