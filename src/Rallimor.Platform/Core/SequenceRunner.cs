using System.Collections;

namespace Rallimor.Platform;

/// <summary>
/// Runs one timed sequence (see <see cref="Sequence"/>). A routine yields null or a <see cref="Wait"/>; yielding
/// another IEnumerator runs it as a nested step, yielding a Sequence waits until that one has ended. The scheduler
/// reuses a runner for a later sequence once this one is over and no longer waiting in its entries; the run number
/// tells old handles apart.
/// </summary>
internal sealed class SequenceRunner : IScheduledWork
{
    private enum WaitKind { Frame, Scaled, Real, Until, Other }

    private IEnumerator? _root;
    private readonly List<IEnumerator> _nested = new(4);
    private WaitKind _kind;
    private double _target;
    private Func<bool>? _until;
    private Sequence _awaited;
    private long _frame;

    public bool IsRunning { get; set; }
    public Behaviour Owner { get; private set; } = null!;
    /// <summary>Counts the sequences this runner has run; a handle holds the number of its own.</summary>
    public int Run { get; private set; }
    /// <summary>Waiting in the scheduler's entries.</summary>
    public bool Scheduled { get; set; }
    /// <summary>In its owner's running sequences, between the one started next (<see cref="Newer"/>) and the one
    /// started before it (<see cref="Older"/>).</summary>
    public bool Tracked { get; set; }
    public SequenceRunner? Newer { get; set; }
    public SequenceRunner? Older { get; set; }

    public SequenceRunner Begin(Behaviour owner, IEnumerator routine)
    {
        Owner = owner;
        _root = routine;
        Run++;
        IsRunning = true;
        return this;
    }

    /// <summary>Lets go of the routine and what it waited for, for reuse.</summary>
    public void Clear()
    {
        Owner?.Untrack(this);
        _root = null;
        _nested.Clear();
        _until = null;
        _awaited = default;
        Owner = null!;
    }

    /// <summary>Runs the routine up to its next wait (or its end); a runner that is over goes back to the scheduler.</summary>
    public void Advance()
    {
        Step();
        if (!IsRunning && !Scheduled) Owner.Engine.Scheduler.Release(this);
    }

    private void Step()
    {
        while (IsRunning)
        {
            var current = _nested.Count > 0 ? _nested[^1] : _root!;
            bool moved = current.MoveNext();
            if (!IsRunning) return;
            if (!moved)
            {
                if (_nested.Count > 0) { _nested.RemoveAt(_nested.Count - 1); continue; }
                IsRunning = false;
                Owner.SequenceFinished(this);
                return;
            }
            if (current.Current is IEnumerator nested)
            {
                _nested.Add(nested);
                continue;
            }
            BeginWait(current.Current);
            return;
        }
    }

    private void BeginWait(object? yielded)
    {
        var time = Owner.Engine.Time;
        _frame = time.FrameCount;
        _until = null;
        _awaited = default;
        switch (yielded)
        {
            case Wait.SecondsWait { Real: false } s:
                _kind = WaitKind.Scaled;
                _target = time.Time + s.Duration;
                break;
            case Wait.SecondsWait s:
                _kind = WaitKind.Real;
                _target = time.RealTime + s.Duration;
                break;
            case Wait.UntilWait u:
                _kind = WaitKind.Until;
                _until = u.Condition;
                break;
            case Sequence other:
                _kind = WaitKind.Other;
                _awaited = other;
                break;
            default:
                _kind = WaitKind.Frame;
                break;
        }
        Scheduled = true;
        Owner.Engine.Scheduler.Add(this);
    }

    WorkState IScheduledWork.Poll(GameTime time)
    {
        if (Owner.IsRemoved && IsRunning)
        {
            IsRunning = false;
            Owner.SequenceFinished(this);
        }
        if (!IsRunning) return WorkState.Dead;
        if (time.FrameCount <= _frame) return WorkState.Waiting;
        bool due = _kind switch
        {
            WaitKind.Scaled => time.Time >= _target - Scheduler.ClockTolerance,
            WaitKind.Real => time.RealTime >= _target - Scheduler.ClockTolerance,
            WaitKind.Until => _until!(),
            WaitKind.Other => !_awaited.IsRunning,
            _ => true,
        };
        return due ? WorkState.Due : WorkState.Waiting;
    }

    void IScheduledWork.Resume() => Advance();
}
