/*
 * Checks that a word built by RangeWord and queued in the random source comes back from Range as
 * the wanted number, at both ends of three ranges.
 */
using Rallimor.Platform;

namespace Rallimor.Tests.Hazards;

public class HazardSceneTests
{
    [Theory]
    [InlineData(2, 10, 2)]
    [InlineData(2, 10, 9)]
    [InlineData(8, 25, 8)]
    [InlineData(8, 25, 24)]
    [InlineData(-1, 1, -1)]
    [InlineData(-1, 1, 0)]
    public void TheQueuedWordGivesTheWantedWholeNumber(int min, int max, int value)
    {
        var random = new RandomSource(1);
        random.QueueNext(HazardScene.RangeWord(min, max, value));
        Assert.Equal(value, random.Range(min, max));
    }
}
