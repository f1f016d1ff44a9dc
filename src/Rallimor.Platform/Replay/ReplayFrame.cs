namespace Rallimor.Platform;

/// <summary>One recorded frame: the input record the engine saw, the real delta it stepped with (after the cap)
/// and the scaled delta that came of it, and whether the mouse stood in for touch.</summary>
public sealed class ReplayFrame
{
    /// <summary>The input record as the engine saw it in that frame.</summary>
    public InputFrame Input { get; } = new();
    /// <summary>Real seconds the frame stepped with, after the cap.</summary>
    public float RealDelta { get; set; }
    /// <summary>Scaled seconds that came of it; playback compares its own bit for bit.</summary>
    public float ScaledDelta { get; set; }
    /// <summary>Whether the mouse stood in for touch in that frame.</summary>
    public bool IsEditor { get; set; } = true;

    /// <summary>Takes the frame that has just run.</summary>
    public void Take(Engine engine)
    {
        Input.CopyFrom(engine.Input);
        RealDelta = engine.Time.UnscaledDeltaTime;
        ScaledDelta = engine.Time.DeltaTime;
        IsEditor = engine.IsEditor;
    }
}
