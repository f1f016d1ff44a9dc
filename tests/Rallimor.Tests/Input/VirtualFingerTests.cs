/*
 * Checks that keys, d-pad and stick drive a virtual finger which the match reads just like a mouse
 * or a touch. Gestures pairs a mouse script with a key or pad script for the same movement; the
 * theory plays each in a rally of its own and compares the phases, strokes, swings and running
 * that a FingerTrace collects. The other tests look at one rule each, such as the touch path, the
 * focus taking over the keys, the character's speed and the edges of the canvas. Scripts step
 * frames through the trace and not the scene, since the comparison rests on what it gathers.
 */
using System.Numerics;
using Rallimor.Frontend;
using Rallimor.Hosting;
using Rallimor.Match;
using Rallimor.Platform;
using Rallimor.Scenes;
using Rallimor.Shared;
using Rallimor.Tests.Combatants;
using Rallimor.UI;

namespace Rallimor.Tests.Input;

public sealed class VirtualFingerTests
{
    /// <summary>
    /// The mouse's movement per frame in world units; ten of them make a run of 0.4 along X.
    /// </summary>
    private static readonly Vector3 Step = new(0.04f, 0f, 0f);

    /// <summary>A match in a rally, the ball with the opponent: the finger can steer.</summary>
    private static CombatScene Rally(bool touchPath = false)
    {
        var scene = CombatScene.Load(touchPath: touchPath);
        scene.Rally(State.turnEnemy, 1);
        scene.Step();
        return scene;
    }

    /// <summary>
    /// Half of a gesture pair. It sets the input itself and decides how many frames pass, so the
    /// two halves may differ in length.
    /// </summary>
    private delegate void Script(CombatScene scene, FingerTrace trace);

    /// <summary>
    /// Both halves of a pair pause with Escape, so that only the finger's own input differs between
    /// them.
    /// </summary>
    private static void Pause(CombatScene scene, FingerTrace trace)
    {
        scene.Host.Controls.Press(ControlKeys.Escape);
        trace.Step(2);
        Assert.True(scene.Manager.paused);
    }

    /// <summary>
    /// Enter works for the keys because the pause panel opens with the focus on its resume button.
    /// The twenty frames afterwards give a stroke left over from the pause time to show up in the
    /// trace.
    /// </summary>
    private static void Resume(CombatScene scene, FingerTrace trace, bool keys)
    {
        if (keys) scene.Host.Controls.Press(ControlKeys.Enter);
        else scene.Host.Click("resumeButton");
        trace.Step(2);
        Assert.False(scene.Manager.paused);
        trace.Step(20);
    }

    /// <summary>A run to the right, a rest, a stroke: with the mouse, and with the given keys or buttons.</summary>
    private static (Script Mouse, Script Keys) HoldRestStrike(Action<HeadlessControls> hold, Action<HeadlessControls> letGo,
        Action<HeadlessControls> strike) => (
        (s, t) =>
        {
            // Taken once, before the press: the moves below are offsets from where the run began,
            // not from the running character.
            var at = s.Player.Position;
            s.Host.Down(at); t.Step();
            for (int i = 1; i <= 10; i++) { s.Host.Move(at + Step * i); t.Step(); }
            t.Step(10);
            s.Host.Up(); t.Step(2);
        },
        (s, t) =>
        {
            // Letting go of a direction only rests the finger. The stroke needs its own button,
            // whereas for the mouse the release is the stroke.
            hold(s.Host.Controls); t.Step(10);
            letGo(s.Host.Controls); t.Step(10);
            strike(s.Host.Controls); t.Step(2);
        }
    );

