using System.Collections;
using System.Numerics;
using Rallimor.Match;
using Rallimor.Platform;
using Rallimor.Presentation;
using Rallimor.Shared;

namespace Rallimor.Attacks;

/// <summary>
/// brekkan's whirling sword: it circles counter-clockwise on an ellipse around the midpoint between the two
/// characters (half as wide as high), armed with its trail after <see cref="ArmingDelay"/>, whirring three
/// times, and is gone at its first hit or after <see cref="Life"/>.
/// </summary>
public sealed class MagicSword : Behaviour
{
    private readonly TimedStep _arming;
    private readonly RoutineLoop<ValueTuple> _sounds;

    public MagicSword()
    {
        _arming = new TimedStep(null, ArmingWait, Arm);
        _sounds = RoutineLoop<ValueTuple>.OfSteps(Sounds);
    }
    public const float ArmingDelay = 0.1f;
    private static readonly Wait ArmingWait = Wait.Seconds(ArmingDelay);
    public const float Life = 4f;
    public const float SoundGap = 0.5f;
    private static readonly Wait SoundGapWait = Wait.Seconds(SoundGap);
    public const int SoundCount = 3;

    public SceneObject? child;
    public SpriteRenderer? childSprite;
    public SceneObject? gameManager;
    public GameManager? gameManagerScript;
    public Rgba levelColor;
    public TrailRenderer? trail;
    public Collider2D? objectCollider;
    public bool collided;
    public SceneObject? player;
    public SceneObject? enemy;
    public Vector3 rotationCenter;
    public float rotationRadius = 2f;
    /// <summary>Radians per second.</summary>
    public float angularSpeed = 2f;
    public float posX;
    public float posY;
    /// <summary>Radians.</summary>
    public float angle;
    public GameAudio? gameAudio;

    public override void OnEnable()
    {
        gameManager = FindRequired(Names.Objects.GameManager);
        player = FindRequired(Names.Objects.Player);
        enemy = FindRequired(Names.Objects.Enemy);
        gameManagerScript = gameManager?.GetComponent<GameManager>();
        gameAudio = gameManager?.GetComponent<GameAudio>();
        objectCollider = GetComponent<Collider2D>();
        trail = GetComponent<TrailRenderer>() ?? trail;
        StartSequence(TurnOnCollider());

        levelColor = AttackLook.SideColor(gameManagerScript);
        childSprite = child?.GetComponent<SpriteRenderer>();
        AttackLook.Paint(childSprite, trail, levelColor);

        var enemyAt = enemy?.Position ?? Vector3.Zero;
        var playerAt = player?.Position ?? Vector3.Zero;
        rotationCenter = enemyAt + (playerAt - enemyAt) / 2f;
        Destroy(Owner, Life);
        StartSequence(PlayAudio());
    }

    public override void Update()
    {
        posX = rotationCenter.X + MathF.Cos(angle) * rotationRadius * 0.5f;
        posY = rotationCenter.Y + MathF.Sin(angle) * rotationRadius;
        Position = new Vector3(posX, posY, 0f);
        angle += Time.DeltaTime * angularSpeed;
    }

    public IEnumerator TurnOnCollider() => _arming.Next();

    private void Arm()
    {
        if (objectCollider is not null) objectCollider.Enabled = true;
        if (trail is not null) trail.Enabled = true;
    }

    public IEnumerator PlayAudio() => _sounds.Next(default);

    // A step method: the sword is often gone before its last whir.
    private object? Sounds(RoutineLoop<ValueTuple>.Pass pass)
    {
        gameAudio?.Play(gameAudio.brekkanBoomerang, 1f);
        return ++pass.Step < SoundCount ? SoundGapWait : RoutineLoop.PassEnd;
    }

    public override void OnTriggerEnter2D(Collider2D other)
    {
        if (collided) return;
        collided = SideTagHit.Report(gameManagerScript, Tag, other.Object.Tag);
        if (collided) Destroy(Owner);
    }
}
