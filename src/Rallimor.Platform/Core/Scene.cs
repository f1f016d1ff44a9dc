using System.Numerics;

namespace Rallimor.Platform;

/// <summary>The objects of one loaded scene, in creation order.</summary>
public sealed class Scene
{
    internal Scene(Engine engine, string name) { Engine = engine; Name = name; }

    public Engine Engine { get; }
    public string Name { get; }

    /// <summary>Creates an object (active) at the root or under a parent. Behaviours added while a scene is being
    /// built get Awake/OnEnable once the build finishes; added later, at once.</summary>
    public SceneObject Create(string name, SceneObject? parent = null) => throw new NotImplementedException();
    /// <summary>Active object by name, or null.</summary>
    public SceneObject? Find(string name) => throw new NotImplementedException();
    /// <summary>Every object with this tag that is active in the hierarchy.</summary>
    public IReadOnlyList<SceneObject> FindWithTag(string tag) => throw new NotImplementedException();
    /// <summary>Root objects, active or not.</summary>
    public IReadOnlyList<SceneObject> Roots => throw new NotImplementedException();

    /// <summary>Deep copy of a template with its children and components; the copy keeps the template's own active
    /// flags (templates are kept under an inactive holder, so they are neither found nor updated). References that
    /// point inside the template's hierarchy are remapped to the copy. Runs the copy's Awake and OnEnable before
    /// returning.</summary>
    public SceneObject Instantiate(SceneObject template, Vector3 position, float rotation = 0f, SceneObject? parent = null)
        => throw new NotImplementedException();
    public SceneObject Instantiate(SceneObject template, SceneObject? parent = null) => throw new NotImplementedException();
    /// <summary>Removal after delay seconds of scaled time (0: at the end of this frame). Twice, or on a removed object: nothing.</summary>
    public void Destroy(SceneObject? obj, float delay = 0f) => throw new NotImplementedException();
}
