using Rallimor.Platform;

namespace Rallimor.Hazards;

/// <summary>The rain of the arena that holds it: dry when the match starts, switched on by the match interface,
/// and dry again when the scene ends, so that it never rains on the next screen. Its sound loops while the rain
/// is drawn, starting and stopping with it.</summary>
public sealed class ArenaRain : Behaviour, IRainEffect
{
    /// <summary>The loop heard while it rains; none when not set.</summary>
    public AudioClip? sound { get; init; }

    public bool Raining => Services.Rain.Raining;

    public void SetRain(bool on)
    {
        Services.Rain.SetRain(on);
        if (sound is null) return;
        if (on) Services.Audio.PlayLoop(sound);
        else Services.Audio.StopLoop(sound);
    }

    public override void Awake() => SetRain(false);

    public override void OnDestroy() => SetRain(false);
}