    /// <summary>The same gesture made with the mouse and with the keys or the stick.</summary>
    private static readonly Dictionary<string, (Script Mouse, Script Keys)> Gestures = new()
    {
        ["tap"] = (
            (s, t) => { s.Host.Down(s.Player.Position); s.Host.Up(); t.Step(4); },
            (s, t) => { s.Host.Controls.Press(ControlKeys.Space); t.Step(4); }
        ),
        ["press, hold, move, rest, release"] = HoldRestStrike(
            c => c.Hold(ControlKeys.Right), c => c.Release(ControlKeys.Right), c => c.Press(ControlKeys.Space)),
        ["the d-pad held and let go, then the south button"] = HoldRestStrike(
            c => c.Hold(PadButtons.DpadRight), c => c.Release(PadButtons.DpadRight), c => c.Press(PadButtons.South)),
        ["the stick, then a stroke"] = (
            (s, t) =>
            {
                var at = s.Player.Position;
                s.Host.Down(at); t.Step();
                for (int i = 1; i <= 10; i++) { s.Host.Move(at - Step * i); t.Step(); }
                s.Host.Up(); t.Step(2);
            },
            (s, t) =>
            {
                s.Host.Controls.Stick = new Vector2(-0.9f, 0.1f); t.Step(10);
                // The stick is centred and the stroke pressed before the same frame, so there is
                // no rest between them, just as the mouse above is released straight after its
                // last move.
                s.Host.Controls.Stick = Vector2.Zero;
                s.Host.Controls.Press(PadButtons.South); t.Step(2);
            }
        ),
        ["release while paused"] = (
            (s, t) =>
            {
                var at = s.Player.Position;
                s.Host.Down(at); t.Step();
                s.Host.Move(at + Step); t.Step(3);
                Pause(s, t);
                // The button comes up while the match is paused, so the release has to be dealt
                // with without a running frame of play; the key script lets go of D at the same
                // point.
                s.Host.Up(); t.Step(3);
                Resume(s, t, keys: false);
            },
            (s, t) =>
            {
                s.Host.Controls.Hold(ControlKeys.D); t.Step(4);
                Pause(s, t);
                s.Host.Controls.Release(ControlKeys.D); t.Step(3);
                Resume(s, t, keys: true);
            }
        ),
    };

    /// <summary>
    /// Only the names go into the theory's data; the test looks the scripts up again, and a failing
    /// case shows which gesture it was.
    /// </summary>
    public static TheoryData<string> GestureNames => new(Gestures.Keys);

    [Theory]
    [MemberData(nameof(GestureNames))]
    public void KeysAndStickMakeTheSamePhasesAndStrokesAsTheMouse(string gesture)
    {
        var (mouse, keys) = Gestures[gesture];
        // Each script gets a freshly loaded rally, so the second starts from the same state and
        // not from where the first left the character.
        var byMouse = Rally();
        var mouseTrace = new FingerTrace(byMouse);
        mouse(byMouse, mouseTrace);
        var byKeys = Rally();
        var keyTrace = new FingerTrace(byKeys);
        keys(byKeys, keyTrace);

        // Two empty traces would be equal, so a gesture that never reached the match has to fail
        // here.
        Assert.True(mouseTrace.Phases.Count > 0, gesture);
        // The trace lists changes of phase, not one entry per frame, so scripts of different
        // lengths can still match.
        Assert.Equal(mouseTrace.Phases, keyTrace.Phases);
        Assert.Equal((mouseTrace.Strokes, mouseTrace.Swings, mouseTrace.Ran), (keyTrace.Strokes, keyTrace.Swings, keyTrace.Ran));
    }

    [Fact]
    public void OnTheTouchPathTheFingerIsATouchOfItsOwn()
    {
        var scene = Rally(touchPath: true);
        var trace = new FingerTrace(scene);
        var start = scene.Player.Position.X;
        scene.Host.Controls.Hold(ControlKeys.Left);
        trace.Step(20);
        Assert.Equal(VirtualFinger.FingerId, scene.Engine.Input.GetTouch(0).FingerId);
        scene.Host.Controls.Press(ControlKeys.Enter);
        trace.Step(2);

        // Left is still held after the stroke, so the finger may come down again; only the first
        // touch's three phases are compared.
        Assert.Equal(new[] { TouchPhase.Began, TouchPhase.Moved, TouchPhase.Ended }, trace.Phases.Take(3));
        Assert.Equal(1, trace.Strokes);
        Assert.True(scene.Player.Position.X < start - 0.3f);
    }

    [Fact]
    public void AStrokeAsARunBeginsIsATapAndTheRunGoesOn()
    {
        var scene = Rally();
        var trace = new FingerTrace(scene);
        // Both keys are set before the same frame. The touch begins and ends as a tap, then the
        // held Right begins a second touch that moves, which gives the four phases below.
        scene.Host.Controls.Hold(ControlKeys.Right);
        scene.Host.Controls.Press(ControlKeys.Space);
        trace.Step(10);

        Assert.Equal(1, trace.Strokes);
        Assert.Equal(new[] { TouchPhase.Began, TouchPhase.Ended, TouchPhase.Began, TouchPhase.Moved }, trace.Phases);
        Assert.True(trace.Ran);
    }

