namespace Rallimor.Platform;

/// <summary>
/// What a timed sequence yields. Yielding null (or <see cref="NextFrame"/>) waits one frame.
/// A wait of d seconds resumes in the first frame in which at least d seconds have passed.
/// </summary>
public abstract class Wait
{
    /// <summary>Waits one frame, as yielding null does.</summary>
    public static readonly Wait NextFrame = new FrameWait();
    /// <summary>Scaled game seconds; held while the time scale is 0.</summary>
    public static Wait Seconds(float seconds) => new SecondsWait(seconds, false);
    /// <summary>Real seconds, independent of the time scale.</summary>
    public static Wait RealSeconds(float seconds) => new SecondsWait(seconds, true);
    /// <summary>Resumes in the first frame in which the condition holds (tested once per frame).</summary>
    public static Wait Until(Func<bool> condition) => new UntilWait(condition);

    internal sealed class FrameWait : Wait { }
    internal sealed class SecondsWait(float seconds, bool real) : Wait
    {
        public float Duration { get; } = seconds;
        public bool Real { get; } = real;
    }
    internal sealed class UntilWait(Func<bool> condition) : Wait
    {
        public Func<bool> Condition { get; } = condition;
    }
}
