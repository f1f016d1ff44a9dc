using Rallimor.Platform;

// The child of the killed-save test: opens the store at the given path and saves generation after generation,
// every key holding the generation's number, until it is killed. Each finished save is reported on a line of its
// own; warnings go to the error stream.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: Rallimor.SaveLoop PATH");
    return 2;
}
const int Keys = 200;
var log = new ConsoleLog();
var prefs = new JsonPreferences(log, args[0]);
for (int generation = prefs.GetInt("generation") + 1; ; generation++)
{
    for (int k = 0; k < Keys; k++) prefs.SetInt("key" + k, generation);
    prefs.SetString("text", $"generation {generation}");
    prefs.SetInt("generation", generation);
    prefs.Save();
    Console.Out.WriteLine(generation);
    Console.Out.Flush();
}

internal sealed class ConsoleLog : ILog
{
    public void Warning(string message) => Console.Error.WriteLine(message);
    public void Info(string message) { }
}
