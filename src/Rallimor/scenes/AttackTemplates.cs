using System.Numerics;
using Rallimor.Attacks;
using Rallimor.BallFlight;
using Rallimor.Match;
using Rallimor.Platform;
using Rallimor.Shared;

namespace Rallimor.Scenes;

/// <summary>
/// The templates of the special attacks of "gameScreen", under the inactive holder, set on
/// <see cref="GameObstacles"/>: tamsel's arrows, eiravel's balls, dornal's rocks, brekkan's sword, jasker's bomb
/// with its blast, corrawen's charge and skathra's gust. Each is a root with the behaviour, the hit zone (off
/// until the attack arms it) and the trail, and a child "sprite" that the attack turns and colours. The blast
/// also serves the ball's bomb item.
/// </summary>
public static class AttackTemplates
{
    public const string SpriteChild = "sprite";
    /// <summary>The bomb's fuse animation and the moment in it at which the bomb goes off, after it has landed.</summary>
    public const float BombClipLength = 1.4f;
    public const float BombExplodeAt = 1.25f;
    public const float BlastRadius = 0.5f;

    private const int TrailOrder = 33;
    private const int SpriteOrder = 35;
    private static readonly Rgba HitSpark = new(1f, 0.95f, 0.75f);
    private static readonly Rgba BlastFire = new(1f, 0.62f, 0.18f);
    private static readonly Rgba BlastSmoke = new(0.25f, 0.22f, 0.22f, 0.9f);

    public static void Build(Scene scene, SceneObject holder, GameManager gameManager)
    {
        var obstacles = gameManager.Owner.GetComponent<GameObstacles>();
        if (obstacles is null) return;
        var hit = HitEffect(scene, holder);
        var arrowLeft = Projectile(scene, holder, "magicArrowLeft", "MagicArrow", 0.4f, 0.1f, 0.05f, 0.25f,
            child => new MagicArrow { child = child, explosion = hit, left = true }).Owner;
        var arrowRight = Projectile(scene, holder, "magicArrowRight", "MagicArrow", 0.4f, 0.1f, 0.05f, 0.25f,
            child => new MagicArrow { child = child, explosion = hit }).Owner;

        var ballLeft = Projectile(scene, holder, "magicBallLeft", "MagicBall", 0.3f, 0.14f, 0.12f, 0.3f,
            child => new MagicBall { child = child, explosion = hit, left = true }).Owner;
        var ballRight = Projectile(scene, holder, "magicBallRight", "MagicBall", 0.3f, 0.14f, 0.12f, 0.3f,
            child => new MagicBall { child = child, explosion = hit }).Owner;

        var rocks = new SceneObject?[GameObstacles.RockCount];
        for (int i = 0; i < rocks.Length; i++)
        {
            int rockNum = i + 1;
            rocks[i] = Projectile(scene, holder, "magicRock" + rockNum, "MagicRock", 0.32f, 0.14f, 0.08f, 0.2f,
                child => new MagicRock { child = child, explosion = hit, rockNum = rockNum }).Owner;
        }

        var sword = Sword(scene, holder);
        var blast = Blast(scene, holder, "magicBombExplosion");
        var bomb = Bomb(scene, holder, blast);
        var horse = Streak<MagicHorse>(scene, holder, "magicHorse", "MagicCharge", 0.7f, 0.25f, 0.3f);
        var wind = Streak<MagicWind>(scene, holder, "magicWind", "MagicGust", 0.7f, 0.2f, 0.35f);
        obstacles.TakeTemplates(new AttackTemplateSet
        {
            ball = gameManager.ball,
            magicArrowLeft = arrowLeft,
            magicArrowRight = arrowRight,
            magicBallLeft = ballLeft,
            magicBallRight = ballRight,
            magicRocks = rocks,
            magicSword = sword,
            magicBomb = bomb,
            magicHorse = horse,
            magicWind = wind,
        });

        if (gameManager.ball?.GetComponent<Ball>() is { explosion: null } ballScript) ballScript.LeaveBlast(blast);
    }

