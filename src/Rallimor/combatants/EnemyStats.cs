using System.Collections;
using Rallimor.Platform;

namespace Rallimor;

/// <summary>
/// The opponent's condition: health, the magic meter and the current speeds, from the opponent columns of the
/// roster's speed tables. The opponent uses no items; the controller arms and releases its special attack.
/// </summary>
public sealed class EnemyStats : Behaviour
{
    /// <summary>Seconds between a released attack and the restored ratings.</summary>
    public const float MagicPause = 0.35f;
    private static readonly Wait MagicPauseWait = Wait.Seconds(MagicPause);
    private readonly TimedStep _spend;

    public EnemyStats()
    {
        _spend = new TimedStep(Spend, MagicPauseWait, InventoryBase);
    }
    public const float MiniSlowdown = 1f;
    public const float GhostBoost = 0.7f;

    public float enemyMagic;
    public float enemyRunSpeed;
    public float enemyBallSpeed;
    public float enemyLife = MeterRules.MaxLife;
    public int enemyAim;
    public bool enemyUseMagic;
    public CharacterStats? characterStats;

    public override void Start()
    {
        characterStats = GetComponent<CharacterStats>();
        enemyRunSpeed = TableRunSpeed();
        enemyBallSpeed = TableBallSpeed();
        enemyLife = MeterRules.MaxLife;
        enemyAim = Entry?.xpAim ?? 0;
    }

    public void EnemyAddMagic()
        => enemyMagic = Math.Min(MeterRules.MaxMagic, enemyMagic + MeterRules.MagicStep(XpMagic));

    public void EnemyMagicFilled() => enemyUseMagic = true;

    /// <summary>Spends the meter for a released attack; the ratings come back after <see cref="MagicPause"/>.</summary>
    public IEnumerator EnemyUseMagic() => _spend.Next();

    private void Spend()
    {
        enemyUseMagic = false;
        enemyMagic = Math.Max(0f, enemyMagic - MeterRules.ReleaseLoss(XpMagic));
    }

    /// <summary>
    /// A released attack whose stroke a point dropped costs nothing: the meter is what that point alone leaves of
    /// <paramref name="unspent"/>, the meter before the release.
    /// </summary>
    public void GiveBackRelease(float unspent, bool enemyWonPoint)
    {
        enemyMagic = unspent;
        if (enemyWonPoint) EnemyWinsPoint();
        else PlayerWinsPoint();
    }

    /// <summary>Restores the aim and both speeds from the tables.</summary>
    public void InventoryBase()
    {
        enemyAim = Entry?.xpAim ?? 0;
        enemyRunSpeed = TableRunSpeed();
        enemyBallSpeed = TableBallSpeed();
    }

    public void PlayerWinsPoint()
    {
        enemyUseMagic = false;
        enemyMagic = Math.Max(0f, enemyMagic - MeterRules.MagicLoss(XpMagic));
    }

    public void EnemyWinsPoint()
    {
        enemyUseMagic = false;
        if (enemyMagic > MeterRules.WonPointMagicCap) enemyMagic = MeterRules.WonPointMagicCap;
    }

    public void EnemyHitByObstacle()
        => enemyLife = Math.Max(0f, enemyLife - MeterRules.HitCost(Entry?.xpStamina ?? 0f));

    /// <summary>The player's shrink item: slower while it lasts.</summary>
    public void EnemyMini(bool start) => enemyRunSpeed = start ? enemyRunSpeed - MiniSlowdown : TableRunSpeed();

    public void MagicBallSpeed() => enemyBallSpeed = MeterRules.MagicStrokeSpeed;

    /// <summary>The ghost form runs and strikes faster.</summary>
    public void GhostEiravel()
    {
        enemyRunSpeed += GhostBoost;
        enemyBallSpeed += GhostBoost;
    }

    private CharacterData? Entry => characterStats?.character;

    private float XpMagic => Entry?.xpMagic ?? 0f;
    private float TableRunSpeed() => characterStats?.EntryRunSpeed(false) ?? 0f;
    private float TableBallSpeed() => characterStats?.EntryBallSpeed(false) ?? 0f;
}
