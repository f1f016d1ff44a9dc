using System.Numerics;

namespace Rallimor.Platform;

/// <summary>The objects of one loaded scene, in creation order.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> _objects = new();
    private readonly List<SceneObject> _roots = new();
    // Room for the removals that effects ask for at once, so that play's first ones make nothing.
    private readonly List<SceneObject> _removals = new(16);
    private readonly List<Behaviour> _pendingStarts = new();
    private readonly EffectPool _pool = new();
    private bool _compact;

    internal Scene(Engine engine, string name) { Engine = engine; Name = name; }

    /// <summary>The engine that loaded this scene.</summary>
    public Engine Engine { get; }
    /// <summary>The name the scene was registered and loaded under.</summary>
    public string Name { get; }

    /// <summary>Creates an object (active) at the root or under a parent. Behaviours added while a scene is being
    /// built get Awake/OnEnable once the build finishes; added later, at once.</summary>
    public SceneObject Create(string name, SceneObject? parent = null)
    {
        var obj = new SceneObject(this, name);
        if (parent is { Removed: false } && parent.Scene == this) obj.ParentNode = parent;
        Attach(obj);
        _objects.Add(obj);
        return obj;
    }

    /// <summary>Active object by name (first in creation order), or null.</summary>
    public SceneObject? Find(string name)
    {
        foreach (var obj in _objects)
            if (obj.Name == name && obj.ActiveInHierarchy) return obj;
        return null;
    }

    /// <summary>Every object with this tag that is active in the hierarchy.</summary>
    public IReadOnlyList<SceneObject> FindWithTag(string tag)
    {
        var found = new List<SceneObject>();
        foreach (var obj in _objects)
            if (obj.Tag == tag && obj.ActiveInHierarchy) found.Add(obj);
        return found;
    }

    /// <summary>Root objects, active or not.</summary>
    public IReadOnlyList<SceneObject> Roots => _roots;
    /// <summary>Every object of the scene, active or not, in creation order.</summary>
    public IReadOnlyList<SceneObject> Objects => _objects;

    /// <summary>Deep copy of a template with its children and components; the copy keeps the template's own active
    /// flags (templates are kept under an inactive holder, so they are neither found nor updated). References that
    /// point inside the template's hierarchy are remapped to the copy; other references are shared, and event
    /// handlers are not copied. The copy keeps the template's names. It is placed at the world position and
    /// rotation given, under parent or at the root, and runs its Awake and OnEnable before returning.</summary>
    public SceneObject Instantiate(SceneObject template, Vector3 position, float rotation = 0f, SceneObject? parent = null)
    {
        var copy = Engine.Cloner.Copy(this, template, parent);
        copy.Position = position;
        copy.Rotation = rotation;
        ActivateCopy(copy);
        return copy;
    }

    /// <summary>Copy placed under parent (or at the root) with the template's local transform.</summary>
    public SceneObject Instantiate(SceneObject template, SceneObject? parent = null)
    {
        var copy = Engine.Cloner.Copy(this, template, parent);
        ActivateCopy(copy);
        return copy;
    }

    /// <summary>Like <see cref="Instantiate(SceneObject, Vector3, float, SceneObject?)"/>, for short-lived effects:
    /// when the copy's removal comes due it is kept for the next spawn of the same template instead, and that spawn
    /// gets it back reset to the template (see <see cref="EffectPool"/>). A handle kept to such a copy must be
    /// checked with Exists: once the copy is spawned again, the handle reaches its new use.</summary>
    public SceneObject Spawn(SceneObject template, Vector3 position, float rotation = 0f, SceneObject? parent = null)
    {
        var copy = _pool.Take(this, template, parent);
        if (copy is null)
        {
            copy = Engine.Cloner.Copy(this, template, parent);
            EffectPool.Mark(template, copy);
        }
        copy.Position = position;
        copy.Rotation = rotation;
        if (copy.ActiveSelf) ActivateCopy(copy);
        else copy.SetActive(template.ActiveSelf);
        return copy;
    }

    /// <summary>Keeps a copy of an effect template ready for <see cref="Spawn"/> (at a scene's start, so that play
    /// does not pay for the first copy).</summary>
    public void Prewarm(SceneObject template) => _pool.Prewarm(this, template);

    /// <summary>Removal after delay seconds of scaled time (0: at the end of this frame). Twice, or on a removed object: nothing.</summary>
    public void Destroy(SceneObject? obj, float delay = 0f)
    {
        if (obj is null || !obj.Exists || obj.Scene != this) return;
        double at = delay > 0f ? Engine.Time.Time + delay : double.NegativeInfinity;
        if (double.IsNaN(obj.RemoveAt))
        {
            obj.RemoveAt = at;
            _removals.Add(obj);
        }
        else obj.RemoveAt = Math.Min(obj.RemoveAt, at);
    }

    internal ComponentRegistry Components { get; } = new();
    /// <summary>While the scene's builder runs, activations wait for <see cref="FinishBuild"/>.</summary>
    internal bool Building { get; set; }

    internal void Register(Component component)
    {
        component.Id = Engine.NextComponentId();
        if (component is Behaviour b)
        {
            var type = b.GetType();
            b.Updates = MethodCache.Overrides(type, nameof(Behaviour.Update));
            b.WatchesView = MethodCache.Overrides(type, nameof(Behaviour.OnBecameInvisible));
        }
        Components.Add(component);
    }

    /// <summary>A component just added to an object: Awake and OnEnable at once when its object is active.</summary>
    internal void ActivateAdded(Component component)
    {
        if (Building || !component.Owner.ActiveInHierarchy) return;
        if (component is Behaviour { Awoken: false } b)
        {
            b.Awoken = true;
            b.Awake();
        }
        RefreshLive(component);
    }

    internal void RefreshLive(Component component)
    {
        if (Building) return;
        var owner = component.Owner;
        bool live = !component.IsRemoved && component.Enabled && owner.ActiveInHierarchy
                    && component is not Behaviour { Awoken: false };
        component.SetLive(live);
    }

    internal void HierarchyActiveChanged(SceneObject obj, bool nowActive)
    {
        if (Building) return;
        if (nowActive)
        {
            AwakeSubtree(obj);
            RefreshSubtree(obj);
        }
        else DeactivateSubtree(obj, removing: false);
    }

    internal void Attach(SceneObject obj)
    {
        if (obj.ParentNode is { } parent) parent.ChildList.Add(obj);
        else _roots.Add(obj);
    }

    internal void Detach(SceneObject obj)
    {
        if (obj.ParentNode is { } parent) parent.ChildList.Remove(obj);
        else _roots.Remove(obj);
    }

    internal void AddPendingStart(Behaviour behaviour) => _pendingStarts.Add(behaviour);

    /// <summary>Every Awake, then every OnEnable, of the objects built by the scene's builder.</summary>
    internal void FinishBuild()
    {
        Building = false;
        int count = _objects.Count;
        for (int i = 0; i < count; i++)
            if (_objects[i].ActiveInHierarchy) AwakeComponents(_objects[i]);
        for (int i = 0; i < count; i++)
            if (_objects[i].ActiveInHierarchy) RefreshComponents(_objects[i]);
    }

    internal void RunPendingStarts()
    {
        for (int i = 0; i < _pendingStarts.Count; i++)
        {
            var b = _pendingStarts[i];
            b.PendingStart = false;
            if (!b.IsLive || b.Started) continue;
            b.Started = true;
            b.Start();
        }
        _pendingStarts.Clear();
    }

    internal void RunUpdates()
    {
        var pass = Components.LiveUpdates.BeginPass(Engine.LastComponentId);
        while (pass.Next(out var b))
            if (b.Started) b.Update();
    }

    /// <summary>Removes the objects whose removal is due at the scaled time now.</summary>
    internal void RunRemovals(double now)
    {
        for (int i = 0; i < _removals.Count; i++)
        {
            var obj = _removals[i];
            if (obj.Removed || !(obj.RemoveAt <= now + Scheduler.ClockTolerance)) continue;
            if (!_pool.Keep(obj)) Remove(obj, detach: true);
            _compact = true;
        }
        if (!_compact) return;
        _removals.RemoveAll(static o => o.Removed || double.IsNaN(o.RemoveAt));
        _objects.RemoveAll(static o => o.Removed);
        Components.Compact();
        _compact = false;
    }

    /// <summary>Removes every object (scene change).</summary>
    internal void Unload()
    {
        for (int i = 0; i < _roots.Count; i++) Remove(_roots[i], detach: false);
        _roots.Clear();
        _pendingStarts.Clear();
    }

    private void ActivateCopy(SceneObject copy)
    {
        if (Building || !copy.ActiveInHierarchy) return;
        AwakeSubtree(copy);
        RefreshSubtree(copy);
    }

    private void Remove(SceneObject obj, bool detach)
    {
        if (obj.Removed) return;
        if (obj.ActiveInHierarchy) DeactivateSubtree(obj, removing: true);
        DestroySubtree(obj);
        if (detach) Detach(obj);
        MarkRemoved(obj);
        _compact = true;
    }

    private static void AwakeComponents(SceneObject obj)
    {
        var components = obj.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour { Awoken: false } b) continue;
            b.Awoken = true;
            b.Awake();
        }
    }

    private void RefreshComponents(SceneObject obj)
    {
        var components = obj.ComponentList;
        for (int i = 0; i < components.Count; i++) RefreshLive(components[i]);
    }

    private static void AwakeSubtree(SceneObject obj)
    {
        if (!obj.ActiveInHierarchy) return;
        AwakeComponents(obj);
        var children = obj.ChildList;
        for (int i = 0; i < children.Count; i++) AwakeSubtree(children[i]);
    }

    private void RefreshSubtree(SceneObject obj)
    {
        if (!obj.ActiveInHierarchy) return;
        RefreshComponents(obj);
        var children = obj.ChildList;
        for (int i = 0; i < children.Count; i++) RefreshSubtree(children[i]);
    }

    /// <summary>OnDisable of the live components and the end of every sequence of the subtree's behaviours.
    /// On removal the object still counts as active, so its components are put to rest directly.</summary>
    private void DeactivateSubtree(SceneObject obj, bool removing)
    {
        var components = obj.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Behaviour b) b.StopAllSequences();
            if (removing) components[i].SetLive(false);
            else RefreshLive(components[i]);
        }
        var children = obj.ChildList;
        for (int i = 0; i < children.Count; i++) DeactivateSubtree(children[i], removing);
    }

    private static void DestroySubtree(SceneObject obj)
    {
        var components = obj.ComponentList;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Behaviour { Awoken: true } b)
            {
                b.StopAllSequences();
                b.OnDestroy();
            }
        var children = obj.ChildList;
        for (int i = 0; i < children.Count; i++) DestroySubtree(children[i]);
    }

    private static void MarkRemoved(SceneObject obj)
    {
        obj.Removed = true;
        foreach (var c in obj.ComponentList)
        {
            c.IsRemoved = true;
            c.SetLive(false);
        }
        foreach (var child in obj.ChildList) MarkRemoved(child);
    }
}
