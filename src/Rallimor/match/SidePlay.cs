using Rallimor.Combatants;

namespace Rallimor.Match;

/// <summary>
/// How a side is played in the sequences both sides share: by a person (the bottom side, and the top side in a
/// versus match) or by the scripted opponent, whose attack keeps its own timing.
/// </summary>
internal sealed record SidePlay
{
    public static readonly SidePlay Person = new()
    {
        KnockOutStopsPlay = true,
        CloneStrokesArePlain = false,
        ChargesWithCloneOut = false,
        TurnPassesAsAttackStarts = false,
        PaysAsReleased = false,
        AttackPause = 0.1f,
        CloneEndPause = 0.25f,
        RunsAtTableSpeedAfterFreeze = true,
    };

    public static readonly SidePlay Script = new()
    {
        KnockOutStopsPlay = false,
        CloneStrokesArePlain = true,
        ChargesWithCloneOut = true,
        TurnPassesAsAttackStarts = true,
        PaysAsReleased = true,
        AttackPause = EnemyStats.MagicPause,
        CloneEndPause = EnemyStats.MagicPause,
        RunsAtTableSpeedAfterFreeze = false,
    };

    /// <summary>At this side's knock-out its hit zone goes off and the winner's poses stop.</summary>
    public required bool KnockOutStopsPlay { get; init; }
    /// <summary>With the side's clone out its strokes are plain, the armed attack held; otherwise every stroke of
    /// the pair is the attack's clone stroke.</summary>
    public required bool CloneStrokesArePlain { get; init; }
    /// <summary>A plain stroke charges the meter with the clone out too.</summary>
    public required bool ChargesWithCloneOut { get; init; }
    /// <summary>The turn goes across as the side's attack starts; otherwise the attack passes it when it has
    /// made its stroke.</summary>
    public required bool TurnPassesAsAttackStarts { get; init; }
    /// <summary>The meter pays for an attack as it goes off, before the freeze (the scripted opponent's own spend
    /// and pause), and gets it back if a point drops the attack's stroke; otherwise it pays once the stroke is
    /// made, with a person's spend.</summary>
    public required bool PaysAsReleased { get; init; }
    /// <summary>Seconds after an attack's spend until what the release changed comes back.</summary>
    public required float AttackPause { get; init; }
    /// <summary>Seconds after the spend of a clone that leaves until what the release changed comes back.</summary>
    public required float CloneEndPause { get; init; }
    /// <summary>After the freeze the side runs at its table speed again; otherwise at the speed it had.</summary>
    public required bool RunsAtTableSpeedAfterFreeze { get; init; }
}
