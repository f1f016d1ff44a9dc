/*
 * Follows RewardedAdsScript from the loading of its scene through showing an advert to its
 * release. The constructor loads the match scene, then the tests call Show, end the advert through
 * the headless service or let time run, and read adIsShowing and the log. A reported result only
 * takes effect with the next host step, so tests step after Finish before they look for the
 * release.
 */
using Rallimor.Hosting;
using Rallimor.Platform;
using Rallimor.Presentation;

namespace Rallimor.Tests.Presentation;

/// <summary>The advert client of the match scene, driven through the headless advertising service.</summary>
public class RewardedAdsScriptTests
{
    private readonly HeadlessHost _host = new(seed: 4);
    private readonly RewardedAdsScript _ads;

    public RewardedAdsScriptTests()
    {
        _host.LoadScene("gameScreen");
        _ads = _host.Get<RewardedAdsScript>();
    }

    [Fact]
    public void OnItsFirstFrameItListensAndInitialisesTheServiceFromTheSettings()
    {
        // No step is made here: loading the scene in the constructor has already initialised the
        // service by the time the test begins.
        Assert.Same(_host.Find("GameManager"), _ads.Owner);
        Assert.Equal("rewardedVideo", _ads.myPlacementId);
        Assert.True(_ads.testMode);
        Assert.Equal(GameSettings.Defaults.AdGameId, _ads.gameId);
        Assert.True(_host.Ads.IsInitialized);
        Assert.Equal(GameSettings.Defaults.AdGameId, _host.Ads.GameId);
        Assert.True(_host.Ads.TestMode);
        Assert.Equal(1, _host.Ads.ListenerCount);
    }

    [Fact]
    public void SettingsOfTheHostGiveTheGameIdentifierAndTestMode()
    {
        // A second host is needed because the shared one has already loaded its scene with the
        // default settings; SetShared has to come before LoadScene.
        var host = new HeadlessHost(seed: 4);
        host.Engine.SetShared(new GameSettings { AdGameId = "store-1234", AdTestMode = false });
        host.LoadScene("gameScreen");
        Assert.Equal(("store-1234", false), (host.Ads.GameId, host.Ads.TestMode));
    }

    [Fact]
    public void ShowAsksForTheRewardedPlacementAndHoldsUntilTheFinish()
    {
        _ads.Show();
        Assert.True(_ads.adIsShowing);
        Assert.Equal(new[] { "rewardedVideo" }, _host.Ads.ShowRequests);
        // Time alone does not release the match here: ten seconds pass without a result and the
        // advert still counts as showing.
        _host.RunFor(10f);
        Assert.True(_ads.adIsShowing);
    }

    [Theory]
    [InlineData(ShowResult.Finished, false)]
    [InlineData(ShowResult.Skipped, false)]
    [InlineData(ShowResult.Failed, true)]
    public void EveryResultReleasesTheMatchAndOnlyAFailureIsLogged(ShowResult result, bool warned)
    {
        _ads.Show();
        _host.Step();
        _host.Ads.Finish(result);
        // Finish by itself changes nothing yet; the release comes with the step that follows.
        Assert.True(_ads.adIsShowing);
        _host.Step();
        Assert.False(_ads.adIsShowing);
        Assert.Equal(warned, _host.Log.Warnings.Contains(RewardedAdsScript.FailedWarning));
        Assert.Equal(warned ? 1 : 0, _host.Log.Warnings.Count(w => w == RewardedAdsScript.FailedWarning));
    }

    [Fact]
    public void AnAdvertThatNeverReportsIsReleasedAsFailedAfterTheWatchdogsRealSeconds()
    {
        _ads.Show();
        // Paused game time must not hold the watchdog: it counts real seconds.
        _host.Engine.Time.TimeScale = 0f;
        // The two runs bracket the limit: half a second before it the advert is still held, half a
        // second after it the advert is released.
        _host.RunFor(RewardedAdsScript.WatchdogSeconds - 0.5f);
        Assert.True(_ads.adIsShowing);
        _host.RunFor(1f);
        Assert.False(_ads.adIsShowing);
        Assert.Single(_host.Log.Warnings, RewardedAdsScript.FailedWarning);

        // A finish that comes after the watchdog gave up changes nothing.
        _host.Ads.Finish(ShowResult.Failed);
        // The step gives the late result its chance to arrive; without it the count below would
        // prove nothing.
        _host.Step();
        Assert.Single(_host.Log.Warnings, RewardedAdsScript.FailedWarning);
    }

    [Fact]
    public void AFinishedAdvertStopsItsWatchdog()
    {
        _ads.Show();
        _host.Ads.Finish(ShowResult.Finished);
        // The step lets the first result take effect before Show is called again.
        _host.Step();
        _ads.Show();
        _host.RunFor(RewardedAdsScript.WatchdogSeconds - 1f);
        Assert.True(_ads.adIsShowing);
        Assert.DoesNotContain(RewardedAdsScript.FailedWarning, _host.Log.Warnings);
    }

    [Fact]
    public void WithTheLocalCardTimeTheAdvertEndsByItself()
    {
        // The service now ends the advert on its own after five seconds, so Finish is not called;
        // the timeout of six leaves one second to spare.
        _host.Ads.CardSeconds = 5;
        _ads.Show();
        Assert.True(_host.RunUntil(() => !_ads.adIsShowing, timeout: 6f));
        Assert.DoesNotContain(RewardedAdsScript.FailedWarning, _host.Log.Warnings);
    }

    [Fact]
    public void LeavingTheSceneStopsListening()
    {
        _host.LoadScene("gameScreen");
        // One listener, not two, after the same scene is loaded again: the old script has stopped
        // listening and the new one has started.
        Assert.Equal(1, _host.Ads.ListenerCount);
        _host.LoadScene("startScreen");
        Assert.Equal(0, _host.Ads.ListenerCount);
    }
}
