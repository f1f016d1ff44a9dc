using System.Numerics;
using Rallimor.Hazards;
using Rallimor.Platform;
using Rallimor.Shared;

namespace Rallimor.Scenes;

/// <summary>
/// Builds the arena hazard objects inside an arena template, one per kind, with their sprites, zones and
/// animations: the moments at which the animations call the hazards (a column standing, a strike, a fuse burnt
/// down, a spear thrust) are set here.
/// </summary>
public static class HazardBuilder
{
    public const int GroundOrder = -30;
    public const int FigureOrder = 9;
    public const int FlyingOrder = 15;
    public const int StrikeOrder = 20;
    /// <summary>The warning marker of a hazard coming from outside the view: over the flying hazards, under the ball.</summary>
    public const int WarningOrder = FlyingOrder + 1;
    /// <summary>The warning marker's red disc, in world units; the hazard's picture in it is this part of the hazard's size.</summary>
    public const float WarningSize = 0.34f;
    public const float WarningPictureShare = 0.6f;

    public const float FlightClip = 0.5f;
    public const float StrikeFlash = 0.5f;
    public const float FuseTime = 3f;
    public const float ThrustTime = 0.8f;
    /// <summary>
    /// Seconds from the start of the thrust clip. Keep ThrustStart below ThrustEnd and both within
    /// ThrustTime: at 0.2 and 0.5 of 0.8 the attack lasts 0.3 seconds.
    /// </summary>
    public const float ThrustStart = 0.2f;
    public const float ThrustEnd = 0.5f;
    /// <summary>Where a strike waits, unseen, until it is moved to its spot.</summary>
    public static readonly Vector3 StrikeWaiting = new(0f, 6f, 0f);

    /// <summary>A projectile of the entry <paramref name="p"/>. Pointed art is mirrored so that it points along a
    /// flight down its own axis.</summary>
    public static SceneObject Projectile(Scene scene, SceneObject arena, ProjectileHazard p, SceneObject? explosion)
    {
        var obj = Hazard(scene, arena, p.Slot, p.WaitAt, p.Sprite, FlyingOrder);
        obj.LocalRotation = p.Heading;
        obj.LocalScale = new Vector3(p.Size, p.Pointed && !p.Sideways ? -p.Size : p.Size, 1f);
        obj.Tag = Names.Tags.AttackByEnemy;
        if (p.Pointed) obj.AddComponent<BoxCollider2D>().Size = new Vector2(0.25f, 0.9f);
        else obj.AddComponent<CircleCollider2D>().Radius = 0.4f;
        obj.AddComponent<Animator>().AddClip(new AnimationClip("flight", FlightClip, ClipStart.OnEnable) { Loop = true });
        obj.AddComponent(new ObstacleProjectile
        {
            speed = p.Speed,
            leftRight = p.Sideways,
            explosion = explosion,
            blastAfter = p.BlastAfter,
        });
        Warning(scene, arena, obj);
        return obj;
    }

    /// <summary>The thrower figure of the entry <paramref name="t"/> and the object in its hand.</summary>
    public static SceneObject Thrown(Scene scene, SceneObject arena, ThrownHazard t, SceneObject explosion)
    {
        var thrower = scene.Create(t.Slot + "Thrower", arena);
        thrower.LocalPosition = t.ThrowerAt;
        thrower.LocalScale = new Vector3(0.8f, 0.8f, 1f);
        var figure = thrower.AddComponent<SpriteRenderer>();
        figure.Sprite = SpriteIds.Prop("ObstacleApple") + "/thrower";
        figure.Order = FigureOrder;
        figure.FlipX = t.FaceLeft;
        thrower.AddComponent<Animator>().AddClip(new AnimationClip("throw", ObstacleApple.WindUp, ClipStart.BoolTrue, ObstacleApple.BoolThrow));

        var obj = Hazard(scene, arena, t.Slot, t.HandAt, t.Sprite, FlyingOrder);
        obj.LocalScale = new Vector3(0.3f, 0.3f, 1f);
        obj.AddComponent<CircleCollider2D>().Radius = 0.4f;
        obj.AddComponent(new ObstacleApple
        {
            thrower = thrower,
            explosion = explosion,
        });
        return obj;
    }

