using Rallimor;
using Rallimor.Desktop.Hosting;
using Rallimor.Desktop.Services;

var log = new ConsoleLog();
var options = DesktopOptions.Parse(args, out var error);
if (options is null)
{
    Console.Error.WriteLine(error);
    Console.Error.WriteLine(DesktopOptions.Usage);
    return 2;
}
if (options.ShowHelp)
{
    Console.WriteLine(DesktopOptions.Usage);
    return 0;
}
// --autoplay: the auto-player plays the match scene through the pointer, once per frame before the step.
AutoPlayer? autoPlayer = null;
var autoPlayers = new List<FrameDriver> { (engine, pointer) => (autoPlayer ??= new AutoPlayer(engine, pointer)).Tick() };
return new DesktopGame(options, log, autoPlayers).Run();
