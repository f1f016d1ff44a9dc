/*
 * Checks how presses, drags and releases become the player's target position, animation flags,
 * reach and hit window. Input is queued on the host and takes effect when the scene steps; the
 * results are read from the touch component and the animators. Most tests use the pointer, while
 * those loaded with touchPath queue touch phases instead. A release opens the hit window by
 * setting touchEnded, which falls back after HitWindow of game time. CloneInPlay and
 * ScreenAtWorldDistance prepare the two situations that plain input cannot reach.
 */
using System.Numerics;
using Rallimor.Combatants;
using Rallimor.Platform;

namespace Rallimor.Tests.Combatants;

public class TouchInputTests
{
    /// <summary>
    /// Keeps the finger away from the player's centre, so that a lost or wrongly signed offset
    /// shows.
    /// </summary>
    private static readonly Vector3 Offset = new(0.2f, 0.3f, 0f);

    [Fact]
    public void APressKeepsTheOffsetFromThePlayerAndReadies()
    {
        var scene = CombatScene.Load();
        var at = scene.Player.Position + Offset;

        scene.Host.Down(at);
        scene.Step();

        var touch = scene.Touch;
        // The game receives a screen point, so the expected value takes the same way to the screen
        // and back. Comparing with the starting point itself could fail on rounding.
        var world = scene.World(scene.Screen(at));
        Assert.Equal(world, touch.touchPos);
        Assert.Equal(world, touch.touchStart);
        // The difference runs from the player to the finger, which lets the player follow a drag
        // without jumping under the finger.
        Assert.Equal(world - scene.Player.Position, touch.touchPosDiff);
        Assert.Equal(1f, touch.touchExtra);
        Assert.True(scene.PlayerAnimator.GetBool("readyBool"));
        Assert.False(scene.PlayerAnimator.GetBool("runBool"));
    }

