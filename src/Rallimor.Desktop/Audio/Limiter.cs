namespace Rallimor.Desktop.Audio;

/// <summary>
/// A soft look-ahead peak limiter: the signal comes out <see cref="Delay"/> samples late, and its gain glides
/// down over that time before a peak and back up slowly after it, so that no sample ever passes the ceiling and
/// the gain never jumps. Used on every clip as it is made and on the mixed output.
/// </summary>
public sealed class Limiter
{
    /// <summary>The ceiling of every clip and of the mix: -1 dBFS.</summary>
    public const float Ceiling = 0.891251f;

    private const float LookAheadSeconds = 0.002f, ReleaseSeconds = 0.08f;

    private readonly float _ceiling;
    private readonly float[] _input, _needed, _held;
    private readonly double _release;
    private double _heldSum, _hold = 1;
    private int _at;

    /// <summary>A limiter at the given ceiling (an amplitude) for the given sample rate.</summary>
    public Limiter(float ceiling = Ceiling, int sampleRate = SoundSynth.SampleRate)
    {
        _ceiling = ceiling;
        int span = Math.Max(2, (int)(LookAheadSeconds * sampleRate));
        _input = new float[span];
        _needed = new float[span];
        _held = new float[span];
        Array.Fill(_needed, 1f);
        Array.Fill(_held, 1f);
        _heldSum = span;
        _release = 1 - Math.Exp(-1.0 / (ReleaseSeconds * sampleRate));
    }

    /// <summary>How many samples late the limited signal comes out.</summary>
    public int Delay => _input.Length - 1;

    /// <summary>Takes one sample in and gives the limited sample <see cref="Delay"/> samples back.</summary>
    public float Next(float sample)
    {
        int span = _input.Length;
        float magnitude = MathF.Abs(sample);
        _needed[_at] = magnitude > _ceiling ? _ceiling / magnitude : 1f;
        // The least gain that any sample of the coming window needs, eased back up by the release.
        float least = 1f;
        foreach (float g in _needed) least = MathF.Min(least, g);
        _hold = Math.Min(least, _hold + (1 - _hold) * _release);
        _heldSum += _hold - _held[_at];
        _held[_at] = (float)_hold;
        int oldest = (_at + 1) % span;
        float delayed = _input[oldest];
        _input[_at] = sample;
        _at = oldest;
        // The average of the held gains over the window is no more than the gain the delayed sample needs.
        return delayed * (float)Math.Min(1.0, _heldSum / span);
    }

    /// <summary>Limits a whole clip in place.</summary>
    public static void Apply(float[] samples, float ceiling = Ceiling)
    {
        var limiter = new Limiter(ceiling);
        int delay = limiter.Delay;
        for (int i = 0; i < samples.Length + delay; i++)
        {
            float limited = limiter.Next(i < samples.Length ? samples[i] : 0f);
            if (i >= delay) samples[i - delay] = limited;
        }
    }
}
