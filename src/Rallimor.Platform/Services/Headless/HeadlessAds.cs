namespace Rallimor.Platform;

/// <summary>
/// The local advertising service without a window, for tests: records what it was asked; a shown advert stays up
/// until the test ends it with <see cref="Finish"/>, or <see cref="Vanish"/>es without a report, or never ends. Setting
/// <see cref="LocalAdvertisingService.CardSeconds"/> to a finite time lets adverts end by themselves instead.
/// The test's ending comes in with the next frame's input record, as a real service's report or a click would, so a
/// recording of the match holds it; the report reaches listeners at that frame's pump.
/// </summary>
public sealed class HeadlessAds : LocalAdvertisingService, IInputSource
{
    private AdvertEnd _pending;

    /// <summary>Adverts stay up until the test ends them.</summary>
    public HeadlessAds() => CardSeconds = double.PositiveInfinity;

    /// <summary>Every placement asked for, in order (room for a long session's, so that recording them makes
    /// nothing in play).</summary>
    public List<string> ShowRequests { get; } = new(64);

    /// <summary>Records the placement, then shows it as the local service does.</summary>
    public override void Show(string placement)
    {
        ShowRequests.Add(placement);
        base.Show(placement);
    }

    /// <summary>Ends the advert on screen with this result at the next frame. Nothing on screen then: nothing.</summary>
    public void Finish(ShowResult result) => _pending = result switch
    {
        ShowResult.Finished => AdvertEnd.Finished,
        ShowResult.Skipped => AdvertEnd.Skipped,
        _ => AdvertEnd.Failed,
    };

    /// <summary>Takes the advert down at the next frame without ever reporting its finish: a service that lost the
    /// callback.</summary>
    public void Vanish() => _pending = AdvertEnd.Unreported;

    void IInputSource.Fill(InputFrame frame)
    {
        if (_pending == AdvertEnd.None) return;
        frame.AdvertEnd = _pending;
        _pending = AdvertEnd.None;
    }
}
