namespace Rallimor.Platform;

/// <summary>Keeps the rain switch the game sets, for tests to read.</summary>
public sealed class HeadlessRain : IRainEffect
{
    /// <summary>True while the game has the rain switched on.</summary>
    public bool Raining { get; private set; }
    /// <summary>Switches the rain on or off.</summary>
    public void SetRain(bool on) => Raining = on;
}
