using System.Diagnostics;
using Rallimor.Tests.Window;

namespace Rallimor.Tests.Desktop;

/// <summary>
/// The release's install-desktop-entry.sh, run on a copy of the packaging files in an unpacked-release layout:
/// the entry starts the game beside the script whatever spaces its folder has, and a folder whose name would
/// change what the entry's Exec runs is refused with nothing written; uninstall-desktop-entry.sh takes away what
/// the install added and nothing else.
/// </summary>
public sealed class DesktopEntryInstallTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "rallimor-entry-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    [Fact]
    public void TheEntryStartsTheGameBesideTheScriptAndTheIconsAreCopied()
    {
        string release = Unpacked("my games/rallimor 1.0");
        var (exitCode, _) = Install(release);
        Assert.Equal(0, exitCode);
        var entry = File.ReadAllLines(Path.Combine(Data, "applications", "rallimor.desktop"));
        Assert.Contains($"Exec=\"{Path.Combine(release, "Rallimor")}\"", entry);
        Assert.Single(entry, line => line.StartsWith("Exec=", StringComparison.Ordinal));
        Assert.Contains("Icon=rallimor", entry);
        Assert.True(File.Exists(Path.Combine(Data, "icons", "hicolor", "16x16", "apps", "rallimor.png")));
        Assert.True(File.Exists(Path.Combine(Data, "metainfo", "org.rallimor.Rallimor.metainfo.xml")));
    }

    [Fact]
    public void UninstallingTakesAwayWhatTheInstallAddedAndNothingElse()
    {
        string release = Unpacked("games/rallimor");
        Assert.Equal(0, Install(release).ExitCode);
        string other = Path.Combine(Data, "applications", "other.desktop"), otherIcon = Path.Combine(Data, "icons", "hicolor", "16x16", "apps", "other.png");
        File.WriteAllText(other, "[Desktop Entry]");
        File.WriteAllText(otherIcon, "png");

        Assert.Equal(0, Install(release, "uninstall-desktop-entry.sh").ExitCode);
        var left = Directory.GetFiles(Data, "*", SearchOption.AllDirectories).Order().ToArray();
        Assert.Equal(new[] { other, otherIcon }.Order(), left);
        // Run again with nothing to take away, it still succeeds.
        Assert.Equal(0, Install(release, "uninstall-desktop-entry.sh").ExitCode);
    }

    [Theory]
    [InlineData("games/$(touch x)")]
    [InlineData("games/a\"b")]
    [InlineData("games/`id`")]
    [InlineData("games/100%")]
    [InlineData("games/back\\slash")]
    public void AFolderNameTheExecKeyWouldReadAsMoreThanAPathIsRefused(string folder)
    {
        string release = Unpacked(folder);
        var (exitCode, errors) = Install(release);
        Assert.Equal(1, exitCode);
        Assert.Contains("Move this folder to a path without", errors);
        Assert.False(Directory.Exists(Data));
    }

    private string Data => Path.Combine(_dir, "data");

    // The files the Linux archive puts beside the script, with one icon standing in for the painted ones.
    private string Unpacked(string folder)
    {
        string release = Path.Combine(_dir, folder);
        string packaging = Path.Combine(DesktopProgram.RepositoryRoot(), "packaging", "linux");
        Directory.CreateDirectory(Path.Combine(release, "icons", "hicolor", "16x16", "apps"));
        File.WriteAllBytes(Path.Combine(release, "icons", "hicolor", "16x16", "apps", "rallimor.png"), new byte[] { 137, 80, 78, 71 });
        foreach (var name in new[] { "rallimor.desktop", "org.rallimor.Rallimor.metainfo.xml", "install-desktop-entry.sh", "uninstall-desktop-entry.sh" })
            File.Copy(Path.Combine(packaging, name), Path.Combine(release, name));
        return release;
    }

    private (int ExitCode, string Errors) Install(string release, string script = "install-desktop-entry.sh")
    {
        var info = new ProcessStartInfo("sh") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        info.ArgumentList.Add(Path.Combine(release, script));
        info.Environment["XDG_DATA_HOME"] = Data;
        using var process = Process.Start(info)!;
        string errors = process.StandardError.ReadToEnd();
        process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return (process.ExitCode, errors);
    }
}
