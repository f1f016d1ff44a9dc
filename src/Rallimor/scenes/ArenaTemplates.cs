using System.Numerics;
using Rallimor.Platform;

namespace Rallimor;

/// <summary>
/// The eight arena templates of "gameScreen", by opponent index: each its own backdrop and its hazards under the
/// names "obstacleOne" to "obstacleFour". Hazards that switch themselves off after acting stand under the first
/// two names, which are re-armed before every point; the soldiers and the waves, which stay, under the other two.
/// The last arena also holds the castle that the ghost's fade tints, its ambient sound and its rain. Clouds and
/// splashes come from <see cref="SceneryBuilder"/>.
/// </summary>
public static class ArenaTemplates
{
    public const int BackdropOrder = -100;
    public const int CastleOrder = -45;
    public static readonly IReadOnlyList<string> ArenaNames = new[]
    {
        "Sherwood Forest", "Venta Icenorum", "Westminster Palace", "Ben Nevis",
        "Stirling Bridge", "Avalon Island", "Giant's Causeway", "Kidwelly Castle",
    };
    /// <summary>The backdrop covers the view (half-height 3, 9:16) with room for the camera's drift and tilt.</summary>
    private static readonly Vector2 BackdropSize = new(4.4f, 7.2f);
    private static readonly Vector3 CastlePosition = new(0f, 2.75f, 0f);
    private static readonly Vector2 CastleSize = new(4.4f, 1.6f);
    /// <summary>Soldiers stand just outside the sidelines (x 1.35), so only a player near the line is in reach.</summary>
    private const float SoldierX = 1.75f;
    /// <summary>Where projectiles down a sideline appear: at the far baseline, just below the HUD's top band.</summary>
    private const float SidelineLaunchY = 1.9f;

    private static readonly string Arrow = SpriteIds.Prop("ObstacleProjectile");
    private static readonly string Spear = SpriteIds.Prop("ObstacleProjectile") + "/spear";
    private static readonly string Snowball = SpriteIds.Prop("ObstacleProjectile") + "/snowball";
    private static readonly string FireRock = SpriteIds.Prop("ObstacleProjectile") + "/firerock";
    private static readonly string Apple = SpriteIds.Prop("ObstacleApple");
    private static readonly string Stone = SpriteIds.Prop("ObstacleApple") + "/stone";

