/*
 * Checks, for each screen and panel in a table, which elements the keyboard focus can reach, in
 * what order, and where it starts. An entry holds a setup function that brings a headless host to
 * that screen, the expected names in Tab order and the name of the starting element. The test
 * builds the host, compares the order, makes the focus ring visible if it is not yet, and then
 * tabs once round. The helpers Match, Paused and Ended prepare the states of the game screen that
 * several entries start from.
 */
using Rallimor.Frontend;
using Rallimor.Hosting;
using Rallimor.Match;
using Rallimor.Platform;
using Rallimor.Scenes;
using Rallimor.Shared;
using Rallimor.Tests.Frontend;

namespace Rallimor.Tests.Input;

public sealed class FocusOrderTests
{
    /// <summary>
    /// With this stored, the map opens on its places; the "first visit" entry leaves it out and
    /// gets the story panel, whose close button is then the sole stop.
    /// </summary>
    private static readonly (string, object) TutorialDone = (PrefKeys.tutorial, PrefKeys.True);

    /// <summary>
    /// The stored values have to be given before the scene is loaded, so they go to the host's
    /// creation; the finished tutorial is added to whatever the caller passes.
    /// </summary>
    private static HeadlessHost Match(params (string, object)[] stored)
    {
        var host = FrontendKit.Host(stored.Append(TutorialDone).ToArray());
        host.LoadScene(GameScreenBuilder.SceneName);
        return host;
    }

    /// <summary>
    /// The match is forced into a rally state before the pause button is clicked, and the second
    /// afterwards lets the pause panel settle.
    /// </summary>
    private static HeadlessHost Paused()
    {
        var host = Match();
        host.Get<GameManager>().ForceState(State.turnEnemy);
        host.Click("pauseButton");
        host.RunFor(1f);
        return host;
    }

    /// <summary>
    /// The stored singleGame value and the result together decide the buttons: a single game won
    /// offers restart and quit, a quest match won offers next and quit, and a quest match lost has
    /// one quit button in the middle. The sequence is started by hand, and 4.5 s are run so that
    /// those buttons are there to be focused.
    /// </summary>
    private static HeadlessHost Ended(bool single, bool won)
    {
        var s = Ui.UiScene.Load(0, 2, stored: (PrefKeys.singleGame, single ? PrefKeys.True : PrefKeys.False));
        s.Host.Get<GameManager>().ForceState(won ? State.winPlayer : State.winEnemy);
        s.Ui.StartSequence(s.Ui.GameEndScore(won, false, false));
        s.Host.RunFor(4.5f);
        return s.Host;
    }

