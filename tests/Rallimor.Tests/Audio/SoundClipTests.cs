/*
 * Makes the clips from `SoundRecipes` and measures them against the limits for peak, silence at
 * the ends, loudness and tone. One-shot clips and loops come from separate data sources, because a
 * loop must join its own start where a clip must fade to silence. The last tests go below the
 * recipes to `SoundSynth` itself, looking for folded harmonics with `Level` and for a clean end
 * where the buffer cuts a tone short.
 */
using Rallimor.Desktop.Audio;

namespace Rallimor.Tests.Audio;

/// <summary>Every clip as the game makes it: what a player must never hear.</summary>
public sealed class SoundClipTests
{
    private const int Rate = SoundSynth.SampleRate;
    /// <summary>
    /// Allowed distance in dB, up or down, between a clip's measured loudness and the target of its
    /// class.
    /// </summary>
    private const double LoudnessTolerance = 1.5;

    public static TheoryData<string> Clips()
    {
        var data = new TheoryData<string>();
        // Loops are left out, since they need not start or end in silence.
        foreach (var name in SoundCheck.Names.Except(SoundRecipes.Loops)) data.Add(name);
        return data;
    }

    public static TheoryData<string> LoopNames()
    {
        var data = new TheoryData<string>();
        foreach (var name in SoundRecipes.Loops) data.Add(name);
        return data;
    }

    [Theory]
    [MemberData(nameof(Clips))]
    public void EveryClipStaysUnderTheCeilingStartsAndEndsInSilenceAndHasItsClassLoudness(string name)
    {
        var samples = SoundRecipes.Make(name);
        var figures = SoundCheck.Figures.Of(name, samples);

        Assert.True(samples.Max(MathF.Abs) <= Limiter.Ceiling + 1e-6f, $"{name} peaks at {figures.PeakDb:0.00} dBFS.");
        Assert.True(MathF.Abs(samples[0]) <= 0.001f, $"{name} starts at {samples[0]}.");
        // A hundredth of the rate is 441 samples, or 10 ms. A clip shorter than that would make
        // the slice throw.
        double tail = Loudness.PeakDb(samples.AsSpan(samples.Length - Rate / 100));
        Assert.True(tail <= -30, $"{name}'s last 10 ms reach {tail:0.0} dBFS.");
        Assert.True(Math.Abs(figures.Lufs - figures.Target) <= LoudnessTolerance,
            $"{name} is at {figures.Lufs:0.0} LUFS, its class at {figures.Target} LUFS.");
    }

    [Theory]
    [MemberData(nameof(LoopNames))]
    public void EveryLoopJoinsItsEndToItsStartWithNoSeamOrGap(string name)
    {
        var loop = SoundRecipes.Make(name);
        // Two copies in a row put the join in the middle, where it can be measured like any other
        // stretch.
        var twice = loop.Concat(loop).ToArray();

        // Across the join the signal moves no more than it does anywhere inside the loop.
        float widestStep = 0;
        // The loop's own steepest step sets the limit, so a bright loop may move more at the join
        // than a soft one.
        for (int i = 1; i < loop.Length; i++) widestStep = MathF.Max(widestStep, MathF.Abs(loop[i] - loop[i - 1]));
        Assert.True(MathF.Abs(loop[0] - loop[^1]) <= widestStep, $"{name} jumps by {loop[0] - loop[^1]} at the join.");
        // No dip: the half second around the join is as loud as the loop's own run.
        double join = Loudness.Integrated(twice.AsSpan(loop.Length - Rate / 4, Rate / 2));
        // The stretch compared with this takes a quarter of a second from each side of the join,
        // so a fade at either end of the loop would show as a drop.
        double whole = Loudness.Integrated(loop);
        Assert.True(Math.Abs(join - whole) <= 3, $"{name} is at {join:0.0} LUFS at the join, {whole:0.0} LUFS over all.");
        Assert.True(Math.Abs(Loudness.MomentaryMax(loop) - SoundRecipes.Targets[SoundClass.Ambience]) <= LoudnessTolerance);
    }

    [Fact]
    public void TheCastleLoopsAreDarkRatherThanHiss()
    {
        // At least half the energy has to lie in the middle band; hiss would put most of it above
        // 4 kHz.
        foreach (string name in SoundRecipes.Loops)
            Assert.True(Loudness.SmallSpeakerShare(SoundRecipes.Make(name)) >= 0.5, $"{name} has most of its energy outside 250 Hz to 4 kHz.");
    }

