using Rallimor.Platform;

namespace Rallimor;

/// <summary>The game's scenes by name; every host registers them through this one list.</summary>
public static class GameScenes
{
    public static void Register(Engine engine)
    {
        engine.RegisterScene(StartScreenBuilder.SceneName, StartScreenBuilder.Build);
        engine.RegisterScene(MapScreenBuilder.SceneName, MapScreenBuilder.Build);
        engine.RegisterScene(GameScreenBuilder.SceneName, GameScreenBuilder.Build);
        engine.RegisterScene(DemoSceneBuilder.SceneName, DemoSceneBuilder.Build);
    }
}
