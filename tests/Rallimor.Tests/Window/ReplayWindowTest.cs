using Rallimor.Platform;
using Rallimor.Tests.Replays;
using Xunit.Abstractions;

namespace Rallimor.Tests.Window;

/// <summary>
/// Opens the real window on a recorded match with --replay and looks at its last frame: the court is drawn, the
/// progress strip below the match is filled as far as the match has been watched and no further, its text is
/// there; and the preferences file was neither read into progress nor written. Needs a display: without one it
/// fails in CI and is skipped elsewhere.
/// </summary>
public sealed class ReplayWindowTest(ITestOutputHelper output) : ScratchFolderTest
{
    [Fact]
    public void TheProgramRefusesABadReplayFileWithItsReasonAndExitCodeTwo()
    {
        string file = Path.Combine(CreatedFolder, "bad" + ReplayFile.Extension);
        File.WriteAllText(file, "not a replay");
        var run = DesktopProgram.Run(new[] { "--replay", file }, TimeSpan.FromMinutes(1));
        Assert.Equal(2, run.ExitCode);
        Assert.Contains($"{file} is not a Rallimor replay.", run.Output + run.Errors);
    }

    [SkippableFact]
    public void AReplayPlaysInTheWindowWithItsProgressStrip()
    {
        var live = RecordedMatch.Play(player: 1, enemy: 0, seed: 8, seconds: 70f, new ReplayShelf(Folder, new RecordingLog()));
        string file = live.Host.Recorder!.LastFile!;
        var probe = WindowShot.Take(output, """{ "careerMoney": 7 }""", savesPreferences: false, "--replay", file, "--frames", "480").ForReplay();

        Assert.InRange(probe.Share(new(60, 1000, 960, 600), ScreenshotProbe.IsGrass), 0.3, 1.0);
        // 480 window frames, past the pause: at least 8 s of a match of over 70 s, and at most 48 s however slow the
        // window's frames are (each is capped at 0.1 s), so the strip is filled over its first part only.
        // The strip's band starts at the canvas's bottom edge, 1920.
        var track = new ScreenshotProbe.Box(30, 1938, 1020, 12);
        double watched = probe.Share(track with { Width = 100 }, ScreenshotProbe.IsGold);
        double ahead = probe.Share(track with { X = 900, Width = 150 }, ScreenshotProbe.IsGold);
        output.WriteLine($"gold on the strip: {watched:0.00} watched, {ahead:0.00} ahead");
        Assert.True(watched > 0.8, "The progress strip is not filled where the match was watched.");
        Assert.True(ahead < 0.1, "The progress strip is filled ahead of the match.");
        Assert.True(probe.Count(new(30, 1962, 430, 48), ScreenshotProbe.IsLight) > 100, "The replay's time is not written.");
    }
}
