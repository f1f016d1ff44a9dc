/*
 * Checks which stroke the match picks from its state, the touch and the hit zones, and which
 * clocks a serve starts. The table test sets the conditions on a loaded match and only asks
 * DispatchedStroke for the choice. The other two tests set the same kind of conditions but call
 * Update, so the stroke is really made and its effects on the state and the clocks can be read.
 */
using Rallimor.Combatants;
using Rallimor.Match;
using Rallimor.Shared;

namespace Rallimor.Tests.Match;

public class StrokeDispatchTests
{
    // Flags: T touch ended, P player's zone, C clone's zone, H player stroke under way,
    // E opponent's zone, D opponent clone's zone, K opponent stroke under way; S the player serves first.
    public static TheoryData<State, string, MatchStroke> Rows => new()
    {
        { State.prePlayerServe, "S T P", MatchStroke.PlayerStartsGame },
        { State.prePlayerServe, "T P", MatchStroke.None },
        { State.prePlayerServe, "S P", MatchStroke.None },
        { State.prePlayerServe, "S T", MatchStroke.None },
        { State.prePlayerServe, "S T P H", MatchStroke.None },
        { State.prePlayerServe, "S T C", MatchStroke.None },
        { State.pointPlayer, "T P", MatchStroke.PlayerRestarts },
        { State.pointPlayer, "T C", MatchStroke.PlayerRestartsClone },
        { State.pointPlayer, "T P C", MatchStroke.PlayerRestarts },
        { State.pointPlayer, "T P C H", MatchStroke.None },
        { State.pointPlayer, "P C", MatchStroke.None },
        { State.turnPlayer, "T P", MatchStroke.PlayerHitsBall },
        { State.turnPlayer, "T C", MatchStroke.PlayerHitsBallClone },
        { State.turnPlayer, "T P C", MatchStroke.PlayerHitsBall },
        { State.turnPlayer, "T C H", MatchStroke.None },
        { State.turnPlayer, "T E", MatchStroke.None },
        { State.turnEnemy, "E", MatchStroke.EnemyHitsBall },
        { State.turnEnemy, "D", MatchStroke.EnemyHitsBallClone },
        { State.turnEnemy, "E D", MatchStroke.EnemyHitsBall },
        { State.turnEnemy, "E D K", MatchStroke.None },
        { State.turnEnemy, "T P", MatchStroke.None },
        { State.vsScreen, "S T P E", MatchStroke.None },
        { State.pointEnemy, "T P C E D", MatchStroke.None },
        { State.winPlayer, "T P E", MatchStroke.None },
        { State.winEnemy, "T P E", MatchStroke.None },
    };

    /// <summary>
    /// The rows fix the priorities. A character's own zone beats its clone's, so "T P C" gives
    /// PlayerHitsBall and "T C" gives PlayerHitsBallClone. A stroke under way blocks a new one, the
    /// opponent needs no touch, and the opening serve cannot be made by the clone.
    /// </summary>
    [Theory]
    [MemberData(nameof(Rows))]
    public void TheStateAndTheContactsChooseAtMostOneStroke(State state, string flags, MatchStroke expected)
    {
        var host = MatchScene.Load();
        var gm = host.Manager();
        // A letter that is absent from the row means false, so a row lists only what is on.
        var on = flags.Split(' ', StringSplitOptions.RemoveEmptyEntries).ToHashSet();

        gm.ForceState(state);
        gm.playerToStart = on.Contains("S");
        // Touch and zones are written whether on or off, so nothing left over from loading can
        // sway the choice. H and K instead start a real stroke through CallStroke, and only when
        // listed.
        gm.touchInput!.touchEnded = on.Contains("T");
        gm.Slot(Side.Bottom).collision!.hitTrigger = on.Contains("P");
        gm.Slot(Side.Bottom).cloneCollision!.hitDoubleTrigger = on.Contains("C");
        if (on.Contains("H")) gm.Slot(Side.Bottom).CallStroke();
        gm.Slot(Side.Top).collision!.hitTrigger = on.Contains("E");
        gm.Slot(Side.Top).cloneCollision!.hitDoubleTrigger = on.Contains("D");
        if (on.Contains("K")) gm.Slot(Side.Top).CallStroke();

        Assert.Equal(expected, gm.DispatchedStroke());
    }

    [Fact]
    public void TheTutorialServeStartsTheMatchClockAndTheRally()
    {
        var host = MatchScene.Load();
        var gm = host.Manager();
        // The state is reached by the opening itself, not forced. The test leaves playerToStart
        // alone, so the opening must have set it, as the rows give no serve without it.
        host.RunUntil(() => gm.gameState == State.prePlayerServe);

        gm.touchInput!.touchEnded = true;
        gm.Slot(Side.Bottom).collision!.hitTrigger = true;
        // Called directly between frames, so game time stands still and the clocks can be compared
        // exactly with Now below.
        gm.Update();

        // The serve is a plain stroke: the ball is on its way to the opponent.
        Assert.Equal(State.turnEnemy, gm.gameState);
        Assert.Equal(1, gm.gameStats!.hitCount);
        Assert.Equal((float)host.Now(), gm.gameStats.gameTimeStart);
        Assert.Equal((float)host.Now(), gm.gameStats.rallyTimeStart);
    }

    [Fact]
    public void ARestartStartsOnlyTheRallyClock()
    {
        var host = MatchScene.Load();
        var gm = host.Manager();
        // Moves game time off 0; otherwise a rally clock that was never started would also equal
        // Now.
        host.Run(1);
        gm.ForceState(State.pointPlayer);

        gm.touchInput!.touchEnded = true;
        // Only the clone's zone is touched, so the restart goes through the clone's stroke.
        gm.Slot(Side.Bottom).cloneCollision!.hitDoubleTrigger = true;
        gm.Update();

        // Still 0 because the match clock belongs to the opening serve, which this match never
        // made.
        Assert.Equal(0f, gm.gameStats!.gameTimeStart);
        Assert.Equal((float)host.Now(), gm.gameStats.rallyTimeStart);
    }
}
