namespace Rallimor.Platform;

/// <summary>A call by name after a delay, once or repeating, in scaled time. Dropped when its object is removed.</summary>
internal sealed class ScheduledCall : IScheduledWork
{
    private readonly BehaviourMethod _method;
    private readonly float _interval;
    private double _due;
    private long _frame;

    public ScheduledCall(Behaviour owner, string name, BehaviourMethod method, double due, float interval, long frame)
    {
        Owner = owner;
        Name = name;
        _method = method;
        _due = due;
        _interval = interval;
        _frame = frame;
    }

    public Behaviour Owner { get; }
    public string Name { get; }
    public bool Cancelled { get; set; }

    public WorkState Poll(GameTime time)
    {
        if (Cancelled || Owner.IsRemoved || !Owner.Owner.Exists) return WorkState.Dead;
        if (time.FrameCount <= _frame) return WorkState.Waiting;
        return time.Time >= _due - Scheduler.ClockTolerance ? WorkState.Due : WorkState.Waiting;
    }

    public void Resume()
    {
        var time = Owner.Engine.Time;
        if (_interval >= 0f)
        {
            // Rescheduled before the call, so that the call may cancel it.
            _due = Math.Max(_due + _interval, time.Time);
            _frame = time.FrameCount;
            Owner.Engine.Scheduler.Add(this);
        }
        Owner.CallMethod(_method);
    }
}