    /// <summary>Each screen and panel: what the focus may land on, in Tab order, and where it starts.</summary>
    private static readonly Dictionary<string, (Func<HeadlessHost> Setup, string[] Order, string First)> Screens = new()
    {
        ["start screen"] = (() => FrontendKit.Loaded(StartScreenBuilder.SceneName),
            new[] { "BallButton", "SwordButton", "SingleGameButton", "QuestButton", "VersusButton", "SettingsButton", "QuitButton" }, "SingleGameButton"),
        ["quit question"] = (() =>
            {
                // The wait is the panel's own showing time plus a tenth of a second, so the order
                // is read after the animation has ended. It follows PanelAnimation if that time is
                // changed.
                var host = FrontendKit.Loaded(StartScreenBuilder.SceneName);
                host.Click("QuitButton");
                host.RunFor(PanelAnimation.ShowSeconds + 0.1f);
                return host;
            },
            new[] { "QuitYesButton", "QuitNoButton" }, "QuitNoButton"),
        ["settings, game (hard mode greyed)"] = (() =>
            {
                // On a settings page the focus starts at the button of the open page, although the
                // close button comes first in the order. The greyed hard mode switch is missing
                // from the list because it cannot be pressed.
                var host = FrontendKit.Loaded(StartScreenBuilder.SceneName);
                host.OpenSettings(0);
                return host;
            },
            new[]
            {
                "CloseSettingsButton", "PageButton0", "PageButton1", "PageButton2", "PageButton3", "ToggleAimGuide", "ShakeButton",
                "ToggleFlashes", "ToggleColourBlind", "ToggleFullScreen", "ToggleVsync",
            }, "PageButton0"),
        ["settings, sound"] = (() =>
            {
                var host = FrontendKit.Loaded(StartScreenBuilder.SceneName);
                host.OpenSettings(1);
                return host;
            },
            new[]
            {
                "CloseSettingsButton", "PageButton0", "PageButton1", "PageButton2", "PageButton3", "ToggleMute", "EffectsDownButton",
                "EffectsUpButton", "AmbienceDownButton", "AmbienceUpButton", "ToggleBattery",
            }, "PageButton1"),
        ["settings, about"] = (() =>
            {
                var host = FrontendKit.Loaded(StartScreenBuilder.SceneName);
                host.OpenSettings(2);
                return host;
            },
            new[] { "CloseSettingsButton", "PageButton0", "PageButton1", "PageButton2", "PageButton3", "BoardButton" }, "PageButton2"),
        ["settings, controls"] = (() =>
            {
                // The list is built from ControlBindings.Actions, a key button and then a pad
                // button for each action, so a new action lengthens the expected order by itself.
                // The reset button stays last.
                var host = FrontendKit.Loaded(StartScreenBuilder.SceneName);
                host.OpenSettings(3);
                return host;
            },
            new[] { "CloseSettingsButton", "PageButton0", "PageButton1", "PageButton2", "PageButton3" }
                .Concat(ControlBindings.Actions.SelectMany(a => new[] { "KeyButton" + a, "PadButton" + a }))
                .Append("ResetControlsButton").ToArray(), "PageButton3"),
        ["quest under way"] = (() =>
            {
                // The stored False for singleGame is what sets this entry apart from the plain
                // start screen: here the quest button opens a panel that asks whether to continue.
                var host = FrontendKit.Loaded(StartScreenBuilder.SceneName, (PrefKeys.singleGame, PrefKeys.False));
                host.Click("QuestButton");
                host.RunFor(PanelAnimation.ShowSeconds + 0.1f);
                return host;
            },
            new[] { "CloseContinueButton", "ContinueButton", "NewQuestButton" }, "ContinueButton"),
        ["map, first visit"] = (() => FrontendKit.Loaded(MapScreenBuilder.SceneName, (PrefKeys.singleGame, PrefKeys.True)),
            new[] { "CloseStoryButton" }, "CloseStoryButton"),
        ["map, locked places"] = (() => FrontendKit.Loaded(MapScreenBuilder.SceneName, (PrefKeys.singleGame, PrefKeys.True), TutorialDone),
            new[]
            {
                "BackButton", "LockButton3", "LockButton4", "LockButton6", "CharacterButton0", "CharacterButton1",
                "LockButton7", "LockButton5", "LockButton2", "InfoButton", "SelectButton",
            }, "SelectButton"),
        ["map, character info"] = (() =>
            {
                // While the panel is open the map's buttons behind it drop out of the order,
                // leaving just the close button.
                var host = FrontendKit.Loaded(MapScreenBuilder.SceneName, (PrefKeys.singleGame, PrefKeys.True), TutorialDone);
                host.Click("InfoButton");
                host.RunFor(PanelAnimation.ShowSeconds + 0.1f);
                return host;
            },
            new[] { "CloseInfoButton" }, "CloseInfoButton"),
        ["map, unlock without the gems"] = (() =>
            {
                // No money is stored here, so the button that pays with gems cannot be reached.
                var host = FrontendKit.Loaded(MapScreenBuilder.SceneName, (PrefKeys.singleGame, PrefKeys.True), TutorialDone);
                host.Click("LockButton2");
                host.RunFor(PanelAnimation.ShowSeconds + 0.1f);
                return host;
            },
            new[] { "CloseUnlockButton" }, "CloseUnlockButton"),
        ["map, unlock with the gems"] = (() =>
            {
                // With 5000 stored the gems button joins the order ahead of the close button, yet
                // the focus still starts at closing.
                var host = FrontendKit.Loaded(MapScreenBuilder.SceneName, (PrefKeys.singleGame, PrefKeys.True), TutorialDone,
                    (PrefKeys.careerMoney, 5000));
                host.Click("LockButton2");
                host.RunFor(PanelAnimation.ShowSeconds + 0.1f);
                return host;
            },
            new[] { "GemsButton", "CloseUnlockButton" }, "CloseUnlockButton"),
        ["coin toss"] = (() =>
            {
                // The coin toss appears some time after the match loads, so the button is waited
                // for, for at most 10 s, and then given another second.
                var host = Match();
                host.RunUntil(() => host.Find("HeadsButton") is not null, 10f);
                host.RunFor(1f);
                return host;
            },
            new[] { "HeadsButton", "TailsButton" }, "HeadsButton"),
        ["pause"] = (Paused, new[] { "resumeButton", "pauseQuitButton" }, "resumeButton"),
        ["a single game won"] = (() => Ended(single: true, won: true), new[] { "endButtonRestart", "endButtonQuit" }, "endButtonQuit"),
        ["a quest match won"] = (() => Ended(single: false, won: true), new[] { "endButtonNext", "endButtonQuit" }, "endButtonNext"),
        ["a quest match lost"] = (() => Ended(single: false, won: false), new[] { "endButtonQuitMiddle" }, "endButtonQuitMiddle"),
        ["the match, Tab from the court (one item held)"] = (() =>
            {
                // The item in the first slot adds itemButton1 to the order; the item tutorial is
                // stored as done, and singleGame is False.
                var host = Match((PrefKeys.singleGame, PrefKeys.False), (PrefKeys.itemTutorial, PrefKeys.True), (PrefKeys.item1, (int)ItemType.strength));
                host.RunUntil(() => host.Find("HeadsButton") is not null, 10f);
                host.Click("HeadsButton");
                // The toss has to be over before Tab is pressed, since the court is where this
                // entry's focus comes from.
                host.RunUntil(() => host.Get<GameManager>().gameState != State.vsScreen, 20f);
                host.Step();
                // This Tab already brings the focus to the pause button, so the test finds the
                // ring visible and does not press Down.
                host.Controls.Press(ControlKeys.Tab);
                host.Step();
                host.Step();
                return host;
            },
            new[] { "pauseButton", "itemButton1" }, "pauseButton"),
    };

