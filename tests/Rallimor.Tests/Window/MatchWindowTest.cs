using Rallimor.Scenes;
using Rallimor.Shared;
using Xunit.Abstractions;

namespace Rallimor.Tests.Window;

/// <summary>
/// Opens the real window on a match that the auto-player plays for a few hundred frames and looks at the last
/// one: the court's grass on both sides of the net, the opponent's figure in the top half, the player's in the
/// bottom half, and the HUD's score line and health bars. Needs a display: without one it fails in CI and is
/// skipped elsewhere.
/// </summary>
[Collection(WindowShot.Collection)]
public sealed class MatchWindowTest(ITestOutputHelper output)
{
    private const int PlayerCharacter = (int)Character.brekkan;
    // The snowy arena puts nothing dark on the court itself (its hazards are a bolt of light and a snowball), so
    // the dark pixels of each half are the figures' outlines.
    private const int EnemyCharacter = (int)Character.skathra;
    /// <summary>The court between its side lines, on the canvas.</summary>
    private const float CourtLeft = 120, CourtWidth = 840;
    /// <summary>Below the top HUD row and above the bottom one.</summary>
    private const float HalfTop = 260, HalfBottom = 1700;
    /// <summary>Rows either side of the net left out of both halves.</summary>
    private const float NetMargin = 40;

    [SkippableFact]
    public void AMatchDrawsTheCourtBothCharactersAndTheHud()
    {
        string prefs = $$"""
            { "tutorial": "true", "itemTutorial": "true", "singleGame": "true",
              "playerChosen": {{PlayerCharacter}}, "enemyChosen": {{EnemyCharacter}} }
            """;
        Check(WindowShot.MatchClearOfPanels(output, prefs));
    }

    private void Check(ScreenshotProbe probe)
    {
        // The camera follows the ball a little, so the net is found as the court row with the most dark cords.
        float net = NetRow(probe);
        output.WriteLine($"net at canvas row {net}");
        Assert.InRange(net, 700, 1220);
        var top = new ScreenshotProbe.Box(CourtLeft, HalfTop, CourtWidth, net - NetMargin - HalfTop);
        var bottom = new ScreenshotProbe.Box(CourtLeft, net + NetMargin, CourtWidth, HalfBottom - net - NetMargin);

        // The court: grass over most of both halves.
        Assert.InRange(probe.Share(top, ScreenshotProbe.IsGrass), 0.5, 1.0);
        Assert.InRange(probe.Share(bottom, ScreenshotProbe.IsGrass), 0.5, 1.0);

        // The figures: their dark outlines, and the player's own side colour, each in its own half.
        int enemyOutline = probe.Count(top, ScreenshotProbe.IsDark);
        int playerOutline = probe.Count(bottom, ScreenshotProbe.IsDark);
        int playerColoured = probe.Count(bottom, ScreenshotProbe.Near(GameScreenBuilder.LevelColors[PlayerCharacter]));
        output.WriteLine($"dark pixels: top {enemyOutline}, bottom {playerOutline}; player-coloured in the bottom half {playerColoured}");
        Assert.True(enemyOutline > 400, $"Only {enemyOutline} dark pixels in the top half: no opponent drawn.");
        Assert.True(playerOutline > 400, $"Only {playerOutline} dark pixels in the bottom half: no player drawn.");
        Assert.True(playerColoured > 150, $"Only {playerColoured} pixels in the player's colour in the bottom half.");

        // The HUD: the gold score line at the top, the red health bars of both sides.
        int scoreGold = probe.Count(ScreenshotProbe.CanvasRect(new(0, MatchHudBuilder.TopRow + 10, 340, 150)), ScreenshotProbe.IsGold);
        output.WriteLine($"gold pixels in the score line: {scoreGold}");
        Assert.True(scoreGold > 500, $"Only {scoreGold} gold pixels where the score line stands.");
        foreach (float row in new[] { MatchHudBuilder.TopRow, MatchHudBuilder.BottomRow })
        {
            int red = probe.Count(ScreenshotProbe.CanvasRect(new(-275, row + 22, 242, 32)), ScreenshotProbe.Near(MatchHudBuilder.HealthColor));
            Assert.True(red > 300, $"Only {red} pixels of the health bar at canvas row {row}.");
        }
    }

    /// <summary>The canvas row of the court's middle part with the most dark pixels.</summary>
    private static float NetRow(ScreenshotProbe probe)
    {
        const float band = 6;
        float best = 0;
        int most = -1;
        for (float y = 500; y < 1420; y += band)
        {
            int dark = probe.Count(new(CourtLeft, y, CourtWidth, band), ScreenshotProbe.IsDark);
            if (dark > most) (best, most) = (y, dark);
        }
        return best;
    }
}
