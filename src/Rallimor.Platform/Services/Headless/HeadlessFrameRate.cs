namespace Rallimor.Platform;

/// <summary>Keeps the frame-rate target the game sets, for tests to read; the headless loop runs as fast as it is
/// stepped.</summary>
public sealed class HeadlessFrameRate : IFrameRate
{
    /// <summary>Frames per second asked for; 60 until the game sets it.</summary>
    public int TargetFrameRate { get; set; } = 60;
}
