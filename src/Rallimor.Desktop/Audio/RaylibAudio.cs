using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Rallimor.Platform;
using Raylib_cs;

namespace Rallimor.Desktop.Audio;

/// <summary>
/// Sound through raylib: every clip synthesised at start-up and mixed by our own <see cref="SoundMixer"/>, whose
/// samples raylib's audio thread pulls through one stream. Without an audio device everything is silent and that
/// is said once. Muted by the host (--mute), the device is not even opened: nothing will ever be heard.
/// </summary>
public sealed class RaylibAudio : IAudio, IDisposable
{
    // The mixer that the stream's callback reads; one stream, so one mixer, at a time.
    private static SoundMixer? s_playing;

    private readonly SoundMixer _mixer = new(SoundRecipes.Make);
    private readonly AudioStream _stream;
    private readonly Task? _preparing;

    public unsafe RaylibAudio(ILog log, bool hostMuted, IEnumerable<string> clipNames)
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
        // Made while the first frames are drawn; a sound wanted before its clip is ready is made on the spot.
        var names = clipNames.Append(SoundRecipes.GenericClick).Concat(SoundRecipes.Loops).Distinct().ToArray();
        _preparing = Task.Run(() => _mixer.Prepare(names));
        Raylib.SetMasterVolume(1f);
        _stream = Raylib.LoadAudioStream((uint)SoundSynth.SampleRate, 32, 1);
        s_playing = _mixer;
        Raylib.SetAudioStreamCallback(_stream, &Fill);
        Raylib.PlayAudioStream(_stream);
    }

    public bool IsAvailable { get; }
    public bool DeviceMissing { get; }

    public float Volume { get => _mixer.Master; set => _mixer.Master = value; }
    public float EffectsVolume { get => _mixer.Effects; set => _mixer.Effects = value; }
    public float AmbienceVolume { get => _mixer.Ambience; set => _mixer.Ambience = value; }

    public void PlayOneShot(AudioClip clip, float volume = 1f)
    {
        if (IsAvailable) _mixer.PlayOneShot(clip.Name, volume);
    }

    public void PlayLoop(AudioClip clip, float volume = 1f)
    {
        if (IsAvailable) _mixer.PlayLoop(clip.Name, volume);
    }

    public void StopLoop(AudioClip clip)
    {
        if (IsAvailable) _mixer.StopLoop(clip.Name);
    }

    /// <summary>Stops the stream, then closes the device.</summary>
    public void Dispose()
    {
        if (!IsAvailable) return;
        _preparing?.Wait();
        Raylib.StopAudioStream(_stream);
        Raylib.UnloadAudioStream(_stream);
        s_playing = null;
        Raylib.CloseAudioDevice();
    }

    // Raylib's audio thread asks for the next frames of the stream (32-bit float, mono).
    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static unsafe void Fill(void* buffer, uint frames)
    {
        var output = new Span<float>(buffer, (int)frames);
        if (s_playing is { } mixer) mixer.Render(output);
        else output.Clear();
    }
}
