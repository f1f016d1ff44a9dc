using System.Numerics;

namespace Rallimor.Platform;

/// <summary>
/// A node of the scene: name, tag, active flag, parent and children, local transform and components.
/// World position, rotation and scale follow the parents.
/// </summary>
public sealed class SceneObject
{
    internal SceneObject(Scene scene, string name) { Scene = scene; Name = name; }

    public Scene Scene { get; }
    public Engine Engine => Scene.Engine;
    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";

    /// <summary>False once the object has been removed; every call on a removed object does nothing.</summary>
    public bool Exists => throw new NotImplementedException();
    public bool ActiveSelf => throw new NotImplementedException();
    public bool ActiveInHierarchy => throw new NotImplementedException();
    /// <summary>Activating runs OnEnable of its behaviours at once; deactivating runs OnDisable, stops their sequences and ends contacts.</summary>
    public void SetActive(bool active) => throw new NotImplementedException();

    public SceneObject? Parent => throw new NotImplementedException();
    public IReadOnlyList<SceneObject> Children => throw new NotImplementedException();
    /// <summary>Re-parents; keepWorld keeps the world transform.</summary>
    public void SetParent(SceneObject? parent, bool keepWorld = false) => throw new NotImplementedException();
    /// <summary>Direct or nested child by name, active or not; null when absent.</summary>
    public SceneObject? FindChild(string name) => throw new NotImplementedException();

    public Vector3 LocalPosition { get; set; }
    /// <summary>Rotation about the view axis, degrees, counter-clockwise.</summary>
    public float LocalRotation { get; set; }
    public Vector3 LocalScale { get; set; } = Vector3.One;
    public Vector3 Position { get => throw new NotImplementedException(); set => throw new NotImplementedException(); }
    public float Rotation { get => throw new NotImplementedException(); set => throw new NotImplementedException(); }
    public Vector3 WorldScale => throw new NotImplementedException();

    /// <summary>Adds a component; for a behaviour on an object of a loaded scene, runs Awake and (if active) OnEnable at once.</summary>
    public T AddComponent<T>() where T : Component, new() => throw new NotImplementedException();
    public T? GetComponent<T>() where T : class => throw new NotImplementedException();
    public IReadOnlyList<T> GetComponents<T>() where T : class => throw new NotImplementedException();
    /// <summary>Own or any descendant's component, inactive included.</summary>
    public T? GetComponentInChildren<T>() where T : class => throw new NotImplementedException();
    public IReadOnlyList<T> GetComponentsInChildren<T>() where T : class => throw new NotImplementedException();

    public override string ToString() => Name;
}
