namespace Rallimor.Platform;

/// <summary>
/// The local advertising service without a window, for tests: records what it was asked; a shown advert stays up
/// until the test ends it with <see cref="Finish"/>, or <see cref="Vanish"/>es without a report, or never ends. Setting
/// <see cref="LocalAdvertisingService.CardSeconds"/> to a finite time lets adverts end by themselves instead.
/// Reports reach listeners at the next pump, on the main thread, inside a frame.
/// </summary>
public sealed class HeadlessAds : LocalAdvertisingService
{
    public HeadlessAds() => CardSeconds = double.PositiveInfinity;

    /// <summary>Every placement asked for, in order.</summary>
    public List<string> ShowRequests { get; } = new();

    public override void Show(string placement)
    {
        ShowRequests.Add(placement);
        base.Show(placement);
    }

    /// <summary>Ends the advert on screen with this result; reported at the next pump. Nothing on screen: nothing.</summary>
    public void Finish(ShowResult result) => End(result);

    /// <summary>Takes the advert down without ever reporting its finish: a service that lost the callback.</summary>
    public void Vanish() => End(ShowResult.Failed, report: false);
}
