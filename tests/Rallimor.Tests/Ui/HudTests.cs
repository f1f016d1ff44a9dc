/*
 * Checks the interface shown during play: gem counter, portraits and colours, health, magic
 * meters, score lines, speech bubbles, the advert notice and the score panel. Tests write stats or
 * meters directly and then call the GameUI method that redraws them, so the methods are checked
 * for what they display and not for how points or damage arise. Side.Bottom is the player's half
 * and Side.Top the opponent's. What is timed is checked by running the host up to the limit and a
 * little past it.
 */
using Rallimor.Combatants;
using Rallimor.Frontend;
using Rallimor.Match;
using Rallimor.Platform;
using Rallimor.Shared;
using Rallimor.UI;

namespace Rallimor.Tests.Ui;

public class HudTests
{
    /// <summary>
    /// Numbers under ten are padded to two digits. From 10000 on thousands are cut, not rounded, so
    /// 12345 reads "12K" and 999999 stays "999K"; millions start at exactly 1000000.
    /// </summary>
    [Theory]
    [InlineData(0, "00")]
    [InlineData(7, "07")]
    [InlineData(9, "09")]
    [InlineData(10, "10")]
    [InlineData(9999, "9999")]
    [InlineData(10000, "10K")]
    [InlineData(12345, "12K")]
    [InlineData(999999, "999K")]
    [InlineData(1000000, "1M")]
    [InlineData(25600000, "25M")]
    public void TheGemCounterShortensLargeNumbers(int gems, string shown)
    {
        var s = UiScene.Load(stored: (PrefKeys.careerMoney, gems));
        Assert.Equal(shown, s.Ui.HudParts.gemNum!.Text);
    }

    [Fact]
    public void TheBuiltInterfaceIsHandedOverOnceAndKept()
    {
        var s = UiScene.Load();
        var hud = s.Ui.HudParts;
        Assert.Same(s.Host.Engine.Scene.Find("score")!.GetComponent<UIText>(), hud.score);

        // A second hand-over must throw and leave the first parts in place, since other code may
        // already hold references to them.
        Assert.Throws<InvalidOperationException>(() => s.Ui.TakeInterface(new(), new(), new(), new()));
        Assert.Same(hud, s.Ui.HudParts);
    }

    [Theory]
    [InlineData(2, 6)]
    [InlineData(5, 5)]
    public void SetUpTakesPortraitsAndSideColoursAndHidesMetersAndBubbles(int player, int enemy)
    {
        var s = UiScene.Load(player, enemy);
        var ui = s.Ui;
        Assert.Equal(SpriteIds.Portrait(player), ui.Half(Side.Bottom).lifeMeterImage!.Sprite);
        // The index is the opponent's in both cases. When the two champions are the same, the
        // alternate portrait tells the sides apart.
        Assert.Equal(player == enemy ? ui.HudParts.lifeMeterPlayersAlt[enemy] : ui.HudParts.lifeMeterPlayers[enemy], ui.Half(Side.Top).lifeMeterImage!.Sprite);
        // Without this the mirror case would prove nothing, as the check above would pass with
        // either portrait.
        Assert.NotEqual(ui.HudParts.lifeMeterPlayers[enemy], ui.HudParts.lifeMeterPlayersAlt[enemy]);
        Assert.Equal(s.Manager.levelColor[player], ui.Half(Side.Bottom).magicFill!.Color);
        // The opponent of a mirror match takes the alternate's turned colour, for its meter, ball and effects.
        var enemyColour = player == enemy ? s.Manager.levelColor[enemy].TurnHue(GameManager.AlternateHueTurn) : s.Manager.levelColor[enemy];
        Assert.Equal(enemyColour, ui.Half(Side.Top).magicFill!.Color);
        // The ball carries both side colours, and they must match the meters, including the turned
        // hue of a mirror match.
        Assert.Equal(enemyColour, s.Manager.ballScript!.enemyColor);
        Assert.Equal(s.Manager.levelColor[player], s.Manager.ballScript.playerColor);
        Assert.Equal("speechPlayer", ui.Half(Side.Bottom).speech!.Owner.Name);
        Assert.Equal("speechEnemy", ui.Half(Side.Top).speech!.Owner.Name);
        Assert.False(UiScene.Visible(ui.Half(Side.Bottom).magicMeter));
        Assert.False(UiScene.Visible(ui.Half(Side.Top).magicMeter));
        Assert.False(UiScene.Visible(ui.Half(Side.Bottom).speechBubble));
        Assert.False(UiScene.Visible(ui.Half(Side.Top).speechBubble));
    }

