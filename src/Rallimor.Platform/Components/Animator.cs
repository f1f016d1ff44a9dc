namespace Rallimor.Platform;

/// <summary>
/// Animation controller: bool, int and trigger parameters, speed, reset; keeps its state while its object is
/// inactive. Plays named clips that start on a condition, run for their length in scaled time x Speed and call
/// named methods of the object's behaviours at set moments. One clip plays at a time: a clip that starts
/// replaces the one playing; a clip that is not looping holds its end (progress 1) until another starts.
/// A disabled animator (or one on an inactive object) is paused. The renderer reads parameters and clip progress.
/// </summary>
public sealed class Animator : Component
{
    private enum Kind : byte { Bool, Int, Trigger }

    /// <summary>One parameter: bools, ints and triggers of the same name are separate. A bool's Risen flag marks a
    /// rise that has already started its clip (cleared when the bool falls).</summary>
    private struct Slot
    {
        public int Id;
        public Kind Kind;
        public int Value;
        public bool Risen;
    }

    private Slot[] _slots = new Slot[8];
    private int _slotCount;
    private List<AnimationClip> _clips = new();
    private AnimationClip? _current;
    private float _clipTime;
    private bool _playing;
    private bool _fromStart;
    private bool _enablePending;
    private int _playCount;

    /// <summary>Playback rate of the clips, 1 by default; a negative rate holds the clip like 0.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>The id of a parameter name (the same for every animator and every run), for the id overloads that
    /// spare a frame the string lookups.</summary>
    public static int ParameterId(string name)
    {
        // FNV-1a over the UTF-16 code units.
        uint hash = 2166136261;
        foreach (char c in name) hash = (hash ^ c) * 16777619;
        return (int)hash;
    }

    /// <summary>Sets a bool; a clip started by it starts on its rise from false to true, once per rise.</summary>
    public void SetBool(string name, bool value) => SetBool(ParameterId(name), value);
    /// <summary>False for an unknown name.</summary>
    public bool GetBool(string name) => GetBool(ParameterId(name));
    /// <summary>Sets an int parameter.</summary>
    public void SetInteger(string name, int value) => SetInteger(ParameterId(name), value);
    /// <summary>An int parameter's value; 0 for an unknown name.</summary>
    public int GetInteger(string name) => GetInteger(ParameterId(name));
    /// <summary>Sets a trigger; it stays set until a clip consumes it or it is reset.</summary>
    public void SetTrigger(string name) => SetTrigger(ParameterId(name));
    /// <summary>Clears a trigger that no clip has consumed yet.</summary>
    public void ResetTrigger(string name) => ResetTrigger(ParameterId(name));
    /// <summary>True while a trigger is set and not yet consumed.</summary>
    public bool GetTrigger(string name) => GetTrigger(ParameterId(name));

    /// <summary><see cref="SetBool(string, bool)"/> by parameter id.</summary>
    public void SetBool(int id, bool value)
    {
        ref var slot = ref SlotFor(id, Kind.Bool);
        slot.Value = value ? 1 : 0;
        if (!value) slot.Risen = false;
    }

    /// <summary><see cref="GetBool(string)"/> by parameter id.</summary>
    public bool GetBool(int id) => Find(id, Kind.Bool) is int at && _slots[at].Value != 0;
    /// <summary><see cref="SetInteger(string, int)"/> by parameter id.</summary>
    public void SetInteger(int id, int value) => SlotFor(id, Kind.Int).Value = value;
    /// <summary><see cref="GetInteger(string)"/> by parameter id.</summary>
    public int GetInteger(int id) => Find(id, Kind.Int) is int at ? _slots[at].Value : 0;
    /// <summary><see cref="SetTrigger(string)"/> by parameter id.</summary>
    public void SetTrigger(int id) => SlotFor(id, Kind.Trigger).Value = 1;
    /// <summary><see cref="ResetTrigger(string)"/> by parameter id.</summary>
    public void ResetTrigger(int id) => ConsumeTrigger(id);
    /// <summary><see cref="GetTrigger(string)"/> by parameter id.</summary>
    public bool GetTrigger(int id) => Find(id, Kind.Trigger) is int at && _slots[at].Value != 0;

