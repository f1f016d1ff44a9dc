namespace Rallimor.Platform;

/// <summary>One recorded frame: the input record the engine saw, the real delta it stepped with (after the cap)
/// and the scaled delta that came of it, and whether the mouse stood in for touch.</summary>
public sealed class ReplayFrame
{
    public InputFrame Input { get; } = new();
    public float RealDelta { get; set; }
    public float ScaledDelta { get; set; }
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
