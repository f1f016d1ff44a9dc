using System.Numerics;

namespace Rallimor.Platform;

/// <summary>Base of everything attached to a <see cref="SceneObject"/>.</summary>
public abstract class Component
{
    public SceneObject Owner { get; internal set; } = null!;
    public Engine Engine => Owner.Engine;
    /// <summary>A disabled behaviour gets no Update; a disabled collider no contacts; a disabled renderer is not drawn.</summary>
    public bool Enabled { get => throw new NotImplementedException(); set => throw new NotImplementedException(); }

    public string Name => Owner.Name;
    public string Tag => Owner.Tag;
    public Vector3 Position { get => Owner.Position; set => Owner.Position = value; }
    public T? GetComponent<T>() where T : class => Owner.GetComponent<T>();
}
