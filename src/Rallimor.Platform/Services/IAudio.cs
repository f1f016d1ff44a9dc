namespace Rallimor.Platform;

/// <summary>A named sound; the desktop synthesises one per clip name.</summary>
public sealed record AudioClip(string Name);

/// <summary>Plays the game's sounds.</summary>
public interface IAudio
{
    /// <summary>Global volume in [0, 1]; 0 mutes.</summary>
    float Volume { get; set; }
    /// <summary>The player's level of the one-shot sounds, in [0, 1], under <see cref="Volume"/>.</summary>
    float EffectsVolume { get; set; }
    /// <summary>The player's level of the loops, in [0, 1], under <see cref="Volume"/>.</summary>
    float AmbienceVolume { get; set; }
    /// <summary>Plays the clip once at this level (1: as made), under the global <see cref="Volume"/>.</summary>
    void PlayOneShot(AudioClip clip, float volume = 1f);
    /// <summary>A looping sound (ambient); stopped by <see cref="StopLoop"/>.</summary>
    void PlayLoop(AudioClip clip, float volume = 1f);
    /// <summary>Stops a loop started by <see cref="PlayLoop"/>; a loop that is not playing is ignored.</summary>
    void StopLoop(AudioClip clip);
    /// <summary>Sound was wanted but no device could be opened: nothing will be heard.</summary>
    bool DeviceMissing => false;
}
