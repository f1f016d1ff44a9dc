namespace Rallimor.Platform;

/// <summary>Where the game's warnings go.</summary>
public interface ILog
{
    /// <summary>Something went wrong that the game survived; the message names what and where.</summary>
    void Warning(string message);
    /// <summary>A plain report, such as a run's frame figures.</summary>
    void Info(string message);
}
