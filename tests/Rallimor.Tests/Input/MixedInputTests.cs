/*
 * Checks what happens when mouse, keys, pad and stick meet: which device owns the pointer, when
 * the focus ring shows, and which input must do nothing. The tests either load a front-end scene
 * through FrontendKit or start a rally through the Rally helper, then set device states and step
 * frames by hand. Input set on the controls is read only when a frame is stepped, so the number of
 * steps between a press and its check is part of each test. Warnings in the host's log count as
 * failures where the pointer changes hands.
 */
using System.Numerics;
using Rallimor.Combatants;
using Rallimor.Frontend;
using Rallimor.Match;
using Rallimor.Platform;
using Rallimor.Scenes;
using Rallimor.Shared;
using Rallimor.Tests.Combatants;
using Rallimor.Tests.Frontend;
using Rallimor.UI;

namespace Rallimor.Tests.Input;

/// <summary>Devices used together, one after another, across scenes, or badly.</summary>
public sealed class MixedInputTests
{
    /// <summary>
    /// Starts a match on the opponent's turn and runs one frame, so the state is in place before a
    /// test sends input.
    /// </summary>
    private static CombatScene Rally()
    {
        var scene = CombatScene.Load();
        scene.Rally(State.turnEnemy, 1);
        scene.Step();
        return scene;
    }

    [Fact]
    public void TheDeviceUsedLastDecidesWhetherTheFocusRingShowsAndWhichControlsAreTold()
    {
        var host = FrontendKit.Loaded(StartScreenBuilder.SceneName);
        var focus = host.Engine.Focus;
        Assert.False(focus.RingVisible);
        Assert.Equal(ControlsLine.Mouse, host.TextOf("Controls"));

        host.Controls.Press(PadButtons.DpadDown);
        host.Step();
        host.Step();
        Assert.Equal(("SingleGameButton", true, InputDevice.Gamepad), (focus.Current?.Owner.Name, focus.RingVisible, host.Engine.Input.Device));
        Assert.Equal(ControlsLine.Gamepad, host.TextOf("Controls"));

        // A mere mouse move, without a click, hides the ring and changes the told controls. The
        // focus itself stays on its button, which the key press below brings to light.
        host.Move(new Vector2(300, 300));
        host.Step();
        Assert.False(focus.RingVisible);
        Assert.Equal(ControlsLine.Mouse, host.TextOf("Controls"));

        // Back from the mouse, the first key shows the ring where it was and moves nothing.
        host.Controls.Press(ControlKeys.Down);
        host.Step();
        host.Step();
        Assert.Equal(("SingleGameButton", true, InputDevice.Keyboard), (focus.Current?.Owner.Name, focus.RingVisible, host.Engine.Input.Device));
        Assert.Equal(ControlsLine.Keyboard, host.TextOf("Controls"));
        host.Controls.Press(ControlKeys.Down);
        host.Step();
        Assert.Equal("QuestButton", focus.Current?.Owner.Name);
    }

    [Fact]
    public void MouseAndKeysAtOnceTheOneDownFirstKeepsThePointer()
    {
        var scene = Rally();
        // The point lies off the character, so that the NotEqual check further down can tell the
        // mouse's position from the finger's.
        var mouseAt = scene.Screen(scene.Player.Position + new Vector3(0.3f, 0.2f, 0f));
        scene.Host.Down(mouseAt);
        scene.Step();
        scene.Host.Controls.Hold(ControlKeys.Left);
        scene.Step(10);
        Assert.False(scene.Host.Keys.Finger.IsDown);
        Assert.Equal(mouseAt, scene.Engine.Input.PointerPosition);
        // Left is still held here. The mouse's release gets a frame of its own with PointerUp, and
        // only the next frame brings the finger down, so the match sees one press end before
        // another begins.
        scene.Host.Up();
        scene.Step();
        Assert.True(scene.Engine.Input.PointerUp);
        scene.Step();
        Assert.True(scene.Engine.Input.PointerDown);
        Assert.True(scene.Host.Keys.Finger.IsDown);

        // Now the finger has it: a mouse press is ignored until its release.
        scene.Host.Down(mouseAt);
        scene.Step(5);
        Assert.NotEqual(mouseAt, scene.Engine.Input.PointerPosition);
        scene.Host.Up();
        scene.Step();
        // The finger owns the pointer, so the mouse's release must not show up as the pointer's:
        // an Up here would end the steering touch and count as a stroke.
        Assert.False(scene.Engine.Input.PointerUp);
        Assert.True(scene.Engine.Input.PointerHeld);
        Assert.Empty(scene.Host.Log.Warnings);
    }

    [Fact]
    public void AKeyPressedAndLetGoWithinOneFrameStillCountsAndEscapePausesAndResumes()
    {
        var scene = Rally();
        // Tap goes down and up before a frame is read. The touch still needs both its beginning
        // and its end, so the check comes after two frames.
        scene.Host.Controls.Tap(ControlKeys.Space);
        scene.Step();
        scene.Step();
        Assert.True(scene.Touch.touchEnded);

        scene.Run(1f);
        scene.Host.Controls.Tap(ControlKeys.Escape);
        scene.Step();
        Assert.True(scene.Manager.paused);

        // A second Escape is back on the pause panel: it resumes.
        scene.Run(1f);
        scene.Host.Controls.Tap(ControlKeys.Escape);
        scene.Step();
        Assert.False(scene.Manager.paused);
    }

    /// <summary>Key gestures made between two frames of the start screen (its focus on SINGLE GAME), one frame's
    /// taps per entry.</summary>
    public static TheoryData<string, string> TabGestures => new()
    {
        { "Tab", "QuestButton" },
        { "Shift+Tab", "SwordButton" },
        { "Shift, Tab", "SwordButton" },
        { "Shift, Up, Tab", "SwordButton" },
        { "Shift+Tab, Tab", "SingleGameButton" },
    };

