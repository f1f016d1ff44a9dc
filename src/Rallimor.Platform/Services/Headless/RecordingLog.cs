namespace Rallimor.Platform;

/// <summary>Keeps every line logged.</summary>
public sealed class RecordingLog : ILog
{
    public List<string> Warnings { get; } = new();
    public List<string> Infos { get; } = new();
    public void Warning(string message) => Warnings.Add(message);
    public void Info(string message) => Infos.Add(message);
}
