namespace Rallimor.Platform;

/// <summary>Handle to a running timed sequence.</summary>
public sealed class Sequence
{
    public bool IsRunning { get; internal set; }
}
