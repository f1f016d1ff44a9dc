using System.Numerics;
using Rallimor.Hazards;
using Rallimor.Platform;
using Rallimor.Shared;

namespace Rallimor.Scenes;

/// <summary>
/// The eight arena templates of "gameScreen", by opponent index: each its own backdrop and the hazards of its
/// entry in <see cref="ArenaHazardTable"/>. The last arena also holds the castle that the ghost's fade tints, its
/// ambient sound and its rain. Clouds and splashes come from <see cref="SceneryBuilder"/>. A versus match's arenas
/// have no hazards: each stands and aims at the bottom side alone, so the top player's home arena would hurt only
/// the other player; the backdrop, scenery and ambience stay.
/// </summary>
public static class ArenaTemplates
{
    public const int BackdropOrder = -100;
    public const int CastleOrder = -45;
    public static readonly IReadOnlyList<string> ArenaNames = Array.AsReadOnly(new[]
    {
        "Sherwood Forest", "Venta Icenorum", "Westminster Palace", "Ben Nevis",
        "Stirling Bridge", "Avalon Island", "Giant's Causeway", "Kidwelly Castle",
    });
    /// <summary>The backdrop covers the view (half-height 3, 9:16) with room for the camera's drift and tilt.</summary>
    private static readonly Vector2 BackdropSize = new(4.4f, 7.2f);
    private static readonly Vector3 CastlePosition = new(0f, 2.75f, 0f);
    private static readonly Vector2 CastleSize = new(4.4f, 1.6f);

    /// <summary>Creates the templates under the (inactive) holder, with their hazards unless
    /// <paramref name="withHazards"/> is false; returns them by opponent index.</summary>
    public static SceneObject[] Build(Scene scene, SceneObject templatesHolder, bool withHazards = true)
    {
        var effects = HazardEffectTemplates.Build(scene, templatesHolder);
        var splash = SceneryBuilder.SplashTemplate(scene, templatesHolder);
        var arenas = new SceneObject[ArenaNames.Count];
        for (int i = 0; i < arenas.Length; i++)
        {
            arenas[i] = Arena(scene, templatesHolder, i);
            if (withHazards) AddHazards(scene, arenas[i], (Character)i, effects);
            if (i == (int)Character.eiravel) AddCastleKeep(scene, arenas[i]);
            SceneryBuilder.AddTo(scene, arenas[i], (Character)i, splash);
        }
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
        return arena;
    }

    private static void AddHazards(Scene scene, SceneObject arena, Character index, HazardEffectTemplates effects)
    {
        foreach (var hazard in ArenaHazardTable.For(index)) hazard.Build(scene, arena, effects);
    }

    /// <summary>The castle that the ghost's fade tints, the ambient sound that stops when the ghost rises, and the
    /// rain that starts then.</summary>
    private static void AddCastleKeep(Scene scene, SceneObject arena)
    {
        var castle = scene.Create(Names.Objects.Castle, arena);
        castle.LocalPosition = CastlePosition;
        castle.LocalScale = new Vector3(CastleSize.X, CastleSize.Y, 1f);
        var picture = castle.AddComponent<SpriteRenderer>();
        picture.Sprite = SpriteIds.Castle;
        picture.Order = CastleOrder;

        // The desktop synthesises a loop under each of these clip names: dry wind, then the rain.
        scene.Create(Names.Objects.BackgroundAudio, arena).AddComponent(new AmbientSound { clip = new AudioClip(Names.Objects.BackgroundAudio) });
        scene.Create(Names.Objects.Rain, arena).AddComponent(new ArenaRain { sound = new AudioClip(Names.Objects.Rain) });
    }
}
