using Rallimor.Frontend;
using Rallimor.Platform;

namespace Rallimor.Scenes;

/// <summary>The game's scenes by name; every host registers them through this one list.</summary>
public static class GameScenes
{
    private static readonly (string Name, Action<Scene> Build)[] Builders =
    {
        (StartScreenBuilder.SceneName, StartScreenBuilder.Build),
        (MapScreenBuilder.SceneName, MapScreenBuilder.Build),
        (GameScreenBuilder.SceneName, GameScreenBuilder.Build),
        (DemoSceneBuilder.SceneName, DemoSceneBuilder.Build),
    };

    /// <summary>
    /// Must stay below Builders: static initializers run in textual order, and Builders would still
    /// be null above it.
    /// </summary>
    public static IReadOnlyList<string> Names { get; } = Array.AsReadOnly(Builders.Select(b => b.Name).ToArray());

    public static void Register(Engine engine)
    {
        foreach (var (name, build) in Builders) engine.RegisterScene(name, build);
        // The player's keys and buttons, before the first frame's input is read.
        StoredBindings.Of(engine);
    }
}
