using System.Globalization;
using Rallimor.Drivers;

namespace Rallimor.Soak;

/// <summary>The soak's report: matches, wins and knock-outs of each side, match lengths, and every failing
/// match with what reproduces it.</summary>
public static class SoakSummary
{
    /// <param name="replays">The command that plays each failing match's replay, by seed.</param>
    /// <param name="versus">The matches were versus matches of two auto-players (the player is P1, the opponent P2).</param>
    public static void Write(TextWriter output, IReadOnlyList<SoakResult> results, int firstSeed, int workers, TimeSpan took,
        IReadOnlyDictionary<int, string> replays, bool versus = false)
    {
        var inv = CultureInfo.InvariantCulture;
        var decided = results.Where(r => r.Decided).ToList();
        int playerWins = decided.Count(r => r.PlayerWon), enemyWins = decided.Count - playerWins;
        var lengths = decided.Select(r => r.Seconds).Order().ToArray();
        var failing = results.Where(r => r.Failed).ToList();
        output.WriteLine(string.Create(inv, $"Soak{(versus ? " (versus, two auto-players)" : "")}: {results.Count:N0} matches, seeds {firstSeed} to {firstSeed + results.Count - 1}, {workers} workers, {took.TotalSeconds:0} s"));
        output.WriteLine(string.Create(inv, $"  decided: {decided.Count:N0}; won by the player {playerWins:N0}, by the opponent {enemyWins:N0}"));
        output.WriteLine(string.Create(inv, $"  knock-outs: the opponent knocked out {decided.Count(r => r.KnockOut && r.PlayerWon):N0}, the player knocked out {decided.Count(r => r.KnockOut && !r.PlayerWon):N0}"));
        if (lengths.Length > 0)
            output.WriteLine(string.Create(inv, $"  match length, simulated seconds from the scene's load to the decision: " +
                $"p50 {Percentile(lengths, 50):0}, p90 {Percentile(lengths, 90):0}, p99 {Percentile(lengths, 99):0}, longest {lengths[^1]:0}"));
        output.WriteLine(string.Create(inv, $"  failing: {failing.Count:N0}"));
        foreach (var result in failing)
        {
            output.WriteLine($"  FAIL {result.Case} (repeat: soak --matches 1 --seed {result.Case.Seed}{(versus ? " --versus" : "")})");
            if (replays.TryGetValue(result.Case.Seed, out var watch)) output.WriteLine($"    watch: {watch}");
            foreach (var fault in result.Faults) output.WriteLine($"    {fault.ReplaceLineEndings("\n      ")}");
        }
    }

    /// <summary>Nearest-rank percentile of sorted values.</summary>
    public static double Percentile(double[] sorted, int percent)
        => sorted[Math.Clamp((int)Math.Ceiling(percent / 100.0 * sorted.Length) - 1, 0, sorted.Length - 1)];
}
