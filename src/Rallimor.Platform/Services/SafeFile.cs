using System.Runtime.InteropServices;

namespace Rallimor.Platform;

/// <summary>What <see cref="SafeFile.Read"/> found: the bytes of a regular file, nothing (no file there), or the
/// reason the file was refused ("is a named pipe, not a regular file").</summary>
public readonly record struct FileRead(byte[]? Bytes, string? Refusal)
{
    /// <summary>Nothing stands at the path.</summary>
    public bool Missing => Bytes is null && Refusal is null;
}

/// <summary>
/// Every file the game reads goes through here: it is read only when it is a regular file (symbolic links
/// followed) and no longer than the bound its kind allows, counted in the bytes actually read. A named pipe,
/// a device, a folder, a loop of links or a file beyond the bound is refused with a reason and is never
/// opened for long or read on: a pipe's open does not wait for a writer (it is opened non-blocking), and the
/// type that decides is the one of the opened file itself, so a swap between the look and the open changes
/// nothing. Nothing throws.
/// </summary>
public static class SafeFile
{
    /// <summary>Bound of a small settings file of the game (preferences, window and build settings).</summary>
    public const long SettingsLimit = 4L << 20;

    private const int OpenFlags = 0x800 /* O_NONBLOCK */ | 0x100 /* O_NOCTTY */ | 0x80000 /* O_CLOEXEC */;
    private const int NoEntry = 2, Interrupted = 4, NotFolder = 20, LinkLoop = 40;
    private const int TypeMask = 0xF000, Regular = 0x8000;
    private const int StatBytes = 256, SizeOffset = 48;

    /// <summary>The file's bytes when it is a regular file of at most <paramref name="limit"/> bytes.</summary>
    public static FileRead Read(string path, long limit)
    {
        try
        {
            return OperatingSystem.IsWindows() ? ReadWindows(path, limit) : ReadPosix(path, limit);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new FileRead(null, $"could not be read ({e.Message})");
        }
    }

    /// <summary>Why the file at the path may not be read (see <see cref="Read"/>), or null when it is a regular
    /// file of at most <paramref name="limit"/> bytes or nothing is there: for files that another part of the
    /// system opens itself.</summary>
    public static string? Refusal(string path, long limit)
    {
        if (OperatingSystem.IsWindows())
            return Directory.Exists(path) ? Described(FileKind.Folder) : File.Exists(path) && new FileInfo(path).Length > limit ? TooLarge(limit).Refusal : null;
        var buffer = new byte[StatBytes];
        if (Stat(path, buffer) != 0) return Failure(Marshal.GetLastPInvokeError());
        if (Kind(buffer) != FileKind.Regular) return Described(Kind(buffer));
        return BitConverter.ToInt64(buffer, SizeOffset) > limit ? TooLarge(limit).Refusal : null;
    }

    /// <summary>"4 MB", "37 KB", "12 bytes".</summary>
    public static string Size(long bytes) => bytes switch
    {
        >= 1L << 20 => $"{bytes >> 20} MB",
        >= 1L << 10 => $"{bytes >> 10} KB",
        _ => $"{bytes} bytes",
    };

    private static FileRead ReadPosix(string path, long limit)
    {
        var buffer = new byte[StatBytes];
        // A look before the open keeps devices from being opened at all; the opened file's own type decides.
        if (Stat(path, buffer) != 0) return FailedOpen(Marshal.GetLastPInvokeError());
        if (Kind(buffer) != FileKind.Regular) return new FileRead(null, Described(Kind(buffer)));
        int handle = open(path, OpenFlags);
        if (handle < 0) return FailedOpen(Marshal.GetLastPInvokeError());
        try
        {
            if (Stat(handle, buffer) != 0) return new FileRead(null, Failure(Marshal.GetLastPInvokeError()));
            if (Kind(buffer) != FileKind.Regular) return new FileRead(null, Described(Kind(buffer)));
            long size = BitConverter.ToInt64(buffer, SizeOffset);
            if (size > limit) return TooLarge(limit);
            var bytes = new byte[Math.Min(size, limit) + 1];
            long total = 0;
            while (true)
            {
                if (total == bytes.Length)
                {
                    if (total > limit) return TooLarge(limit);
                    Array.Resize(ref bytes, (int)Math.Min(bytes.Length * 2L, limit + 1));
                }
                nint n = read(handle, ref bytes[total], bytes.Length - (nint)total);
                if (n < 0 && Marshal.GetLastPInvokeError() == Interrupted) continue;
                if (n < 0) return new FileRead(null, Failure(Marshal.GetLastPInvokeError()));
                if (n == 0) break;
                total += n;
            }
            if (total > limit) return TooLarge(limit);
            Array.Resize(ref bytes, (int)total);
            return new FileRead(bytes, null);
        }
        finally
        {
            close(handle);
        }
    }

