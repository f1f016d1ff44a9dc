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
    private readonly RoutineLoop<(bool, float)> _spend;
    private readonly RoutineLoop<ItemType> _untilPlay;
    private readonly TimedStep _life;

    public PlayerStats() : base(Side.Bottom)
    {
        _spend = new RoutineLoop<(bool, float)>(Spends);
        _untilPlay = new RoutineLoop<ItemType>(UntilPlay);
        _life = new TimedStep(null, Wait.Seconds(ItemKinds.Of(ItemType.life)!.Duration.Seconds), () => InventoryBase(true));
    }
    /// <summary>The item clock runs this many times slower between points.</summary>
    public const float PauseWear = 5f;
    public const float SlowMotionScale = 0.4f;
    /// <summary>Under slow motion the player runs and swings this much faster, to keep its real-time pace.</summary>
    public const float SlowMotionBoost = 2.5f;

    public bool playerMagicItem;
    public bool playerUsingMagic;
    public bool playerBallTopSpin;
    public bool playerBallSlice;
    public bool playerExplodeFifty;
    public bool playerExplodeTwentyFive;
    public bool playerGiant;
    public bool playerMini;
    public bool playerShield;
    public bool playerSlowMotion;
    public bool playerPointsDouble;
    public bool itemClockStart;
    public bool itemClockRunning;
    public float timeLeft = ItemKinds.ClockSeconds;
    /// <summary>Seconds on the item clock of the item in use, from its kind.</summary>
    public float ItemLength { get; private set; } = ItemKinds.ClockSeconds;

    public PlayerMovement? playerMovement;
    public SceneObject? gameManager;
    public GameManager? gameManagerScript;
    public GameStats? gameStats;
    public GameUI? ui;
    public EnemyMovement? enemyMovement;
    public EnemyMovement? enemyCloneMovement;
    public EnemyStats? enemyStats;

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
    public override bool Releasing => playerUsingMagic;

    /// <inheritdoc/>
    public override bool ItemClockRuns => itemClockStart;

    /// <inheritdoc/>
    public override bool ItemHoldsAttack => itemClockStart && !playerMagicItem;

    /// <summary>Spends the meter for a released attack and restores the stroke speed after the pause.</summary>
    /// <param name="spend">True when the attack is released now (`actuallyUseMagic`): the meter is spent, unless
    /// the magic item keeps it full.</param>
    /// <param name="pause">Seconds of game time before the stroke speed is restored.</param>
    public IEnumerator PlayerUseMagic(bool spend, float pause)
        => _spend.Next((spend, pause));

    private IEnumerator Spends(RoutineLoop<(bool, float)>.Pass pass)
    {
        while (true)
        {
            var (spend, pause) = pass.Args;
            if (!playerMagicItem) meters.useMagic = false;
            if (spend)
            {
                playerUsingMagic = true;
                if (!playerMagicItem) meters.SpendRelease();
            }
            yield return pass.Seconds(pause);
            playerUsingMagic = false;
            if (!playerMagicItem) InventoryBase(false);
            yield return RoutineLoop.PassEnd;
        }
    }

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
    public IEnumerator WaitForGamePlay(ItemType itemType) => _untilPlay.Next(itemType);

    private IEnumerator UntilPlay(RoutineLoop<ItemType>.Pass pass)
    {
        while (true)
        {
            while (!InRally) yield return null;
            if (pass.Args == ItemType.slow && playerSlowMotion)
            {
                gameManagerScript?.ChangeTimeScale(SlowMotionScale);
                meters.runSpeed *= SlowMotionBoost;
                SetAnimationSpeed(SlowMotionBoost);
                meters.ballSpeed = 2f * meters.TableBallSpeed();
            }
            yield return RoutineLoop.PassEnd;
        }
    }

    /// <summary>The health item ends its fixed seconds after it refilled the health.</summary>
    public IEnumerator LifeButton()
        => _life.Next();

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
