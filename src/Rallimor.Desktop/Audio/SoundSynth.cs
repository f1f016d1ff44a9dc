namespace Rallimor.Desktop.Audio;

/// <summary>
/// Building blocks of the synthesised sounds: tones, noise, filters and envelopes mixed into a mono buffer of
/// <see cref="SampleRate"/> samples per second. Every call adds into the buffer from a start time in seconds.
/// Noise comes from a small fixed generator, so a recipe always gives the same sound.
/// </summary>
public sealed class SoundSynth
{
    public const int SampleRate = 44100;

    private uint _noise;

    public SoundSynth(float seconds, uint seed = 1)
    {
        Samples = new float[Math.Max(1, (int)(seconds * SampleRate))];
        _noise = seed | 1;
    }

    public float[] Samples { get; }
    public float Seconds => Samples.Length / (float)SampleRate;

    /// <summary>Rises linearly over <paramref name="attack"/>, then decays exponentially with time constant <paramref name="decay"/>.</summary>
    public static float Envelope(float t, float attack, float decay)
        => t < attack ? t / attack : MathF.Exp(-(t - attack) / decay);

    public enum Wave { Sine, Square, Triangle, Saw }

    /// <summary>A tone gliding exponentially from one pitch to another, with its envelope.</summary>
    public void Tone(float start, float length, float fromHz, float toHz, float amp, float attack, float decay,
        Wave wave = Wave.Sine, float vibratoHz = 0f, float vibratoDepth = 0f)
    {
        double phase = 0;
        Each(start, length, (i, t) =>
        {
            float glide = fromHz * MathF.Pow(toHz / fromHz, t / length);
            float hz = glide * (1f + vibratoDepth * MathF.Sin(2 * MathF.PI * vibratoHz * t));
            phase += hz / SampleRate;
            float p = (float)(phase - Math.Floor(phase));
            float v = wave switch
            {
                Wave.Square => p < 0.5f ? 1f : -1f,
                Wave.Triangle => 4f * MathF.Abs(p - 0.5f) - 1f,
                Wave.Saw => 2f * p - 1f,
                _ => MathF.Sin(2 * MathF.PI * p),
            };
            Samples[i] += v * amp * Envelope(t, attack, decay) * Fade(t, length);
        });
    }

    /// <summary>A struck bell or metal: inharmonic partials, each decaying faster the higher it is.</summary>
    public void Bell(float start, float length, float baseHz, float amp, float decay, params float[] ratios)
    {
        for (int k = 0; k < ratios.Length; k++)
            Tone(start, length, baseHz * ratios[k], baseHz * ratios[k], amp / (k + 1), 0.002f, decay / (1f + 0.6f * k));
    }

    /// <summary>
    /// Noise through a band-pass (or, with <paramref name="lowPass"/>, a low-pass) whose frequency glides from
    /// one value to another, with its envelope and an optional tremolo.
    /// </summary>
    public void Noise(float start, float length, float fromHz, float toHz, float amp, float attack, float decay,
        float resonance = 0.7f, bool lowPass = false, float tremoloHz = 0f)
    {
        float low = 0, band = 0;
        Each(start, length, (i, t) =>
        {
            float hz = fromHz * MathF.Pow(toHz / fromHz, t / length);
            float f = 2f * MathF.Sin(MathF.PI * MathF.Min(hz, SampleRate / 6f) / SampleRate);
            float input = NextNoise();
            low += f * band;
            float high = input - low - resonance * band;
            band += f * high;
            float v = lowPass ? low : band;
            float tremolo = tremoloHz > 0 ? 0.5f + 0.5f * MathF.Sin(2 * MathF.PI * tremoloHz * t) : 1f;
            Samples[i] += v * amp * tremolo * Envelope(t, attack, decay) * Fade(t, length);
        });
    }

    /// <summary>A voice-like sound: a buzzing pulse at a gliding pitch through two formant band-passes.</summary>
    public void Voice(float start, float length, float fromHz, float toHz, float formant1, float formant2, float amp, float decay)
    {
        float l1 = 0, b1 = 0, l2 = 0, b2 = 0;
        double phase = 0;
        float f1 = 2f * MathF.Sin(MathF.PI * formant1 / SampleRate), f2 = 2f * MathF.Sin(MathF.PI * formant2 / SampleRate);
        Each(start, length, (i, t) =>
        {
            phase += fromHz * MathF.Pow(toHz / fromHz, t / length) / SampleRate;
            float p = (float)(phase - Math.Floor(phase));
            float source = (1f - 2f * p) * 0.8f + NextNoise() * 0.2f;
            l1 += f1 * b1; float h1 = source - l1 - 0.25f * b1; b1 += f1 * h1;
            l2 += f2 * b2; float h2 = source - l2 - 0.3f * b2; b2 += f2 * h2;
            Samples[i] += (b1 + 0.6f * b2) * amp * Envelope(t, 0.015f, decay) * Fade(t, length);
        });
    }

    /// <summary>A few feedback echoes, for a hall around a pad.</summary>
    public void Reverb(float mix, params float[] delays)
    {
        var dry = (float[])Samples.Clone();
        foreach (float delay in delays)
        {
            int d = (int)(delay * SampleRate);
            var wet = new float[Samples.Length];
            for (int i = d; i < wet.Length; i++) wet[i] = dry[i - d] + 0.55f * wet[i - d];
            for (int i = 0; i < wet.Length; i++) Samples[i] += wet[i] * mix / delays.Length;
        }
    }

    /// <summary>Scales the whole buffer so that its loudest sample is <paramref name="peak"/>.</summary>
    public float[] Normalized(float peak = 0.8f)
    {
        float max = 0;
        foreach (float s in Samples) max = MathF.Max(max, MathF.Abs(s));
        if (max > 0) for (int i = 0; i < Samples.Length; i++) Samples[i] *= peak / max;
        return Samples;
    }

    /// <summary>The buffer as signed 16-bit samples.</summary>
    public static short[] ToPcm16(float[] samples)
    {
        var pcm = new short[samples.Length];
        for (int i = 0; i < samples.Length; i++) pcm[i] = (short)(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
        return pcm;
    }

    private void Each(float start, float length, Action<int, float> sample)
    {
        int first = Math.Max(0, (int)(start * SampleRate));
        int last = Math.Min(Samples.Length, (int)((start + length) * SampleRate));
        for (int i = first; i < last; i++) sample(i, (i - first) / (float)SampleRate);
    }

    // A 4 ms fade at both ends of every part, so that nothing clicks.
    private static float Fade(float t, float length)
        => MathF.Min(1f, MathF.Min(t, length - t) / 0.004f);

    private float NextNoise()
    {
        _noise ^= _noise << 13;
        _noise ^= _noise >> 17;
        _noise ^= _noise << 5;
        return (_noise / (float)uint.MaxValue) * 2f - 1f;
    }
}
