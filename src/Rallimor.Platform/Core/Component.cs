using System.Numerics;

namespace Rallimor.Platform;

/// <summary>Base of everything attached to a <see cref="SceneObject"/>.</summary>
public abstract class Component
{
    private bool _enabled = true;

    /// <summary>The object this component is attached to.</summary>
    public SceneObject Owner { get; internal set; } = null!;
    /// <summary>The engine running the owner's scene.</summary>
    public Engine Engine => Owner.Engine;
    /// <summary>A disabled behaviour gets no Update; a disabled collider no contacts; a disabled renderer is not drawn.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            Owner?.Scene.RefreshLive(this);
        }
    }

    /// <summary>The owner's name.</summary>
    public string Name => Owner.Name;
    /// <summary>The owner's tag.</summary>
    public string Tag => Owner.Tag;
    /// <summary>The owner's world position.</summary>
    public Vector3 Position { get => Owner.Position; set => Owner.Position = value; }
    /// <summary>First component of type T on the owner, or null.</summary>
    public T? GetComponent<T>() where T : class => Owner.GetComponent<T>();

    /// <summary>Engine-wide creation number (contact keys).</summary>
    internal int Id { get; set; }
    /// <summary>Enabled on an object active in the hierarchy, with its activation done.</summary>
    internal bool IsLive { get; private set; }
    internal bool IsRemoved { get; set; }

    internal void SetLive(bool live)
    {
        if (IsLive == live) return;
        IsLive = live;
        Owner.Scene.Components.LiveChanged(this, live);
        if (live) OnBecameLive();
        else OnBecameDormant();
    }

    /// <summary>The component became enabled on an active object.</summary>
    internal virtual void OnBecameLive() { }
    /// <summary>The component was disabled, or its object deactivated or removed.</summary>
    internal virtual void OnBecameDormant() { }

    /// <summary>Takes the template's settings again and drops what the last use left, for a kept copy that is
    /// spawned anew (see <see cref="Scene.Spawn"/>); the object is switched off while this runs. The engine's
    /// kinds that an effect is made of override it; the rest keep their state.</summary>
    internal virtual void ResetFrom(Component template) { }

    internal Component CloneShallow() => (Component)MemberwiseClone();

    /// <summary>Runs on a fresh shallow copy (template instancing): resets the engine's bookkeeping and gives
    /// the copy its own copies of mutable state that field remapping does not cover.</summary>
    internal virtual void PrepareCopy()
    {
        IsLive = false;
        IsRemoved = false;
    }
}
