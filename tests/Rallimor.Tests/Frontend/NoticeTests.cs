/*
 * Checks the small card that tells the player about a problem: a damaged preferences file, a
 * failed save, a board link that cannot be used or missing sound. A host is built with one cause
 * prepared, a scene is loaded, and the cause is then set off if it needs an action. The tests
 * follow the card from there: it appears once per cause, goes on a click or after its time, lets
 * the next cause follow, and stays clear of buttons, titles and the keyboard focus.
 */
using Rallimor.Frontend;
using Rallimor.Hosting;
using Rallimor.Match;
using Rallimor.Platform;
using Rallimor.Presentation;
using Rallimor.Scenes;
using Rallimor.Shared;
using Rallimor.Tests.Platform.ServicesTests;
using Rallimor.UI;

namespace Rallimor.Tests.Frontend;

public sealed class NoticeTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each gets a directory of its
    /// own, removed in Dispose.
    /// </summary>
    private readonly PrefsDirectory _dir = new();

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// Only prepares the cause. A damaged file and missing sound are noticed once the start screen
    /// is up; the other two also need the step in Provoke.
    /// </summary>
    private HeadlessHost HostFor(NoticeCause cause)
    {
        switch (cause)
        {
            case NoticeCause.RecoveredFile:
                // The text breaks off inside a string, so it cannot be parsed as JSON.
                File.WriteAllText(_dir.File, "{\"careerMoney\": 500, \"tutorial\": \"tr");
                return new HeadlessHost(1, _dir.Open());
            case NoticeCause.CannotSave:
                // A file where the folder should be: nothing can be written below it.
                string blocked = Path.Combine(_dir.Root, "blocked");
                File.WriteAllText(blocked, "");
                return new HeadlessHost(1, new JsonPreferences(_dir.Log, Path.Combine(blocked, JsonPreferences.FileName)));
            case NoticeCause.BoardLink:
                var host = new HeadlessHost(1);
                // The text has a space and no scheme, so it is no absolute URL. Nothing is noticed
                // until the board button is pressed.
                host.Engine.SetShared(GameSettings.Defaults with { BoardUrl = "rallimor board" });
                return host;
            default:
                var silent = new HeadlessHost(1);
                silent.Audio.DeviceMissing = true;
                return silent;
        }
    }

    /// <summary>What makes the cause happen once the start screen is up.</summary>
    private static void Provoke(HeadlessHost host, NoticeCause cause)
    {
        // The save fails because of the blocked path. For a damaged file or missing sound the
        // method does nothing, as those causes are already there.
        if (cause == NoticeCause.CannotSave) host.Preferences.Save();
        if (cause != NoticeCause.BoardLink) return;
        host.Click("SettingsButton");
        host.Click("PageButton2");
        host.Click("BoardButton");
        // Closes the settings again, so that a second call starts from the same screen.
        host.Click("CloseSettingsButton");
    }

    [Fact]
    public void AFolderAtThePreferencesPathIsNoticedAtOnce()
    {
        // A folder takes the place of the file, and the notice must come without any save being
        // asked for.
        Directory.CreateDirectory(_dir.File);
        var host = new HeadlessHost(1, _dir.Open());
        host.LoadScene(StartScreenBuilder.SceneName);
        host.Step();
        Assert.Equal(NoticeBoard.Text(NoticeCause.CannotSave), host.Find("NoticeText")!.GetComponent<UIText>()!.Text);
    }

    [Theory]
    [InlineData(NoticeCause.RecoveredFile)]
    [InlineData(NoticeCause.CannotSave)]
    [InlineData(NoticeCause.BoardLink)]
    [InlineData(NoticeCause.NoSound)]
    public void EachCauseIsShownOnceAsADismissableCard(NoticeCause cause)
    {
        var host = HostFor(cause);
        host.LoadScene(StartScreenBuilder.SceneName);
        host.Step();
        // These two have not been provoked yet, so a card here would come from something else.
        if (cause is NoticeCause.CannotSave or NoticeCause.BoardLink) Assert.Null(host.Find("NoticeCard"));

        Provoke(host, cause);
        host.Step();
        Assert.Equal(NoticeBoard.Text(cause), host.Find("NoticeText")!.GetComponent<UIText>()!.Text);
        host.Click("NoticeCard");
        host.Step();
        Assert.Null(host.Find("NoticeCard"));

        // The same cause again, on the same screen and on the next ones: no second card.
        Provoke(host, cause);
        host.RunFor(1f);
        Assert.Null(host.Find("NoticeCard"));
        foreach (var scene in new[] { MapScreenBuilder.SceneName, GameScreenBuilder.SceneName })
        {
            // The record of causes already shown has to outlive the scene, or each new screen
            // would bring the card back.
            host.LoadScene(scene);
            host.RunFor(1f);
            Assert.Null(host.Find("NoticeCard"));
        }
    }

    /// <summary>Screens and panels a notice can come over, set up after a few seconds of their own.</summary>
    private static readonly Dictionary<string, Action<HeadlessHost>> Screens = new()
    {
        ["start screen"] = host => host.LoadScene(StartScreenBuilder.SceneName),
        ["settings"] = host =>
        {
            host.LoadScene(StartScreenBuilder.SceneName);
            host.OpenSettings(0);
        },
        ["quest under way"] = host =>
        {
            host.Preferences.SetString(PrefKeys.singleGame, PrefKeys.False);
            host.LoadScene(StartScreenBuilder.SceneName);
            host.Click("QuestButton");
        },
        ["map"] = host =>
        {
            host.Preferences.SetString(PrefKeys.singleGame, PrefKeys.True);
            host.Preferences.SetString(PrefKeys.tutorial, PrefKeys.True);
            host.LoadScene(MapScreenBuilder.SceneName);
        },
        ["map, story"] = host => host.LoadScene(MapScreenBuilder.SceneName),
        ["map, unlock"] = host =>
        {
            host.Preferences.SetString(PrefKeys.singleGame, PrefKeys.True);
            host.Preferences.SetString(PrefKeys.tutorial, PrefKeys.True);
            host.LoadScene(MapScreenBuilder.SceneName);
            host.Click("LockButton2");
        },
        ["match, coin toss"] = host =>
        {
            host.Preferences.SetString(PrefKeys.tutorial, PrefKeys.True);
            host.LoadScene(GameScreenBuilder.SceneName);
            host.RunFor(3.5f);
        },
        ["match, paused"] = host =>
        {
            host.Preferences.SetString(PrefKeys.tutorial, PrefKeys.True);
            host.LoadScene(GameScreenBuilder.SceneName);
            host.Get<GameManager>().ForceState(State.turnEnemy);
            host.Click("pauseButton");
        },
        ["match, end panel with its replay"] = host =>
        {
            host.Preferences.SetString(PrefKeys.tutorial, PrefKeys.True);
            // Recording is switched on before the match scene loads, so that the end panel has a
            // match to replay.
            host.RecordMatches();
            host.LoadScene(GameScreenBuilder.SceneName);
            host.Get<GameManager>().ForceState(State.winEnemy);
            var ui = host.Get<GameUI>();
            ui.StartSequence(ui.GameEndScore(false, false, false));
            host.RunFor(4f);
            // Makes sure that the replay button is really up; without it the overlap check would
            // pass on a barer panel than the one meant.
            Assert.NotNull(host.Find(Names.Objects.ReplayButton));
        },
    };

    /// <summary>
    /// Only the names become test data; the test looks up the setup by name and runs it on its own
    /// host.
    /// </summary>
    public static TheoryData<string> ScreenNames => new(Screens.Keys);

    // The card lies clear of every button and toggle and of the title, and the keys never put the focus on it.
    [Theory]
    [MemberData(nameof(ScreenNames))]
    public void ANoticeCoversNoButtonAndNoTitleAndTakesNoFocus(string screen)
    {
        var host = HostFor(NoticeCause.NoSound);
        Screens[screen](host);
        host.RunFor(1f);
        var card = host.Find("NoticeCard")!.GetComponent<UIButton>()!;

        var covered = new List<string>();
        foreach (var root in host.Engine.Scene.Roots)
            foreach (var element in root.GetComponentsInChildren<UIElement>())
            {
                // The pattern is taken as a whole before the name check: an interactable button or
                // any toggle counts, unless its name ends in the blocker suffix. A disabled button
                // may be covered.
                bool pressable = element is UIButton { Interactable: true } or UIToggle && !element.Owner.Name.EndsWith(FrontUi.BlockerSuffix);
                // Leaves out the card itself, its direct children and whatever is not active,
                // since the card would otherwise be reported as covering its own parts.
                if (element == card || !element.Owner.ActiveInHierarchy || element.Owner.Parent == card.Owner) continue;
                if ((pressable || element.Owner.Name == "Title") && Overlap(card.CanvasRect, element.CanvasRect)) covered.Add(element.Owner.Name);
            }
        Assert.Empty(covered);

        var focus = host.Engine.Focus;
        // Looks at the focus order first, then at where real key presses lead, since the two could
        // differ.
        Assert.DoesNotContain(card, focus.Order(host.Engine.Scene));
        for (int i = 0; i < 12; i++)
        {
            // Mixes both ways of moving: Up at 0, 3, 6 and 9, Tab at the other eight.
            host.Controls.Press(i % 3 == 0 ? ControlKeys.Up : ControlKeys.Tab);
            host.Step();
            host.Step();
            Assert.NotSame(card, focus.Current);
        }
    }

    [Fact]
    public void EscapeClosesTheSettingsUnderANotice()
    {
        var host = HostFor(NoticeCause.BoardLink);
        host.LoadScene(StartScreenBuilder.SceneName);
        // The board button is on page 2, and the panel stays open here, unlike in Provoke, so that
        // Escape has something to close.
        host.OpenSettings(2);
        host.Click("BoardButton");
        host.Step();
        Assert.NotNull(host.Find("NoticeCard"));

        host.Controls.Press(ControlKeys.Escape);
        host.Step();
        // Long enough for the panel to go but too short for the card's own time to run out, so the
        // card must still be there.
        host.RunFor(PanelAnimation.HideSeconds + 0.1f);

        Assert.Null(host.Find("InfoPanel"));
        Assert.NotNull(host.Find("NoticeCard"));
    }

    /// <summary>
    /// Strict on all sides: a card that just touches a button does not cover it. With x from 0 to
    /// 10 and from 10 to 20, the test 10 &lt; 10 fails.
    /// </summary>
    private static bool Overlap((float X, float Y, float Width, float Height) a, (float X, float Y, float Width, float Height) b)
        => a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;

    [Fact]
    public void ACardGoesByItselfAfterAFewSecondsAndTheNextCauseFollows()
    {
        var host = HostFor(NoticeCause.NoSound);
        // Prepares a second cause in the same host, to be set off while the first card is showing.
        host.Engine.SetShared(GameSettings.Defaults with { BoardUrl = "rallimor board" });
        host.LoadScene(StartScreenBuilder.SceneName);
        host.Step();
        Provoke(host, NoticeCause.BoardLink);
        host.Step();
        // The later cause has to wait: it must not replace the card already up.
        Assert.Equal(NoticeBoard.Text(NoticeCause.NoSound), host.Find("NoticeText")!.GetComponent<UIText>()!.Text);

        host.RunFor(NoticeToast.ShowSeconds + 0.1f);
        Assert.Equal(NoticeBoard.Text(NoticeCause.BoardLink), host.Find("NoticeText")!.GetComponent<UIText>()!.Text);
        // The second card gets a full showing time of its own, and then nothing is left in the
        // queue.
        host.RunFor(NoticeToast.ShowSeconds + 0.1f);
        Assert.Null(host.Find("NoticeCard"));
    }
}
