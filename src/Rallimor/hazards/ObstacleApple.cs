using System.Collections;
using System.Numerics;
using Rallimor.Combatants;
using Rallimor.Platform;
using Rallimor.Shared;

namespace Rallimor.Hazards;

/// <summary>
/// An object that a thrower figure beside the court throws at the player now and then during rallies: once per
/// activation, 8 to 24 s into the rallies. It flies at where the player stood when it was thrown, reaching that
/// spot after 1 s, and goes back to the thrower's hand after a hit or once it has fallen 3 units below its
/// reference (the "bottomLeft" marker until the first throw, then the player).
/// </summary>
public sealed class ObstacleApple : ArenaHazard
{
    public const string BoolThrow = "boolThrow";
    public const float WindUp = 0.33f;
    private static readonly Wait WindUpWait = Wait.Seconds(WindUp);
    public const int MinSeconds = 8;
    public const int MaxSeconds = 25;
    public const float ThrowPose = 1f;
    private static readonly Wait ThrowPoseWait = Wait.Seconds(ThrowPose);
    /// <summary>How far below its reference a missed throw falls before it comes back.</summary>
    public const float FallOut = 3f;

    public SceneObject? thrower { get; init; }
    public Animator? throwerAnim { get; private set; }
    public SceneObject? explosion { get; init; }
    public override SceneObject?[] Effects => [explosion];
    public SceneObject? target { get; private set; }
    public Vector2 direction { get; private set; }
    public bool fired { get; private set; }
    public Vector3 startPos { get; private set; }
    public SceneObject? player { get; private set; }
    public bool started { get; private set; }

    public override void Start()
    {
        target = FindRequired(Names.Objects.BottomLeft);
        FindController();
        startPos = Owner.Position;
        player = gameManagerScript?.Slot(Side.Bottom).character;
        throwerAnim = thrower?.GetComponent<Animator>();
        StartSequence(ThrowApple());
        started = true;
    }

    public override void OnEnable()
    {
        if (started) StartSequence(ThrowApple());
    }

    public IEnumerator ThrowApple()
    {
        yield return WindUpWait;
        yield return Arm(MinSeconds, MaxSeconds);
        throwerAnim?.SetBool(BoolThrow, true);
        yield return WindUpWait;
        gameAudio?.Play(gameAudio.grunt);
        target = player;
        if (player is not null)
        {
            var toPlayer = player.Position - Owner.Position;
            direction = new Vector2(toPlayer.X, toPlayer.Y);
        }
        fired = true;
        StartSequence(ThrowStop());
    }

    public IEnumerator ThrowStop()
    {
        yield return ThrowPoseWait;
        throwerAnim?.SetBool(BoolThrow, false);
    }

    public override void Update()
    {
        if (fired) OwnAxes.Translate(Owner, direction * Time.DeltaTime);
        if (target is { Exists: true } && Owner.Position.Y < target.Position.Y - FallOut) Land();
    }

    public override void OnTriggerEnter2D(Collider2D other)
    {
        bool clone = other.Object.Tag == Names.Tags.ClonePlayer;
        if (!clone && other.Object.Tag != Names.Tags.CharacterPlayer) return;
        gameManagerScript?.PlayerHitByObstacle(clone);
        throwerAnim?.SetBool(BoolThrow, false);
        Spawn(explosion, Owner.Position);
        Land();
    }

    private void Land()
    {
        fired = false;
        ReturnAndSleep(startPos);
    }
}
