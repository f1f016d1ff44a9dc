/*
 * Checks how EnemyRandomMove chooses the opponent's next goal from the match state and the stroke
 * count, and how the repeated FollowServe call it starts lives on or is cancelled. A stroke count
 * above zero means a rally and comes before the state; with no stroke yet, the state decides
 * between the serve spot, following the player's serve and no change. The remaining tests cover
 * the delayed run to the ball and the swing pose. Random draws are queued in advance, and calls
 * are timed by stepping frames and watching enemyMoving.
 */
using System.Numerics;
using Rallimor.Combatants;
using Rallimor.Platform;
using Rallimor.Shared;
using Move = Rallimor.Combatants.EnemyMovement.Move;

namespace Rallimor.Tests.Combatants;

public class EnemyRandomMoveTests
{
    [Theory]
    [InlineData(State.turnEnemy)]
    [InlineData(State.turnPlayer)]
    [InlineData(State.prePlayerServe)]
    [InlineData(State.pointEnemy)]
    public void DuringARallyTheOpponentHeadsForASpotWithinOneUnitOfTheMiddle(State state)
    {
        var scene = CombatScene.Load();
        var movement = scene.EnemyMovement;
        // A repetition has to be running first, or the check at the end that none is left would
        // prove nothing.
        StartFollowing(scene);
        scene.Rally(state, 2);
        // The point inside the unit circle comes from two draws in [-1, 1].
        NextRandom(scene, 0.75f, 0.25f);

        movement.EnemyRandomMove();

        Assert.Equal(Move.random, movement.enemyMoving);
        // A draw d becomes 2d - 1, so 0.75 gives 0.5 and 0.25 gives -0.5. That point is about 0.71
        // from the centre, inside the circle, so it is used as it is.
        Near.Equal(EnemyMovement.RallyHome.X + 0.5f, movement.enemyRandom.X, Near.Rounding);
        Near.Equal(EnemyMovement.RallyHome.Y - 0.5f, movement.enemyRandom.Y, Near.Rounding);
        Assert.False(movement.IsInvoking(EnemyMovement.FollowServeCall));
    }

    [Fact]
    public void BeforeItsOwnServeTheOpponentHeadsForTheServeSpot()
    {
        var scene = CombatScene.Load();
        var movement = scene.EnemyMovement;
        StartFollowing(scene);
        scene.Rally(State.pointEnemy, 0);

        movement.EnemyRandomMove();

        Assert.Equal(Move.serve, movement.enemyMoving);
        Assert.Equal(EnemyMovement.ServeSpot, movement.enemyRandom);
        Assert.False(movement.IsInvoking(EnemyMovement.FollowServeCall));
    }

    [Theory]
    [InlineData(State.prePlayerServe)]
    [InlineData(State.pointPlayer)]
    public void BeforeThePlayerServesTheOpponentFollowsTheServeOnceAnInterval(State state)
    {
        var scene = CombatScene.Load();
        var movement = scene.EnemyMovement;
        scene.Rally(state, 0);
        movement.enemyMoving = Move.none;
        double start = scene.Now;

        movement.EnemyRandomMove();
        // The call only schedules the following; the mode stays as it was until a later frame runs
        // FollowServe.
        Assert.Equal(Move.none, movement.enemyMoving);

        const float interval = EnemyMovement.FollowServeInterval;
        var calls = CallTimes(scene, 2.5f * interval);
        // The first call is due at once but runs in the next frame. The later ones count from the
        // start and not from that first run, so they do not drift by a frame.
        AssertTimes(new[] { start + CombatScene.Frame, start + interval, start + 2 * interval }, calls);
    }

    [Theory]
    [InlineData(State.vsScreen)]
    [InlineData(State.turnPlayer)]
    [InlineData(State.turnEnemy)]
    [InlineData(State.winPlayer)]
    [InlineData(State.winEnemy)]
    public void InAnyOtherStateWithNoStrokeYetNothingChanges(State state)
    {
        var scene = CombatScene.Load();
        var movement = scene.EnemyMovement;
        scene.Rally(state, 0);
        // A mode that none of the branches sets, so any change would show.
        movement.enemyMoving = Move.avoid;
        var target = movement.enemyRandom;

        movement.EnemyRandomMove();

        Assert.Equal(Move.avoid, movement.enemyMoving);
        Assert.Equal(target, movement.enemyRandom);
        Assert.False(movement.IsInvoking(EnemyMovement.FollowServeCall));
    }

