using System.Collections;
using Rallimor.Platform;

namespace Rallimor;

/// <summary>
/// The player's condition in a match: health, the magic meter, the current running and stroke speeds, and the
/// effect of the item in use with its clock.
/// </summary>
public sealed class PlayerStats : Behaviour
{
    /// <summary>Seconds of rally time an item lasts.</summary>
    public const float ItemTime = 7f;
    /// <summary>The item clock runs this many times slower between points.</summary>
    public const float PauseWear = 5f;
    public const float SlowMotionScale = 0.4f;
    /// <summary>Under slow motion the player runs and swings this much faster, to keep its real-time pace.</summary>
    public const float SlowMotionBoost = 2.5f;

    public float playerMagic;
    public bool playerMagicItem;
    public float playerRunSpeed;
    public float playerBallSpeed;
    public float playerLife = MeterRules.MaxLife;
    public int playerAim;
    public bool playerUseMagic;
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
    public float timeLeft = ItemTime;

    public CharacterStats? characterStats;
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
        characterStats = GetComponent<CharacterStats>();
        playerRunSpeed = TableRunSpeed();
        playerBallSpeed = TableBallSpeed();
        playerAim = Entry?.xpAim ?? 0;
        playerLife = MeterRules.MaxLife;
        timeLeft = ItemTime;

        playerMovement = GetComponent<PlayerMovement>();
        gameManager = Find("GameManager");
        gameManagerScript = gameManager?.GetComponent<GameManager>();
        gameStats = gameManager?.GetComponent<GameStats>();
        ui = gameManager?.GetComponent<GameUI>();
        var enemy = Find("enemy");
        enemyMovement = enemy?.GetComponent<EnemyMovement>();
        enemyStats = enemy?.GetComponent<EnemyStats>();
        enemyCloneMovement = gameManagerScript?.enemyClone?.GetComponent<EnemyMovement>();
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

    /// <summary>Raises the meter by the character's step, up to full.</summary>
    public void PlayerAddMagic() => playerMagic = Math.Min(MeterRules.MaxMagic, playerMagic + MeterRules.MagicStep(XpMagic));

    /// <summary>Arms the special attack: the next stroke releases it.</summary>
    public void PlayerMagicFilled() => playerUseMagic = true;

    /// <summary>Spends the meter for a released attack and restores the stroke speed after the pause.</summary>
    public IEnumerator PlayerUseMagic(bool actuallyUseMagic, float pause)
    {
        if (!playerMagicItem) playerUseMagic = false;
        if (actuallyUseMagic)
        {
            playerUsingMagic = true;
            if (!playerMagicItem) playerMagic = Math.Max(0f, playerMagic - MeterRules.ReleaseLoss(XpMagic));
        }
        yield return Wait.Seconds(pause);
        playerUsingMagic = false;
        if (!playerMagicItem) InventoryBase(false);
    }

    public void MagicBallSpeed() => playerBallSpeed = MeterRules.MagicStrokeSpeed;

    public void RunSpeedNormal() => playerRunSpeed = TableRunSpeed();

    /// <summary>A hazard or attack hit: health falls by the whole part of 5 / stamina.</summary>
    public void PlayerHitByObstacle() => playerLife = Math.Max(0f, playerLife - MeterRules.HitCost(Entry?.xpStamina ?? 0f));

    public void PlayerWinsPoint()
    {
        if (playerMagicItem) return;
        playerUseMagic = false;
        if (playerMagic > MeterRules.WonPointMagicCap) playerMagic = MeterRules.WonPointMagicCap;
        if (!playerSlowMotion) return;
        gameManagerScript?.ChangeTimeScale(1f);
        playerRunSpeed = TableRunSpeed();
        SetAnimationSpeed(1f);
        StartSequence(WaitForGamePlay(ItemType.slow));
    }

    public void EnemyWinsPoint()
    {
        playerUseMagic = false;
        playerMagic = Math.Max(0f, playerMagic - MeterRules.MagicLoss(XpMagic));
        InventoryBase(true);
    }

