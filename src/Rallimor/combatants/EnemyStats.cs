using System.Collections;
using Rallimor.Platform;

namespace Rallimor.Combatants;

/// <summary>
/// The top side's condition: its <see cref="SideMeters"/> (health, the magic meter, the aim and the current speeds,
/// from the opponent columns of the roster's speed tables, or the player's when a person plays the side). The top
/// side uses no items; the controller arms and releases its special attack, the scripted opponent's spend with its
/// own pause (<see cref="EnemyUseMagic"/>), a person's as the player's (<see cref="SideStats.PersonUsesMagic"/>).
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

    /// <summary>The scripted opponent's spend of a released attack; the ratings come back after
    /// <paramref name="pause"/> (its own <see cref="MagicPause"/>).</summary>
    public IEnumerator EnemyUseMagic(float pause = MagicPause)
    {
        meters.Disarm();
        meters.SpendRelease();
        yield return Wait.Seconds(pause);
        InventoryBase();
    }

    /// <inheritdoc/>
    /// <remarks>A person on the top side pays as the player does.</remarks>
    public override IEnumerator PaysForRelease(float pause) => PlayedByPerson ? base.PaysForRelease(pause) : EnemyUseMagic(pause);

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

    /// <summary>The scripted opponent's ghost form runs and strikes faster; a person's is as the player's.</summary>
    public override void GhostEiravel()
    {
        if (PlayedByPerson) return;
        meters.AddRunSpeed(GhostBoost);
        meters.AddBallSpeed(GhostBoost);
    }
}
