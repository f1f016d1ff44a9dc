using System.Collections;
using Rallimor.Items;
using Rallimor.Match;
using Rallimor.Platform;
using Rallimor.Shared;
using Rallimor.UI;

namespace Rallimor.Combatants;

/// <summary>
/// The player's condition in a match: the bottom side's <see cref="SideMeters"/> (health, the magic meter, the aim and
/// the current running and stroke speeds), and the item in use with its clock. What each item does and undoes is in
/// <see cref="ItemKinds"/>.
/// </summary>
public sealed class PlayerStats : SideStats
{
    private static readonly Wait LifeItemWait = Wait.Seconds(ItemKinds.Of(ItemType.life)!.Duration.Seconds);

    public PlayerStats() : base(Side.Bottom) { }
    /// <summary>The item clock runs this many times slower between points.</summary>
    public const float PauseWear = 5f;
    public const float SlowMotionScale = 0.4f;
    /// <summary>Under slow motion the player runs and swings this much faster, to keep its real-time pace.</summary>
    public const float SlowMotionBoost = 2.5f;

    // The item kinds whose effect is on, a bit for each.
    private int _inEffect;

    /// <summary>Whether the effect of an item of <paramref name="kind"/> is on.</summary>
    public bool InEffect(ItemType kind) => (_inEffect & (1 << (int)kind)) != 0;

    /// <summary>Turns the effect of an item of <paramref name="kind"/> on or off: what the kind's use and end in
    /// <see cref="ItemKinds"/> do.</summary>
    public void SetInEffect(ItemType kind, bool on)
        => _inEffect = on ? _inEffect | (1 << (int)kind) : _inEffect & ~(1 << (int)kind);

    public bool playerMagicItem => InEffect(ItemType.magic);
    /// <summary>An attack is being paid for (see <see cref="SideStats.Releasing"/>).</summary>
    public bool playerUsingMagic { get => Releasing; internal set => Releasing = value; }
    public bool playerBallTopSpin => InEffect(ItemType.spin);
    public bool playerBallSlice => InEffect(ItemType.slice);
    public bool playerExplodeFifty => InEffect(ItemType.bomb50);
    public bool playerExplodeTwentyFive => InEffect(ItemType.bomb25);
    public bool playerGiant => InEffect(ItemType.giant);
    public bool playerMini => InEffect(ItemType.mini);
    public bool playerShield => InEffect(ItemType.shield);
    public bool playerSlowMotion => InEffect(ItemType.slow);
    public bool playerPointsDouble => InEffect(ItemType.pointDouble);
    public bool itemClockStart { get; internal set; }
    public bool itemClockRunning { get; internal set; }
    public float timeLeft { get; internal set; } = ItemKinds.ClockSeconds;
    /// <summary>Seconds on the item clock of the item in use, from its kind.</summary>
    public float ItemLength { get; private set; } = ItemKinds.ClockSeconds;

    public PlayerMovement? playerMovement { get; private set; }
    public SceneObject? gameManager { get; private set; }
    public GameManager? gameManagerScript { get; private set; }
    public GameStats? gameStats { get; private set; }
    public GameUI? ui { get; private set; }
    public EnemyMovement? enemyMovement { get; private set; }
    public EnemyMovement? enemyCloneMovement { get; private set; }
    public EnemyStats? enemyStats { get; private set; }

    public override void Start()
    {
        StartMatch();
        timeLeft = ItemKinds.ClockSeconds;

        playerMovement = GetComponent<PlayerMovement>();
        gameManager = FindRequired(Names.Objects.GameManager);
        gameManagerScript = gameManager?.GetComponent<GameManager>();
        gameStats = gameManager?.GetComponent<GameStats>();
        ui = gameManager?.GetComponent<GameUI>();
        var enemy = FindRequired(Names.Objects.Enemy);
        enemyMovement = enemy?.GetComponent<EnemyMovement>();
        enemyStats = enemy?.GetComponent<EnemyStats>();
        enemyCloneMovement = gameManagerScript?.Slot(Side.Top).clone?.GetComponent<EnemyMovement>();
    }

