using System.Numerics;
using Rallimor.Platform;

namespace Rallimor;

/// <summary>
/// Drives the real game without a window: fixed steps, recording services, the pointer in screen or world
/// coordinates. Used by tests, the benchmark and tools.
/// </summary>
public sealed class HeadlessHost
{
    public HeadlessHost(int seed, IPreferences? preferences = null, Vector2? screenSize = null) => throw new NotImplementedException();

    public Engine Engine { get; } = null!;
    public IPreferences Preferences { get; } = null!;
    public string SceneName => Engine.SceneName;

    /// <summary>Requests the scene and steps one frame so that it is loaded and started.</summary>
    public void LoadScene(string name) => throw new NotImplementedException();
    public void Step(float delta = 1f / 60f) => throw new NotImplementedException();
    public void RunFor(float seconds, float delta = 1f / 60f) => throw new NotImplementedException();
    /// <summary>Steps until the condition holds; false on timeout (seconds of real frames).</summary>
    public bool RunUntil(Func<bool> condition, float timeout, float delta = 1f / 60f) => throw new NotImplementedException();

    public SceneObject? Find(string name) => Engine.Scene.Find(name);
    /// <summary>The first component of this type on any object of the scene (active or not).</summary>
    public T Get<T>() where T : class => throw new NotImplementedException();

    // Pointer (the primary mouse button), screen pixels, top-left origin.
    public void Down(Vector2 screen) => throw new NotImplementedException();
    public void Move(Vector2 screen) => throw new NotImplementedException();
    public void Up() => throw new NotImplementedException();
    /// <summary>Down, one frame, up, one frame.</summary>
    public void Tap(Vector2 screen) => throw new NotImplementedException();
    public Vector2 WorldToScreen(Vector3 world) => throw new NotImplementedException();
    /// <summary>Presses and releases an interface button by object name.</summary>
    public void Click(string buttonObjectName) => throw new NotImplementedException();

    public HeadlessAudio Audio { get; } = null!;
    public HeadlessHaptics Haptics { get; } = null!;
    public HeadlessAds Ads { get; } = null!;
    public RecordingLog Log { get; } = null!;
    public HeadlessBrowser Browser { get; } = null!;
    public HeadlessFrameRate FrameRate { get; } = null!;
    public HeadlessRain Rain { get; } = null!;
}
