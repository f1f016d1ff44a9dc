namespace Rallimor.Platform;

/// <summary>
/// Waiting sequences and scheduled calls, kept in the order in which they began their waits. Each frame the
/// entries present at the start of the pass are polled in that order; work added during the pass (a resumed
/// sequence's next wait, a call scheduled by a call) waits for the next frame. Scheduled calls and sequence runners
/// that are over go back to free lists for reuse.
/// </summary>
internal sealed class Scheduler
{
    /// <summary>Tolerance on clock comparisons, against float deltas summed into the clocks.</summary>
    internal const double ClockTolerance = 1e-6;

    /// <summary>Runners and calls made with the scheduler: room for what a busy scene has going at once, so a
    /// scene's first sequences and calls make none during its frames.</summary>
    private const int Reserved = 32;

    private readonly List<IScheduledWork?> _entries = new(2 * Reserved);
    private readonly Stack<ScheduledCall> _freeCalls = new(Reserved);
    private readonly Stack<SequenceRunner> _freeRunners = new(Reserved);
    private bool _holes;

    public Scheduler()
    {
        for (int i = 0; i < Reserved; i++)
        {
            _freeCalls.Push(new ScheduledCall());
            _freeRunners.Push(new SequenceRunner());
        }
    }

    public void Add(IScheduledWork work) => _entries.Add(work);

    public SequenceRunner TakeRunner() => _freeRunners.TryPop(out var free) ? free : new SequenceRunner();

    /// <summary>A runner that is over and not waiting in the entries.</summary>
    public void Release(SequenceRunner runner)
    {
        runner.Clear();
        _freeRunners.Push(runner);
    }

    public void AddCall(Behaviour owner, string name, BehaviourMethod method, double due, float interval, long frame)
    {
        var call = _freeCalls.TryPop(out var free) ? free : new ScheduledCall();
        Add(call.Set(owner, name, method, due, interval, frame));
    }

    public void RunDue(GameTime time)
    {
        int count = _entries.Count;
        for (int i = 0; i < count; i++)
        {
            var work = _entries[i];
            if (work is null) continue;
            var state = work.Poll(time);
            if (state == WorkState.Waiting) continue;
            _entries[i] = null;
            _holes = true;
            if (work is SequenceRunner runner)
            {
                runner.Scheduled = false;
                if (state == WorkState.Dead) Release(runner);
            }
            if (state == WorkState.Due) work.Resume();
            if (work is ScheduledCall call && (state == WorkState.Dead || !call.Repeats)) Release(call);
        }
        if (_holes)
        {
            _entries.RemoveAll(static e => e is null);
            _holes = false;
        }
    }

    public void CancelCalls(Behaviour owner, string? name)
    {
        foreach (var work in _entries)
            if (work is ScheduledCall call && call.Owner == owner && (name is null || call.Name == name))
                call.Cancelled = true;
    }

    public bool HasCall(Behaviour owner, string name)
    {
        foreach (var work in _entries)
            if (work is ScheduledCall { Cancelled: false } call && call.Owner == owner && call.Name == name)
                return true;
        return false;
    }

    /// <summary>Drops everything (scene change).</summary>
    public void Clear()
    {
        foreach (var work in _entries)
        {
            if (work is ScheduledCall call) Release(call);
            if (work is SequenceRunner runner)
            {
                runner.Scheduled = false;
                runner.IsRunning = false;
                Release(runner);
            }
        }
        _entries.Clear();
        _holes = false;
    }

    private void Release(ScheduledCall call)
    {
        call.Clear();
        _freeCalls.Push(call);
    }
}
