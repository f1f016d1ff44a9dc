/*
 * Tests what happens to hazards between points and at the end of a match. NextPoint switches spent
 * hazards under the first two slot names on again and leaves a flying one alone; the tests call it
 * directly or let PlayerWinsPoint lead to it through the match's own timing. When the winning
 * point falls, the zones are disabled while the objects keep their active state.
 */
using System.Numerics;
using Rallimor.Hazards;
using Rallimor.Match;
using Rallimor.Platform;
using Rallimor.Shared;

namespace Rallimor.Tests.Hazards;

public class RearmAndDisarmTests
{
    // Arena, name of a hazard that has switched itself off; whether the next point arms it again.
    [Theory]
    [InlineData(3, Names.HazardSlots.One, true)]
    [InlineData(3, Names.HazardSlots.Two, true)]
    [InlineData(0, Names.HazardSlots.Two, true)]
    [InlineData(6, Names.HazardSlots.Three, false)]
    [InlineData(1, Names.HazardSlots.Four, false)]
    public void TheNextPointArmsOnlyTheFirstTwoNamesAgain(int arena, string slot, bool rearmed)
    {
        var s = HazardScene.Arena(arena);
        var hazard = s.Hazard(slot);
        // Switching the hazard off by hand puts it in the state of a spent one without playing a
        // rally.
        hazard.SetActive(false);

        s.Obstacles.NextPoint();

        Assert.Equal(rearmed, hazard.ActiveSelf);
    }

    [Fact]
    public void AnActiveHazardIsLeftAloneByTheNextPoint()
    {
        var s = HazardScene.Arena(0);
        var arrow = s.Get<ObstacleProjectile>(Names.HazardSlots.One);
        s.RallyWithWait(2);
        s.RunUntil(() => arrow.fired, 3);
        var flying = arrow.Owner.Position;

        s.Obstacles.NextPoint();
        // One frame is enough to show that the flight goes on: the arrow is still fired and has
        // moved.
        s.Step();

        Assert.True(arrow.fired);
        Assert.NotEqual(flying, arrow.Owner.Position);
    }

    [Fact]
    public void AfterAPointTheMatchArmsTheSpentHazardsAgainBeforePlayResumes()
    {
        var s = HazardScene.Arena(3);
        s.PlacePlayer(new Vector3(1.3f, -0.25f, 0f));
        var lightning = s.Hazard(Names.HazardSlots.One);
        var snowball = s.Hazard(Names.HazardSlots.Two);
        s.RallyWithWait(2);
        s.RunUntil(() => !lightning.ActiveSelf && !snowball.ActiveSelf, 8);

        s.Gm.PlayerWinsPoint();
        double point = s.Now;
        s.Run(1.5);
        // Neither hazard may be back within 1.5 s of the point.
        Assert.False(lightning.ActiveSelf || snowball.ActiveSelf);
        double armed = s.RunUntil(() => lightning.ActiveSelf && snowball.ActiveSelf, 8);

        Assert.InRange(armed - point, 1.5, 6);
        // The state is still that of the point, so the arming came before the next serve.
        Assert.Equal(State.pointPlayer, s.State);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(6)]
    public void WhenTheMatchIsWonEveryHazardsZoneGoesOffAndNothingIsSwitchedOff(int arena)
    {
        var s = HazardScene.Arena(arena);
        s.PlacePlayer(new Vector3(1.3f, -0.25f, 0f));
        s.State = State.turnPlayer;
        s.Step();
        var o = s.Obstacles;
        // OfType leaves out empty entries, so the arrays hold only hazards and zones that exist.
        var hazards = o.hazards.OfType<SceneObject>().ToArray();
        var zones = o.hazardZones.OfType<Collider2D>().ToArray();
        var active = hazards.Select(h => h.ActiveSelf).ToArray();
        // One short of the winning score, so the next point decides the match.
        s.Gm.gameStats!.scorePlayer = GameStats.WinningScore - 1;

        s.Gm.PlayerWinsPoint();
        s.RunUntil(() => zones.All(z => !z.Enabled), 10);

        Assert.Equal(State.winPlayer, s.State);
        Assert.Equal(active, hazards.Select(h => h.ActiveSelf));
        // All is true for an empty array, so without a zone the wait above would prove nothing.
        Assert.NotEmpty(zones);
    }
}
