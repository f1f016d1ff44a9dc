using Rallimor.Scenes;
using Xunit.Abstractions;

namespace Rallimor.Tests.Window;

/// <summary>
/// Opens the real window on the demo scene for a few hundred frames, writes a screenshot and looks at what was
/// drawn: the pitch and its lines, the ball's trail and the bursts in the side colour, the outlined title, the
/// buttons; and that the preferences were saved on the way out.
/// Needs a display: without one it fails in CI and is skipped elsewhere.
/// </summary>
[Collection(WindowShot.Collection)]
public sealed class DemoWindowTest(ITestOutputHelper output)
{
    [SkippableFact]
    public void DemoSceneDrawsItsParts()
    {
        Check(WindowShot.Take(output, "{}", "--frames", "300", "--scene", "demo", "--seed", "7"));
    }

    private void Check(ScreenshotProbe probe)
    {
        // The pitch: grass in the open parts of both halves.
        Assert.InRange(probe.Share(new(140, 760, 200, 100), ScreenshotProbe.IsGrass), 0.8, 1.0);
        Assert.InRange(probe.Share(new(140, 1150, 200, 80), ScreenshotProbe.IsGrass), 0.6, 1.0);
        // The court's lines: the centre line of the player's half, light on the grass.
        int line = probe.Count(new(528, 980, 24, 200), ScreenshotProbe.IsLight);
        output.WriteLine($"light pixels on the centre line: {line}");
        Assert.True(line > 150, "The court's centre line is missing.");
        // The net: dark cords across the middle.
        Assert.True(probe.Count(new(120, 885, 840, 30), ScreenshotProbe.IsDark) > 50, "No net across the middle.");
        // The ball's trail and the bursts, in the demo's side colour, over the court; left out are the figure and the
        // interface pieces of similar colours (coin and pips).
        int sideColoured = probe.Count(new(60, 230, 960, 1350), ScreenshotProbe.IsSideColour,
            new ScreenshotProbe.Box(60, 430, 560, 100), new ScreenshotProbe.Box(560, 1100, 340, 480));
        output.WriteLine($"side-coloured pixels over the court: {sideColoured}");
        Assert.True(sideColoured >= 20, $"Only {sideColoured} pixels in the side colour: no trail or burst drawn.");
        // The title: light letters with a dark outline.
        var title = ScreenshotProbe.CanvasRect(DemoSceneBuilder.TitleRect);
        Assert.True(probe.Count(title, ScreenshotProbe.IsLight) > 300, "The title's letters are missing.");
        Assert.True(probe.Count(title, ScreenshotProbe.IsDark) > 200, "The title's outline is missing.");
        // The button: its gold rim, on the parchment panel.
        var button = ScreenshotProbe.CanvasRect(DemoSceneBuilder.ButtonRect);
        Assert.True(probe.Count(button, ScreenshotProbe.IsGold) > 100, "The button's rim is missing.");
        Assert.True(probe.Count(new(60, 1650, 300, 40), ScreenshotProbe.IsParchment) > 500, "The panel's parchment is missing.");
    }
}
