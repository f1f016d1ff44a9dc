namespace Rallimor.Platform;

/// <summary>Records haptic pulses by kind ("heavy" or "failure").</summary>
public sealed class HeadlessHaptics : IHaptics
{
    /// <summary>The pulses asked for, in order; starts with room for a long match's pulses, so that recording
    /// them does not allocate in play.</summary>
    public List<string> Pulses { get; } = new(256);
    /// <summary>Records "heavy".</summary>
    public void HeavyImpact() => Pulses.Add("heavy");
    /// <summary>Records "failure".</summary>
    public void Failure() => Pulses.Add("failure");
}
