using Rallimor.Drivers;
using Rallimor.Frontend;
using Rallimor.Shared;
using Rallimor.UI;

namespace Rallimor.Tests.Ui;

/// <summary>
/// The match's panels come one at a time: through a whole match (versus panel, the tutorial or the coin toss and
/// its serve notice, the points with their score cards and, in the first match, the tutorial's second card, a
/// pause over a score card and one mid-rally, the chat and the end panel) no two are up together. A panel on
/// its way out may still shrink under the next.
/// </summary>
public class OnePanelTests
{
    [Theory]
    [InlineData(true, 1001)]
    [InlineData(false, 1102)]
    public void NoTwoPanelsAreUpAtOnceThroughAWholeMatch(bool firstMatch, int seed)
    {
        var stored = new List<(string, object)> { (PrefKeys.playerChosen, 0), (PrefKeys.enemyChosen, 1), (PrefKeys.singleGame, PrefKeys.True) };
        if (!firstMatch) stored.Add((PrefKeys.tutorial, PrefKeys.True));
        var run = MatchRun.Start(seed, stored.ToArray());
        var ui = run.Host.Get<GameUI>();
        var panels = new[]
        {
            ui.PanelParts.startPanel, ui.PanelParts.tutorialPanel, ui.PanelParts.coinTossPanel, ui.PanelParts.PrePointInstructions, ui.PanelParts.InGameScore, ui.EndPanelParts.chatPanel,
            ui.EndPanelParts.pausePanel, ui.EndPanelParts.inGamePanel,
        };
        var together = new SortedSet<string>();
        var seen = new HashSet<string>();
        bool pausedOverScore = false, pausedInRally = false;
        bool Check()
        {
            var up = panels.Where(PanelMotion.IsStaying).Select(p => p!.Name).ToArray();
            seen.UnionWith(up);
            for (int i = 0; i < up.Length; i++)
                for (int j = i + 1; j < up.Length; j++)
                    together.Add($"{up[i]} + {up[j]}");
            var match = run.Match;
            bool pauseFree = !match.paused && !PanelMotion.IsVisible(ui.EndPanelParts.pausePanel);
            if (!pausedOverScore && pauseFree && PanelMotion.IsStaying(ui.PanelParts.InGameScore))
            {
                run.Host.Click("pauseButton");
                pausedOverScore = true;
            }
            else if (pausedOverScore && !pausedInRally && pauseFree && match.gameState == State.turnEnemy && run.Stats.hitCount > 2)
            {
                run.Host.Click("pauseButton");
                pausedInRally = true;
            }
            return false;
        }

        Assert.True(run.PlayUntil(() => Check() || run.Decided, MatchRun.Timeout));
        run.PlayUntil(Check, MatchRun.EndPanelWait);

        Assert.True(pausedOverScore && pausedInRally, "the pauses were not made");
        string[] opening = firstMatch ? ["coinTossPanel", "PrePointInstructions"] : ["tutorialPanel"];
        Assert.Equal(panels.Select(p => p!.Name).Except(opening).Order(), seen.Order());
        Assert.Empty(together);
    }
}
