using System.Numerics;
using System.Runtime.CompilerServices;

namespace Rallimor.Platform;

/// <summary>
/// A node of the scene: name, tag, active flag, parent and children, local transform and components.
/// World position, rotation and scale follow the parents.
/// </summary>
public sealed class SceneObject
{
    private readonly List<SceneObject> _children = new();
    private readonly List<Component> _components = new();
    private SceneObject? _parent;
    private bool _activeSelf = true;

    internal SceneObject(Scene scene, string name) { Scene = scene; Name = name; }

    /// <summary>The scene the object belongs to.</summary>
    public Scene Scene { get; }
    /// <summary>The engine running the object's scene.</summary>
    public Engine Engine => Scene.Engine;
    /// <summary>The name that <see cref="Scene.Find"/> and <see cref="FindChild"/> look up; copies keep their
    /// template's.</summary>
    public string Name { get; set; }
    /// <summary>The tag that <see cref="Scene.FindWithTag"/> looks up; "Untagged" unless set.</summary>
    public string Tag { get; set; } = "Untagged";

    /// <summary>False once the object has been removed, or while a spawned effect is kept for reuse (see
    /// <see cref="Scene.Spawn"/>); every call on a removed object does nothing.</summary>
    public bool Exists => !Removed && !Kept;
    /// <summary>The object's own active flag, whatever its parents'.</summary>
    public bool ActiveSelf => _activeSelf;
    /// <summary>Active itself with every parent active, and not removed.</summary>
    public bool ActiveInHierarchy
    {
        get
        {
            for (var o = this; o is not null; o = o._parent)
                if (!o._activeSelf || o.Removed) return false;
            return true;
        }
    }

    /// <summary>Activating runs OnEnable of its behaviours at once; deactivating runs OnDisable, stops their sequences
    /// and ends contacts. A removed object, or one kept for reuse, stays as it is.</summary>
    public void SetActive(bool active)
    {
        if (!Exists || _activeSelf == active) return;
        bool was = ActiveInHierarchy;
        _activeSelf = active;
        if (ActiveInHierarchy != was) Scene.HierarchyActiveChanged(this, !was);
    }

    /// <summary>The parent object, or null at the root.</summary>
    public SceneObject? Parent => _parent;
    /// <summary>Direct children, in the order they were attached.</summary>
    public IReadOnlyList<SceneObject> Children => _children;

    /// <summary>Re-parents; keepWorld keeps the world transform. A parent inside this object's own subtree, or
    /// from another scene, is refused.</summary>
    public void SetParent(SceneObject? parent, bool keepWorld = false)
    {
        if (Removed || parent == _parent) return;
        if (parent is not null && (parent.Removed || parent.Scene != Scene || parent.IsInSubtreeOf(this))) return;
        var position = Position;
        var rotation = Rotation;
        var scale = WorldScale;
        bool was = ActiveInHierarchy;
        Scene.Detach(this);
        _parent = parent;
        Scene.Attach(this);
        if (keepWorld)
        {
            Position = position;
            Rotation = rotation;
            var ps = parent?.WorldScale ?? Vector3.One;
            LocalScale = new Vector3(Divide(scale.X, ps.X), Divide(scale.Y, ps.Y), Divide(scale.Z, ps.Z));
        }
        if (ActiveInHierarchy != was) Scene.HierarchyActiveChanged(this, !was);
    }

    /// <summary>Direct or nested child by name, active or not (depth first); null when absent.</summary>
    public SceneObject? FindChild(string name)
    {
        foreach (var child in _children)
        {
            if (child.Name == name) return child;
            var nested = child.FindChild(name);
            if (nested is not null) return nested;
        }
        return null;
    }

    /// <summary>Position relative to the parent (world position at the root).</summary>
    public Vector3 LocalPosition { get; set; }
    /// <summary>Rotation about the view axis, degrees, counter-clockwise.</summary>
    public float LocalRotation { get; set; }
    /// <summary>Scale relative to the parent.</summary>
    public Vector3 LocalScale { get; set; } = Vector3.One;

    /// <summary>World position, through the parents' transforms.</summary>
    public Vector3 Position
    {
        // Optimised from the first call, for the trigger pass (see TriggerContacts.Run).
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        get => _parent is null ? LocalPosition : _parent.TransformPoint(LocalPosition);
        set => LocalPosition = _parent is null ? value : _parent.InverseTransformPoint(value);
    }

    /// <summary>World rotation, degrees, counter-clockwise: the parents' rotations plus the local one.</summary>
    public float Rotation
    {
        get => _parent is null ? LocalRotation : _parent.Rotation + LocalRotation;
        set => LocalRotation = _parent is null ? value : value - _parent.Rotation;
    }

    /// <summary>World scale: the local scale multiplied by every parent's.</summary>
    public Vector3 WorldScale
    {
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        get => _parent is null ? LocalScale : _parent.WorldScale * LocalScale;
    }