    /// <summary>Starts the effect of an item from the inventory.</summary>
    public void InventoryUse(ItemType itemType)
    {
        if (itemType != ItemType.life) itemClockStart = true;
        switch (itemType)
        {
            case ItemType.magic:
                playerMagic = MeterRules.MaxMagic;
                playerMagicItem = true;
                gameManagerScript?.PlayerAddMagic();
                break;
            case ItemType.strength:
                playerBallSpeed += 0.75f;
                break;
            case ItemType.speed:
                playerRunSpeed += 1.5f;
                break;
            case ItemType.giant:
                playerGiant = true;
                playerMovement?.PlayerGiant(true);
                ui?.PlayerUseItemEffect(true);
                playerBallSpeed += 0.5f;
                break;
            case ItemType.spin:
                playerBallTopSpin = true;
                break;
            case ItemType.slice:
                playerBallSlice = true;
                break;
            case ItemType.shield:
                playerShield = true;
                ui?.PlayerShieldEffect(true);
                break;
            case ItemType.slow:
                playerSlowMotion = true;
                StartSequence(WaitForGamePlay(ItemType.slow));
                break;
            case ItemType.bomb25:
                playerExplodeTwentyFive = true;
                break;
            case ItemType.bomb50:
                playerExplodeFifty = true;
                break;
            case ItemType.life:
                playerLife = MeterRules.MaxLife;
                ui?.PlayerRefillHealth();
                StartSequence(nameof(LifeButton));
                break;
            case ItemType.mini:
                playerMini = true;
                SetEnemyMini(true);
                ui?.PlayerUseItemEffect(false);
                break;
            case ItemType.pointDouble:
                playerPointsDouble = true;
                break;
        }
    }

    /// <summary>Slow motion starts (or resumes) with the next rally, if it is still on by then.</summary>
    public IEnumerator WaitForGamePlay(ItemType itemType)
    {
        while (!InRally) yield return null;
        if (itemType != ItemType.slow || !playerSlowMotion) yield break;
        gameManagerScript?.ChangeTimeScale(SlowMotionScale);
        playerRunSpeed *= SlowMotionBoost;
        SetAnimationSpeed(SlowMotionBoost);
        playerBallSpeed = 2f * TableBallSpeed();
    }

    /// <summary>The health item ends two seconds after it refilled the health.</summary>
    public IEnumerator LifeButton()
    {
        yield return Wait.Seconds(2f);
        InventoryBase(true);
    }

    /// <summary>With <paramref name="itemStop"/>: ends every item effect. Without: restores the stroke speed
    /// after a special attack unless an item clock runs.</summary>
    public void InventoryBase(bool itemStop)
    {
        if (!itemStop)
        {
            if (!itemClockRunning) playerBallSpeed = TableBallSpeed();
            return;
        }

        playerRunSpeed = TableRunSpeed();
        playerBallSpeed = TableBallSpeed();
        playerBallTopSpin = false;
        playerBallSlice = false;
        playerExplodeTwentyFive = false;
        playerExplodeFifty = false;
        if (playerGiant)
        {
            playerGiant = false;
            playerMovement?.PlayerGiant(false);
            ui?.PlayerUseItemEffect(true);
        }
        if (playerMini)
        {
            playerMini = false;
            SetEnemyMini(false);
            ui?.PlayerUseItemEffect(false);
        }
        if (playerMagicItem)
        {
            playerMagicItem = false;
            playerUseMagic = false;
            playerMagic = Math.Max(0f, playerMagic - MeterRules.MagicLoss(XpMagic));
        }
        if (playerShield)
        {
            playerShield = false;
            ui?.PlayerShieldEffect(false);
        }
        if (playerSlowMotion)
        {
            playerSlowMotion = false;
            gameManagerScript?.ChangeTimeScale(1f);
            playerRunSpeed = TableRunSpeed();
            SetAnimationSpeed(1f);
        }
        playerPointsDouble = false;
        ui?.EndMeterButton();
        timeLeft = ItemTime;
        itemClockStart = false;
        itemClockRunning = false;
    }

    private CharacterData? Entry => characterStats?.character;

    private bool InRally => gameManagerScript is { gameState: State.turnPlayer or State.turnEnemy };

    private float XpMagic => Entry?.xpMagic ?? 0f;
    private float TableRunSpeed() => characterStats?.EntryRunSpeed(true) ?? 0f;
    private float TableBallSpeed() => characterStats?.EntryBallSpeed(true) ?? 0f;

    private void SetAnimationSpeed(float speed)
    {
        if (playerMovement?.anim != null) playerMovement.anim.Speed = speed;
    }

    private void SetEnemyMini(bool mini)
    {
        enemyMovement?.EnemyMini(mini);
        if (gameManagerScript is { enemyDouble: true }) enemyCloneMovement?.EnemyMini(mini);
        enemyStats?.EnemyMini(mini);
    }
}
