using Raylib_cs;
using Rallimor.Desktop.Art;

namespace Rallimor.Tests.Art;

public sealed class AlternateOutfitTests
{
    public static TheoryData<int> Characters => new() { 0, 1, 2, 3, 4, 5, 6, 7 };

    private static float Brightness(Color c) => (0.3f * c.R + 0.59f * c.G + 0.11f * c.B) / 255f;

    [Theory]
    [MemberData(nameof(Characters))]
    public void TheAlternateIsDarkerInItsClothAndSwapsTheTrimForAContrast(int index)
    {
        var design = CharacterDesigns.Create()[index];
        var usual = design.OutfitFor(FigureVariant.Normal);
        var alternate = design.OutfitFor(FigureVariant.Alternate);

        Assert.True(Brightness(alternate.Main) < Brightness(usual.Main) * 0.75f, "main cloth");
        Assert.True(Brightness(alternate.Accent) < Brightness(usual.Accent) * 0.8f, "side-coloured cloth");
        Assert.Equal(design.AlternateTrim, alternate.Trim);
        // The contrasting trim stands out from the darkened cloth it edges.
        Assert.True(Brightness(alternate.Trim) - Brightness(alternate.Main) > 0.2f, "trim against main");
        Assert.True(alternate.Alternative);
        Assert.False(usual.Alternative);
    }
}
