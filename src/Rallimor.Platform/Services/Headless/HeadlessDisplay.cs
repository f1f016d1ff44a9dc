namespace Rallimor.Platform;

/// <summary>Keeps the window modes the game sets, for tests to read; there is no window.</summary>
public sealed class HeadlessDisplay : IDisplay
{
    /// <summary>Full screen as last set; off at first.</summary>
    public bool FullScreen { get; set; }
    /// <summary>Vsync as last set; off at first.</summary>
    public bool VSync { get; set; }
}
