namespace Rallimor.Platform;

/// <summary>The outside services one engine uses.</summary>
public sealed class Services
{
    public required IPreferences Preferences { get; init; }
    public required IAudio Audio { get; init; }
    public required ITouchInput Touch { get; init; }
    public required IHaptics Haptics { get; init; }
    public required IAdvertisingService Ads { get; init; }
    public required IBrowser Browser { get; init; }
    public required IFrameRate FrameRate { get; init; }
    public required ILog Log { get; init; }
    public required IRainEffect Rain { get; init; }
}
