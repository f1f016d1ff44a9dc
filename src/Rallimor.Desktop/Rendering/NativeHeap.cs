using System.Runtime.InteropServices;

namespace Rallimor.Desktop.Rendering;

/// <summary>
/// Hands the C heap's free pages back to the system. Painting a scene's pictures frees large buffers that the
/// allocator would otherwise keep resident; glibc on Linux returns them only when asked.
/// </summary>
public static partial class NativeHeap
{
    public static void Trim()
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
