namespace Rallimor.Desktop.Audio;

/// <summary>
/// The game's mix, made in software: voices of one-shot clips and of loops summed into one bus, which goes
/// through the <see cref="Limiter"/>, so the mix never passes -1 dBFS however many sounds pile up. Every gain
/// glides (the master for mute and pause, the effects and ambience levels, a voice taken for a new start, a loop
/// coming in or going out), so no step is ever heard as a click. Safe to call from the game's thread while the
/// audio thread pulls samples with <see cref="Render"/>.
/// </summary>
public sealed class SoundMixer
{
    /// <summary>At most this many voices of one clip sound at once; a further start takes the oldest.</summary>
    public const int VoicesPerClip = 3;
    /// <summary>Voices in all.</summary>
    public const int Voices = 32;
    /// <summary>How long a gain takes to glide to a new value, and a taken voice to fade out.</summary>
    public const float GlideSeconds = 0.01f;
    /// <summary>How long a loop takes to come in or go out: as long as the drawn rain's fade.</summary>
    public const float LoopFadeSeconds = 0.5f;

    private readonly object _gate = new();
    private readonly Func<string, float[]> _make;
    private readonly Dictionary<string, float[]> _clips = new(StringComparer.Ordinal);
    private readonly Voice[] _voices = new Voice[Voices];
    private readonly Limiter _limiter = new();
    private readonly Glide _master = new(1f), _effects = new(1f), _ambience = new(1f);
    private long _started;

    /// <summary>A mixer whose clips come from <paramref name="make"/> the first time each name is played.</summary>
    public SoundMixer(Func<string, float[]> make)
    {
        _make = make;
        for (int i = 0; i < _voices.Length; i++) _voices[i] = new Voice();
    }

    /// <summary>Makes the clip of each name, in parallel, so that playing it later costs nothing; a clip played
    /// before it is ready is made by the one who plays it.</summary>
    public void Prepare(IEnumerable<string> names)
        => names.AsParallel().ForAll(name =>
        {
            if (Made(name) is { } samples) lock (_gate) _clips.TryAdd(name, samples);
        });

    /// <summary>The level of everything (mute and pause set 0).</summary>
    public float Master { get => _master.Target; set { lock (_gate) _master.Target = Math.Clamp(value, 0f, 1f); } }
    /// <summary>The level of the one-shot sounds.</summary>
    public float Effects { get => _effects.Target; set { lock (_gate) _effects.Target = Math.Clamp(value, 0f, 1f); } }
    /// <summary>The level of the loops.</summary>
    public float Ambience { get => _ambience.Target; set { lock (_gate) _ambience.Target = Math.Clamp(value, 0f, 1f); } }

    /// <summary>Starts a clip once at <paramref name="volume"/> (1: as made, at most 2).</summary>
    public void PlayOneShot(string name, float volume)
    {
        var made = Made(name);
        lock (_gate)
        {
            var samples = Kept(name, made);
            Voice? oldestOfClip = null;
            int ofClip = 0;
            foreach (var v in _voices)
            {
                if (!v.Sounding || v.Loop || v.Samples != samples || v.Leaving) continue;
                ofClip++;
                if (oldestOfClip is null || v.Started < oldestOfClip.Started) oldestOfClip = v;
            }
            if (ofClip >= VoicesPerClip) oldestOfClip!.Leave(GlideSeconds);
            Start(samples, Math.Clamp(volume, 0f, 2f), loop: false, fadeIn: 0f);
        }
    }

    /// <summary>Brings a loop in over <see cref="LoopFadeSeconds"/>; a loop already sounding stays the one voice.</summary>
    public void PlayLoop(string name, float volume)
    {
        var made = Made(name);
        lock (_gate)
        {
            var samples = Kept(name, made);
            var playing = LoopVoice(samples);
            if (playing is null) Start(samples, Math.Clamp(volume, 0f, 2f), loop: true, fadeIn: LoopFadeSeconds);
            else playing.Stay(Math.Clamp(volume, 0f, 2f), LoopFadeSeconds);
        }
    }

    /// <summary>Takes a loop out over <see cref="LoopFadeSeconds"/>; a loop that is not sounding is ignored.</summary>
    public void StopLoop(string name)
    {
        lock (_gate)
        {
            if (_clips.TryGetValue(name, out var samples)) LoopVoice(samples)?.Leave(LoopFadeSeconds);
        }
    }