    [Fact]
    public void SteppingIntoTheMatchButtonsHoldsTheFingerStillWithoutAStroke()
    {
        // The real opening, the coin called with the keys, so that no panel covers the match's buttons.
        var scene = CombatScene.Load();
        scene.RunUntil(() => scene.Host.Find("HeadsButton") is not null);
        scene.RunUntil(() =>
        {
            // Enter on even frames only leaves a frame between presses, until one of them calls
            // the toss.
            if (scene.Engine.Time.FrameCount % 2 == 0) scene.Host.Controls.Press(ControlKeys.Enter);
            return scene.Manager.coinTossPressed;
        });
        // Two things must hold before steering: the engine has a rest point for the finger to
        // start from, and the toss panel no longer covers the match's buttons.
        scene.RunUntil(() => scene.Engine.FingerRest is not null && !PanelMotion.IsVisible(scene.Manager.ui!.PanelParts.coinTossPanel), 15f);
        scene.Step(2);
        var trace = new FingerTrace(scene);
        scene.Host.Controls.Hold(ControlKeys.Right);
        trace.Step(5);
        scene.Host.Controls.Release(ControlKeys.Right);
        scene.Host.Controls.Press(ControlKeys.Tab);
        trace.Step(2);
        Assert.True(scene.Engine.Focus.Engaged);
        // With the focus engaged, Right belongs to the buttons. If it still steered, the phases at
        // the end would show a second Moved.
        scene.Host.Controls.Press(ControlKeys.Right);
        trace.Step(10);
        Assert.Equal("pauseButton", scene.Engine.Focus.Current?.Owner.Name);
        Assert.Equal(0, trace.Strokes);

        // The first Escape only gives up the focus and must not pause; after it, Space is a stroke
        // again and not a press of the pause button.
        scene.Host.Controls.Press(ControlKeys.Escape);
        trace.Step(2);
        Assert.False(scene.Engine.Focus.Engaged);
        Assert.False(scene.Manager.paused);
        scene.Host.Controls.Press(ControlKeys.Space);
        trace.Step(2);
        Assert.Equal(1, trace.Strokes);
        // A single Began shows that the finger stayed down through the whole visit to the buttons,
        // and Ended comes only from the Space.
        Assert.Equal(new[] { TouchPhase.Began, TouchPhase.Moved, TouchPhase.Stationary, TouchPhase.Ended }, trace.Phases);
    }

    [Fact]
    public void TheCharacterRunsFlatOutAndStopsWhereItStandsWhenTheKeysLetGo()
    {
        var scene = Rally();
        float speed = scene.PlayerStats.meters.runSpeed;
        float start = scene.Player.Position.X;
        scene.Host.Controls.Hold(ControlKeys.Left);
        // The first three frames are left out of the measurement, so the start of the run does not
        // blur the speed. The next sixteen must cover runSpeed * 16 * Frame.
        scene.Step(3);
        float x = scene.Player.Position.X;
        scene.Step(16);
        Near.Equal(speed * 16 * CombatScene.Frame, x - scene.Player.Position.X, Near.Rounding);

        scene.Host.Controls.Release(ControlKeys.Left);
        // One frame is allowed for the stop to take effect; from then on thirty frames must not
        // move the character at all.
        scene.Step();
        float stopped = scene.Player.Position.X;
        scene.Step(30);
        Near.Equal(stopped, scene.Player.Position.X, Near.Rounding);
        // Rules out a character that stands still only because it never ran.
        Assert.True(stopped < start);
    }

    [Theory]
    [InlineData(1920f, 1080f, ControlKeys.Left)]
    [InlineData(1920f, 1080f, ControlKeys.Right | ControlKeys.Down)]
    [InlineData(800f, 2400f, ControlKeys.Up | ControlKeys.Left)]
    public void TheFingerStaysOnTheCanvas(float width, float height, ControlKeys keys)
    {
        // Marks the tutorial as done, so the match opens without it and the state can be forced at
        // once.
        var prefs = Match.MatchScene.Store(new MemoryPreferences(), (PrefKeys.tutorial, PrefKeys.True));
        var host = new HeadlessHost(3, prefs, new Vector2(width, height));
        host.Engine.LoadScene(GameScreenBuilder.SceneName);
        host.Step();
        host.Get<GameManager>().ForceState(State.turnEnemy);
        host.Step();
        // The bounds are the canvas's viewport and not the whole screen, which matters for the
        // wide and the tall sizes above.
        var canvas = CanvasLayout.Viewport(host.Engine.ScreenSize);
        host.Controls.Hold(keys);
        // The keys stay held for 240 frames and the position is checked after each, so even a
        // single frame beyond the edge fails.
        for (int i = 0; i < 240; i++)
        {
            host.Step();
            var at = host.Keys.Finger.Position;
            Assert.InRange(at.X, canvas.X, canvas.X + canvas.Width);
            Assert.InRange(at.Y, canvas.Y, canvas.Y + canvas.Height);
        }
        // Without a finger that is down, the range checks above would prove nothing about
        // steering.
        Assert.True(host.Keys.Finger.IsDown);
    }
}
