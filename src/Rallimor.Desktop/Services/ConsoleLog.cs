using Rallimor.Platform;

namespace Rallimor.Desktop.Services;

/// <summary>Warnings to standard error, information to standard output.</summary>
public sealed class ConsoleLog : ILog
{
    public void Warning(string message) => Console.Error.WriteLine("warning: " + message);
    public void Info(string message) => Console.Out.WriteLine(message);
}