    /// <summary>Clears every parameter and stops the playing clip; an on-enable clip starts again.</summary>
    public void Rebind()
    {
        _slotCount = 0;
        _current = null;
        _playing = false;
        _clipTime = 0f;
        _playCount++;
        _enablePending = true;
    }

    /// <summary>Adds a clip to the controller (scene content).</summary>
    public AnimationClip AddClip(AnimationClip clip)
    {
        clip.Events.Sort(static (a, b) => a.Time.CompareTo(b.Time));
        _clips.Add(clip);
        return clip;
    }

    /// <summary>The clip playing, or held at its end, or null.</summary>
    public AnimationClip? CurrentClip => _current;
    /// <summary>The current clip is still advancing.</summary>
    public bool IsPlaying => _playing;
    /// <summary>Progress of the current clip in [0, 1].</summary>
    public float ClipProgress => _current is null ? 0f : _current.Length <= 0f ? 1f : Math.Clamp(_clipTime / _current.Length, 0f, 1f);

    /// <summary>Starts a clip by name at once (as an editor's "Play"); it advances from the next animation pass.</summary>
    public void Play(string clipName)
    {
        foreach (var clip in _clips)
            if (clip.Name == clipName) { Begin(clip); return; }
        Engine.WarnOnce($"clip:{clipName}", $"No animation clip \"{clipName}\" on \"{Owner.Name}\".");
    }

    internal void Advance(float dt)
    {
        StartDueClip();
        if (_current is not { } clip || !_playing) return;
        int play = _playCount;
        float from = _clipTime;
        float to = from + dt * Math.Max(0f, Speed);
        if (to < clip.Length)
        {
            _clipTime = to;
            FireEvents(clip, from, to, play);
            return;
        }
        _clipTime = clip.Length;
        if (!FireEvents(clip, from, clip.Length, play)) return;
        if (!clip.Loop || clip.Length <= 0f)
        {
            _playing = false;
            return;
        }
        _clipTime = (to - clip.Length) % clip.Length;
        _fromStart = true;
        FireEvents(clip, 0f, _clipTime, play);
    }

    internal override void OnBecameLive() => _enablePending = true;

    internal override void PrepareCopy()
    {
        base.PrepareCopy();
        _slots = (Slot[])_slots.Clone();
        for (int i = 0; i < _slotCount; i++) _slots[i].Risen = false;
        _current = null;
        _playing = false;
        _clipTime = 0f;
    }

    /// <summary>The template's parameters and speed, no clip playing; the clips stay the copy's own.</summary>
    internal override void ResetFrom(Component template)
    {
        var t = (Animator)template;
        Speed = t.Speed;
        if (_slots.Length < t._slotCount) _slots = new Slot[t._slots.Length];
        Array.Copy(t._slots, _slots, t._slotCount);
        _slotCount = t._slotCount;
        for (int i = 0; i < _slotCount; i++) _slots[i].Risen = false;
        _current = null;
        _playing = false;
        _clipTime = 0f;
        _fromStart = false;
        _enablePending = false;
        _playCount++;
    }

    private void Begin(AnimationClip clip)
    {
        _current = clip;
        _clipTime = 0f;
        _playing = true;
        _fromStart = true;
        _playCount++;
    }

    /// <summary>Starts the first clip (in the order added) whose condition holds; a trigger is consumed.</summary>
    private void StartDueClip()
    {
        bool enabling = _enablePending;
        _enablePending = false;
        foreach (var clip in _clips)
        {
            switch (clip.Start)
            {
                case ClipStart.OnEnable when enabling:
                    Begin(clip);
                    return;
                case ClipStart.Trigger when clip.Parameter is not null && ConsumeTrigger(clip.ParameterId):
                    Begin(clip);
                    return;
                case ClipStart.BoolTrue when clip.Parameter is not null && Rises(clip.ParameterId):
                    Begin(clip);
                    return;
            }
        }
    }

    /// <summary>Clears a set trigger; true when it was set.</summary>
    private bool ConsumeTrigger(int id)
    {
        if (Find(id, Kind.Trigger) is not int at || _slots[at].Value == 0) return false;
        _slots[at].Value = 0;
        return true;
    }

