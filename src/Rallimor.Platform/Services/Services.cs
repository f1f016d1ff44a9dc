namespace Rallimor.Platform;

/// <summary>The outside services one engine uses.</summary>
public sealed class Services
{
    public required IPreferences Preferences { get; init; }
    public required IAudio Audio { get; init; }
    /// <summary>The devices (or a script, or a recording) that fill each frame's input record.</summary>
    public required IInputSource Input { get; init; }
    /// <summary>The game's view of the frame's touches and pointer; the engine provides it (given services leave
    /// it unset).</summary>
    public ITouchInput Touch { get; internal init; } = null!;
    public required IHaptics Haptics { get; init; }
    public required IAdvertisingService Ads { get; init; }
    public required IBrowser Browser { get; init; }
    public required IFrameRate FrameRate { get; init; }
    public required ILog Log { get; init; }
    public required IRainEffect Rain { get; init; }
}
