/*
 * Checks how a match ends on screen: the end panel with its title, score, picture, buttons and gem
 * bonus, and the chat panel with its line and figure. A test stores preferences before the scene
 * loads, sets the stats or ghost state, then starts GameEndScore or ChatPanelShow as a sequence.
 * Texts and pictures are set as soon as the sequence starts and are read at once, while panels and
 * the gem count follow later and need the host to run. Most checks go through UiScene; the focus
 * test drives a HeadlessHost itself.
 */
using System.Globalization;
using Rallimor.Combatants;
using Rallimor.Frontend;
using Rallimor.Hosting;
using Rallimor.Match;
using Rallimor.Platform;
using Rallimor.Scenes;
using Rallimor.Shared;
using Rallimor.UI;

namespace Rallimor.Tests.Ui;

public class EndPanelTests
{
    /// <summary>
    /// A knock-out on either side replaces the score with "Forfeit!", and losing by one's own
    /// knock-out also changes the picture. Beating enemy 7 outside single mode completes the quest;
    /// it shows itemUnlock while the stored flag is "false" and itemWon once it is "true".
    /// </summary>
    public static TheoryData<bool, int, bool, bool, bool, string, string, string, string> Endings => new()
    {
        // single, enemy, won, playerDead, enemyDead, unlocked before, title, score, picture
        { true, 2, true, false, false, "false", "YOU WON!", "5-2", "itemWon" },
        { true, 2, true, false, true, "false", "YOU WON!", "Forfeit!", "itemWon" },
        { false, 3, false, true, false, "false", "GAME OVER!", "Forfeit!", "itemDeath" },
        { false, 3, false, false, false, "false", "GAME OVER!", "5-2", "itemLose" },
        { false, 3, true, false, false, "false", "YOU WON!", "5-2", "itemWon" },
        { false, 7, true, false, false, "false", "QUEST COMPLETED!", "5-2", "itemUnlock" },
        { false, 7, true, false, false, "true", "QUEST COMPLETED!", "5-2", "itemWon" },
    };

    [Theory]
    [MemberData(nameof(Endings))]
    public void TheEndPanelNamesTheOutcome(bool single, int enemy, bool won, bool playerDead, bool enemyDead, string unlocked,
        string title, string score, string picture)
    {
        var s = UiScene.Load(0, enemy, stored: new (string, object)[]
        {
            (PrefKeys.singleGame, single ? PrefKeys.True : PrefKeys.False), (PrefKeys.hardModeUnlock, unlocked),
        });
        var ui = s.Ui;
        (s.Stats.scorePlayer, s.Stats.scoreEnemy) = (5, 2);
        ui.StartSequence(ui.GameEndScore(won, playerDead, enemyDead));
        Assert.Equal(title, ui.EndPanelParts.textEndTitles!.Text);
        Assert.Equal(score, ui.EndPanelParts.textEndScore!.Text);
        var pictures = new[] { ui.EndPanelParts.itemWon, ui.EndPanelParts.itemUnlock, ui.EndPanelParts.itemDeath, ui.EndPanelParts.itemLose };
        // Comparing the whole list of active pictures with one name also fails when a second
        // picture is left showing.
        Assert.Equal(new[] { picture }, pictures.Where(p => p!.Owner.ActiveSelf).Select(p => p!.Owner.Name));
        // True for one row: the quest completed with the flag still "false". That row must store
        // the unlock and turn hard mode on; in the others the flag keeps its value and hard mode
        // stays unset.
        bool firstCompletion = title == "QUEST COMPLETED!" && unlocked == "false";
        Assert.Equal(firstCompletion ? PrefKeys.True : unlocked, s.Prefs.GetString(PrefKeys.hardModeUnlock, ""));
        Assert.Equal(firstCompletion, s.Prefs.GetString(PrefKeys.hardMode, "") == PrefKeys.True);
        Assert.Equal(firstCompletion, ui.EndPanelParts.textEndItemUnlock!.Owner.ActiveSelf);
        // The unlock line takes the place of the gem line on the first completion, so a win shows
        // one or the other and a loss neither.
        Assert.Equal(won && !firstCompletion, ui.EndPanelParts.textEndItemWon!.Owner.ActiveSelf);
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(6, 0)]
    public void AKnockedOutPlayerSeesTheirOwnPortraitInTheRing(int player, int enemy)
    {
        var s = UiScene.Load(player, enemy);
        var ui = s.Ui;
        ui.StartSequence(ui.GameEndScore(false, true, false));

        Assert.True(ui.EndPanelParts.itemDeath!.Owner.ActiveSelf);
        // The search returns the ring's own image too, so it is left out; Single then fails unless
        // exactly one other image, the portrait, remains.
        var portrait = ui.EndPanelParts.itemDeath.Owner.GetComponentsInChildren<Rallimor.Platform.UIImage>().Single(i => i != ui.EndPanelParts.itemDeath);
        Assert.True(portrait.Owner.ActiveSelf);
        Assert.Equal(SpriteIds.Portrait(player), portrait.Sprite);
    }

