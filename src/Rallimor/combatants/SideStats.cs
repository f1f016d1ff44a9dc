using Rallimor.Platform;

namespace Rallimor;

/// <summary>
/// A side's condition in a match: its <see cref="SideMeters"/> and the character's table entry they read. The
/// player's <see cref="PlayerStats"/> (bottom, with the items) and the opponent's <see cref="EnemyStats"/> (top)
/// are the two kinds; <see cref="GameManager.Slot"/> gives each side's.
/// </summary>
public abstract class SideStats : Behaviour
{
    protected SideStats(Side side) => meters = new SideMeters(side);

    /// <summary>The side's health, meter, aim and speeds.</summary>
    public SideMeters meters;
    public CharacterStats? characterStats;

    /// <summary>The side this condition belongs to.</summary>
    public Side Side => meters.Side;
}
