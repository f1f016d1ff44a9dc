using System.Collections;
using System.Numerics;

namespace Rallimor.Platform;

/// <summary>
/// Base of every game behaviour. Life cycle: Awake when its object is first active (at creation, or at its first
/// activation), OnEnable on each activation, Start before the first Update, Update every frame while active and
/// enabled, OnDisable on deactivation, OnDestroy on removal. When a scene loads, every object's Awake and OnEnable
/// run before any Start. Trigger and visibility callbacks reach enabled behaviours of active objects only.
/// </summary>
public abstract class Behaviour : Component
{
    /// <summary>The newest of the running sequences this behaviour started; the runners chain the others, so a
    /// behaviour keeps them without a list of its own.</summary>
    private SequenceRunner? _sequences;

    /// <summary>Runs once, the first time the object is active (at creation or at its first activation); other
    /// objects may not be awake yet.</summary>
    public virtual void Awake() { }
    /// <summary>Runs on every activation, right after Awake the first time.</summary>
    public virtual void OnEnable() { }
    /// <summary>Runs once, before the behaviour's first Update; in a loading scene, after every object's Awake and
    /// OnEnable.</summary>
    public virtual void Start() { }
    /// <summary>Runs once a frame while the behaviour is enabled on an active object, in creation order, after the
    /// trigger contacts.</summary>
    public virtual void Update() { }
    /// <summary>Runs when the behaviour is disabled or its object deactivated or removed.</summary>
    public virtual void OnDisable() { }
    /// <summary>Runs when the object is removed (or its scene unloaded), after its sequences have been stopped; only
    /// if it had awoken.</summary>
    public virtual void OnDestroy() { }
    /// <summary>A collider of another object began to overlap one of this object's colliders this frame.</summary>
    public virtual void OnTriggerEnter2D(Collider2D other) { }
    /// <summary>A collider of another object still overlaps one of this object's colliders (every frame after the
    /// enter).</summary>
    public virtual void OnTriggerStay2D(Collider2D other) { }
    /// <summary>A collider of another object stopped overlapping, or one of the two was disabled, deactivated or
    /// removed.</summary>
    public virtual void OnTriggerExit2D(Collider2D other) { }
    /// <summary>The object's drawing left every camera's view.</summary>
    public virtual void OnBecameInvisible() { }

    /// <summary>The engine's clocks.</summary>
    public GameTime Time => Engine.Time;
    /// <summary>The engine's seeded random source; draw game randomness from it so that a seed replays a match.</summary>
    public RandomSource Random => Engine.Random;
    /// <summary>The engine's platform services (preferences, audio, input, ads and the rest).</summary>
    public Services Services => Engine.Services;

    /// <summary>Active object by name in the current scene, or null.</summary>
    public SceneObject? Find(string name) => Engine.Scene.Find(name);

    /// <summary>Active object by name that this behaviour cannot do without, or null; a name that finds nothing
    /// is warned about once, with the name.</summary>
    public SceneObject? FindRequired(string name)
    {
        var found = Engine.Scene.Find(name);
        if (found is null)
            Engine.WarnOnce($"find:{name}", $"No active object \"{name}\" in scene \"{Engine.Scene.Name}\" for {GetType().Name} on \"{Owner?.Name}\".");
        return found;
    }

    /// <summary>Child of this behaviour's object by name (inactive ones too), or null; a name that finds nothing
    /// is warned about once, with the name.</summary>
    public SceneObject? FindChildRequired(string name)
    {
        var found = Owner?.FindChild(name);
        if (found is null)
            Engine.WarnOnce($"child:{name}", $"No child \"{name}\" under \"{Owner?.Name}\" for {GetType().Name}.");
        return found;
    }

    /// <summary>Copy of a template placed at a world position and rotation (degrees); see
    /// <see cref="Scene.Instantiate(SceneObject, Vector3, float, SceneObject?)"/>.</summary>
    public SceneObject Instantiate(SceneObject template, Vector3 position, float rotation = 0f, SceneObject? parent = null)
        => Engine.Scene.Instantiate(template, position, rotation, parent);
    /// <summary>Copy of a template under parent (or at the root) with the template's local transform.</summary>
    public SceneObject Instantiate(SceneObject template, SceneObject? parent = null)
        => Engine.Scene.Instantiate(template, parent);
    /// <summary>A copy of an effect template that is kept for reuse once its removal comes due (see <see cref="Scene.Spawn"/>).</summary>
    public SceneObject Spawn(SceneObject template, Vector3 position, float rotation = 0f, SceneObject? parent = null)
        => Engine.Scene.Spawn(template, position, rotation, parent);
    /// <summary>Removes the object after delay seconds of scaled time (0: at the end of this frame).</summary>
    public void Destroy(SceneObject? obj, float delay = 0f) => Engine.Scene.Destroy(obj, delay);
    /// <summary>True for an object that is neither null, removed nor kept for reuse.</summary>
    public static bool Exists(SceneObject? obj) => obj is { Exists: true };

