using System.Diagnostics;
using Rallimor.Desktop.Hosting;
using Rallimor.Platform;
using Rallimor.Tests.Replays;

namespace Rallimor.Tests.Platform.ServicesTests;

/// <summary>
/// A save that fails on the way (a full disk: the write or its flush gives up) leaves nothing behind: no
/// temporary file of the preferences, the window settings or a replay, and the file it was to replace as it
/// was. The full disk is /dev/full behind the temporary file's name where that name is known beforehand, and a
/// small file system of its own, filled up, where it is not (that needs the right to mount one).
/// </summary>
public sealed class FailedSaveTests : IDisposable
{
    private readonly PrefsDirectory _dir = new();

    public void Dispose()
    {
        Unmount();
        _dir.Dispose();
    }

    [Fact]
    public void AFullDiskUnderThePreferencesLeavesNoTemporaryFile()
    {
        if (OperatingSystem.IsWindows()) return;
        var prefs = _dir.Open();
        prefs.SetInt("careerMoney", 5);
        prefs.Save();
        File.CreateSymbolicLink(prefs.TempPath, "/dev/full");

        prefs.SetInt("careerMoney", 6);
        prefs.Save();

        Assert.Contains("were not saved", Assert.Single(_dir.Log.Warnings));
        Assert.True(prefs.IsDirty);
        Assert.False(Path.Exists(prefs.TempPath));
        Assert.Equal(5, new JsonPreferences(new RecordingLog(), _dir.File).GetInt("careerMoney"));
    }

    [Fact]
    public void AFullDiskUnderTheWindowSettingsLeavesNoTemporaryFile()
    {
        if (OperatingSystem.IsWindows()) return;
        string path = Path.Combine(_dir.Root, WindowSettings.FileName);
        File.CreateSymbolicLink(path + ".tmp", "/dev/full");

        WindowSettings.Defaults.Save(path, _dir.Log);

        Assert.Single(_dir.Log.Warnings);
        Assert.False(Path.Exists(path + ".tmp"));
        Assert.False(File.Exists(path));
    }

    [SkippableFact]
    public void ASaveOnAFullFileSystemLeavesNoTemporaryFile()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "A small file system is mounted with Linux's mount.");
        string disk = Path.Combine(_dir.Root, "small");
        Directory.CreateDirectory(disk);
        Mount(disk);
        var replay = RecordedMatch.Play(player: 2, enemy: 5, seed: 41, seconds: 4f).Replay;
        var prefs = new JsonPreferences(_dir.Log, Path.Combine(disk, JsonPreferences.FileName));
        prefs.SetString("note", "a first save fits");
        prefs.Save();
        // Fill the rest, so that neither the replay nor the next preferences fit.
        using (var filler = new FileStream(Path.Combine(disk, "filler"), FileMode.Create))
            try { while (true) filler.Write(new byte[4096]); }
            catch (IOException) { }
        var shelf = new ReplayShelf(Path.Combine(disk, "replays"), _dir.Log);

        Assert.Null(shelf.Save(replay));
        prefs.SetString("note", new string('x', 64 << 10));
        prefs.Save();

        Assert.Equal(2, _dir.Log.Warnings.Count);
        Assert.Empty(Directory.GetFiles(disk, "*.tmp", SearchOption.AllDirectories));
        Assert.Empty(shelf.Files());
        Assert.Equal("a first save fits", new JsonPreferences(new RecordingLog(), prefs.FilePath).GetString("note"));
    }

    private string? _mounted;

    // Mounts a 64 KB tmpfs there; without the right to mount (not root, or a container without it) the test is
    // reported skipped: the /dev/full cases above still take the failing write's path.
    private void Mount(string folder)
    {
        var mount = Process.Start(new ProcessStartInfo("mount", $"-t tmpfs -o size=64k tmpfs {folder}") { RedirectStandardError = true });
        mount!.WaitForExit();
        Skip.If(mount.ExitCode != 0, $"A small file system could not be mounted ({mount.StandardError.ReadToEnd().Trim()}).");
        _mounted = folder;
    }

    private void Unmount()
    {
        if (_mounted is null) return;
        Process.Start("umount", _mounted)!.WaitForExit();
        _mounted = null;
    }
}
