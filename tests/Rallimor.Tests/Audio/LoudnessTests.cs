/*
 * Holds the loudness meter and the limiter to known signals. Sines with a calculated level check
 * `MomentaryMax` and `SmallSpeakerShare`, and noise with loud bursts checks that `Limiter` caps
 * peaks without touching sound that is already low enough.
 */
using Rallimor.Desktop.Audio;

namespace Rallimor.Tests.Audio;

public sealed class LoudnessTests
{
    private const int Rate = SoundSynth.SampleRate;

    private static float[] Sine(double hz, double amplitude, double seconds)
        => Enumerable.Range(0, (int)(seconds * Rate)).Select(i => (float)(amplitude * Math.Sin(2 * Math.PI * hz * i / Rate))).ToArray();

    // A 997 Hz sine at full scale reads -3.0 LUFS; a shorter clip is measured over a whole 400 ms window; low
    // and high tones are weighted as the ear hears them.
    [Theory]
    [InlineData(997, 1.0, 1.0, -3.0)]
    [InlineData(997, 0.1, 1.0, -23.0)]
    [InlineData(997, 1.0, 0.2, -6.0)]
    [InlineData(40, 1.0, 1.0, -9.3)]
    [InlineData(6000, 1.0, 1.0, 0.3)]
    public void TheMomentaryMaximumReadsAsTheStandardMeterDoes(double hz, double amplitude, double seconds, double lufs)
    {
        // The expected values follow from the first row: a tenth of the amplitude is 20 dB less,
        // and 0.2 s of sound fills half of the 400 ms window, which halves the energy and takes
        // off 3 dB.
        double read = Loudness.MomentaryMax(Sine(hz, amplitude, seconds));
        Assert.True(Math.Abs(read - lufs) <= 0.3, $"{hz} Hz at {amplitude} for {seconds} s reads {read:0.00} LUFS.");
    }

    [Fact]
    public void TheSmallSpeakerShareSeesOnlyTheMidRange()
    {
        Assert.True(Loudness.SmallSpeakerShare(Sine(1000, 0.5, 0.5)) >= 0.95);
        Assert.True(Loudness.SmallSpeakerShare(Sine(80, 0.5, 0.5)) <= 0.05);
        Assert.True(Loudness.SmallSpeakerShare(Sine(12000, 0.5, 0.5)) <= 0.05);
    }

    [Fact]
    public void TheLimiterKeepsEverySampleUnderTheCeilingAndLeavesQuietSoundAlone()
    {
        var random = new Random(7);
        // Bursts of 300 samples at up to 3 in every 5000, with noise at up to 0.5 between them.
        // The first burst starts at sample 0, so the limiter gets no quiet lead-in. The fixed seed
        // repeats the same noise on each run.
        var loud = Enumerable.Range(0, Rate).Select(i => (float)((random.NextDouble() * 2 - 1) * (i % 5000 < 300 ? 3 : 0.5))).ToArray();
        var quiet = Sine(440, 0.5, 0.3);
        // `Apply` works in place, so the untouched original is kept for the comparison.
        var quietLimited = (float[])quiet.Clone();

        Limiter.Apply(loud);
        Limiter.Apply(quietLimited);

        Assert.True(loud.Max(MathF.Abs) <= Limiter.Ceiling + 1e-6f, $"The limited noise peaks at {loud.Max(MathF.Abs)}.");
        for (int i = 0; i < quiet.Length; i++) Assert.True(MathF.Abs(quiet[i] - quietLimited[i]) <= 1e-6f);
    }
}
