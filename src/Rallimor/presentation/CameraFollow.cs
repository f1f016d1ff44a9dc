using Rallimor.Match;
using Rallimor.Platform;
using Rallimor.Shared;

namespace Rallimor.Presentation;

/// <summary>
/// The match camera drifts a quarter of the way towards the followed object while it is inside the court's
/// middle band, and tilts with the ball's x during a rally.
/// </summary>
public sealed class CameraFollow : Behaviour
{
    public const float FollowSpeed = 4f;
    /// <summary>Screens whose width over height, divided by 16:9, falls below this (narrower than about 9:17) get
    /// a wider view.</summary>
    public const float TallScreenRatio = 0.3f;
    public const float TallScreenSize = 3.15f;
    private const float SixteenByNine = 1.7777778f;
    private const float FollowBand = 2f;
    /// <summary>The camera heads for this share of the followed object's position.</summary>
    public const float FollowShare = 0.25f;
    /// <summary>During a rally the camera tilts this many degrees per unit of the ball's x, at this rate.</summary>
    public const float TiltPerUnit = 4f;
    public const float TiltSpeed = 4f;

    public SceneObject? objectToFollow { get; private set; }
    public float speed { get; private set; }
    public SceneObject? gameManager { get; init; }
    public GameManager? gameManagerScript { get; private set; }
    public SceneObject? ball { get; private set; }
    public GameStats? gameStats { get; private set; }

    /// <summary>From now on the camera follows this object.</summary>
    public void Follow(SceneObject? followed) => objectToFollow = followed;

    public override void Start()
    {
        gameManagerScript = gameManager?.GetComponent<GameManager>();
        speed = FollowSpeed;
        ball = gameManagerScript?.ball;
        gameStats = gameManager?.GetComponent<GameStats>();
        var screen = Engine.ScreenSize;
        if (screen.Y > 0f && screen.X / screen.Y / SixteenByNine < TallScreenRatio && Engine.MainCamera is { } camera)
            camera.OrthographicSize = TallScreenSize;
    }

    public override void Update()
    {
        float dt = Time.DeltaTime;
        float t = speed * dt;
        if (gameManagerScript is not { gameState: State.prePlayerServe } && objectToFollow is { } followed
            && followed.Position.Y > -FollowBand && followed.Position.Y < FollowBand)
        {
            t = Math.Min(t, 1f);
            var at = Owner.Position;
            var target = followed.Position * FollowShare;
            Owner.Position = at with { X = at.X + (target.X - at.X) * t, Y = at.Y + (target.Y - at.Y) * t };
        }

        float tilt = gameStats is { hitCount: > 0 } && ball is not null ? ball.Position.X * TiltPerUnit : 0f;
        Owner.Rotation = Mathx.SlerpAngle(Owner.Rotation, tilt, dt * TiltSpeed);
    }
}