    /// <summary>The fuse of the entry <paramref name="f"/>, lit at its left end and burning right to its keg;
    /// under the name of the fuse that burns the other way, lit at its right end and burning left.</summary>
    public static SceneObject Spark(Scene scene, SceneObject arena, SparkHazard f, HazardEffectTemplates effects)
    {
        bool kegAtLeft = f.Slot == Names.HazardSlots.Two;
        float length = f.Length;
        var obj = scene.Create(f.Slot, arena);
        obj.LocalPosition = f.At;
        obj.AddComponent<BoxCollider2D>().Size = new Vector2(length, 0.16f);
        var anim = obj.AddComponent<Animator>();
        anim.AddClip(new AnimationClip("burn", FuseTime, ClipStart.OnEnable).At(FuseTime, nameof(ObstacleSpark.StartJaskerExplosion)));
        anim.Enabled = false;

        float half = length / 2f;
        var cord = Sprite(scene, obj, "fuse", SpriteIds.Square, Vector3.Zero, new Vector2(length, 0.035f), GroundOrder);
        cord.Color = new Rgba(0.22f, 0.18f, 0.14f);
        var keg = Sprite(scene, obj, "keg", SpriteIds.Prop("ObstacleSpark") + "/keg",
            new Vector3(kegAtLeft ? -half - 0.15f : half + 0.15f, 0f, 0f), new Vector2(0.35f, 0.35f), GroundOrder + 1).Owner;
        var flame = Sprite(scene, obj, "flame", SpriteIds.Prop("ObstacleSpark"), Vector3.Zero, new Vector2(0.22f, 0.22f), GroundOrder + 2).Owner;
        flame.AddComponent(new ClipMotion
        {
            source = anim,
            from = new Vector3(-half, 0f, 0f),
            to = new Vector3(half, 0f, 0f),
            reverseParameter = ObstacleSpark.ReverseBool,
            hideWhileOff = true,
        });

        obj.AddComponent(new ObstacleSpark
        {
            explosionPos = keg,
            explosion = effects.Blast,
            smokePuff = effects.SmokePuff,
            child = flame,
        });
        return obj;
    }

    /// <summary>A strike that waits unseen above the court; its bolt and zone show for the strike's first moment.</summary>
    public static SceneObject Lightning(Scene scene, SceneObject arena, LightningHazard l, HazardEffectTemplates effects)
    {
        var obj = scene.Create(l.Slot, arena);
        obj.LocalPosition = StrikeWaiting;
        var zone = obj.AddComponent<CircleCollider2D>();
        zone.Radius = 0.25f;
        zone.Enabled = false;
        var bolt = Sprite(scene, obj, "bolt", SpriteIds.Prop("ObstacleLightningBolt"), new Vector3(0f, 0.9f, 0f), new Vector2(0.7f, 1.8f), StrikeOrder);
        bolt.Visible = false;
        var anim = obj.AddComponent<Animator>();
        anim.AddClip(new AnimationClip("strike", StrikeFlash, ClipStart.OnEnable)
            .At(0f, nameof(StrikeWindow.StrikeOn)).At(StrikeFlash, nameof(StrikeWindow.StrikeOff)));
        anim.Enabled = false;
        obj.AddComponent(new StrikeWindow
        {
            bolt = bolt,
            zone = zone,
        });
        obj.AddComponent(new ObstacleLightningBolt { startEffect = effects.LightningWarning });
        return obj;
    }

    /// <summary>The column of the entry <paramref name="c"/>, standing at its place once risen; hidden while down.</summary>
    public static SceneObject RockColumn(Scene scene, SceneObject arena, RockColumnHazard c, HazardEffectTemplates effects)
    {
        var obj = Hazard(scene, arena, c.Slot, c.At, SpriteIds.Prop("ObstacleRockColumn"), FigureOrder);
        obj.LocalScale = new Vector3(c.Size, 1f);
        var zone = obj.AddComponent<BoxCollider2D>();
        zone.Size = new Vector2(0.8f, 0.75f);
        zone.Enabled = false;
        var anim = obj.AddComponent<Animator>();
        anim.AddClip(new AnimationClip("rise", c.RiseSeconds, ClipStart.OnEnable).At(c.StandsAfter, nameof(ObstacleRockColumn.EnableCollider)));
        anim.Enabled = false;
        obj.AddComponent(new ClipMotion
        {
            source = anim,
            from = c.At - new Vector3(0f, c.RiseDepth, 0f),
            to = c.At,
            hideWhileOff = true,
        });
        obj.AddComponent(new ObstacleRockColumn
        {
            explosion = effects.RockBurst,
            ballExplosion = effects.BallBurst,
        });
        return obj;
    }

