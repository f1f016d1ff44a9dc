using System.Collections;
using Rallimor.Platform;

namespace Rallimor;

/// <summary>
/// The opponent's condition: the top side's <see cref="SideMeters"/> (health, the magic meter, the aim and the current
/// speeds, from the opponent columns of the roster's speed tables). The opponent uses no items; the controller arms and releases its special attack.
/// </summary>
public sealed class EnemyStats : SideStats
{
    /// <summary>Seconds between a released attack and the restored ratings.</summary>
    public const float MagicPause = 0.35f;
    private static readonly Wait MagicPauseWait = Wait.Seconds(MagicPause);
    private readonly TimedStep _spend;

    public EnemyStats() : base(Side.Top)
    {
        _spend = new TimedStep(Spend, MagicPauseWait, InventoryBase);
    }
    public const float MiniSlowdown = 1f;
    public const float GhostBoost = 0.7f;


    public override void Start()
    {
        characterStats = GetComponent<CharacterStats>();
        meters.StartMatch(characterStats);
    }

    /// <summary>Raises the meter by the character's step, up to full.</summary>
    public void EnemyAddMagic() => meters.AddMagic();

    /// <summary>Arms the special attack: the next stroke releases it.</summary>
    public void EnemyMagicFilled() => meters.MagicFilled();

    /// <summary>Spends the meter for a released attack; the ratings come back after <see cref="MagicPause"/>.</summary>
    public IEnumerator EnemyUseMagic() => _spend.Next();

    private void Spend()
    {
        meters.useMagic = false;
        meters.SpendRelease();
    }

    /// <summary>
    /// A released attack whose stroke a point dropped costs nothing: the meter is what that point alone leaves of
    /// <paramref name="unspent"/>, the meter before the release.
    /// </summary>
    public void GiveBackRelease(float unspent, bool enemyWonPoint)
    {
        meters.magic = unspent;
        if (enemyWonPoint) EnemyWinsPoint();
        else PlayerWinsPoint();
    }

    /// <summary>Restores the aim and both speeds from the tables.</summary>
    public void InventoryBase()
    {
        meters.RestoreAim();
        meters.RestoreRunSpeed();
        meters.RestoreBallSpeed();
    }

    /// <summary>The player won the point: the meter falls.</summary>
    public void PlayerWinsPoint() => meters.LosesPoint();

    /// <summary>The opponent won the point: the meter is capped.</summary>
    public void EnemyWinsPoint() => meters.WinsPoint();

    /// <summary>A hazard or attack hit: health falls by the whole part of 5 / stamina.</summary>
    public void EnemyHitByObstacle() => meters.HitByObstacle();

    /// <summary>The player's shrink item: slower while it lasts.</summary>
    public void EnemyMini(bool start)
    {
        if (start) meters.runSpeed -= MiniSlowdown;
        else meters.RestoreRunSpeed();
    }

    public void MagicBallSpeed() => meters.MagicBallSpeed();

    /// <summary>The ghost form runs and strikes faster.</summary>
    public void GhostEiravel()
    {
        meters.runSpeed += GhostBoost;
        meters.ballSpeed += GhostBoost;
    }
}
