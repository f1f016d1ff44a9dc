/*
 * Follows the object thrown in arena 0 through its cycle: a drawn wait, the wind-up, the flight, a
 * hit or a miss, and the return to the hand. Orchard builds the arena with the player at a fixed
 * spot; Rally queues the wait and starts a rally, and Thrown runs on until the object leaves the
 * hand. The tests then let it fly, move the player or set the object straight onto a figure, and
 * read the result from the object, the hit count and the sounds.
 */
using System.Numerics;
using Rallimor.Combatants;
using Rallimor.Hazards;
using Rallimor.Shared;
using Rallimor.Tests.Match;

namespace Rallimor.Tests.Hazards;

public class AppleTests
{
    /// <summary>
    /// Also the aim of the throw: the miss test expects the object here one second after it is
    /// thrown.
    /// </summary>
    private static readonly Vector3 PlayerSpot = new(0.5f, -0.5f, 0f);

    private sealed class Orchard
    {
        public Orchard(int player = 1)
        {
            S = HazardScene.Arena(0, player: player);
            Apple = S.Get<ObstacleApple>(Names.HazardSlots.Two);
            S.PlacePlayer(PlayerSpot);
            S.Run(0.5);
        }

        public HazardScene S { get; }
        public ObstacleApple Apple { get; }
        public bool Throwing => Apple.throwerAnim!.GetBool(ObstacleApple.BoolThrow);

        /// <summary>A rally in which the throw starts <paramref name="seconds"/> in. The arrow draws its wait in the
        /// same frame and takes the other queued word; its path stays clear of the player.</summary>
        public void Rally(int seconds)
        {
            // Queued before the state changes, because the rally is what sets off the draws. Both
            // entries are equal, so it does not matter which hazard draws first.
            for (int i = 0; i < 2; i++) S.QueueRange(ObstacleApple.MinSeconds, ObstacleApple.MaxSeconds, seconds);
            S.State = State.turnPlayer;
        }

        /// <summary>Rallies until the object is thrown; returns the game time of the throw.</summary>
        public double Thrown(int seconds = 8)
        {
            Rally(seconds);
            // The two extra seconds leave room for the wind-up after the wait.
            return S.RunUntil(() => Apple.fired, seconds + 2);
        }
    }

    [Theory]
    [InlineData(8)]
    [InlineData(24)]
    public void TheThrowerWindsUpTheDrawnNumberOfSecondsIntoTheRallyAndThrowsAfterItsWindUp(int seconds)
    {
        var o = new Orchard();
        double rally = o.S.Now;
        o.Rally(seconds);

        double windUp = o.S.RunUntil(() => o.Throwing, seconds + 1);
        // The wait starts in the first frame that sees the rally, so a draw of 8 begins the
        // wind-up at 8 s plus one frame.
        Near.Equal(seconds + MatchScene.Frame, windUp - rally, Near.ClockRounding);
        Assert.False(o.Apple.fired);

        double thrown = o.S.RunUntil(() => o.Apple.fired, 1);
        // The end of the wind-up is noticed only on a frame, hence up to one frame of delay.
        Assert.InRange(thrown - windUp, ObstacleApple.WindUp, ObstacleApple.WindUp + MatchScene.Frame);
        Assert.Equal(1, o.S.Played("grunt"));
        Assert.Same(o.S.Player, o.Apple.target);
    }

    [Fact]
    public void TheThrowHitsThePlayerWhereItStoodAndTheObjectGoesBackToTheHand()
    {
        var o = new Orchard();
        var hand = o.Apple.Owner.Position;
        double thrown = o.Thrown();

        double hit = o.S.RunUntil(() => !o.Apple.Owner.ActiveSelf, 2);

        // The object would reach the player's spot after one second; the colliders may touch
        // sooner, but not much later.
        Assert.InRange(hit - thrown, 0.5, 1.01);
        Assert.Equal(1, o.S.PlayerHits);
        Assert.False(o.Throwing);
        Assert.Equal(1, o.S.Count("appleSplat"));
        Assert.Equal(hand, o.Apple.Owner.Position);
        Assert.False(o.Apple.fired);
    }

