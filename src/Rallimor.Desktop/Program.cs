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
// Frame drivers for --autoplay: none yet.
var autoPlayers = new List<FrameDriver>();
return new DesktopGame(options, log, autoPlayers).Run();
