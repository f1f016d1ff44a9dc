using System.Diagnostics;
using System.Numerics;
using Rallimor.Desktop.Hosting;
using Rallimor.Desktop.Rendering;
using Rallimor.Desktop.Services;
using Rallimor.Platform;
using Raylib_cs;

namespace Rallimor.Bench.Window;

/// <summary>
/// In one window of the default size, uncapped: matches against the eight opponents, the player's side
/// auto-played, stepped at 1/60 s and drawn through the desktop renderer, with a bare frame (clear, one circle,
/// one line of text) after every few match frames, so both figures share the run's conditions from moment to
/// moment. A rally frame is timed whole: the auto-player, the step, the drawing and the buffer swap.
/// </summary>
public sealed class DrawnFrames(BakeCache cache)
{
    /// <summary>Match frames between two bare ones; rally frames of each match drawn before any is counted.</summary>
    public const int BareEvery = 4, WarmUp = 60;

    public FrameTimes Bare { get; } = new();
    public FrameTimes Rally { get; } = new();

    public void Measure(int rallyFramesPerMatch)
    {
        var log = new ConsoleLog();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(WindowSettings.DefaultWidth, WindowSettings.DefaultHeight, "Rallimor window figures");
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
                Match(renderer, rain, label, 200 + enemy, (enemy + 3) % 8, enemy, rallyFramesPerMatch);
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    /// <summary>Draws the bare frame; its time in milliseconds.</summary>
    private static double BareFrame(TextLabel label)
    {
        long start = Stopwatch.GetTimestamp();
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        Raylib.DrawCircle(WindowSettings.DefaultWidth / 2, WindowSettings.DefaultHeight / 2, 80, Color.Gold);
        label.DrawLine(0, new Vector2(40, 60), 48, Color.White);
        Raylib.EndDrawing();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    private void Match(FrameRenderer renderer, DesktopRain rain, TextLabel label, int seed, int playerChosen, int enemyChosen, int rallyFrames)
    {
        var preferences = new MemoryPreferences();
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
            long start = Stopwatch.GetTimestamp();
            bot.Tick();
            host.Step();
            rain.SetRain(host.Rain.Raining);
            Raylib.BeginDrawing();
            renderer.Draw(host.Engine, letterbox, rain, Vector2.Zero, false, 1f / 60f);
            Raylib.EndDrawing();
            double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            // The first rally frames of each match still compile code or paint pictures; they are drawn, not counted.
            if (!rally || seen++ < WarmUp) continue;
            Rally.Add(ms);
            if (++measured % BareEvery == 0) Bare.Add(BareFrame(label));
        }
    }
}
