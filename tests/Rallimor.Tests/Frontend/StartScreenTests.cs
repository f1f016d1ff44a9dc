/*
 * Drives the start screen on a headless host: mode choice, continue question, settings panel,
 * sounds and stored preferences. A test usually stores its preferences first and then loads the
 * scene, because the screen applies them as it starts. It then clicks, taps or presses keys and
 * compares the stored values, the shown objects and the host's audio, frame rate, browser and log.
 * A scene change is checked after a further Step, and animated panels need their show or hide time
 * to run out. A null stored value stands for a key that was not written.
 */
using Rallimor.Frontend;
using Rallimor.Platform;
using Rallimor.Presentation;
using Rallimor.Shared;
using static Rallimor.Tests.Frontend.FrontendKit;

namespace Rallimor.Tests.Frontend;

public class StartScreenTests
{
    private const string Start = "startScreen";

    [Fact]
    public void FreshInstallQuestStartsAFreshQuestWithoutAsking()
    {
        var host = Loaded(Start);

        host.Click("QuestButton");

        // With no mode stored there is no quest to lose, so the click goes straight on and writes
        // the keys of a new quest.
        Assert.False(host.Shows("ContinuePanel"));
        Assert.Equal("false", host.StoredString(PrefKeys.singleGame));
        Assert.Equal("true", host.StoredString(PrefKeys.questStart));
        Assert.Equal(0, host.StoredInt(PrefKeys.enemyChosen));
        // The item slots are written as EmptySlot, not left missing.
        foreach (var slot in PrefKeys.itemSlots) Assert.Equal(PrefKeys.EmptySlot, host.StoredInt(slot));
        host.Step();
        Assert.Equal("mapScreen", host.SceneName);
    }

    [Fact]
    public void SingleGameStoresTheModeAndOpensTheMap()
    {
        var host = Loaded(Start, (PrefKeys.singleGame, "false"), (PrefKeys.enemyChosen, 4));

        host.Click("SingleGameButton");
        host.Step();

        Assert.Equal("true", host.StoredString(PrefKeys.singleGame));
        // Choosing a single game changes the mode but leaves the opponent number alone; the
        // quest's values are reset when a new quest starts.
        Assert.Equal(4, host.StoredInt(PrefKeys.enemyChosen));
        Assert.Equal("mapScreen", host.SceneName);
    }

    [Fact]
    public void TheContinueQuestionLeavesTheModeButtonsInert()
    {
        // A stored quest mode is what makes the quest button ask; here the quest stands at
        // opponent 3.
        var host = Loaded(Start, (PrefKeys.singleGame, "false"), (PrefKeys.enemyChosen, 3));

        host.Click("QuestButton");
        Assert.True(host.Shows("ContinuePanel"));
        host.Click("SingleGameButton");
        host.Click("QuestButton");
        // Gives a wrongly accepted click time to load the map before the scene is checked.
        host.RunFor(0.5f);

        Assert.Equal(Start, host.SceneName);
        Assert.Equal("false", host.StoredString(PrefKeys.singleGame));
        // questStart stays unwritten until the question is answered.
        Assert.Null(host.StoredString(PrefKeys.questStart));
        // The flag stays set while the question is open, and it marks the mode choice as already
        // taken.
        Assert.True(host.Get<SceneStart>().buttonPressed);
    }

    // Escape leaves the question as it came: the start screen with its mode buttons live again.
    [Fact]
    public void EscapeClosesTheContinueQuestion()
    {
        var host = Loaded(Start, (PrefKeys.singleGame, "false"), (PrefKeys.enemyChosen, 3));
        host.PressKey(ControlKeys.Down);
        host.PressKey(ControlKeys.Down);
        Assert.Equal("QuestButton", host.Focused());
        host.PressKey(ControlKeys.Enter);
        host.RunFor(PanelAnimation.ShowSeconds + 0.1f);
        Assert.True(host.Shows("ContinuePanel"));

        host.PressKey(ControlKeys.Escape);
        host.RunFor(PanelAnimation.HideSeconds + 0.1f);

        Assert.False(host.Shows("ContinuePanel"));
        // The focus returns to the button that brought up the question, so keyboard play goes on
        // from there.
        Assert.Equal("QuestButton", host.Focused());
        Assert.Null(host.StoredString(PrefKeys.questStart));
        // Moves to the neighbouring mode button and presses it; reaching the map proves that
        // closing the question released the mode buttons.
        host.PressKey(ControlKeys.Up);
        host.PressKey(ControlKeys.Enter);
        host.Step();
        Assert.Equal("mapScreen", host.SceneName);
    }

