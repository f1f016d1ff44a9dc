namespace Rallimor.Platform;

/// <summary>The host's window modes that the game's settings switch.</summary>
public interface IDisplay
{
    /// <summary>The window fills its monitor; the host may also switch it by itself (a key of its own).</summary>
    bool FullScreen { get; set; }
    /// <summary>Each frame waits for the screen's refresh.</summary>
    bool VSync { get; set; }
}
