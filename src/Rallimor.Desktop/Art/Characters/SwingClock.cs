namespace Rallimor.Desktop.Art;

/// <summary>
/// Remembers when a figure's "hitBool" last rose, for animators that play no clip of their own for the
/// swing: the stroke's progress is then the time since.
/// </summary>
public sealed class SwingClock
{
    private bool _hitting;
    private double _start;

    /// <summary>Seconds of swing so far (0 when not swinging) after seeing the flag at this moment.</summary>
    public double Observe(bool hitting, double time)
    {
        if (hitting && !_hitting) _start = time;
        _hitting = hitting;
        return hitting ? Math.Max(0, time - _start) : 0;
    }
}
