/*
 * Plays a real match up to its first advert, then ends that advert in different ways and checks
 * that the next rally starts. The constructor prepares the preferences and loads the scene,
 * PlayToTheAdvert brings the match to the advert, and PlayUntil drives bot and host frame by
 * frame. A hitCount above zero is the sign that a rally is running.
 */
using Rallimor.Frontend;
using Rallimor.Hosting;
using Rallimor.Match;
using Rallimor.Platform;
using Rallimor.Presentation;

namespace Rallimor.Tests.Presentation;

/// <summary>Adverts inside a real match played by the auto-player: whatever the service reports, or if it never
/// reports, the match is held while the advert is up and then goes on.</summary>
public class MatchAdvertTests
{
    private readonly HeadlessHost _host;
    private readonly AutoPlayer _bot;
    private readonly GameStats _stats;
    private readonly RewardedAdsScript _ads;

    public MatchAdvertTests()
    {
        var prefs = new MemoryPreferences();
        // Both tutorials are marked as done before the scene loads, so that the bot plays an
        // ordinary match.
        prefs.SetString(PrefKeys.tutorial, PrefKeys.True);
        prefs.SetString(PrefKeys.itemTutorial, PrefKeys.True);
        // The countdown has run out: the first point ends with an advert.
        prefs.SetInt(PrefKeys.adCount, 0);
        _host = new HeadlessHost(seed: 12, prefs);
        _bot = new AutoPlayer(_host.Engine, _host.Touch);
        _host.LoadScene("gameScreen");
        _stats = _host.Get<GameStats>();
        _ads = _host.Get<RewardedAdsScript>();
    }

    /// <summary>
    /// The condition is tested before each frame, so one that already holds returns true without a
    /// step. Seconds are turned into frames at 60 a second: 10 seconds give up after 600 frames.
    /// </summary>
    private bool PlayUntil(Func<bool> condition, float seconds)
    {
        for (int frame = 0; !condition(); frame++)
        {
            if (frame >= seconds * 60) return false;
            _bot.Tick();
            _host.Step();
        }
        return true;
    }

    private void PlayToTheAdvert()
    {
        Assert.True(PlayUntil(() => _host.Ads.ShowRequests.Count > 0, 120f), "no advert after the first point");
        Assert.Equal(new[] { "rewardedVideo" }, _host.Ads.ShowRequests);
        // The sum is used because either side may have won the first point.
        Assert.Equal(1, _stats.scorePlayer + _stats.scoreEnemy);
    }

    [Theory]
    [InlineData(ShowResult.Finished)]
    [InlineData(ShowResult.Skipped)]
    [InlineData(ShowResult.Failed)]
    public void TheMatchWaitsForTheAdvertAndGoesOnWhateverItsResult(ShowResult result)
    {
        PlayToTheAdvert();
        // This also needs hitCount to be back at zero when the advert is requested, since
        // PlayUntil looks at it before the first frame.
        Assert.False(PlayUntil(() => _stats.hitCount > 0, 10f), "the next rally began under the advert");
        Assert.True(_ads.adIsShowing);

        _host.Ads.Finish(result);
        Assert.True(PlayUntil(() => _stats.hitCount > 0, 20f), "the match did not go on after the advert");
        // Only warnings with this exact text are counted, so others in the log do not disturb the
        // result.
        Assert.Equal(result == ShowResult.Failed ? 1 : 0, _host.Log.Warnings.Count(w => w == RewardedAdsScript.FailedWarning));
    }

    [Fact]
    public void AnAdvertWhoseFinishIsNeverReportedIsGivenUpByTheWatchdogAndTheMatchGoesOn()
    {
        PlayToTheAdvert();
        _host.Ads.Vanish();
        // The wait stops one second short of the watchdog; the 20 seconds after it cover that last
        // second and the start of the next rally.
        Assert.False(PlayUntil(() => _stats.hitCount > 0, RewardedAdsScript.WatchdogSeconds - 1f));
        Assert.True(PlayUntil(() => _stats.hitCount > 0, 20f));
        Assert.Single(_host.Log.Warnings, RewardedAdsScript.FailedWarning);
    }
}