    public override void Update()
    {
        if (!itemClockStart) return;
        int hits = gameStats?.hitCount ?? 0;
        float dt = Time.DeltaTime;
        if (InRally && hits > 0)
        {
            itemClockRunning = true;
            timeLeft -= playerSlowMotion ? 2f * dt : dt;
        }
        else if (hits == 0 && itemClockRunning)
        {
            timeLeft -= dt / PauseWear;
        }

        if (timeLeft < 0f) InventoryBase(true);
    }

    /// <inheritdoc/>
    public override bool Shielded => playerShield;

    /// <inheritdoc/>
    protected override bool KeepsMeter => playerMagicItem;

    /// <inheritdoc/>
    public override bool ItemClockRuns => itemClockStart;

    /// <inheritdoc/>
    public override bool ItemHoldsAttack => itemClockStart && !playerMagicItem;

    /// <summary>After the player's release (<c>PlayerUseMagic</c>): the stroke speed back unless an item clock runs.</summary>
    protected override void StrokeSpeedBack() => InventoryBase(false);

    public void RunSpeedNormal() => meters.RestoreRunSpeed();

    /// <summary>The player won the point (<c>PlayerWinsPoint</c>); with the magic item on, the meter stays as it
    /// is, and slow motion pauses until the next rally.</summary>
    public override void WinsPoint()
    {
        if (playerMagicItem) return;
        meters.WinsPoint();
        if (!playerSlowMotion) return;
        gameManagerScript?.ChangeTimeScale(1f);
        meters.RestoreRunSpeed();
        SetAnimationSpeed(1f);
        StartSequence(WaitForGamePlay(ItemType.slow));
    }

    /// <summary>The opponent won the point (<c>EnemyWinsPoint</c>): the meter falls, and every item effect ends.</summary>
    public override void LosesPoint()
    {
        meters.LosesPoint();
        InventoryBase(true);
    }

    /// <summary>Starts the effect of an item from the inventory.</summary>
    public void InventoryUse(ItemType itemType)
    {
        if (ItemKinds.Of(itemType) is not { } kind) return;
        if (kind.Duration.OnItemClock)
        {
            itemClockStart = true;
            timeLeft = ItemLength = kind.Duration.Seconds;
        }
        kind.Apply(this);
    }

    /// <summary>Slow motion starts (or resumes) with the next rally, if it is still on by then.</summary>
    public IEnumerator WaitForGamePlay(ItemType itemType)
    {
        while (!InRally) yield return null;
        if (itemType == ItemType.slow && playerSlowMotion)
        {
            gameManagerScript?.ChangeTimeScale(SlowMotionScale);
            meters.RunAt(meters.runSpeed * SlowMotionBoost);
            SetAnimationSpeed(SlowMotionBoost);
            meters.StrikeAt(2f * meters.TableBallSpeed());
        }
    }

    /// <summary>The health item ends its fixed seconds after it refilled the health.</summary>
    public IEnumerator LifeButton()
    {
        yield return LifeItemWait;
        InventoryBase(true);
    }

    /// <summary>With <paramref name="itemStop"/>: ends every item effect. Without: restores the stroke speed
    /// after a special attack unless an item clock runs.</summary>
    public void InventoryBase(bool itemStop)
    {
        if (!itemStop)
        {
            if (!itemClockRunning) meters.RestoreBallSpeed();
            return;
        }

        meters.RestoreRunSpeed();
        meters.RestoreBallSpeed();
        foreach (var kind in ItemKinds.All) kind.Undo?.Invoke(this);
        ui?.EndMeterButton();
        timeLeft = ItemKinds.ClockSeconds;
        itemClockStart = false;
        itemClockRunning = false;
    }

    private bool InRally => gameManagerScript is { gameState: State.turnPlayer or State.turnEnemy };

    internal void SetAnimationSpeed(float speed)
    {
        if (playerMovement?.anim != null) playerMovement.anim.Speed = speed;
    }

    internal void SetEnemyMini(bool mini)
    {
        enemyMovement?.EnemyMini(mini);
        if (gameManagerScript?.Slot(Side.Top).cloneOut == true) enemyCloneMovement?.EnemyMini(mini);
        enemyStats?.EnemyMini(mini);
    }
}
