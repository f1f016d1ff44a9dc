namespace Rallimor.Platform;

/// <summary>Records haptic pulses by kind ("heavy" or "failure").</summary>
public sealed class HeadlessHaptics : IHaptics
{
    public List<string> Pulses { get; } = new();
    public void HeavyImpact() => Pulses.Add("heavy");
    public void Failure() => Pulses.Add("failure");
}
