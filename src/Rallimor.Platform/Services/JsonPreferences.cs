namespace Rallimor.Platform;

/// <summary>
/// Preferences kept in a JSON file. Writes go to memory at once; <see cref="Save"/> writes a temporary file
/// beside the real one, flushes it to the disk and renames it over the real one, after the previous file has become
/// the backup, so that the file always holds either the old or the new contents and a backup is on disk throughout.
/// Loading tries the file, then the backup, then starts empty; a damaged file is moved aside with a warning, never
/// overwritten, and every member that can still be read is kept (over the backup's, which is older). Nothing
/// throws: input and output errors become warnings and the values stay in memory.
/// </summary>
public sealed class JsonPreferences : PreferenceStore
{
    /// <summary>Name of the file in the default folder.</summary>
    public const string FileName = "preferences.json";

    private readonly ILog _log;
    private Dictionary<string, PreferencesJson.Foreign> _ignored = new(StringComparer.Ordinal);
    // Set when a bad file could not be moved aside (saving would write over it) or a folder stands at the path.
    private bool _saveRefused;
    private StoreTrouble _trouble;

    /// <summary>Opens the store at <paramref name="path"/> (default: <see cref="DefaultPath()"/>) and loads it.
    /// A symbolic link there is followed to its final target, so that saves, which swap a new file in, update
    /// the target rather than put a plain file in the link's place.</summary>
    public JsonPreferences(ILog log, string? path = null)
    {
        _log = log;
        FilePath = FollowLinks(System.IO.Path.GetFullPath(path ?? DefaultPath()));
        Load();
    }

    /// <summary>Full path of the file, with symbolic links followed.</summary>
    public string FilePath { get; }
    /// <summary>What went wrong with the file so far in this run: a damaged file set aside, or a save that failed.</summary>
    public override StoreTrouble Trouble => _trouble;
    /// <summary>The copy of the file as it was before the last save.</summary>
    public string BackupPath => FilePath + ".bak";
    /// <summary>Where a save writes before swapping the new file in.</summary>
    public string TempPath => FilePath + ".tmp";
    private string BackupTempPath => BackupPath + ".tmp";

    /// <summary>Runs between writing the temporary file and swapping it in. A fault hook: an
    /// <see cref="IOException"/> thrown here stands for the program dying at the worst moment of a save.</summary>
    public Action? BeforeReplace { get; init; }

    /// <summary>Makes the renames of a save reach the disk: <see cref="FolderFlush.Flush"/> unless replaced.</summary>
    public Action<string> FlushFolder { get; init; } = FolderFlush.Flush;

    /// <summary>$XDG_DATA_HOME/rallimor/preferences.json (else ~/.local/share/rallimor/...), or
    /// %APPDATA%\Rallimor\preferences.json on Windows.</summary>
    public static string DefaultPath() => DefaultPath(Environment.GetEnvironmentVariable, OperatingSystem.IsWindows());

    /// <summary><see cref="DefaultPath()"/> for the given environment lookup and system; an unset, empty or (for
    /// XDG_DATA_HOME) relative variable falls back to the user's folders.</summary>
    public static string DefaultPath(Func<string, string?> environment, bool windows)
    {
        if (windows)
        {
            var appData = environment("APPDATA") is { Length: > 0 } a ? a : Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData);
            return System.IO.Path.Combine(appData, "Rallimor", FileName);
        }
        // XDG base directories must be absolute; a relative value is ignored.
        var dataHome = environment("XDG_DATA_HOME") is { Length: > 0 } x && System.IO.Path.IsPathRooted(x)
            ? x
            : System.IO.Path.Combine(environment("HOME") is { Length: > 0 } h ? h : Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return System.IO.Path.Combine(dataHome, "rallimor", FileName);
    }

    /// <summary>Writes the file safely (see the class); a failure is warned about, marked in <see cref="Trouble"/>,
    /// and leaves the values in memory and the store dirty.</summary>
    public override void Save()
    {
        if (_saveRefused)
        {
            _trouble |= StoreTrouble.NotSaved;
            return;
        }
        try
        {
            var folder = System.IO.Path.GetDirectoryName(FilePath)!;
            Directory.CreateDirectory(folder);
            WriteToDisk(TempPath, PreferencesJson.Serialize(Values, _ignored));
            BeforeReplace?.Invoke();
            // The new backup is a copy renamed over the old one: the backup is never missing.
            if (File.Exists(FilePath))
            {
                WriteToDisk(BackupTempPath, File.ReadAllBytes(FilePath));
                File.Move(BackupTempPath, BackupPath, overwrite: true);
            }
            File.Move(TempPath, FilePath, overwrite: true);
            FlushFolder(folder);
            IsDirty = false;
        }
        catch (Exception e) when (IsFileError(e))
        {
            _trouble |= StoreTrouble.NotSaved;
            _log.Warning($"Preferences were not saved to {FilePath} ({e.Message}); the values are kept in memory.");
        }
    }

