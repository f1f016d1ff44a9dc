/*
 * Checks that a Gradient switched between three and two keys keeps one pair of key arrays per
 * count and returns to them, and that Evaluate follows the keys set last. The arrays are compared
 * by identity, the colours by value.
 */
using Rallimor.Platform;

namespace Rallimor.Tests.Platform;

public class GradientTests
{
    private static readonly Rgba Red = new(1f, 0f, 0f);

    [Fact]
    public void KeysSwitchedBetweenTwoCountsGoBackIntoTheArraysOfThatCountAndEvaluateAsSet()
    {
        var gradient = new Gradient([new ColorKey(Red, 0f), new ColorKey(Red, 0.5f), new ColorKey(Rgba.White, 1f)],
            [new AlphaKey(1f, 0f), new AlphaKey(0f, 0.5f), new AlphaKey(1f, 1f)]);
        var threeColors = gradient.ColorKeys;
        var threeAlphas = gradient.AlphaKeys;

        // The colour keys are passed latest first; Evaluate(0) must still give the key at time 0,
        // so their order in the call doesn't matter.
        gradient.SetKeys([new ColorKey(Rgba.White, 1f), new ColorKey(Red, 0f)], [new AlphaKey(1f, 0f), new AlphaKey(1f, 1f)]);
        Assert.Equal(2, gradient.ColorKeys.Length);
        Assert.Equal(Red, gradient.Evaluate(0f));
        var twoColors = gradient.ColorKeys;

        gradient.SetKeys([new ColorKey(Rgba.White, 0f), new ColorKey(Red, 0.5f), new ColorKey(Red, 1f)],
            [new AlphaKey(0f, 0f), new AlphaKey(1f, 0.5f), new AlphaKey(1f, 1f)]);
        Assert.Same(threeColors, gradient.ColorKeys);
        Assert.Same(threeAlphas, gradient.AlphaKeys);
        Assert.Equal(Rgba.White.WithAlpha(0f), gradient.Evaluate(0f));
        // Lies between two red keys and two alpha keys of 1, so a leftover white or zero alpha
        // from the first set would show.
        Assert.Equal(Red, gradient.Evaluate(0.75f));

        gradient.SetKeys([new ColorKey(Red, 0f), new ColorKey(Red, 1f)], [new AlphaKey(1f, 0f), new AlphaKey(1f, 1f)]);
        Assert.Same(twoColors, gradient.ColorKeys);
        Assert.Equal(Red, gradient.Evaluate(0.5f));
    }
}
