using Rallimor.Frontend;
using Rallimor.Hosting;
using Rallimor.Platform;
using Rallimor.Shared;
using Rallimor.UI;

namespace Rallimor.Tests.Replays;

/// <summary>The end panel offers the match just played: a small button clear of everything else on the panel,
/// shown only once the replay exists, whose click asks the host to play it.</summary>
public class ReplayOfferTests
{
    [Fact]
    public void TheEndPanelOffersTheReplayOfTheMatchJustPlayed()
    {
        var live = RecordedMatch.Play(player: 5, enemy: 2, seed: 19, seconds: float.PositiveInfinity);
        var host = live.Host;
        var recorder = host.Recorder!;
        Assert.NotNull(recorder.LastReplay);
        host.RunFor(2f);

        var button = host.Find(Names.Objects.ReplayButton)!.GetComponent<UIButton>()!;
        var panel = host.Find(Names.Objects.InGamePanel)!;
        // Clear of everything else shown, the panel's own lines and buttons and the HUD around it (the advert
        // sign above the panel), by a gap; and inside the panel's frame.
        var hudSign = host.Find("adCountWood")!;
        Assert.True(hudSign.ActiveInHierarchy);
        foreach (var element in host.Engine.Scene.Roots.SelectMany(r => r.GetComponentsInChildren<UIElement>()))
        {
            var r = element.CanvasRect;
            bool backdrop = r.Width >= 900 && r.Height >= 1300;
            if (backdrop || element.Owner == button.Owner || element.Owner.Parent == button.Owner || !element.Owner.ActiveInHierarchy) continue;
            Assert.True(Gap(button.CanvasRect, element.CanvasRect) >= MinGap, $"the button is {Gap(button.CanvasRect, element.CanvasRect)} px from {element.Owner.Name}");
        }
        var inner = panel.GetComponentsInChildren<UIElement>().Select(e => e.CanvasRect)
            .Single(r => r.Width >= 900 && r.Width < UIElement.CanvasWidth && r.Height >= 1300);
        var b = button.CanvasRect;
        Assert.True(b.X >= inner.X + PanelFrame && b.X + b.Width <= inner.X + inner.Width - PanelFrame
            && b.Y >= inner.Y + PanelFrame && b.Y + b.Height <= inner.Y + inner.Height - PanelFrame, "the button is on the panel's frame");

        Assert.False(recorder.WatchRequested);
        host.Click(Names.Objects.ReplayButton);
        Assert.True(recorder.TakeWatchRequest());
        Assert.False(recorder.TakeWatchRequest());
    }

    /// <summary>Canvas pixels kept between the button and anything else shown, and the panel's frame width.</summary>
    private const float MinGap = 20f, PanelFrame = 40f;

    // The larger of the horizontal and vertical gaps between two boxes; not above zero where they overlap.
    private static float Gap((float X, float Y, float Width, float Height) a, (float X, float Y, float Width, float Height) b)
        => MathF.Max(MathF.Max(b.X - (a.X + a.Width), a.X - (b.X + b.Width)), MathF.Max(b.Y - (a.Y + a.Height), a.Y - (b.Y + b.Height)));

    [Fact]
    public void NoReplayNoButton()
    {
        var host = new HeadlessHost(3, Match.MatchScene.Store(new MemoryPreferences(), (PrefKeys.tutorial, PrefKeys.True)));
        host.LoadScene(Names.Scenes.GameScreen);
        host.Get<GameUI>().EndPanelParts.inGamePanel!.SetActive(true);
        host.Step();
        Assert.Null(host.Find(Names.Objects.ReplayButton));
    }
}
