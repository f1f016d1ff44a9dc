using System.Collections;
using System.Numerics;

namespace Rallimor.Platform;

/// <summary>
/// Base of every game behaviour. Life cycle: Awake on creation, OnEnable on each activation, Start before the
/// first Update, Update every frame while active and enabled, OnDisable on deactivation.
/// When a scene loads, every object's Awake and OnEnable run before any Start.
/// </summary>
public abstract class Behaviour : Component
{
    public virtual void Awake() { }
    public virtual void OnEnable() { }
    public virtual void Start() { }
    public virtual void Update() { }
    public virtual void OnDisable() { }
    public virtual void OnDestroy() { }
    public virtual void OnTriggerEnter2D(Collider2D other) { }
    public virtual void OnTriggerStay2D(Collider2D other) { }
    public virtual void OnTriggerExit2D(Collider2D other) { }
    /// <summary>The object's drawing left every camera's view.</summary>
    public virtual void OnBecameInvisible() { }

    public GameTime Time => Engine.Time;
    public RandomSource Random => Engine.Random;
    public Services Services => Engine.Services;

    /// <summary>Active object by name in the current scene, or null.</summary>
    public SceneObject? Find(string name) => Engine.Scene.Find(name);
    public SceneObject Instantiate(SceneObject template, Vector3 position, float rotation = 0f, SceneObject? parent = null)
        => Engine.Scene.Instantiate(template, position, rotation, parent);
    public SceneObject Instantiate(SceneObject template, SceneObject? parent = null)
        => Engine.Scene.Instantiate(template, parent);
    /// <summary>Removes the object after delay seconds of scaled time (0: at the end of this frame).</summary>
    public void Destroy(SceneObject? obj, float delay = 0f) => Engine.Scene.Destroy(obj, delay);
    public static bool Exists(SceneObject? obj) => obj is { Exists: true };

    /// <summary>Starts a timed sequence; it runs synchronously up to its first wait.</summary>
    public Sequence StartSequence(IEnumerator routine) => throw new NotImplementedException();
    /// <summary>Starts the parameterless IEnumerator method of this name.</summary>
    public Sequence StartSequence(string methodName) => throw new NotImplementedException();
    public void StopSequence(Sequence sequence) => throw new NotImplementedException();
    /// <summary>Stops every sequence started by this behaviour.</summary>
    public void StopAllSequences() => throw new NotImplementedException();

    /// <summary>Calls the parameterless method of this name after delay seconds of scaled time.</summary>
    public void Invoke(string methodName, float delay) => throw new NotImplementedException();
    public void InvokeRepeating(string methodName, float delay, float interval) => throw new NotImplementedException();
    /// <summary>Cancels every pending call of this name on this behaviour.</summary>
    public void CancelInvoke(string methodName) => throw new NotImplementedException();
    public void CancelInvoke() => throw new NotImplementedException();
    public bool IsInvoking(string methodName) => throw new NotImplementedException();
}
