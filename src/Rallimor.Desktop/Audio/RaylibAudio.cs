using Rallimor.Platform;
using Raylib_cs;

namespace Rallimor.Desktop.Audio;

/// <summary>
/// Sound through raylib: one synthesised sound per name, made at start-up, each with a few voices so that a
/// clip can overlap itself. Without an audio device everything is silent and that is said once. Muted by the
/// host (--mute), the device is not even opened: nothing will ever be heard.
/// </summary>
public sealed class RaylibAudio : IAudio, IDisposable
{
    private const int VoicesPerClip = 3;

    private readonly Dictionary<string, Clip> _clips = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> _loops = new(StringComparer.Ordinal);
    private float _volume = 1f;

    public RaylibAudio(ILog log, bool hostMuted, IEnumerable<string> clipNames)
    {
        if (hostMuted) return;
        Raylib.InitAudioDevice();
        IsAvailable = Raylib.IsAudioDeviceReady();
        DeviceMissing = !IsAvailable;
        if (!IsAvailable)
        {
            log.Info("No audio device is available: the game runs silently.");
            return;
        }
        foreach (string name in clipNames.Append(SoundRecipes.GenericClick).Distinct())
            _clips[name] = Load(SoundRecipes.Make(name));
        ApplyVolume();
    }

    public bool IsAvailable { get; }
    public bool DeviceMissing { get; }

    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            ApplyVolume();
        }
    }

    public void PlayOneShot(AudioClip clip, float volume = 1f)
    {
        if (!IsAvailable) return;
        var sound = Voice(clip.Name);
        Raylib.SetSoundVolume(sound, Math.Clamp(volume, 0f, 2f));
        Raylib.PlaySound(sound);
    }

    public void PlayLoop(AudioClip clip, float volume = 1f)
    {
        if (!IsAvailable) return;
        _loops[clip.Name] = volume;
        if (!_clips.ContainsKey(clip.Name)) _clips[clip.Name] = Load(SoundRecipes.Make(clip.Name));
    }

    public void StopLoop(AudioClip clip)
    {
        if (!IsAvailable || !_loops.Remove(clip.Name)) return;
        Raylib.StopSound(_clips[clip.Name].Voices[0]);
    }

    /// <summary>Once per frame: restarts looping sounds that came to their end.</summary>
    public void Update()
    {
        foreach (var (name, volume) in _loops)
        {
            var sound = _clips[name].Voices[0];
            if (Raylib.IsSoundPlaying(sound)) continue;
            Raylib.SetSoundVolume(sound, volume);
            Raylib.PlaySound(sound);
        }
    }

    /// <summary>Frees every sound, then the device.</summary>
    public void Dispose()
    {
        if (!IsAvailable) return;
        foreach (var clip in _clips.Values)
        {
            for (int i = clip.Voices.Length - 1; i > 0; i--) Raylib.UnloadSoundAlias(clip.Voices[i]);
            Raylib.UnloadSound(clip.Voices[0]);
        }
        _clips.Clear();
        Raylib.CloseAudioDevice();
    }

    // A voice of the clip that is not playing, else the one started longest ago.
    private Sound Voice(string name)
    {
        if (!_clips.TryGetValue(name, out var clip)) clip = _clips[SoundRecipes.GenericClick];
        int pick = clip.Next;
        for (int i = 0; i < clip.Voices.Length; i++)
        {
            int candidate = (clip.Next + i) % clip.Voices.Length;
            if (!Raylib.IsSoundPlaying(clip.Voices[candidate])) { pick = candidate; break; }
        }
        clip.Next = (pick + 1) % clip.Voices.Length;
        return clip.Voices[pick];
    }

    private void ApplyVolume()
    {
        if (IsAvailable) Raylib.SetMasterVolume(_volume);
    }

    private static unsafe Clip Load(float[] samples)
    {
        var pcm = SoundSynth.ToPcm16(samples);
        Sound sound;
        fixed (short* data = pcm)
        {
            var wave = new Wave
            {
                SampleCount = (uint)pcm.Length,
                SampleRate = SoundSynth.SampleRate,
                SampleSize = 16,
                Channels = 1,
                Data = data,
            };
            sound = Raylib.LoadSoundFromWave(wave);
        }
        var voices = new Sound[VoicesPerClip];
        voices[0] = sound;
        for (int i = 1; i < voices.Length; i++) voices[i] = Raylib.LoadSoundAlias(sound);
        return new Clip(voices);
    }

    private sealed class Clip(Sound[] voices)
    {
        public Sound[] Voices { get; } = voices;
        public int Next { get; set; }
    }
}