    [Fact]
    public void TheCloneCountsAsAHitOnTheClone()
    {
        var o = new Orchard(player: 5);
        var clone = o.S.ClonePlayer();
        o.S.Step();
        o.Thrown();

        // Set onto the clone's figure, so the result does not depend on the flight. The hit
        // removes the clone and still counts as a hit on the player.
        o.Apple.Owner.Position = clone.FindChild(Names.Objects.PlayerFigure)!.Position;
        o.S.Step();

        Assert.False(o.S.Gm.Slot(Side.Bottom).cloneOut);
        Assert.Equal(1, o.S.PlayerHits);
        Assert.False(o.Apple.Owner.ActiveSelf);
    }

    [Fact]
    public void TheOpponentIsNotHitAndTheObjectFliesOn()
    {
        var o = new Orchard();
        o.Thrown();

        o.Apple.Owner.Position = o.S.Gm.Slot(Side.Top).character!.FindChild(Names.Objects.EnemyFigure)!.Position;
        o.S.Step();

        Assert.True(o.Apple.Owner.ActiveSelf);
        Assert.True(o.Apple.fired);
        // Neither of the two hit sounds may play, whichever voice the opponent has.
        Assert.Equal(0, o.S.Played("obstacleHitMale") + o.S.Played("obstacleHitFemale"));
    }

    // Where the player dodges to right after the throw.
    [Theory]
    [InlineData(-1.3f, -0.5f)]
    [InlineData(-0.6f, -2.2f)]
    public void AMissedThrowPassesWhereThePlayerStoodAndComesBackOnceItFallsOutBelowThePlayer(float x, float y)
    {
        var o = new Orchard();
        var hand = o.Apple.Owner.Position;
        double thrown = o.Thrown();
        // Moved only after the throw, when the aim is already fixed.
        o.S.PlacePlayer(new Vector3(x, y, 0f));

        // The clock is a sum of frames, so the rounding allowance keeps the run from going one
        // frame too far.
        o.S.RunUntil(() => o.S.Now - thrown >= 1 - Near.ClockRounding, 2);
        Near.Equal(PlayerSpot.X, o.Apple.Owner.Position.X, Near.Rounding);
        Near.Equal(PlayerSpot.Y, o.Apple.Owner.Position.Y, Near.Rounding);

        float last = 0f;
        // Keeps the height from the last frame in flight; once the object is switched off its
        // position is the hand again.
        o.S.RunUntil(() => { if (o.Apple.Owner.ActiveSelf) last = o.Apple.Owner.Position.Y; return !o.Apple.Owner.ActiveSelf; }, 5);
        float fallLine = o.S.Player.Position.Y - ObstacleApple.FallOut;
        Assert.True(last >= fallLine, $"{last} already below {fallLine} a frame before");
        // With the check above, this pins the return to the first frame below the line: the last
        // height was not yet under it, and one more frame of movement takes it there.
        Assert.True(last + o.Apple.direction.Y * MatchScene.Frame < fallLine + Near.Rounding);
        Assert.Equal(hand, o.Apple.Owner.Position);
        Assert.Equal(0, o.S.PlayerHits);
    }

    [Fact]
    public void AThrowWhoseWaitEndsBetweenPointsComesEarlyInTheNextRally()
    {
        var o = new Orchard();
        // An 8 s wait, with 1 s of rally and 10 s between points: it runs out at about 8 s, but
        // the throw is held until a rally is on.
        o.Rally(8);
        o.S.Run(1);
        o.S.State = State.pointEnemy;
        o.S.Run(10);
        Assert.False(o.Throwing);

        o.S.State = State.turnEnemy;
        o.S.Step();

        Assert.True(o.Throwing);
    }

    [Fact]
    public void ArmedAgainAfterAHitTheObjectWaitsInTheHandForItsNextThrow()
    {
        var o = new Orchard();
        var hand = o.Apple.Owner.Position;
        o.Thrown();
        o.S.RunUntil(() => !o.Apple.Owner.ActiveSelf, 2);
        o.S.State = State.pointEnemy;

        o.S.Obstacles.NextPoint();
        Assert.True(o.Apple.Owner.ActiveSelf);
        o.S.Run(1);
        o.S.QueueRange(ObstacleApple.MinSeconds, ObstacleApple.MaxSeconds, 12);
        o.S.State = State.turnPlayer;
        // The wait of 12 begins one frame into the rally, so after exactly 12 s the object must
        // still be in the hand.
        o.S.Run(12);

        Assert.False(o.Apple.fired);
        Assert.Equal(hand, o.Apple.Owner.Position);
        o.S.RunUntil(() => o.Apple.fired, 1);
        Assert.Equal(2, o.S.Played("grunt"));
    }
}
