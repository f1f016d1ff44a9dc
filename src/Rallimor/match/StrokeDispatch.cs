using Rallimor.Shared;

namespace Rallimor.Match;

/// <summary>
/// The controller's per-frame rule: which stroke an open hit window and a ball inside a hit zone make in the
/// current match state. At most one stroke per frame; the character's own zone wins over its clone's. The scripted
/// opponent strikes as the ball comes into its zone; a person on the top side (a versus match) strikes as the bottom
/// player does, when the hit window its finger opened meets the ball in its zone, and serves the same way.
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
        bool enemyHitCalled,
        bool enemyTouchEnded = false,
        bool enemyIsPerson = false,
        bool ballPutAway = false);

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
            // The point's ball is put away until it is brought back for the serve; a zone that held it at the point
            // may still report it.
            case State.pointEnemy when c.enemyIsPerson:
                return c.enemyTouchEnded && !c.enemyHitCalled && c.enemyTrigger && !c.ballPutAway ? MatchStroke.EnemyRestarts : MatchStroke.None;
            case State.turnEnemy:
                if (c.enemyHitCalled || (c.enemyIsPerson && !c.enemyTouchEnded)) return MatchStroke.None;
                if (c.enemyTrigger) return MatchStroke.EnemyHitsBall;
                return c.enemyDoubleTrigger ? MatchStroke.EnemyHitsBallClone : MatchStroke.None;
            default:
                return MatchStroke.None;
        }
    }
}
