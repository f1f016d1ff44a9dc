/*
 * Tests the wait that several kinds of hazard share: it is drawn when a rally begins, runs on
 * between rallies, and lets the hazard act only during one. The same tests run over a table of
 * arena and slot pairs, and Acted hides how each kind shows that it has acted. RallyWithWait fixes
 * the drawn number; only the last test leaves the draw to the seed.
 */
using Rallimor.Hazards;
using Rallimor.Platform;
using Rallimor.Shared;
using Rallimor.Tests.Match;

namespace Rallimor.Tests.Hazards;

/// <summary>The arming wait of the projectile, the rock column, the lightning and the fuse.</summary>
public class ArmingWaitTests
{
    public static TheoryData<int, string> ArmedHazards => new()
    {
        { 0, Names.HazardSlots.One },   // arrow
        { 3, Names.HazardSlots.One },   // lightning
        { 3, Names.HazardSlots.Two },   // snowball
        { 2, Names.HazardSlots.One },   // fuse
        { 2, Names.HazardSlots.Two },   // fuse burning the other way
        { 6, Names.HazardSlots.One },   // rock column
        { 6, Names.HazardSlots.Two },   // fire rock
    };

    /// <summary>The hazard's own action has happened.</summary>
    private static bool Acted(HazardScene s, string slot)
    {
        // The kinds show their action differently: a projectile by its fired flag, lightning by
        // its thunder having played, and the rest by their animator being switched on. The last
        // line therefore needs an Animator on any other hazard added to the table.
        var hazard = s.Hazard(slot);
        if (hazard.GetComponent<ObstacleProjectile>() is { } projectile) return projectile.fired;
        if (hazard.GetComponent<ObstacleLightningBolt>() is not null) return s.Played("skathraThunder") > 0;
        return hazard.GetComponent<Animator>()!.Enabled;
    }

    [Theory]
    [MemberData(nameof(ArmedHazards))]
    public void NothingActsOutsideARally(int arena, string slot)
    {
        var s = HazardScene.Arena(arena);
        // One scene passes through all four states, so 40 s go by in total without an action.
        foreach (var state in new[] { State.vsScreen, State.prePlayerServe, State.pointPlayer, State.pointEnemy })
        {
            s.State = state;
            s.Run(10);
            Assert.False(Acted(s, slot), $"acted in {state}");
        }
    }

    [Theory]
    [MemberData(nameof(ArmedHazards))]
    public void AHazardActsTheDrawnNumberOfSecondsIntoTheRally(int arena, string slot)
    {
        foreach (int seconds in new[] { 2, 9 })
        {
            // A new arena for each number, so the second wait does not start from a hazard that
            // has already acted.
            var s = HazardScene.Arena(arena);
            double start = s.Now;
            s.RallyWithWait(seconds);

            double acted = s.RunUntil(() => Acted(s, slot), 12);

            // The wait begins in the first frame that sees the rally.
            Near.Equal(seconds + MatchScene.Frame, acted - start, Near.ClockRounding);
        }
    }

    [Theory]
    [MemberData(nameof(ArmedHazards))]
    public void AWaitThatEndsBetweenRalliesActsAtTheStartOfTheNextRally(int arena, string slot)
    {
        var s = HazardScene.Arena(arena);
        // The 3 s wait runs out during the 6 s between rallies, after 1 s of play; the action is
        // then due in the first frame of the next rally.
        s.RallyWithWait(3);
        s.Run(1);
        s.State = State.pointEnemy;
        s.Run(6);
        Assert.False(Acted(s, slot));

        s.State = State.turnEnemy;
        s.Step();

        Assert.True(Acted(s, slot));
    }

    [Fact]
    public void TheWaitIsAWholeNumberOfSecondsInItsRange()
    {
        var waits = new HashSet<int>();
        // Each seed gives one real draw. The 40 of them must hit every value in the range, so a
        // wider range may need more seeds.
        for (int seed = 1; seed <= 40; seed++)
        {
            var s = HazardScene.Arena(0, seed: seed);
            double start = s.Now;
            s.State = State.turnPlayer;
            double acted = s.RunUntil(() => Acted(s, Names.HazardSlots.One), 12);
            // Takes off the frame in which the wait begins, leaving the drawn number itself.
            double wait = acted - start - MatchScene.Frame;
            Near.Equal(Math.Round(wait), wait, Near.ClockRounding);
            waits.Add((int)Math.Round(wait));
        }
        // MaxSeconds is exclusive: the values run from MinSeconds to MaxSeconds - 1. The set has
        // no order of its own, so it is sorted before the comparison.
        Assert.Equal(Enumerable.Range(HazardArming.MinSeconds, HazardArming.MaxSeconds - HazardArming.MinSeconds), waits.Order());
    }
}
