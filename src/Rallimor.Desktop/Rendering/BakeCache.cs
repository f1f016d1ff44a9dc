using Rallimor.Desktop.Services;
using Rallimor.Platform;
using Rallimor.Scenes;

namespace Rallimor.Desktop.Rendering;

/// <summary>
/// Baked pictures kept on disk between runs, one file per name in the user's cache folder. A file holds the
/// art version it was made by, its images with their mipmaps and a table of the caller's own, deflated; each part
/// has a checksum. A file of another art version is out of date; one that fails any check is damaged (said once,
/// as a warning). Either way <see cref="Open"/> gives nothing and the caller paints afresh and saves over it. Saves go through a
/// temporary file and a rename, so a reader never sees half a file.
/// </summary>
public sealed class BakeCache(string folder, string artVersion, ILog log)
{
    /// <summary>The largest file read: many times the deflated atlas (some 4 MB); beyond it a file is not one of ours.</summary>
    public const int MaxFileBytes = 256 << 20;

    private bool _saveFailed;
    // Names whose path holds something other than a regular file: left as it is, never saved over.
    private readonly HashSet<string> _refused = new(StringComparer.Ordinal);

    public string Folder => folder;

    /// <summary>The cache of this user and of the art in this build.</summary>
    public static BakeCache ForUser(ILog log)
        => new(DefaultFolder(Environment.GetEnvironmentVariable, OperatingSystem.IsWindows()), CurrentArtVersion(), log);

    /// <summary>$XDG_CACHE_HOME/rallimor (else ~/.cache/rallimor), or %LOCALAPPDATA%\Rallimor\Cache on Windows.</summary>
    public static string DefaultFolder(Func<string, string?> environment, bool windows)
        => LocalFolder.Of(environment, windows, "XDG_CACHE_HOME", ".cache", "Cache");

    /// <summary>
    /// The build of the code that paints: the module versions of the desktop, game, engine and raylib
    /// assemblies. Builds are deterministic, so it changes exactly when one of them does.
    /// </summary>
    public static string CurrentArtVersion()
    {
        var assemblies = new[] { typeof(BakeCache).Assembly, typeof(GameScenes).Assembly, typeof(Engine).Assembly, typeof(Raylib_cs.Raylib).Assembly };
        return string.Join('.', assemblies.Select(a => a.ManifestModule.ModuleVersionId.ToString("N")));
    }

    /// <summary>The file of a name: letters, digits, '-', '_' and '.' are kept, anything else (a slash) becomes '-'.</summary>
    public string PathOf(string name)
        => Path.Combine(folder, string.Concat(name.Select(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_' or '.' ? c : '-')) + ".bake");

    /// <summary>The file saved under this name for this art version, checked; null when there is none, it is
    /// out of date or it is damaged.</summary>
    public BakeFile? Open(string name)
    {
        string path = PathOf(name);
        // Read whole into memory, never mapped: a file cut short underneath by another program changes nothing.
        var read = SafeFile.Read(path, MaxFileBytes);
        if (read.Missing) return null;
        if (read.Bytes is not { } bytes)
        {
            _refused.Add(name);
            log.Warning($"The baked art file {path} {read.Refusal}, so it is left as it is; the art is painted at every start.");
            return null;
        }
        var verdict = BakeFile.Read(bytes, Key(name), out var file);
        if (verdict == BakeFile.Verdict.Damaged) log.Warning($"The baked art in {path} is damaged; painting it again.");
        return file;
    }

    /// <summary>Saves images and a table under a name, replacing what was there; true when saved. A cache that
    /// cannot be written is said once and otherwise left alone: the game paints at every start instead.</summary>
    public bool Save(string name, IReadOnlyList<BakeImage> images, ReadOnlySpan<byte> table)
    {
        if (_refused.Contains(name)) return false;
        string path = PathOf(name), temp = $"{path}.{Environment.ProcessId}.tmp";
        try
        {
            Directory.CreateDirectory(folder);
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None, 1 << 16))
                BakeFile.Write(stream, Key(name), images, table);
            File.Move(temp, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temp);
            if (!_saveFailed) log.Info($"The baked art could not be kept in {folder} ({e.Message}); it is painted at every start.");
            _saveFailed = true;
            return false;
        }
    }

    private string Key(string name) => $"{artVersion}\n{name}";

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

}
