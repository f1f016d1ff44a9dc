namespace Rallimor.Platform;

/// <summary>Receives the advertising service's reports, always on the main thread (inside a frame).</summary>
public interface IAdvertisingListener
{
    void OnAdReady(string placement);
    void OnAdError(string message);
    void OnAdStart(string placement);
    void OnAdFinish(string placement, ShowResult result);
}
