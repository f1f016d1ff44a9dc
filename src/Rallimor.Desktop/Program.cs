using Rallimor.Desktop.Audio;
using Rallimor.Desktop.Hosting;
using Rallimor.Desktop.Rendering;
using Rallimor.Desktop.Services;
using Rallimor.Shared;

var options = DesktopOptions.Parse(args, out var error);
if (options is null)
{
    Console.Error.WriteLine(error);
    Console.Error.WriteLine(DesktopOptions.Usage);
    return 2;
}
if (options.ShowHelp)
{
    Console.WriteLine(DesktopOptions.Help);
    return 0;
}
if (options.ShowVersion)
{
    Console.WriteLine($"{DesktopOptions.ProgramName} {GameVersion.Current}");
    return 0;
}
if (options.SoundsFolder is { } soundsFolder) return SoundCheck.Run(soundsFolder, Console.Out, Console.Error);
// A run of the game keeps its log in the state folder (the help and the version are answered without one).
using var logFile = LogFile.Start(LogFile.DefaultFolder(Environment.GetEnvironmentVariable, OperatingSystem.IsWindows()), out string? logFault);
var log = new ConsoleLog(logFile);
if (logFault is not null) log.Warning($"No log file is kept for this run ({logFault}).");
StartUpProfile.Begin(BakeCache.DefaultFolder(Environment.GetEnvironmentVariable, OperatingSystem.IsWindows()), log);
// --autoplay: the auto-player plays the player's side of matches through the pointer (or the keys), once per frame
// before the step.
return new DesktopGame(options, log, new[] { AutoPlayDriver.Create(options.AutoPlayKeys) }).Run();
