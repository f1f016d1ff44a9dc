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
    public const float ArmingDelay = 0.1f;
    private static readonly Wait ArmingWait = Wait.Seconds(ArmingDelay);
    public const float Life = 4f;
    public const float SoundGap = 0.5f;
    private static readonly Wait SoundGapWait = Wait.Seconds(SoundGap);
    public const int SoundCount = 3;

    public SceneObject? child { get; init; }
    public SpriteRenderer? childSprite { get; private set; }
    public SceneObject? gameManager { get; private set; }
    public GameManager? gameManagerScript { get; private set; }
    public Rgba levelColor { get; private set; }
    public TrailRenderer? trail { get; private set; }
    public Collider2D? objectCollider { get; private set; }
    public bool collided { get; private set; }
    public SceneObject? player { get; private set; }
    public SceneObject? enemy { get; private set; }
    public Vector3 rotationCenter { get; private set; }
    public float rotationRadius { get; private set; } = 2f;
    /// <summary>Radians per second.</summary>
    public float angularSpeed { get; private set; } = 2f;
    public float posX { get; private set; }
    public float posY { get; private set; }
    /// <summary>Radians.</summary>
    public float angle { get; private set; }
    public GameAudio? gameAudio { get; private set; }

    public override void OnEnable()
    {
        gameManager = FindRequired(Names.Objects.GameManager);
        player = FindRequired(Names.Objects.Player);
        enemy = FindRequired(Names.Objects.Enemy);
        gameManagerScript = gameManager?.GetComponent<GameManager>();
        gameAudio = gameManager?.GetComponent<GameAudio>();
        objectCollider = GetComponent<Collider2D>();
        trail = GetComponent<TrailRenderer>() ?? trail;
        // Arm reads the collider and trail fields when the delay ends, so both are looked up
        // before this.
        StartSequence(TurnOnCollider());

        levelColor = AttackLook.SideColor(gameManagerScript);
        childSprite = child?.GetComponent<SpriteRenderer>();
        AttackLook.Paint(childSprite, trail, levelColor);

        var enemyAt = enemy?.Position ?? Vector3.Zero;
        var playerAt = player?.Position ?? Vector3.Zero;
        // With the opponent at Y 4 and the player at Y -2, the centre lies at 4 + (-6) / 2 = 1. A
        // missing character counts as standing at the origin.
        rotationCenter = enemyAt + (playerAt - enemyAt) / 2f;
        Destroy(Owner, Life);
        StartSequence(PlayAudio());
    }

    public override void Update()
    {
        // At radius 2 the sword swings 1 unit sideways and 2 up and down; angle 0 puts it 1 unit
        // right of the centre.
        posX = rotationCenter.X + MathF.Cos(angle) * rotationRadius * 0.5f;
        posY = rotationCenter.Y + MathF.Sin(angle) * rotationRadius;
        Position = new Vector3(posX, posY, 0f);
        angle += Time.DeltaTime * angularSpeed;
    }

    /// <summary>The attack can hit once it has flown <see cref="ArmingDelay"/> seconds.</summary>
    public IEnumerator TurnOnCollider()
    {
        yield return ArmingWait;
        if (objectCollider is not null) objectCollider.Enabled = true;
        if (trail is not null) trail.Enabled = true;
    }

    /// <summary>The whir, <see cref="SoundCount"/> times <see cref="SoundGap"/> apart; the sword is often gone before
    /// its last.</summary>
    public IEnumerator PlayAudio()
    {
        for (int i = 0; i < SoundCount; i++)
        {
            if (i > 0) yield return SoundGapWait;
            gameAudio?.Play(gameAudio.brekkanBoomerang, 1f);
        }
    }

    public override void OnTriggerEnter2D(Collider2D other)
    {
        if (collided) return;
        // A body that does not count leaves the flag false, so the sword flies on and can still
        // hit.
        collided = SideTagHit.Report(gameManagerScript, Tag, other.Object.Tag);
        if (collided) Destroy(Owner);
    }
}
