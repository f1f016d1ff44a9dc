namespace Rallimor.Platform;

public sealed class HeadlessRain : IRainEffect
{
    public bool Raining { get; private set; }
    public void SetRain(bool on) => Raining = on;
}
