using System.Runtime.InteropServices;

namespace Rallimor.Desktop.Rendering;

/// <summary>
/// Gives memory back once a new scene has started: the old scene's objects are garbage that the frame-time
/// garbage collector (kept from blocking collections while a match runs) would leave for long, and painting
/// the new scene's pictures freed large C buffers that glibc on Linux keeps resident until asked. Both are done
/// on a pool thread, so no frame waits for them: a background collection of every generation (a blocking,
/// compacting one held the frame 11 to 47 ms), then the trim. Not releasing at all left the process about
/// 100 MB larger; the background collection does not compact, so after a few matches the process holds some
/// 20 to 60 MB more than the blocking one left.
/// </summary>
public static partial class MemoryRelease
{
    /// <summary>Starts the release on a pool thread and returns at once.</summary>
    public static void AfterSceneStart()
        => ThreadPool.UnsafeQueueUserWorkItem(static _ =>
        {
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
            Trim();
        }, null);

    private static void Trim()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            MallocTrim(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library (musl has no malloc_trim): nothing to hand back this way.
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