    /// <summary>
    /// Only the names are handed to the test runner; the setup function is looked up by name inside
    /// the test, so a host is built just for the entry being run.
    /// </summary>
    public static TheoryData<string> ScreenNames => new(Screens.Keys);

    [Theory]
    [MemberData(nameof(ScreenNames))]
    public void TheFocusVisitsWhatCanBePressedAndStartsWhereAPlayerWould(string screen)
    {
        var (setup, order, first) = Screens[screen];
        var host = setup();
        var focus = host.Engine.Focus;

        // Names are joined into one string so that a failure shows the whole order at once.
        Assert.Equal(string.Join(", ", order), string.Join(", ", focus.Order(host.Engine.Scene).Select(e => e.Owner.Name)));
        if (!focus.RingVisible)
        {
            // On screens where the ring is still hidden, the first Down has to reveal it on the
            // starting element and not move past it.
            host.Controls.Press(ControlKeys.Down);
            host.Step();
        }
        Assert.True(focus.RingVisible);
        Assert.Equal(first, focus.Current?.Owner.Name);

        var visited = new List<string>();
        // As many Tabs as there are elements have to lead once round and back. In the quit
        // question the focus starts at QuitNoButton: the first Tab wraps to QuitYesButton, the
        // second returns to QuitNoButton.
        for (int i = 0; i < order.Length; i++)
        {
            host.Controls.Press(ControlKeys.Tab);
            host.Step();
            host.Step();
            visited.Add(focus.Current!.Owner.Name);
        }
        // Both lists are sorted because the walk starts in the middle of the order on many
        // screens. Equal sorted lists mean that nothing was skipped or visited twice, and the last
        // stop has to be the starting element again.
        Assert.Equal(string.Join(", ", order.OrderBy(n => n)), string.Join(", ", visited.OrderBy(n => n)));
        Assert.Equal(first, visited[^1]);
    }
}
