using System.Numerics;

namespace Rallimor.Platform;

/// <summary>
/// One running game: clocks, random source, services, the current scene and the frame loop.
/// Holds every value that would otherwise be static, so two engines never see each other.
/// Frame order: clocks; requested scene load; pending Starts; input (interface first); trigger contacts;
/// Updates in creation order; due sequences and scheduled calls; animation clips; deferred removals.
/// Drawing is the desktop's business, after Step.
/// </summary>
public sealed class Engine
{
    public Engine(Services services, int seed) => throw new NotImplementedException();

    public GameTime Time { get; } = new();
    public RandomSource Random { get; } = null!;
    public Services Services { get; }= null!;
    /// <summary>The loaded scene; an empty scene before the first load.</summary>
    public Scene Scene { get; } = null!;
    public string SceneName => Scene.Name;

    /// <summary>Screen size in pixels (top-left origin, y down).</summary>
    public Vector2 ScreenSize { get; set; } = new(1080, 1920);
    /// <summary>True where the mouse stands in for touch (desktop and headless).</summary>
    public bool IsEditor { get; set; } = true;

    /// <summary>Scene builders by name.</summary>
    public void RegisterScene(string name, Action<Scene> build) => throw new NotImplementedException();
    /// <summary>Requests a scene load; it happens at the start of the next frame and replaces the current scene.</summary>
    public void LoadScene(string name) => throw new NotImplementedException();
    /// <summary>Fired after a scene has been built, before its Starts (for saving preferences on scene change).</summary>
    public event Action<string>? SceneLoaded;

    /// <summary>Runs one frame with the given real delta (capped at <see cref="GameTime.MaxDelta"/>).</summary>
    public void Step(float realDelta) => throw new NotImplementedException();

    /// <summary>Engine-wide values that a game would keep in static fields ("class-wide" instances).</summary>
    public T? GetShared<T>() where T : class => throw new NotImplementedException();
    public void SetShared<T>(T? value) where T : class => throw new NotImplementedException();

    /// <summary>The main camera of the scene (first active camera), or null.</summary>
    public Camera? MainCamera => throw new NotImplementedException();
}
