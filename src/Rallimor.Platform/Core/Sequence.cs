using System.Collections;

namespace Rallimor.Platform;

/// <summary>
/// Handle to a running timed sequence. A sequence yields null or a <see cref="Wait"/>; yielding another
/// IEnumerator runs it as a nested step, yielding a Sequence waits until that one has ended.
/// </summary>
public sealed class Sequence : IScheduledWork
{
    private enum WaitKind { Frame, Scaled, Real, Until, Other }

    private readonly IEnumerator? _root;
    private List<IEnumerator>? _nested;
    private WaitKind _kind;
    private double _target;
    private Func<bool>? _until;
    private Sequence? _awaited;
    private long _frame;

    internal Sequence() { }

    internal Sequence(Behaviour owner, IEnumerator routine)
    {
        Owner = owner;
        _root = routine;
        IsRunning = true;
    }

    public bool IsRunning { get; internal set; }
    internal Behaviour? Owner { get; }

    /// <summary>Runs the routine up to its next wait (or its end).</summary>
    internal void Advance()
    {
        while (IsRunning)
        {
            var current = _nested is { Count: > 0 } ? _nested[^1] : _root!;
            bool moved = current.MoveNext();
            if (!IsRunning) return;
            if (!moved)
            {
                if (_nested is { Count: > 0 }) { _nested.RemoveAt(_nested.Count - 1); continue; }
                IsRunning = false;
                Owner!.SequenceFinished(this);
                return;
            }
            if (current.Current is IEnumerator nested)
            {
                (_nested ??= new List<IEnumerator>()).Add(nested);
                continue;
            }
            BeginWait(current.Current);
            return;
        }
    }

    private void BeginWait(object? yielded)
    {
        var time = Owner!.Engine.Time;
        _frame = time.FrameCount;
        _until = null;
        _awaited = null;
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
        Owner.Engine.Scheduler.Add(this);
    }

    WorkState IScheduledWork.Poll(GameTime time)
    {
        if (Owner!.IsRemoved) IsRunning = false;
        if (!IsRunning) return WorkState.Dead;
        if (time.FrameCount <= _frame) return WorkState.Waiting;
        bool due = _kind switch
        {
            WaitKind.Scaled => time.Time >= _target - Scheduler.ClockTolerance,
            WaitKind.Real => time.RealTime >= _target - Scheduler.ClockTolerance,
            WaitKind.Until => _until!(),
            WaitKind.Other => !_awaited!.IsRunning,
            _ => true,
        };
        return due ? WorkState.Due : WorkState.Waiting;
    }

    void IScheduledWork.Resume() => Advance();
}
