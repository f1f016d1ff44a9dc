/*
 * Drives the settings page on which keys and pad buttons are rebound, in a HeadlessHost stepped
 * frame by frame. A test opens the page, chooses a button by pointer or focus, presses a key or
 * pad button and steps on. It then compares the page's texts, the engine's shared ControlBindings
 * and the stored preferences, which have to agree. Later tests carry the stored values, or
 * recorded input, into a second host.
 */
using Rallimor.Frontend;
using Rallimor.Hosting;
using Rallimor.Match;
using Rallimor.Platform;
using Rallimor.Scenes;
using Rallimor.Shared;
using Rallimor.UI;
using static Rallimor.Tests.Frontend.FrontendKit;

namespace Rallimor.Tests.Frontend;

public sealed class ControlsPageTests
{
    private const string Start = StartScreenBuilder.SceneName;
    /// <summary>
    /// The page's index for OpenSettings; it has to follow the order of the settings pages.
    /// </summary>
    private const int Controls = 3;

    /// <summary>
    /// Stored values go in with the load, so the bindings are read from them as on a real start.
    /// </summary>
    private static HeadlessHost Page(params (string Key, object Value)[] stored)
    {
        var host = Loaded(Start, stored);
        host.OpenSettings(Controls);
        return host;
    }

    /// <summary>
    /// Input takes effect only when the host steps, so each press is followed by frames before
    /// anything is checked.
    /// </summary>
    private static void Frames(HeadlessHost host, int count = 2)
    {
        for (int i = 0; i < count; i++) host.Step();
    }

    /// <summary>Chooses an action's key (or pad) button with the pointer, then presses on the device.</summary>
    private static void Rebind(HeadlessHost host, ControlAction action, bool pad, Action<HeadlessControls> press)
    {
        // The wait and its prompt are checked before the press. Afterwards the wait must be over
        // whether the press was taken or refused, so a refused key means choosing the button
        // again.
        host.TapOn((pad ? "PadButton" : "KeyButton") + action);
        Assert.True(host.Get<ControlsPage>().Waiting);
        Assert.Equal(pad ? ControlsPage.AwaitButton : ControlsPage.AwaitKey, host.TextOf((pad ? "PadButton" : "KeyButton") + action + "Text"));
        press(host.Controls);
        Frames(host);
        Assert.False(host.Get<ControlsPage>().Waiting);
    }

    /// <summary>
    /// Read from the engine and not from the page, so the tests see the bindings that the rest of
    /// the game shares.
    /// </summary>
    private static ControlBindings Bindings(HeadlessHost host) => host.Engine.GetShared<ControlBindings>()!;

    /// <summary>A rebinding and what it leaves: the action's keys and buttons, the stored value, and the message.</summary>
    public static TheoryData<string, ControlAction, bool, string, string?, string> Cases() => new()
    {
        // Case, action, pad, pressed (key or button name), stored afterwards (null: nothing), message says
        { "a free key", ControlAction.RunUp, false, "Z", "Z", "RUN UP: Z." },
        { "a key of the action's own", ControlAction.RunLeft, false, "A", "A", "RUN LEFT: A." },
        { "another action's key", ControlAction.RunUp, false, "Space", null, "SPACE is already STRIKE's" },
        { "a partner's key (confirm's for the stroke)", ControlAction.Strike, false, "Enter", "Enter", "STRIKE: ENTER." },
        { "a partner's key (back's for pause)", ControlAction.Pause, false, "Escape", "Escape", "PAUSE: ESC." },
        { "a key for the previous focus", ControlAction.MenuPrevious, false, "Q", "Q", "MENU PREVIOUS: Q." },
        { "a free button", ControlAction.Strike, true, "West", "West", "STRIKE: X." },
        { "another action's button", ControlAction.Back, true, "DpadUp", null, "D-PAD UP is already RUN UP's" },
        { "a partner's button", ControlAction.Confirm, true, "South", "South", "CONFIRM: A." },
    };

