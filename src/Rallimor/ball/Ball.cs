using System.Collections;
using System.Numerics;
using Rallimor.Combatants;
using Rallimor.Match;
using Rallimor.Platform;
using Rallimor.Presentation;
using Rallimor.Shared;

namespace Rallimor.BallFlight;

/// <summary>
/// The ball in play: straight flight at constant speed, or a one-second quadratic curve for spun shots and some
/// special attacks; its colours and trails; the strokes and the stops after a point.
/// </summary>
public sealed class Ball : Behaviour
{
    public const string HitBool = "hitBool";
    /// <summary>Seconds of the ball's hit animation.</summary>
    public const float HitAnimTime = 0.6f;
    private static readonly Wait HitAnimWait = Wait.Seconds(HitAnimTime);
    /// <summary>Seconds the hidden ball drifts on after a point before it stops.</summary>
    public const float PointDrift = 2f;
    private static readonly Wait PointDriftWait = Wait.Seconds(PointDrift);
    /// <summary>The ball comes back on its serve spot this long after the next point is set up.</summary>
    public const float ShowDelay = 0.5f;
    private static readonly Wait ShowWait = Wait.Seconds(ShowDelay);
    /// <summary>A frozen ball waits this far in front of the attacker.</summary>
    public const float MagicHold = 0.25f;

    private static readonly Rgba Magenta = new(1f, 0f, 1f, 1f);
    /// <summary>The bomb flash swings between black and this share of magenta.</summary>
    public const float BombFlashDepth = 0.6f;
    // FLASHES off: the bomb's glow holds at the middle of its swing.
    private bool _bombBlinks = true;
    /// <summary>The ball's picture turns this many degrees a second.</summary>
    public const float SpinDegreesPerSecond = 50f;

    public Animator? ballAnim { get; private set; }
    public float ballVelocity { get; internal set; }
    public Vector2 ballDirection { get; internal set; }
    public Collider2D? ballCollider { get; private set; }
    public SceneObject? ballSprite { get; init; }
    public SceneObject? ballShadowSprite { get; init; }
    public SpriteRenderer? ballImage { get; private set; }
    public SceneObject? ballTrailObject { get; init; }
    public TrailRenderer? trailWhite { get; init; }
    public TrailRenderer? trailDark { get; init; }
    public SpriteRenderer? ballLightFake { get; init; }
    public Rgba enemyColor { get; private set; } = Rgba.White;
    public Rgba playerColor { get; private set; } = Rgba.White;

    public bool curve { get; internal set; }
    public float curveStartTime { get; private set; }
    public float curveJourneyTime { get; } = 1.5f;
    public Vector3 curveStart { get; private set; }
    public Vector3 curveMid { get; internal set; }
    public Vector3 curveEnd { get; private set; }

    // Aim reference points on the court and the top-left and bottom-left of the visible area.
    public Vector2 topLeft { get; init; }
    public Vector2 topRight { get; init; }
    public Vector2 bottomLeft { get; init; }
    public Vector2 bottomRight { get; init; }
    public Vector2 topMiddleLeft { get; init; }
    public Vector2 topMiddleRight { get; init; }
    public Vector2 bottomMiddleLeft { get; init; }
    public Vector2 bottomMiddleRight { get; init; }
    public Vector2 netLeft { get; init; }
    public Vector2 netRight { get; init; }
    public Vector2 cameraTopLeft { get; init; }
    public Vector2 cameraBottomLeft { get; init; }

    public Vector2 ballStartPosPlayer { get; private set; }
    public Vector2 ballStartPosEnemy { get; private set; }
    public SceneObject? gameManager { get; init; }
    public GameManager? gameManagerScript { get; private set; }
    public GameStats? gameStats { get; private set; }
    public SceneObject? player { get; private set; }
    public SceneObject? enemy { get; private set; }
    public PlayerStats? playerStats { get; private set; }
    public EnemyStats? enemyStats { get; private set; }
    public SceneObject? playerClone { get; private set; }

