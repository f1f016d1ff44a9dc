namespace Rallimor.Platform;

/// <summary>
/// The local advertising service without a window: records requests; a shown advert stays up until the test
/// finishes it with <see cref="Finish"/>. Reports reach listeners on the main thread, inside a frame.
/// </summary>
public sealed class HeadlessAds : IAdvertisingService
{
    public List<string> ShowRequests { get; } = new();
    public void Finish(ShowResult result) => throw new NotImplementedException();
    public void Initialize(string gameId, bool testMode) => throw new NotImplementedException();
    public bool IsInitialized => throw new NotImplementedException();
    public void AddListener(IAdvertisingListener listener) => throw new NotImplementedException();
    public void RemoveListener(IAdvertisingListener listener) => throw new NotImplementedException();
    public bool IsReady(string placement) => throw new NotImplementedException();
    public void Show(string placement) => throw new NotImplementedException();
    public bool IsShowing => throw new NotImplementedException();
    public void Pump(GameTime time) => throw new NotImplementedException();
}
