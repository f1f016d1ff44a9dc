using Rallimor.Desktop.Art;
using Rallimor.Scenes;
using Raylib_cs;
using Xunit.Abstractions;

namespace Rallimor.Tests.Window;

/// <summary>
/// Opens the real window on a match of tamsel against tamsel and looks at the picture: the player's portrait in
/// the usual green, the opponent's in the alternate's turned colours, and the opponent's figure in the top half
/// wearing them too. Needs a display: without one it fails in CI and is skipped elsewhere.
/// </summary>
[Collection(WindowShot.Collection)]
public sealed class MirrorMatchWindowTest(ITestOutputHelper output)
{
    private const int Character = (int)Rallimor.Shared.Character.tamsel;

    private static float Hue((byte R, byte G, byte B) c) => Tone.Hsv(new Color(c.R, c.G, c.B, (byte)255)).Hue;
    private static float Saturation((byte R, byte G, byte B) c) => Tone.Hsv(new Color(c.R, c.G, c.B, (byte)255)).Saturation;
    private static bool IsGreen((byte R, byte G, byte B) c) => Saturation(c) > 0.3f && Hue(c) is > 90f and < 160f;
    // The usual green turned by the alternate's hue turn lands among the violets.
    private static bool IsTurned((byte R, byte G, byte B) c) => Saturation(c) > 0.3f && Hue(c) is > 240f and < 310f;

    [SkippableFact]
    public void TheOpponentWearsTheAlternateColoursInItsPortraitAndOnTheCourt()
    {
        string prefs = $$"""
            { "tutorial": "true", "itemTutorial": "true", "singleGame": "true",
              "playerChosen": {{Character}}, "enemyChosen": {{Character}} }
            """;
        Check(WindowShot.MatchClearOfPanels(output, prefs));
    }

    private void Check(ScreenshotProbe probe)
    {

        var enemyPortrait = ScreenshotProbe.CanvasRect(new(-465, MatchHudBuilder.TopRow, 110, 110));
        var playerPortrait = ScreenshotProbe.CanvasRect(new(-465, MatchHudBuilder.BottomRow, 110, 110));
        (int Green, int Turned) Colours(ScreenshotProbe.Box box) => (probe.Count(box, IsGreen), probe.Count(box, IsTurned));
        var enemy = Colours(enemyPortrait);
        var player = Colours(playerPortrait);
        output.WriteLine($"portraits (green, turned): opponent {enemy}, player {player}");
        Assert.True(player.Green > 3 * player.Turned && player.Green > 500, "The player's portrait is not in the usual green.");
        Assert.True(enemy.Turned > 3 * enemy.Green && enemy.Turned > 500, "The opponent's portrait is not in the alternate colours.");

        // Over the court's grass in the opponent's half, the turned colours come from its outfit (and its ball, when
        // it has just struck; the player's half is left out, as that ball may be flying through it).
        int top = probe.Count(new(120, 260, 840, 560), IsTurned);
        output.WriteLine($"turned-colour pixels in the top half: {top}");
        Assert.True(top > 800, "No figure in the alternate colours in the top half.");
    }
}
