using System.Collections;

namespace Rallimor.Platform;

/// <summary>
/// A timed routine of any shape that is started again and again (a point's end, an attack, a hazard's arming),
/// run without a new object per start. It is written as an iterator method that loops for ever: each pass of its
/// loop is one run, reads the run's arguments from <see cref="Pass.Args"/> at its top and ends by yielding
/// <see cref="RoutineLoop.PassEnd"/> (where the plain routine would end or <c>yield break</c>). A pass runs exactly
/// as the plain routine would, frame for frame, nested routines and all. <see cref="Next"/> hands out a pass for one
/// sequence (start it at once); a pass that has ended is used again, while it runs the next start gets another one.
/// A pass stopped half-way (its sequence stopped, its owner switched off or removed) is dropped with its iterator,
/// and a pass refused before it ran is kept as it is. A routine that play stops half-way as a matter of course (a
/// hazard switched off while it arms, an attack gone before its last sound) is written instead as a step method
/// (<see cref="OfSteps"/>): called at each resume, it reads where the run stands from <see cref="Pass.Step"/>, moves
/// it on and returns what to wait for next, or <see cref="RoutineLoop.PassEnd"/>. Such a pass holds nothing but its
/// step, so a stopped one starts again from step 0 with nothing new. A behaviour makes its own loop when it is made
/// (in its constructor), with the first pass and its iterator, so its first start allocates nothing; a copy of the
/// behaviour gets a loop of its own, bound to the copy, and an effect kept for reuse keeps its own.
/// </summary>
/// <typeparam name="TArgs">The arguments of one run (a tuple for several, <see cref="ValueTuple"/> for none).</typeparam>
public sealed class RoutineLoop<TArgs> : IRoutineSource
{
    private readonly Func<Pass, IEnumerator>? _loop;
    private readonly Func<Pass, object?>? _step;
    private readonly List<Pass> _passes;

    /// <summary>A routine whose iterator <paramref name="loop"/> makes, once for each pass object, with passes ready
    /// for <paramref name="overlapping"/> starts that run at once (more are made when needed).</summary>
    public RoutineLoop(Func<Pass, IEnumerator> loop, int overlapping = 1) : this(loop, null, overlapping) { }

    /// <summary>A routine written as a step method: <paramref name="step"/> is called at each resume of a run and
    /// returns what the run waits for next, or <see cref="RoutineLoop.PassEnd"/> where it ends.</summary>
    public static RoutineLoop<TArgs> OfSteps(Func<Pass, object?> step, int overlapping = 1) => new(null, step, overlapping);

    private RoutineLoop(Func<Pass, IEnumerator>? loop, Func<Pass, object?>? step, int overlapping)
    {
        _loop = loop;
        _step = step;
        int ready = Math.Max(1, overlapping);
        _passes = new List<Pass>(ready);
        for (int i = 0; i < ready; i++) _passes.Add(new Pass(this));
    }

    IRoutineSource IRoutineSource.CopyFor(Func<object, object> copyOf)
        => new RoutineLoop<TArgs>(RoutineBinding.Rebind(_loop, copyOf), RoutineBinding.Rebind(_step, copyOf), _passes.Count);

    /// <summary>A routine for one start with these arguments.</summary>
    public IEnumerator Next(TArgs args)
    {
        foreach (var pass in _passes)
            if (pass.Free) return pass.Take(args);
        var added = new Pass(this);
        _passes.Add(added);
        return added.Take(args);
    }

    /// <summary>One run of the loop at a time: handed out, moved by a runner, free again once its pass has ended or
    /// the engine lets go of it.</summary>
    public sealed class Pass : IEnumerator, IReusableRoutine
    {
        private enum Phase { Free, HandedOut, Running }

        private readonly RoutineLoop<TArgs> _owner;
        private IEnumerator? _iterator;
        private Phase _phase;

        internal Pass(RoutineLoop<TArgs> owner)
        {
            _owner = owner;
            _iterator = owner._loop?.Invoke(this);
        }

        /// <summary>The arguments of the run in progress.</summary>
        public TArgs Args { get; private set; } = default!;

        /// <summary>Where a run of a step method stands: 0 at its start, then whatever the method sets.</summary>
        public int Step { get; set; }

        internal bool Free => _phase == Phase.Free;

        /// <summary>A wait of this many scaled seconds, for a length known only when the run waits: the pass's own
        /// wait object, set anew at each call (the runner reads it when the wait begins).</summary>
        public Wait Seconds(float seconds)
        {
            _seconds.Duration = seconds;
            return _seconds;
        }

        private readonly Wait.SecondsWait _seconds = new(0f, false);

        /// <summary>What the run waits for now.</summary>
        public object? Current { get; private set; }

        internal Pass Take(TArgs args)
        {
            Args = args;
            _phase = Phase.HandedOut;
            Current = null;
            return this;
        }

        /// <summary>Runs the pass up to its next wait; false once it has yielded the end of the pass.</summary>
        public bool MoveNext()
        {
            if (_phase == Phase.Free) return false;
            _phase = Phase.Running;
            if (_owner._step is { } step)
            {
                var next = step(this);
                if (!ReferenceEquals(next, RoutineLoop.PassEnd))
                {
                    Current = next;
                    return true;
                }
                Finish(keepIterator: true);
                return false;
            }
            var iterator = _iterator ??= _owner._loop!(this);
            bool moved = iterator.MoveNext();
            if (moved && !ReferenceEquals(iterator.Current, RoutineLoop.PassEnd))
            {
                Current = iterator.Current;
                return true;
            }
            // A loop that ran out cannot run again: the next use of this pass makes a new iterator.
            Finish(keepIterator: moved);
            return false;
        }

        void IEnumerator.Reset() => throw new NotSupportedException();

        void IReusableRoutine.Release()
        {
            if (_phase != Phase.Free) Finish(keepIterator: _phase == Phase.HandedOut);
        }

        private void Finish(bool keepIterator)
        {
            if (!keepIterator) _iterator = null;
            Step = 0;
            _phase = Phase.Free;
            Current = null;
            Args = default!;
        }
    }
}

/// <summary>The marker of <see cref="RoutineLoop{TArgs}"/>.</summary>
public static class RoutineLoop
{
    /// <summary>Yielded by a routine loop where one run ends.</summary>
    public static readonly object PassEnd = new();
}
