/*
 * Checks how a countdown kept in the preferences decides which pause after a point shows an
 * advert. A test stores a count, builds a match scene from it, ends a point through the game
 * manager and runs on through the pause. The manager's count and the stored one are read after the
 * point and again after the pause, because the next match starts from the stored one.
 */
using Rallimor.Frontend;
using Rallimor.Shared;

namespace Rallimor.Tests.Match;

public class AdvertCadenceTests
{
    // Stored count before the point (null: no key), the count after it, whether the pause shows an advert,
    // and the stored count once the pause is over.
    [Theory]
    [InlineData(null, 10, false, 10)]
    [InlineData(5, 4, false, 4)]
    [InlineData(2, 1, false, 1)]
    [InlineData(1, 0, true, 11)]
    [InlineData(0, 0, true, 11)]
    public void EachPointCountsDownTheStoredAdvertCount(int? stored, int afterPoint, bool advert, int afterPause)
    {
        // With no stored key the first point leaves 10, so the count starts from 11, the value an
        // advert also resets it to.
        var keys = stored is { } count ? new[] { (PrefKeys.adCount, (object)count) } : Array.Empty<(string, object)>();
        var s = RallyScene.At(State.turnPlayer, stored: keys);

        s.Gm.PlayerWinsPoint();
        Assert.Equal(afterPoint, s.Gm.adCount);
        Assert.Equal(afterPoint, s.StoredInt(PrefKeys.adCount));

        s.Run(6);
        Assert.Equal(advert ? 1 : 0, s.Host.Ads.ShowRequests.Count);
        Assert.Equal(afterPause, s.Gm.adCount);
        Assert.Equal(afterPause, s.StoredInt(PrefKeys.adCount));
    }

    [Fact]
    public void TheTutorialPointDoesNotCountButEndsTheTutorial()
    {
        // A stored 1 makes the check telling: had this point counted, the store would hold 0 and
        // the pause would show an advert.
        var s = RallyScene.FirstMatch(State.turnEnemy, (PrefKeys.adCount, 1));

        s.Gm.EnemyWinsPoint();
        s.Run(6);

        Assert.Equal(1, s.StoredInt(PrefKeys.adCount));
        Assert.Empty(s.Host.Ads.ShowRequests);
        Assert.False(s.Gm.showTutorial);
        Assert.Equal(PrefKeys.True, s.Host.Preferences.GetString(PrefKeys.tutorial));
    }

    [Fact]
    public void TheCountRunsOnAcrossMatchesThroughTheStore()
    {
        var s = RallyScene.At(State.turnPlayer, stored: (PrefKeys.adCount, 2));
        s.Gm.PlayerWinsPoint();
        s.Run(6);
        Assert.Empty(s.Host.Ads.ShowRequests);

        // The manager is fetched again after the restart and one frame; its count of 1 is the
        // stored 2 less the first match's point.
        s.Gm.RestartGame();
        s.Host.Step(MatchScene.Frame);
        var next = s.Gm;
        Assert.Equal(1, next.adCount);
        next.ForceState(State.turnEnemy);
        next.EnemyWinsPoint();
        Assert.Equal(0, s.StoredInt(PrefKeys.adCount));
        s.Run(6);

        Assert.Equal(new[] { "rewardedVideo" }, s.Host.Ads.ShowRequests);
        Assert.Equal(11, s.StoredInt(PrefKeys.adCount));
    }

    [Fact]
    public void WithAdvertsOffNothingIsCountedOrShown()
    {
        var s = RallyScene.At(State.turnPlayer, stored: (PrefKeys.adCount, 1));
        s.Gm.showAds = false;

        s.Gm.PlayerWinsPoint();
        s.Run(6);

        Assert.Equal(1, s.StoredInt(PrefKeys.adCount));
        Assert.Empty(s.Host.Ads.ShowRequests);
    }
}