    /// <summary>True once for each rise of the bool: it is true and its rise has not started a clip yet.</summary>
    private bool Rises(int id)
    {
        if (Find(id, Kind.Bool) is not int at || _slots[at].Value == 0 || _slots[at].Risen) return false;
        _slots[at].Risen = true;
        return true;
    }

    private int? Find(int id, Kind kind)
    {
        for (int i = 0; i < _slotCount; i++)
            if (_slots[i].Id == id && _slots[i].Kind == kind) return i;
        return null;
    }

    private ref Slot SlotFor(int id, Kind kind)
    {
        if (Find(id, kind) is int at) return ref _slots[at];
        if (_slotCount == _slots.Length) Array.Resize(ref _slots, _slotCount * 2);
        ref var slot = ref _slots[_slotCount++];
        slot = new Slot { Id = id, Kind = kind };
        return ref slot;
    }

    /// <summary>Calls the events in (from, to] (from included at the clip's start); false when an event started
    /// another clip or reset the animator.</summary>
    private bool FireEvents(AnimationClip clip, float from, float to, int play)
    {
        bool includeFrom = _fromStart;
        _fromStart = false;
        var events = clip.Events;
        for (int i = 0; i < events.Count; i++)
        {
            float t = events[i].Time;
            if (t > to) break;
            if (t < from || (t == from && !includeFrom)) continue;
            CallOnBehaviours(events[i].Method);
            if (play != _playCount || !IsLive) return false;
        }
        return true;
    }

    private void CallOnBehaviours(string method)
    {
        bool found = false;
        var components = Owner.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour { Awoken: true } b) continue;
            var m = MethodCache.Find(b.GetType(), method);
            if (m is null) continue;
            found = true;
            b.CallMethod(m);
        }
        if (!found)
            Engine.WarnOnce($"event:{Owner.Name}:{method}", $"Animation event \"{method}\" has no receiver on \"{Owner.Name}\".");
    }
}

/// <summary>When a clip starts by itself.</summary>
public enum ClipStart
{
    /// <summary>When the animator is enabled or its object activated.</summary>
    OnEnable,
    /// <summary>When the trigger named <see cref="AnimationClip.Parameter"/> is set (the clip consumes it).</summary>
    Trigger,
    /// <summary>When the bool named <see cref="AnimationClip.Parameter"/> becomes true.</summary>
    BoolTrue,
    /// <summary>Only by <see cref="Animator.Play"/>.</summary>
    Manual,
}

/// <summary>A named clip of fixed length with method calls at set moments.</summary>
public sealed class AnimationClip
{
    /// <summary>A clip of length seconds (scaled time x the animator's speed); parameter names the trigger or bool
    /// that a Trigger or BoolTrue start waits for.</summary>
    public AnimationClip(string name, float length, ClipStart start = ClipStart.Manual, string? parameter = null)
    {
        Name = name;
        Length = length;
        Start = start;
        Parameter = parameter;
        ParameterId = parameter is null ? 0 : Animator.ParameterId(parameter);
    }

    /// <summary>The name <see cref="Animator.Play"/> looks up.</summary>
    public string Name { get; }
    /// <summary>Length in seconds; a clip of length 0 or less ends at once, after its events at 0.</summary>
    public float Length { get; }
    /// <summary>What starts the clip by itself.</summary>
    public ClipStart Start { get; }
    /// <summary>The trigger or bool the start waits for; null for OnEnable and Manual clips.</summary>
    public string? Parameter { get; }
    /// <summary><see cref="Animator.ParameterId"/> of the parameter; 0 without one.</summary>
    public int ParameterId { get; }
    /// <summary>Starts over at its end instead of holding its last moment.</summary>
    public bool Loop { get; init; }
    /// <summary>(time in seconds from the clip's start, method name on the object's behaviours).</summary>
    public List<(float Time, string Method)> Events { get; } = new();

    /// <summary>Adds an event: the method of this name on the object's behaviours is called when the clip reaches
    /// time seconds; returns the clip for chaining.</summary>
    public AnimationClip At(float time, string method) { Events.Add((time, method)); return this; }
}
