using System.Diagnostics;
using System.Runtime.InteropServices;
using Rallimor.Frontend;
using Rallimor.Hosting;
using Rallimor.Match;
using Rallimor.Platform;
using Xunit.Abstractions;

namespace Rallimor.Tests.Window;

/// <summary>
/// The desktop program in a match the auto-player plays, sent a signal to end (as a logout, a shutdown or
/// Ctrl+C would) mid-match, or losing its X display (a display server of its own, stopped under it): it must
/// leave as closing the window does, within a few seconds and with exit code 0,
/// storing the gems of the match as QUIT does and writing the match's replay. The replay, played headless to
/// its end, shows the gems the window showed last; the stored count must be that one. Needs a display: without
/// one it fails in CI and passes with a note elsewhere.
/// </summary>
[Collection(WindowShot.Collection)]
public sealed class EndSignalWindowTest(ITestOutputHelper output) : IDisposable
{
    private const int Terminate = 15, Interrupt = 2, HangUp = 1, DisplayLost = 0;
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "rallimor-signal-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    [SkippableTheory]
    [InlineData(Terminate)]
    [InlineData(Interrupt)]
    [InlineData(HangUp)]
    [InlineData(DisplayLost)]
    public async Task AnEndFromOutsideMidMatchStoresTheMatchGemsAndWritesItsReplay(int signal)
    {
        DesktopProgram.RequireDisplay();
        Directory.CreateDirectory(_dir);
        using var display = signal == DisplayLost ? OwnDisplay() : null;
        var environment = new Dictionary<string, string> { ["XDG_CACHE_HOME"] = Path.Combine(_dir, "cache") };
        if (display is not null) environment["DISPLAY"] = display.Name;
        string prefs = Path.Combine(_dir, JsonPreferences.FileName);
        File.WriteAllText(prefs, """
            { "tutorial": "true", "itemTutorial": "true", "singleGame": "true", "playerChosen": 2, "enemyChosen": 5, "careerMoney": 0 }
            """);
        using var game = DesktopProgram.Start(new[] { "--prefs", prefs, "--scene", "gameScreen", "--autoplay", "--mute", "--seed", "3" }, environment);
        var errors = game.StandardError.ReadToEndAsync();
        var said = game.StandardOutput.ReadToEndAsync();
        // Long enough for the coin toss and a few strokes, however slow the display.
        await Task.Delay(TimeSpan.FromSeconds(20));
        Assert.False(game.HasExited, "The game ended before the signal.");
        if (display is not null) display.Server.Kill();
        else Assert.Equal(0, kill(game.Id, signal));
        var signalled = Stopwatch.StartNew();
        bool ended = game.WaitForExit(TimeSpan.FromSeconds(20));
        if (!ended) game.Kill(entireProcessTree: true);
        output.WriteLine($"ended {signalled.Elapsed.TotalSeconds:0.00} s after signal {signal}");
        output.WriteLine(await said);
        output.WriteLine(await errors);
        Assert.True(ended, "The game did not end after the signal.");
        Assert.Equal(0, game.ExitCode);

        var replays = Directory.GetFiles(Path.Combine(_dir, "replays"), "*" + ReplayFile.Extension);
        var host = HeadlessHost.ForReplay(Assert.Single(replays));
        Assert.True(host.RunReplay(), "The replay did not play as recorded.");
        int shown = host.Get<GameStats>().careerMoney;
        var stored = new JsonPreferences(new RecordingLog(), prefs).GetInt(PrefKeys.careerMoney);
        output.WriteLine($"gems shown last {shown}, stored {stored}");
        Assert.True(shown > 0, "No gems were earned before the signal: the match had not got under way.");
        Assert.Equal(shown, stored);
    }

    private sealed record Display(string Name, Process Server) : IDisposable
    {
        public void Dispose()
        {
            if (!Server.HasExited) Server.Kill();
            Server.WaitForExit();
            Server.Dispose();
        }
    }

    /// <summary>A virtual display server of this test's own, on a free display number.</summary>
    private static Display OwnDisplay()
    {
        int number = Enumerable.Range(150, 100).First(n => !File.Exists($"/tmp/.X{n}-lock") && !File.Exists($"/tmp/.X11-unix/X{n}"));
        var server = Process.Start(new ProcessStartInfo("Xvfb") { ArgumentList = { $":{number}", "-screen", "0", "1280x1024x24", "-nolisten", "tcp" } })
            ?? throw new InvalidOperationException("Xvfb did not start.");
        for (int i = 0; i < 100 && !File.Exists($"/tmp/.X11-unix/X{number}"); i++) Thread.Sleep(50);
        return new Display($":{number}", server);
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int kill(int pid, int signal);
}
