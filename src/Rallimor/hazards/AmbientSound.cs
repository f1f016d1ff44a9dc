using Rallimor.Platform;

namespace Rallimor.Hazards;

/// <summary>An arena's ambient sound: a loop that plays while its object is active and stops when the object is
/// switched off or the scene ends.</summary>
public sealed class AmbientSound : Behaviour
{
    public AudioClip? clip { get; init; }
    public float volume { get; } = 1f;

    public override void OnEnable()
    {
        if (clip is not null) Services.Audio.PlayLoop(clip, volume);
    }

    public override void OnDisable()
    {
        if (clip is not null) Services.Audio.StopLoop(clip);
    }
}
