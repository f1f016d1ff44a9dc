/*
 * Checks the advertising service through its public calls and the reports its listeners get. xUnit
 * builds the class anew for each test, so each starts with an initialised service, one logging
 * listener and no card up. A test raises a card with Show, then moves time on by hand: Pump takes
 * an absolute time in seconds, and a card counts from its first pump, so a test may begin at any
 * time. Reports are delivered by Pump, so a check of the log for a new report has to follow one.
 */
using Rallimor.Platform;

namespace Rallimor.Tests.Platform.ServicesTests;

public class LocalAdvertisingServiceTests
{
    private readonly LocalAdvertisingService _ads = new();
    private readonly AdvertisingListenerLog _listener = new();

    public LocalAdvertisingServiceTests()
    {
        _ads.AddListener(_listener);
        _ads.Initialize("game-7", testMode: true);
    }

    /// <summary>Pumps frames of 1/60 s from <paramref name="from"/> up to <paramref name="to"/> real seconds.</summary>
    private double PumpFrames(double from, double to)
    {
        // The small allowance keeps a last frame that rounding in the repeated additions pushes
        // just past the end, such as 15.0 + 6/60 against 15.1. The time returned is the first one
        // not yet pumped, so a caller can go on from it without repeating a frame.
        double t = from;
        for (; t <= to + 1e-9; t += 1.0 / 60) _ads.Pump(t);
        return t;
    }

    [Fact]
    public void InitialiseRecordsTheGameAndMakesPlacementsReady()
    {
        var fresh = new LocalAdvertisingService();
        Assert.False(fresh.IsReady("rewardedVideo"));
        Assert.Equal("game-7", _ads.GameId);
        Assert.True(_ads.TestMode);
        Assert.True(_ads.IsInitialized);
        Assert.True(_ads.IsReady("rewardedVideo"));
    }

    [Fact]
    public void ReportsArriveOnlyAtThePump()
    {
        _ads.Show("rewardedVideo");
        Assert.True(_ads.IsShowing);
        Assert.Empty(_listener.Reports);
        _ads.Pump(10.0);
        Assert.Equal(new[] { "start rewardedVideo" }, _listener.Reports);
    }

    [Fact]
    public void AnUnskippedCardFinishesByItselfAfterItsTime()
    {
        _ads.Show("rewardedVideo");
        PumpFrames(10.0, 10.0 + _ads.CardSeconds - 0.05);
        Assert.True(_ads.IsShowing);
        // The card's time began at the pump of 10.0, so these frames put it at 5.0 to 5.1 seconds;
        // the fixed times hold only while CardSeconds is not above that.
        PumpFrames(15.0, 15.1);
        Assert.False(_ads.IsShowing);
        Assert.Equal(new[] { "start rewardedVideo", "finish rewardedVideo Finished" }, _listener.Reports);
    }

    [Fact]
    public void TheCardCanBeSkippedOnlyOnceItsSkippableTimeIsUp()
    {
        _ads.Show("rewardedVideo");
        double t = PumpFrames(3.0, 3.0 + _ads.SkippableAfter - 0.1);
        Assert.False(_ads.CanSkip);
        Assert.False(_ads.Skip());
        Assert.True(_ads.IsShowing);

        // Going on from the returned time keeps the card's clock running without a jump across the
        // skippable moment.
        t = PumpFrames(t, 3.0 + _ads.SkippableAfter + 0.05);
        Assert.True(_ads.CanSkip);
        Assert.InRange(_ads.Elapsed, _ads.SkippableAfter, _ads.SkippableAfter + 0.1);
        Assert.True(_ads.Skip());
        Assert.False(_ads.IsShowing);
        Assert.DoesNotContain(_listener.Reports, r => r.StartsWith("finish"));
        // Skip takes the card down at once, but its report waits for this pump.
        _ads.Pump(t);
        Assert.Equal("finish rewardedVideo Skipped", _listener.Reports[^1]);
    }

