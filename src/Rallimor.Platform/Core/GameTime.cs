namespace Rallimor.Platform;

/// <summary>The clocks of one engine, advanced once per frame.</summary>
public sealed class GameTime
{
    /// <summary>The largest frame delta the clocks accept.</summary>
    public const float MaxDelta = 0.1f;

    /// <summary>Scaled delta of this frame: capped real delta x TimeScale.</summary>
    public float DeltaTime { get; internal set; }
    /// <summary>Capped real delta of this frame.</summary>
    public float UnscaledDeltaTime { get; internal set; }
    /// <summary>Scaled game clock, seconds since the engine started.</summary>
    public double Time { get; internal set; }
    /// <summary>Real clock, seconds since the engine started.</summary>
    public double RealTime { get; internal set; }
    /// <summary>Factor from real to game time: 0 holds the game clock (as does a negative or NaN value); reset to 1
    /// on every scene load.</summary>
    public float TimeScale { get; set; } = 1f;
    /// <summary>Frames stepped so far; the first frame is 1.</summary>
    public long FrameCount { get; internal set; }
}
