namespace Rallimor.Platform;

/// <summary>Shows adverts by placement and reports ready, error, start and finish to its listeners, on the main
/// thread at <see cref="Pump"/>.</summary>
public interface IAdvertisingService
{
    /// <summary>Starts the service for this game; until then nothing is ready and every show fails.</summary>
    void Initialize(string gameId, bool testMode);
    /// <summary>True once <see cref="Initialize"/> has run.</summary>
    bool IsInitialized { get; }
    /// <summary>Registers a listener for the reports; adding one twice registers it once.</summary>
    void AddListener(IAdvertisingListener listener);
    /// <summary>Unregisters a listener; a scene that registered one removes it when it leaves.</summary>
    void RemoveListener(IAdvertisingListener listener);
    /// <summary>True when an advert of this placement can be shown now.</summary>
    bool IsReady(string placement);
    /// <summary>Shows an advert of this placement; the outcome always comes back as reports at the next pump, a
    /// failed finish included.</summary>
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
