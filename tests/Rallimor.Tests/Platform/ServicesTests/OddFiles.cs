using System.Runtime.InteropServices;
using System.Security.Cryptography;
using Rallimor.Platform;

namespace Rallimor.Tests.Platform.ServicesTests;

/// <summary>
/// What can stand at a path the game reads instead of the file it wrote: a named pipe (whose open waits for a
/// writer), a character device (endless), a folder, a link that leads to itself, a link to a damaged file
/// outside the data folder, and a huge sparse file. Each is made by name, and <see cref="Fingerprint"/> says
/// what is at a path, so that a test can tell that the game left it as it was.
/// </summary>
public static class OddFiles
{
    public const string Pipe = "a named pipe", Device = "a character device", Folder = "a folder", Loop = "a loop of links",
        Outside = "a link to a damaged file elsewhere", Sparse = "a huge sparse file";

    public static readonly string[] Kinds = { Pipe, Device, Folder, Loop, Outside, Sparse };

    public static TheoryData<string> Names => new(Kinds);

    /// <summary>Puts the kind at the path; <paramref name="elsewhere"/> is a folder outside the data folder.</summary>
    public static void Make(string kind, string path, string elsewhere)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        switch (kind)
        {
            case Pipe:
                Assert.Equal(0, mkfifo(path, 0x1B6));
                break;
            case Device:
                // A device node of its own needs root; otherwise a link to one, which the game follows.
                if (mknod(path, 0x2000 | 0x1B6, (1UL << 8) | 5) != 0) File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case Folder:
                Directory.CreateDirectory(path);
                break;
            case Loop:
                File.CreateSymbolicLink(path, path);
                break;
            case Outside:
                Directory.CreateDirectory(elsewhere);
                string target = Path.Combine(elsewhere, "player's own " + Path.GetFileName(path));
                File.WriteAllText(target, "the player's own words, not the game's");
                File.CreateSymbolicLink(path, target);
                break;
            case Sparse:
                using (var file = new FileStream(path, FileMode.CreateNew)) file.SetLength(8L << 30);
                break;
        }
    }

    /// <summary>What stands at the path: its link, its type as the safe read reports it, its length and its
    /// contents' hash.</summary>
    public static string Fingerprint(string path)
    {
        var info = new FileInfo(path);
        var read = SafeFile.Read(path, 1 << 20);
        string length = info.Exists ? info.Length.ToString() : "-";
        string hash = read.Bytes is { } bytes ? Convert.ToHexString(SHA256.HashData(bytes)) : "-";
        return $"link {info.LinkTarget ?? "-"}, {read.Refusal ?? "regular"}, length {length}, hash {hash}, folder {Directory.Exists(path)}";
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int mkfifo([MarshalAs(UnmanagedType.LPUTF8Str)] string path, uint mode);

    [DllImport("libc", SetLastError = true)]
    private static extern int mknod([MarshalAs(UnmanagedType.LPUTF8Str)] string path, uint mode, ulong device);
}
