using System.Collections;
using Rallimor.Platform;

namespace Rallimor.Combatants;

/// <summary>
/// The opponent's condition: the top side's <see cref="SideMeters"/> (health, the magic meter, the aim and the current
/// speeds, from the opponent columns of the roster's speed tables). The opponent uses no items; the controller arms and releases its special attack.
/// </summary>
public sealed class EnemyStats : SideStats
{
    /// <summary>Seconds between a released attack and the restored ratings.</summary>
    public const float MagicPause = 0.35f;
    public EnemyStats() : base(Side.Top) { }
    public const float MiniSlowdown = 1f;
    public const float GhostBoost = 0.7f;


    public override void Start()
    {
        StartMatch();
    }

    /// <summary>Spends the meter for a released attack; the ratings come back after <see cref="MagicPause"/>.</summary>
    public IEnumerator EnemyUseMagic() => PaysForRelease(MagicPause);

    /// <inheritdoc/>
    public override IEnumerator PaysForRelease(float pause)
    {
        meters.Disarm();
        meters.SpendRelease();
        yield return Wait.Seconds(pause);
        InventoryBase();
    }

    /// <summary>Restores the aim and both speeds from the tables.</summary>
    public void InventoryBase()
    {
        meters.RestoreAim();
        meters.RestoreRunSpeed();
        meters.RestoreBallSpeed();
    }

    /// <summary>The player's shrink item: slower while it lasts.</summary>
    public void EnemyMini(bool start)
    {
        if (start) meters.AddRunSpeed(-MiniSlowdown);
        else meters.RestoreRunSpeed();
    }

    /// <summary>The opponent's ghost form runs and strikes faster.</summary>
    public override void GhostEiravel()
    {
        meters.AddRunSpeed(GhostBoost);
        meters.AddBallSpeed(GhostBoost);
    }
}
