namespace Rallimor.Platform;

/// <summary>The screen-wide rain effect of one arena.</summary>
public interface IRainEffect
{
    /// <summary>True while the rain is on.</summary>
    bool Raining { get; }
    /// <summary>Switches the rain on or off; the same setting twice changes nothing.</summary>
    void SetRain(bool on);
}
