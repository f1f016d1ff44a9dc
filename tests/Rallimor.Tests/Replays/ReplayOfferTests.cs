/*
 * Plays a match to its end panel and checks the replay button there: that it overlaps no other
 * visible element, and that one click leaves one request with the recorder. A second test opens
 * the same panel in a host that was never told to record, and expects no button.
 */
using Rallimor.Platform;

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
        foreach (var element in panel.GetComponentsInChildren<UIElement>())
        {
            var r = element.CanvasRect;
            // Anything this large counts as the panel's background, which lies under the button by
            // design and would fail the overlap check.
            bool backdrop = r.Width >= 900 && r.Height >= 1300;
            // The button's own elements, its direct children and hidden elements are skipped too.
            if (backdrop || element.Owner == button.Owner || element.Owner.Parent == button.Owner || !element.Owner.ActiveInHierarchy) continue;
            Assert.False(Overlap(button.CanvasRect, element.CanvasRect), $"the button covers {element.Owner.Name}");
        }

        Assert.False(recorder.WatchRequested);
        host.Click(Names.Objects.ReplayButton);
        // Taking the request also clears it, so one click cannot start the replay twice.
        Assert.True(recorder.TakeWatchRequest());
        Assert.False(recorder.TakeWatchRequest());
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that only share an edge do not overlap: one
    /// spanning 0 to 10 and one starting at 10 are clear of each other.
    /// </summary>
    private static bool Overlap((float X, float Y, float Width, float Height) a, (float X, float Y, float Width, float Height) b)
        => a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;

    [Fact]
    public void NoReplayNoButton()
    {
        var host = new HeadlessHost(3, Match.MatchScene.Store(new MemoryPreferences(), (PrefKeys.tutorial, PrefKeys.True)));
        host.LoadScene(Names.Scenes.GameScreen);
        host.Get<GameUI>().inGamePanel!.SetActive(true);
        host.Step();
        Assert.Null(host.Find(Names.Objects.ReplayButton));
    }
}
