/*
 * Checks how the player's character and its clone move, lean, swing and reach the ball. Most tests
 * feed finger input through the scene's host, or place the character and the ball directly, then
 * step frames and read positions, animator flags or hitTrigger. Input and collisions take effect
 * when a frame is stepped, so each change is followed by a step before it is checked. Where a test
 * moves the character by hand, it sets touchPos to the same point so that the character has no
 * target to run to.
 */
using System.Numerics;
using Rallimor.Combatants;
using Rallimor.Platform;
using Rallimor.Scenes;

namespace Rallimor.Tests.Combatants;

public class PlayerMovementTests
{
    [Fact]
    public void ThePlayerStandsStillUntilTheFirstTouch()
    {
        var scene = CombatScene.Load();
        var start = scene.Player.Position;

        scene.Run(1f);

        Assert.Equal(start, scene.Player.Position);
        Assert.Equal(new Vector3(0.5f, -1.25f, 0f), start);
    }

    [Fact]
    public void ThePlayerRunsToTheTargetAtItsSpeedAndNeverOvershoots()
    {
        var scene = CombatScene.Load(player: 6);
        var start = scene.Player.Position;
        // The finger goes down slightly beside the character. That offset ends up in touchPosDiff
        // and has to be taken off the target.
        scene.Host.Down(start + new Vector3(0.1f, 0.1f, 0f));
        scene.Step();
        scene.Host.Move(start + new Vector3(-0.6f, 0.5f, 0f));
        scene.Step();
        var touch = scene.Touch;
        // Works out the target as the movement does: the reach factor multiplies X only, and Y is
        // used as it is.
        var target = new Vector3((touch.touchPos.X - touch.touchPosDiff.X) * touch.touchExtra,
            touch.touchPos.Y - touch.touchPosDiff.Y, 0f);
        float step = scene.PlayerStats.meters.runSpeed * CombatScene.Frame;

        float last = Vector3.Distance(scene.Player.Position, target);
        for (int i = 0; i < 64; i++)
        {
            var before = scene.Player.Position;
            scene.Step();
            // No frame may carry the character further than run speed times frame time.
            Assert.True(Vector3.Distance(before, scene.Player.Position) <= step + Near.Rounding);
            float now = Vector3.Distance(scene.Player.Position, target);
            // The distance may not grow from one frame to the next, which is what an overshoot
            // would cause.
            Assert.True(now <= last + 1e-6f);
            last = now;
        }

        Assert.True(Mathx.Approximately(scene.Player.Position, target));
    }

    /// <summary>
    /// The rows give the half's edges: X from -1.35 to 1.35 and Y from -2.25 to -0.2. In the third
    /// row only Y is held: -1.25 + 3 is 1.75 and becomes -0.2, while X keeps its start of 0.5.
    /// </summary>
    [Theory]
    [InlineData(5f, 5f, 1.35f, -0.2f)]
    [InlineData(-5f, -5f, -1.35f, -2.25f)]
    [InlineData(0f, 3f, 0.5f, -0.2f)]
    public void ATargetBeyondTheHalfLeavesThePlayerOnItsBoundary(float dx, float dy, float x, float y)
    {
        var scene = CombatScene.Load(player: 0);
        var start = scene.Player.Position;
        scene.Host.Down(start);
        scene.Step();
        scene.Host.Move(start + new Vector3(dx, dy, 0f));
        scene.Step();

        scene.Run(3f);

        Assert.Equal(new Vector3(x, y, 0f), scene.Player.Position);
    }

    [Fact]
    public void AWideDragMultipliesTheTargetX()
    {
        var scene = CombatScene.Load(player: 0);
        var start = new Vector3(0.3f, -1.25f, 0f);
        scene.Player.Position = start;
        scene.Touch.touchPos = start;
        scene.Host.Down(start);
        scene.Step();
        // The drag leads from 0.3 to -0.75, and the wide reach turns that into the -1.05 expected
        // below, a factor of 1.4.
        scene.Host.Move(start + new Vector3(-1.05f, 0f, 0f));
        scene.Step();
        Assert.Equal(PlayerTouchInput.WideReach, scene.Touch.touchExtra);

        scene.Run(2f);

        float expected = (scene.Touch.touchPos.X - scene.Touch.touchPosDiff.X) * PlayerTouchInput.WideReach;
        Near.Equal(-1.05f, expected, Near.Rounding);
        Near.Equal(expected, scene.Player.Position.X, Near.Rounding);
    }

