using System.Diagnostics;

namespace Rallimor.Bench;

/// <summary>The headless figures: the bare engine loop, then whole matches against the eight opponents. Each part
/// first runs a stated warm-up in the same process, so that the figures are those of fully compiled code.</summary>
public static class HeadlessBench
{
    public static void Run(int frames, double warmupSeconds)
    {
        RunEngineLoop(frames);
        RunMatches(warmupSeconds);
    }

    private static void RunEngineLoop(int frames)
    {
        var movers = new HeadlessHost(seed: 1);
        movers.Engine.RegisterScene(MoverScene.Name, MoverScene.Build);
        movers.LoadScene(MoverScene.Name);
        bool Step() { movers.Step(); return true; }
        int warmup = Math.Max(2_000, frames / 2);
        FrameMeter.Measure(Step, warmup);
        var figures = FrameMeter.Measure(Step, frames);
        Console.WriteLine($"Engine loop, {MoverScene.Movers} moving objects, {MoverScene.Zones} trigger zones (1/60 s steps; warm-up {warmup:N0} frames)");
        Console.WriteLine($"  {figures}");
        Console.WriteLine($"  trigger entries counted: {MoverScene.Enters(movers.Engine.Scene):N0}");
    }

    /// <summary>Whole matches are played for <paramref name="warmupSeconds"/> of wall time first: the runtime
    /// compiles hot code again, optimised, in the background and after a delay, so the warm-up is timed rather
    /// than counted in matches.</summary>
    private static void RunMatches(double warmupSeconds)
    {
        var warm = new FrameMeter.Figures();
        int warmupMatches = 0;
        var warmClock = Stopwatch.StartNew();
        while (warmClock.Elapsed.TotalSeconds < warmupSeconds)
        {
            var match = Opponent(warmupMatches % 8, seed: 1 + warmupMatches);
            warm += match.Play();
            warmupMatches++;
        }
        double warmedFor = warmClock.Elapsed.TotalSeconds;

        int decided = 0, warnings = 0, points = 0;
        var whole = new FrameMeter.Figures();
        var rallies = new FrameMeter.Figures();
        double longestMatch = 0, loads = 0;
        for (int enemy = 0; enemy < 8; enemy++)
        {
            var match = Opponent(enemy, seed: 100 + enemy);
            var played = match.Play();
            whole += played;
            rallies += match.Rally;
            loads += match.LoadSeconds;
            longestMatch = Math.Max(longestMatch, match.LoadSeconds + played.Seconds);
            decided += match.Decided ? 1 : 0;
            warnings += match.Warnings;
            points += match.Stats.scorePlayer + match.Stats.scoreEnemy;
        }
        Console.WriteLine("Whole matches on \"gameScreen\" against the eight opponents, the player's side auto-played (1/60 s steps)");
        Console.WriteLine($"  warm-up: {warmedFor:N1} s of whole matches in this process first ({warmupMatches} matches, {warm.Frames:N0} frames)");
        Console.WriteLine($"  frames after the load: {whole}");
        Console.WriteLine($"  rally frames:          {rallies}");
        Console.WriteLine($"  scene load: {loads * 1e3 / 8:N1} ms a match; longest whole match, load to decision: {longestMatch:N3} s");
        Console.WriteLine($"  {decided} of 8 decided, {points} points, {whole.Frames / 60.0:N0} simulated seconds, warnings logged: {warnings}");
    }

    /// <summary>A match against this opponent with a player character that differs from it.</summary>
    private static MatchBench Opponent(int enemy, int seed) => new(seed, playerChosen: (enemy + 3) % 8, enemyChosen: enemy);
}
