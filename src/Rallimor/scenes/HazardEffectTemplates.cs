/*
 * Builds the effect templates that hazards are wired to. Build puts a holder under the given
 * parent, fills it through the imported Burst and BuildBlast, and returns the set as one record.
 * HazardBuilder then hands single templates on by reference: the fuse takes Blast and SmokePuff,
 * the rock column RockBurst and BallBurst, the wave Splash, the strike LightningWarning.
 */
using Rallimor.Attacks;
using Rallimor.Platform;
using Rallimor.Shared;
using static Rallimor.Scenes.MatchEffectTemplates;

namespace Rallimor.Scenes;

/// <summary>
/// The templates of the arena hazards' effects, under the inactive templates holder: bursts of particles that
/// remove themselves when done, and the harmful blast of the kegs and of dornal's fire rock (a blast tagged
/// "attackByEnemy" with a live zone for its first moment).
/// </summary>
public sealed record HazardEffectTemplates(
    SceneObject Splinters, SceneObject SnowPuff, SceneObject AppleSplat, SceneObject StoneChips,
    SceneObject Blast, SceneObject SmokePuff, SceneObject Splash, SceneObject RockBurst, SceneObject BallBurst,
    SceneObject LightningWarning)
{
    public const string BlastName = "hazardBlast";
    /// <summary>
    /// Measured in the blast object's own units: at scale 1 the zone is 0.9 across, and scaling the
    /// object scales it too.
    /// </summary>
    public const float BlastRadius = 0.45f;

    /// <summary>
    /// Each call creates another holder with a full new set, so hazards share templates only by
    /// sharing the returned record.
    /// </summary>
    public static HazardEffectTemplates Build(Scene scene, SceneObject templatesHolder)
    {
        var holder = scene.Create("hazardEffects", templatesHolder);
        // The arguments are named because all ten parameters have the same type, so a swapped pair
        // would still compile.
        return new HazardEffectTemplates(
            Splinters: Burst(scene, holder, "splinters", "spark", 14, 0.4f, 0.8f, 2.2f, 0.05f, new Rgba(0.62f, 0.42f, 0.22f)),
            SnowPuff: Burst(scene, holder, "snowPuff", "smoke", 22, 0.7f, 0.4f, 1.6f, 0.12f, new Rgba(0.95f, 0.97f, 1f)),
            AppleSplat: Burst(scene, holder, "appleSplat", "spark", 16, 0.45f, 0.6f, 2f, 0.06f, new Rgba(0.85f, 0.2f, 0.16f)),
            StoneChips: Burst(scene, holder, "stoneChips", "spark", 16, 0.45f, 0.8f, 2.4f, 0.05f, new Rgba(0.58f, 0.56f, 0.54f)),
            Blast: BuildBlast(scene, holder),
            SmokePuff: Burst(scene, holder, "smokePuff", "smoke", 16, 0.8f, 0.2f, 0.8f, 0.1f, new Rgba(0.55f, 0.55f, 0.58f, 0.9f)),
            Splash: Burst(scene, holder, "splash", "bubble", 20, 0.6f, 0.5f, 1.8f, 0.07f, new Rgba(0.7f, 0.88f, 1f)),
            RockBurst: Burst(scene, holder, "rockBurst", "smoke", 30, 0.9f, 0.6f, 2.4f, 0.14f, new Rgba(0.36f, 0.33f, 0.34f)),
            BallBurst: Burst(scene, holder, "ballBurst", "star", 24, 0.6f, 1f, 3f, 0.08f, Rgba.White),
            LightningWarning: Burst(scene, holder, "lightningWarning", "ring", 18, 0.45f, 0.1f, 0.5f, 0.12f, new Rgba(1f, 0.97f, 0.6f)));
    }

    /// <summary>
    /// Starts as an ordinary burst, then gains the tag, zone and behaviour that make it harmful.
    /// </summary>
    private static SceneObject BuildBlast(Scene scene, SceneObject holder)
    {
        var blast = Burst(scene, holder, BlastName, "spark", 36, 0.7f, 1.2f, 3.6f, 0.09f, new Rgba(1f, 0.62f, 0.2f));
        blast.Tag = Names.Tags.AttackByEnemy;
        blast.AddComponent<CircleCollider2D>().Radius = BlastRadius;
        blast.AddComponent<ObstacleExplosion>();
        return blast;
    }
}