    /// <summary>
    /// Single mode offers restart and quit. Outside it, a win that leaves opponents to meet offers
    /// next and quit, while a loss or the win over enemy 7 leaves only the middle quit button.
    /// </summary>
    [Theory]
    [InlineData(true, 2, true, false, true, true, false)]
    [InlineData(false, 2, true, true, false, true, false)]
    [InlineData(false, 2, false, false, false, false, true)]
    [InlineData(false, 7, true, false, false, false, true)]
    public void TheEndButtonsFitTheMode(bool single, int enemy, bool won, bool next, bool restart, bool quit, bool quitMiddle)
    {
        var s = UiScene.Load(0, enemy, stored: (PrefKeys.singleGame, single ? PrefKeys.True : PrefKeys.False));
        var ui = s.Ui;
        ui.StartSequence(ui.GameEndScore(won, false, false));
        Assert.Equal(new[] { next, restart, quit, quitMiddle },
            new[] { ui.EndPanelParts.endButtonNext, ui.EndPanelParts.endButtonRestart, ui.EndPanelParts.endButtonQuit, ui.EndPanelParts.endButtonQuitMiddle }.Select(b => b!.ActiveSelf));
    }

    // The keys start on the panel's way out, never on the small REPLAY button in its corner.
    [Theory]
    [InlineData(true, 2, true, false, "endButtonQuit")]
    [InlineData(true, 2, true, true, "endButtonQuit")]
    [InlineData(true, 2, false, false, "endButtonQuit")]
    [InlineData(true, 2, false, true, "endButtonQuit")]
    [InlineData(false, 2, true, false, "endButtonNext")]
    [InlineData(false, 2, true, true, "endButtonNext")]
    [InlineData(false, 2, false, false, "endButtonQuitMiddle")]
    [InlineData(false, 2, false, true, "endButtonQuitMiddle")]
    [InlineData(false, 7, true, false, "endButtonQuitMiddle")]
    [InlineData(false, 7, true, true, "endButtonQuitMiddle")]
    public void TheFocusStartsOnThePanelsWayOut(bool single, int enemy, bool won, bool replay, string first)
    {
        // The host is built step by step here so that RecordMatches can come before the scene
        // loads, and the replay is on offer by the end.
        var host = new HeadlessHost(5, Match.MatchScene.Store(new MemoryPreferences(), (PrefKeys.playerChosen, (object)0),
            (PrefKeys.enemyChosen, enemy), (PrefKeys.tutorial, PrefKeys.True),
            (PrefKeys.singleGame, single ? PrefKeys.True : PrefKeys.False)));
        if (replay) host.RecordMatches();
        host.Engine.LoadScene(GameScreenBuilder.SceneName);
        host.Step(UiScene.Frame);
        var ui = host.Get<GameUI>();
        // Puts the manager in the same outcome as the one passed to GameEndScore, since the
        // sequence is started without a match having been played.
        host.Get<GameManager>().ForceState(won ? State.winPlayer : State.winEnemy);
        ui.StartSequence(ui.GameEndScore(won, false, false));
        // Past the panel's settling (a win counts its gems 4.5 s in), when the recording ends and the replay is offered.
        host.RunFor(5f, UiScene.Frame);

        Assert.True(ui.EndSettled);
        // A missing button and an inactive one both count as no replay.
        Assert.Equal(replay, host.Find(Names.Objects.ReplayButton) is { ActiveInHierarchy: true });
        // The ring shows once a key is used. This first press must land on the starting button and
        // not move past it.
        host.Controls.Press(ControlKeys.Down);
        host.Step(UiScene.Frame);
        Assert.True(host.Engine.Focus.RingVisible);
        Assert.Equal(first, host.Engine.Focus.Current?.Owner.Name);
    }

    /// <summary>
    /// The bonus depends on the opponent: 25 gems for enemy 2 and 125 for enemy 6. A loss pays
    /// nothing, and its null line skips the text check.
    /// </summary>
    [Theory]
    [InlineData(true, 6, 125, "+125 GEMS WIN BONUS!")]
    [InlineData(true, 2, 25, "+25 GEMS WIN BONUS!")]
    [InlineData(false, 2, 0, null)]
    public void AWinsBonusIsStoredBeforeThePanelComesAndCountedOnceItIsUp(bool won, int enemy, int bonus,
        string? line)
    {
        var s = UiScene.Load(0, enemy, stored: (PrefKeys.careerMoney, 100));
        var ui = s.Ui;
        // Seconds are cut, not rounded: 65.9 gives 1 minute and 5.9 seconds, shown as "01m 05s".
        // In the same way 127.2 becomes "02m 07s".
        s.Stats.gameTime = 65.9f;
        s.Stats.rallyTime = 127.2f;
        s.Stats.careerGamesWon = 4;
        s.Stats.careerGamesLost = 9;
        ui.StartSequence(ui.GameEndScore(won, false, false));
        // Taken right after the start, so that the 3.0 and 4.5 second marks are measured from the
        // sequence and not from the loading of the scene.
        double started = s.Since;
        Assert.Equal("01m 05s", ui.EndPanelParts.textEndTime!.Text);
        Assert.Equal("02m 07s", ui.EndPanelParts.textEndRallyTime!.Text);
        Assert.Equal("4-9", ui.EndPanelParts.textEndCareerStats!.Text);
        // The new total is already in the preferences before the panel shows, so leaving early
        // does not lose it. With a bonus of 125 the store holds 225 while the counter still reads
        // "100", up to the frame at 4.5 seconds.
        Assert.Equal(100 + bonus, s.Prefs.GetInt(PrefKeys.careerMoney));
        if (line is not null) Assert.Equal(line, ui.EndPanelParts.textEndItemWon!.Text);
        // One frame before the mark the panel must still be hidden, and one step later it must be
        // up.
        s.RunToSince(started + 3.0 - UiScene.Frame);
        Assert.False(UiScene.Visible(ui.EndPanelParts.inGamePanel));
        s.Step();
        Assert.True(UiScene.Visible(ui.EndPanelParts.inGamePanel));
        s.RunToSince(started + 4.5 - UiScene.Frame);
        Assert.Equal("100", ui.HudParts.gemNum!.Text);
        s.Step();
        Assert.Equal(100 + bonus, s.Stats.careerMoney);
        Assert.Equal((100 + bonus).ToString(CultureInfo.InvariantCulture), ui.HudParts.gemNum!.Text);
    }

