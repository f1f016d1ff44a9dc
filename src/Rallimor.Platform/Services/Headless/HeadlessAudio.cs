namespace Rallimor.Platform;

/// <summary>Records every sound it is asked to play, with the game time read from <see cref="Clock"/>.</summary>
public sealed class HeadlessAudio : IAudio
{
    public HeadlessAudio(GameTime? time = null) => Clock = time;

    public readonly record struct PlayedClip(string Clip, float Volume, double GameTime);

    /// <summary>The clock stamped on each played clip (the engine's, once it exists).</summary>
    public GameTime? Clock { get; set; }
    public List<PlayedClip> Played { get; } = new();
    public HashSet<string> Looping { get; } = new();
    public float Volume { get; set; } = 1f;
    /// <summary>Stands for a machine without a sound device.</summary>
    public bool DeviceMissing { get; set; }

    public void PlayOneShot(AudioClip clip, float volume = 1f) => Played.Add(new(clip.Name, volume, Clock?.Time ?? 0));
    public void PlayLoop(AudioClip clip, float volume = 1f) => Looping.Add(clip.Name);
    public void StopLoop(AudioClip clip) => Looping.Remove(clip.Name);
}
