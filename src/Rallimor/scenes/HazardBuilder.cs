using System.Numerics;
using Rallimor.Platform;

namespace Rallimor;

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

    public const float FlightClip = 0.5f;
    public const float RiseTime = 0.8f;
    public const float ColumnStands = 0.6f;
    public const float StrikeFlash = 0.5f;
    public const float FuseTime = 3f;
    public const float ThrustTime = 0.8f;
    public const float ThrustStart = 0.2f;
    public const float ThrustEnd = 0.5f;
    public const float ColumnRise = 0.4f;
    /// <summary>Where a strike waits, unseen, until it is moved to its spot.</summary>
    public static readonly Vector3 StrikeWaiting = new(0f, 6f, 0f);

    /// <summary>A projectile waiting at <paramref name="at"/>, flying along its own left axis
    /// (<paramref name="leftRight"/>) or its own down axis, turned by <paramref name="rotation"/>. Pointed art is
    /// mirrored so that it points along a flight down its own axis.</summary>
    public static SceneObject Projectile(Scene scene, SceneObject arena, string slot, string sprite, Vector3 at,
        float rotation, float size, float speed, bool leftRight, SceneObject? explosion, bool pointed)
    {
        var obj = Hazard(scene, arena, slot, at, sprite, FlyingOrder);
        obj.LocalRotation = rotation;
        obj.LocalScale = new Vector3(size, pointed && !leftRight ? -size : size, 1f);
        obj.Tag = Names.Tags.AttackByEnemy;
        if (pointed) obj.AddComponent<BoxCollider2D>().Size = new Vector2(0.25f, 0.9f);
        else obj.AddComponent<CircleCollider2D>().Radius = 0.4f;
        obj.AddComponent<Animator>().AddClip(new AnimationClip("flight", FlightClip, ClipStart.OnEnable) { Loop = true });
        var projectile = obj.AddComponent<ObstacleProjectile>();
        projectile.speed = speed;
        projectile.leftRight = leftRight;
        projectile.explosion = explosion;
        return obj;
    }

    /// <summary>A thrower figure standing at <paramref name="throwerAt"/> and the object in its hand.</summary>
    public static SceneObject Thrown(Scene scene, SceneObject arena, string slot, string sprite, Vector3 throwerAt,
        Vector3 handAt, bool faceLeft, SceneObject explosion)
    {
        var thrower = scene.Create(slot + "Thrower", arena);
        thrower.LocalPosition = throwerAt;
        thrower.LocalScale = new Vector3(0.8f, 0.8f, 1f);
        var figure = thrower.AddComponent<SpriteRenderer>();
        figure.Sprite = SpriteIds.Prop("ObstacleApple") + "/thrower";
        figure.Order = FigureOrder;
        figure.FlipX = faceLeft;
        thrower.AddComponent<Animator>().AddClip(new AnimationClip("throw", ObstacleApple.WindUp, ClipStart.BoolTrue, ObstacleApple.BoolThrow));

        var obj = Hazard(scene, arena, slot, handAt, sprite, FlyingOrder);
        obj.LocalScale = new Vector3(0.3f, 0.3f, 1f);
        obj.AddComponent<CircleCollider2D>().Radius = 0.4f;
        var apple = obj.AddComponent<ObstacleApple>();
        apple.thrower = thrower;
        apple.explosion = explosion;
        return obj;
    }

    /// <summary>A fuse of <paramref name="length"/> centred at <paramref name="at"/>, lit at its left end and
    /// burning right to its keg; under the name of the fuse that burns the other way, lit at its right end and
    /// burning left.</summary>
    public static SceneObject Spark(Scene scene, SceneObject arena, string slot, Vector3 at, float length,
        HazardEffectTemplates effects)
    {
        bool kegAtLeft = slot == Names.HazardSlots.Two;
        var obj = scene.Create(slot, arena);
        obj.LocalPosition = at;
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
        var motion = flame.AddComponent<ClipMotion>();
        motion.source = anim;
        motion.from = new Vector3(-half, 0f, 0f);
        motion.to = new Vector3(half, 0f, 0f);
        motion.reverseParameter = ObstacleSpark.ReverseBool;
        motion.hideWhileOff = true;

        var spark = obj.AddComponent<ObstacleSpark>();
        spark.explosionPos = keg;
        spark.explosion = effects.Blast;
        spark.smokePuff = effects.SmokePuff;
        spark.child = flame;
        return obj;
    }

    /// <summary>A strike that waits unseen above the court; its bolt and zone show for the strike's first moment.</summary>
    public static SceneObject Lightning(Scene scene, SceneObject arena, string slot, HazardEffectTemplates effects)
    {
        var obj = scene.Create(slot, arena);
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
        var window = obj.AddComponent<StrikeWindow>();
        window.bolt = bolt;
        window.zone = zone;
        obj.AddComponent<ObstacleLightningBolt>().startEffect = effects.LightningWarning;
        return obj;
    }

    /// <summary>A column standing at <paramref name="at"/> once risen; hidden while down.</summary>
    public static SceneObject RockColumn(Scene scene, SceneObject arena, string slot, Vector3 at, HazardEffectTemplates effects)
    {
        var obj = Hazard(scene, arena, slot, at, SpriteIds.Prop("ObstacleRockColumn"), FigureOrder);
        obj.LocalScale = new Vector3(0.45f, 0.7f, 1f);
        var zone = obj.AddComponent<BoxCollider2D>();
        zone.Size = new Vector2(0.8f, 0.75f);
        zone.Enabled = false;
        var anim = obj.AddComponent<Animator>();
        anim.AddClip(new AnimationClip("rise", RiseTime, ClipStart.OnEnable).At(ColumnStands, nameof(ObstacleRockColumn.EnableCollider)));
        anim.Enabled = false;
        var motion = obj.AddComponent<ClipMotion>();
        motion.source = anim;
        motion.from = at - new Vector3(0f, ColumnRise, 0f);
        motion.to = at;
        motion.hideWhileOff = true;
        var column = obj.AddComponent<ObstacleRockColumn>();
        column.explosion = effects.RockBurst;
        column.ballExplosion = effects.BallBurst;
        return obj;
    }

    /// <summary>A soldier beside the court, spear towards the court (to the right unless <paramref name="faceLeft"/>).</summary>
    public static SceneObject Soldier(Scene scene, SceneObject arena, string slot, Vector3 at, bool faceLeft)
    {
        const float size = 0.85f;
        float toCourt = faceLeft ? -1f : 1f;
        var obj = Hazard(scene, arena, slot, at, SpriteIds.Prop("ObstacleSoldier"), FigureOrder);
        obj.LocalScale = new Vector3(size, size, 1f);
        obj.GetComponent<SpriteRenderer>()!.FlipX = faceLeft;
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

        var soldier = obj.AddComponent<ObstacleSoldier>();
        soldier.spearCollider = spearZone;
        soldier.playerCollider = notice;
        return obj;
    }

    /// <summary>A wave of <paramref name="size"/> that washes from <paramref name="from"/> to
    /// <paramref name="to"/> and back once every <paramref name="period"/> seconds, unseen until it starts.</summary>
    public static SceneObject Wave(Scene scene, SceneObject arena, string slot, Vector3 from, Vector3 to, Vector2 size,
        float period, bool faceLeft, HazardEffectTemplates effects)
    {
        var obj = Hazard(scene, arena, slot, from, SpriteIds.Prop("ObstacleWave"), GroundOrder - 5);
        obj.LocalScale = new Vector3(size, 1f);
        obj.GetComponent<SpriteRenderer>()!.FlipX = faceLeft;
        obj.Tag = Names.Tags.AttackByEnemy;
        var zone = obj.AddComponent<BoxCollider2D>();
        zone.Enabled = false;
        var anim = obj.AddComponent<Animator>();
        anim.AddClip(new AnimationClip("wash", period, ClipStart.OnEnable) { Loop = true });
        anim.Enabled = false;
        var motion = obj.AddComponent<ClipMotion>();
        motion.source = anim;
        motion.from = from;
        motion.to = to;
        motion.thereAndBack = true;
        motion.hideWhileOff = true;
        obj.AddComponent<ObstacleWave>().explosion = effects.Splash;
        return obj;
    }

    private static SceneObject Hazard(Scene scene, SceneObject arena, string slot, Vector3 at, string sprite, int order)
    {
        var obj = scene.Create(slot, arena);
        obj.LocalPosition = at;
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.Order = order;
        return obj;
    }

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