    /// <summary>
    /// Two actions may hold the same key only if they are partners: STRIKE may take Enter from
    /// CONFIRM, and PAUSE may take Escape from BACK. RUN UP is refused Space, which is STRIKE's.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void ARebindingTakesTheNewKeyOrRefusesOneThatAnotherActionHolds(string _, ControlAction action, bool pad,
        string pressed, string? stored, string message)
    {
        var host = Page();
        // Kept for the refused cases, where both the keys and the buttons must come out unchanged.
        var before = (Bindings(host).Keys(action), Bindings(host).Buttons(action));

        Rebind(host, action, pad, c =>
        {
            if (pad) c.Press(Enum.Parse<PadButtons>(pressed));
            else c.Press(Enum.Parse<ControlKeys>(pressed));
        });

        Assert.Contains(message, host.TextOf("ControlsMessage"));
        // A refusal stores nothing, so the preference is still absent and not filled with the
        // default.
        Assert.Equal(stored, host.StoredString(PrefKeys.Binding(action, pad)));
        var (keys, buttons) = (Bindings(host).Keys(action), Bindings(host).Buttons(action));
        if (stored is null) Assert.Equal(before, (keys, buttons));
        else if (pad) Assert.Equal(Enum.Parse<PadButtons>(pressed), buttons);
        else Assert.Equal(Enum.Parse<ControlKeys>(pressed), keys);
        // The expected text is built from the bindings in force, so after a refusal the button
        // must show its old key again in place of the prompt.
        Assert.Equal(pad ? ControlNames.Buttons(buttons) : ControlNames.Keys(keys, Bindings(host).Keys(ControlAction.MenuNext)),
            host.TextOf((pad ? "PadButton" : "KeyButton") + action + "Text"));
    }

    [Fact]
    public void ANewKeyDrivesTheMenusAndTheOldOneNoLonger()
    {
        var host = Page();
        Rebind(host, ControlAction.MenuNext, false, c => c.Press(ControlKeys.N));
        var focus = host.Engine.Focus;
        // The first N only has to put the focus somewhere; the second must move it on, which shows
        // that the key steps through the menu.
        host.Controls.Press(ControlKeys.N);
        Frames(host);
        var first = focus.Current;
        Assert.NotNull(first);

        host.Controls.Press(ControlKeys.N);
        Frames(host);
        Assert.NotEqual(first, focus.Current);
        var second = focus.Current;
        // Tab was MENU NEXT's default and has been replaced, so the focus must stay where the
        // second N left it.
        host.Controls.Press(ControlKeys.Tab);
        Frames(host);
        Assert.Equal(second, focus.Current);
    }

    [Fact]
    public void WhileAKeyIsAwaitedTheKeysDoNothingElseAndTheFirstPressIsNotTheNewKey()
    {
        var host = Page();
        host.Controls.Press(ControlKeys.Tab);
        Frames(host);
        // Step onto RUN UP's key button and choose it with Enter: Enter itself must not become the key.
        while (host.Engine.Focus.Current?.Owner.Name != "KeyButtonRunUp")
        {
            // The loop ends only when Tab brings the focus to RUN UP's button, so that button has
            // to stay in the focus order.
            host.Controls.Press(ControlKeys.Tab);
            Frames(host);
        }
        host.Controls.Press(ControlKeys.Enter);
        // A single frame, to see the wait begin on the very press that chose the button. The two
        // frames after it show that the same Enter is not then taken as the new key.
        Frames(host, 1);
        Assert.True(host.Get<ControlsPage>().Waiting);
        Frames(host);
        Assert.True(host.Get<ControlsPage>().Waiting);

        // Tab is captured and refused as MENU NEXT's. That it did not also act as a menu key shows
        // in the focus, which is still on the same button.
        host.Controls.Press(ControlKeys.Tab);
        Frames(host);

        Assert.Equal("KeyButtonRunUp", host.Engine.Focus.Current?.Owner.Name);
        Assert.Equal("TAB is already MENU NEXT's: give MENU NEXT another first.", host.TextOf("ControlsMessage"));
        Assert.False(Bindings(host).Capturing);
    }

    [Theory]
    [InlineData("pointer")]
    [InlineData("pad button for a key")]
    [InlineData("key for a pad button")]
    [InlineData("page left")]
    public void TheWaitIsGivenUpByAnotherDeviceOrLeavingThePage(string how)
    {
        var host = Page();
        // The wait is for one kind of device, so the row that presses a key has to begin on the
        // pad button, and the others on the key button.
        host.TapOn(how == "key for a pad button" ? "PadButtonStrike" : "KeyButtonStrike");
        Frames(host);
        switch (how)
        {
            case "pointer": host.Tap(new System.Numerics.Vector2(540, 1700)); break;
            case "pad button for a key": host.Controls.Press(PadButtons.South); break;
            case "key for a pad button": host.Controls.Press(ControlKeys.Z); break;
            default: host.Click("PageButton0"); break;
        }
        Frames(host);

        Assert.False(host.Get<ControlsPage>().Waiting);
        Assert.False(Bindings(host).Capturing);
        // Giving up must leave no trace: both devices keep STRIKE's defaults. The Z pressed in one
        // row is a free key, so it would show here if it had been taken.
        Assert.Equal(ControlBindings.DefaultKeys(ControlAction.Strike), Bindings(host).Keys(ControlAction.Strike));
        Assert.Equal(ControlBindings.DefaultButtons(ControlAction.Strike), Bindings(host).Buttons(ControlAction.Strike));
        Assert.Null(host.StoredString(PrefKeys.Binding(ControlAction.Strike, pad: false)));
    }

    [Fact]
    public void TheControlsLineNamesTheReboundKeysAndButtons()
    {
        var host = Page();
        Rebind(host, ControlAction.RunUp, false, c => c.Press(ControlKeys.Z));
        Rebind(host, ControlAction.RunLeft, false, c => c.Press(ControlKeys.Q));
        // Makes the keyboard the device last used, after the pointer chose the buttons. Shift
        // alone is not accepted as a binding, so it can be pressed here without setting off an
        // action.
        host.Controls.Press(ControlKeys.Shift);
        Frames(host);
        Assert.Equal("KEYS: Z Q DOWN RIGHT to run, SPACE to strike.\nTAB, SPACE and ESC for the menus.", host.TextOf("Controls"));

        // The press that binds West is itself pad input, so the line changes over to the gamepad's
        // text.
        Rebind(host, ControlAction.Strike, true, c => c.Press(PadButtons.West));
        Frames(host);
        Assert.Equal("GAMEPAD: stick or d-pad to run, X to strike.\nB goes back, START pauses.",
            host.TextOf("Controls"));

        host.TapOn("ResetControlsButton");
        // The reset was chosen with the pointer, so a key press is needed to bring the keyboard's
        // line back, now with its default names.
        host.Controls.Press(ControlKeys.Shift | ControlKeys.Tab);
        Frames(host);
        Assert.Equal(ControlsLine.Keyboard, host.TextOf("Controls"));
    }

    [Fact]
    public void ResetBringsBackEveryDefaultAndForgetsTheStoredOnes()
    {
        var host = Page();
        // One key and one pad button are changed, so a reset that reached only one device would
        // fail.
        Rebind(host, ControlAction.RunUp, false, c => c.Press(ControlKeys.Z));
        Rebind(host, ControlAction.Strike, true, c => c.Press(PadButtons.North));

        host.TapOn("ResetControlsButton");

        foreach (var action in ControlBindings.Actions)
        {
            Assert.Equal(ControlBindings.DefaultKeys(action), Bindings(host).Keys(action));
            Assert.Equal(ControlBindings.DefaultButtons(action), Bindings(host).Buttons(action));
            // The stored values have to be gone, not overwritten with the defaults.
            Assert.Null(host.StoredString(PrefKeys.Binding(action, pad: false)));
            Assert.Null(host.StoredString(PrefKeys.Binding(action, pad: true)));
        }
        Assert.Equal("UP / W", host.TextOf("KeyButtonRunUpText"));
        Assert.Equal(ControlsPage.ResetDone, host.TextOf("ControlsMessage"));
    }

    /// <summary>Stored values as a new start reads them: the keys and buttons they give RUN UP and STRIKE, and the
    /// warnings.</summary>
    public static TheoryData<string, string?, string?, ControlKeys, PadButtons, int> StoredCases() => new()
    {
        // Case, "keyRunUp", "padStrike", RUN UP's keys, STRIKE's buttons, warnings
        { "as the page stores them", "Z", "West", ControlKeys.Z, PadButtons.West, 0 },
        { "an unknown key name", "Banana", "West", ControlKeys.Up | ControlKeys.W, PadButtons.West, 1 },
        { "a number for a key", "5", null, ControlKeys.Up | ControlKeys.W, PadButtons.South, 1 },
        { "Shift alone", "Shift", null, ControlKeys.Up | ControlKeys.W, PadButtons.South, 1 },
        { "a key's name for a button", null, "Space", ControlKeys.Up | ControlKeys.W, PadButtons.South, 1 },
        { "one key for two actions", "Space", null, ControlKeys.Up | ControlKeys.W, PadButtons.South, 1 },
    };

    /// <summary>
    /// A stored value that cannot be used costs that action its own binding only: with "Banana" RUN
    /// UP falls back to Up and W, while STRIKE keeps the stored West. Space for RUN UP is refused
    /// because STRIKE holds it by default. Each such value gives one warning.
    /// </summary>
    [Theory]
    [MemberData(nameof(StoredCases))]
    public void StoredBindingsAreReadBackWithTheSalvageRules(string _, string? runUp, string? strikePad,
        ControlKeys runUpKeys, PadButtons strikeButtons, int warnings)
    {
        var stored = new List<(string, object)>();
        // A null in the case means that nothing is stored for that binding, which must give the
        // default without a warning.
        if (runUp is not null) stored.Add((PrefKeys.Binding(ControlAction.RunUp, pad: false), runUp));
        if (strikePad is not null) stored.Add((PrefKeys.Binding(ControlAction.Strike, pad: true), strikePad));

        var host = Page(stored.ToArray());
        // Loading a second scene must neither change the bindings nor repeat the warnings, which
        // are counted afterwards.
        host.LoadScene(MapScreenBuilder.SceneName);

        Assert.Equal(runUpKeys, Bindings(host).Keys(ControlAction.RunUp));
        Assert.Equal(strikeButtons, Bindings(host).Buttons(ControlAction.Strike));
        Assert.Equal(warnings, host.Log.Warnings.Count);
        // The stored values stay as they are until the player changes them.
        Assert.Equal(runUp, host.StoredString(PrefKeys.Binding(ControlAction.RunUp, pad: false)));
    }

    /// <summary>
    /// P is the stored pause key and Escape belongs to BACK, and both pause the match. Backspace
    /// does neither, so for it the game is running at both checks.
    /// </summary>
    [Theory]
    [InlineData(ControlKeys.P, true)]
    [InlineData(ControlKeys.Escape, true)]
    [InlineData(ControlKeys.Backspace, false)]
    public void APauseKeyOfItsOwnPausesAndResumesTheMatchBesideBack(ControlKeys key, bool pauses)
    {
        var host = Loaded(GameScreenBuilder.SceneName, (PrefKeys.tutorial, PrefKeys.True),
            (PrefKeys.Binding(ControlAction.Pause, pad: false), "P"));
        var gm = host.Get<GameManager>();
        gm.ForceState(State.turnEnemy);

        host.Controls.Press(key);
        Frames(host);
        Assert.Equal(pauses, gm.paused);
        // Time passes before the second press, so that it counts as a new one; the same key then
        // has to resume the match.
        host.RunFor(1f);
        host.Controls.Press(key);
        Frames(host);
        Assert.False(gm.paused);
    }

    [Fact]
    public void ARebindingStoredInOneRunDrivesTheNextOne()
    {
        var host = Page();
        // The order matters: RUN UP may take Tab only after MENU NEXT has given it up for Q. Done
        // the other way round, the page would refuse Tab.
        Rebind(host, ControlAction.MenuNext, false, c => c.Press(ControlKeys.Q));
        Rebind(host, ControlAction.RunUp, false, c => c.Press(ControlKeys.Tab));

        // Only the preferences pass to the new host. Its bindings have to be checked as a complete
        // set: RUN UP's Tab clashes with MENU NEXT's default, but not with the Q stored beside it,
        // so no warning may appear.
        var next = new HeadlessHost(7, host.Preferences);
        Assert.Equal(ControlKeys.Tab, Bindings(next).Keys(ControlAction.RunUp));
        Assert.Equal(ControlKeys.Q, Bindings(next).Keys(ControlAction.MenuNext));
        Assert.Empty(next.Log.Warnings);
    }

    [Fact]
    public void ARebindingPlaysBackFromItsInputRecords()
    {
        var records = new List<InputFrame>();
        var host = Page();
        host.TapOn("KeyButtonStrike");
        // Pressed before the first recorded step, so the key press is part of the records.
        host.Controls.Press(ControlKeys.X);
        for (int i = 0; i < 3; i++)
        {
            host.Step();
            // Each step's input is copied, so a record keeps its contents whatever the next step
            // writes into the engine's frame.
            var copy = new InputFrame();
            copy.CopyFrom(host.Engine.Input);
            records.Add(copy);
        }
        Assert.Equal(ControlKeys.X, Bindings(host).Keys(ControlAction.Strike));

        var played = new Played();
        // Starts with empty preferences, so the X found at the end cannot come from the first
        // host's store.
        var again = new HeadlessHost(7, new MemoryPreferences(), input: played);
        again.LoadScene(Start);
        again.OpenSettings(Controls);
        again.TapOn("KeyButtonStrike");
        foreach (var record in records)
        {
            // The record has to be set before the step that reads it. No key is pressed on this
            // host, so the binding can come only from the records.
            played.Next = record;
            again.Step();
        }
        Assert.Equal(ControlKeys.X, Bindings(again).Keys(ControlAction.Strike));
        Assert.Equal("X", again.StoredString(PrefKeys.Binding(ControlAction.Strike, pad: false)));
    }

    /// <summary>Gives each frame the record it is handed, as a recording played back does.</summary>
    private sealed class Played : IInputSource
    {
        public InputFrame? Next { get; set; }

        public void Fill(InputFrame frame)
        {
            // Until a record is set the frame is left alone, which lets the scene and the page be
            // opened first. Next is not cleared after use, so a further step without a new record
            // would repeat the last one.
            if (Next is not null) frame.CopyFrom(Next);
        }
    }
}
