namespace Rallimor.Desktop.Audio;

/// <summary>
/// Loudness as a listener hears it: the signal K-weighted (a high shelf of about +4 dB above 1.5 kHz, then a
/// high-pass near 38 Hz), its mean square taken over 400 ms windows that step by 100 ms, in LUFS. The clip is
/// taken as surrounded by silence, so a clip shorter than a window is measured over a whole window.
/// </summary>
public static class Loudness
{
    /// <summary>Length of one measuring window, in seconds.</summary>
    public const float WindowSeconds = 0.4f;

    /// <summary>The loudest window of the clip (momentary maximum), in LUFS; silence gives negative infinity.</summary>
    public static double MomentaryMax(ReadOnlySpan<float> samples, int sampleRate = SoundSynth.SampleRate)
    {
        var squares = KWeightedSquares(samples, sampleRate);
        int window = (int)(WindowSeconds * sampleRate), step = window / 4;
        double loudest = 0;
        for (int start = 0; start < squares.Length; start += step)
        {
            double sum = 0;
            for (int i = start; i < Math.Min(squares.Length, start + window); i++) sum += squares[i];
            loudest = Math.Max(loudest, sum / window);
        }
        return ToLufs(loudest);
    }

    /// <summary>The whole clip's mean K-weighted power, in LUFS (for a steady sound such as a loop).</summary>
    public static double Integrated(ReadOnlySpan<float> samples, int sampleRate = SoundSynth.SampleRate)
    {
        var squares = KWeightedSquares(samples, sampleRate);
        double sum = 0;
        foreach (double s in squares) sum += s;
        return ToLufs(sum / Math.Max(1, squares.Length));
    }

    /// <summary>The loudest sample's level, in dB below full scale (0 is full scale).</summary>
    public static double PeakDb(ReadOnlySpan<float> samples)
    {
        float peak = 0;
        foreach (float s in samples) peak = MathF.Max(peak, MathF.Abs(s));
        return Decibels(peak);
    }

    /// <summary>An amplitude as decibels; 0 gives negative infinity.</summary>
    public static double Decibels(double amplitude) => 20 * Math.Log10(amplitude);

    /// <summary>Decibels as an amplitude.</summary>
    public static double Amplitude(double decibels) => Math.Pow(10, decibels / 20);

    /// <summary>The share of the clip's energy between 250 Hz and 4 kHz, where small speakers play: each edge
    /// a fourth-order Butterworth slope.</summary>
    public static double SmallSpeakerShare(ReadOnlySpan<float> samples, int sampleRate = SoundSynth.SampleRate)
    {
        var stages = new[]
        {
            Biquad.HighPass(sampleRate, 250, 0.5412), Biquad.HighPass(sampleRate, 250, 1.3066),
            Biquad.LowPass(sampleRate, 4000, 0.5412), Biquad.LowPass(sampleRate, 4000, 1.3066),
        };
        double band = 0, total = 0;
        foreach (float s in samples)
        {
            double y = s;
            foreach (var stage in stages) y = stage.Next(y);
            band += y * y;
            total += (double)s * s;
        }
        return total > 0 ? band / total : 0;
    }

    private static double ToLufs(double meanSquare) => -0.691 + 10 * Math.Log10(meanSquare);

    private static double[] KWeightedSquares(ReadOnlySpan<float> samples, int sampleRate)
    {
        var shelf = Biquad.HighShelf(sampleRate, 1681.974450955533, 3.999843853973347, 0.7071752369554196);
        var highPass = Biquad.HighPass(sampleRate, 38.13547087602444, 0.5003270373238773);
        var squares = new double[samples.Length];
        for (int i = 0; i < samples.Length; i++)
        {
            double y = highPass.Next(shelf.Next(samples[i]));
            squares[i] = y * y;
        }
        return squares;
    }
}
