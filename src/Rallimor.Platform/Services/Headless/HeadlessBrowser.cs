namespace Rallimor.Platform;

/// <summary>Records the pages it was asked to open; refuses what is not http or https.</summary>
public sealed class HeadlessBrowser : IBrowser
{
    public List<string> Opened { get; } = new();
    public bool OpenUrl(string url)
    {
        if (!WebAddress.IsHttp(url)) return false;
        Opened.Add(url);
        return true;
    }
}
