/*
 * Checks the two fuses of arena 2 from lighting to explosion, stamping out and re-arming. Each
 * test builds a Fuses, which holds the scene with the player parked clear, and usually calls Light
 * to set one chosen fuse burning at a known game time. Queued random waits make that choice
 * certain, so they have to be in place before the rally state is set. The outcome is read from the
 * spark's owner, which goes inactive when the fuse blows up or is stamped out, and from the
 * sounds, effects and hits counted by the scene.
 */
using System.Numerics;
using Rallimor.Hazards;
using Rallimor.Platform;
using Rallimor.Scenes;
using Rallimor.Shared;
using Rallimor.Tests.Match;

namespace Rallimor.Tests.Hazards;

public class SparkTests
{
    private const string One = Names.HazardSlots.One, Two = Names.HazardSlots.Two;
    /// <summary>Clear of both fuses and both kegs.</summary>
    private static readonly Vector3 Aside = new(1.2f, -0.4f, 0f);
    /// <summary>
    /// Added to a fuse's position, this puts the player's own position 0.32 above the fuse, which
    /// brings the feet onto it.
    /// </summary>
    private static readonly Vector3 FeetBelow = new(0f, 0.32f, 0f);

    private sealed class Fuses
    {
        /// <summary>
        /// Character 1 is enough for most of these tests; the clone test passes 5 to have a player
        /// it can clone.
        /// </summary>
        public Fuses(int player = 1)
        {
            S = HazardScene.Arena(2, player: player);
            S.PlacePlayer(Aside);
        }

        public HazardScene S { get; }
        public ObstacleSpark Spark(string slot) => S.Get<ObstacleSpark>(slot);
        public SceneObject Flame(string slot) => Spark(slot).child!;

        /// <summary>The fuse lit after a 2 s wait, the other only after 9 s; returns the game time it was lit.</summary>
        public double Light(string slot = One)
        {
            // The first fuse draws its wait first.
            S.QueueRange(HazardArming.MinSeconds, HazardArming.MaxSeconds, slot == One ? 2 : 9);
            // The queue is used up in order, so the slot decides which value comes first: for One
            // it holds 2 then 9, for Two 9 then 2. Either way the asked fuse gets the 2 s wait.
            S.QueueRange(HazardArming.MinSeconds, HazardArming.MaxSeconds, slot == One ? 9 : 2);
            S.State = State.turnPlayer;
            // The limit of 5 s lies between the two waits, so the search ends before the other
            // fuse could light at 9 s.
            return S.RunUntil(() => Spark(slot).anim!.Enabled, 5);
        }
    }

    [Theory]
    [InlineData(One, false)]
    [InlineData(Two, true)]
    public void TheLitFuseBurnsTowardsItsKegAndOnlyTheSecondBurnsTheOtherWay(string slot, bool reversed)
    {
        var f = new Fuses();
        var flame = f.Flame(slot).GetComponent<SpriteRenderer>()!;
        Assert.False(flame.Visible);

        f.Light(slot);
        f.S.Step();
        // The starting point is read one frame after the lighting, and the flame's way is measured
        // over the second that follows.
        var first = f.Flame(slot).Position;
        f.S.Run(1);

        Assert.True(flame.Visible);
        Assert.Equal(reversed, f.Spark(slot).anim!.GetBool(ObstacleSpark.ReverseBool));
        float keg = f.Spark(slot).explosionPos!.Position.X;
        float burnt = f.Flame(slot).Position.X - first.X;
        // The product is positive only if both differences have the same sign. With the keg 0.5 to
        // the left and the flame moved 0.2 left, -0.2 * -0.5 = 0.1 passes; a flame moving right
        // would give a negative number. This works for both fuses without knowing on which side
        // the keg lies.
        Assert.True(burnt * (keg - first.X) > 0f, $"the flame ran {burnt} away from its keg");
    }