    // Stroke state.
    public Vector2 triggerDirection { get; private set; }
    public Vector2 maxLeftPlayer { get; private set; }
    public Vector2 maxRightPlayer { get; private set; }
    public Vector2 maxLeftEnemy { get; private set; }
    public Vector2 maxRightEnemy { get; private set; }
    public Vector2 randomDir { get; private set; }
    /// <summary>The blast a bomb item leaves at the opponent's stroke.</summary>
    public SceneObject? explosion { get; private set; }

    /// <summary>The bomb item's blast leaves this template (the attacks' blast, made after the ball).</summary>
    public void LeaveBlast(SceneObject blast) => explosion = blast;
    public Vector2 magicAimPos { get; internal set; }

    public override void Start()
    {
        _bombBlinks = ViewSettings.Of(Engine).Flashes;
        gameManagerScript = gameManager?.GetComponent<GameManager>();
        gameStats = gameManager?.GetComponent<GameStats>();
        if (gameManagerScript != null)
        {
            enemyColor = gameManagerScript.SideColor(false);
            playerColor = gameManagerScript.SideColor(true);
        }

        ballImage = ballSprite?.GetComponent<SpriteRenderer>();
        player = FindRequired(Names.Objects.Player);
        enemy = FindRequired(Names.Objects.Enemy);

        ballVelocity = 0f;
        ballCollider = GetComponent<Collider2D>();
        ballAnim = GetComponent<Animator>();

        if (player != null) ballStartPosPlayer = new Vector2(0f, player.Position.Y + 0.5f);
        if (enemy != null) ballStartPosEnemy = new Vector2(enemy.Position.X, enemy.Position.Y - 0.5f);

        playerStats = player?.GetComponent<PlayerStats>();
        enemyStats = enemy?.GetComponent<EnemyStats>();
        playerClone = gameManagerScript?.Slot(Side.Bottom).clone;

        if (gameManagerScript?.Slot(Side.Top).chosen is Character.jasker or Character.ysveth)
            ballLightFake?.Owner.SetActive(true);
    }

    public override void Update()
    {
        float dt = Time.DeltaTime;
        if (PlayerHoldsBomb)
            SetBallColor(Rgba.Lerp(Rgba.Black, Magenta, _bombBlinks ? PingPong((float)Time.Time, BombFlashDepth) : BombFlashDepth / 2f));

        if (ballSprite != null) ballSprite.LocalRotation += dt * SpinDegreesPerSecond;

        if (!curve || !(ballVelocity > 0f))
        {
            var step = ballDirection * ballVelocity * dt;
            Owner.Position += new Vector3(step.X, step.Y, 0f);
            return;
        }

        if (curveStartTime < curveJourneyTime)
        {
            curveStartTime += dt;
            float t = curveStartTime;
            var p1 = Mathx.Lerp(curveStart, curveMid, t);
            var p2 = Mathx.Lerp(curveMid, curveEnd, t);
            var position = Mathx.Lerp(p1, p2, t);
            Owner.Position = position;
            if (Mathx.Approximately(position, curveEnd)) curve = false;
        }
    }

    /// <summary>Colours the ball, its glow and both trails.</summary>
    public void SetBallColor(Rgba levelColor)
    {
        if (ballImage != null) ballImage.Color = levelColor;
        if (ballLightFake != null) ballLightFake.Color = levelColor;
        PaintTrails(levelColor);
    }

    /// <summary>Colours both trails, each with its fade; the builder paints them once, so that their gradients have
    /// their keys' room before play.</summary>
    public void PaintTrails(Rgba levelColor)
    {
        trailDark?.ColorGradient.SetKeys(
            [new ColorKey(levelColor, 0f), new ColorKey(levelColor, 0.19f), new ColorKey(levelColor, 0.78f)],
            [new AlphaKey(1f, 0f), new AlphaKey(0.82f, 0.19f), new AlphaKey(0.23f, 0.78f)]);
        trailWhite?.ColorGradient.SetKeys(
            [new ColorKey(levelColor, 0f), new ColorKey(levelColor, 1f)],
            [new AlphaKey(1f, 0f), new AlphaKey(1f, 1f)]);
    }