    /// <summary>The soldier of the entry <paramref name="s"/> beside the court, spear towards the court.</summary>
    public static SceneObject Soldier(Scene scene, SceneObject arena, SoldierHazard s)
    {
        const float size = 0.85f;
        float toCourt = s.FaceLeft ? -1f : 1f;
        var obj = Hazard(scene, arena, s.Slot, s.At, SpriteIds.Prop("ObstacleSoldier"), FigureOrder);
        obj.LocalScale = new Vector3(size, size, 1f);
        obj.GetComponent<SpriteRenderer>()!.FlipX = s.FaceLeft;
        var notice = obj.AddComponent<BoxCollider2D>();
        notice.Size = new Vector2(0.7f, 1.2f) / size;
        notice.Offset = new Vector2(toCourt * 0.05f, 0f) / size;
        var anim = obj.AddComponent<Animator>();
        anim.AddClip(new AnimationClip("thrust", ThrustTime, ClipStart.Trigger, ObstacleSoldier.TriggerSpear)
            .At(ThrustStart, nameof(ObstacleSoldier.SpearAttackStart)).At(ThrustEnd, nameof(ObstacleSoldier.SpearAttackEnd)));

        var spear = scene.Create("spear", obj);
        spear.LocalPosition = new Vector3(toCourt * 0.45f, -0.05f, 0f) / size;
        spear.LocalRotation = -90f * toCourt;
        var art = spear.AddComponent<SpriteRenderer>();
        art.Sprite = SpriteIds.Prop("ObstacleSpear");
        art.Order = FigureOrder + 1;
        var spearZone = spear.AddComponent<BoxCollider2D>();
        spearZone.Size = new Vector2(0.2f, 0.7f) / size;
        spearZone.Enabled = false;
        spear.AddComponent<ObstacleSpear>();

        obj.AddComponent(new ObstacleSoldier
        {
            spearCollider = spearZone,
            playerCollider = notice,
        });
        return obj;
    }

    /// <summary>The wave of the entry <paramref name="w"/>, unseen until it starts.</summary>
    public static SceneObject Wave(Scene scene, SceneObject arena, WaveHazard w, HazardEffectTemplates effects)
    {
        var obj = Hazard(scene, arena, w.Slot, w.From, SpriteIds.Prop("ObstacleWave"), GroundOrder - 5);
        obj.LocalScale = new Vector3(w.Size, 1f);
        obj.GetComponent<SpriteRenderer>()!.FlipX = w.FaceLeft;
        obj.Tag = Names.Tags.AttackByEnemy;
        var zone = obj.AddComponent<BoxCollider2D>();
        zone.Enabled = false;
        var anim = obj.AddComponent<Animator>();
        anim.AddClip(new AnimationClip("wash", w.PeriodSeconds, ClipStart.OnEnable) { Loop = true });
        anim.Enabled = false;
        obj.AddComponent(new ClipMotion
        {
            source = anim,
            from = w.From,
            to = w.To,
            thereAndBack = true,
            hideWhileOff = true,
        });
        obj.AddComponent(new ObstacleWave { explosion = effects.Splash });
        Warning(scene, arena, obj);
        return obj;
    }

    // The marker that shows where and when the hazard comes in while it is outside the view: a red disc in a white
    // ring, with a small copy of the hazard's picture turned as the hazard is.
    private static void Warning(Scene scene, SceneObject arena, SceneObject hazard)
    {
        var marker = scene.Create(hazard.Name + "Warning", arena);
        var art = hazard.GetComponent<SpriteRenderer>()!;
        var disc = Sprite(scene, marker, "warningDisc", SpriteIds.Circle, Vector3.Zero, new Vector2(WarningSize, WarningSize), WarningOrder);
        disc.Color = new Rgba(0.85f, 0.12f, 0.08f, 0.85f);
        var ring = Sprite(scene, marker, "warningRing", SpriteIds.Ring, Vector3.Zero, new Vector2(WarningSize, WarningSize) * 1.1f, WarningOrder + 1);
        var picture = Sprite(scene, marker, "warningPicture", art.Sprite, Vector3.Zero, Vector2.One, WarningOrder + 2);
        // The picture is the hazard's own at a part of its size, fitted inside the disc.
        var size = hazard.LocalScale;
        float fit = WarningSize * WarningPictureShare / MathF.Max(MathF.Abs(size.X), MathF.Abs(size.Y));
        picture.Owner.LocalScale = new Vector3(size.X * fit, size.Y * fit, 1f);
        picture.Owner.LocalRotation = hazard.LocalRotation;
        picture.FlipX = art.FlipX;
        // Added after its pictures, which are only sprites, so the behaviours' order is as it was.
        marker.AddComponent(new HazardWarning { hazard = hazard, pictures = [disc, ring, picture] });
    }

    /// <summary>
    /// Common start of a hazard: an object named after its slot, with a sprite on the object
    /// itself. The scale is left to the caller, who must then count collider sizes in scaled units.
    /// </summary>
    private static SceneObject Hazard(Scene scene, SceneObject arena, string slot, Vector3 at, string sprite, int order)
    {
        var obj = scene.Create(slot, arena);
        obj.LocalPosition = at;
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.Order = order;
        return obj;
    }

    /// <summary>
    /// Adds a child picture and returns its renderer, so that callers can set its colour or
    /// visibility; those who need the object take Owner.
    /// </summary>
    private static SpriteRenderer Sprite(Scene scene, SceneObject parent, string name, string sprite, Vector3 at, Vector2 scale, int order)
    {
        var obj = scene.Create(name, parent);
        obj.LocalPosition = at;
        obj.LocalScale = new Vector3(scale, 1f);
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.Order = order;
        return renderer;
    }
}
