using Rallimor.Soak;

// Whole-game checks under load: `dotnet run -c Release --project tools/Rallimor.Soak -- soak --matches N --seed S`
// or `... -- storm --runs N --seed S`.
return SoakTool.Run(args, Console.Out, Console.Error);