    [Fact]
    public void DraggingRunsAndARestingFingerStandsReady()
    {
        var scene = CombatScene.Load();
        var start = scene.Player.Position;
        scene.Host.Down(start);
        scene.Step();

        scene.Host.Move(start + new Vector3(0.3f, 0.1f, 0f));
        scene.Step();
        Assert.True(scene.PlayerAnimator.GetBool("runBool"));
        Assert.False(scene.PlayerAnimator.GetBool("readyBool"));

        // No new move is queued, so the pointer stays where it was; a frame without movement
        // switches from running to ready.
        scene.Step();
        Assert.True(scene.PlayerAnimator.GetBool("readyBool"));
        Assert.False(scene.PlayerAnimator.GetBool("runBool"));
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.3f)]
    public void LiftingOpensTheHitWindowForItsLengthOfGameTime(float timeScale)
    {
        var scene = CombatScene.Load();
        // The slower rate shows that the window is counted in game time: at 0.3 it lasts over
        // three times as long in real time.
        scene.Engine.Time.TimeScale = timeScale;
        scene.Host.Down(scene.Player.Position);
        scene.Step();
        scene.Host.Up();
        scene.Step();
        Assert.True(scene.Touch.touchEnded);
        Assert.True(scene.PlayerAnimator.GetBool("hitBool"));
        double opened = scene.Now;
        double realOpened = scene.Engine.Time.RealTime;

        scene.RunUntil(() => !scene.Touch.touchEnded);

        double open = scene.Now - opened;
        // The window can close only on a frame, so it may overrun by up to one frame of game time,
        // which is the frame length times the time scale.
        Assert.InRange(open, PlayerTouchInput.HitWindow - Near.ClockRounding, PlayerTouchInput.HitWindow + CombatScene.Frame * timeScale + Near.ClockRounding);
        Assert.InRange(scene.Engine.Time.RealTime - realOpened, open / timeScale - Near.Rounding, open / timeScale + Near.Rounding);
    }

    [Fact]
    public void WhilePausedAReleaseOpensNothing()
    {
        var scene = CombatScene.Load();
        scene.Host.Down(scene.Player.Position);
        scene.Step();
        scene.Engine.Time.TimeScale = 0f;

        // The release arrives while time stands still. The steps after resuming show that it is
        // dropped and not made up for later.
        scene.Host.Up();
        scene.Step(3);
        scene.Engine.Time.TimeScale = 1f;
        scene.Step(3);

        Assert.False(scene.Touch.touchEnded);
        Assert.False(scene.PlayerAnimator.GetBool("hitBool"));

        // Tap runs its own frames, so the result can be read at once. A new touch works normally
        // after the dropped release.
        scene.Host.Tap(scene.Screen(scene.Player.Position));
        Assert.True(scene.Touch.touchEnded);
    }

    [Fact]
    public void APressWhilePausedMovesNothing()
    {
        var scene = CombatScene.Load();
        // The target before the press is the reference, since a press during the pause must leave
        // it as it was.
        var before = scene.Touch.touchPos;
        scene.Engine.Time.TimeScale = 0f;

        scene.Host.Down(scene.Player.Position + Offset);
        scene.Step();

        Assert.Equal(before, scene.Touch.touchPos);
        Assert.False(scene.PlayerAnimator.GetBool("readyBool"));
    }

    [Fact]
    public void QuickTapsEachCloseTheWindowItsLengthAfterTheirOwnStart()
    {
        var scene = CombatScene.Load();
        var screen = scene.Screen(scene.Player.Position);
        scene.Host.Tap(screen);
        // The time is taken after the first tap. The second tap does not extend the open window:
        // the first tap's timer closes it, so the length is measured from here.
        double first = scene.Now;
        scene.Host.Tap(screen);

        scene.RunUntil(() => !scene.Touch.touchEnded);

        Assert.InRange(scene.Now - first, PlayerTouchInput.HitWindow, PlayerTouchInput.HitWindow + CombatScene.Frame + Near.ClockRounding);
    }

    [Fact]
    public void ATouchThatBeganOnAButtonSwingsWithoutAWindow()
    {
        var scene = CombatScene.Load();
        var start = scene.Player.Position;
        scene.Host.Down(start);
        scene.Step();
        // The button reports itself after the press has already been read, so the target set by
        // that press remains and is compared below.
        scene.Manager.UIButtonTouched();
        var target = scene.Touch.touchPos;

        scene.Host.Move(start + new Vector3(0.5f, 0.2f, 0f));
        scene.Step();
        Assert.Equal(target, scene.Touch.touchPos);

        scene.Host.Up();
        scene.Step();
        Assert.False(scene.Touch.touchEnded);
        Assert.False(scene.PlayerAnimator.GetBool("hitBool"));
        Assert.False(scene.PlayerAnimator.GetBool("readyBool"));
        // The release clears the mark, so the next touch counts as a normal one again.
        Assert.False(scene.Touch.uiButtonTouched);

        scene.Host.Tap(scene.Screen(start));
        Assert.True(scene.Touch.touchEnded);
    }

    [Fact]
    public void ADragOfExactlyTheWideDragLengthKeepsTheNormalReach()
    {
        var scene = CombatScene.Load();
        var startScreen = scene.Screen(new Vector3(0f, -1f, 0f));
        // The point is searched for, because a computed one could miss the limit by a rounding
        // error and test the wrong side of it.
        var exact = ScreenAtWorldDistance(scene, startScreen, PlayerTouchInput.WideDrag);

        scene.Host.Down(startScreen);
        scene.Step();
        scene.Host.Move(exact);
        scene.Step();

        // This confirms that the drag measures exactly the limit; the next assertion then shows
        // that only a longer one widens the reach.
        Assert.Equal(PlayerTouchInput.WideDrag, scene.Touch.touchEnd.X);
        Assert.Equal(PlayerTouchInput.NormalReach, scene.Touch.touchExtra);
    }

    /// <summary>
    /// Both signs are tried because the width of the drag counts, not its direction.
    /// </summary>
    [Theory]
    [InlineData(1.05f)]
    [InlineData(-1.05f)]
    public void AWiderDragWidensTheReachUntilTheNextTouch(float dx)
    {
        var scene = CombatScene.Load();
        var start = new Vector3(0f, -1f, 0f);
        scene.Host.Down(start);
        scene.Step();

        scene.Host.Move(start + new Vector3(dx, 0f, 0f));
        scene.Step();
        Assert.Equal(PlayerTouchInput.WideReach, scene.Touch.touchExtra);

        // Going back to a short drag does not narrow the reach, and neither does lifting; the next
        // press resets it.
        scene.Host.Move(start + new Vector3(0.1f, 0f, 0f));
        scene.Step();
        Assert.Equal(PlayerTouchInput.WideReach, scene.Touch.touchExtra);

        scene.Host.Up();
        scene.Step();
        Assert.Equal(PlayerTouchInput.WideReach, scene.Touch.touchExtra);
        scene.Host.Down(start);
        scene.Step();
        Assert.Equal(PlayerTouchInput.NormalReach, scene.Touch.touchExtra);
    }

    [Fact]
    public void TouchPhasesDriveTheSameRules()
    {
        var scene = CombatScene.Load(touchPath: true);
        var at = scene.Screen(scene.Player.Position + Offset);
        var moved = scene.Screen(scene.Player.Position + Offset + new Vector3(0.4f, 0f, 0f));
        var anim = scene.PlayerAnimator;

        scene.Host.Touch.QueueTouches(new Touch(0, at, TouchPhase.Began));
        scene.Step();
        Assert.True(anim.GetBool("readyBool"));
        Assert.Equal(scene.World(at), scene.Touch.touchPos);

        scene.Host.Touch.QueueTouches(new Touch(0, moved, TouchPhase.Moved));
        scene.Step();
        Assert.True(anim.GetBool("runBool"));
        Assert.Equal(scene.World(moved), scene.Touch.touchPos);

        // The phase says moved but the position is unchanged, so the finger counts as resting.
        scene.Host.Touch.QueueTouches(new Touch(0, moved, TouchPhase.Moved));
        scene.Step();
        Assert.True(anim.GetBool("readyBool"));
        Assert.False(anim.GetBool("runBool"));

        // A cancelled touch opens no window, yet an end that follows without a new beginning still
        // does.
        scene.Host.Touch.QueueTouches(new Touch(0, moved, TouchPhase.Canceled));
        scene.Step();
        Assert.False(scene.Touch.touchEnded);

        scene.Host.Touch.QueueTouches(new Touch(0, moved, TouchPhase.Ended));
        scene.Step();
        Assert.True(scene.Touch.touchEnded);
        Assert.True(anim.GetBool("hitBool"));
    }

    [Fact]
    public void AStationaryTouchStandsReady()
    {
        var scene = CombatScene.Load(touchPath: true);
        var at = scene.Screen(scene.Player.Position);
        scene.Host.Touch.QueueTouches(new Touch(0, at, TouchPhase.Began));
        scene.Step();
        // The move sets the character running, so the ready flag below cannot be left over from
        // the first press.
        scene.Host.Touch.QueueTouches(new Touch(0, scene.Screen(scene.Player.Position + Offset), TouchPhase.Moved));
        scene.Step();

        // The position differs from that of the last move; the stationary phase decides, not the
        // distance.
        scene.Host.Touch.QueueTouches(new Touch(0, at, TouchPhase.Stationary));
        scene.Step();

        Assert.True(scene.PlayerAnimator.GetBool("readyBool"));
        Assert.False(scene.PlayerAnimator.GetBool("runBool"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WithACloneTheNearerOneSwingsAndATieGoesToThePlayer(bool ballAtClone)
    {
        var scene = CombatScene.Load(player: 5, enemy: 0);
        var clone = CloneInPlay(scene);
        var p = scene.Player.Position;
        var c = clone.Position;
        // On the clone the ball is at distance zero from it; at the midpoint both are equally far
        // away, and the player swings.
        scene.BallObject.Position = ballAtClone ? c : (p + c) / 2f;

        scene.Host.Tap(scene.Screen(p));

        var cloneAnim = clone.FindChild("characterPlayer")!.GetComponent<Animator>()!;
        Assert.Equal(ballAtClone, cloneAnim.GetBool("hitBool"));
        Assert.Equal(!ballAtClone, scene.PlayerAnimator.GetBool("hitBool"));
        Assert.True(scene.Touch.touchEnded);
    }

    /// <summary>Brings the player's clone into play, with the player held still.</summary>
    internal static SceneObject CloneInPlay(CombatScene scene)
    {
        // Without run speed the player stays put, so positions read after this call still hold
        // when the tap is handled.
        scene.PlayerStats.meters.runSpeed = 0f;
        var clone = scene.Manager.Slot(Side.Bottom).clone!;
        // The clone waits inactive after loading and has to be switched on before it comes out.
        clone.SetActive(true);
        scene.Manager.Slot(Side.Bottom).CloneComesOut();
        scene.Step(2);
        return clone;
    }

    /// <summary>A screen point whose world x lies exactly <paramref name="distance"/> right of the start's.</summary>
    private static Vector2 ScreenAtWorldDistance(CombatScene scene, Vector2 start, float distance)
    {
        float startX = scene.World(start).X;
        var guess = scene.Screen(scene.World(start) + new Vector3(distance, 0f, 0f));
        // Tries screen points from 0.05 left to 0.05 right of the guess in steps of 0.0005, about
        // 200 in all, until one converts to the distance wanted.
        for (float dx = -0.05f; dx <= 0.05f; dx += 0.0005f)
        {
            var candidate = guess + new Vector2(dx, 0f);
            // Exact equality is intended: the caller tests a limit, where the nearest value would
            // not do.
            if (scene.World(candidate).X - startX == distance) return candidate;
        }
        // Failing here keeps the limit test from passing with a drag that misses the limit.
        throw new InvalidOperationException("no screen point at exactly that distance");
    }
}
