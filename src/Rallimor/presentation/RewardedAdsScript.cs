using System.Collections;
using Rallimor.Platform;

namespace Rallimor.Presentation;

/// <summary>
/// Shows the match's adverts through the advertising service. <see cref="adIsShowing"/> is true from
/// <see cref="Show"/> until the service reports the finish, or until a watchdog of
/// <see cref="WatchdogSeconds"/> real seconds gives up on a service that never reports.
/// </summary>
public sealed class RewardedAdsScript : Behaviour, IAdvertisingListener
{
    public const string FailedWarning = "The ad did not finish due to an error.";
    /// <summary>Real seconds after which an advert that never reported its finish counts as failed.</summary>
    public const float WatchdogSeconds = 30f;

    public string gameId { get; private set; } = "";
    public string myPlacementId { get; } = "rewardedVideo";
    public bool testMode { get; private set; } = true;
    public bool adIsShowing { get; private set; }

    private static readonly Wait WatchdogWait = Wait.RealSeconds(WatchdogSeconds);

    private Sequence? _watchdog;

    public override void Awake()
    {
        var settings = GameSettings.Of(Engine);
        gameId = settings.AdGameId;
        testMode = settings.AdTestMode;
    }

    public override void Start()
    {
        Services.Ads.AddListener(this);
        Services.Ads.Initialize(gameId, testMode);
    }

    // The service outlives the scene: a removed script must not stay registered.
    public override void OnDestroy() => Services.Ads.RemoveListener(this);

    public void Show()
    {
        adIsShowing = true;
        if (_watchdog is not null) StopSequence(_watchdog);
        _watchdog = StartSequence(Watchdog());
        Services.Ads.Show(myPlacementId);
    }

    private IEnumerator Watchdog()
    {
        yield return WatchdogWait;
        _watchdog = null;
        if (adIsShowing) Release(ShowResult.Failed);
    }

    public void OnAdFinish(string placement, ShowResult result)
    {
        if (placement != myPlacementId || !adIsShowing) return;
        if (_watchdog is not null) StopSequence(_watchdog);
        _watchdog = null;
        Release(result);
    }

    // A skipped advert counts like a finished one: nothing is granted or withheld.
    private void Release(ShowResult result)
    {
        if (result == ShowResult.Failed) Services.Log.Warning(FailedWarning);
        adIsShowing = false;
    }

    public void OnAdReady(string placement) { }
    public void OnAdError(string message) { }
    public void OnAdStart(string placement) { }
}
