namespace Rallimor.Platform;

/// <summary>The device's web browser.</summary>
public interface IBrowser
{
    /// <summary>Opens an http or https address; anything else is refused and returns false.</summary>
    bool OpenUrl(string url);
}
