using Rallimor.Desktop.Rendering;

namespace Rallimor.Tests.Desktop;

public sealed class MipLevelsTests
{
    // Texels a window pixel -> the level asked for: the filter magnifies level 0 up to half a level of shrinking
    // and then takes the nearest level; levels are asked for a tenth of a level early.
    [Theory]
    [InlineData(0.5f, 0)]
    [InlineData(1.0f, 0)]
    [InlineData(1.50f, 0)]
    [InlineData(1.60f, 1)]
    [InlineData(2.0f, 1)]
    [InlineData(2.95f, 1)]
    [InlineData(3.10f, 2)]
    [InlineData(6.2f, 3)]
    public void ADrawAsksForTheLevelItsFilterReads(float texelsPerPixel, int level)
        => Assert.Equal(level, MipLevels.For(texelsPerPixel));

    [Fact]
    public void ADrawFinerThanTheFirstLevelAsksForItsLevelAndGrowingUploadsFromThere()
    {
        var levels = new MipLevels(12, 2);
        levels.See(3.2f);
        levels.See(float.PositiveInfinity);
        levels.See(float.NaN);
        Assert.False(levels.WantsFiner);

        levels.See(2.0f);
        levels.See(2.9f);
        Assert.True(levels.WantsFiner);
        Assert.Equal((2, 1), (levels.First, levels.Wanted));

        levels.Grow();
        Assert.Equal((1, 1), (levels.First, levels.Wanted));
        Assert.False(levels.WantsFiner);
        levels.See(0.7f);
        levels.Grow();
        Assert.Equal(0, levels.First);
        levels.See(0.1f);
        Assert.False(levels.WantsFiner);
    }

    [Theory]
    [InlineData(1, 5, 0)]
    [InlineData(4, 9, 3)]
    [InlineData(12, -1, 0)]
    public void TheFirstLevelStaysInsideTheChain(int chain, int first, int expected)
        => Assert.Equal(expected, new MipLevels(chain, first).First);
}