    private static FileRead ReadWindows(string path, long limit)
    {
        if (Directory.Exists(path)) return new FileRead(null, Described(FileKind.Folder));
        if (!File.Exists(path)) return default;
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, bufferSize: 0);
        var bytes = new byte[Math.Min(stream.Length, limit) + 1];
        int total = 0, n;
        while (total < bytes.Length && (n = stream.Read(bytes, total, bytes.Length - total)) > 0) total += n;
        if (total > limit) return TooLarge(limit);
        Array.Resize(ref bytes, total);
        return new FileRead(bytes, null);
    }

    private enum FileKind { Regular, Folder, Pipe, CharacterDevice, BlockDevice, Socket, Other }

    // st_mode follows st_dev, st_ino and (on x64) st_nlink; st_size is at the same place on both.
    private static FileKind Kind(byte[] stat)
    {
        int mode = BitConverter.ToInt32(stat, RuntimeInformation.ProcessArchitecture == Architecture.X64 ? 24 : 16);
        return (mode & TypeMask) switch
        {
            Regular => FileKind.Regular,
            0x4000 => FileKind.Folder,
            0x1000 => FileKind.Pipe,
            0x2000 => FileKind.CharacterDevice,
            0x6000 => FileKind.BlockDevice,
            0xC000 => FileKind.Socket,
            _ => FileKind.Other,
        };
    }

    private static string Described(FileKind kind) => kind switch
    {
        FileKind.Folder => "is a folder, not a file",
        FileKind.Pipe => "is a named pipe, not a regular file",
        FileKind.CharacterDevice => "is a character device, not a regular file",
        FileKind.BlockDevice => "is a block device, not a regular file",
        FileKind.Socket => "is a socket, not a regular file",
        _ => "is not a regular file",
    };

    private static FileRead FailedOpen(int error) => error is NoEntry or NotFolder ? default : new FileRead(null, Failure(error));

    private static string? Failure(int error) => error switch
    {
        NoEntry or NotFolder => null,
        LinkLoop => "is a symbolic link that leads round in a loop",
        _ => $"could not be read ({Marshal.GetPInvokeErrorMessage(error)})",
    };

    private static FileRead TooLarge(long limit) => new(null, $"is larger than {Size(limit)}, more than such a file can hold");

    [DllImport("libc", SetLastError = true)]
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    // glibc before 2.33 has stat and fstat only as __xstat and __fxstat (version 1 on x64, 0 elsewhere).
    private static bool _oldLibc;
    private static int StatVersion => RuntimeInformation.ProcessArchitecture == Architecture.X64 ? 1 : 0;

    private static int Stat(string path, byte[] buffer)
    {
        if (!_oldLibc)
        {
            try { return stat(path, buffer); }
            catch (EntryPointNotFoundException) { _oldLibc = true; }
        }
        return __xstat(StatVersion, path, buffer);
    }

    private static int Stat(int handle, byte[] buffer)
    {
        if (!_oldLibc)
        {
            try { return fstat(handle, buffer); }
            catch (EntryPointNotFoundException) { _oldLibc = true; }
        }
        return __fxstat(StatVersion, handle, buffer);
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int __xstat(int version, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, byte[] buffer);

    [DllImport("libc", SetLastError = true)]
    private static extern int __fxstat(int version, int handle, byte[] buffer);

    [DllImport("libc", SetLastError = true)]
    private static extern int stat([MarshalAs(UnmanagedType.LPUTF8Str)] string path, byte[] buffer);

    [DllImport("libc", SetLastError = true)]
    private static extern int fstat(int handle, byte[] buffer);

    [DllImport("libc", SetLastError = true)]
    private static extern nint read(int handle, ref byte buffer, nint count);

    [DllImport("libc", SetLastError = true)]
    private static extern int close(int handle);
}
