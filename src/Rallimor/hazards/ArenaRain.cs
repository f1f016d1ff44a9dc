using Rallimor.Platform;

namespace Rallimor;

/// <summary>The rain of the arena that holds it: dry when the match starts, switched on by the match interface,
/// and dry again when the scene ends, so that it never rains on the next screen.</summary>
public sealed class ArenaRain : Behaviour, IRainEffect
{
    public bool Raining => Services.Rain.Raining;

    public void SetRain(bool on) => Services.Rain.SetRain(on);

    public override void Awake() => SetRain(false);

    public override void OnDestroy() => SetRain(false);
}
