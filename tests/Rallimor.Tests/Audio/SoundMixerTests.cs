/*
 * Plays clips through `SoundMixer` without a sound device, by rendering stretches of output and
 * looking at the samples. Most tests feed it a clip that holds one level, so that the output tells
 * how many voices sound and any click shows as a wide step. Each `Render` call carries on where
 * the last one stopped, so the order of plays, level changes and renders is the timeline of the
 * test. One test uses the real recipes, to load the limiter as a match could.
 */
using Rallimor.Desktop.Audio;

namespace Rallimor.Tests.Audio;

public sealed class SoundMixerTests
{
    private const int Rate = SoundSynth.SampleRate;

    // A clip that rises over 5 ms and then holds: any cut or step in the mix shows as a jump far above its rise.
    private const float Held = 0.2f;
    /// <summary>
    /// The rise moves 0.2 / 220, about 0.0009 a sample, while cutting a held voice would jump by
    /// 0.2. The limit of 0.01 lies well between the two.
    /// </summary>
    private static readonly float[] Plateau = Enumerable.Range(0, Rate).Select(i => Held * MathF.Min(1f, i / 220f)).ToArray();
    private const float Smooth = 0.01f;

    private static float[] Render(SoundMixer mixer, double seconds)
    {
        var output = new float[(int)(seconds * Rate)];
        mixer.Render(output);
        return output;
    }

    /// <summary>
    /// Sees only steps inside one array. Stretches rendered one after the other have to be joined
    /// first, or a click at the start of the later one is missed.
    /// </summary>
    private static float WidestStep(float[] samples)
    {
        float widest = 0;
        for (int i = 1; i < samples.Length; i++) widest = MathF.Max(widest, MathF.Abs(samples[i] - samples[i - 1]));
        return widest;
    }

    [Fact]
    public void TheWorstStackOfTheMatchNeverPassesTheCeiling()
    {
        // A bomb, a hit, a knock-out puff and a speech bubble at one moment, with a stroke and a thunder clap.
        var stack = new (string Name, float Volume)[]
        {
            ("jaskerExplosion", 1.5f), ("obstacleHitMale", 1f), ("deathPuff", 1f), ("speechBubble", 1f),
            ("serve", 1f), ("skathraThunder", 1f), ("dornalExplosion", 1f),
        };
        // Adds up the same clips and volumes with no limiter, to show that the stack really is too
        // loud.
        var unlimited = new float[Rate];
        foreach (var (name, volume) in stack)
        {
            var clip = SoundRecipes.Make(name);
            for (int i = 0; i < Math.Min(clip.Length, unlimited.Length); i++) unlimited[i] += clip[i] * volume;
        }
        Assert.True(unlimited.Max(MathF.Abs) > 1f, "The stack would not clip even unlimited: it proves nothing.");

        var mixer = new SoundMixer(SoundRecipes.Make);
        foreach (var (name, volume) in stack) mixer.PlayOneShot(name, volume);
        var mixed = Render(mixer, 1);

        Assert.True(mixed.Max(MathF.Abs) <= Limiter.Ceiling + 1e-6f, $"The mix peaks at {Loudness.PeakDb(mixed):0.00} dBFS.");
    }

    [Fact]
    public void AFourthStartOfAClipFadesTheOldestOutRatherThanCuttingIt()
    {
        var mixer = new SoundMixer(_ => Plateau);
        var output = new List<float>();
        // Runs one time more than there are voices, so the last start has to push out the oldest
        // one.
        for (int k = 0; k <= SoundMixer.VoicesPerClip; k++)
        {
            mixer.PlayOneShot("plateau", 1f);
            output.AddRange(Render(mixer, 0.1));
        }
        // Gives the voice pushed out another 0.1 s to fade away before the level is read.
        output.AddRange(Render(mixer, 0.1));

        Assert.True(WidestStep(output.ToArray()) <= Smooth, $"The mix jumps by {WidestStep(output.ToArray())}.");
        // Three voices at 0.2 hold 0.6; a fourth still sounding would make it 0.8.
        Assert.True(Math.Abs(output[^1] - SoundMixer.VoicesPerClip * Held) <= 1e-4, "Not three voices of the clip are left sounding.");
    }

