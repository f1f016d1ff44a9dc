using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Rallimor.Desktop.Hosting;
using Rallimor.Desktop.Rendering;
using Rallimor.Desktop.Services;
using Rallimor.Platform;

namespace Rallimor.Bench.Window;

/// <summary>
/// In one window of the default size, uncapped: the bare frame (clear, one circle, one line of text) and then
/// matches against the eight opponents, the player's side auto-played, stepped at 1/60 s and drawn through
/// the desktop renderer. Blocks of bare frames run between the matches, so both figures share the run's
/// conditions. A rally frame is timed whole: the auto-player, the step, the drawing and the buffer swap.
/// </summary>
public sealed class DrawnFrames(BakeCache cache)
{
    public const int BareBlock = 200, WarmUp = 60;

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
            BareFrames(label, WarmUp, null);
            for (int enemy = 0; enemy < 8; enemy++)
            {
                Match(renderer, rain, 200 + enemy, (enemy + 3) % 8, enemy, rallyFramesPerMatch);
                BareFrames(label, BareBlock, Bare);
            }
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private static void BareFrames(TextLabel label, int count, FrameTimes? times)
    {
        for (int i = 0; i < count; i++)
        {
            long start = Stopwatch.GetTimestamp();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.Black);
            Raylib.DrawCircle(WindowSettings.DefaultWidth / 2, WindowSettings.DefaultHeight / 2, 80, Color.Gold);
            label.DrawLine(0, new Vector2(40, 60), 48, Color.White);
            Raylib.EndDrawing();
            times?.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
    }

    private void Match(FrameRenderer renderer, DesktopRain rain, int seed, int playerChosen, int enemyChosen, int rallyFrames)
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
            // The first rally frames of the run still compile code; they are drawn, not counted.
            if (rally && seen++ >= WarmUp)
            {
                Rally.Add(ms);
                measured++;
            }
        }
    }
}
