using System.Collections.Immutable;
using Rallimor.Shared;
using static Rallimor.Shared.Names.HazardSlots;

namespace Rallimor.Scenes;

/// <summary>
/// Every arena's hazards, by opponent index. Hazards that switch themselves off after acting stand under the
/// first two slots, which are re-armed before every point; the soldiers and the waves, which stay, under the
/// other two. Projectiles fly across the view in lanes along a sideline or the baseline, which a player away
/// from the lines is clear of; pointed ones fly down their own axis. Those along the baseline wait outside the
/// view; those down a sideline appear at the top of the court, below the HUD, so they are seen from their first
/// moment, and fly slowly enough to give a warning. Kegs and waves sit at the lines too, and no hazard stands
/// under the HUD. Positions are world units (the court runs from x -1.35 to 1.35 and y -2.25 to 2.25), headings
/// degrees, speeds units a second.
/// </summary>
public static class ArenaHazardTable
{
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

    /// <summary>dornal's fire rock, lobbed from the sea down the left sideline: it blows up near the player's
    /// baseline, Speed x BlastAfter units below where it waits, so its blast time goes with its speed.</summary>
    public static readonly ProjectileHazard CausewayFireRock = new(Two, FireRock,
        WaitAt: new(-1.25f, SidelineLaunchY, 0f), Heading: 0f, Size: 0.45f, Speed: 2.34f, Sideways: false,
        Pointed: false, Burst: fx => fx.Blast, BlastAfter: 1.75f);

    public static readonly RockColumnHazard CausewayColumn = new(One,
        At: new(-0.55f, 0.55f, 0f), Size: new(0.45f, 0.7f), RiseDepth: 0.4f, RiseSeconds: 0.8f, StandsAfter: 0.6f);

    private static readonly ImmutableArray<ImmutableArray<HazardPlacement>> ByArena =
    [
        // 0 Sherwood Forest: an arrow along the player's baseline, an apple thrown from a tree.
        [
            new ProjectileHazard(One, Arrow, WaitAt: new(-2.9f, -2.1f, 0f), Heading: 90f, Size: 0.5f, Speed: 2.6f,
                Sideways: false, Pointed: true, Burst: fx => fx.Splinters),
            new ThrownHazard(Two, Apple, ThrowerAt: new(-1.6f, 0.9f, 0f), HandAt: new(-1.42f, 1.05f, 0f), FaceLeft: false,
                Burst: fx => fx.AppleSplat),
        ],
        // 1 Venta Icenorum: a spear thrown down the right sideline, a soldier at each sideline.
        [
            new ProjectileHazard(One, Spear, WaitAt: new(1.25f, SidelineLaunchY, 0f), Heading: 0f, Size: 0.7f,
                Speed: 2.1f, Sideways: false, Pointed: true, Burst: fx => fx.Splinters),
            new SoldierHazard(Three, At: new(-SoldierX, -1.2f, 0f), FaceLeft: false),
            new SoldierHazard(Four, At: new(SoldierX, -1.2f, 0f), FaceLeft: true),
        ],
        // 2 Westminster Palace: two fuses burning towards their kegs, one each way.
        [
            new SparkHazard(One, At: new(1f, -1.9f, 0f), Length: 0.7f),
            new SparkHazard(Two, At: new(-1f, -1f, 0f), Length: 0.7f),
        ],
        // 3 Ben Nevis: lightning, a snowball rolling along the player's baseline.
        [
            new LightningHazard(One),
            new ProjectileHazard(Two, Snowball, WaitAt: new(2.9f, -2.15f, 0f), Heading: 0f, Size: 0.45f, Speed: 2.2f,
                Sideways: true, Pointed: false, Burst: fx => fx.SnowPuff),
        ],
        // 4 Stirling Bridge: a stone thrown from the right, an arrow along the baseline, a soldier at the left.
        [
            new ThrownHazard(One, Stone, ThrowerAt: new(1.6f, 0.5f, 0f), HandAt: new(1.42f, 0.65f, 0f), FaceLeft: true,
                Burst: fx => fx.StoneChips),
            new ProjectileHazard(Two, Arrow, WaitAt: new(2.9f, -2.1f, 0f), Heading: -90f, Size: 0.5f, Speed: 2.6f,
                Sideways: false, Pointed: true, Burst: fx => fx.Splinters),
            new SoldierHazard(Three, At: new(-SoldierX, -1.2f, 0f), FaceLeft: false),
        ],
        // 5 Avalon Island: lightning, the lake's wave at the left.
        [
            new LightningHazard(One),
            new WaveHazard(Three, From: new(-2.3f, -1.7f, 0f), To: new(-1.3f, -1.7f, 0f), Size: new(0.8f, 1.4f),
                PeriodSeconds: 8f, FaceLeft: false),
        ],
        // 6 Giant's Causeway: the rock column, the fire rock, the sea's wave along the baseline.
        [
            CausewayColumn,
            CausewayFireRock,
            new WaveHazard(Three, From: new(2.3f, -2.3f, 0f), To: new(1f, -2.3f, 0f), Size: new(0.8f, 0.7f),
                PeriodSeconds: 7f, FaceLeft: true),
        ],
        // 7 Kidwelly Castle: an arrow from the wall down the left sideline, a stone thrown from beside the court.
        [
            new ProjectileHazard(One, Arrow, WaitAt: new(-1.25f, SidelineLaunchY, 0f), Heading: 0f, Size: 0.5f,
                Speed: 2.2f, Sideways: false, Pointed: true, Burst: fx => fx.Splinters),
            new ThrownHazard(Two, Stone, ThrowerAt: new(1.6f, 1.5f, 0f), HandAt: new(1.42f, 1.65f, 0f), FaceLeft: true,
                Burst: fx => fx.StoneChips),
        ],
    ];

    /// <summary>The hazards of the arena of opponent <paramref name="arena"/>.</summary>
    public static ImmutableArray<HazardPlacement> For(Character arena) => ByArena[(int)arena];
}
