namespace Rallimor.Platform;

/// <summary>Where the game's warnings go.</summary>
public interface ILog
{
    void Warning(string message);
    void Info(string message);
}
