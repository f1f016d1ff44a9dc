using System.Diagnostics;
using Rallimor.Hosting;

namespace Rallimor.Bench;

/// <summary>The headless figures: the bare engine loop, then whole matches against the eight opponents, then the same
/// kind of matches without and with the replay recorder. Each part first runs a stated warm-up in the same process,
/// so that the figures are those of fully compiled code.</summary>
public static class HeadlessBench
{
    public static void Run(int frames, double warmupSeconds)
    {
        RunEngineLoop(frames);
        RunMatches(warmupSeconds);
        RunRecording();
        SaveBench.Run();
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
    /// compiles hot code again, optimised, in the background (as soon as it is found hot: the projects set the
    /// call-counting delay to 0), so the warm-up is timed rather than counted in matches.</summary>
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

        var rounds = new Round[Rounds];
        for (int i = 0; i < Rounds; i++) rounds[i] = PlayRound();
        var median = rounds.OrderBy(r => r.Rallies.MicrosecondsPerFrame).ElementAt(Rounds / 2);
        Console.WriteLine("Whole matches on \"gameScreen\" against the eight opponents, the player's side auto-played (1/60 s steps)");
        Console.WriteLine($"  warm-up: {warmedFor:N1} s of whole matches in this process first ({warmupMatches} matches, {warm.Frames:N0} frames)");
        Console.WriteLine($"  rally µs/frame of the {Rounds} rounds of eight matches: "
                          + string.Join(", ", rounds.Select(r => r.Rallies.MicrosecondsPerFrame.ToString("N2"))) + "; the median round:");
        Console.WriteLine($"  frames after the load: {median.Whole}");
        Console.WriteLine($"  rally frames:          {median.Rallies}");
        Console.WriteLine($"  scene load: {median.LoadSeconds * 1e3 / 8:N1} ms a match; longest whole match, load to decision: {median.LongestMatch:N3} s");
        Console.WriteLine($"  {median.Decided} of 8 decided, {median.Points} points, {median.Whole.Frames / 60.0:N0} simulated seconds, warnings logged: {median.Warnings}");
        Console.WriteLine($"  all {Rounds} rounds, frames after the load: {rounds.Sum(r => r.Whole.Frames):N0} frames, "
                          + $"{rounds.Sum(r => r.Whole.Bytes):N0} bytes allocated, {rounds.Sum(r => r.Whole.Collections)} collections");
    }

    private const int Rounds = 3;

    private readonly record struct Round(FrameMeter.Figures Whole, FrameMeter.Figures Rallies, double LoadSeconds,
        double LongestMatch, int Decided, int Points, int Warnings);

    /// <summary>One match against each opponent, each in a fresh host with the same seeds every round.</summary>
    private static Round PlayRound()
    {
        var round = new Round();
        for (int enemy = 0; enemy < 8; enemy++)
        {
            var match = Opponent(enemy, seed: 100 + enemy);
            var played = match.Play();
            round = new Round(round.Whole + played, round.Rallies + match.Rally, round.LoadSeconds + match.LoadSeconds,
                Math.Max(round.LongestMatch, match.LoadSeconds + played.Seconds), round.Decided + (match.Decided ? 1 : 0),
                round.Points + match.Stats.scorePlayer + match.Stats.scoreEnemy, round.Warnings + match.Warnings);
        }
        return round;
    }

    /// <summary>The same matches on hosts without and with the recorder, in this one run (warm from the matches
    /// before). Each host plays one match first, which also lets the recorder's buffer grow to a match's length; the
    /// second is measured.</summary>
    private static void RunRecording()
    {
        var plain = new FrameMeter.Figures();
        var recorded = new FrameMeter.Figures();
        long replayBytes = 0;
        for (int enemy = 0; enemy < 8; enemy++)
        {
            foreach (bool record in new[] { false, true })
            {
                var match = Opponent(enemy, seed: 200 + enemy, record);
                match.Play();
                var played = match.Play();
                if (!record)
                {
                    plain += played;
                    continue;
                }
                recorded += played;
                replayBytes += match.FinishRecording();
            }
        }
        Console.WriteLine("Whole matches recorded as replays (the second match of each host, after one on the same host)");
        Console.WriteLine($"  not recorded: {plain}");
        Console.WriteLine($"  recorded:     {recorded}");
        Console.WriteLine($"  time ratio recorded/not {recorded.MicrosecondsPerFrame / plain.MicrosecondsPerFrame:0.00}; frames encoded {replayBytes / (double)recorded.Frames:0.0} bytes/frame before compression");
    }

    /// <summary>A match against this opponent with a player character that differs from it.</summary>
    private static MatchBench Opponent(int enemy, int seed, bool record = false)
        => new(seed, playerChosen: (enemy + 3) % 8, enemyChosen: enemy, record);
}
