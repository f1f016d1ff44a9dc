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

// One match warms the code up; then one match against each opponent, measured from its loaded scene to its decision.
new MatchBench(seed: 1, playerChosen: 0, enemyChosen: 6).Play();
int decided = 0, warnings = 0, points = 0;
var whole = new FrameMeter.Figures();
var rallies = new FrameMeter.Figures();
for (int enemy = 0; enemy < 8; enemy++)
{
    var match = new MatchBench(seed: 100 + enemy, playerChosen: (enemy + 3) % 8, enemyChosen: enemy);
    var played = match.Play();
    whole = whole with { Frames = whole.Frames + played.Frames, Seconds = whole.Seconds + played.Seconds, Bytes = whole.Bytes + played.Bytes };
    var rally = match.Rally;
    rallies = rallies with { Frames = rallies.Frames + rally.Frames, Seconds = rallies.Seconds + rally.Seconds, Bytes = rallies.Bytes + rally.Bytes };
    decided += match.Decided ? 1 : 0;
    warnings += match.Warnings;
    points += match.Stats.scorePlayer + match.Stats.scoreEnemy;
}
Console.WriteLine("Whole matches on \"gameScreen\" against the eight opponents, the player's side auto-played (1/60 s steps)");
Console.WriteLine($"  all frames:   {whole}");
Console.WriteLine($"  rally frames: {rallies}");
Console.WriteLine($"  {decided} of 8 decided, {points} points, {whole.Frames / 60.0:N0} simulated seconds, warnings logged: {warnings}");