    /// <summary>Starts a timed sequence; it runs synchronously up to its first wait. On an inactive object
    /// nothing starts (a warning is logged) and the returned sequence is not running.</summary>
    public Sequence StartSequence(IEnumerator routine)
    {
        if (routine is null) return default;
        if (Owner is not { ActiveInHierarchy: true })
        {
            if (Owner is not null)
                Engine.WarnOnce($"sequence:{GetType().Name}:{Owner.Name}",
                    $"Sequence not started: \"{Owner.Name}\" ({GetType().Name}) is inactive.");
            return default;
        }
        var runner = Engine.Scheduler.TakeRunner().Begin(this, routine);
        Track(runner);
        var handle = new Sequence(runner);
        runner.Advance();
        return handle;
    }

    /// <summary>Starts the parameterless IEnumerator method of this name.</summary>
    public Sequence StartSequence(string methodName)
    {
        var method = MethodCache.Find(GetType(), methodName);
        if (method is null || !typeof(IEnumerator).IsAssignableFrom(method.ReturnType))
        {
            Engine.WarnOnce($"sequence-name:{GetType().Name}:{methodName}",
                $"No sequence method \"{methodName}\" on {GetType().Name}.");
            return default;
        }
        return StartSequence((IEnumerator)method.Call(this)!);
    }

    /// <summary>Stops a sequence this behaviour started; a finished, foreign or default handle is ignored.</summary>
    public void StopSequence(Sequence? sequence)
    {
        if (sequence?.Runner is not { } runner || runner.Owner != this) return;
        runner.IsRunning = false;
        Untrack(runner);
    }

    /// <summary>Stops every sequence started by this behaviour.</summary>
    public void StopAllSequences()
    {
        while (_sequences is { } runner)
        {
            runner.IsRunning = false;
            Untrack(runner);
        }
    }

    /// <summary>Calls the parameterless method of this name after delay seconds of scaled time
    /// (an IEnumerator method is started as a sequence).</summary>
    public void Invoke(string methodName, float delay) => ScheduleCall(methodName, delay, -1f);

    /// <summary>Calls the method after delay, then every interval seconds of scaled time (at most once a frame).</summary>
    public void InvokeRepeating(string methodName, float delay, float interval)
        => ScheduleCall(methodName, delay, Math.Max(0f, interval));

    /// <summary>Cancels every pending call of this name on this behaviour.</summary>
    public void CancelInvoke(string methodName) => Engine.Scheduler.CancelCalls(this, methodName);
    /// <summary>Cancels every pending call on this behaviour.</summary>
    public void CancelInvoke() => Engine.Scheduler.CancelCalls(this, null);
    /// <summary>True while a call of this name is pending on this behaviour (a repeating one stays pending until
    /// cancelled).</summary>
    public bool IsInvoking(string methodName) => Engine.Scheduler.HasCall(this, methodName);

    internal bool Awoken { get; set; }
    internal bool Started { get; set; }
    internal bool PendingStart { get; set; }
    /// <summary>The behaviour's type overrides <see cref="Update"/> (set when it is registered).</summary>
    internal bool Updates { get; set; }
    /// <summary>The behaviour's type overrides <see cref="OnBecameInvisible"/> (set when it is registered).</summary>
    internal bool WatchesView { get; set; }

    internal void SequenceFinished(SequenceRunner runner) => Untrack(runner);

    private void Track(SequenceRunner runner)
    {
        runner.Older = _sequences;
        if (_sequences is not null) _sequences.Newer = runner;
        _sequences = runner;
        runner.Tracked = true;
    }

    /// <summary>Takes the runner out of this behaviour's running sequences; one already out is left as it is.</summary>
    internal void Untrack(SequenceRunner runner)
    {
        if (!runner.Tracked) return;
        if (runner.Newer is { } newer) newer.Older = runner.Older;
        else _sequences = runner.Older;
        if (runner.Older is { } older) older.Newer = runner.Newer;
        runner.Newer = runner.Older = null;
        runner.Tracked = false;
    }

    /// <summary>Calls a resolved parameterless method; an IEnumerator result runs as a sequence.</summary>
    internal void CallMethod(BehaviourMethod method)
    {
        if (method.Call(this) is IEnumerator routine) StartSequence(routine);
    }

    internal override void OnBecameLive()
    {
        OnEnable();
        if (IsLive && !Started && !PendingStart)
        {
            PendingStart = true;
            Owner.Scene.AddPendingStart(this);
        }
    }

    internal override void OnBecameDormant() => OnDisable();

    internal override void PrepareCopy()
    {
        base.PrepareCopy();
        _sequences = null;
        Awoken = Started = PendingStart = false;
    }

    /// <summary>A reused copy lives its life again from Awake; its fields are reset by the cloner.</summary>
    internal override void ResetFrom(Component template) => Awoken = Started = PendingStart = false;

    private void ScheduleCall(string methodName, float delay, float interval)
    {
        var method = MethodCache.Find(GetType(), methodName);
        if (method is null)
        {
            Engine.WarnOnce($"invoke:{GetType().Name}:{methodName}", $"No method \"{methodName}\" on {GetType().Name}.");
            return;
        }
        Engine.Scheduler.AddCall(this, methodName, method, Time.Time + Math.Max(0f, delay), interval, Time.FrameCount);
    }
}
