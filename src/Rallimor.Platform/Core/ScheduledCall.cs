namespace Rallimor.Platform;

/// <summary>A call by name after a delay, once or repeating, in scaled time. Dropped when its object is removed.
/// The scheduler reuses the object for a later call once this one is over.</summary>
internal sealed class ScheduledCall : IScheduledWork
{
    private BehaviourMethod _method = null!;
    private float _interval;
    private double _due;
    private long _frame;

    public Behaviour Owner { get; private set; } = null!;
    public string Name { get; private set; } = "";
    public bool Cancelled { get; set; }
    /// <summary>Repeats: its entry is put back by <see cref="Resume"/>.</summary>
    public bool Repeats => _interval >= 0f;

    public ScheduledCall Set(Behaviour owner, string name, BehaviourMethod method, double due, float interval, long frame)
    {
        Owner = owner;
        Name = name;
        _method = method;
        _due = due;
        _interval = interval;
        _frame = frame;
        Cancelled = false;
        return this;
    }

    public WorkState Poll(GameTime time)
    {
        if (Cancelled || Owner.IsRemoved || !Owner.Owner.Exists) return WorkState.Dead;
        if (time.FrameCount <= _frame) return WorkState.Waiting;
        return time.Time >= _due - Scheduler.ClockTolerance ? WorkState.Due : WorkState.Waiting;
    }

    public void Resume()
    {
        var time = Owner.Engine.Time;
        if (Repeats)
        {
            // Rescheduled before the call, so that the call may cancel it.
            _due = Math.Max(_due + _interval, time.Time);
            _frame = time.FrameCount;
            Owner.Engine.Scheduler.Add(this);
        }
        Owner.CallMethod(_method);
    }

    /// <summary>Lets go of the behaviour and method, for reuse.</summary>
    public void Clear()
    {
        Owner = null!;
        _method = null!;
        Name = "";
    }
}
