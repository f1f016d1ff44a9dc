namespace Rallimor.Platform;

/// <summary>
/// Animation controller: bool, int and trigger parameters, speed, reset; keeps its state while its object is
/// inactive. Plays named clips that start on a condition, run for their length in scaled time x Speed and call
/// named methods of the object's behaviours at set moments. The renderer reads parameters and clip progress.
/// </summary>
public sealed class Animator : Component
{
    public float Speed { get; set; } = 1f;
    public void SetBool(string name, bool value) => throw new NotImplementedException();
    public bool GetBool(string name) => throw new NotImplementedException();
    public void SetInteger(string name, int value) => throw new NotImplementedException();
    public int GetInteger(string name) => throw new NotImplementedException();
    /// <summary>Sets a trigger; it stays set until a clip consumes it or it is reset.</summary>
    public void SetTrigger(string name) => throw new NotImplementedException();
    public void ResetTrigger(string name) => throw new NotImplementedException();
    public bool GetTrigger(string name) => throw new NotImplementedException();
    /// <summary>Clears every parameter and stops the playing clip.</summary>
    public void Rebind() => throw new NotImplementedException();

    /// <summary>Adds a clip to the controller (scene content).</summary>
    public AnimationClip AddClip(AnimationClip clip) => throw new NotImplementedException();
    /// <summary>The clip playing now, or null.</summary>
    public AnimationClip? CurrentClip => throw new NotImplementedException();
    /// <summary>Progress of the playing clip in [0, 1].</summary>
    public float ClipProgress => throw new NotImplementedException();
    /// <summary>Starts a clip by name at once (as an editor's "Play").</summary>
    public void Play(string clipName) => throw new NotImplementedException();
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
    public AnimationClip(string name, float length, ClipStart start = ClipStart.Manual, string? parameter = null)
    { Name = name; Length = length; Start = start; Parameter = parameter; }

    public string Name { get; }
    public float Length { get; }
    public ClipStart Start { get; }
    public string? Parameter { get; }
    public bool Loop { get; init; }
    /// <summary>(time in seconds from the clip's start, method name on the object's behaviours).</summary>
    public List<(float Time, string Method)> Events { get; } = new();

    public AnimationClip At(float time, string method) { Events.Add((time, method)); return this; }
}
