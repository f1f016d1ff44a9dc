/*
 * Gives a test its own folder in the system's temporary path, with a fresh GUID in the name so
 * that tests running side by side do not share files.
 */
using Rallimor.Platform;

namespace Rallimor.Tests.Platform.ServicesTests;

/// <summary>A fresh directory for one test's preference files, removed afterwards.</summary>
public sealed class PrefsDirectory : IDisposable
{
    public PrefsDirectory()
    {
        Root = Path.Combine(Path.GetTempPath(), "rallimor-prefs-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Root);
    }

    public string Root { get; }
    public string File => Path.Combine(Root, JsonPreferences.FileName);
    public string Backup => File + ".bak";
    public RecordingLog Log { get; } = new();

    /// <summary>
    /// Each call makes a new store over the same file, while warnings from all of them gather in
    /// the one Log.
    /// </summary>
    public JsonPreferences Open(Action? beforeReplace = null) => new(Log, File) { BeforeReplace = beforeReplace };

    public string[] SetAside() => Directory.GetFiles(Root, JsonPreferences.FileName + ".corrupt-*");

    public void Dispose()
    {
        // A failed delete, such as one caused by a file still open, must not fail the test; the
        // folder then stays behind.
        try { Directory.Delete(Root, recursive: true); }
        catch (IOException) { }
    }
}
