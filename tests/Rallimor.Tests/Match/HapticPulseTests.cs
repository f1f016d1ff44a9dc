/*
 * Checks which match events make the device vibrate, and how. A table pairs an event name and a
 * starting state with the expected pulses; the test sets up a scene in that state, calls the
 * matching game manager method and compares the pulses the host recorded.
 */
using Rallimor.Shared;

namespace Rallimor.Tests.Match;

public class HapticPulseTests
{
    public static TheoryData<string, State, string[]> Events => new()
    {
        { "player stroke", State.turnPlayer, new[] { "heavy" } },
        { "player special stroke", State.turnPlayer, new[] { "heavy" } },
        { "opponent stroke", State.turnEnemy, new string[0] },
        { "point won", State.turnEnemy, new string[0] },
        { "point lost", State.turnPlayer, new[] { "failure" } },
        { "player hit", State.turnEnemy, new[] { "failure" } },
        { "player clone hit", State.turnEnemy, new[] { "failure" } },
        { "opponent hit", State.turnEnemy, new string[0] },
    };

    [Theory]
    [MemberData(nameof(Events))]
    public void OnlyThePlayersStrokesPointsLostAndHitsAreFelt(string matchEvent, State state, string[] pulses)
    {
        var s = RallyScene.At(state);
        var gm = s.Gm;
        switch (matchEvent)
        {
            case "player stroke": gm.PlayerHitsBall(false); break;
            // The meter is armed first, which turns the same call into the special stroke; it
            // still gives one heavy pulse, not two.
            case "player special stroke": s.ArmPlayer(); gm.PlayerHitsBall(false); break;
            case "opponent stroke": gm.EnemyHitsBall(false); break;
            case "point won": gm.PlayerWinsPoint(); break;
            case "point lost": gm.EnemyWinsPoint(); break;
            case "player hit": gm.PlayerHitByObstacle(false); break;
            // The clone has to be out before a hit can be reported on it.
            case "player clone hit": s.CloneOut(true); gm.PlayerHitByObstacle(true); break;
            case "opponent hit": gm.EnemyHitByObstacle(false); break;
        }

        // The whole list is compared, so an extra pulse fails as surely as a missing one, and an
        // empty list means silence.
        Assert.Equal(pulses, s.Host.Haptics.Pulses);
    }
}