    /// <summary>Switches the glow around the ball on.</summary>
    public void BallGlow() => ballLightFake?.Owner.SetActive(true);

    /// <summary>Starts a one-second curve from the ball's position; the end lies beyond the far line.</summary>
    public void Curve(bool playerHit, bool magicHit)
    {
        curveStartTime = 0f;
        curveStart = Owner.Position;
        float d = ballDirection.X;
        float playerX = player?.Position.X ?? 0f;
        float endX, endY, offset;

        if (magicHit && (playerHit || gameManagerScript?.TopInput is not null))
        {
            // A person's special curve, mirrored on the top side.
            var side = Sides.Of(playerHit);
            bool left = magicAimPos.X < ((playerHit ? player : enemy)?.Position.X ?? 0f);
            endX = left ? d - 0.5f : d + 0.5f;
            endY = SideFrame.Mirror(side, cameraTopLeft.Y - 0.2f);
            offset = left ? -2.25f : 2.25f;
        }
        else if (playerHit)
        {
            bool left = Owner.Position.X < playerX;
            endY = cameraTopLeft.Y;
            if (playerStats is { playerBallTopSpin: true })
            {
                endX = left ? d - 0.5f : d + 0.5f;
                offset = left ? -1f : 1f;
            }
            else
            {
                endX = left ? d - 1.75f : d + 1.75f;
                offset = left ? 0.75f : -0.75f;
            }
        }
        else
        {
            bool left = Owner.Position.X < 0f;
            endX = left ? d - 0.5f : d + 0.5f;
            endY = cameraBottomLeft.Y + 0.2f;
            offset = left ? -3f : 3f;
        }

        curveEnd = new Vector3(endX, endY, 0f);
        curveMid = curveStart + (curveEnd - curveStart) / 3f + new Vector3(offset, 0f, 0f);
        curve = true;
    }

    // ---- Strokes and point stops ----

    /// <summary>
    /// The player's stroke (<paramref name="clone"/> when the clone strikes, <paramref name="magicHit"/> for a
    /// special attack): colour, speed from where the character stands, a direction aimed by where the ball is
    /// against the striker and held inside the aim limits, and the curve of a spun shot.
    /// </summary>
    public void PlayerHitsBall(bool clone, bool magicHit)
    {
        if (!PlayerHoldsBomb) SetBallColor(playerColor);
        float playerY = player?.Position.Y ?? 0f;
        ballVelocity = HumanStroke.Speed(Side.Bottom, playerStats?.meters.ballSpeed ?? 0f, HitCount, playerY);
        (triggerDirection, maxLeftPlayer, maxRightPlayer) = PersonAim(Side.Bottom, clone, magicHit);
        ballDirection = BallAim.Limit(triggerDirection, maxLeftPlayer, maxRightPlayer);

        if (playerStats is { playerBallTopSpin: true } or { playerBallSlice: true }) Curve(true, false);
        else curve = false;
        StartSequence(BallHitAnim());
    }

    /// <summary>The direction a plain stroke of the player (or its clone) would send the ball in now.</summary>
    public Vector2 PlayerStrokeDirection(bool clone)
    {
        var (aimed, left, right) = PersonAim(Side.Bottom, clone, false);
        return BallAim.Limit(aimed, left, right);
    }

