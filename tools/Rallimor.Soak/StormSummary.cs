/*
 * Prints the storm's totals, then a repeat command and the faults for each failing run.
 */
using System.Globalization;
using Rallimor.Drivers;

namespace Rallimor.Soak;

/// <summary>The storm's report: runs, how far they went, and every failing run with its seed.</summary>
public static class StormSummary
{
    public static void Write(TextWriter output, IReadOnlyList<StormResult> results, int firstSeed, int workers, TimeSpan took)
    {
        var inv = CultureInfo.InvariantCulture;
        var failing = results.Where(r => r.Failed).ToList();
        long frames = results.Sum(r => r.Frames);
        // The last seed is worked out, not read from the results, so the runs must cover
        // consecutive seeds: 3 runs from seed 5 print 5 to 7.
        output.WriteLine(string.Create(inv, $"Storm: {results.Count:N0} runs, seeds {firstSeed} to {firstSeed + results.Count - 1}, {workers} workers, {took.TotalSeconds:0} s"));
        // Counts 60 frames to a simulated second, so 7,200 frames print as 2 minutes.
        output.WriteLine(string.Create(inv, $"  {frames:N0} frames ({frames / 60.0 / 60.0:N0} simulated minutes), {results.Sum(r => r.ScenesLoaded):N0} scenes loaded, {results.Sum(r => r.MatchesBegun):N0} matches begun"));
        output.WriteLine(string.Create(inv, $"  failing: {failing.Count:N0}"));
        foreach (var result in failing)
        {
            output.WriteLine($"  FAIL seed {result.Seed} (repeat: storm --runs 1 --seed {result.Seed})");
            // Later lines of a fault are indented two spaces deeper than its first.
            foreach (var fault in result.Faults) output.WriteLine($"    {fault.ReplaceLineEndings("\n      ")}");
        }
    }
}
