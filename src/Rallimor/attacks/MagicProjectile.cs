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
    private readonly TimedStep _arming;

    protected MagicProjectile()
    {
        _arming = new TimedStep(null, ArmingWait, Arm);
    }
    public const float ArmingDelay = 0.5f;
    private static readonly Wait ArmingWait = Wait.Seconds(ArmingDelay);
    public const float Life = 3f;

    public SceneObject? child;
    public SpriteRenderer? childSprite;
    public SceneObject? gameManager;
    public GameManager? gameManagerScript;
    public GameObstacles? gameObstaclesScript;
    public SceneObject? ball;
    public Ball? ballScript;
    public SceneObject? target;
    public Vector2 direction;
    public Rgba levelColor;
    public TrailRenderer? trail;
    public Collider2D? objectCollider;
    public SceneObject? explosion;
    public bool collided;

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

    public IEnumerator TurnOnCollider() => _arming.Next();

    private void Arm()
    {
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
