/*
 * Drives the headless advertising service by hand and judges it by the reports its listener
 * receives. A requested ending travels in steps: Finish asks for it, Fill puts it into the frame's
 * input record, End applies it and Pump delivers the report. NextFrame runs the last three in that
 * order, while tests that need no requested ending call Pump alone.
 */
using Rallimor.Platform;

namespace Rallimor.Tests.Platform.ServicesTests;

public class HeadlessAdsTests
{
    private readonly HeadlessAds _ads = new();
    private readonly AdvertisingListenerLog _listener = new();

    public HeadlessAdsTests()
    {
        _ads.AddListener(_listener);
        _ads.Initialize("game", testMode: false);
    }

    [Fact]
    public void AShownAdvertStaysUpUntilFinished()
    {
        _ads.Show("rewardedVideo");
        // 7200 pumps at 60 a second cover two minutes; with no card time set, none of them may end
        // the advert.
        for (int frame = 0; frame < 60 * 120; frame++) _ads.Pump(frame / 60.0);
        Assert.True(_ads.IsShowing);
        Assert.Equal(new[] { "rewardedVideo" }, _ads.ShowRequests);
        Assert.Equal(new[] { "start rewardedVideo" }, _listener.Reports);
    }

    [Theory]
    [InlineData(ShowResult.Finished)]
    [InlineData(ShowResult.Skipped)]
    [InlineData(ShowResult.Failed)]
    public void FinishComesWithTheNextFrameAndIsReportedAtItsPump(ShowResult result)
    {
        _ads.Show("rewardedVideo");
        _ads.Pump(0);
        _ads.Finish(result);
        // Finish alone changes nothing visible; the advert stays up until a frame carries the
        // ending to End.
        Assert.True(_ads.IsShowing);
        NextFrame(0.1);
        Assert.False(_ads.IsShowing);
        Assert.Equal($"finish rewardedVideo {result}", _listener.Reports[^1]);
    }

    [Fact]
    public void AVanishedAdvertIsDownAndNeverReported()
    {
        _ads.Show("rewardedVideo");
        _ads.Pump(0);
        _ads.Vanish();
        NextFrame(1 / 60.0);
        Assert.False(_ads.IsShowing);
        // Goes on from frame 2, since time 1/60 was pumped above, and runs to almost ten seconds
        // to catch a late report.
        for (int frame = 2; frame < 600; frame++) NextFrame(frame / 60.0);
        Assert.Equal(new[] { "start rewardedVideo" }, _listener.Reports);
    }

    [Fact]
    public void FinishingWithNothingShownReportsNothing()
    {
        _ads.Finish(ShowResult.Finished);
        NextFrame(0);
        Assert.Empty(_listener.Reports);
    }

    [Fact]
    public void WithACardTimeAdvertsEndByThemselves()
    {
        _ads.CardSeconds = 2;
        _ads.Show("rewardedVideo");
        // The last pump is at 130/60, about 2.17 seconds, just past the card time of 2.
        for (int frame = 0; frame <= 130; frame++) _ads.Pump(frame / 60.0);
        Assert.Equal("finish rewardedVideo Finished", _listener.Reports[^1]);
    }

    /// <summary>What the engine does with the service in a frame: the input record filled, its ending applied,
    /// then the pump.</summary>
    private void NextFrame(double realTime)
    {
        // A new record holds no ending from an earlier frame.
        var frame = new InputFrame();
        ((IInputSource)_ads).Fill(frame);
        _ads.End(frame.AdvertEnd);
        _ads.Pump(realTime);
    }
}
