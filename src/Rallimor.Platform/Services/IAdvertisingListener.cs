namespace Rallimor.Platform;

/// <summary>Receives the advertising service's reports, always on the main thread (inside a frame).</summary>
public interface IAdvertisingListener
{
    /// <summary>A placement became ready to show (the local service is ready at once and never sends this).</summary>
    void OnAdReady(string placement);
    /// <summary>An advert could not be shown; the message says why, and a failed finish follows.</summary>
    void OnAdError(string message);
    /// <summary>The advert of this placement went up on screen.</summary>
    void OnAdStart(string placement);
    /// <summary>The advert of this placement ended: finished, skipped or failed.</summary>
    void OnAdFinish(string placement, ShowResult result);
}
