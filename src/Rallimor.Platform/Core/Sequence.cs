namespace Rallimor.Platform;

/// <summary>
/// Handle to a timed sequence started by <see cref="Behaviour.StartSequence(System.Collections.IEnumerator)"/>.
/// The runner behind it is reused once the sequence is over; the handle then reads as not running, and stopping
/// it does nothing. The default handle is that of a sequence that never started.
/// </summary>
public readonly struct Sequence
{
    private readonly SequenceRunner? _runner;
    private readonly int _run;

    internal Sequence(SequenceRunner runner)
    {
        _runner = runner;
        _run = runner.Run;
    }

    /// <summary>True until the sequence ends or is stopped (or its object is deactivated or removed).</summary>
    public bool IsRunning => Runner is not null;

    /// <summary>The runner while it still runs this handle's sequence, or null.</summary>
    internal SequenceRunner? Runner => _runner is { IsRunning: true } r && r.Run == _run ? r : null;
}