    [Fact]
    public void ASecondStartAddsASecondRepetition()
    {
        var scene = CombatScene.Load();
        var movement = scene.EnemyMovement;
        scene.Rally(State.prePlayerServe, 0);
        double start = scene.Now;
        movement.EnemyRandomMove();
        scene.RunUntil(() => scene.Now >= start + 0.5 - Near.ClockRounding);

        movement.EnemyRandomMove();

        var calls = CallTimes(scene, 2.1f);
        double f = CombatScene.Frame;
        // The times fit an interval of 1 s: the first repetition runs at 1 and 2, and the second,
        // started at 0.5, runs one frame later and then at 1.5 and 2.5. The 2.1 s window ends at
        // 2.6, just past the last one.
        AssertTimes(new[] { start + 0.5 + f, start + 1, start + 1.5, start + 2, start + 2.5 }, calls);
    }

    [Theory]
    [InlineData(State.turnEnemy, 1, true)]        // the rally step
    [InlineData(State.prePlayerServe, 3, true)]   // a rally under way comes first
    [InlineData(State.pointEnemy, 0, true)]       // the opponent's serve step
    [InlineData(State.turnEnemy, 0, false)]
    [InlineData(State.turnPlayer, 0, false)]
    [InlineData(State.pointPlayer, 0, false)]
    [InlineData(State.winPlayer, 0, false)]
    public void OnlyTheRallyAndTheOpponentServeCancelEveryRepetition(State state, int hitCount, bool cancels)
    {
        var scene = CombatScene.Load();
        var movement = scene.EnemyMovement;
        StartFollowing(scene);
        // Eight frames, 0.125 s, keep the two repetitions in different frames. CallTimes notes a
        // frame only once, so calls falling together would be counted as one.
        scene.Step(8);
        StartFollowing(scene);
        scene.Step();

        scene.Rally(state, hitCount);
        movement.EnemyRandomMove();

        var calls = CallTimes(scene, 2.5f);
        // Two repetitions are running, so a cancel that stopped just one would leave calls behind.
        // If neither is cancelled, each makes at least two calls in 2.5 s, hence four or more.
        if (cancels) Assert.Empty(calls);
        else Assert.True(calls.Count >= 4, $"{calls.Count} calls");
    }

    [Fact]
    public void TheRepetitionsOutliveThePlayerServeAndReplaceTheRunToTheBall()
    {
        var scene = CombatScene.Load();
        var movement = scene.EnemyMovement;
        scene.Rally(State.prePlayerServe, 0);
        double start = scene.Now;
        movement.EnemyRandomMove();
        scene.RunUntil(() => scene.Now >= start + 0.25 - Near.ClockRounding);

        // The serve: the opponent's turn, one stroke made, the run to the ball starting.
        scene.Rally(State.turnEnemy, 1);
        // This only schedules the run to the ball; it does not cancel the repetition started
        // before the serve.
        movement.PlayerHitsBall();
        scene.RunUntil(() => movement.enemyMoving == Move.ball);
        Near.Equal(start + 0.25 + EnemyMovement.ReactionTime, scene.Now, Near.ClockRounding);

        scene.RunUntil(() => movement.enemyMoving != Move.ball);
        // The next repetition falls due one interval after its start and overwrites the ball mode,
        // although a stroke has been made, because EnemyRandomMove was not called again to cancel
        // it.
        Assert.Equal(Move.serveFollow, movement.enemyMoving);
        Near.Equal(start + EnemyMovement.FollowServeInterval, scene.Now, Near.ClockRounding);
    }

