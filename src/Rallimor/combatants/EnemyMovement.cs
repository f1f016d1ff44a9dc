using System.Collections;
using System.Numerics;
using Rallimor.Match;
using Rallimor.Platform;
using Rallimor.Presentation;
using Rallimor.Shared;

namespace Rallimor.Combatants;

/// <summary>
/// Where the opponent goes: a movement mode and a target, switched by the match at fixed moments of a rally,
/// inside a band of its half that depends on the character; its lean, hand and running poses; and the effects
/// asked for by the match (mini size, hit flash, ghost form, knock-out). On the clone it shadows the opponent.
/// </summary>
public sealed class EnemyMovement : SideMovement
{
    public enum Move
    {
        ball = 0,
        random = 1,
        avoid = 2,
        serveFollow = 3,
        serve = 4,
        none = 5,
    }

    /// <summary>Seconds the swing pose lasts.</summary>
    public const float SwingTime = 0.35f;
    private static readonly Wait SwingWait = Wait.Seconds(SwingTime);
    /// <summary>Seconds between the player's stroke and the run to the ball.</summary>
    public const float ReactionTime = 0.25f;
    private static readonly Wait ReactionWait = Wait.Seconds(ReactionTime);
    public const string FollowServeCall = nameof(FollowServe);
    /// <summary>Seconds between two new targets while the player is about to serve.</summary>
    public const float FollowServeInterval = 1f;
    public const float LeanDegrees = 4f;
    public const float LeanRate = 10f;
    /// <summary>Closer than this to its target, a running mode does not move.</summary>
    public const float ArriveDistance = 0.005f;
    /// <summary>Moved more than this since the last frame, the opponent counts as running.</summary>
    public const float RunDistance = 0.001f;
    /// <summary>The centre of the spots the opponent goes back to after its stroke (within one unit of it).</summary>
    public static readonly Vector2 RallyHome = new(0f, 1.25f);
    /// <summary>Where the opponent waits to serve.</summary>
    public static readonly Vector2 ServeSpot = new(0f, 1.1f);
    /// <summary>The y range of a serve-following target drawn deep.</summary>
    public const float FollowLow = 1.1f;
    public const float FollowHigh = 1.7f;
    /// <summary>The band of both opponents while the clone is in play.</summary>
    public const float DoubleLow = 1f;
    public const float DoubleHigh = 1.9f;
    /// <summary>The clone stays this far inside the left line and left of the centre.</summary>
    public const float CloneMargin = 0.3f;
    /// <summary>Sprite parts that keep their own colour during the hit flash.</summary>
    public static readonly IReadOnlyList<string> FlashExempt = Array.AsReadOnly(new[] { "swordSwooshEnemy", "torchLightFake", "glow" });

    // The hit flash's colour and whether it blinks: the COLOUR-BLIND and FLASHES settings, read at Start.
    private Rgba _hitColour = SidePalette.OpponentHit;
    private bool _hitBlinks = true;

    public Vector3 enemyPos { get; private set; }
    public Move enemyMoving { get; internal set; } = Move.none;
    public Vector2 enemyRandom { get; internal set; }
    public SceneObject? ball { get; private set; }
    public SceneObject? topLeft { get; private set; }
    public SceneObject? topRight { get; private set; }
    public SceneObject? gameManager { get; private set; }
    public GameManager? gameManagerScript { get; private set; }
    public GameStats? gameStats { get; private set; }
    public EnemyStats? enemyStats { get; private set; }
    /// <summary>True on the clone.</summary>
    public bool doubleCharacter { get; init; }
    /// <summary>For the clone: the opponent it shadows.</summary>
    public SceneObject? enemy { get; private set; }
    public SceneObject? player { get; private set; }
    private readonly List<SpriteRenderer> _flashParts = new();

    /// <summary>Collects the parts a hit flash tints (again at each flash); the builder calls it for a clone, which
    /// starts only in play, so that the list has its room before the match.</summary>
    public void CollectFlashParts() => CharacterEffects.CollectFlashParts(this, FlashExempt, _flashParts);

