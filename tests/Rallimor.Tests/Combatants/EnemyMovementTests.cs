/*
 * Checks how EnemyMovement moves and poses the opponent from frame to frame. A test picks a mode
 * in enemyMoving and, for the modes that run to a target, a point in enemyRandom; stepping the
 * scene then moves the figure at its running speed, keeps it within its limits and updates lean
 * and animator flags. The limits come from Band for each character, or from a separate rule while
 * the clone is in play.
 */
using System.Numerics;
using Rallimor.Combatants;
using Rallimor.Platform;
using Rallimor.Shared;
using Move = Rallimor.Combatants.EnemyMovement.Move;

namespace Rallimor.Tests.Combatants;

public class EnemyMovementTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    public void WithoutACloneTheOpponentKeepsToItsCharacterBand(int enemy)
    {
        // Opponent 0 meets player 1, so the two sides never share a character here.
        var scene = CombatScene.Load(player: enemy == 0 ? 1 : 0, enemy: enemy);
        var (low, high) = EnemyMovement.Band((Character)enemy);
        var movement = scene.EnemyMovement;

        movement.enemyMoving = Move.serve;
        // The target lies far outside the court on both axes, so the run ends at the limits: x at
        // -1.35 and y at the low end of the band. The second run does the same for the upper
        // corner.
        movement.enemyRandom = new Vector2(-5f, -5f);
        scene.Run(6f);
        Assert.Equal(new Vector3(-1.35f, low, 0f), scene.Enemy.Position);

        movement.enemyRandom = new Vector2(5f, 5f);
        scene.Run(6f);
        Assert.Equal(new Vector3(1.35f, high, 0f), scene.Enemy.Position);
    }

    [Fact]
    public void ACharacterIndexOutsideTheRosterGetsTheDefaultBand()
        => Assert.Equal((0.75f, 1.5f), EnemyMovement.Band((Character)8));

    /// <summary>
    /// The rows fit an opponent held to x from 0 to 1.35 and y from 1 to 1.9, with the clone one
    /// unit to its left but no further right than -0.3. For x = 0.3 the clone stands at 0.3 - 1 =
    /// -0.7; for x = 0.8 the result -0.2 is cut to -0.3.
    /// </summary>
    [Theory]
    [InlineData(0.8f, 1.6f, 0.8f, 1.6f, -0.3f, 1.0f)]
    [InlineData(0.3f, 1.8f, 0.3f, 1.8f, -0.7f, 1.0f)]
    [InlineData(-1.0f, 0.5f, 0f, 1.0f, -1.0f, 1.0f)]
    [InlineData(1.35f, 2.5f, 1.35f, 1.9f, -0.3f, 1.0f)]
    public void WithTheCloneInPlayTheOpponentKeepsRightAndTheCloneShadowsItOnTheLeft(
        float x, float y, float enemyX, float enemyY, float cloneX, float cloneY)
    {
        var scene = CombatScene.Load(player: 0, enemy: 0);
        var clone = scene.Manager.Slot(Side.Top).clone!;
        clone.SetActive(true);
        scene.Manager.Slot(Side.Top).CloneComesOut();
        scene.Enemy.Position = new Vector3(x, y, 0f);

        scene.Step(3);

        Assert.Equal(new Vector3(enemyX, enemyY, 0f), scene.Enemy.Position);
        Near.Equal(cloneX, clone.Position.X, Near.Rounding);
        Near.Equal(cloneY, clone.Position.Y, Near.Rounding);
        Assert.Equal(0f, clone.Position.Z);
    }

    [Fact]
    public void InBallModeTheOpponentRunsSidewaysToTheBallAndStopsOnItsX()
    {
        var scene = CombatScene.Load(player: 0, enemy: 4);
        var movement = scene.EnemyMovement;
        scene.BallObject.Position = new Vector3(-0.9f, 0.3f, 0f);
        // The furthest the opponent may go in one frame: its speed per second times 1/64 s.
        float step = scene.EnemyStats.meters.runSpeed * CombatScene.Frame;
        float y = scene.Enemy.Position.Y;
        movement.enemyMoving = Move.ball;

        for (int i = 0; i < 200; i++)
        {
            float before = scene.Enemy.Position.X;
            scene.Step();
            float x = scene.Enemy.Position.X;
            // The ball is on the left, so x falls and before - x is the distance run in this
            // frame.
            Assert.True(before - x <= step + Near.Rounding, "faster than its running speed");
            Assert.True(x >= -0.9f, "overshot the ball");
            Assert.Equal(y, scene.Enemy.Position.Y);
        }

        // Exact equality holds only if the last, shorter step lands on the ball's x instead of
        // swinging around it.
        Assert.Equal(-0.9f, scene.Enemy.Position.X);
    }

    [Theory]
    [InlineData(Move.random, true)]
    [InlineData(Move.serveFollow, true)]
    [InlineData(Move.serve, true)]
    [InlineData(Move.avoid, false)]
    [InlineData(Move.none, false)]
    public void TheTargetModesRunToTheTargetAndTheOthersStay(Move mode, bool runs)
    {
        var scene = CombatScene.Load(player: 0, enemy: 7);
        var movement = scene.EnemyMovement;
        var start = scene.Enemy.Position;
        // The point must lie inside the band of character 7, or the run would end at a limit and
        // the exact check below would fail.
        var target = new Vector2(0.6f, 1.7f);
        float step = scene.EnemyStats.meters.runSpeed * CombatScene.Frame;
        movement.enemyMoving = mode;
        movement.enemyRandom = target;

        scene.Step();
        float moved = Vector3.Distance(start, scene.Enemy.Position);
        scene.Run(3f);

        if (runs)
        {
            // The target is more than one step away, so the first frame covers a full step,
            // measured along the line of the run and not per axis.
            Near.Equal(step, moved, Near.Rounding);
            Assert.Equal(new Vector3(target, 0f), scene.Enemy.Position);
        }
        else
        {
            Assert.Equal(start, scene.Enemy.Position);
        }
    }

    [Fact]
    public void TheRunningOpponentLeansAwayFromABallBelowItAndStraightensWhenItStops()
    {
        var scene = CombatScene.Load(player: 0, enemy: 4);
        var movement = scene.EnemyMovement;
        // At 1 unit per second the two short runs cover only about 0.6 units, which keeps the
        // opponent running while both leans are measured.
        scene.EnemyStats.meters.runSpeed = 1f;
        scene.BallObject.Position = new Vector3(-1f, -0.5f, 0f);
        movement.enemyMoving = Move.random;
        movement.enemyRandom = new Vector2(1.3f, 1.25f);

        scene.Run(0.3f);
        Assert.InRange(scene.Enemy.Rotation, -4f, -2f);

        // The ball moves from the left to the right of the running opponent, still below it, and
        // the lean changes sign.
        scene.BallObject.Position = new Vector3(1.3f, 0.5f, 0f);
        scene.Run(0.3f);
        Assert.InRange(scene.Enemy.Rotation, 2f, 4f);

        scene.BallObject.Position = new Vector3(1.3f, 2.2f, 0f);
        scene.Run(1f);
        Assert.InRange(scene.Enemy.Rotation, -0.05f, 0.05f);
    }

    /// <summary>
    /// The row with 0 fixes the border: a ball exactly level with the opponent is not a backhand.
    /// </summary>
    [Theory]
    [InlineData(0.5f, true)]
    [InlineData(-0.5f, false)]
    [InlineData(0f, false)]
    public void BackhandWhileTheBallIsRightOfTheLastFramePosition(float ballX, bool backHand)
    {
        var scene = CombatScene.Load();
        var anim = scene.Enemy.FindChild("characterEnemy")!.GetComponent<Animator>()!;
        // The offset counts from where the opponent stands before the step, which is the position
        // the pose is judged by.
        scene.BallObject.Position = new Vector3(scene.Enemy.Position.X + ballX, 0.5f, 0f);

        scene.Step();

        Assert.Equal(backHand, anim.GetBool(FigureParameters.BackHand));
    }

    [Fact]
    public void TheOpponentShowsReadyWhenStillExceptAtTheVersusPanelAndRunningWhenMoving()
    {
        var scene = CombatScene.Load(player: 0, enemy: 2);
        var movement = scene.EnemyMovement;
        var anim = scene.Enemy.FindChild("characterEnemy")!.GetComponent<Animator>()!;

        scene.Manager.ForceState(State.vsScreen);
        scene.Step();
        Assert.False(anim.GetBool(FigureParameters.Ready));
        Assert.False(anim.GetBool(FigureParameters.Run));

        scene.Manager.ForceState(State.prePlayerServe);
        scene.Step();
        Assert.True(anim.GetBool(FigureParameters.Ready));
        Assert.False(anim.GetBool(FigureParameters.Run));

        movement.enemyMoving = Move.random;
        movement.enemyRandom = new Vector2(1f, 1.25f);
        scene.Step();
        Assert.True(anim.GetBool(FigureParameters.Run));
        Assert.False(anim.GetBool(FigureParameters.Ready));

        // Moved by less than a thousandth since the last frame is standing; by more, running.
        movement.enemyMoving = Move.none;
        // A frame without movement makes the present position the reference, so the next shift is
        // measured alone.
        scene.Step();
        scene.Enemy.Position += new Vector3(0.0008f, 0f, 0f);
        scene.Step();
        Assert.False(anim.GetBool(FigureParameters.Run));
        Assert.True(anim.GetBool(FigureParameters.Ready));
        // The mode is still none here, so the running pose follows the change in position and not
        // the mode.
        scene.Enemy.Position += new Vector3(0.002f, 0f, 0f);
        scene.Step();
        Assert.True(anim.GetBool(FigureParameters.Run));
    }
}
