/*
 * Pins how a character's alternate outfit differs from the usual one. Each test builds the designs
 * afresh, asks the design at the given index for both outfits and compares their colours:
 * brightness decides whether the trim stands out, and distance round the hue circle whether the
 * cloth has changed its scheme. Skin and hair must stay the same. The last test checks the hue
 * turn in Tone by itself.
 */
using Rallimor.Desktop.Art;
using Raylib_cs;

namespace Rallimor.Tests.Art;

public sealed class AlternateOutfitTests
{
    public static TheoryData<int> Characters => new() { 0, 1, 2, 3, 4, 5, 6, 7 };

    /// <summary>
    /// The weights add up to 1, so black gives 0 and white gives 1.
    /// </summary>
    private static float Brightness(Color c) => (0.3f * c.R + 0.59f * c.G + 0.11f * c.B) / 255f;

    [Theory]
    [MemberData(nameof(Characters))]
    public void TheAlternateSwapsTheTrimForAContrast(int index)
    {
        var design = CharacterDesigns.Create()[index];
        var usual = design.OutfitFor(FigureVariant.Normal);
        var alternate = design.OutfitFor(FigureVariant.Alternate);

        Assert.Equal(design.AlternateTrim, alternate.Trim);
        // The contrasting trim stands out from the darkened cloth it edges.
        Assert.True(Brightness(alternate.Trim) - Brightness(alternate.Main) > 0.2f, "trim against main");
        Assert.True(alternate.Alternative);
        Assert.False(usual.Alternative);
    }

    [Theory]
    [MemberData(nameof(Characters))]
    public void TheAlternateWearsADifferentColourSchemeAndItsPortraitToo(int index)
    {
        var design = CharacterDesigns.Create()[index];
        var usual = design.OutfitFor(FigureVariant.Normal);
        var alternate = design.OutfitFor(FigureVariant.Alternate);
        var own = Tone.Hex(0x5C3A20);

        Assert.True(HueApart(usual.Accent, alternate.Accent) >= 90f, "side-coloured cloth");
        // A nearly grey usual cloth has hardly any hue to be far from, so a saturation under 0.15
        // passes without the hue test.
        Assert.True(HueApart(usual.Main, alternate.Main) >= 90f || Tone.Hsv(usual.Main).Saturation < 0.15f, "main cloth");
        Assert.True(HueApart(own, alternate.Own(own)) >= 90f, "the design's own cloth");
        Assert.True(HueApart(usual.Medallion(usual.Accent), alternate.Medallion(usual.Accent)) >= 90f, "portrait medallion");
        Assert.Equal(usual.Skin, alternate.Skin);
        Assert.Equal(usual.Hair, alternate.Hair);
    }

    private static float HueApart(Color a, Color b)
    {
        // Hue is a circle, so the shorter way round counts: 350 and 10 differ by 340, which gives
        // 20.
        float d = MathF.Abs(Tone.Hsv(a).Hue - Tone.Hsv(b).Hue) % 360f;
        return MathF.Min(d, 360f - d);
    }

    /// <summary>
    /// The grey case has no hue to turn and must come back unchanged; the margin of 2 per channel
    /// allows for rounding.
    /// </summary>
    [Theory]
    [InlineData(0xFF0000, 120f, 0x00FF00)]
    [InlineData(0x4CB04F, 180f, 0xB04CAD)]
    [InlineData(0x808080, 90f, 0x808080)]
    public void TurningTheHueKeepsLightnessAndSaturation(uint from, float degrees, uint expected)
    {
        var turned = Tone.TurnHue(Tone.Hex(from), degrees);
        var want = Tone.Hex(expected);
        Assert.InRange(turned.R, want.R - 2, want.R + 2);
        Assert.InRange(turned.G, want.G - 2, want.G + 2);
        Assert.InRange(turned.B, want.B - 2, want.B + 2);
    }
}
