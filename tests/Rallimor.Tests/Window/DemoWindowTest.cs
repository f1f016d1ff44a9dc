using Rallimor.Desktop.Hosting;
using Xunit.Abstractions;

namespace Rallimor.Tests.Window;

/// <summary>
/// Opens the real window on the demo scene for a few hundred frames, writes a screenshot and looks at what was
/// drawn: the pitch, the ball's trail and the bursts in the side colour, the outlined title, the buttons.
/// Needs a display: without one it fails in CI and passes with a note elsewhere.
/// </summary>
public sealed class DemoWindowTest(ITestOutputHelper output)
{
    private static readonly TimeSpan Timeout = TimeSpan.FromMinutes(2);

    [Fact]
    public void DemoSceneDrawsItsParts()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Assert.False(Environment.GetEnvironmentVariable("CI") == "true", "No DISPLAY for the window test: " + DesktopProgram.XvfbHint + ".");
            output.WriteLine("Window test not run: no DISPLAY. To run it, " + DesktopProgram.XvfbHint + ".");
            return;
        }
        Assert.True(File.Exists(DesktopProgram.DllPath()), $"The desktop program is not built at {DesktopProgram.DllPath()}.");
        string dir = Path.Combine(Path.GetTempPath(), "rallimor-window-" + Guid.NewGuid().ToString("N"));
        string shot = Path.Combine(dir, "demo.png");
        try
        {
            var run = DesktopProgram.Run(new[]
            {
                "--frames", "300", "--screenshot", shot, "--prefs", Path.Combine(dir, "prefs.json"), "--mute", "--scene", "demo", "--seed", "7",
            }, Timeout);
            output.WriteLine(run.Output);
            output.WriteLine(run.Errors);
            Assert.False(run.TimedOut, "The desktop program did not finish within " + Timeout + ".");
            Assert.Equal(0, run.ExitCode);
            Assert.True(File.Exists(shot), "No screenshot was written.");
            Check(new ScreenshotProbe(PngImage.Load(shot)));
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
        }
    }

    private void Check(ScreenshotProbe probe)
    {
        // The pitch: grass in the open parts of both halves.
        Assert.InRange(probe.Share(new(140, 760, 200, 100), ScreenshotProbe.IsGrass), 0.8, 1.0);
        Assert.InRange(probe.Share(new(140, 1150, 200, 80), ScreenshotProbe.IsGrass), 0.6, 1.0);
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
