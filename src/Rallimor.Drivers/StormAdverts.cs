using Rallimor.Platform;

namespace Rallimor.Drivers;

/// <summary>Ends each advert of a storm run its own way, after a random time: finished, skipped, failed,
/// or taken down without a report (which leaves the match to the game's watchdog).</summary>
public sealed class StormAdverts(HeadlessAds ads, GameTime time, RandomSource random)
{
    public const float ShortestUp = 0.2f, LongestUp = 6f;

    private enum Ending { Finished, Skipped, Failed, Vanish }

    private double _endsAt = double.NaN;
    private Ending _ending;

    public void Tick()
    {
        if (!ads.IsShowing)
        {
            _endsAt = double.NaN;
            return;
        }
        if (double.IsNaN(_endsAt))
        {
            _endsAt = time.RealTime + random.Range(ShortestUp, LongestUp);
            float roll = random.Value;
            _ending = roll < 0.4f ? Ending.Finished : roll < 0.65f ? Ending.Skipped : roll < 0.85f ? Ending.Failed : Ending.Vanish;
            return;
        }
        if (time.RealTime < _endsAt) return;
        switch (_ending)
        {
            case Ending.Finished: ads.Finish(ShowResult.Finished); break;
            case Ending.Skipped: ads.Finish(ShowResult.Skipped); break;
            case Ending.Failed: ads.Finish(ShowResult.Failed); break;
            case Ending.Vanish: ads.Vanish(); break;
        }
        _endsAt = double.NaN;
    }
}