    /// <summary>
    /// After the quest's last win the stored hard mode picks between the two champion lines. A
    /// ghost opponent gives "..." and its own figure, whoever won and in either mode.
    /// </summary>
    [Theory]
    [InlineData(false, 7, true, false, "false", "Hurrah! You're our new champion!", "chatPlayerChampion")]
    [InlineData(false, 7, true, false, "true", "Amazing! You're unstoppable!", "chatPlayerChampion")]
    [InlineData(true, 7, true, true, "false", "...", "chatPlayerGhost")]
    [InlineData(false, 7, false, true, "false", "...", "chatPlayerGhost")]
    public void TheChatPanelEndsTheQuestAndTheGhostSpeaksNoWords(bool single, int enemy, bool won, bool ghost, string hard,
        string line, string figure)
    {
        var s = UiScene.Load(0, enemy, stored: new (string, object)[]
        {
            (PrefKeys.singleGame, single ? PrefKeys.True : PrefKeys.False), (PrefKeys.hardModeUnlock, PrefKeys.True), (PrefKeys.hardMode, hard),
        });
        // The slot must be a ghost before the sequence starts, because the line and figure are
        // chosen at that moment.
        if (ghost) s.Manager.Slot(Side.Top).RisesAsGhost();
        s.Ui.StartSequence(s.Ui.ChatPanelShow(won));
        // The text is broken into lines to fit the panel, so the breaks are turned back into
        // spaces before comparing.
        Assert.Equal(line, s.Ui.EndPanelParts.chatPanelText!.Text.Replace('\n', ' '));
        Assert.Equal(new[] { figure }, s.Ui.EndPanelParts.chatPlayers.Concat(s.Ui.EndPanelParts.chatPlayersAlt).Where(f => f!.ActiveSelf).Select(f => f!.Name));
        // The panel stays for three seconds, then needs the hiding time to shrink away; two spare
        // frames absorb the rounding to whole steps.
        s.Run(3.0 - UiScene.Frame);
        Assert.True(UiScene.Visible(s.Ui.EndPanelParts.chatPanel));
        s.Run(PanelAnimation.HideSeconds + 2 * UiScene.Frame);
        Assert.False(UiScene.Visible(s.Ui.EndPanelParts.chatPanel));
    }

    /// <summary>
    /// When both sides play the same champion (5 against 5), the figure comes from the alternate
    /// set.
    /// </summary>
    [Theory]
    [InlineData(2, 5, true, "chatPlayer5")]
    [InlineData(5, 5, false, "chatPlayerAlt5")]
    public void TheChatPanelQuotesTheOpponent(int player, int enemy, bool won, string figure)
    {
        var s = UiScene.Load(player, enemy);
        s.Ui.StartSequence(s.Ui.ChatPanelShow(won));
        var entry = s.EnemyEntry;
        // Quotes four to six belong to a player's win and one to three to a loss. Any of the three
        // is accepted, as the test does not fix which is picked.
        var quotes = won ? new[] { entry.quoteFour, entry.quoteFive, entry.quoteSix } : new[] { entry.quoteOne, entry.quoteTwo, entry.quoteThree };
        Assert.Contains(s.Ui.EndPanelParts.chatPanelText!.Text.Replace('\n', ' '), quotes);
        // The lower bound of 1 rules out empty lines, and the upper one holds each line to the
        // panel's width in characters.
        Assert.All(s.Ui.EndPanelParts.chatPanelText.Text.Split('\n'), l => Assert.InRange(l.Length, 1, GameUI.ChatLineLength));
        Assert.Equal(new[] { figure }, s.Ui.EndPanelParts.chatPlayers.Concat(s.Ui.EndPanelParts.chatPlayersAlt).Where(f => f!.ActiveSelf).Select(f => f!.Name));
    }
}
