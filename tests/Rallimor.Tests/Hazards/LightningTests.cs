/*
 * Tests the lightning of arena 3: where it strikes, how its warning, bolt and harmful zone follow
 * each other, and how often it may hit. Storm sets the scene with the player out of the way, and
 * its StrikeOn queues the random draws for a chosen spot and returns at the thunder, before the
 * zone is on. Tests that need the bolt itself run on from there until the zone is enabled. A
 * second strike needs the bolt to have switched itself off and NextPoint to have been called.
 */
using System.Numerics;
using Rallimor.Combatants;
using Rallimor.Hazards;
using Rallimor.Platform;
using Rallimor.Scenes;
using Rallimor.Shared;
using Rallimor.Tests.Match;

namespace Rallimor.Tests.Hazards;

public class LightningTests
{
    private sealed class Storm
    {
        public Storm(int seed = 3)
        {
            S = HazardScene.Arena(3, player: 5, seed: seed);
            Bolt = S.Get<ObstacleLightningBolt>(Names.HazardSlots.One);
            // Clear of the spots and of the snowball's path.
            S.PlacePlayer(new Vector3(1.3f, -0.25f, 0f));
        }

        public HazardScene S { get; }
        public ObstacleLightningBolt Bolt { get; }
        public Collider2D Zone => Bolt.Owner.GetComponent<Collider2D>()!;
        public bool Struck => S.Played("skathraThunder") > 0;

        /// <summary>A rally whose next strike comes after 2 s on the spot (x, y); returns the game time of the strike.</summary>
        public double StrikeOn(int x, int y)
        {
            // Sounds add up over the life of the scene, so the count before the rally is what
            // tells a second strike from the first.
            int before = S.Played("skathraThunder");
            S.RallyWithWait(2);
            // The order of the queue matters: RallyWithWait has put in the two waits, then come X
            // and Y. The upper bound is exclusive, so each draw gives -1 or 0; RangeWord maps -1
            // to the word 1 and 0 to 2147483649.
            S.QueueRange(-1, 1, x);
            S.QueueRange(-1, 1, y);
            return S.RunUntil(() => S.Played("skathraThunder") > before, 5);
        }
    }

    [Theory]
    [InlineData(-1, -1)]
    [InlineData(-1, 0)]
    [InlineData(0, -1)]
    [InlineData(0, 0)]
    public void TheStrikeLandsOnTheDrawnSpotWithItsWarningAndThunder(int x, int y)
    {
        var storm = new Storm();

        storm.StrikeOn(x, y);

        var spot = new Vector3(x, y, 0f);
        Assert.Equal(spot, storm.Bolt.boltLocation);
        Assert.Equal(spot, storm.Bolt.Owner.Position);
        Assert.Equal(spot, storm.S.Host.Find("lightningWarning")!.Position);
        Assert.Equal(1, storm.S.Played("skathraThunder"));
    }

    [Fact]
    public void AcrossManyStrikesEveryOneOfTheFourSpotsComesUpAndNoOther()
    {
        var spots = new HashSet<Vector3>();
        // No draws are queued here, so each seed picks its own spot; the seeds are fixed, which
        // makes the result repeatable.
        for (int seed = 1; seed <= 40; seed++)
        {
            var storm = new Storm(seed);
            storm.S.State = State.turnPlayer;
            storm.S.RunUntil(() => storm.Struck, 12);
            spots.Add(storm.Bolt.boltLocation);
        }
        // A set has no order to rely on, so the spots are sorted by X and then Y to match the
        // list.
        Assert.Equal(new[] { new Vector3(-1, -1, 0), new Vector3(-1, 0, 0), new Vector3(0, -1, 0), new Vector3(0, 0, 0) },
            spots.OrderBy(p => p.X).ThenBy(p => p.Y));
    }

    [Fact]
    public void TheBoltComesDownAfterTheWarningIsHarmfulForAMomentAndSwitchesOffAfterItsStrikeTime()
    {
        var storm = new Storm();
        var bolt = storm.Bolt.Owner.FindChild("bolt")!.GetComponent<SpriteRenderer>()!;
        double struck = storm.StrikeOn(0, -1);
        Assert.False(storm.Zone.Enabled);

        // Timed calls and clip moments come due in the first frame at or after their time.
        double down = storm.S.RunUntil(() => storm.Zone.Enabled, 1);
        Assert.InRange(down - struck, ObstacleLightningBolt.StrikeDelay, ObstacleLightningBolt.StrikeDelay + MatchScene.Frame);
        Assert.True(bolt.Visible);
        Assert.True(storm.Bolt.anim!.Enabled);

        double harmless = storm.S.RunUntil(() => !storm.Zone.Enabled, 1);
        // The flash is timed from the frame in which the zone was seen to come on, so it can
        // measure up to one frame short.
        Assert.InRange(harmless - down, HazardBuilder.StrikeFlash - MatchScene.Frame - Near.ClockRounding, HazardBuilder.StrikeFlash + Near.ClockRounding);
        Assert.False(bolt.Visible);

        double off = storm.S.RunUntil(() => !storm.Bolt.Owner.ActiveSelf, 3);
        Assert.InRange(off - down, ObstacleLightningBolt.StrikeTime - Near.ClockRounding, ObstacleLightningBolt.StrikeTime + MatchScene.Frame);
        Assert.False(storm.Bolt.anim.Enabled);
        Assert.False(storm.Bolt.hitSomething);
    }

    [Fact]
    public void AStrikeCountsOneHitOnlyAndTheNextStrikeCountsAgain()
    {
        var storm = new Storm();
        var clone = storm.S.ClonePlayer();
        // The player stands on the very spot the strike is drawn for, with the clone already out.
        storm.S.PlacePlayer(new Vector3(0f, -1f, 0f));
        storm.StrikeOn(0, -1);

        storm.S.RunUntil(() => storm.Zone.Enabled, 1);
        storm.S.Step();
        Assert.Equal(1, storm.S.PlayerHits);
        // The clone is out of play after this strike as well, so it has to be brought back before
        // it can serve as a second body.
        Assert.False(storm.S.Gm.Slot(Side.Bottom).cloneOut);
        // The strike moved onto another body within the same strike counts nothing.
        storm.S.Gm.Slot(Side.Bottom).CloneComesOut();
        clone.SetActive(true);
        storm.Bolt.Owner.Position = clone.FindChild(Names.Objects.PlayerFigure)!.Position;
        storm.S.Step();
        storm.S.Step();
        Assert.Equal(1, storm.S.PlayerHits);

        // NextPoint arms only a hazard that is switched off, so the bolt must finish its strike
        // first.
        storm.S.RunUntil(() => !storm.Bolt.Owner.ActiveSelf, 3);
        storm.S.State = State.pointPlayer;
        storm.S.Obstacles.NextPoint();
        storm.StrikeOn(0, -1);
        storm.S.RunUntil(() => storm.S.PlayerHits == 2, 1);
    }

    [Fact]
    public void TheLightningStrikesAtMostOncePerPoint()
    {
        var storm = new Storm();
        storm.StrikeOn(-1, 0);

        // The rally goes on for 20 s without a new point, ample time for a second strike if the
        // bolt could arm itself.
        storm.S.Run(20);

        Assert.Equal(1, storm.S.Played("skathraThunder"));
        Assert.False(storm.Bolt.Owner.ActiveSelf);
        storm.S.State = State.pointEnemy;
        storm.S.Obstacles.NextPoint();
        storm.StrikeOn(-1, -1);
        Assert.Equal(2, storm.S.Played("skathraThunder"));
    }
}