    /// <summary>Creates the templates under the (inactive) holder; returns them by opponent index.</summary>
    public static SceneObject[] Build(Scene scene, SceneObject templatesHolder)
    {
        var effects = HazardEffectTemplates.Build(scene, templatesHolder);
        var splash = SceneryBuilder.SplashTemplate(scene, templatesHolder);
        var arenas = new SceneObject[ArenaNames.Count];
        for (int i = 0; i < arenas.Length; i++)
        {
            arenas[i] = Arena(scene, templatesHolder, i);
            AddHazards(scene, arenas[i], (Enemy)i, effects);
            SceneryBuilder.AddTo(scene, arenas[i], (Enemy)i, splash);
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

    // Projectiles fly across the view in lanes along a sideline or the baseline, which a player away from the lines
    // is clear of; pointed ones fly down their own axis. Those along the baseline wait outside the view; those down
    // a sideline appear at the top of the court, below the HUD, so they are seen from their first moment, and fly
    // slowly enough to give a warning. Kegs and waves sit at the lines too, and no hazard stands under the HUD.
    private static void AddHazards(Scene scene, SceneObject a, Enemy arena, HazardEffectTemplates fx)
    {
        switch (arena)
        {
            case Enemy.tamsel:
                HazardBuilder.Projectile(scene, a, Names.HazardSlots.One, Arrow, new(-2.9f, -2.1f, 0f), 90f, 0.5f, 2.6f, false, fx.Splinters, pointed: true);
                HazardBuilder.Thrown(scene, a, Names.HazardSlots.Two, Apple, new(-1.6f, 0.9f, 0f), new(-1.42f, 1.05f, 0f), faceLeft: false, fx.AppleSplat);
                break;
            case Enemy.corrawen:
                HazardBuilder.Projectile(scene, a, Names.HazardSlots.One, Spear, new(1.25f, SidelineLaunchY, 0f), 0f, 0.7f, 2.1f, false, fx.Splinters, pointed: true);
                HazardBuilder.Soldier(scene, a, Names.HazardSlots.Three, new(-SoldierX, -1.2f, 0f), faceLeft: false);
                HazardBuilder.Soldier(scene, a, Names.HazardSlots.Four, new(SoldierX, -1.2f, 0f), faceLeft: true);
                break;
            case Enemy.jasker:
                HazardBuilder.Spark(scene, a, Names.HazardSlots.One, new(1f, -1.9f, 0f), 0.7f, fx);
                HazardBuilder.Spark(scene, a, Names.HazardSlots.Two, new(-1f, -1f, 0f), 0.7f, fx);
                break;
            case Enemy.skathra:
                HazardBuilder.Lightning(scene, a, Names.HazardSlots.One, fx);
                HazardBuilder.Projectile(scene, a, Names.HazardSlots.Two, Snowball, new(2.9f, -2.15f, 0f), 0f, 0.45f, 2.2f, true, fx.SnowPuff, pointed: false);
                break;
            case Enemy.brekkan:
                HazardBuilder.Thrown(scene, a, Names.HazardSlots.One, Stone, new(1.6f, 0.5f, 0f), new(1.42f, 0.65f, 0f), faceLeft: true, fx.StoneChips);
                HazardBuilder.Projectile(scene, a, Names.HazardSlots.Two, Arrow, new(2.9f, -2.1f, 0f), -90f, 0.5f, 2.6f, false, fx.Splinters, pointed: true);
                HazardBuilder.Soldier(scene, a, Names.HazardSlots.Three, new(-SoldierX, -1.2f, 0f), faceLeft: false);
                break;
            case Enemy.ysveth:
                HazardBuilder.Lightning(scene, a, Names.HazardSlots.One, fx);
                HazardBuilder.Wave(scene, a, Names.HazardSlots.Three, new(-2.3f, -1.7f, 0f), new(-1.3f, -1.7f, 0f), new(0.8f, 1.4f), 8f, faceLeft: false, fx);
                break;
            case Enemy.dornal:
                HazardBuilder.RockColumn(scene, a, Names.HazardSlots.One, new(-0.55f, 0.55f, 0f), fx);
                // Lobbed from the sea down the left sideline: it blows up near the player's baseline 1.75 s after launch.
                HazardBuilder.Projectile(scene, a, Names.HazardSlots.Two, FireRock, new(-1.25f, SidelineLaunchY, 0f), 0f, 0.45f, 2.34f, false, fx.Blast, pointed: false);
                HazardBuilder.Wave(scene, a, Names.HazardSlots.Three, new(2.3f, -2.3f, 0f), new(1f, -2.3f, 0f), new(0.8f, 0.7f), 7f, faceLeft: true, fx);
                break;
            case Enemy.eiravel:
                HazardBuilder.Projectile(scene, a, Names.HazardSlots.One, Arrow, new(-1.25f, SidelineLaunchY, 0f), 0f, 0.5f, 2.2f, false, fx.Splinters, pointed: true);
                HazardBuilder.Thrown(scene, a, Names.HazardSlots.Two, Stone, new(1.6f, 1.5f, 0f), new(1.42f, 1.65f, 0f), faceLeft: true, fx.StoneChips);
                AddCastleKeep(scene, a);
                break;
        }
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

        // The desktop synthesises an ambient loop under this clip name.
        scene.Create(Names.Objects.BackgroundAudio, arena).AddComponent<AmbientSound>().clip = new AudioClip(Names.Objects.BackgroundAudio);
        scene.Create(Names.Objects.Rain, arena).AddComponent<ArenaRain>();
    }
}