    /// <summary>
    /// The stroke of a person on the top side (a versus match; <paramref name="clone"/> when its clone strikes,
    /// <paramref name="magicHit"/> for a special attack): the player's stroke mirrored, in the top side's colour.
    /// </summary>
    public void TopPersonHitsBall(bool clone, bool magicHit)
    {
        if (gameManagerScript is { gameState: State.winEnemy }) return;
        SetBallColor(enemyColor);
        curve = false;
        ballVelocity = HumanStroke.Speed(Side.Top, enemyStats?.meters.ballSpeed ?? 0f, HitCount, enemy?.Position.Y ?? 0f);
        var (aimed, left, right) = PersonAim(Side.Top, clone, magicHit);
        (maxLeftEnemy, maxRightEnemy) = (left, right);
        ballDirection = BallAim.Limit(aimed, left, right);
        StartSequence(BallHitAnim());
    }

    /// <summary>A person's stroke for <paramref name="side"/>: the aim from where the ball is against the striker,
    /// and the aim limits of the side's rating from where the ball is.</summary>
    private (Vector2 Aimed, Vector2 Left, Vector2 Right) PersonAim(Side side, bool clone, bool magicHit)
    {
        bool bottom = side == Side.Bottom;
        var position = BallPosition;
        // A special stroke aims from where the ball was frozen, except ysveth's, which aims like a plain one.
        float aimX = position.X, striker = (bottom ? player : enemy)?.Position.X ?? 0f;
        if (clone) striker = (bottom ? playerClone : gameManagerScript?.Slot(Side.Top).clone)?.Position.X ?? striker;
        else if (magicHit && gameManagerScript?.Slot(side).chosen is not Character.ysveth) aimX = magicAimPos.X;
        var aimed = HumanStroke.Aimed(side, aimX, striker);
        int rating = (bottom ? playerStats?.meters.aim : enemyStats?.meters.aim) ?? 0;
        var (left, right) = HumanStroke.Limits(side, this, rating, position,
            bottom ? (maxLeftPlayer, maxRightPlayer) : (maxLeftEnemy, maxRightEnemy));
        return (aimed, left, right);
    }

    /// <summary>
    /// The opponent's stroke: a held bomb item may go off at the ball, then a random direction inside the
    /// opponent's aim range (not normalised, so its length scales the speed) and a speed from where it stands.
    /// <paramref name="corrawenMagic"/> has no effect.
    /// </summary>
    public void EnemyHitsBall(bool corrawenMagic)
    {
        if (gameManagerScript is { gameState: State.winEnemy }) return;
        var position = BallPosition;
        BombItem(position);

        SetBallColor(enemyColor);
        curve = false;

        float enemyY = enemy?.Position.Y ?? 0f;
        (maxLeftEnemy, maxRightEnemy) = BallAim.Limits(this, false, enemyStats?.meters.aim ?? 0, position,
            (maxLeftEnemy, maxRightEnemy));
        float x = Random.Range(maxLeftEnemy.X, maxRightEnemy.X);
        float y = Random.Range(maxLeftEnemy.Y, maxRightEnemy.Y);
        randomDir = new Vector2(x, y);
        ballDirection = randomDir;

        ballVelocity = BallAim.EnemyStrokeSpeed(enemyStats?.meters.ballSpeed ?? 0f, HitCount, enemyY);
        StartSequence(BallHitAnim());
    }

    /// <summary>Hidden since a point was decided, until it is shown for the next serve.</summary>
    public bool PutAway { get; private set; }

    /// <summary>The ball's part of a point won by the player.</summary>
    public void PlayerWinsPoint() => PointStop(playerColor);

    /// <summary>The ball's part of a point won by the opponent.</summary>
    public void EnemyWinsPoint() => PointStop(enemyColor);

    /// <summary>Two seconds after a point the hidden ball stops, moved to the centre line.</summary>
    public IEnumerator StopBall()
    {
        yield return PointDriftWait;
        ballVelocity = 0f;
        var position = Owner.Position;
        Owner.Position = new Vector3(0f, position.Y, position.Z);
    }