    /// <summary>
    /// The rows fit a clone one unit left of the player at half its Y, held within limits. For a
    /// player at (1.3, -0.3) that gives (0.3, -0.15), which is held to (-0.2, -0.2); for X = -1 it
    /// gives -2, held to -1.15.
    /// </summary>
    [Theory]
    [InlineData(0.5f, -1.25f, -0.5f, -0.625f)]
    [InlineData(1.3f, -0.3f, -0.2f, -0.2f)]
    [InlineData(-1.0f, -2.0f, -1.15f, -1.0f)]
    public void TheCloneShadowsThePlayerInsideItsLimits(float px, float py, float cx, float cy)
    {
        var scene = CombatScene.Load(player: 5, enemy: 0);
        var clone = TouchInputTests.CloneInPlay(scene);
        scene.Player.Position = new Vector3(px, py, 0f);
        scene.Touch.touchPos = scene.Player.Position;
        scene.Touch.touchPosDiff = Vector3.Zero;

        scene.Step(2);

        Near.Equal(cx, clone.Position.X, Near.Rounding);
        Near.Equal(cy, clone.Position.Y, Near.Rounding);
    }

    [Fact]
    public void TheCloneDoesNotFollowTheTouch()
    {
        var scene = CombatScene.Load(player: 5, enemy: 0);
        var clone = TouchInputTests.CloneInPlay(scene);
        var before = clone.Position;

        // The finger goes down on the clone itself, the spot where a clone that answered to touch
        // would be picked up.
        scene.Host.Down(clone.Position);
        scene.Step();
        scene.Host.Move(clone.Position + new Vector3(-0.5f, 0.5f, 0f));
        scene.Run(0.5f);

        Assert.Equal(before, clone.Position);
    }

    /// <summary>
    /// The lean needs a running character and a ball above it. A ball to the right gives -4 degrees
    /// and one to the left gives 4; standing still, or a ball level with the character, gives none.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1.0f, true, -4f)]
    [InlineData(-0.5f, 1.0f, true, 4f)]
    [InlineData(0.5f, 1.0f, false, 0f)]
    [InlineData(0.5f, -1.25f, true, 0f)]
    public void TheRunnerLeansTowardsABallAboveIt(float ballX, float ballY, bool running, float lean)
    {
        var scene = CombatScene.Load();
        scene.Player.Position = new Vector3(0f, -1.25f, 0f);
        scene.Touch.touchPos = scene.Player.Position;
        scene.BallObject.Position = new Vector3(ballX, ballY, 0f);
        scene.PlayerAnimator.SetBool("runBool", running);

        // Two seconds give the rotation time to settle at its final angle.
        scene.Run(2f);

        Near.Equal(lean, scene.Player.Rotation, Near.Rounding);
    }

    [Fact]
    public void TheHandFollowsTheBallSide()
    {
        var scene = CombatScene.Load();
        var figure = scene.Player.FindChild("characterPlayer")!;
        var x = scene.Player.Position.X;

        scene.BallObject.Position = new Vector3(x + 0.3f, 0f, 0f);
        scene.Step();
        Assert.True(scene.PlayerAnimator.GetBool("backHandBool"));

        // A ball exactly in line comes after one on the right here, so the flag must not drop at
        // the middle.
        scene.BallObject.Position = new Vector3(x, 0f, 0f);
        scene.Step();
        Assert.True(scene.PlayerAnimator.GetBool("backHandBool"));

        scene.BallObject.Position = new Vector3(x - 0.3f, 0f, 0f);
        scene.Step();
        Assert.False(scene.PlayerAnimator.GetBool("backHandBool"));
        Assert.True(figure.LocalScale.X > 0f);
    }

