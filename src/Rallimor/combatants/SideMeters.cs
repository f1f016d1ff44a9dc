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

    public float magic;
    public float life = MeterRules.MaxLife;
    public int aim;
    /// <summary>The special attack is armed: the next stroke releases it.</summary>
    public bool useMagic;
    public float runSpeed;
    public float ballSpeed;

    /// <summary>The character whose table entry sets the aim, the speeds and the meter steps.</summary>
    public CharacterStats? characterStats;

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

    /// <summary>The stroke speed the table gives this side's character.</summary>
    public readonly float TableBallSpeed() => characterStats?.EntryBallSpeed(Side == Side.Bottom) ?? 0f;

    private readonly float TableRunSpeed() => characterStats?.EntryRunSpeed(Side == Side.Bottom) ?? 0f;

    private readonly CharacterData? Entry => characterStats?.character;
}