    // Unbuffered: the bytes go down in one write, so a buffer of the stream's own would only be copied through.
    private static void WriteToDisk(string file, byte[] bytes)
    {
        using var stream = new FileStream(file, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
        stream.Write(bytes);
        stream.Flush(flushToDisk: true);
    }

    /// <summary>Drops the members of other kinds kept for the key (all of them for null), since the game's write
    /// replaces them.</summary>
    protected override void Forget(string? key)
    {
        if (key is null ? _ignored.Count > 0 : _ignored.ContainsKey(key)) IsDirty = true;
        if (key is null) _ignored.Clear();
        else _ignored.Remove(key);
    }

    // The file, else (or where it is damaged) the backup too: every member read counts, the file's over the
    // backup's, since the file is the newer of the two.
    private void Load()
    {
        if (Directory.Exists(FilePath))
        {
            _saveRefused = true;
            _trouble |= StoreTrouble.NotSaved;
            _log.Warning($"Preferences path {FilePath} is a folder, so progress cannot be saved there; it is kept in memory until the game closes.");
        }
        var main = Read(FilePath, backupFollows: File.Exists(BackupPath));
        var contents = main;
        if (main is not { Damaged: false })
        {
            contents = Read(BackupPath, backupFollows: false);
            if (main is { } salvaged)
            {
                if (contents is null) contents = salvaged;
                else contents.Value.Contents.Overlay(salvaged.Contents);
            }
        }
        if (contents is not { Contents: var loaded }) return;
        Replace(loaded.Values);
        _ignored = loaded.Ignored;
        if (_ignored.Count > 0)
        {
            var list = string.Join(", ", _ignored.Select(p => $"{WarningQuote.Of(p.Key)} ({p.Value.Kind})"));
            _log.Warning($"Preferences file {FilePath}: ignored {list}; only integers and strings are read. They stay in the file.");
        }
    }

    private readonly record struct FileRead(PreferencesJson.Contents Contents, bool Damaged);

    // The members of a file; null when it is missing or holds none. A damaged file is set aside with a warning
    // that says what the store starts with instead.
    private FileRead? Read(string file, bool backupFollows)
    {
        string others = backupFollows ? "the backup" : "the defaults";
        byte[] bytes;
        try
        {
            if (!File.Exists(file)) return null;
            bytes = File.ReadAllBytes(file);
        }
        catch (Exception e) when (IsFileError(e))
        {
            SetAside(file, $"could not be read ({e.Message})", $"Starting from {others}.");
            return null;
        }
        var contents = PreferencesJson.Parse(bytes, out var problem);
        if (contents.Clamped.Count > 0)
        {
            var list = string.Join(", ", contents.Clamped.Select(p => $"{WarningQuote.Of(p.Key)} holds {WarningQuote.Bare(p.Value)}, read as {contents.Values[p.Key]}"));
            _log.Warning($"Preferences file {file}: {list}; a stored whole number stops at {int.MinValue} and {int.MaxValue}.");
        }
        if (problem is null) return new FileRead(contents, Damaged: false);
        string outcome = contents.Count switch
        {
            0 => $"Starting from {others}.",
            1 => $"Kept the one value that could be read; anything else comes from {others}.",
            var n => $"Kept the {n} values that could be read; anything else comes from {others}.",
        };
        SetAside(file, $"is {(contents.Count > 0 ? "damaged" : "unusable")}: {problem}", outcome);
        return contents.Count > 0 ? new FileRead(contents, Damaged: true) : null;
    }

    private void SetAside(string file, string reason, string outcome)
    {
        var aside = AsidePath(file);
        _trouble |= StoreTrouble.Recovered;
        try
        {
            File.Move(file, aside);
            _log.Warning($"Preferences file {file} {reason}; moved it to {aside}. {outcome}");
        }
        catch (Exception e) when (IsFileError(e))
        {
            _saveRefused = true;
            _log.Warning($"Preferences file {file} {reason}, and it could not be moved aside ({e.Message}). {outcome} Nothing will be saved this session, so that the file stays as it is.");
        }
    }

    private static string AsidePath(string file)
    {
        var stem = $"{file}.corrupt-{DateTime.UtcNow:yyyyMMdd-HHmmss}";
        var aside = stem;
        for (int n = 1; File.Exists(aside); n++) aside = $"{stem}-{n}";
        return aside;
    }

    private static string FollowLinks(string path)
    {
        try
        {
            return new FileInfo(path).ResolveLinkTarget(returnFinalTarget: true)?.FullName ?? path;
        }
        catch (Exception e) when (IsFileError(e))
        {
            // A loop of links: reading fails later with a warning.
            return path;
        }
    }

    private static bool IsFileError(Exception e) => e is IOException or UnauthorizedAccessException;
}