    [Theory]
    [InlineData("serve")]
    [InlineData("rockColumnHit")]
    [InlineData("dornalExplosion")]
    public void LowSoundsCarryOnSmallSpeakers(string name)
    {
        // These are deep sounds, so only a quarter of their energy is asked for in the band that
        // small speakers can play.
        double share = Loudness.SmallSpeakerShare(SoundRecipes.Make(name));
        Assert.True(share >= 0.25, $"{name} has {share:P0} of its energy between 250 Hz and 4 kHz.");
    }

    [Fact]
    public void EverySlotHasAClassAndTheTargetsAreSetOnce()
    {
        // Compares the sorted keys with all values of the enum, so a class added without a target
        // fails here.
        Assert.Equal(Enum.GetValues<SoundClass>().Order(), SoundRecipes.Targets.Keys.Order());
        Assert.Equal(SoundClass.Gameplay, SoundRecipes.ClassOf("serve"));
        Assert.Equal(SoundClass.Jingle, SoundRecipes.ClassOf("winGame"));
        Assert.Equal(SoundClass.Interface, SoundRecipes.ClassOf("uiButton"));
        Assert.Equal(SoundClass.Ambience, SoundRecipes.ClassOf(SoundRecipes.Rain));
        Assert.True(SoundRecipes.Targets[SoundClass.Jingle] < SoundRecipes.Targets[SoundClass.Gameplay]);
        Assert.True(SoundRecipes.Targets[SoundClass.Ambience] < SoundRecipes.Targets[SoundClass.Interface]);
    }

    [Theory]
    [InlineData(SoundSynth.Wave.Square)]
    [InlineData(SoundSynth.Wave.Saw)]
    public void SquareAndSawFoldNothingBackBelowNyquist(SoundSynth.Wave wave)
    {
        // At 1 kHz every harmonic sits on a whole kHz, and every harmonic above Nyquist would fold back onto
        // 44.1 kHz - k kHz: a hundred hertz off the grid.
        var synth = new SoundSynth(0.5f);
        // The huge decay time holds the tone practically level for the whole half second, so its
        // strength does not depend on where it is measured.
        synth.Tone(start: 0, length: 0.5f, fromHz: 1000, toHz: 1000, amp: 1f, attack: 0.001f, decay: 1e6f, wave: wave);
        double fundamental = Level(synth.Samples, 1000);
        // Nyquist is 22.05 kHz, so the 23rd harmonic is the first above it and would fold to 21.1
        // kHz; the 43rd would land at 1.1 kHz. At -60 dB an alias has a thousandth of the
        // fundamental's amplitude.
        for (int k = 23; k <= 43; k++)
        {
            double alias = Level(synth.Samples, Rate - k * 1000);
            Assert.True(Loudness.Decibels(alias / fundamental) <= -60, $"The {k}th harmonic folds back {Loudness.Decibels(alias / fundamental):0} dB under the fundamental.");
        }
    }

    [Fact]
    public void APartCutByTheBufferEndFadesOutWithinIt()
    {
        var synth = new SoundSynth(0.1f);
        // The tone asks for a full second but only 0.05 s of buffer is left, so the fade must be
        // fitted to the cut and not to the asked length.
        synth.Tone(start: 0.05f, length: 1f, fromHz: 440, toHz: 440, amp: 1f, attack: 0.001f, decay: 1e6f);
        Assert.True(MathF.Abs(synth.Samples[^1]) <= 0.01f, $"The part ends at {synth.Samples[^1]}.");
        // The tone starts at sample 2205; up to 2200 nothing may have been written.
        Assert.True(synth.Samples.AsSpan(0, 2200).ToArray().Max(MathF.Abs) == 0f);
    }

    // The amplitude of one frequency in a Hann-windowed stretch of the middle of the clip (Goertzel).
    private static double Level(float[] samples, double hz)
    {
        // Skips the first and last eighth, which keeps the attack and the end fade out of the
        // measurement. Half a second leaves 16,537 samples, which resolve a few hertz: enough to
        // part an alias from a harmonic 100 Hz away.
        int from = samples.Length / 8, n = samples.Length * 3 / 4;
        double w = 2 * Math.PI * hz / Rate, coefficient = 2 * Math.Cos(w), s1 = 0, s2 = 0;
        for (int i = 0; i < n; i++)
        {
            // The window fades the stretch in and out, so that the strong fundamental does not
            // leak into the weak frequencies being looked for.
            double hann = 0.5 - 0.5 * Math.Cos(2 * Math.PI * i / (n - 1));
            double s = samples[from + i] * hann + coefficient * s1 - s2;
            s2 = s1;
            s1 = s;
        }
        // The magnitude comes from the last two states alone. The window scales it to about a
        // quarter of a steady sine's amplitude, which cancels out because only ratios are used.
        return Math.Sqrt(s1 * s1 + s2 * s2 - coefficient * s1 * s2) / n;
    }
}