    /// <summary>The bomb's blast: a trigger zone of <see cref="BlastRadius"/> with <see cref="ObstacleExplosion"/>,
    /// a burst of fire that removes the blast when done and a puff of smoke.</summary>
    private static SceneObject Blast(Scene scene, SceneObject holder, string name)
    {
        var blast = MatchEffectTemplates.Burst(scene, holder, name, "spark", 36, 0.6f, 1.5f, 4f, 0.1f, BlastFire);
        blast.AddComponent<CircleCollider2D>().Radius = BlastRadius;
        blast.AddComponent<ObstacleExplosion>();
        MatchEffectTemplates.Burst(scene, blast, "smoke", "smoke", 16, 0.55f, 0.3f, 1.2f, 0.2f, BlastSmoke);
        return blast;
    }

    // The projectile is made by the caller with its picture (the child), so that all it is given is in its initializer.
    private static T Projectile<T>(Scene scene, SceneObject holder, string name, string art, float size, float radius,
        float trailWidth, float trailTime, Func<SceneObject, T> make) where T : MagicProjectile
    {
        var root = AttackRoot(scene, holder, name, art, size, trailWidth, trailTime, out var child);
        Zone(root, radius);
        return root.AddComponent(make(child));
    }

    private static SceneObject Sword(Scene scene, SceneObject holder)
    {
        var root = AttackRoot(scene, holder, "magicSword", "MagicSword", 0.5f, 0.1f, 0.35f, out var child);
        Zone(root, 0.22f);
        root.GetComponent<TrailRenderer>()!.Enabled = false;
        root.AddComponent(new MagicSword { child = child });
        return root;
    }

    private static SceneObject Bomb(Scene scene, SceneObject holder, SceneObject blast)
    {
        var root = scene.Create("magicBomb", holder);
        Sprite(scene, root, "MagicBomb", 0.35f);
        var animator = root.AddComponent<Animator>();
        animator.AddClip(new AnimationClip("bombFuse", BombClipLength, ClipStart.OnEnable).At(BombExplodeAt, nameof(MagicBomb.BombExplode)));
        root.AddComponent(new MagicBomb { explosion = blast });
        return root;
    }

    private static SceneObject Streak<T>(Scene scene, SceneObject holder, string name, string art, float size,
        float trailWidth, float trailTime) where T : MagicStreak, new()
    {
        var root = AttackRoot(scene, holder, name, art, size, trailWidth, trailTime, out var child);
        root.AddComponent(new T { child = child });
        return root;
    }

    private static SceneObject AttackRoot(Scene scene, SceneObject holder, string name, string art, float size,
        float trailWidth, float trailTime, out SceneObject child)
    {
        var root = scene.Create(name, holder);
        var trail = root.AddComponent<TrailRenderer>();
        trail.Width = trailWidth;
        trail.TrailTime = trailTime;
        trail.Order = TrailOrder;
        // The attack's look from the start, in white: each spawn paints its side's colour into the same keys.
        AttackLook.Paint(null, trail, Rgba.White);
        child = Sprite(scene, root, art, size);
        return root;
    }

    private static SceneObject Sprite(Scene scene, SceneObject root, string art, float size)
    {
        var child = scene.Create(SpriteChild, root);
        child.LocalScale = new Vector3(size, size, 1f);
        var renderer = child.AddComponent<SpriteRenderer>();
        renderer.Sprite = SpriteIds.Prop(art);
        renderer.Order = SpriteOrder;
        return child;
    }

    // Every attack's hit zone starts switched off; the attack arms it.
    private static void Zone(SceneObject root, float radius)
    {
        var zone = root.AddComponent<CircleCollider2D>();
        zone.Radius = radius;
        zone.Enabled = false;
    }

    private static SceneObject HitEffect(Scene scene, SceneObject holder)
        => MatchEffectTemplates.Burst(scene, holder, "magicHitExplosion", "spark", 18, 0.4f, 1f, 3f, 0.07f, HitSpark);
}