    // The settings open on a page with the focus on that page's tab, whatever had the focus when they were
    // closed, and the tab of the page shown is drawn apart from the others.
    [Fact]
    public void TheSettingsOpenWithTheFocusOnTheTabOfThePageShownAndThatTabMarked()
    {
        var host = Loaded(Start);
        var start = host.Get<SceneStart>();
        // Reads the colours afresh on each call, so it has to be called again after a page change.
        Rgba[] Tabs() => Enumerable.Range(0, start.Parts.settingsPages.Length)
            .Select(i => host.Object("PageButton" + i).GetComponent<UIImage>()!.Color).ToArray();
        void AssertMarked(int page)
        {
            var tabs = Tabs();
            // The tab after the marked one, wrapping round, serves as the plain colour. With three
            // tabs and page 2 the reference is (2 + 1) % 3 = 0: tabs 0 and 1 must equal it and tab
            // 2 must differ. At least two tabs are needed, or the marked tab would be compared
            // with itself.
            for (int i = 0; i < tabs.Length; i++)
                Assert.Equal(i == page, tabs[i] != tabs[(page + 1) % tabs.Length]);
        }

        host.PressKey(ControlKeys.Down);
        // The limit of 8 keeps a broken focus order from looping forever; Enter then lands on
        // another button and the next focus check fails.
        for (int i = 0; i < 8 && host.Focused() != "SettingsButton"; i++) host.PressKey(ControlKeys.Tab);
        host.PressKey(ControlKeys.Enter);
        host.RunFor(PanelAnimation.ShowSeconds + 0.1f);
        Assert.Equal("PageButton0", host.Focused());
        AssertMarked(0);

        // Two steps right take the focus from tab 0 to tab 2, and Enter chooses that page.
        host.PressKey(ControlKeys.Right);
        host.PressKey(ControlKeys.Right);
        host.PressKey(ControlKeys.Enter);
        Assert.Equal("PageButton2", host.Focused());
        AssertMarked(2);
        for (int i = 0; i < 8 && host.Focused() != "CloseSettingsButton"; i++) host.PressKey(ControlKeys.Tab);
        host.PressKey(ControlKeys.Enter);
        host.RunFor(PanelAnimation.HideSeconds + 0.1f);
        // Closing gives the focus back to the button that opened the panel, so the Enter below
        // opens it again.
        Assert.Equal("SettingsButton", host.Focused());

        host.PressKey(ControlKeys.Enter);
        host.RunFor(PanelAnimation.ShowSeconds + 0.1f);
        // The panel was closed on page 2, yet it opens on page 0 with both focus and mark moved
        // there.
        Assert.True(host.Shows("SettingsPage0"));
        Assert.Equal("PageButton0", host.Focused());
        AssertMarked(0);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheContinuePanelContinuesOrStartsAfresh(bool continueGame)
    {
        // questStart begins as "true" so that continuing has to change it, and the slots mix
        // filled and empty ones so that a reset can be told from a kept value.
        var host = Loaded(Start, (PrefKeys.singleGame, "false"), (PrefKeys.questStart, "true"), (PrefKeys.enemyChosen, 3),
            (PrefKeys.item0, 4), (PrefKeys.item1, PrefKeys.EmptySlot), (PrefKeys.item2, 10));

        host.Click("QuestButton");
        host.Click(continueGame ? "ContinueButton" : "NewQuestButton");
        host.Step();

        Assert.Equal("mapScreen", host.SceneName);
        Assert.Equal("false", host.StoredString(PrefKeys.singleGame));
        // Continuing turns questStart to "false" and keeps opponent and items. A new quest leaves
        // it "true", sets the opponent to 0 and empties the slots.
        Assert.Equal(continueGame ? "false" : "true", host.StoredString(PrefKeys.questStart));
        Assert.Equal(continueGame ? 3 : 0, host.StoredInt(PrefKeys.enemyChosen));
        Assert.Equal(continueGame ? 4 : PrefKeys.EmptySlot, host.StoredInt(PrefKeys.item0));
        Assert.Equal(continueGame ? 10 : PrefKeys.EmptySlot, host.StoredInt(PrefKeys.item2));
    }

    [Fact]
    public void SoundToggleWritesItsKeyAndSetsTheVolume()
    {
        var host = Loaded(Start);
        host.OpenSettings(1);

        host.TapOn("ToggleMute");
        Assert.Equal("true", host.StoredString(PrefKeys.muteAudio));
        // Mute works on the overall volume, which is separate from the effects and ambience
        // levels.
        Assert.Equal(0f, host.Audio.Volume);

        host.TapOn("ToggleMute");
        Assert.Equal("false", host.StoredString(PrefKeys.muteAudio));
        Assert.Equal(1f, host.Audio.Volume);
    }

    [Theory]
    [InlineData("Effects", PrefKeys.effectsVolume)]
    [InlineData("Ambience", PrefKeys.ambienceVolume)]
    public void EachSoundLevelStepsWithinItsRangeIsStoredAndAppliedAtOnce(string row, string key)
    {
        var host = Loaded(Start);
        host.OpenSettings(1);
        // Picks the level that belongs to the key under test; the other one is checked at the end
        // to be untouched.
        float Level() => key == PrefKeys.effectsVolume ? host.Audio.EffectsVolume : host.Audio.AmbienceVolume;
        Assert.Equal("100 %", host.TextOf(row + "Level"));

        // The level is already at its top, so this step is held at 100 but still stored.
        host.Click(row + "UpButton");
        Assert.Equal(100, host.StoredInt(key));
        // Each click takes off 10: three lead from 100 to 70.
        for (int k = 0; k < 3; k++) host.Click(row + "DownButton");
        Assert.Equal(70, host.StoredInt(key));
        Assert.Equal("70 %", host.TextOf(row + "Level"));
        // The stored percentage becomes a float fraction, so the comparison allows for rounding.
        Assert.True(Math.Abs(Level() - 0.7f) <= 1e-6f);
        // Nine more steps from 70 would reach -20; the level has to stop at 0.
        for (int k = 0; k < 9; k++) host.Click(row + "DownButton");
        Assert.Equal(0, host.StoredInt(key));
        Assert.Equal(0f, Level());
        // The other level and the mute stay as they were.
        Assert.Equal(1f, key == PrefKeys.effectsVolume ? host.Audio.AmbienceVolume : host.Audio.EffectsVolume);
        Assert.Equal(1f, host.Audio.Volume);
    }

    [Theory]
    [InlineData(40, 40, false)]
    [InlineData(250, 100, true)]
    [InlineData(-5, 0, true)]
    [InlineData("loud", 100, true)]
    public void StoredSoundLevelsAreAppliedAtStartAndOutOfRangeOnesSalvaged(object stored, int used, bool warned)
    {
        // Both levels get the same stored value. 250 is brought down to 100 and -5 up to 0, while
        // "loud" is no number and falls back to 100.
        var host = Loaded(Start, (PrefKeys.effectsVolume, stored), (PrefKeys.ambienceVolume, stored));

        Assert.True(Math.Abs(host.Audio.EffectsVolume - used / 100f) <= 1e-6f);
        Assert.True(Math.Abs(host.Audio.AmbienceVolume - used / 100f) <= 1e-6f);
        host.OpenSettings(1);
        Assert.Equal($"{used} %", host.TextOf("EffectsLevel"));
        // The warning must name the key in quotes; a value within range, such as 40, must not
        // cause one.
        Assert.Equal(warned, host.Log.Warnings.Any(w => w.Contains($"\"{PrefKeys.effectsVolume}\"")));
    }

    [Fact]
    public void BatteryToggleWritesItsKeyAndSetsTheFrameRateTarget()
    {
        var host = Loaded(Start);
        // Without a stored setting battery saving is off and the target is 60; switching it on
        // halves that to 30.
        Assert.Equal(60, host.FrameRate.TargetFrameRate);
        host.OpenSettings(1);

        host.TapOn("ToggleBattery");
        Assert.Equal("true", host.StoredString(PrefKeys.saveBattery));
        Assert.Equal(30, host.FrameRate.TargetFrameRate);

        host.TapOn("ToggleBattery");
        Assert.Equal("false", host.StoredString(PrefKeys.saveBattery));
        Assert.Equal(60, host.FrameRate.TargetFrameRate);
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData("true", true)]
    [InlineData("false", false)]
    public void TheAimGuideToggleShowsTheStoredSettingOnByDefaultAndStoresAChange(string? stored, bool on)
    {
        // A null case leaves the key out altogether, which is how the default of an unset guide is
        // reached.
        var host = Loaded(Start, stored is null ? Array.Empty<(string, object)>() : new (string, object)[] { (PrefKeys.aimGuide, stored) });
        host.OpenSettings(0);
        Assert.Equal(on, host.Toggle("ToggleAimGuide").IsOn);
        // Showing the default must not write it back; the key changes with the tap that follows.
        Assert.Equal(stored, host.StoredString(PrefKeys.aimGuide));

        host.TapOn("ToggleAimGuide");
        Assert.Equal(on ? "false" : "true", host.StoredString(PrefKeys.aimGuide));
    }

    [Theory]
    [InlineData("true", 30, true)]
    [InlineData("false", 60, false)]
    [InlineData(null, 60, false)]
    public void StoredBatterySavingSetsTheTargetAtStart(string? stored, int expected, bool toggleOn)
    {
        var host = stored is null ? Host() : Host((PrefKeys.saveBattery, stored));
        // Cleared before the scene loads, so that the 30 or 60 found afterwards must have been set
        // by the start screen.
        host.FrameRate.TargetFrameRate = 0;
        host.LoadScene(Start);

        Assert.Equal(expected, host.FrameRate.TargetFrameRate);
        Assert.Equal(toggleOn, host.Get<SceneStart>().Parts.toggleBattery!.IsOn);
        // Applying the setting at start leaves the store as it was, including a missing key.
        Assert.Equal(stored, host.StoredString(PrefKeys.saveBattery));
    }

    [Fact]
    public void StoredMuteSilencesTheVolumeAndTheButtonSounds()
    {
        var host = Loaded(Start, (PrefKeys.muteAudio, "true"));

        Assert.Equal(0f, host.Audio.Volume);
        Assert.True(host.Get<SceneStart>().Parts.toggleMute!.IsOn);
        // These three buttons make sounds when unmuted. Muted, they must not even start a clip,
        // which a zero volume alone would not show.
        host.Click("BallButton");
        host.Click("SwordButton");
        host.Click("SettingsButton");
        Assert.Empty(host.Audio.Played);
    }

    [Theory]
    [InlineData("BallButton", "ballAppear")]
    [InlineData("SwordButton", "swordHit")]
    [InlineData("SettingsButton", "uiButton")]
    public void ButtonsPlayTheirSounds(string button, string clip)
    {
        var host = Loaded(Start);

        host.Click(button);

        // Exactly one clip per click; a second sound from the same button would fail here.
        var played = Assert.Single(host.Audio.Played);
        Assert.Equal(clip, played.Clip);
        Assert.Equal(1f, played.Volume);
    }

    [Fact]
    public void DifficultyIsLockedUntilTheQuestHasBeenCompleted()
    {
        var host = Loaded(Start);
        host.OpenSettings(0);

        Assert.Equal(SceneStart.EasyModeText, host.TextOf("ModeText"));
        Assert.False(host.Toggle("ToggleHard").Interactable);
        Assert.True(host.Shows("LockedHard"));
        Assert.True(host.Shows("HardText"));
        // The tap on the locked toggle must have no effect, so hardMode remains unwritten.
        host.TapOn("ToggleHard");
        Assert.Null(host.StoredString(PrefKeys.hardMode));
    }

    [Fact]
    public void AfterTheFirstQuestCompletionTheDifficultyCanBeChanged()
    {
        // What the match stores when the quest is completed for the first time.
        var host = Loaded(Start, (PrefKeys.hardModeUnlock, "true"), (PrefKeys.hardMode, "true"));
        // The mode text and the toggle already follow the stored values before the settings are
        // opened.
        Assert.Equal(SceneStart.HardModeText, host.Get<SceneStart>().Parts.modeText!.Text);
        Assert.True(host.Get<SceneStart>().Parts.toggleHard!.IsOn);

        host.OpenSettings(0);
        Assert.True(host.Toggle("ToggleHard").Interactable);
        Assert.False(host.Shows("LockedHard"));
        Assert.False(host.Shows("HardText"));

        // Each change is stored and shown in the mode text at once, without closing the panel.
        host.TapOn("ToggleHard");
        Assert.Equal("false", host.StoredString(PrefKeys.hardMode));
        Assert.Equal(SceneStart.EasyModeText, host.TextOf("ModeText"));
        host.TapOn("ToggleHard");
        Assert.Equal("true", host.StoredString(PrefKeys.hardMode));
        Assert.Equal(SceneStart.HardModeText, host.TextOf("ModeText"));
    }

    [Fact]
    public void SettingsPagesShowOneAtATimeAndThePanelClosesWithItsAnimation()
    {
        var host = Loaded(Start);
        host.Click("SettingsButton");
        Assert.True(host.Shows("SettingsPage0"));
        Assert.False(host.Shows("SettingsPage1"));

        host.Click("PageButton2");
        Assert.True(host.Shows("SettingsPage2"));
        Assert.False(host.Shows("SettingsPage0"));
        // Three groups of digits are required: 1.2.3 passes, 1.2 does not.
        Assert.Matches(@"^\d+\.\d+\.\d+$", GameVersion.Current);
        Assert.Equal("Rallimor " + GameVersion.Current, host.TextOf("AboutVersion"));

        host.Click("CloseSettingsButton");
        // The flag falls with the click itself, while hiding the panel is left to the animation
        // that runs next.
        Assert.False(host.Get<SceneStart>().infoPanelOpen);
        host.RunFor(PanelAnimation.HideSeconds + 0.1f);
        Assert.False(host.Shows("InfoPanel"));

        host.Click("SettingsButton");
        Assert.True(host.Shows("InfoPanel"));
        // It was closed on page 2 but starts again on page 0.
        Assert.True(host.Shows("SettingsPage0"));
    }

    [Fact]
    public void AnOpenPanelKeepsTapsFromTheButtonsBeneath()
    {
        var host = Loaded(Start);
        host.Click("SettingsButton");
        host.RunFor(0.5f);

        // A tap, unlike a stored call to the button, can be caught by the panel lying over it.
        // Neither the mode key nor buttonPressed may change.
        host.TapOn("QuestButton");
        host.Step();

        Assert.Equal(Start, host.SceneName);
        Assert.Null(host.StoredString(PrefKeys.singleGame));
        Assert.False(host.Get<SceneStart>().buttonPressed);
    }

    [Fact]
    public void TheSettingsPanelGrowsInAndShrinksAway()
    {
        var host = Loaded(Start);
        var panel = host.Get<SceneStart>().Parts.infoPanel!;

        host.Click("SettingsButton");
        host.Step();
        // After one frame the panel has begun to grow from at least half size but is not yet full.
        Assert.InRange(panel.LocalScale.X, 0.5f, 0.95f);
        host.RunFor(PanelAnimation.ShowSeconds + 0.1f);
        Assert.Equal(1f, panel.LocalScale.X);

        host.Click("CloseSettingsButton");
        host.RunFor(PanelAnimation.HideSeconds / 2);
        // Half-way through closing the panel is smaller than full size but has not dropped below
        // half, so it shrinks and does not vanish at once.
        Assert.InRange(panel.LocalScale.X, 0.5f, 0.99f);
    }

    [Fact]
    public void ReopeningTheSettingsWhileTheyCloseKeepsThemOpen()
    {
        var host = Loaded(Start);
        host.Click("SettingsButton");
        host.RunFor(0.5f);

        host.Click("CloseSettingsButton");
        // One frame leaves the closing animation under way when the settings are opened again.
        host.Step();
        host.Click("SettingsButton");
        // Leaves time for the interrupted closing to run on; were it not cancelled, it would hide
        // the reopened panel.
        host.RunFor(1f);

        Assert.True(host.Shows("InfoPanel"));
    }

    [Fact]
    public void TheBoardLinkOpensTheConfiguredPage()
    {
        var host = Loaded(Start);
        host.Click("SettingsButton");
        host.Click("PageButton2");

        host.Click("BoardButton");

        // Comparing the whole list also rules out a second opening of the page.
        Assert.Equal(new[] { GameSettings.Of(host.Engine).BoardUrl }, host.Browser.Opened);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("rallimor board")]
    public void TheBoardLinkRefusesAddressesThatAreNotWebPages(string url)
    {
        var host = Host();
        // The address has to be in the shared settings before the scene loads, hence a host
        // without a scene at first.
        host.Engine.SetShared(GameSettings.Defaults with { BoardUrl = url });
        host.LoadScene(Start);
        host.Click("SettingsButton");
        host.Click("PageButton2");

        host.Click("BoardButton");

        // A file path, a script and plain text must not reach the browser; the click leaves a
        // warning instead.
        Assert.Empty(host.Browser.Opened);
        Assert.Contains(host.Log.Warnings, w => w.Contains("board page"));
    }

    [Theory]
    [InlineData("maybe")]
    [InlineData(5)]
    public void AnUnknownStoredModeAsksBeforeTouchingTheQuestAndKeepsTheProgress(object stored)
    {
        // The mode is neither "true" nor "false", or not even text, so the screen cannot tell
        // whether a quest is under way. The other keys hold progress that a wrong guess would
        // wipe.
        var host = Loaded(Start, (PrefKeys.singleGame, stored), (PrefKeys.careerMoney, 1234), (PrefKeys.unLockDornal, "true"),
            (PrefKeys.playerChosen, 6), (PrefKeys.enemyChosen, 3), (PrefKeys.item0, 4));

        Assert.Contains(host.Log.Warnings, w => w.Contains("\"singleGame\""));
        host.Click("QuestButton");

        // In doubt the screen asks, unlike with a missing mode, where a new quest starts at once.
        // Until the answer nothing of the progress is changed.
        Assert.True(host.Shows("ContinuePanel"));
        Assert.Null(host.StoredString(PrefKeys.questStart));
        Assert.Equal(3, host.StoredInt(PrefKeys.enemyChosen));
        Assert.Equal(4, host.StoredInt(PrefKeys.item0));
        Assert.Equal(1234, host.StoredInt(PrefKeys.careerMoney));
        Assert.Equal("true", host.StoredString(PrefKeys.unLockDornal));
        Assert.Equal(6, host.StoredInt(PrefKeys.playerChosen));
    }

    [Theory]
    [InlineData(PrefKeys.muteAudio)]
    [InlineData(PrefKeys.saveBattery)]
    [InlineData(PrefKeys.hardMode)]
    public void SettingsOfTheWrongKindTakeTheirDefaultWithAWarning(string key)
    {
        // These settings are stored as text, so the number 1 is of the wrong kind for each of
        // them.
        var host = Loaded(Start, (key, 1));

        Assert.Contains(host.Log.Warnings, w => w.Contains($"\"{key}\""));
        Assert.Equal(1f, host.Audio.Volume);
        Assert.Equal(60, host.FrameRate.TargetFrameRate);
        Assert.Equal(SceneStart.EasyModeText, host.Get<SceneStart>().Parts.modeText!.Text);
        // The default is used but not written back; the odd value stays in the store.
        Assert.Equal(1, host.StoredInt(key));
    }
}
