using System.Diagnostics;
using Rallimor.Drivers;

namespace Rallimor.Soak;

/// <summary>The tool's commands; the soak writes each failing match's replay into "soak-replays" in the working
/// folder. Exit code 0 when every match or run is sound, 1 when one failed, 2 on a bad
/// command line (with the reason and the usage line on the error stream).</summary>
public static class SoakTool
{
    public const int Sound = 0, Failing = 1, BadArguments = 2;

    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter errors)
    {
        var parsed = ToolArguments.Parse(args, out var error);
        if (parsed is null)
        {
            errors.WriteLine($"Rallimor.Soak: {error}");
            errors.WriteLine(ToolArguments.Usage);
            return BadArguments;
        }
        var clock = Stopwatch.StartNew();
        if (parsed.Command == ToolArguments.Soak)
        {
            Func<int, SoakResult> play = parsed.Versus ? SoakMatch.PlayVersus : SoakMatch.Play;
            var matches = ParallelRuns.Run(parsed.Seed, parsed.Count, parsed.Workers, parsed.Versus ? "versus matches" : "matches", play, r => r.Failed, errors);
            var replays = new FailingReplays(FailingReplays.DefaultFolder).Write(matches, errors);
            SoakSummary.Write(output, matches, parsed.Seed, parsed.Workers, clock.Elapsed, replays, parsed.Versus);
            return matches.Any(r => r.Failed) ? Failing : Sound;
        }
        var runs = ParallelRuns.Run(parsed.Seed, parsed.Count, parsed.Workers, "storm runs", StormRun.Play, r => r.Failed, errors);
        StormSummary.Write(output, runs, parsed.Seed, parsed.Workers, clock.Elapsed);
        return runs.Any(r => r.Failed) ? Failing : Sound;
    }
}