    [Theory]
    [InlineData("master")]
    [InlineData("effects")]
    public void SteppingAVolumeGlidesWithoutAClick(string level)
    {
        var mixer = new SoundMixer(_ => Plateau);
        mixer.PlayOneShot("plateau", 1f);
        var before = Render(mixer, 0.05);
        if (level == "master") mixer.Master = 0f;
        else mixer.Effects = 0f;
        var after = Render(mixer, 0.05);
        if (level == "master") mixer.Master = 1f;
        else mixer.Effects = 1f;
        var back = Render(mixer, 0.05);

        // The level changes fall exactly between the stretches, so they must be joined for the
        // step there to count.
        var all = before.Concat(after).Concat(back).ToArray();
        Assert.True(WidestStep(all) <= Smooth, $"The mix jumps by {WidestStep(all)}.");
        // The glide has to arrive at exactly zero within the 50 ms, not just come close.
        Assert.Equal(0f, after[^1]);
        Assert.True(Math.Abs(back[^1] - Held) <= 1e-4);
    }

    [Fact]
    public void ALoopComesInGoesOnPastItsEndAndGoesOutOverItsFade()
    {
        // Ten whole cycles in a tenth of a second, so the wave meets its own start. Its steepest
        // step is about 0.004, which leaves the limit of 0.01 to catch clicks at the wrap.
        var loop = Enumerable.Range(0, Rate / 10).Select(i => 0.3f * MathF.Sin(2 * MathF.PI * 10 * i / (Rate / 10f))).ToArray();
        var mixer = new SoundMixer(_ => loop);

        mixer.PlayLoop("wind", 1f);
        // Starting a loop that already runs must not add a second voice.
        mixer.PlayLoop("wind", 1f);
        Assert.Equal(1, mixer.Sounding);
        var running = Render(mixer, 1);
        // Without a fade the sine would already be near 0.3 at sample 100, so a small value here
        // proves the soft entry.
        Assert.True(MathF.Abs(running[100]) <= 0.01f, "The loop does not come in gently.");
        Assert.True(running.AsSpan(Rate * 3 / 4).ToArray().Max(MathF.Abs) >= 0.29f, "The loop stopped at its end.");
        Assert.True(WidestStep(running) <= 0.01f);

        mixer.StopLoop("wind");
        // The loop counts as stopped at once, although its voice still sounds until the fade is
        // over.
        Assert.False(mixer.IsLooping("wind"));
        var leaving = Render(mixer, SoundMixer.LoopFadeSeconds + 0.01);
        Assert.True(WidestStep(leaving) <= 0.01f);
        Assert.Equal(0, mixer.Sounding);
        Assert.Equal(0f, leaving[^1]);
    }

    [Fact]
    public void PreparedClipsAreMadeOnceAndOneWantedBeforeIsMadeOnTheSpot()
    {
        // A concurrent dictionary keeps the counts right even if clips are made on several
        // threads.
        var made = new System.Collections.Concurrent.ConcurrentDictionary<string, int>();
        var mixer = new SoundMixer(name =>
        {
            made.AddOrUpdate(name, 1, (_, n) => n + 1);
            return Plateau;
        });

        // Played before `Prepare`, so it is made right here, and `Prepare` must then leave it
        // alone.
        mixer.PlayOneShot("early", 1f);
        mixer.Prepare(new[] { "early", "serve", "grunt" });
        mixer.PlayOneShot("serve", 1f);
        mixer.PlayLoop("grunt", 1f);

        Assert.Equal(new[] { ("early", 1), ("grunt", 1), ("serve", 1) }, made.Select(p => (p.Key, p.Value)).Order());
        Assert.Equal(3, mixer.Sounding);
    }

    [Fact]
    public void TheAmbienceLevelScalesOnlyTheLoops()
    {
        var mixer = new SoundMixer(_ => Plateau);
        mixer.Ambience = 0f;
        mixer.PlayLoop("wind", 1f);
        mixer.PlayOneShot("hit", 1f);
        // After 0.6 s the one-second clip is still holding its level, so the last sample shows the
        // effect alone. A loop at full level would add another 0.2.
        var output = Render(mixer, 0.6);
        Assert.True(Math.Abs(output[^1] - Held) <= 1e-4, $"The mix holds {output[^1]}: the loop is heard or the effect is not.");
    }
}
