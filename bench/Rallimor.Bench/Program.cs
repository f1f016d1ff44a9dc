using System.Globalization;
using Rallimor.Bench;
using Rallimor.Bench.Window;

if (WindowBench.Handles(args)) return WindowBench.Run(args);

// Headless frame loop figures:
// `dotnet run -c Release --project bench/Rallimor.Bench [-- --frames N] [--warmup-seconds S]`.
int frames = 20_000;
double warmupSeconds = 5;
for (int i = 0; i + 1 < args.Length; i++)
{
    if (args[i] == "--frames" && int.TryParse(args[i + 1], out var n) && n > 0) frames = n;
    if (args[i] == "--warmup-seconds" && double.TryParse(args[i + 1], CultureInfo.InvariantCulture, out var s) && s >= 0) warmupSeconds = s;
}
HeadlessBench.Run(frames, warmupSeconds);
return 0;
