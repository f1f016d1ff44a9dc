namespace Rallimor.Platform;

public interface IHaptics
{
    void HeavyImpact();
    void Failure();
}

public enum ShowResult { Finished, Skipped, Failed }

/// <summary>Receives the advertising service's reports, always on the main thread (inside a frame).</summary>
public interface IAdvertisingListener
{
    void OnAdReady(string placement);
    void OnAdError(string message);
    void OnAdStart(string placement);
    void OnAdFinish(string placement, ShowResult result);
}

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
    /// <summary>Called by the engine once per frame on the main thread to deliver pending reports.</summary>
    void Pump(GameTime time);
}

public interface IBrowser
{
    /// <summary>Opens an http or https address; anything else is refused and returns false.</summary>
    bool OpenUrl(string url);
}

public interface IFrameRate
{
    int TargetFrameRate { get; set; }
}

public interface ILog
{
    void Warning(string message);
    void Info(string message);
}

public interface IRainEffect
{
    bool Raining { get; }
    void SetRain(bool on);
}
