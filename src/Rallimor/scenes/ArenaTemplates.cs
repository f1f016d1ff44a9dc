using System.Numerics;
using Rallimor.Platform;

namespace Rallimor;

/// <summary>
/// The eight arena templates of "gameScreen", by opponent index: each its own backdrop and four hazard slots
/// "obstacleOne" to "obstacleFour", empty and inactive until the arena's hazards are placed in them.
/// </summary>
public static class ArenaTemplates
{
    public const int BackdropOrder = -100;
    public static readonly IReadOnlyList<string> ArenaNames = new[]
    {
        "Sherwood Forest", "Venta Icenorum", "Westminster Palace", "Ben Nevis",
        "Stirling Bridge", "Avalon Island", "Giant's Causeway", "Kidwelly Castle",
    };
    public static readonly IReadOnlyList<string> HazardSlots = new[] { "obstacleOne", "obstacleTwo", "obstacleThree", "obstacleFour" };
    /// <summary>The backdrop covers the view (half-height 3, 9:16) with room for the camera's drift and tilt.</summary>
    private static readonly Vector2 BackdropSize = new(4.4f, 7.2f);

    /// <summary>Creates the templates under the (inactive) holder; returns them by opponent index.</summary>
    public static SceneObject[] Build(Scene scene, SceneObject templatesHolder)
    {
        var arenas = new SceneObject[ArenaNames.Count];
        for (int i = 0; i < arenas.Length; i++) arenas[i] = Arena(scene, templatesHolder, i);
        // The last arena's ambient sound, switched off when its ghost rises.
        scene.Create(GameManager.BackgroundAudioName, arenas[(int)Enemy.eiravel]);
        return arenas;
    }

    private static SceneObject Arena(Scene scene, SceneObject holder, int index)
    {
        var arena = scene.Create(ArenaNames[index], holder);
        var backdrop = scene.Create("backdrop", arena);
        backdrop.LocalScale = new Vector3(BackdropSize.X, BackdropSize.Y, 1f);
        var renderer = backdrop.AddComponent<SpriteRenderer>();
        renderer.Sprite = SpriteIds.Arena(index);
        renderer.Order = BackdropOrder;
        foreach (var slot in HazardSlots) scene.Create(slot, arena).SetActive(false);
        return arena;
    }
}
