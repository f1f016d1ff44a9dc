namespace Rallimor.Platform;

/// <summary>Records every sound it is asked to play.</summary>
public sealed class HeadlessAudio : IAudio
{
    private readonly GameTime? _time;
    public HeadlessAudio(GameTime? time = null) => _time = time;

    public readonly record struct PlayedClip(string Clip, float Volume, double GameTime);

    public List<PlayedClip> Played { get; } = new();
    public HashSet<string> Looping { get; } = new();
    public float Volume { get; set; } = 1f;

    public void PlayOneShot(AudioClip clip, float volume = 1f) => Played.Add(new(clip.Name, volume, _time?.Time ?? 0));
    public void PlayLoop(AudioClip clip, float volume = 1f) => Looping.Add(clip.Name);
    public void StopLoop(AudioClip clip) => Looping.Remove(clip.Name);
}