    public override void Start()
    {
        CollectFlashParts();
        var view = ViewSettings.Of(Engine);
        _hitColour = SidePalette.Hit(false, view.ColourBlind);
        _hitBlinks = view.Flashes;
        enemyMoving = Move.none;
        ball = FindRequired(Names.Objects.Ball);
        topLeft = FindRequired(Names.Objects.TopLeft);
        topRight = FindRequired(Names.Objects.TopRight);
        character = FindChildRequired(Names.Objects.EnemyFigure);
        enemyRandom = new Vector2(Owner.Position.X, Owner.Position.Y);
        enemyPos = Owner.Position;
        gameManager = FindRequired(Names.Objects.GameManager);
        gameManagerScript = gameManager?.GetComponent<GameManager>();
        gameStats = gameManager?.GetComponent<GameStats>();
        enemyStats = GetComponent<EnemyStats>();
        player = gameManagerScript?.Slot(Side.Bottom).character;
        anim = character?.GetComponent<Animator>();
        if (doubleCharacter) enemy = gameManagerScript?.Slot(Side.Top).character;
    }

    public override void OnEnable()
    {
        if (doubleCharacter) anim?.Rebind();
    }

    public override void Update()
    {
        var position = Run(Owner.Position, (enemyStats?.meters.runSpeed ?? 0f) * Time.DeltaTime);
        Owner.Position = KeepInBand(position);
        Lean();
        Hand();
        Pose();
        enemyPos = Owner.Position;
    }

    /// <summary>The lowest and highest y of the opponent with no clone in play, by character.</summary>
    public static (float Low, float High) Band(Character character) => character switch
    {
        Character.tamsel => (0.5f, 1.5f),
        Character.corrawen => (0.75f, 1.5f),
        Character.jasker => (0.9f, 1.8f),
        Character.skathra => (0.8f, 1.5f),
        Character.brekkan => (0.75f, 1.9f),
        Character.ysveth => (1f, 1.9f),
        Character.dornal => (1f, 1.8f),
        Character.eiravel => (0.75f, 1.9f),
        _ => (0.75f, 1.5f),
    };

    /// <summary>
    /// The next mode after a stroke or a point: back to a spot near the middle during a rally; mirroring the
    /// player's serve (a repeating call; each start adds one) before the player serves; the serve spot before
    /// the opponent serves. Only the rally and the opponent's serve cancel the repetitions.
    /// </summary>
    public void EnemyRandomMove()
    {
        if (gameStats is { hitCount: > 0 })
        {
            CancelInvoke(FollowServeCall);
            enemyRandom = RallyHome + Random.InsideUnitCircle();
            enemyMoving = Move.random;
            return;
        }
        switch (gameManagerScript?.gameState)
        {
            case State.prePlayerServe or State.pointPlayer:
                InvokeRepeating(FollowServeCall, 0f, FollowServeInterval);
                break;
            case State.pointEnemy:
                CancelInvoke(FollowServeCall);
                enemyRandom = ServeSpot;
                enemyMoving = Move.serve;
                break;
        }
    }

    /// <summary>A target that mirrors the player's serve: as far across as the ball is from the player, at a
    /// random depth or at the own depth.</summary>
    public void FollowServe()
    {
        float across = (ball?.Position.X ?? 0f) - (player?.Position.X ?? 0f);
        float y = Random.Value > 0.5f ? Random.Range(FollowLow, FollowHigh) : Owner.Position.Y;
        enemyRandom = new Vector2(across, y);
        enemyMoving = Move.serveFollow;
    }

    public void PlayerHitsBall() => StartSequence(PlayerHitsMove(false));

    /// <summary>The reaction to an incoming ball: after a moment, run to it.</summary>
    public IEnumerator PlayerHitsMove(bool enemyChanceDef)
    {
        yield return ReactionWait;
        enemyMoving = Move.ball;
    }

