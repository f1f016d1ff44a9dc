namespace Rallimor.Platform;

/// <summary>Records the pages it was asked to open; refuses what is not http or https.</summary>
public sealed class HeadlessBrowser : IBrowser
{
    /// <summary>Every address opened, in order.</summary>
    public List<string> Opened { get; } = new();
    /// <summary>Records an http or https address and returns true; anything else is refused.</summary>
    public bool OpenUrl(string url)
    {
        if (!WebAddress.IsHttp(url)) return false;
        Opened.Add(url);
        return true;
    }
}
