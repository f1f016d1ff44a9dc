using System.Runtime;

namespace Rallimor.Desktop.Hosting;

/// <summary>
/// The runtime's multi-core compilation: the methods compiled during the last run's start are recorded in a
/// profile in the cache folder, and from the first line of the next run other cores compile them ahead of the
/// main thread. A profile that is missing, stale or damaged only means they are compiled as they are reached.
/// </summary>
public static class StartUpProfile
{
    public const string FileName = "startup.jitprofile";

    /// <summary>Starts using and recording the profile kept in <paramref name="folder"/>; a folder that cannot
    /// be made leaves start-up as it is.</summary>
    public static void Begin(string folder)
    {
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
