using System.Diagnostics;
using Rallimor;
using Rallimor.Soak;

// Whole-game checks under load: `dotnet run -c Release --project tools/Rallimor.Soak -- soak --matches N --seed S`
// or `... -- storm --runs N --seed S`. Exit code 0 when every match or run is sound, 1 when one failed, 2 on a
// bad command line.
var parsed = ToolArguments.Parse(args, out var error);
if (parsed is null)
{
    Console.Error.WriteLine($"Rallimor.Soak: {error}");
    Console.Error.WriteLine(ToolArguments.Usage);
    return 2;
}
var clock = Stopwatch.StartNew();
if (parsed.Command == ToolArguments.Soak)
{
    var results = ParallelRuns.Run(parsed.Seed, parsed.Count, parsed.Workers, "matches", SoakMatch.Play, r => r.Failed, Console.Error);
    SoakSummary.Write(Console.Out, results, parsed.Seed, parsed.Workers, clock.Elapsed);
    return results.Any(r => r.Failed) ? 1 : 0;
}
var runs = ParallelRuns.Run(parsed.Seed, parsed.Count, parsed.Workers, "storm runs", StormRun.Play, r => r.Failed, Console.Error);
StormSummary.Write(Console.Out, runs, parsed.Seed, parsed.Workers, clock.Elapsed);
return runs.Any(r => r.Failed) ? 1 : 0;