    /// <summary>
    /// Freezes the ball in front of the side releasing a special attack for <paramref name="pause"/> seconds,
    /// noting where it was; then the trail comes back and the ball takes the other side's stroke speed (the
    /// attack stroke that follows sets it anew). A point decided meanwhile has put the ball away: it stays hidden
    /// and still.
    /// </summary>
    public IEnumerator MagicStopBall(bool playerHit, float pause)
    {
        ballVelocity = 0f;
        SetBallColor(playerHit ? playerColor : enemyColor);
        magicAimPos = BallPosition;
        ballTrailObject?.SetActive(false);
        var attacker = playerHit ? player : enemy;
        if (attacker != null)
        {
            var at = attacker.Position;
            Owner.Position = new Vector3(at.X, at.Y + (playerHit ? MagicHold : -MagicHold), Owner.Position.Z);
        }
        yield return Wait.Seconds(pause);
        if (PutAway) yield break;
        ballTrailObject?.SetActive(true);
        ballVelocity = (playerHit ? enemyStats?.meters.ballSpeed : playerStats?.meters.ballSpeed) ?? 0f;
    }

    /// <summary>Prepares the ball for the next point: straight flight, shown on the winner's serve spot.</summary>
    public void PointWon(bool playerWon)
    {
        curve = false;
        StartSequence(ShowBall(playerWon));
    }

    /// <summary>Shows the ball at the serving side's serve position, in its colour, with its hit detection on.</summary>
    public IEnumerator ShowBall(bool playerWon)
    {
        yield return ShowWait;
        var spot = playerWon ? ballStartPosPlayer : ballStartPosEnemy;
        Owner.Position = new Vector3(spot.X, spot.Y, 0f);
        SetBallColor(playerWon ? playerColor : enemyColor);
        ballTrailObject?.SetActive(true);
        ballSprite?.SetActive(true);
        ballShadowSprite?.SetActive(true);
        if (ballCollider != null) ballCollider.Enabled = true;
        PutAway = false;
    }

    /// <summary>The ball's hit animation.</summary>
    public IEnumerator BallHitAnim()
    {
        ballAnim?.SetBool(HitBool, true);
        yield return HitAnimWait;
        ballAnim?.SetBool(HitBool, false);
    }

    /// <summary>The ball vanishes in the winner's colour and drifts on, without contacts, until it stops.</summary>
    private void PointStop(Rgba winnerColor)
    {
        PutAway = true;
        ballSprite?.SetActive(false);
        ballShadowSprite?.SetActive(false);
        SetBallColor(winnerColor);
        if (ballCollider != null) ballCollider.Enabled = false;
        ballTrailObject?.SetActive(false);
        StartSequence(StopBall());
    }

    /// <summary>Both bombs held: the 50 % draw comes first, the 25 % draw only if that one did not go off. A blast
    /// hurts the opponent's side and ends every item effect.</summary>
    private void BombItem(Vector2 position)
    {
        if (playerStats == null) return;
        bool blast = playerStats.playerExplodeFifty && Random.Value <= 0.5f;
        if (!blast && playerStats.playerExplodeTwentyFive) blast = Random.Value <= 0.25f;
        if (!blast) return;
        if (explosion != null)
            Spawn(explosion, new Vector3(position.X, position.Y, 0f)).Tag = Names.Tags.AttackByPlayer;
        playerStats.InventoryBase(true);
    }

    private Vector2 BallPosition => new(Owner.Position.X, Owner.Position.Y);

    private int HitCount => gameStats?.hitCount ?? 0;

    private bool PlayerHoldsBomb => playerStats is { playerExplodeTwentyFive: true } or { playerExplodeFifty: true };

    /// <summary>Rises from 0 to length over length seconds, then falls back over the next length seconds.</summary>
    private static float PingPong(float time, float length)
    {
        float phase = time % (2f * length);
        return phase <= length ? phase : 2f * length - phase;
    }
}
