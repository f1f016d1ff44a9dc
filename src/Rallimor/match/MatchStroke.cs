namespace Rallimor.Match;

/// <summary>The stroke the controller's per-frame dispatch makes in one frame.</summary>
public enum MatchStroke
{
    None,
    PlayerStartsGame,
    PlayerRestarts,
    PlayerRestartsClone,
    PlayerHitsBall,
    PlayerHitsBallClone,
    EnemyHitsBall,
    EnemyHitsBallClone,
    /// <summary>A person on the top side serves after the top side's point.</summary>
    EnemyRestarts,
}