    /// <summary>Whether a loop of this name is sounding and not on its way out.</summary>
    public bool IsLooping(string name)
    {
        lock (_gate) return _clips.TryGetValue(name, out var samples) && LoopVoice(samples) is { Leaving: false };
    }

    /// <summary>How many voices sound now.</summary>
    public int Sounding
    {
        get { lock (_gate) return _voices.Count(v => v.Sounding); }
    }

    /// <summary>Fills <paramref name="output"/> with the next samples of the mix.</summary>
    public void Render(Span<float> output)
    {
        lock (_gate)
        {
            float step = 1f / (GlideSeconds * SoundSynth.SampleRate);
            for (int i = 0; i < output.Length; i++)
            {
                float effects = 0, loops = 0;
                foreach (var v in _voices)
                {
                    if (!v.Sounding) continue;
                    if (v.Loop) loops += v.Next();
                    else effects += v.Next();
                }
                float master = _master.Next(step);
                output[i] = _limiter.Next(master * (effects * _effects.Next(step) + loops * _ambience.Next(step)));
            }
        }
    }

    // The clip made outside the lock, so that making it never holds up the audio thread; null when it is kept.
    private float[]? Made(string name)
    {
        lock (_gate) if (_clips.ContainsKey(name)) return null;
        return _make(name);
    }

    private float[] Kept(string name, float[]? made)
    {
        if (!_clips.TryGetValue(name, out var samples)) _clips[name] = samples = made!;
        return samples;
    }

    private Voice? LoopVoice(float[] samples)
    {
        foreach (var v in _voices) if (v.Sounding && v.Loop && v.Samples == samples) return v;
        return null;
    }

    // Starts on a free voice. With few voices left free, the oldest one-shot fades out within the glide, so
    // that a voice is always free for the next start and none is ever cut; with none free the start is dropped.
    private void Start(float[] samples, float volume, bool loop, float fadeIn)
    {
        Voice? free = null, oldest = null;
        int spare = 0;
        foreach (var v in _voices)
        {
            if (!v.Sounding)
            {
                free ??= v;
                spare++;
            }
            else if (!v.Loop && !v.Leaving && (oldest is null || v.Started < oldest.Started)) oldest = v;
        }
        if (free is null) return;
        free.Begin(samples, volume, loop, fadeIn, ++_started);
        if (spare - 1 < SpareVoices) oldest?.Leave(GlideSeconds);
    }

    private const int SpareVoices = 4;

    // A gain that moves to its target by a fixed step per sample.
    private sealed class Glide(float value)
    {
        private float _value = value;
        public float Target { get; set; } = value;

        public float Next(float step)
        {
            _value = _value < Target ? MathF.Min(Target, _value + step) : MathF.Max(Target, _value - step);
            return _value;
        }
    }

    // One sounding clip: where it is, how loud, and its own fade in or out.
    private sealed class Voice
    {
        private int _at;
        private float _volume, _fade, _fadeTarget, _fadeStep;

        public float[] Samples { get; private set; } = Array.Empty<float>();
        public bool Sounding { get; private set; }
        public bool Loop { get; private set; }
        public bool Leaving => _fadeTarget == 0f;
        public long Started { get; private set; }

        public void Begin(float[] samples, float volume, bool loop, float fadeIn, long started)
        {
            Samples = samples;
            _volume = volume;
            Loop = loop;
            _at = 0;
            Started = started;
            Sounding = samples.Length > 0;
            _fadeTarget = 1f;
            _fade = fadeIn > 0 ? 0f : 1f;
            _fadeStep = fadeIn > 0 ? 1f / (fadeIn * SoundSynth.SampleRate) : 0f;
        }

        public void Stay(float volume, float fadeIn)
        {
            _volume = volume;
            _fadeTarget = 1f;
            _fadeStep = 1f / (fadeIn * SoundSynth.SampleRate);
        }

        public void Leave(float seconds)
        {
            _fadeTarget = 0f;
            _fadeStep = 1f / (seconds * SoundSynth.SampleRate);
        }

        public float Next()
        {
            float sample = Samples[_at] * _volume * _fade;
            _fade = _fade < _fadeTarget ? MathF.Min(_fadeTarget, _fade + _fadeStep) : MathF.Max(_fadeTarget, _fade - _fadeStep);
            if (++_at == Samples.Length)
            {
                if (Loop) _at = 0;
                else Sounding = false;
            }
            if (_fade == 0f && Leaving) Sounding = false;
            return sample;
        }
    }
}
