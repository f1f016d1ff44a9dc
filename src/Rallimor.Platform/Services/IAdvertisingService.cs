namespace Rallimor.Platform;

/// <summary>Shows adverts by placement and reports ready, error, start and finish to its listeners, on the main
/// thread at <see cref="Pump"/>.</summary>
public interface IAdvertisingService
{
    void Initialize(string gameId, bool testMode);
    bool IsInitialized { get; }
    void AddListener(IAdvertisingListener listener);
    void RemoveListener(IAdvertisingListener listener);
    bool IsReady(string placement);
    void Show(string placement);
    /// <summary>An advert card is on screen (swallows input).</summary>
    bool IsShowing { get; }
    /// <summary>Ends the advert on screen as skipped, when it may be skipped; false otherwise.</summary>
    bool Skip();
    /// <summary>Ends the card on screen as the frame's input says (a pressed skip is taken only once the card may
    /// be skipped); the finish is reported at the next pump. Called by the engine before <see cref="Pump"/>.</summary>
    void End(AdvertEnd end);
    /// <summary>Called by the engine once per frame on the main thread to deliver pending reports.</summary>
    void Pump(GameTime time);
}
