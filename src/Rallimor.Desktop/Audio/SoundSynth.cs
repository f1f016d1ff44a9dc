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

    /// <summary>A tone gliding exponentially from one pitch to another, with its envelope. Square and saw are
    /// summed from their harmonics below <see cref="HarmonicLimit"/>, so nothing folds back below Nyquist.</summary>
    public void Tone(float start, float length, float fromHz, float toHz, float amp, float attack, float decay,
        Wave wave = Wave.Sine, float vibratoHz = 0f, float vibratoDepth = 0f)
    {
        double phase = 0;
        Each(start, length, t =>
        {
            float glide = fromHz * MathF.Pow(toHz / fromHz, t / length);
            float hz = glide * (1f + vibratoDepth * MathF.Sin(2 * MathF.PI * vibratoHz * t));
            phase += hz / SampleRate;
            double p = phase - Math.Floor(phase);
            float v = wave switch
            {
                Wave.Square => (float)(4 / Math.PI * Harmonics(p, hz, oddOnly: true)),
                Wave.Triangle => 4f * MathF.Abs((float)p - 0.5f) - 1f,
                Wave.Saw => (float)(-2 / Math.PI * Harmonics(p, hz, oddOnly: false)),
                _ => MathF.Sin(2 * MathF.PI * (float)p),
            };
            return v * amp * Envelope(t, attack, decay);
        });
    }

    /// <summary>The highest frequency a square or saw harmonic reaches; harmonics fade out over the last
    /// tenth below it.</summary>
    public const float HarmonicLimit = SampleRate * 0.42f;

    // Sum of sin(2 pi k p) / k over the harmonics k below the limit (odd ones only for a square), by the
    // recurrence sin((k+1)x) = 2 cos(x) sin(kx) - sin((k-1)x).
    private static double Harmonics(double p, float hz, bool oddOnly)
    {
        double x = 2 * Math.PI * p, twoCos = 2 * Math.Cos(x);
        double previous = 0, current = Math.Sin(x), sum = 0;
        float fadeFrom = HarmonicLimit * 0.9f;
        for (int k = 1; k * hz < HarmonicLimit; k++)
        {
            if (!oddOnly || (k & 1) == 1)
            {
                float f = k * hz;
                double weight = f <= fadeFrom ? 1 : (HarmonicLimit - f) / (HarmonicLimit - fadeFrom);
                sum += current * weight / k;
            }
            (previous, current) = (current, twoCos * current - previous);
        }
        return sum;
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
        Each(start, length, t =>
        {
            float hz = fromHz * MathF.Pow(toHz / fromHz, t / length);
            float f = 2f * MathF.Sin(MathF.PI * MathF.Min(hz, SampleRate / 6f) / SampleRate);
            float input = NextNoise();
            low += f * band;
            float high = input - low - resonance * band;
            band += f * high;
            float v = lowPass ? low : band;
            float tremolo = tremoloHz > 0 ? 0.5f + 0.5f * MathF.Sin(2 * MathF.PI * tremoloHz * t) : 1f;
            return v * amp * tremolo * Envelope(t, attack, decay);
        });
    }

    /// <summary>A voice-like sound: a buzzing pulse at a gliding pitch through two formant band-passes, and
    /// through a third (the presence of a chest voice) when <paramref name="formant3"/> is above 0.</summary>
    public void Voice(float start, float length, float fromHz, float toHz, float formant1, float formant2, float amp,
        float decay, float formant3 = 0f)
    {
        float l1 = 0, b1 = 0, l2 = 0, b2 = 0, l3 = 0, b3 = 0;
        double phase = 0;
        float f1 = 2f * MathF.Sin(MathF.PI * formant1 / SampleRate), f2 = 2f * MathF.Sin(MathF.PI * formant2 / SampleRate);
        float f3 = 2f * MathF.Sin(MathF.PI * formant3 / SampleRate);
        Each(start, length, t =>
        {
            phase += fromHz * MathF.Pow(toHz / fromHz, t / length) / SampleRate;
            float p = (float)(phase - Math.Floor(phase));
            float source = (1f - 2f * p) * 0.8f + NextNoise() * 0.2f;
            l1 += f1 * b1; float h1 = source - l1 - 0.25f * b1; b1 += f1 * h1;
            l2 += f2 * b2; float h2 = source - l2 - 0.3f * b2; b2 += f2 * h2;
            if (formant3 > 0) { l3 += f3 * b3; float h3 = source - l3 - 0.4f * b3; b3 += f3 * h3; }
            return (b1 + 0.6f * b2 + 0.35f * b3) * amp * Envelope(t, 0.015f, decay);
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

    /// <summary>Fades the buffer's last <paramref name="seconds"/> out along a quarter cosine, so that whatever
    /// still sounds there (a reverb, a part cut by the buffer's end) ends in silence.</summary>
    public void FadeOutEnd(float seconds)
    {
        int span = Math.Min(Samples.Length, Math.Max(1, (int)(seconds * SampleRate)));
        for (int k = 0; k < span; k++) Samples[Samples.Length - 1 - k] *= MathF.Sin(0.5f * MathF.PI * k / span);
    }

    /// <summary>Folds the buffer's last <paramref name="seconds"/> over its start, crossfading with equal power,
    /// and shortens it by that much: the buffer then loops with no seam.</summary>
    public float[] Looped(float seconds)
    {
        int overlap = Math.Min(Samples.Length / 2, (int)(seconds * SampleRate)), length = Samples.Length - overlap;
        var loop = Samples.AsSpan(0, length).ToArray();
        for (int k = 0; k < overlap; k++)
        {
            float x = 0.5f * MathF.PI * k / overlap;
            loop[k] = Samples[k] * MathF.Sin(x) + Samples[length + k] * MathF.Cos(x);
        }
        return loop;
    }

    /// <summary>The buffer as signed 16-bit samples.</summary>
    public static short[] ToPcm16(float[] samples)
    {
        var pcm = new short[samples.Length];
        for (int i = 0; i < samples.Length; i++) pcm[i] = (short)(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
        return pcm;
    }

    // Adds a part sample by sample from its start for its length, or up to the buffer's end if that comes
    // first, faded in and out at the ends of the stretch that is really written, so that nothing clicks.
    private void Each(float start, float length, Func<float, float> sample)
    {
        int first = Math.Max(0, (int)(start * SampleRate));
        int last = Math.Min(Samples.Length, (int)((start + length) * SampleRate));
        float written = (last - first) / (float)SampleRate;
        for (int i = first; i < last; i++)
        {
            float t = (i - first) / (float)SampleRate;
            Samples[i] += sample(t) * Fade(t, written);
        }
    }

    // A 4 ms fade in, and a fade out over the last tenth of the part (4 to 30 ms).
    private static float Fade(float t, float length)
    {
        float fadeOut = Math.Clamp(length * 0.1f, PartFade, 0.03f);
        return MathF.Min(1f, MathF.Min(t / PartFade, (length - t) / fadeOut));
    }

    private const float PartFade = 0.004f;

    private float NextNoise()
    {
        _noise ^= _noise << 13;
        _noise ^= _noise >> 17;
        _noise ^= _noise << 5;
        return (_noise / (float)uint.MaxValue) * 2f - 1f;
    }
}
