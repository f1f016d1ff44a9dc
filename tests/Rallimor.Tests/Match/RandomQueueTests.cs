/*
 * Checks that a queued word yields the wanted value once and leaves the seeded stream untouched,
 * by drawing from a second source with the same seed alongside it.
 */
using Rallimor.Platform;

namespace Rallimor.Tests.Match;

public class RandomQueueTests
{
    [Theory]
    [InlineData(0f)]
    [InlineData(0.25f)]
    [InlineData(0.5f)]
    [InlineData(1f)]
    public void AQueuedWordGivesExactlyTheValueAndTheStreamGoesOnAsBefore(float value)
    {
        var queued = new RandomSource(11);
        var plain = new RandomSource(11);

        queued.QueueNext(RandomSource.WordForValue(value));

        Assert.Equal(value, queued.Value);
        for (int i = 0; i < 5; i++) Assert.Equal(plain.NextUInt(), queued.NextUInt());
    }
}
