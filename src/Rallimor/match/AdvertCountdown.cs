using Rallimor.Frontend;

namespace Rallimor.Match;

/// <summary>
/// The advert cadence: the controller's <see cref="GameManager.adCount"/> is the number of points left until the
/// next advert, kept in the store so that it runs on across matches. The tutorial point does not count.
/// </summary>
internal sealed class AdvertCountdown
{
    private readonly GameManager _gm;

    public AdvertCountdown(GameManager gm) => _gm = gm;

    /// <summary>An advert is due in the pause after this point.</summary>
    public bool Due => _gm.showAds && _gm.adCount == 0;

    /// <summary>One point played: one less to go, never below 0.</summary>
    public void CountPoint()
    {
        if (_gm.showTutorial || !_gm.showAds) return;
        Store(Math.Max(_gm.adCount - 1, 0));
    }

    /// <summary>The advert has been asked for: the count starts again.</summary>
    public void Restart() => Store(GameManager.DefaultAdCount);

    private void Store(int count)
    {
        _gm.AdvertIn(count);
        _gm.Services.Preferences.SetInt(PrefKeys.adCount, count);
    }
}
