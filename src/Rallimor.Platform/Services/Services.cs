namespace Rallimor.Platform;

/// <summary>The outside services one engine uses.</summary>
public sealed class Services
{
    /// <summary>Where settings and progress are kept.</summary>
    public required IPreferences Preferences { get; init; }
    /// <summary>Sound output.</summary>
    public required IAudio Audio { get; init; }
    /// <summary>The devices (or a script, or a recording) that fill each frame's input record.</summary>
    public required IInputSource Input { get; init; }
    /// <summary>The game's view of the frame's touches and pointer; the engine provides it (given services leave
    /// it unset).</summary>
    public ITouchInput Touch { get; internal init; } = null!;
    /// <summary>Haptic pulses.</summary>
    public required IHaptics Haptics { get; init; }
    /// <summary>The advertising service, pumped by the engine each frame.</summary>
    public required IAdvertisingService Ads { get; init; }
    /// <summary>Opens web pages.</summary>
    public required IBrowser Browser { get; init; }
    /// <summary>The host's frame-rate target.</summary>
    public required IFrameRate FrameRate { get; init; }
    /// <summary>The window's full screen and vsync; a host without a window keeps what it is told.</summary>
    public IDisplay Display { get; init; } = new HeadlessDisplay();
    /// <summary>Where warnings and info lines go.</summary>
    public required ILog Log { get; init; }
    /// <summary>The screen-wide rain effect.</summary>
    public required IRainEffect Rain { get; init; }
}
