namespace Rallimor.Combatants;

/// <summary>
/// What each side has in a match, and the rules both sides share: health and its loss to hits (the player's
/// <c>PlayerHitByObstacle</c>, the opponent's <c>EnemyHitByObstacle</c>), the magic meter with its fill
/// (<c>PlayerAddMagic</c>, <c>EnemyAddMagic</c>), the armed attack (<c>PlayerMagicFilled</c>, <c>EnemyMagicFilled</c>)
/// and its spend (<c>PlayerUseMagic</c>, <c>EnemyUseMagic</c>), the meter after a point (<c>PlayerWinsPoint</c>,
/// <c>EnemyWinsPoint</c>), the aim and the current running and stroke speeds from the side's columns of the speed
/// tables. <see cref="PlayerStats"/> (bottom) and <see cref="EnemyStats"/> (top) each hold one for their side;
/// a value, so a copied character has meters of its own.
/// </summary>
public struct SideMeters(Side side)
{
    /// <summary>The half of the court these meters belong to.</summary>
    public Side Side { get; } = side;

    // Written here, through the methods below; the tests' set-up puts a side in a state directly.
    public float magic { get; internal set; }
    public float life { get; internal set; } = MeterRules.MaxLife;
    public int aim { get; internal set; }
    /// <summary>The special attack is armed: the next stroke releases it.</summary>
    public bool useMagic { get; internal set; }
    public float runSpeed { get; internal set; }
    public float ballSpeed { get; internal set; }

    /// <summary>The character whose table entry sets the aim, the speeds and the meter steps.</summary>
    public CharacterStats? characterStats { get; private set; }

    /// <summary>Full health and the aim and both speeds from the tables, for the start of a match.</summary>
    public void StartMatch(CharacterStats? stats)
    {
        characterStats = stats;
        runSpeed = TableRunSpeed();
        ballSpeed = TableBallSpeed();
        aim = Entry?.xpAim ?? 0;
        life = MeterRules.MaxLife;
    }

    /// <summary>Raises the meter by the character's step, up to full.</summary>
    public void AddMagic() => magic = Math.Min(MeterRules.MaxMagic, magic + MeterRules.MagicStep(XpMagic));

    /// <summary>Arms the special attack.</summary>
    public void MagicFilled() => useMagic = true;

    /// <summary>Drops the armed attack: it is being released.</summary>
    public void Disarm() => useMagic = false;

    /// <summary>The magic item fills the meter.</summary>
    public void FillMagic() => magic = MeterRules.MaxMagic;

    /// <summary>A release a point dropped costs nothing: the meter is back at <paramref name="unspent"/>.</summary>
    public void MagicBack(float unspent) => magic = unspent;

    /// <summary>A meter at or below empty stands at empty; true when it does.</summary>
    public bool SettlesEmpty()
    {
        if (magic > 0f) return false;
        magic = 0f;
        return true;
    }

    /// <summary>The health item fills the health.</summary>
    public void RefillLife() => life = MeterRules.MaxLife;

    /// <summary>An item or a form changes the running speed by <paramref name="change"/>.</summary>
    public void AddRunSpeed(float change) => runSpeed += change;

    /// <summary>An item or a form changes the stroke speed by <paramref name="change"/>.</summary>
    public void AddBallSpeed(float change) => ballSpeed += change;

    /// <summary>The side runs at <paramref name="speed"/> (0 stands it still).</summary>
    public void RunAt(float speed) => runSpeed = speed;

    /// <summary>The side strikes at <paramref name="speed"/>.</summary>
    public void StrikeAt(float speed) => ballSpeed = speed;

    /// <summary>The meter pays for a released attack.</summary>
    public void SpendRelease() => magic = Math.Max(0f, magic - MeterRules.ReleaseLoss(XpMagic));

    /// <summary>A hazard or attack hit: health falls by the whole part of 5 / stamina.</summary>
    public void HitByObstacle() => life = Math.Max(0f, life - MeterRules.HitCost(Entry?.xpStamina ?? 0f));

    /// <summary>No health left: the side is knocked out.</summary>
    public readonly bool KnockedOut => life <= 0f;

    /// <summary>This side won the point: the armed attack is dropped and the meter capped.</summary>
    public void WinsPoint()
    {
        useMagic = false;
        if (magic > MeterRules.WonPointMagicCap) magic = MeterRules.WonPointMagicCap;
    }

    /// <summary>The other side won the point: the armed attack is dropped and the meter falls.</summary>
    public void LosesPoint()
    {
        useMagic = false;
        magic = Math.Max(0f, magic - MeterRules.MagicLoss(XpMagic));
    }

    /// <summary>The stroke speed of a special attack.</summary>
    public void MagicBallSpeed() => ballSpeed = MeterRules.MagicStrokeSpeed;

    /// <summary>The aim from the table.</summary>
    public void RestoreAim() => aim = Entry?.xpAim ?? 0;

    /// <summary>The running speed from the table.</summary>
    public void RestoreRunSpeed() => runSpeed = TableRunSpeed();

    /// <summary>The stroke speed from the table.</summary>
    public void RestoreBallSpeed() => ballSpeed = TableBallSpeed();

    /// <summary>The character's magic rating, which sets the meter's steps.</summary>
    public readonly float XpMagic => Entry?.xpMagic ?? 0f;

    /// <summary>The stroke speed the table gives this side's character: from the player's column when a person
    /// plays it (either side in a versus match), else from the opponent's.</summary>
    public readonly float TableBallSpeed() => characterStats?.EntryBallSpeed(PlayedByPerson) ?? 0f;

    private readonly float TableRunSpeed() => characterStats?.EntryRunSpeed(PlayedByPerson) ?? 0f;

    private readonly bool PlayedByPerson => characterStats is { enemy: false };

    private readonly CharacterData? Entry => characterStats?.character;
}