    /// <summary>Endings as the frame's input brings them: a pressed skip only once skippable, a report at once,
    /// a lost callback with no report.</summary>
    [Theory]
    [InlineData(AdvertEnd.SkipPressed, 0.5, true, null)]
    [InlineData(AdvertEnd.SkipPressed, 1.5, false, "finish rewardedVideo Skipped")]
    [InlineData(AdvertEnd.Skipped, 0.5, false, "finish rewardedVideo Skipped")]
    [InlineData(AdvertEnd.Finished, 0.5, false, "finish rewardedVideo Finished")]
    [InlineData(AdvertEnd.Failed, 0.5, false, "finish rewardedVideo Failed")]
    [InlineData(AdvertEnd.Unreported, 0.5, false, null)]
    public void AnEndingFromTheInputRecordEndsTheCardAsItSays(AdvertEnd end, double after, bool stillUp, string? report)
    {
        _ads.Show("rewardedVideo");
        // The two waits lie on either side of SkippableAfter: 0.5 s is too early for a pressed
        // skip and 1.5 s is late enough. The other endings are tried at 0.5 s because they do not
        // depend on it.
        double t = PumpFrames(3.0, 3.0 + after);
        _ads.End(end);
        _ads.Pump(t);
        Assert.Equal(stillUp, _ads.IsShowing);
        // When no report is expected the start must still be the last entry, whether the card
        // stayed up or ended silently.
        Assert.Equal(report ?? "start rewardedVideo", _listener.Reports[^1]);
    }

    [Fact]
    public void TheCardTimesFromTheFirstFrameItIsUp()
    {
        // A long gap before the show must not count towards the card's time.
        _ads.Pump(0);
        _ads.Show("rewardedVideo");
        // Counted from the pump at 0, the card would be 100 s old and over; this pump is its zero
        // instead.
        _ads.Pump(100);
        Assert.True(_ads.IsShowing);
        Assert.Equal(0, _ads.Elapsed);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ShowingWhenNotPossibleFailsWithAnError(bool alreadyShowing)
    {
        var ads = alreadyShowing ? _ads : new LocalAdvertisingService();
        var listener = new AdvertisingListenerLog();
        ads.AddListener(listener);
        if (alreadyShowing) ads.Show("first");
        ads.Show("rewardedVideo");
        ads.Pump(1);
        Assert.Contains("error", listener.Reports);
        Assert.Contains("finish rewardedVideo Failed", listener.Reports);
        // The failure belongs to the second placement only, so a card already up stays up.
        Assert.Equal(alreadyShowing, ads.IsShowing);
    }

    [Fact]
    public void AListenerRemovedWhileBeingToldIsToldNoMore()
    {
        var leaving = new RemovingListener(_ads);
        _ads.AddListener(leaving);
        _ads.Show("rewardedVideo");
        _ads.Pump(0);
        PumpFrames(0, 6);
        // The one call is the start, during which the listener leaves; the finish reaches only the
        // listener that stayed.
        Assert.Equal(1, leaving.Calls);
        Assert.Equal("finish rewardedVideo Finished", _listener.Reports[^1]);
    }

    [Fact]
    public void AListenerThatThrowsLeavesTheNextReportToReachEachListenerOnce()
    {
        _ads.AddListener(new ThrowingOnStart());
        _ads.Show("rewardedVideo");
        // The listener's exception comes out of Pump to its caller. The service must stay usable
        // after it: the later frames still end the card and log its finish once, neither lost nor
        // doubled.
        Assert.Throws<InvalidOperationException>(() => _ads.Pump(0));
        PumpFrames(0, 6);
        Assert.Single(_listener.Reports, r => r.StartsWith("finish"));
    }

    private sealed class ThrowingOnStart : IAdvertisingListener
    {
        public void OnAdReady(string placement) { }
        public void OnAdError(string message) { }
        public void OnAdStart(string placement) => throw new InvalidOperationException("a listener's own fault");
        public void OnAdFinish(string placement, ShowResult result) { }
    }

    private sealed class RemovingListener(IAdvertisingService ads) : IAdvertisingListener
    {
        public int Calls;
        public void OnAdReady(string placement) => Calls++;
        public void OnAdError(string message) => Calls++;
        public void OnAdStart(string placement) { Calls++; ads.RemoveListener(this); }
        public void OnAdFinish(string placement, ShowResult result) => Calls++;
    }
}
