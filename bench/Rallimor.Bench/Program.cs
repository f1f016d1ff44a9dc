using Rallimor.Bench;

// Headless frame loop figures: `dotnet run -c Release --project bench/Rallimor.Bench [-- --frames N]`.
int frames = 20_000;
for (int i = 0; i + 1 < args.Length; i++)
    if (args[i] == "--frames" && int.TryParse(args[i + 1], out var n) && n > 0) frames = n;

var movers = new HeadlessHost(seed: 1);
movers.Engine.RegisterScene(MoverScene.Name, MoverScene.Build);
movers.LoadScene(MoverScene.Name);
bool Step() { movers.Step(); return true; }
FrameMeter.Measure(Step, 2_000);
var figures = FrameMeter.Measure(Step, frames);
Console.WriteLine($"Engine loop, {MoverScene.Movers} moving objects, {MoverScene.Zones} trigger zones (1/60 s steps)");
Console.WriteLine($"  {figures}");
Console.WriteLine($"  trigger entries counted: {MoverScene.Enters(movers.Engine.Scene):N0}");

// The first match warms the code up; the second is measured from its loaded scene to its decision.
var match = new MatchBench(seed: 1, playerChosen: 0, enemyChosen: 6);
match.Play();
var matchFigures = match.Play();
var stats = match.Stats;
Console.WriteLine("Whole match on \"gameScreen\", the player's side auto-played (1/60 s steps)");
Console.WriteLine($"  {matchFigures}");
Console.WriteLine($"  score {stats.scorePlayer}-{stats.scoreEnemy}, {matchFigures.Frames / 60.0:N0} simulated seconds, warnings logged: {match.Warnings}");