    [Theory]
    [InlineData(One)]
    [InlineData(Two)]
    public void ABurntDownFuseBlowsUpAtItsKegAndHurtsThePlayerStandingThere(string slot)
    {
        var f = new Fuses();
        var spark = f.Spark(slot);
        var keg = spark.explosionPos!.Position;
        double lit = f.Light(slot);
        // The player stays away until half a second before the blast, so that walking there cannot
        // stamp out the fuse earlier.
        f.S.Run(HazardBuilder.FuseTime - 0.5);
        // Just above the keg, feet off the fuse.
        f.S.PlacePlayer(new Vector3(keg.X + (slot == One ? 0.3f : -0.3f), MathF.Min(keg.Y + 0.5f, -0.2f), 0f));

        // The owner going inactive marks the moment of the blast; the further quarter second gives
        // the explosion time to hit the player.
        double blown = f.S.RunUntil(() => !spark.Owner.ActiveSelf, 2);
        f.S.Run(0.25);

        Assert.InRange(blown - lit, HazardBuilder.FuseTime - MatchScene.Frame, HazardBuilder.FuseTime + MatchScene.Frame);
        var blast = f.S.Host.Find(HazardEffectTemplates.BlastName)!;
        Near.Equal(keg.X, blast.Position.X, Near.Rounding);
        Near.Equal(keg.Y, blast.Position.Y, Near.Rounding);
        Assert.False(spark.anim!.Enabled);
        Assert.Equal(1, f.S.Played("jaskerExplosion"));
        Assert.Equal(1, f.S.PlayerHits);
    }

    [Theory]
    [InlineData(One, false)]
    [InlineData(One, true)]
    [InlineData(Two, false)]
    [InlineData(Two, true)]
    public void ThePlayersFeetStampOutTheFuseBeforeOrAfterItIsLit(string slot, bool lit)
    {
        var f = new Fuses();
        var spark = f.Spark(slot);
        if (lit)
        {
            f.Light(slot);
            f.S.Run(1);
        }
        // Read before the stamping, because the puff is expected where the flame was, not at the
        // fuse's own position.
        var flameAt = f.Flame(slot).Position;

        f.S.PlacePlayer(spark.Owner.Position + FeetBelow);
        f.S.Step();

        Assert.False(spark.Owner.ActiveSelf);
        Assert.Equal(1, f.S.Played("deathPuff"));
        var puff = f.S.Host.Find("smokePuff")!;
        Near.Equal(flameAt.X, puff.Position.X, Near.Rounding);
        Near.Equal(flameAt.Y, puff.Position.Y, Near.Rounding);
        // Running past a full burn shows that a stamped fuse does not explode late, even if it was
        // already lit.
        f.S.Run(HazardBuilder.FuseTime + 0.5);
        Assert.Equal(0, f.S.Played("jaskerExplosion"));
        Assert.Equal(0, f.S.PlayerHits);
    }

    [Fact]
    public void TheClonesFeetDoNotStampOutAFuse()
    {
        var f = new Fuses(player: 5);
        var clone = f.S.ClonePlayer();
        // The fuse on the left, where the clone can reach; it stands a unit to the left of the player at half its height.
        var spark = f.Spark(Two);
        var cloneAt = spark.Owner.Position + FeetBelow;
        // This turns the clone's offset round: to have the clone at (-0.5, -0.4), the player has
        // to stand at (0.5, -0.8), one unit right and at twice the height.
        f.S.PlacePlayer(new Vector3(cloneAt.X + 1f, cloneAt.Y * 2f, 0f));

        f.S.Run(0.25);

        // Without these two checks the test would also pass if the clone had missed the fuse.
        Near.Equal(cloneAt.X, clone.Position.X, Near.Rounding);
        Near.Equal(cloneAt.Y, clone.Position.Y, Near.Rounding);
        Assert.True(spark.Owner.ActiveSelf);
        Assert.Equal(0, f.S.Played("deathPuff"));
    }

    [Fact]
    public void AFuseStampedOutWhileBurningIsArmedAgainUnlitAndWaitsForItsNextLighting()
    {
        var f = new Fuses();
        var spark = f.Spark(One);
        f.Light();
        f.S.Run(1);
        f.S.PlacePlayer(spark.Owner.Position + FeetBelow);
        f.S.Step();
        f.S.PlacePlayer(Aside);
        f.S.State = State.pointPlayer;

        // NextPoint brings the stamped fuse back. The state is still pointPlayer, so it has to
        // stay unlit; waiting longer than a full burn also shows that the second already burnt is
        // not carried on.
        f.S.Obstacles.NextPoint();
        f.S.Run(HazardBuilder.FuseTime + 1);

        Assert.True(spark.Owner.ActiveSelf);
        Assert.False(spark.anim!.Enabled);
        Assert.False(f.Flame(One).GetComponent<SpriteRenderer>()!.Visible);
        Assert.Equal(0, f.S.Played("jaskerExplosion"));
        double rally = f.S.Now;
        f.S.RallyWithWait(3);
        double lit = f.S.RunUntil(() => spark.anim.Enabled, 5);
        // The new wait is 3 s from the rally, and the fuse is seen lit one frame after that.
        Near.Equal(3 + MatchScene.Frame, lit - rally, Near.ClockRounding);
    }
}