    /// <summary>
    /// The first draw chooses the depth and 0.5 itself still keeps the opponent's own y. The second
    /// draw, 0.5, picks the middle between FollowLow and FollowHigh and matters only in the deep
    /// case.
    /// </summary>
    [Theory]
    [InlineData(0.9f, true)]
    [InlineData(0.5f, false)]
    [InlineData(0.2f, false)]
    public void FollowServeMirrorsTheBallAgainstThePlayerDeepOrAtTheOwnDepth(float draw, bool deep)
    {
        var scene = CombatScene.Load();
        var movement = scene.EnemyMovement;
        scene.BallObject.Position = new Vector3(0.1f, -0.75f, 0f);
        scene.Enemy.Position = new Vector3(0.2f, 1.3f, 0f);
        NextRandom(scene, draw, 0.5f);

        movement.FollowServe();

        Assert.Equal(Move.serveFollow, movement.enemyMoving);
        // The player's x is subtracted from the ball's: with the ball at 0.1, a player at 0.4
        // would send the opponent to -0.3.
        Near.Equal(0.1f - scene.Player.Position.X, movement.enemyRandom.X, Near.Rounding);
        Near.Equal(deep ? (EnemyMovement.FollowLow + EnemyMovement.FollowHigh) / 2f : 1.3f, movement.enemyRandom.Y, Near.Rounding);
    }

    [Fact]
    public void TheRunToTheBallStartsAReactionTimeAfterThePlayerStroke()
    {
        var scene = CombatScene.Load();
        var movement = scene.EnemyMovement;
        double start = scene.Now;

        movement.PlayerHitsBall();
        // Stops one frame short of the reaction time, so the single step after it must be the one
        // that starts the run.
        scene.Run(EnemyMovement.ReactionTime - CombatScene.Frame);
        Assert.Equal(Move.none, movement.enemyMoving);
        scene.Step();

        Assert.Equal(Move.ball, movement.enemyMoving);
        Near.Equal(start + EnemyMovement.ReactionTime, scene.Now, Near.ClockRounding);
    }

    [Fact]
    public void TheStrokePoseLastsTheSwingTime()
    {
        var scene = CombatScene.Load();
        var anim = scene.Enemy.FindChild("characterEnemy")!.GetComponent<Animator>()!;
        double start = scene.Now;

        scene.Manager.StartSequence(scene.EnemyMovement.EnemyHitAnim());
        // The pose is on before any frame has been stepped, as the sequence runs up to its first
        // wait when started.
        Assert.True(anim.GetBool(FigureParameters.Hit));
        scene.RunUntil(() => !anim.GetBool(FigureParameters.Hit));

        // A wait ends on the first frame at or after its time, so the pose may last up to one
        // frame longer than the swing.
        Assert.InRange(scene.Now - start, EnemyMovement.SwingTime - Near.ClockRounding, EnemyMovement.SwingTime + CombatScene.Frame);
    }

    /// <summary>Starts following the player's serve, as before a player serve.</summary>
    private static void StartFollowing(CombatScene scene)
    {
        // Before the player's serve with no stroke made is a case in which EnemyRandomMove starts
        // the repetition. Callers set the state they want to test afterwards.
        scene.Rally(State.prePlayerServe, 0);
        scene.EnemyMovement.EnemyRandomMove();
    }

    /// <summary>
    /// Values are used up in the order given, so they must match the order in which the tested code
    /// draws.
    /// </summary>
    private static void NextRandom(CombatScene scene, params float[] values)
        => scene.Engine.Random.QueueNext(values.Select(RandomSource.WordForValue).ToArray());

    /// <summary>The game times of the frames in which a serve-following call ran.</summary>
    private static List<double> CallTimes(CombatScene scene, float seconds)
    {
        var movement = scene.EnemyMovement;
        var times = new List<double>();
        double end = scene.Now + seconds;
        // The small allowance keeps a clock that is a rounding error short of the end from adding
        // another frame.
        while (scene.Now < end - Near.ClockRounding)
        {
            // The mode is reset before each frame, so finding serveFollow after the step proves
            // that a call ran in that very frame.
            movement.enemyMoving = Move.avoid;
            scene.Step();
            if (movement.enemyMoving == Move.serveFollow) times.Add(scene.Now);
        }
        movement.enemyMoving = Move.avoid;
        return times;
    }

    private static void AssertTimes(double[] expected, List<double> actual)
    {
        // The count is compared first, so a missing or extra call fails even when the other times
        // match.
        Assert.Equal(expected.Length, actual.Count);
        for (int i = 0; i < expected.Length; i++) Near.Equal(expected[i], actual[i], Near.ClockRounding);
    }
}
