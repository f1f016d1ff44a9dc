/*
 * Checks the generated sound effects as raw sample arrays, without playing them. The slot names
 * come from GameAudio and the samples from SoundRecipes.Make, so a slot added to the game is
 * tested with no change here. The last test covers the step from float samples to 16-bit ones.
 */
using Rallimor.Desktop.Audio;
using Rallimor.Presentation;

namespace Rallimor.Tests.Desktop;

public sealed class SoundRecipesTests
{
    public static TheoryData<string> SlotNames()
    {
        var data = new TheoryData<string>();
        foreach (var name in GameAudio.SlotNames) data.Add(name);
        return data;
    }

    [Theory]
    [MemberData(nameof(SlotNames))]
    public void EverySlotHasItsOwnAudibleShortSound(string slot)
    {
        var samples = SoundRecipes.Make(slot);
        // Make answers an unknown name with the generic click instead of failing, so equality with
        // it is the sign of a missing recipe.
        Assert.False(samples.AsSpan().SequenceEqual(SoundRecipes.Make(SoundRecipes.GenericClick)), "The slot has no recipe: it gets the generic click.");
        float seconds = samples.Length / (float)SoundSynth.SampleRate;
        Assert.InRange(seconds, 0.02f, 3f);
        Assert.All(samples, s => Assert.InRange(s, -1f, 1f));
        Assert.True(samples.Max(MathF.Abs) > 0.1f, "The sound is nearly silent.");
        Assert.False(float.IsNaN(samples.Sum()), "The sound holds NaN samples.");
    }

    [Fact]
    public void NoTwoSlotsSoundTheSame()
    {
        var sounds = GameAudio.SlotNames.Select(n => (Name: n, Samples: SoundRecipes.Make(n))).ToList();
        // Starting j after i compares each pair once and no sound with itself.
        for (int i = 0; i < sounds.Count; i++)
            for (int j = i + 1; j < sounds.Count; j++)
                Assert.False(sounds[i].Samples.AsSpan().SequenceEqual(sounds[j].Samples), $"{sounds[i].Name} and {sounds[j].Name} are the same sound.");
    }

    [Fact]
    public void AnUnknownNameGetsTheGenericClick()
        => Assert.Equal(SoundRecipes.Make(SoundRecipes.GenericClick), SoundRecipes.Make("noSuchClip"));

    [Fact]
    public void SamplesBecomeSixteenBitWithoutWrapping()
    {
        // Values beyond full scale are clamped: 2 gives 32767 and -3 gives -32767, not
        // short.MinValue. 0.5 gives 16383, the half cut down to a whole number.
        var pcm = SoundSynth.ToPcm16(new[] { 0f, 1f, -1f, 2f, -3f, 0.5f });
        Assert.Equal(new short[] { 0, short.MaxValue, -short.MaxValue, short.MaxValue, -short.MaxValue, short.MaxValue / 2 }, pcm);
    }
}