    /// <summary>
    /// Life runs from 0 to 10, so 7.25 is 72.5%. A whole percentage drops its decimal: 7 reads
    /// "70%", not "70.0%".
    /// </summary>
    [Theory]
    [InlineData(7.25f, "72.5%")]
    [InlineData(7f, "70%")]
    [InlineData(10f, "100%")]
    [InlineData(0f, "0%")]
    public void HealthShowsAsAShortPercentage(float life, string shown)
    {
        var s = UiScene.Load();
        s.Ui.playerStats!.meters.life = life;
        s.Ui.enemyStats!.meters.life = life;
        // The obstacle calls only redraw here: the life set above is shown unchanged.
        s.Ui.PlayerHitByObstacle();
        s.Ui.EnemyHitByObstacle();
        Assert.Equal(shown, s.Ui.Half(Side.Bottom).lifeMeterText!.Text);
        Assert.Equal(shown, s.Ui.Half(Side.Top).lifeMeterText!.Text);
        Near.Equal(life / 10f, s.Ui.Half(Side.Bottom).lifeMeterFill!.FillAmount, Near.Rounding);
        Assert.True(s.Ui.Half(Side.Bottom).lifeMeterAnim!.GetTrigger("triggerScore"));
    }

    /// <summary>
    /// The side that wins the point cries "!!!" and the other "#%!", whether or not the point ends
    /// the game; that changes only the word under the score.
    /// </summary>
    [Theory]
    [InlineData(true, false, "SCORE!", "!!!", "#%!")]
    [InlineData(true, true, "YOU WIN!", "!!!", "#%!")]
    [InlineData(false, false, "SCORE!", "#%!", "!!!")]
    [InlineData(false, true, "YOU LOSE!", "#%!", "!!!")]
    public void APointWritesTheScoreLineAndTheCries(bool playerWon, bool winsGame, string word, string playerCry, string enemyCry)
    {
        var s = UiScene.Load();
        s.Stats.scorePlayer = 3;
        s.Stats.scoreEnemy = 1;
        if (playerWon) s.Ui.PlayerWinsPoint(winsGame);
        else s.Ui.EnemyWinsPoint(winsGame);
        // The player's points come first whoever scored, and the call adds none itself: the 3 and
        // 1 set above are shown as they are.
        Assert.Equal("3-1", s.Ui.HudParts.score!.Text);
        Assert.Equal(word, s.Ui.HudParts.subScore!.Text);
        Assert.Equal(playerCry, s.Ui.Half(Side.Bottom).speech!.Text);
        Assert.Equal(enemyCry, s.Ui.Half(Side.Top).speech!.Text);
        Assert.True(UiScene.Visible(s.Ui.Half(Side.Bottom).speechBubble));
        Assert.True(UiScene.Visible(s.Ui.Half(Side.Top).speechBubble));
        Assert.True(s.Ui.scoreAnim!.GetTrigger("triggerScore"));
        // The gem animation runs for the player's points alone.
        Assert.Equal(playerWon, s.Ui.gemAnim!.GetTrigger("triggerScore"));
    }

    [Fact]
    public void AnOpponentMeterBelowZeroIsShownAsZeroAndHiddenWhenThePlayerScores()
    {
        var s = UiScene.Load();
        // Shows the meter first, so that hiding it later is a real change.
        s.Ui.enemyStats!.meters.magic = 3f;
        s.Ui.EnemyAddMagic();
        Assert.True(UiScene.Visible(s.Ui.Half(Side.Top).magicMeter));
        s.Ui.enemyStats.meters.magic = -1.5f;
        s.Ui.PlayerWinsPoint(false);
        // The stored value is raised to zero as well as the fill, so the opponent does not start
        // the next point in debt.
        Assert.Equal(0f, s.Ui.enemyStats.meters.magic);
        Assert.Equal(0f, s.Ui.Half(Side.Top).magicFill!.FillAmount);
        Assert.False(UiScene.Visible(s.Ui.Half(Side.Top).magicMeter));
    }

    [Theory]
    [InlineData(1, "ADVERT IN 1 POINT")]
    [InlineData(2, "ADVERT IN 2 POINTS")]
    [InlineData(0, "ADVERT COMING NOW")]
    public void TheAdvertNoticeCountsDownThePoints(int adCount, string shown)
    {
        var s = UiScene.Load();
        Assert.False(UiScene.Visible(s.Ui.HudParts.adCountWood));
        // The count is set before the point, as the notice is written and shown when a point is
        // scored.
        s.Manager.AdvertIn(adCount);
        s.Ui.EnemyWinsPoint(false);
        Assert.True(UiScene.Visible(s.Ui.HudParts.adCountWood));
        Assert.Equal(shown, s.Ui.HudParts.adCountNum!.Text);
    }

