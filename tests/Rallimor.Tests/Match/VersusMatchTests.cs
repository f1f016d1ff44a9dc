/*
 * Plays whole versus matches headlessly and checks what the screen shows, who may work the pause
 * panel and that the stored preferences stay the same. Versus picks both characters before the
 * game scene loads, and PlayToTheEndPanel then steps the host while one or two bots play. The
 * stored state is compared through Stored, which turns the preferences into one string, so a
 * snapshot must be taken before play starts. The last test loads the same scene without a versus
 * setup, as the contrast to the others.
 */
using Rallimor.Combatants;
using Rallimor.Drivers;
using Rallimor.Frontend;
using Rallimor.Hosting;
using Rallimor.Match;
using Rallimor.Platform;
using Rallimor.Scenes;
using Rallimor.Shared;
using Rallimor.Tests.Frontend;
using Rallimor.UI;

namespace Rallimor.Tests.Match;

/// <summary>A match of two players: the marks by the portraits, no gems; the end panel names the winner and offers
/// PLAY AGAIN, CHANGE CHARACTERS and QUIT; the pause panel answers the player who opened it and holds while a pad
/// is unplugged; nothing is stored.</summary>
public class VersusMatchTests
{
    /// <summary>
    /// Shared by the versus hosts and the one-player host, so what differs between them comes from
    /// the versus setup and not from the stored career. The two stored items matter: they give the
    /// item meter something it could show, and the versus test asserts that it stays hidden.
    /// </summary>
    private static readonly (string, object)[] Career =
    {
        (PrefKeys.tutorial, PrefKeys.True), (PrefKeys.itemTutorial, PrefKeys.True), (PrefKeys.careerMoney, 12),
        (PrefKeys.careerGamesWon, 3), (PrefKeys.singleGame, PrefKeys.False), (PrefKeys.adCount, 1),
        (PrefKeys.item0, (int)ItemType.magic), (PrefKeys.item1, (int)ItemType.strength),
    };

    /// <summary>
    /// The setup must begin and both characters be chosen before the scene loads, since the match
    /// is built from them on loading.
    /// </summary>
    private static HeadlessHost Versus(int seed, Character first, Character second)
    {
        var host = FrontendKit.Host(Career);
        var setup = VersusSetup.Begin(host.Engine);
        setup.Choose(Side.Bottom, (int)first);
        setup.Choose(Side.Top, (int)second);
        host.LoadScene(GameScreenBuilder.SceneName);
        return host;
    }

    [Theory]
    [InlineData(11, Character.skathra, Character.dornal)]
    [InlineData(12, Character.jasker, Character.jasker)]
    [InlineData(13, Character.eiravel, Character.tamsel)]
    public void TheEndPanelNamesTheWinnerAndOffersTheWaysOnWithoutGems(int seed, Character first, Character second)
    {
        var host = Versus(seed, first, second);
        // Taken with the scene loaded but before the first point, and compared again after the
        // match and after the return to the map.
        var before = Stored(host);
        Assert.True(host.Shows("versusMarkPlayer") && host.Shows("versusMarkEnemy"));
        Assert.False(host.Shows("gemNum") || host.Shows("gemIcon"));
        Assert.False(host.Get<GameUI>().QuestMode);
        Assert.False(PanelMotion.IsVisible(host.Get<GameUI>().HudParts.itemMeter), "a quest's stored items in a versus match");
        var bot = new AutoPlayer(host.Engine, host.Touch);
        // The bottom bot plays by touch and this one by the keyboard's right-hand keys, so the two
        // sides have separate input.
        var topBot = new AutoPlayer(host.Engine, new KeyHand(host.Engine, host.SeatDevices.Keyboard, DeviceAssignment.RightHand), Side.Top);
        // Keeps the first serve notice only: the length check stops later notices from replacing
        // it, and it has to be caught during play because the text changes as the match goes on.
        string serve = "";
        PlayToTheEndPanel(host, bot, () =>
        {
            topBot.Tick();
            if (serve.Length == 0 && host.Find("PrePointText")?.GetComponent<UIText>() is { } notice && notice.Text.Contains("to serve", StringComparison.Ordinal))
                serve = notice.Text;
        });
        // The notice must end with the player's mark on a line of its own and then the serve
        // words, for example "\n (P1)\n to serve".
        Assert.Matches(@"\n \((P1|P2)\)\n to serve$", serve);

        var match = host.Manager();
        // The end panel has been reached, so a state other than winPlayer is read as a win for the
        // top side.
        var winner = match.gameState == State.winPlayer ? Side.Bottom : Side.Top;
        Assert.Equal(winner == Side.Bottom ? VersusMatch.FirstWins : VersusMatch.SecondWins, host.TextOf("textEndTitles"));
        var stats = host.Get<GameStats>();
        // Won on points (a knock-out leaves the last point's word).
        if (Math.Max(stats.scorePlayer, stats.scoreEnemy) == GameStats.WinningScore) Assert.Equal(host.TextOf("textEndTitles"), host.TextOf("subScore"));
        Assert.False(host.Shows("adCountWood"), "an advert's count where none comes");
        Assert.Equal(MapCharacters.All[(int)match.Slot(winner).chosen].Name, host.TextOf("versusWinnerName"));
        foreach (var shown in new[] { "endButtonRestart", "endButtonChange", "endButtonQuit", "versusWinnerPortrait" })
            Assert.True(host.Shows(shown), shown);
        foreach (var hidden in new[] { "endButtonNext", "endButtonQuitMiddle", "textEndItemWon", "itemWon", "textEndCareerStats", "textEndCareerStatsCaption" })
            Assert.False(host.Shows(hidden), hidden);
        Assert.Equal(before, Stored(host));

        host.Click("endButtonRestart");
        // A restart brings a new GameManager, so a changed reference shows that the new match has
        // loaded; the old one stays in match for this comparison.
        Assert.True(host.RunUntil(() => host.Get<GameManager>() != match, 10f));
        Assert.Equal((first, second), (host.Manager().Slot(Side.Bottom).chosen, host.Manager().Slot(Side.Top).chosen));
        // The same bots play on, as they were given the engine and not the finished match.
        PlayToTheEndPanel(host, bot, topBot.Tick);
        host.Click("endButtonChange");
        Assert.True(host.RunUntilScene(MapScreenBuilder.SceneName));
        // Changing characters keeps the versus setup alive, and the map opens outside its opponent
        // step.
        Assert.NotNull(VersusSetup.Of(host.Engine));
        Assert.False(host.Map().InOpponentStep);
        Assert.Equal(before, Stored(host));
    }