    // Shift turns Tab round when it goes down in the same frame, even let go again before the frame is read, and
    // when it was pressed and let go on its own just before (a latched Shift, as sticky keys give); any other
    // key spends the latch.
    [Theory]
    [MemberData(nameof(TabGestures))]
    public void ShiftTurnsTabRoundWhetherHeldTappedWithinTheFrameOrLatched(string gesture, string focused)
    {
        var host = FrontendKit.Loaded(StartScreenBuilder.SceneName);
        // This Down only places the focus on SINGLE GAME, the button from which the expected names
        // are counted.
        host.Controls.Press(ControlKeys.Down);
        host.Step();
        Assert.Equal("SingleGameButton", host.Engine.Focus.Current?.Owner.Name);

        foreach (string taps in gesture.Split(", "))
        {
            // A comma parts the taps and a plus joins keys in one tap. "Shift+Tab, Tab" becomes
            // Shift | Tab, which goes back to SwordButton, then Tab alone, which goes forward
            // again to SingleGameButton.
            var keys = taps.Split('+').Select(Enum.Parse<ControlKeys>).Aggregate(ControlKeys.None, (a, k) => a | k);
            host.Controls.Tap(keys);
            host.Step();
            host.Step();
        }

        Assert.Equal(focused, host.Engine.Focus.Current?.Owner.Name);
    }

    /// <summary>
    /// The first two sticks are about 0.22 and 0.21 long and must count as centred. The other two
    /// hold NaN and infinity, which must not reach the character's position.
    /// </summary>
    [Theory]
    [InlineData(0.2f, -0.1f)]
    [InlineData(-0.15f, 0.15f)]
    [InlineData(float.NaN, 0.5f)]
    [InlineData(float.PositiveInfinity, 0f)]
    public void AStickThatDriftsOrReadsNonsenseMovesNothing(float x, float y)
    {
        var scene = Rally();
        var before = scene.Player.Position;
        scene.Host.Controls.Stick = new Vector2(x, y);
        scene.Step(30);
        Assert.False(scene.Host.Keys.Finger.IsDown);
        // The device must stay the pointer too: a drifting stick that counted as use would switch
        // the focus ring and the told controls.
        Assert.Equal(InputDevice.Pointer, scene.Engine.Input.Device);
        Assert.Equal(before, scene.Player.Position);
        Assert.Equal(Vector2.Zero, ControlInput.DeadZoned(new Vector2(x, y)));
    }

    [Fact]
    public void KeysHeldAcrossASceneChangeStartAFreshFingerOnceThereIsSomethingToSteer()
    {
        var host = FrontendKit.Loaded(MapScreenBuilder.SceneName, (PrefKeys.singleGame, PrefKeys.True), (PrefKeys.tutorial, PrefKeys.True));
        // SELECT is clicked twice, with the swap awaited in between. Right goes down before the
        // second click, so it is already held when the match scene loads.
        host.Click("SelectButton");
        host.RunFor(MapScreenBuilder.SwapSeconds + 0.1f);
        host.Controls.Hold(ControlKeys.Right);
        host.Click("SelectButton");
        Assert.True(host.RunUntilScene(GameScreenBuilder.SceneName, 10f));
        var match = host.Get<GameManager>();
        bool began = false, heldFirst = false;
        // Runs until the first pointer press, but no longer than 30 seconds of engine time, so a
        // finger that never comes down fails the test and does not hang it.
        while (!began && host.Engine.Time.RealTime < 30)
        {
            host.Step();
            var input = host.Engine.Input;
            // Catches a frame that reports the pointer held while no press has been reported yet.
            // A held key carried over from the map without a new beginning would set it.
            heldFirst |= input.PointerHeld && !input.PointerDown && !began;
            began |= input.PointerDown;
            // Enter is pressed on even frames only, so a frame without a new press lies between
            // two presses, and it stops once the toss is called.
            if (host.Find("HeadsButton") is not null && !match.coinTossPressed && host.Engine.Time.FrameCount % 2 == 0)
                host.Controls.Press(ControlKeys.Enter);
        }
        Assert.True(began);
        Assert.False(heldFirst, "the match saw a finger it never saw go down");
        Assert.True(match.coinTossPressed);
        Assert.False(match.ui!.OpeningPanelUp);
        // Right has been held since the map, so half a second more must carry the character to a
        // larger X without any new key press.
        var at = match.Slot(Side.Bottom).character!.Position.X;
        host.RunFor(0.5f);
        Assert.True(match.Slot(Side.Bottom).character!.Position.X > at);
        Assert.Empty(host.Log.Warnings);
    }

    [Fact]
    public void TheAdvertCardIsSkippedWithAPressOrBackOnceItMayBe()
    {
        var host = FrontendKit.Loaded(StartScreenBuilder.SceneName);
        host.Ads.Initialize("game", true);
        host.Ads.Show("video");
        host.Step();
        // This press comes too early, so the card must still be up two frames later.
        host.Controls.Press(ControlKeys.Enter);
        host.Step();
        host.Step();
        Assert.True(host.Ads.IsShowing);

        // Waits the full skip delay on top of the frames already run, so the next press is surely
        // late enough.
        host.RunFor((float)host.Ads.SkippableAfter);
        host.Controls.Press(PadButtons.East);
        host.Step();
        Assert.False(host.Ads.IsShowing);
        // A second later the scene is still the start screen: neither press went through the card
        // to a button beneath it.
        host.RunFor(1f);
        Assert.Equal(StartScreenBuilder.SceneName, host.SceneName);
    }
}
