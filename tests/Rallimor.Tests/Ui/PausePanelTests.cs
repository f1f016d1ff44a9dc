/*
 * Checks how pausing treats the coin-toss panel: it is hidden with the pause, restored by the
 * resume if it is still wanted, and held back if it falls due meanwhile. The tests call
 * TogglePause on the manager directly, and the same call both pauses and resumes.
 */
namespace Rallimor.Tests.Ui;

public class PausePanelTests
{
    [Fact]
    public void ThePauseTucksTheCoinTossAwayAndASecondEscapeBringsItBack()
    {
        var s = UiScene.Load();
        s.RunToSince(3.5);
        // Taken before the pause, since ScreenOf throws once the button can no longer be found.
        // Tapping the same point later shows that the button is back in its place and takes input.
        var heads = s.ScreenOf("HeadsButton");

        s.Manager.TogglePause();
        Assert.False(UiScene.Visible(s.Ui.PanelParts.coinTossPanel));
        Assert.True(UiScene.Visible(s.Ui.EndPanelParts.pausePanel));
        s.Step(64);
        Assert.Null(s.Host.Find("HeadsButton"));

        s.Manager.TogglePause();
        Assert.False(s.Manager.paused);
        Assert.True(UiScene.Visible(s.Ui.PanelParts.coinTossPanel));
        s.Step(30);
        Assert.False(UiScene.Visible(s.Ui.EndPanelParts.pausePanel));
        s.Host.Tap(heads);
        s.Step(2);
        Assert.True(s.Manager.coinTossPressed);
    }

    [Fact]
    public void ACoinTossDueWhileThePauseSettlesWaitsForTheResume()
    {
        var s = UiScene.Load();
        s.RunToSince(2.7);
        s.Manager.TogglePause();
        s.Step(64);
        Assert.Equal(0f, s.Host.Engine.Time.TimeScale);
        Assert.False(UiScene.Visible(s.Ui.PanelParts.coinTossPanel));

        s.Manager.TogglePause();
        // No frame runs after the resume, so TogglePause itself has to bring up the waiting panel.
        Assert.True(UiScene.Visible(s.Ui.PanelParts.coinTossPanel));
    }

    [Fact]
    public void APanelClosedDuringThePauseStaysClosed()
    {
        var s = UiScene.Load();
        s.RunToSince(3.5);
        s.Manager.TogglePause();
        s.Ui.PanelHide();
        s.Manager.TogglePause();
        // Thirty frames, about 0.47 s, would expose a panel that came back late.
        s.Step(30);
        Assert.False(UiScene.Visible(s.Ui.PanelParts.coinTossPanel));
    }
}
