using Rallimor.Bench;
using Rallimor.Bench.Window;

if (WindowBench.Handles(args)) return WindowBench.Run(args);

// Headless frame loop figures:
// `dotnet run -c Release --project bench/Rallimor.Bench [-- --frames N] [--warmup-seconds S]`.
var options = BenchArguments.Parse(args, BenchArguments.Headless, out var error);
if (options is null) return BenchArguments.Refuse(error!, Console.Error);
HeadlessBench.Run(options.Count("--frames", 20_000), options.Number("--warmup-seconds", 5));
return 0;
