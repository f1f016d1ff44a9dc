using Xunit.Abstractions;

namespace Rallimor.Tests.Window;

/// <summary>
/// Runs the desktop program in a window with its own preferences file, has it write a screenshot at its last
/// frame, checks that it saved the preferences on the way out and hands the picture back. Frames are fixed steps,
/// so the picture shows the same moment however busy the machine is. Without a display it fails in CI and skips
/// the test elsewhere.
/// </summary>
public static class WindowShot
{
    /// <summary>The window tests run one at a time: side by side they slow each other's frames (each one's
    /// moments are fixed steps, but its time limit is real).</summary>
    public const string Collection = "window";

    private static readonly TimeSpan Timeout = TimeSpan.FromMinutes(2);

    /// <summary>The screenshot of a run with <paramref name="arguments"/>, the preferences file holding
    /// <paramref name="prefsJson"/>.</summary>
    public static ScreenshotProbe Take(ITestOutputHelper output, string prefsJson, params string[] arguments)
        => Take(output, prefsJson, savesPreferences: true, arguments);

    /// <param name="savesPreferences">False for a run that must leave the preferences file exactly as written.</param>
    public static ScreenshotProbe Take(ITestOutputHelper output, string prefsJson, bool savesPreferences, params string[] arguments)
    {
        DesktopProgram.RequireDisplay();
        if (DesktopProgram.ReleaseFolder is null)
            Assert.True(File.Exists(DesktopProgram.DllPath()), $"The desktop program is not built at {DesktopProgram.DllPath()}.");
        string dir = Path.Combine(Path.GetTempPath(), "rallimor-window-" + Guid.NewGuid().ToString("N"));
        string shot = Path.Combine(dir, "shot.png");
        string prefs = Path.Combine(dir, "prefs.json");
        try
        {
            Directory.CreateDirectory(dir);
            File.WriteAllText(prefs, prefsJson);
            var run = DesktopProgram.Run(arguments.Concat(new[] { "--screenshot", shot, "--prefs", prefs, "--mute" }), Timeout);
            output.WriteLine(run.Output);
            output.WriteLine(run.Errors);
            Assert.False(run.TimedOut, "The desktop program did not finish within " + Timeout + ".");
            Assert.Equal(0, run.ExitCode);
            Assert.True(File.Exists(shot), "No screenshot was written.");
            // Saving swaps a new file in and keeps the one written here as the backup.
            Assert.Equal(savesPreferences, File.Exists(prefs + ".bak"));
            if (!savesPreferences) Assert.Equal(prefsJson, File.ReadAllText(prefs));
            return new ScreenshotProbe(PngImage.Load(shot));
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
        }
    }

    /// <summary>A shot of a match the auto-player plays from <paramref name="prefsJson"/>. The serve notice and the
    /// score panel stand over the court for a few seconds at a time: a shot that catches one is taken again a few
    /// seconds later.</summary>
    public static ScreenshotProbe MatchClearOfPanels(ITestOutputHelper output, string prefsJson)
    {
        foreach (int frames in new[] { 600, 780, 960 })
        {
            var probe = Take(output, prefsJson, "--scene", "gameScreen", "--autoplay", "--frames", frames.ToString(), "--seed", "5");
            if (!PanelOverCourt(probe)) return probe;
            output.WriteLine($"a panel stood over the court at frame {frames}");
        }
        Assert.Fail("Every shot caught a panel over the court.");
        throw new InvalidOperationException();
    }

    /// <summary>A panel's parchment over the middle of the court, where the serve notice and the score panel stand.</summary>
    private static bool PanelOverCourt(ScreenshotProbe probe)
        => probe.Share(ScreenshotProbe.CanvasRect(new(0, 200, 560, 260)), ScreenshotProbe.IsParchment) > 0.3;
}
