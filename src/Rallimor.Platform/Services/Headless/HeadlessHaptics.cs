namespace Rallimor.Platform;

/// <summary>Records haptic pulses by kind ("heavy" or "failure").</summary>
public sealed class HeadlessHaptics : IHaptics
{
    /// <summary>The pulses asked for, in order.</summary>
    public List<string> Pulses { get; } = new();
    /// <summary>Records "heavy".</summary>
    public void HeavyImpact() => Pulses.Add("heavy");
    /// <summary>Records "failure".</summary>
    public void Failure() => Pulses.Add("failure");
}
