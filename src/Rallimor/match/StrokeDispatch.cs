using Rallimor.Shared;

namespace Rallimor.Match;

/// <summary>
/// The controller's per-frame rule: which stroke an open hit window and a ball inside a hit zone make in the
/// current match state. At most one stroke per frame; the character's own zone wins over its clone's.
/// </summary>
public static class StrokeDispatch
{
    /// <summary>What the hit windows and zones report this frame.</summary>
    public readonly record struct Contacts(
        bool touchEnded,
        bool playerHitTrigger,
        bool playerHitDoubleTrigger,
        bool playerHitCalled,
        bool enemyTrigger,
        bool enemyDoubleTrigger,
        bool enemyHitCalled);

    public static MatchStroke Choose(State state, bool playerToStart, in Contacts c)
    {
        bool playerCanStrike = c.touchEnded && !c.playerHitCalled;
        switch (state)
        {
            case State.prePlayerServe:
                return playerToStart && playerCanStrike && c.playerHitTrigger ? MatchStroke.PlayerStartsGame : MatchStroke.None;
            case State.pointPlayer:
                if (playerCanStrike && c.playerHitTrigger) return MatchStroke.PlayerRestarts;
                return playerCanStrike && c.playerHitDoubleTrigger ? MatchStroke.PlayerRestartsClone : MatchStroke.None;
            case State.turnPlayer:
                if (playerCanStrike && c.playerHitTrigger) return MatchStroke.PlayerHitsBall;
                return playerCanStrike && c.playerHitDoubleTrigger ? MatchStroke.PlayerHitsBallClone : MatchStroke.None;
            case State.turnEnemy:
                if (c.enemyHitCalled) return MatchStroke.None;
                if (c.enemyTrigger) return MatchStroke.EnemyHitsBall;
                return c.enemyDoubleTrigger ? MatchStroke.EnemyHitsBallClone : MatchStroke.None;
            default:
                return MatchStroke.None;
        }
    }
}
