using Rallimor.Bench;

// Headless frame loop figures:
// `dotnet run -c Release --project bench/Rallimor.Bench [-- --frames N] [--warmup-matches M]`.
int frames = 20_000, warmupMatches = 8;
for (int i = 0; i + 1 < args.Length; i++)
{
    if (args[i] == "--frames" && int.TryParse(args[i + 1], out var n) && n > 0) frames = n;
    if (args[i] == "--warmup-matches" && int.TryParse(args[i + 1], out var m) && m >= 0) warmupMatches = m;
}
HeadlessBench.Run(frames, warmupMatches);
