using System.Collections;

namespace Rallimor.Platform;

/// <summary>
/// A routine of one wait that is started often (a swing, a flash): <c>begin</c>, then the wait, then <c>end</c>,
/// exactly as the iterator <c>begin(); yield return wait; end();</c> would run it, but without a new object per
/// start. <see cref="Next"/> hands out a routine for one sequence; its object is used again once that sequence has
/// ended, been stopped or been refused, and while it still runs the next start gets another one. A behaviour makes
/// its own when it is made (in its constructor), so its first start allocates nothing; a copy of the behaviour gets
/// one of its own, bound to the copy.
/// </summary>
public sealed class TimedStep : IRoutineSource
{
    private readonly Action? _begin;
    private readonly Wait _wait;
    private readonly Action? _end;
    private readonly List<Run> _runs = new();

    /// <summary>A step that calls <paramref name="begin"/>, waits <paramref name="wait"/>, then calls <paramref name="end"/>,
    /// with routines ready for <paramref name="overlapping"/> starts that run at once (more are made when needed).</summary>
    public TimedStep(Action? begin, Wait wait, Action? end, int overlapping = 1)
    {
        _begin = begin;
        _wait = wait;
        _end = end;
        for (int i = 0; i < Math.Max(1, overlapping); i++) _runs.Add(new Run(this));
    }

    IRoutineSource IRoutineSource.CopyFor(Func<object, object> copyOf)
        => new TimedStep(RoutineBinding.Rebind(_begin, copyOf), _wait, RoutineBinding.Rebind(_end, copyOf), _runs.Count);

    /// <summary>A routine for one start of the step.</summary>
    public IEnumerator Next()
    {
        foreach (var run in _runs)
            if (run.Free) return run.Take();
        var added = new Run(this);
        _runs.Add(added);
        return added.Take();
    }

    /// <summary>One use of the step at a time: handed out, moved by a runner, free again once it has ended or the
    /// engine lets go of it.</summary>
    private sealed class Run(TimedStep step) : IEnumerator, IReusableRoutine
    {
        private enum Phase { Free, HandedOut, Waiting }
        private Phase _phase;

        public bool Free => _phase == Phase.Free;
        public object? Current { get; private set; }

        public Run Take()
        {
            _phase = Phase.HandedOut;
            Current = null;
            return this;
        }

        public bool MoveNext()
        {
            switch (_phase)
            {
                case Phase.HandedOut:
                    _phase = Phase.Waiting;
                    step._begin?.Invoke();
                    Current = step._wait;
                    return true;
                case Phase.Waiting:
                    Current = null;
                    step._end?.Invoke();
                    _phase = Phase.Free;
                    return false;
                default:
                    return false;
            }
        }

        public void Reset() => throw new NotSupportedException();

        public void Release()
        {
            _phase = Phase.Free;
            Current = null;
        }
    }
}