    /// <summary>The swing pose for <see cref="SwingTime"/>.</summary>
    public IEnumerator EnemyHitAnim()
    {
        anim?.SetBool(FigureParameters.Hit, true);
        yield return SwingWait;
        anim?.SetBool(FigureParameters.Hit, false);
    }

    /// <summary>Half size (the hit zone shrinks with it) or normal size.</summary>
    public void EnemyMini(bool mini) => Owner.LocalScale = mini ? new Vector3(0.5f, 0.5f, 1f) : Vector3.One;

    /// <summary>Flashes every sprite part of the character red and white, twice.</summary>
    public override IEnumerator HitFlash()
        => CharacterEffects.HitFlash(this, _hitColour, _hitBlinks, FlashExempt, _flashParts);

    /// <inheritdoc/>
    public override void GhostEiravel()
    {
        anim?.SetBool(FigureParameters.Ghost, true);
        CharacterEffects.ApplyGhostSprites(ghostSpriteRenderers, ghostSprites);
        CharacterEffects.SetPartActive(ghostSpriteRenderers, 0, false);
        CharacterEffects.SetPartActive(ghostSpriteRenderers, 6, true);
        CharacterEffects.SetPartActive(ghostSpriteRenderers, 9, true);
    }

    private Vector3 Run(Vector3 position, float step)
    {
        switch (enemyMoving)
        {
            case Move.ball when ball != null:
                if (FlatDistance(position, ball.Position) > ArriveDistance)
                    position = Mathx.MoveTowards(position, new Vector3(ball.Position.X, position.Y, position.Z), step);
                break;
            case Move.random or Move.serveFollow or Move.serve:
                var target = new Vector3(enemyRandom, 0f);
                if (FlatDistance(position, target) > ArriveDistance)
                    position = Mathx.MoveTowards(position, target, step);
                break;
        }
        return position;
    }

    private Vector3 KeepInBand(Vector3 position)
    {
        float left = topLeft?.Position.X ?? float.NegativeInfinity;
        float right = topRight?.Position.X ?? float.PositiveInfinity;
        if (gameManagerScript?.Slot(Side.Top).cloneOut == true)
        {
            if (doubleCharacter)
            {
                if (enemy != null) position = new Vector3(enemy.Position.X - 1f, enemy.Position.Y * 0.5f, 0f);
                return Clamp(position, left + CloneMargin, -CloneMargin, DoubleLow, DoubleHigh);
            }
            return Clamp(position, 0f, right, DoubleLow, DoubleHigh);
        }
        var (low, high) = Band(gameManagerScript?.Slot(Side.Top).chosen ?? (Character)(-1));
        return Clamp(position, left, right, low, high);
    }

    private void Lean()
    {
        float wanted = 0f;
        if (ball != null && anim != null && ball.Position.Y < Owner.Position.Y && anim.GetBool(FigureParameters.Run))
            wanted = Owner.Position.X > ball.Position.X ? -LeanDegrees : LeanDegrees;
        Owner.LocalRotation = Mathx.SlerpAngle(Owner.LocalRotation, wanted, LeanRate * Time.DeltaTime);
    }

    /// <summary>Backhand while the ball is right of where the opponent stood at the end of the last frame.</summary>
    private void Hand()
    {
        if (ball != null) anim?.SetBool(FigureParameters.BackHand, enemyPos.X < ball.Position.X);
    }

    private void Pose()
    {
        if (anim == null) return;
        bool running = FlatDistance(enemyPos, Owner.Position) > RunDistance;
        anim.SetBool(FigureParameters.Run, running);
        anim.SetBool(FigureParameters.Ready, !running && gameManagerScript is not { gameState: State.vsScreen });
    }

    private static float FlatDistance(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));

    private static Vector3 Clamp(Vector3 p, float minX, float maxX, float minY, float maxY)
        => new(Limit(p.X, minX, maxX), Limit(p.Y, minY, maxY), p.Z);

    /// <summary>Holds a value between two bounds; unlike Math.Clamp it never throws, even on crossed bounds from a
    /// scene.</summary>
    private static float Limit(float v, float min, float max) => v < min ? min : v > max ? max : v;
}
