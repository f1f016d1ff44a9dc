/*
 * Tests the rock column of arena 6, which rises during a rally and stops the ball once it stands.
 * Court builds the scene and offers the steps in the order they are needed: Rise waits for the
 * animation to start, Stand goes on until the zone is enabled, and BallHits puts the ball on the
 * column for one frame in a given match state. What follows depends on that state: the column
 * bursts during a rally, and whose turn it is decides whether the ball is lost. AssertPutAway
 * checks the end that both kinds of burst share.
 */
using System.Numerics;
using Rallimor.Hazards;
using Rallimor.Platform;
using Rallimor.Scenes;
using Rallimor.Shared;
using Rallimor.Tests.Match;

namespace Rallimor.Tests.Hazards;

public class RockColumnTests
{
    private sealed class Court
    {
        public Court()
        {
            S = HazardScene.Arena(6);
            // Clear of the fire rock's path and of the sea wave.
            S.PlacePlayer(new Vector3(-1.3f, -0.3f, 0f));
            Column = S.Get<ObstacleRockColumn>(Names.HazardSlots.One);
            // Noted before any rise, since the column's position changes while it rises and after
            // it bursts.
            Standing = Column.Owner.Position;
        }

        public HazardScene S { get; }
        public ObstacleRockColumn Column { get; }
        public Vector3 Standing { get; }
        public Collider2D Zone => Column.Owner.GetComponent<Collider2D>()!;

        /// <summary>Starts the rise after a 2 s wait; the game time the rise began.</summary>
        public double Rise()
        {
            S.RallyWithWait(2);
            // The animation being enabled marks the start of the rise; the zone is still off at
            // this moment.
            return S.RunUntil(() => Column.anim!.Enabled, 5);
        }

        public void Stand()
        {
            Rise();
            S.RunUntil(() => Zone.Enabled, 2);
        }

        /// <summary>The ball touches the column in the given state.</summary>
        public void BallHits(State state)
        {
            // The state is set before the contact because the column's answer depends on it.
            S.State = state;
            var ball = S.Gm.ballScript!;
            // The collider is switched on by hand, so the contact does not depend on a serve
            // having taken place.
            ball.ballCollider!.Enabled = true;
            ball.Owner.Position = Column.Owner.Position;
            S.Step();
            // Out of the column's way again, beside the court where no zone lies.
            ball.Owner.Position = new Vector3(3f, 0f, 0f);
        }
    }

    [Fact]
    public void TheColumnRisesFromTheGroundAndItsZoneComesOnOnceItStands()
    {
        var c = new Court();
        var sprite = c.Column.Owner.GetComponent<SpriteRenderer>()!;
        Assert.False(c.Zone.Enabled);
        double rise = c.Rise();
        c.S.Step();
        Assert.True(sprite.Visible);
        Assert.True(c.Column.Owner.Position.Y < c.Standing.Y);

        double standing = c.S.RunUntil(() => c.Zone.Enabled, 2);

        // The rise is timed from the frame in which the animation was seen to start, so the zone
        // may come on up to one frame short of StandsAfter.
        Assert.InRange(standing - rise, ArenaHazardTable.CausewayColumn.StandsAfter - MatchScene.Frame - Near.ClockRounding, ArenaHazardTable.CausewayColumn.StandsAfter + Near.ClockRounding);
        Assert.Equal(1, c.S.Played("rockColumnHit"));
        c.S.Run(0.5);
        Assert.Equal(c.Standing, c.Column.Owner.Position);
    }

    [Fact]
    public void APlayersShotThatRunsIntoTheColumnGivesThePointToTheOpponent()
    {
        var c = new Court();
        c.Stand();

        // During turnEnemy the ball is the player's shot on its way to the opponent, so losing it
        // scores for the opponent.
        c.BallHits(State.turnEnemy);

        Assert.Equal(State.pointEnemy, c.S.State);
        Assert.Equal(1, c.S.Gm.gameStats!.scoreEnemy);
        Assert.False(c.S.Gm.ballScript!.ballCollider!.Enabled);
        Assert.Equal(1, c.S.Count("ballBurst"));
        AssertPutAway(c);
    }

    [Fact]
    public void AnOpponentsShotBurstsTheColumnAndFliesOn()
    {
        var c = new Court();
        c.Stand();

        c.BallHits(State.turnPlayer);

        Assert.Equal(State.turnPlayer, c.S.State);
        Assert.Equal(0, c.S.Gm.gameStats!.scoreEnemy);
        // The ball's collider stays on, which is what lets the shot go on after the burst.
        Assert.True(c.S.Gm.ballScript!.ballCollider!.Enabled);
        Assert.Equal(1, c.S.Count("rockBurst"));
        AssertPutAway(c);
    }

    private static void AssertPutAway(Court c)
    {
        Assert.Equal(1, c.S.Played("dornalExplosion"));
        Assert.False(c.Column.Owner.ActiveSelf);
        Assert.False(c.Zone.Enabled);
        Assert.False(c.Column.anim!.Enabled);
        // A burst column keeps its X but is moved to PutAwayY, so the next rise has to bring it
        // back to its standing height.
        Assert.Equal(new Vector3(c.Standing.X, ObstacleRockColumn.PutAwayY, 0f), c.Column.Owner.Position);
    }

    [Theory]
    [InlineData(State.pointPlayer)]
    [InlineData(State.pointEnemy)]
    [InlineData(State.prePlayerServe)]
    public void OutsideARallyTheBallPassesAStandingColumn(State state)
    {
        var c = new Court();
        c.Stand();

        c.BallHits(state);

        Assert.True(c.Column.Owner.ActiveSelf);
        Assert.Equal(0, c.S.Played("dornalExplosion"));
    }

    [Fact]
    public void ABallThatTouchesTheColumnBeforeItsZoneIsOnPasses()
    {
        var c = new Court();
        c.Rise();

        // The animation is running but the zone is not yet enabled, so the contact has no effect
        // even in a rally state.
        c.BallHits(State.turnEnemy);

        Assert.Equal(State.turnEnemy, c.S.State);
        Assert.True(c.Column.Owner.ActiveSelf);
    }

    [Fact]
    public void AfterTheMatchIsDecidedAStandingColumnNoLongerStopsTheBall()
    {
        var c = new Court();
        c.Stand();

        // EndGame disables the zone and leaves the column standing, so the ball meets a visible
        // column that no longer acts.
        c.S.Obstacles.EndGame();
        c.BallHits(State.turnEnemy);

        Assert.False(c.Zone.Enabled);
        Assert.Equal(0, c.S.Gm.gameStats!.scoreEnemy);
        Assert.True(c.Column.Owner.ActiveSelf);
    }

    [Fact]
    public void ABurstColumnIsArmedAgainByTheNextPointAndRisesAgainInItsPlace()
    {
        var c = new Court();
        c.Stand();
        c.BallHits(State.turnPlayer);
        c.S.State = State.pointPlayer;

        c.S.Obstacles.NextPoint();

        Assert.True(c.Column.Owner.ActiveSelf);
        // Arming switches the object on but keeps the sprite hidden until the column rises.
        Assert.False(c.Column.Owner.GetComponent<SpriteRenderer>()!.Visible);
        // Stand queues a new 2 s wait and starts the rally again, so the whole rise is repeated.
        c.Stand();
        c.S.Run(0.5);
        Assert.Equal(c.Standing, c.Column.Owner.Position);
        // The second contact shows that the column stops the ball again, not just that it is back
        // in place.
        c.BallHits(State.turnEnemy);
        Assert.Equal(State.pointEnemy, c.S.State);
    }
}
