using System.Reflection;
using System.Runtime;
using System.Runtime.CompilerServices;
using Rallimor.Platform;

namespace Rallimor.Desktop.Hosting;

/// <summary>
/// The runtime's multi-core compilation: the methods compiled during the last run's start are recorded in a
/// profile in the cache folder, and from the first line of the next run other cores compile them ahead of the
/// main thread. A profile that is stale or damaged only means they are compiled as they are reached; without one
/// (a first start, or an emptied cache, when the atlas is painted too) every method of this program is compiled
/// on a pool thread instead, ahead of the painting.
/// </summary>
public static class StartUpProfile
{
    public const string FileName = "startup.jitprofile";
    // A profile holds some tens of KB of method names.
    private const long LargestFile = 16L << 20;
    private const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;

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
        bool first = !File.Exists(path);
        ProfileOptimization.SetProfileRoot(folder);
        ProfileOptimization.StartProfile(FileName);
        if (first) WarmUp();
    }

    /// <summary>Starts compiling every method of this program that has a body and no open generic parameters,
    /// on a pool thread; code compiled ahead (a release's) is only looked up.</summary>
    public static Task WarmUp() => Task.Run(() =>
    {
        foreach (var type in typeof(StartUpProfile).Assembly.GetTypes())
        {
            if (type.ContainsGenericParameters) continue;
            foreach (var method in type.GetMethods(Declared))
                if (!method.IsAbstract && !method.ContainsGenericParameters && method.GetMethodBody() is not null)
                    RuntimeHelpers.PrepareMethod(method.MethodHandle);
        }
    });
}