    [Fact]
    public void TheSwingLastsItsSwingTimeAndATouchFromAButtonOnlyEndsThePoses()
    {
        var scene = CombatScene.Load();
        var movement = scene.Movement;
        var anim = scene.PlayerAnimator;
        anim.SetBool("runBool", true);

        // With false the call clears the running pose but starts no swing; with true it starts
        // one.
        movement.StartSequence(movement.PlayerHitAnim(false));
        Assert.False(anim.GetBool("runBool"));
        Assert.False(anim.GetBool("hitBool"));

        movement.StartSequence(movement.PlayerHitAnim(true));
        Assert.True(anim.GetBool("hitBool"));
        double started = scene.Now;
        scene.RunUntil(() => !anim.GetBool("hitBool"));
        // The flag is looked at once a frame, so the end may be seen up to one frame late.
        Assert.InRange(scene.Now - started, PlayerMovement.SwingTime, PlayerMovement.SwingTime + CombatScene.Frame);
    }

    [Fact]
    public void GiantSizeDoublesTheHitZone()
    {
        var scene = CombatScene.Load();
        var zone = scene.Collision.hitZone!;
        var player = scene.Player.Position;
        // Lies 0.2 beyond the edge of the normal zone. Doubling the character's scale doubles both
        // the zone's distance ahead and its radius, which brings this point inside.
        var justOut = player + new Vector3(0f, CharacterTemplates.HitZoneAhead + CharacterTemplates.HitZoneRadius + 0.2f, 0f);
        PlaceBall(scene, justOut);
        scene.Step(2);
        Assert.False(scene.Collision.hitTrigger);

        scene.Movement.PlayerGiant(true);
        scene.Step(2);

        Assert.Equal(new Vector3(2f, 2f, 1f), scene.Player.LocalScale);
        Assert.True(scene.Collision.hitTrigger);
        // The zone grows with the character's scale; the collider stays the same object, so
        // references held to it remain valid.
        Assert.Same(zone, scene.Player.GetComponent<CircleCollider2D>());

        scene.Movement.PlayerGiant(false);
        scene.Step(2);
        Assert.Equal(Vector3.One, scene.Player.LocalScale);
        Assert.False(scene.Collision.hitTrigger);
    }

    [Fact]
    public void TheHitZoneReportsTheBallAndTheKnockOutSwitchesItOff()
    {
        var scene = CombatScene.Load();
        PlaceBall(scene, scene.Player.Position + new Vector3(0f, CharacterTemplates.HitZoneAhead, 0f));
        scene.Step(2);
        Assert.True(scene.Collision.hitTrigger);

        scene.Collision.KnockOut();
        scene.Step(2);
        Assert.False(scene.Collision.hitTrigger);

        // The ball has not moved, so the trigger coming back shows that the zone itself was
        // switched on again.
        scene.Collision.OnEnabled();
        scene.Step(2);
        Assert.True(scene.Collision.hitTrigger);

        scene.Movement.KnockedOut();
        Assert.False(scene.Player.FindChild("characterPlayer")!.ActiveSelf);
    }

    /// <summary>
    /// In the second row the ball is 3 to the right and 0.6 above the arrow, about 79 degrees off,
    /// and the turn is held at 45. Negative angles point right.
    /// </summary>
    [Theory]
    [InlineData(0f, 2f, 0f)]
    [InlineData(3f, 0.6f, -45f)]
    [InlineData(-3f, 0.6f, 45f)]
    public void TheTutorialArrowTurnsToTheBallWithinLimits(float ballX, float ballY, float angle)
    {
        var scene = CombatScene.Load();
        scene.Player.Position = new Vector3(0f, -1.25f, 0f);
        scene.Touch.touchPos = scene.Player.Position;
        var pointer = scene.Movement.playerPointer!;
        Assert.False(pointer.ActiveSelf);

        scene.Movement.ShowPointer();
        // The ball's height is measured from the arrow and not from the character, because the
        // angle is taken from the arrow.
        scene.BallObject.Position = new Vector3(ballX, pointer.Position.Y + ballY, 0f);
        scene.Step();

        Near.Equal(angle, pointer.Rotation, Near.Rounding);
        scene.Movement.HidePointer();
        Assert.False(pointer.ActiveSelf);
    }

    /// <summary>Puts the ball, with its hit detection on, at a point.</summary>
    internal static void PlaceBall(CombatScene scene, Vector3 at)
    {
        scene.BallObject.Position = at;
        // The hit zone finds the ball through this collider, so setting the position alone is
        // enough only for tests that never read hitTrigger.
        scene.Ball.ballCollider!.Enabled = true;
    }
}
