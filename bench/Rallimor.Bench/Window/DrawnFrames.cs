using System.Diagnostics;
using System.Numerics;
using Rallimor.Desktop.Hosting;
using Rallimor.Desktop.Rendering;
using Rallimor.Desktop.Services;
using Rallimor.Hosting;
using Rallimor.Match;
using Rallimor.Platform;
using Rallimor.Shared;
using Raylib_cs;

namespace Rallimor.Bench.Window;

/// <summary>
/// In one window of the given size, uncapped: matches against the eight opponents, the player's side
/// auto-played, stepped at 1/60 s and drawn through the desktop renderer, with a bare frame (clear, one circle,
/// one line of text) after every few match frames, so both figures share the run's conditions from moment to
/// moment. Each match is played twice with the same seed, the same frames: with its preferences in memory, then
/// in a file that the game saves as it does on the desktop. A rally frame is timed whole: the auto-player, the
/// step, the drawing and the buffer swap.
/// </summary>
public sealed class DrawnFrames(BakeCache cache, int width, int height, string prefsFolder)
{
    /// <summary>Match frames between two bare ones; rally frames of each match drawn before any is counted.</summary>
    public const int BareEvery = 4, WarmUp = 60;

    public FrameTimes Bare { get; } = new();
    /// <summary>Rally frames of the matches with preferences in memory.</summary>
    public FrameTimes Rally { get; } = new();
    /// <summary>Every frame after the warm-up of the matches with preferences in memory, and of those saving them.</summary>
    public FrameTimes Every { get; } = new();
    public FrameTimes EverySaving { get; } = new();

    public void Measure(int rallyFramesPerMatch)
    {
        var log = new ConsoleLog();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(width, height, "Rallimor window figures");
        Raylib.SetTargetFPS(0);
        try
        {
            using var renderer = new FrameRenderer(log, cache);
            using var fonts = new FontBook(log);
            var label = new TextLabel(fonts.Font);
            label.Set("Rallimor 0-0");
            var rain = new DesktopRain();
            for (int i = 0; i < WarmUp; i++) BareFrame(label);
            for (int enemy = 0; enemy < 8; enemy++)
            {
                Match(renderer, rain, label, new MemoryPreferences(), Every, 200 + enemy, (enemy + 3) % 8, enemy, rallyFramesPerMatch);
                string path = Path.Combine(prefsFolder, $"preferences-{width}x{height}-{enemy}.json");
                // Saved as the desktop saves: a snapshot handed to the store's writer thread.
                var saving = new JsonPreferences(log, path) { WritesBehind = true };
                Match(renderer, rain, label, saving, EverySaving, 200 + enemy, (enemy + 3) % 8, enemy, rallyFramesPerMatch);
                saving.WaitForSaves();
            }
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    /// <summary>Draws the bare frame and counts it.</summary>
    private void BareFrame(TextLabel label)
    {
        var meter = new Meter();
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        Raylib.DrawCircle(width / 2, height / 2, 80, Color.Gold);
        label.DrawLine(0, new Vector2(40, 60), 48, Color.White);
        Raylib.EndDrawing();
        var (ms, cpuMs) = meter.Read();
        Bare.Add(ms, cpuMs);
    }

    private void Match(FrameRenderer renderer, DesktopRain rain, TextLabel label, PreferenceStore preferences, FrameTimes times,
        int seed, int playerChosen, int enemyChosen, int rallyFrames)
    {
        MatchPreferences.Choose(preferences, playerChosen, enemyChosen);
        var host = new HeadlessHost(seed, preferences, new Vector2(UIElement.CanvasWidth, UIElement.CanvasHeight));
        host.Ads.CardSeconds = 5;
        var bot = new AutoPlayer(host.Engine, host.Touch);
        host.LoadScene("gameScreen");
        renderer.SceneChanged();
        var match = host.Get<GameManager>();
        var letterbox = Letterbox.Fit(Raylib.GetRenderWidth(), Raylib.GetRenderHeight(), UIElement.CanvasWidth, UIElement.CanvasHeight);
        int measured = 0, seen = 0;
        for (int frame = 0; frame < MatchBench.MaxFrames && measured < rallyFrames; frame++)
        {
            if (match.gameState is State.winPlayer or State.winEnemy) break;
            bool rally = match.gameState is State.turnPlayer or State.turnEnemy;
            var meter = new Meter();
            bot.Tick();
            host.Step();
            rain.SetRain(host.Rain.Raining);
            Raylib.BeginDrawing();
            renderer.Draw(host.Engine, letterbox, rain, Vector2.Zero, false, 1f / 60f);
            Raylib.EndDrawing();
            // The first rally frames of each match still compile code or paint pictures; they are drawn, not counted.
            if (seen < WarmUp)
            {
                if (rally) seen++;
                continue;
            }
            var (ms, cpuMs) = meter.Read();
            times.Add(ms, cpuMs);
            if (!rally) continue;
            measured++;
            if (times != Every) continue;
            Rally.Add(ms, cpuMs);
            if (measured % BareEvery == 0) BareFrame(label);
        }
    }

    // The wall clock and the process's CPU time from its making.
    private readonly struct Meter()
    {
        private readonly long _start = Stopwatch.GetTimestamp();
        private readonly TimeSpan _cpu = Environment.CpuUsage.TotalTime;

        /// <summary>Milliseconds of wall clock and of CPU time since it was made.</summary>
        public (double Ms, double CpuMs) Read()
            => (Stopwatch.GetElapsedTime(_start).TotalMilliseconds, (Environment.CpuUsage.TotalTime - _cpu).TotalMilliseconds);
    }
}
