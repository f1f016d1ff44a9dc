using System.Runtime;
using System.Runtime.InteropServices;

namespace Rallimor.Desktop.Rendering;

/// <summary>
/// Gives memory back once a new scene has started: the old scene's objects are garbage that the frame-time
/// garbage collector (kept from blocking collections while a match runs) would leave for long, and painting
/// the new scene's pictures freed large C buffers that glibc on Linux keeps resident until asked. A scene
/// change is the one moment a pause of a few milliseconds goes unseen.
/// </summary>
public static partial class MemoryRelease
{
    public static void AfterSceneStart()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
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
