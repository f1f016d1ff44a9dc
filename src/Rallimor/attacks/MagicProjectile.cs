using System.Collections;
using System.Numerics;
using Rallimor.BallFlight;
using Rallimor.Match;
using Rallimor.Platform;
using Rallimor.Shared;

namespace Rallimor.Attacks;

/// <summary>
/// The flying special attacks spawned at the ball (arrows, magic balls, rocks): each places and aims itself when
/// spawned, arms its hit zone after <see cref="ArmingDelay"/>, flies straight every frame, reports the first body
/// of the side under attack that it touches and removes itself after <see cref="Life"/>. The kinds differ in
/// their aim, their speed and what a hit does to the rest of their volley.
/// </summary>
public abstract class MagicProjectile : Behaviour
{
    public const float ArmingDelay = 0.5f;
    private static readonly Wait ArmingWait = Wait.Seconds(ArmingDelay);
    public const float Life = 3f;

    public SceneObject? child { get; init; }
    public SpriteRenderer? childSprite { get; private set; }
    public SceneObject? gameManager { get; private set; }
    public GameManager? gameManagerScript { get; private set; }
    public GameObstacles? gameObstaclesScript { get; private set; }
    public SceneObject? ball { get; private set; }
    public Ball? ballScript { get; private set; }
    public SceneObject? target { get; private set; }
    public Vector2 direction { get; internal set; }
    public Rgba levelColor { get; private set; }
    public TrailRenderer? trail { get; private set; }
    public Collider2D? objectCollider { get; private set; }
    public SceneObject? explosion { get; init; }
    public bool collided { get; private set; }

    /// <summary>Start-up, run while the spawner creates the object (before it is tagged).</summary>
    public override void OnEnable()
    {
        gameManager = FindRequired(Names.Objects.GameManager);
        gameManagerScript = gameManager?.GetComponent<GameManager>();
        ball = gameManagerScript?.ball;
        ballScript = ball?.GetComponent<Ball>();
        gameObstaclesScript = gameManager?.GetComponent<GameObstacles>();
        target = gameObstaclesScript?.target;
        TakeBallState();
        if (ball is not null) Position = ball.Position;

        direction = Aim();
        AttackLook.FaceAlong(child, direction);

        objectCollider = GetComponent<Collider2D>();
        StartSequence(TurnOnCollider());

        levelColor = AttackLook.SideColor(gameManagerScript);
        childSprite = child?.GetComponent<SpriteRenderer>();
        trail = GetComponent<TrailRenderer>() ?? trail;
        AttackLook.Paint(childSprite, trail, levelColor);
        Destroy(Owner, Life);
    }

    public override void Update()
    {
        var step = direction * (Speed * Time.DeltaTime);
        Position += new Vector3(step, 0f);
    }

    /// <summary>The attack can hit once it has flown <see cref="ArmingDelay"/> seconds.</summary>
    public IEnumerator TurnOnCollider()
    {
        yield return ArmingWait;
        if (objectCollider is not null) objectCollider.Enabled = true;
    }

    public override void OnTriggerEnter2D(Collider2D other)
    {
        if (collided) return;
        collided = SideTagHit.Report(gameManagerScript, Tag, other.Object.Tag);
        if (!collided) return;
        var at = Position;
        if (explosion is not null) Spawn(explosion, new Vector3(at.X, at.Y, 0f));
        EndVolley();
    }

    /// <summary>Copies what the kind needs of the ball's state at the spawn (before the object moves to it).</summary>
    protected virtual void TakeBallState() { }

    /// <summary>The flight vector, from the object's spawn position at the ball.</summary>
    protected abstract Vector2 Aim();

    /// <summary>World units per second per unit of <see cref="direction"/>.</summary>
    protected abstract float Speed { get; }

    /// <summary>What the first hit does to the objects of the volley.</summary>
    protected abstract void EndVolley();
}
