using Rallimor.Platform;

namespace Rallimor.Desktop.Services;

/// <summary>Warnings to standard error, information to standard output, both also to the run's log file when
/// there is one.</summary>
public sealed class ConsoleLog(LogFile? file = null) : ILog
{
    public void Warning(string message)
    {
        Console.Error.WriteLine("warning: " + message);
        file?.Write("warning: " + message);
    }

    public void Info(string message)
    {
        Console.Out.WriteLine(message);
        file?.Write(message);
    }
}