    [Fact]
    public void ThePausePanelAnswersThePlayerWhoOpenedItAndHoldsWhileAPadIsGone()
    {
        var host = Versus(21, Character.corrawen, Character.brekkan);
        var devices = host.SeatDevices;
        // The keyboard is used before the pad is plugged in, and the pad's press then seats the
        // second player, as the PadOf check below confirms.
        devices.Keyboard.Press(ControlKeys.W);
        devices.Plug(0);
        host.Step();
        devices.Pad(0).Press(PadButtons.South);
        // Runs one second past the versus opening, so that Start is pressed in a match already
        // under way.
        host.RunFor(OpeningTimes.Versus + 1f);
        var match = host.Manager();
        Assert.Equal(0, host.Seated.Assignment.PadOf(Seats.Second));

        // The second player's Start pauses; the first player's Escape and steps do nothing to that panel.
        devices.Pad(0).Press(PadButtons.Start);
        host.RunFor(1f);
        Assert.True(match.paused);
        Assert.Equal(Seats.Second, host.Engine.MenuSeats);
        devices.Keyboard.Press(ControlKeys.Escape);
        host.RunFor(0.5f);
        Assert.True(match.paused);
        devices.Pad(0).Press(PadButtons.Start);
        host.RunFor(0.5f);
        Assert.False(match.paused);
        Assert.Equal(Seats.Both, host.Engine.MenuSeats);

        // The pad unplugged: the match pauses with the notice, RESUME waits for a device.
        devices.Plug(0, false);
        host.RunFor(1f);
        Assert.True(match.paused);
        Assert.Equal(VersusMatch.SecondGone, host.TextOf("pauseSeatNotice"));
        Assert.False(host.Shows("pausePicture"));
        // With the pad still gone, RESUME must leave the match paused.
        host.Click(Names.Objects.ResumeButton);
        host.Step();
        Assert.True(match.paused);
        // Plugging the pad back in only takes the notice away; the match goes on after a further
        // click on RESUME.
        devices.Plug(0);
        host.RunFor(0.5f);
        Assert.False(host.Shows("pauseSeatNotice"));
        host.Click(Names.Objects.ResumeButton);
        host.RunFor(0.5f);
        Assert.False(match.paused);
    }

    [Fact]
    public void AMatchOfOnePlayerShowsNoneOfIt()
    {
        // No VersusSetup.Begin here, which is what makes this a match of one player.
        var host = FrontendKit.Host(Career);
        host.LoadScene(GameScreenBuilder.SceneName);
        Assert.True(host.Shows("gemNum"));
        foreach (var hidden in new[] { "versusMarkPlayer", "versusMarkEnemy", "endButtonChange", "versusWinnerName", "pauseSeatNotice" })
            Assert.False(host.Shows(hidden), hidden);
        Assert.False(host.Get<VersusMatch>().Enabled);
    }

    /// <summary>
    /// The play happens inside the condition: on each frame it runs the callback, then the bottom
    /// bot, then looks for a settled end panel. Reaching MatchRun.Timeout first fails the test.
    /// </summary>
    private static void PlayToTheEndPanel(HeadlessHost host, AutoPlayer bot, Action? everyFrame = null)
    {
        bool ended = host.RunUntil(() =>
        {
            everyFrame?.Invoke();
            bot.Tick();
            return host.Find(Names.Objects.InGamePanel) is not null && host.Get<GameUI>().EndSettled;
        }, MatchRun.Timeout);
        Assert.True(ended, "the match did not reach its end panel");
    }

    /// <summary>
    /// Sorted by ordinal key so that equal contents give equal text whatever their order in the
    /// store, as in "a=1, b=2". An added, removed or changed key therefore shows up in the
    /// comparison.
    /// </summary>
    private static string Stored(HeadlessHost host)
        => string.Join(", ", ((PreferenceStore)host.Preferences).Values.OrderBy(kv => kv.Key, StringComparer.Ordinal).Select(kv => $"{kv.Key}={kv.Value}"));
}