    [Fact]
    public void DuringTheTutorialMatchAPointHidesTheAdvertNoticeAndBringsBackTheTutorialsSecondText()
    {
        var s = UiScene.Load(tutorialSeen: false);
        // Gives the tutorial time to come up before the point is played.
        s.Run(10);
        // Switched on by hand, so that the check below shows the point hiding it.
        s.Ui.HudParts.adCountWood!.SetActive(true);
        s.Ui.PlayerWinsPoint(false);
        Assert.False(UiScene.Visible(s.Ui.HudParts.adCountWood));
        Assert.True(UiScene.Visible(s.Ui.PanelParts.tutorialPanel));
        // One panel serves both texts: the first is switched off and the second on.
        Assert.False(UiScene.Visible(s.Ui.PanelParts.tutorialText));
        Assert.True(UiScene.Visible(s.Ui.PanelParts.firstToFiveText));
    }

    [Fact]
    public void TheScorePanelShowsThePointsHidesTheBubblesAndKeepsTheLongestRally()
    {
        var s = UiScene.Load();
        s.Run(1);
        s.Stats.scorePlayer = 2;
        s.Stats.scoreEnemy = 4;
        // Puts the rally's start 3.5 seconds in the past. As that beats the stored best of 1
        // second, Score must replace it with 3.5.
        s.Stats.rallyTimeStart = (float)s.Now - 3.5f;
        s.Stats.rallyTime = 1f;
        // Raises both bubbles, so that Score has something to hide.
        s.Ui.PlayerWinsPoint(false);
        s.Ui.Score();
        Assert.Equal("2-4", s.Ui.PanelParts.InGameScoreText!.Text);
        Assert.True(UiScene.Visible(s.Ui.PanelParts.InGameScore));
        Assert.False(UiScene.Visible(s.Ui.Half(Side.Bottom).speechBubble));
        Assert.False(UiScene.Visible(s.Ui.Half(Side.Top).speechBubble));
        Near.Equal(3.5f, s.Stats.rallyTime, Near.Rounding);

        s.Ui.PanelHide();
        s.Run(PanelAnimation.HideSeconds + 2 * UiScene.Frame);
        Assert.False(UiScene.Visible(s.Ui.PanelParts.InGameScore));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void GoStandsInTheAttackersBubbleForItsTime(bool playerHit)
    {
        var s = UiScene.Load();
        // The bubble belongs to the side named by the argument; the other one must stay hidden
        // throughout.
        var bubble = playerHit ? s.Ui.Half(Side.Bottom).speechBubble : s.Ui.Half(Side.Top).speechBubble;
        var other = playerHit ? s.Ui.Half(Side.Top).speechBubble : s.Ui.Half(Side.Bottom).speechBubble;
        s.Ui.StartSequence(s.Ui.ThreeTwoOne(playerHit));
        Assert.Equal("Go!", (playerHit ? s.Ui.Half(Side.Bottom).speech : s.Ui.Half(Side.Top).speech)!.Text);
        Assert.True(UiScene.Visible(bubble));
        Assert.False(UiScene.Visible(other));
        // Leaves a margin of two frames before the limit, and the next run covers the same two, so
        // the bubble must go within that window.
        s.Run(GameUI.GoSeconds - 2 * UiScene.Frame);
        Assert.True(UiScene.Visible(bubble));
        s.Run(2 * UiScene.Frame);
        Assert.False(UiScene.Visible(bubble));
    }

    [Fact]
    public void TheSpeechBubblesStandOverTheirSpeakers()
    {
        var s = UiScene.Load();
        s.Ui.PlayerWinsPoint(false);
        // The bubbles are placed over their speakers as the frame runs, so one step is needed
        // before reading positions.
        s.Step();
        var engine = s.Host.Engine;
        foreach (var (bubble, speaker, above) in new[] { (s.Ui.Half(Side.Bottom).speechBubble!, s.Ui.player!, true), (s.Ui.Half(Side.Top).speechBubble!, s.Ui.enemy!, false) })
        {
            // Takes the speaker from the world through the screen to the canvas, so both positions
            // are in the same units. The player's bubble must have the greater Y, the opponent's
            // the smaller.
            var spot = engine.ScreenToCanvas(engine.MainCamera!.WorldToScreen(speaker.Position));
            Near.Equal(spot.X, bubble.Position.X, Near.PixelRounding);
            Assert.Equal(above, bubble.Position.Y > spot.Y);
        }
    }
}
