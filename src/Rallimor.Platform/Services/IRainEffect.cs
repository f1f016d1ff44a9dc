namespace Rallimor.Platform;

/// <summary>The screen-wide rain effect of one arena.</summary>
public interface IRainEffect
{
    bool Raining { get; }
    void SetRain(bool on);
}
