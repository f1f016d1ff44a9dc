/*
 * Checks when the item meter and its one-time hint are shown, and that the pause panel opens and
 * closes. A call to itemMeterShow starts the hint if it is still pending, whichever value is
 * passed, unless the match is decided. The hint appears after half a second and, once over, stores
 * itemTutorial and clears showItemTutorial.
 */
using Rallimor.Frontend;
using Rallimor.Shared;

namespace Rallimor.Tests.Ui;

public class ItemMeterShowTests
{
    [Theory]
    [InlineData(State.winPlayer)]
    [InlineData(State.winEnemy)]
    public void AfterTheMatchIsDecidedTheMeterIsNotShownAndTheHintDoesNotStart(State state)
    {
        var s = UiScene.Load();
        s.Manager.ForceState(state);
        s.Ui.itemMeterShow(true);
        // Seven seconds outlast the hint's whole course of about six, so the missing key shows
        // that it never began.
        s.Run(7);
        Assert.False(UiScene.Visible(s.Ui.HudParts.itemMeter));
        Assert.False(s.Prefs.HasKey(PrefKeys.itemTutorial));
        Assert.True(s.Manager.showItemTutorial);
    }

    [Fact]
    public void HidingTheMeterWithTheHintPendingStillRunsTheHint()
    {
        var s = UiScene.Load();
        s.Ui.itemMeterShow(false);
        s.Run(0.5 - UiScene.Frame);
        Assert.False(UiScene.Visible(s.Ui.HudParts.itemMeterTutorialImage));
        s.Step();
        Assert.True(UiScene.Visible(s.Ui.HudParts.itemMeterTutorialImage));
        // Brings the total to six seconds, by when the hint is gone and recorded as seen.
        s.Run(5.5);
        Assert.False(UiScene.Visible(s.Ui.HudParts.itemMeterTutorialImage));
        Assert.Equal(PrefKeys.True, s.Prefs.GetString(PrefKeys.itemTutorial, ""));
        Assert.False(s.Manager.showItemTutorial);
    }

    [Fact]
    public void ShowingTheMeterTriggersItsAnimationAndFillsTheBar()
    {
        // With the hint stored as seen, the meter shows without its image.
        var s = UiScene.Load(stored: (PrefKeys.itemTutorial, PrefKeys.True));
        s.Ui.itemMeterShow(true);
        Assert.True(UiScene.Visible(s.Ui.HudParts.itemMeter));
        Assert.True(s.Ui.itemMeterAnim!.GetTrigger("triggerShow"));
        Assert.Equal(1f, s.Ui.HudParts.itemMeterFill!.FillAmount);
        s.Run(1);
        Assert.False(UiScene.Visible(s.Ui.HudParts.itemMeterTutorialImage));
        s.Ui.itemMeterShow(false);
        Assert.False(UiScene.Visible(s.Ui.HudParts.itemMeter));
    }

    [Fact]
    public void ThePausePanelComesAndGoes()
    {
        var s = UiScene.Load();
        s.Ui.Pause(true);
        Assert.True(UiScene.Visible(s.Ui.EndPanelParts.pausePanel));
        s.Ui.Pause(false);
        s.Run(PanelAnimation.HideSeconds + 2 * UiScene.Frame);
        Assert.False(UiScene.Visible(s.Ui.EndPanelParts.pausePanel));
    }
}
