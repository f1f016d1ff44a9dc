/*
 * Fills the sprite library with prop ids in two layers. Register first gives each PropKind a base
 * id under "propart/", then adds the "prop/" ids: a still prop gets its own PropPainter entry,
 * while a moving one gets a PropMotion or ThrowerPainter that holds base ids and draws them
 * through the same library when painted. The base entries must therefore exist by the time a
 * moving prop is drawn.
 */
using Rallimor.Desktop.Rendering;

namespace Rallimor.Desktop.Art;

/// <summary>
/// Registers "prop/&lt;ClassName&gt;" for the special attacks and hazards. Projectiles point up at rotation 0;
/// the thrown and fired hazards have variants: "prop/ObstacleProjectile" (an arrow), "/spear", "/snowball",
/// "/firerock"; "prop/ObstacleApple" (an apple), "/stone", "/thrower" (who throws it); "prop/ObstacleSpark" (the
/// fuse's spark), "/keg".
/// </summary>
public static class PropArt
{
    private const int PixelsPerUnit = 160;

    public static void Register(SpriteLibrary library)
    {
        // Walks the whole enum, so a new PropKind member gets its base entry without another line;
        // its "prop/" id still has to be added below.
        foreach (var kind in Enum.GetValues<PropKind>())
            ClippedBake.Register(library, BaseId(kind), new PropPainter(kind), 1f, 1f, PixelsPerUnit);
        Plain(library, "MagicArrow", PropKind.MagicArrow);
        // The two numbers are spin in degrees per second and flicker. Here 0 and 0.15 mean no
        // turning and an alpha that dips to 85% at the lowest; the rock's 240 is one turn in 1.5
        // s.
        library.Register("prop/MagicBall", new PropMotion(library, BaseId(PropKind.MagicBall), 0, 0.15f));
        library.Register("prop/MagicRock", new PropMotion(library, BaseId(PropKind.MagicRock), 240f, 0));
        library.Register("prop/MagicSword", new PropMotion(library, BaseId(PropKind.MagicSword), 720f, 0));
        // The bomb neither spins nor flickers; the extra id makes PropMotion draw the spark's base
        // entry first, so the bomb covers it where they overlap.
        library.Register("prop/MagicBomb", new PropMotion(library, BaseId(PropKind.MagicBomb), 0, 0, BaseId(PropKind.Spark)));
        Plain(library, "MagicCharge", PropKind.MagicCharge);
        library.Register("prop/MagicGust", new PropMotion(library, BaseId(PropKind.MagicGust), 0, 0.25f));
        Plain(library, "ObstacleProjectile", PropKind.Arrow);
        Plain(library, "ObstacleProjectile/spear", PropKind.Spear);
        library.Register("prop/ObstacleProjectile/snowball", new PropMotion(library, BaseId(PropKind.Snowball), 300f, 0));
        library.Register("prop/ObstacleProjectile/firerock", new PropMotion(library, BaseId(PropKind.FireRock), 200f, 0.2f));
        library.Register("prop/ObstacleApple", new PropMotion(library, BaseId(PropKind.Apple), 360f, 0));
        library.Register("prop/ObstacleApple/stone", new PropMotion(library, BaseId(PropKind.Stone), 300f, 0));
        library.Register("prop/ObstacleApple/thrower", new ThrowerPainter(library, BaseId(PropKind.Thrower), BaseId(PropKind.ThrowerRelease)));
        library.Register("prop/ObstacleSpark", new PropMotion(library, BaseId(PropKind.Spark), 400f, 0.45f));
        Plain(library, "ObstacleSpark/keg", PropKind.Keg);
        library.Register("prop/ObstacleLightningBolt", new PropMotion(library, BaseId(PropKind.LightningBolt), 0, 0.5f));
        Plain(library, "ObstacleRockColumn", PropKind.RockColumn);
        Plain(library, "ObstacleWave", PropKind.Wave);
        Plain(library, "ObstacleSoldier", PropKind.Soldier);
        Plain(library, "ObstacleSpear", PropKind.Spear);
        Plain(library, "PlayerPointer", PropKind.PlayerPointer);
    }

    /// <summary>
    /// The enum member's name becomes part of the id: PropKind.Spark gives "propart/Spark".
    /// </summary>
    public static string BaseId(PropKind kind) => "propart/" + kind;

    // A still prop: drawn straight from the atlas under its own id.
    private static void Plain(SpriteLibrary library, string name, PropKind kind)
        => ClippedBake.Register(library, "prop/" + name, new PropPainter(kind), 1f, 1f, PixelsPerUnit);
}
