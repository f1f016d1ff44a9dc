/*
 * Feeds FrameStats hand-picked frames and checks its averages, percentile and fixed capacity.
 */
using Rallimor.Desktop.Hosting;

namespace Rallimor.Tests.Desktop;

public sealed class FrameStatsTests
{
    [Fact]
    public void TheSummarySkipsTheWarmUpAndTakesThe95thPercentile()
    {
        var stats = new FrameStats(25);
        for (int i = 0; i < 5; i++) stats.Add(500, 400);     // start-up
        for (int i = 1; i <= 20; i++) stats.Add(i, i / 2f);  // 1..20 ms
        var (mean, p95, work) = stats.Summary(warmUp: 5);
        Near.Equal(10.5f, mean, Near.Rounding);
        // Of the 20 frames left, 95% is 19, and the 19th smallest is 19 ms.
        Assert.Equal(19f, p95);
        Near.Equal(5.25f, work, Near.Rounding);
    }

    [Fact]
    public void FramesBeyondTheCapacityAreDropped()
    {
        var stats = new FrameStats(2);
        stats.Add(1, 1);
        stats.Add(2, 1);
        stats.Add(100, 1);
        Assert.Equal(2, stats.Count);
        // (1 + 2) / 2; the dropped 100 would have raised it.
        Assert.Equal(1.5f, stats.Summary(0).MeanFrame);
    }

    [Fact]
    public void AllocationIsAveragedOverTheFramesAfterTheWarmUp()
    {
        var stats = new FrameStats(5);
        stats.Add(1, 1, 1000);
        stats.Add(1, 1, 5000);
        stats.Add(1, 1, 5100);
        stats.Add(1, 1, 5300);
        // The third argument is a running total, not a per-frame amount: (5300 - 5000) / 2 = 150,
        // counted from the reading at index 1.
        Assert.Equal(150, stats.BytesPerFrame(warmUp: 1));
    }
}
