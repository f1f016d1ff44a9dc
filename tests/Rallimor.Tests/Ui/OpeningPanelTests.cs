/*
 * Plays the opening of a match in a headless scene and checks, almost to the frame, which panels
 * stand on screen: the versus panel first, then either the tutorial or the coin toss. Each test
 * loads its own UiScene, runs its clock to one frame before an expected change, and then steps
 * until the change happens. Times come from OpeningTimes and PanelAnimation and count from the
 * scene's first frame, so a test has to move forward through the opening in order.
 */
using Rallimor.Frontend;
using Rallimor.Match;
using Rallimor.Platform;
using Rallimor.Shared;
using Rallimor.UI;

namespace Rallimor.Tests.Ui;

public class OpeningPanelTests
{
    [Theory]
    [InlineData(0, 1)]
    [InlineData(4, 7)]
    [InlineData(3, 3)]
    public void TheVersusPanelNamesBothSidesAndThePlaceAndLeavesAfterItsTime(int player, int enemy)
    {
        var s = UiScene.Load(player, enemy);
        var ui = s.Ui;
        Assert.True(UiScene.Visible(ui.PanelParts.startPanel));
        Assert.Equal(s.EnemyEntry.name, ui.PanelParts.vsOpponentText!.Text);
        Assert.Equal(s.PlayerEntry.name, ui.PanelParts.vsPlayerText!.Text);
        Assert.Equal(s.EnemyEntry.town, ui.PanelParts.locationText!.Text);
        Assert.Equal(s.EnemyEntry.region, ui.PanelParts.locationTextTwo!.Text);
        // When both sides choose the same character, the opponent is drawn from the Alt figures
        // and the ordinary enemy figures stay hidden. For 3 against 3, index 3 is therefore
        // expected in vsObjectsEnemiesAlt and nothing in vsObjectsEnemies.
        var opponents = player == enemy ? ui.PanelParts.vsObjectsEnemiesAlt : ui.PanelParts.vsObjectsEnemies;
        var others = player == enemy ? ui.PanelParts.vsObjectsEnemies : ui.PanelParts.vsObjectsEnemiesAlt;
        Assert.Equal(new[] { enemy }, Shown(opponents));
        Assert.Empty(Shown(others));
        Assert.Equal(new[] { player }, Shown(ui.PanelParts.vsObjectsPlayers));

        s.RunToSince(OpeningTimes.Versus - UiScene.Frame);
        Assert.False(ui.startPanelAnim!.GetTrigger(PanelMotion.HideTrigger));
        double gone = s.RunUntil(() => !UiScene.Visible(ui.PanelParts.startPanel), 5);
        // The panel stays visible while its hide animation plays, so it may vanish up to
        // HideSeconds after the versus time, with two frames of slack for stepping.
        Assert.InRange(gone, OpeningTimes.Versus, OpeningTimes.Versus + PanelAnimation.HideSeconds + 2 * UiScene.Frame);
    }

    [Fact]
    public void TheFirstMatchShowsTheTutorialAfterTheVersusPanelForItsTimeAndNoCoinToss()
    {
        var s = UiScene.Load(tutorialSeen: false);
        var ui = s.Ui;
        s.RunToSince(OpeningTimes.Versus - UiScene.Frame);
        Assert.False(UiScene.Visible(ui.PanelParts.tutorialPanel));
        double shown = s.RunUntil(() => UiScene.Visible(ui.PanelParts.tutorialPanel), 1);
        Near.Equal(OpeningTimes.Versus, shown, Near.ClockRounding);
        Assert.True(UiScene.Visible(ui.PanelParts.tutorialText));
        Assert.False(UiScene.Visible(ui.PanelParts.firstToFiveText));

        double tutorialEnds = OpeningTimes.Versus + OpeningTimes.Tutorial;
        s.RunToSince(tutorialEnds - UiScene.Frame);
        Assert.True(UiScene.Visible(ui.PanelParts.tutorialPanel));
        double gone = s.RunUntil(() => !UiScene.Visible(ui.PanelParts.tutorialPanel), 2);
        Assert.InRange(gone, tutorialEnds, tutorialEnds + PanelAnimation.HideSeconds + 2 * UiScene.Frame);
        // Three more seconds give a wrongly scheduled coin toss or serve notice time to appear
        // before the checks that neither did.
        s.Run(3);
        Assert.False(UiScene.Visible(ui.PanelParts.coinTossPanel));
        Assert.False(UiScene.Visible(ui.PanelParts.PrePointInstructions));
        Assert.Equal(State.prePlayerServe, s.Manager.gameState);
    }

