using System.Collections;
using Rallimor.Match;
using Rallimor.Platform;

namespace Rallimor.Combatants;

/// <summary>
/// A side's condition in a match: its <see cref="SideMeters"/>, the character's table entry they read, and what
/// both sides do with them: the meter's rise (<c>PlayerAddMagic</c>, <c>EnemyAddMagic</c>) and the armed attack
/// (<c>PlayerMagicFilled</c>, <c>EnemyMagicFilled</c>), a hit (<c>PlayerHitByObstacle</c>,
/// <c>EnemyHitByObstacle</c>), the meter after a point won or lost (<c>PlayerWinsPoint</c>, <c>EnemyWinsPoint</c>),
/// the special stroke's speed and the give-back of a release a point dropped. The player's <see cref="PlayerStats"/>
/// (bottom, with the items) and the opponent's <see cref="EnemyStats"/> (top) are the two kinds;
/// <see cref="GameManager.Slot"/> gives each side's.
/// </summary>
public abstract class SideStats : Behaviour
{
    protected SideStats(Side side) => _meters = new SideMeters(side);

    private SideMeters _meters;
    /// <summary>The side's health, meter, aim and speeds, changed in place through their own methods.</summary>
    public ref SideMeters meters => ref _meters;
    public CharacterStats? characterStats { get; private set; }

    /// <summary>The side this condition belongs to.</summary>
    public Side Side => meters.Side;

    /// <summary>Nothing hurts the side: the player's shield item.</summary>
    public virtual bool Shielded => false;

    /// <summary>A released attack is still being paid for: the meter does not arm again until it is.</summary>
    public bool Releasing { get; protected set; }

    /// <summary>A person plays the side (the bottom side, or the top side in a versus match): the player's columns
    /// of the tables and a person's rules.</summary>
    public bool PlayedByPerson => characterStats is { enemy: false };

    /// <summary>A release leaves the meter as it is: the player's magic item.</summary>
    protected virtual bool KeepsMeter => false;

    /// <summary>An item's clock runs: plain strokes do not charge the meter.</summary>
    public virtual bool ItemClockRuns => false;

    /// <summary>An item holds the armed attack back: the player's item clock, unless its item is the magic one.</summary>
    public virtual bool ItemHoldsAttack => false;

    /// <summary>Full health and the table's aim and speeds for the character on this object.</summary>
    protected void StartMatch()
    {
        characterStats = GetComponent<CharacterStats>();
        meters.StartMatch(characterStats);
    }

    /// <summary>Raises the meter by the character's step, up to full.</summary>
    public void AddMagic() => meters.AddMagic();

    /// <summary>Arms the special attack: the next stroke releases it.</summary>
    public void MagicFilled() => meters.MagicFilled();

    /// <summary>A hazard or attack hit: health falls by the whole part of 5 / stamina.</summary>
    public void HitByObstacle() => meters.HitByObstacle();

    /// <summary>The stroke speed of a special attack.</summary>
    public void MagicBallSpeed() => meters.MagicBallSpeed();

    /// <summary>This side won the point: the armed attack is dropped and the meter capped.</summary>
    public virtual void WinsPoint() => meters.WinsPoint();

    /// <summary>The other side won the point: the armed attack is dropped and the meter falls.</summary>
    public virtual void LosesPoint() => meters.LosesPoint();

    /// <summary>A person's spend of a released attack (<c>PlayerUseMagic</c>), on either side: the attack is disarmed and, when the attack is
    /// released now (<paramref name="spend"/>, `actuallyUseMagic`), the meter spent and held as releasing for
    /// <paramref name="pause"/> seconds of game time; then the stroke speed comes back. Unless the meter is kept.</summary>
    public IEnumerator PersonUsesMagic(bool spend, float pause)
    {
        if (!KeepsMeter) meters.Disarm();
        if (spend)
        {
            Releasing = true;
            if (!KeepsMeter) meters.SpendRelease();
        }
        yield return Wait.Seconds(pause);
        Releasing = false;
        if (!KeepsMeter) StrokeSpeedBack();
    }

    /// <summary>After a person's release: the stroke speed from the table.</summary>
    protected virtual void StrokeSpeedBack() => meters.RestoreBallSpeed();

    /// <summary>The meter pays for a released attack (<c>PlayerUseMagic</c>, <c>EnemyUseMagic</c>); what the release
    /// changed comes back after <paramref name="pause"/> seconds of game time. A person's spend on either side.</summary>
    public virtual IEnumerator PaysForRelease(float pause) => PersonUsesMagic(true, pause);

    /// <summary>The side's eiravel rises as a ghost: the ratings the form changes.</summary>
    public virtual void GhostEiravel() { }

    /// <summary>
    /// A released attack whose stroke a point dropped costs nothing: the meter is what that point alone leaves of
    /// <paramref name="unspent"/>, the meter before the release.
    /// </summary>
    public void GiveBackRelease(float unspent, bool wonPoint)
    {
        meters.MagicBack(unspent);
        if (wonPoint) WinsPoint();
        else LosesPoint();
    }
}
