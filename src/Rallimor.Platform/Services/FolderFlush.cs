using System.Runtime.InteropServices;

namespace Rallimor.Platform;

/// <summary>
/// Makes a folder's entries (a file renamed into it) reach the disk. POSIX systems flush an open folder as they
/// flush a file; Windows has no such step, and a file system that cannot flush folders says so and is let be.
/// </summary>
public static class FolderFlush
{
    private const int ReadOnly = 0;
    private const int InvalidArgument = 22;

    /// <summary>Throws <see cref="IOException"/> when the folder cannot be opened or its flush fails.</summary>
    public static void Flush(string folder)
    {
        if (OperatingSystem.IsWindows()) return;
        int handle = open(folder, ReadOnly);
        if (handle < 0) throw Failure(folder, "opened");
        try
        {
            if (fsync(handle) != 0 && Marshal.GetLastPInvokeError() != InvalidArgument) throw Failure(folder, "flushed");
        }
        finally
        {
            close(handle);
        }
    }

    private static IOException Failure(string folder, string step)
        => new($"the folder {folder} could not be {step} ({Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError())})");

    [DllImport("libc", SetLastError = true)]
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", SetLastError = true)]
    private static extern int fsync(int handle);

    [DllImport("libc", SetLastError = true)]
    private static extern int close(int handle);
}