    [Fact]
    public void HideTutorialActsOnlyOnAVisiblePanel()
    {
        var s = UiScene.Load(tutorialSeen: false);
        // The tutorial panel is not up yet, so this call must leave the hide trigger unset; a
        // trigger left behind could close the panel as soon as it appeared.
        s.Ui.HideTutorial();
        Assert.False(s.Ui.tutorialPanelAnim!.GetTrigger(PanelMotion.HideTrigger));
        // This moment has to fall inside the tutorial's own time, or the panel would be gone
        // without the call under test.
        s.RunToSince(4.0);
        s.Ui.HideTutorial();
        s.Run(PanelAnimation.HideSeconds + UiScene.Frame);
        Assert.False(UiScene.Visible(s.Ui.PanelParts.tutorialPanel));
    }

    [Fact]
    public void WithoutTheTutorialTheCoinTossPanelComesWhenTheVersusPanelLeaves()
    {
        var s = UiScene.Load();
        s.RunToSince(OpeningTimes.Versus - UiScene.Frame);
        Assert.False(UiScene.Visible(s.Ui.PanelParts.coinTossPanel));
        Near.Equal(OpeningTimes.Versus, s.RunUntil(() => UiScene.Visible(s.Ui.PanelParts.coinTossPanel), 1), Near.ClockRounding);
        Assert.False(UiScene.Visible(s.Ui.PanelParts.tutorialPanel));
    }

    /// <summary>
    /// The last case fixes the boundary: a coin value of exactly 0.5 lands tails, so a tails call
    /// wins the serve.
    /// </summary>
    [Theory]
    [InlineData("HeadsButton", 0.2f, true)]
    [InlineData("HeadsButton", 0.7f, false)]
    [InlineData("TailsButton", 0.7f, true)]
    [InlineData("TailsButton", 0.5f, true)]
    public void TheCoinTossButtonsCallTheTossAndReportTheTouch(string button, float coin, bool playerServes)
    {
        var s = UiScene.Load();
        s.RunToSince(3.5);
        var touch = s.Manager.touchInput!;
        // Queued before the press because the toss takes the next random value drawn.
        s.NextRandomValue(coin);
        s.Host.Down(s.ScreenOf(button));
        s.Step();
        Assert.True(touch.uiButtonTouched);
        // Pressing only marks the touch as belonging to the interface; the toss is called on
        // release, one step later.
        Assert.False(s.Manager.coinTossPressed);
        s.Host.Up();
        s.Step();
        double pressed = s.Since;
        // The audio log stamps sounds with absolute game time, while RunUntil returns seconds
        // since the first frame, so both clocks are kept.
        double pressedAt = s.Now;
        Assert.True(s.Manager.coinTossPressed);
        Assert.Equal(playerServes, s.Manager.playerToStart);
        Assert.Equal(new[] { pressedAt }, s.Host.Audio.Played.Where(p => p.Clip == "uiButton").Select(p => p.GameTime));
        double hidden = s.RunUntil(() => !UiScene.Visible(s.Ui.PanelParts.coinTossPanel), 2);
        Assert.InRange(hidden - pressed, 0.5, 0.5 + PanelAnimation.HideSeconds + 2 * UiScene.Frame);
    }

    /// <summary>
    /// Returns the indices of the visible figures, with null entries counted as hidden. Comparing
    /// the whole array proves that the right figure shows and that no other does.
    /// </summary>
    private static int[] Shown(SceneObject?[] figures)
        => Enumerable.Range(0, figures.Length).Where(i => UiScene.Visible(figures[i])).ToArray();
}
