using System.Runtime;
using Rallimor.Platform;

namespace Rallimor.Desktop.Hosting;

/// <summary>
/// The runtime's multi-core compilation: the methods compiled during the last run's start are recorded in a
/// profile in the cache folder, and from the first line of the next run other cores compile them ahead of the
/// main thread. A profile that is missing, stale or damaged only means they are compiled as they are reached.
/// </summary>
public static class StartUpProfile
{
    public const string FileName = "startup.jitprofile";
    // A profile holds some tens of KB of method names.
    private const long LargestFile = 16L << 20;

    /// <summary>Starts using and recording the profile kept in <paramref name="folder"/>; a folder that cannot
    /// be made leaves start-up as it is, and so does anything but a regular file of a profile's size at its path
    /// (the runtime would wait on a pipe there, or read on for ever), with a warning.</summary>
    public static void Begin(string folder, ILog log)
    {
        string path = Path.Combine(folder, FileName);
        if (SafeFile.Refusal(path, LargestFile) is { } refusal)
        {
            log.Warning($"The start-up profile {path} {refusal}, so it is left as it is and start-up goes without it.");
            return;
        }
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return;
        }
        ProfileOptimization.SetProfileRoot(folder);
        ProfileOptimization.StartProfile(FileName);
    }
}