    /// <summary>A point in this object's local space, in world space.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Vector3 TransformPoint(Vector3 local)
    {
        var s = WorldScale;
        var turned = Mathx.Rotate(new Vector2(local.X * s.X, local.Y * s.Y), Rotation);
        var p = Position;
        return new Vector3(p.X + turned.X, p.Y + turned.Y, p.Z + local.Z * s.Z);
    }

    /// <summary>A world point, in this object's local space.</summary>
    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var s = WorldScale;
        var p = Position;
        var d = Mathx.Rotate(new Vector2(world.X - p.X, world.Y - p.Y), -Rotation);
        return new Vector3(Divide(d.X, s.X), Divide(d.Y, s.Y), Divide(world.Z - p.Z, s.Z));
    }

    /// <summary>Adds a component; for a behaviour on an active object of a loaded scene, runs Awake and OnEnable at once.</summary>
    public T AddComponent<T>() where T : Component, new() => Attach(new T());

    /// <summary>
    /// Adds a component made by the caller, typically with an object initializer, so that references it cannot do
    /// without are init-only: <c>obj.AddComponent(new Follow { target = ball })</c>. The initializer has run
    /// before the component is attached, so Awake sees what it set: at once for a behaviour on an active object of
    /// a loaded scene, as with <see cref="AddComponent{T}()"/>; in a scene being built, when the build ends; on an
    /// inactive object, at its first activation. The component takes its place among the object's components, and
    /// in the frame's update order, now, not when it was made. A component that belongs to an object already is
    /// refused with an <see cref="ArgumentException"/>.
    /// </summary>
    public T AddComponent<T>(T component) where T : Component
    {
        ArgumentNullException.ThrowIfNull(component);
        if (component.Owner is not null)
            throw new ArgumentException($"The {component.GetType().Name} to add to \"{Name}\" already belongs to \"{component.Owner.Name}\".", nameof(component));
        return Attach(component);
    }

    private T Attach<T>(T component) where T : Component
    {
        component.Owner = this;
        if (Removed)
        {
            component.IsRemoved = true;
            return component;
        }
        _components.Add(component);
        Scene.Register(component);
        Scene.ActivateAdded(component);
        return component;
    }

    /// <summary>First component of type T on this object, or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t) return t;
        return null;
    }

    /// <summary>Every component of type T on this object, in the order they were added (a new list each call).</summary>
    public IReadOnlyList<T> GetComponents<T>() where T : class
    {
        var found = new List<T>();
        foreach (var c in _components)
            if (c is T t) found.Add(t);
        return found;
    }

    /// <summary>Own or any descendant's component, inactive included.</summary>
    public T? GetComponentInChildren<T>() where T : class
    {
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in _children)
        {
            var found = child.GetComponentInChildren<T>();
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Every component of type T on this object and its descendants, inactive included, depth first (a new
    /// list each call).</summary>
    public IReadOnlyList<T> GetComponentsInChildren<T>() where T : class
    {
        var found = new List<T>();
        CollectComponents(found);
        return found;
    }

    /// <summary>Like <see cref="GetComponentsInChildren{T}()"/>, into a list of the caller's (cleared first).</summary>
    public void GetComponentsInChildren<T>(List<T> into) where T : class
    {
        into.Clear();
        CollectComponents(into);
    }

    /// <summary>The object's name.</summary>
    public override string ToString() => Name;

    internal bool Removed { get; set; }
    /// <summary>The template this object was spawned from for reuse (see <see cref="Scene.Spawn"/>), or null.</summary>
    internal SceneObject? PoolTemplate { get; set; }
    /// <summary>Kept for reuse: switched off and not there for the game until spawned again.</summary>
    internal bool Kept { get; set; }
    /// <summary>Scaled clock time of a requested removal; NaN when none is requested.</summary>
    internal double RemoveAt { get; set; } = double.NaN;
    internal List<Component> ComponentList => _components;
    internal List<SceneObject> ChildList => _children;

    /// <summary>Makes room for this many children more than it has, for an object that effects are attached to in
    /// play, so that attaching them makes nothing.</summary>
    public void ReserveChildren(int more) => _children.EnsureCapacity(_children.Count + more);
    internal SceneObject? ParentNode { get => _parent; set => _parent = value; }
    internal bool ActiveSelfFlag { set => _activeSelf = value; }

    private bool IsInSubtreeOf(SceneObject ancestor)
    {
        for (var o = this; o is not null; o = o._parent)
            if (o == ancestor) return true;
        return false;
    }

    private void CollectComponents<T>(List<T> found) where T : class
    {
        foreach (var c in _components)
            if (c is T t) found.Add(t);
        foreach (var child in _children) child.CollectComponents(found);
    }

    private static float Divide(float value, float by) => by == 0f ? 0f : value / by;
}
