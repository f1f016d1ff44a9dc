namespace Rallimor.Platform;

/// <summary>Records every sound it is asked to play, with the game time read from <see cref="Clock"/>.</summary>
public sealed class HeadlessAudio : IAudio
{
    /// <summary>Stamps played clips with this clock's game time, or 0 without one; the clock can be set later.</summary>
    public HeadlessAudio(GameTime? time = null) => Clock = time;

    /// <summary>One one-shot play: the clip's name, the volume asked for, and the game time of the call.</summary>
    public readonly record struct PlayedClip(string Clip, float Volume, double GameTime);

    /// <summary>The clock stamped on each played clip (the engine's, once it exists).</summary>
    public GameTime? Clock { get; set; }
    /// <summary>Every one-shot played, in order; starts with room for a long match's sounds, so that recording
    /// them does not allocate in play.</summary>
    public List<PlayedClip> Played { get; } = new(1024);
    /// <summary>Names of the loops playing now.</summary>
    public HashSet<string> Looping { get; } = new();
    /// <summary>Kept as set; nothing is scaled by it.</summary>
    public float Volume { get; set; } = 1f;
    /// <summary>Kept as set; nothing is scaled by it.</summary>
    public float EffectsVolume { get; set; } = 1f;
    /// <summary>Kept as set; nothing is scaled by it.</summary>
    public float AmbienceVolume { get; set; } = 1f;
    /// <summary>Stands for a machine without a sound device.</summary>
    public bool DeviceMissing { get; set; }

    /// <summary>Records the one-shot.</summary>
    public void PlayOneShot(AudioClip clip, float volume = 1f) => Played.Add(new(clip.Name, volume, Clock?.Time ?? 0));
    /// <summary>Marks the loop as playing (a loop already playing stays one).</summary>
    public void PlayLoop(AudioClip clip, float volume = 1f) => Looping.Add(clip.Name);
    /// <summary>Marks the loop as stopped.</summary>
    public void StopLoop(AudioClip clip) => Looping.Remove(clip.Name);
}
