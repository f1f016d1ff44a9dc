namespace Rallimor.Platform;

/// <summary>Keeps every line logged.</summary>
public sealed class RecordingLog : ILog
{
    /// <summary>Every warning, in order.</summary>
    public List<string> Warnings { get; } = new();
    /// <summary>Every info line, in order.</summary>
    public List<string> Infos { get; } = new();
    /// <summary>Keeps the warning.</summary>
    public void Warning(string message) => Warnings.Add(message);
    /// <summary>Keeps the info line.</summary>
    public void Info(string message) => Infos.Add(message);
}
