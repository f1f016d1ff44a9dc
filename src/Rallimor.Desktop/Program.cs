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
// --autoplay: the auto-player plays the player's side of matches through the pointer (or the keys), once per frame
// before the step.
AutoPlayer? autoPlayer = null;
var autoPlayers = new List<FrameDriver>
{
    (engine, pointer, keys) =>
    {
        var player = autoPlayer ??= options.AutoPlayKeys ? new AutoPlayer(engine, new KeyHand(engine, keys)) : new AutoPlayer(engine, pointer);
        player.Tick();
        return player.InCharge;
    },
};
return new DesktopGame(options, log, autoPlayers).Run();
