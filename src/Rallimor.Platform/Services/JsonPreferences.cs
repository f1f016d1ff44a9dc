namespace Rallimor.Platform;

/// <summary>
/// Preferences kept in a JSON file. Writes go to memory at once; <see cref="Save"/> writes a temporary file
/// beside the real one, flushes it to the disk and renames it over the real one, after the previous file has become
/// the backup, so that the file always holds either the old or the new contents and a backup is on disk throughout.
/// Loading tries the file, then the backup, then starts empty; a damaged file is moved aside with a warning, never
/// overwritten, and every member that can still be read is kept (over the backup's, which is older). Only a
/// regular file of at most <see cref="SafeFile.SettingsLimit"/> bytes is read (<see cref="SafeFile"/>); anything
/// else at the path is warned about, left as it is, and progress stays in memory for the run. Nothing throws:
/// input and output errors become warnings and the values stay in memory. With <see cref="WritesBehind"/> a save
/// hands a snapshot of the values to a writer thread (<see cref="SaveWriter"/>), which does the steps above.
/// </summary>
public sealed class JsonPreferences : PreferenceStore
{
    /// <summary>Name of the file in the default folder.</summary>
    public const string FileName = "preferences.json";

    private readonly ILog _log;
    // The folder of the path as given: a damaged file is moved aside only there (a link may lead elsewhere).
    private readonly string _dataFolder;
    private readonly SaveWriter _writer = new("preferences writer");
    private Dictionary<string, PreferencesJson.Foreign> _ignored = new(StringComparer.Ordinal);
    // Set when a bad file could not or may not be moved aside (saving would write over it), or something other
    // than a regular file stands at the path.
    private bool _saveRefused;
    private int _trouble;

    /// <summary>Opens the store at <paramref name="path"/> (default: <see cref="DefaultPath()"/>) and loads it.
    /// A symbolic link there is followed to its final target, so that saves, which swap a new file in, update
    /// the target rather than put a plain file in the link's place.</summary>
    public JsonPreferences(ILog log, string? path = null)
    {
        _log = log;
        string given = System.IO.Path.GetFullPath(path ?? DefaultPath());
        _dataFolder = System.IO.Path.GetDirectoryName(given)!;
        FilePath = FollowLinks(given);
        Load();
    }

    /// <summary>Full path of the file, with symbolic links followed.</summary>
    public string FilePath { get; }
    /// <summary>What went wrong with the file so far in this run: a damaged file set aside, or a save that failed.</summary>
    public override StoreTrouble Trouble => (StoreTrouble)Volatile.Read(ref _trouble);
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

    /// <summary>Saves are written on a thread of their own, started here rather than in the first frame that
    /// saves (the caller only hands a snapshot over); call <see cref="WaitForSaves"/> before the process ends.</summary>
    public bool WritesBehind
    {
        get;
        init
        {
            field = value;
            if (value) _writer.Start();
        }
    }

    /// <summary>Saves begun so far (written at once or handed to the writer), refused ones not counted.</summary>
    public int Saves { get; private set; }

    /// <summary>Returns once every save handed over is on disk (or has failed with its warning).</summary>
    public void WaitForSaves() => _writer.WaitUntilWritten();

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

    /// <summary>Writes the file safely (see the class), at once or on the writer thread; a failure is warned
    /// about, marked in <see cref="Trouble"/>, and leaves the values in memory and the store dirty.</summary>
    public override void Save()
    {
        if (_saveRefused)
        {
            AddTrouble(StoreTrouble.NotSaved);
            return;
        }
        var values = new Dictionary<string, object>(Values, StringComparer.Ordinal);
        var ignored = new Dictionary<string, PreferencesJson.Foreign>(_ignored, StringComparer.Ordinal);
        IsDirty = false;
        Saves++;
        if (WritesBehind) _writer.Hand(() => Write(values, ignored));
        else Write(values, ignored);
    }

    private void Write(Dictionary<string, object> values, Dictionary<string, PreferencesJson.Foreign> ignored)
    {
        try
        {
            var folder = System.IO.Path.GetDirectoryName(FilePath)!;
            Directory.CreateDirectory(folder);
            DurableFile.WriteFlushed(TempPath, PreferencesJson.Serialize(values, ignored));
            BeforeReplace?.Invoke();
            try
            {
                // The new backup is a copy renamed over the old one: the backup is never missing.
                var current = SafeFile.Read(FilePath, SafeFile.SettingsLimit);
                if (current.Refusal is { } refusal) throw new IOException($"{FilePath} {refusal}");
                if (current.Bytes is { } previous)
                {
                    DurableFile.WriteFlushed(BackupTempPath, previous);
                    File.Move(BackupTempPath, BackupPath, overwrite: true);
                }
                File.Move(TempPath, FilePath, overwrite: true);
            }
            catch (Exception e) when (DurableFile.IsFileError(e))
            {
                DurableFile.TryDelete(TempPath);
                DurableFile.TryDelete(BackupTempPath);
                throw;
            }
            FlushFolder(folder);
        }
        catch (Exception e) when (DurableFile.IsFileError(e))
        {
            IsDirty = true;
            AddTrouble(StoreTrouble.NotSaved);
            _log.Warning($"Preferences were not saved to {FilePath} ({e.Message}); the values are kept in memory.");
        }
    }

    private void AddTrouble(StoreTrouble trouble) => Interlocked.Or(ref _trouble, (int)trouble);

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

    private readonly record struct LoadedFile(PreferencesJson.Contents Contents, bool Damaged);

    // The members of a file; null when it is missing or holds none. A damaged file is set aside with a warning
    // that says what the store starts with instead.
    private LoadedFile? Read(string file, bool backupFollows)
    {
        string others = backupFollows ? "the backup" : "the defaults";
        var read = SafeFile.Read(file, SafeFile.SettingsLimit);
        if (read.Missing) return null;
        if (read.Refusal is { } refusal)
        {
            _saveRefused = true;
            AddTrouble(StoreTrouble.NotSaved);
            _log.Warning($"Preferences file {file} {refusal}, so it is left as it is and progress cannot be saved there; it is kept in memory until the game closes. Starting from {others}.");
            return null;
        }
        var bytes = read.Bytes!;
        var contents = PreferencesJson.Parse(bytes, out var problem);
        if (contents.Clamped.Count > 0)
        {
            var list = string.Join(", ", contents.Clamped.Select(p => $"{WarningQuote.Of(p.Key)} holds {WarningQuote.Bare(p.Value)}, read as {contents.Values[p.Key]}"));
            _log.Warning($"Preferences file {file}: {list}; a stored whole number stops at {int.MinValue} and {int.MaxValue}.");
        }
        if (problem is null) return new LoadedFile(contents, Damaged: false);
        string outcome = contents.Count switch
        {
            0 => $"Starting from {others}.",
            1 => $"Kept the one value that could be read; anything else comes from {others}.",
            var n => $"Kept the {n} values that could be read; anything else comes from {others}.",
        };
        SetAside(file, $"is {(contents.Count > 0 ? "damaged" : "unusable")}: {problem}", outcome);
        return contents.Count > 0 ? new LoadedFile(contents, Damaged: true) : null;
    }

    private void SetAside(string file, string reason, string outcome)
    {
        AddTrouble(StoreTrouble.Recovered);
        if (!string.Equals(System.IO.Path.GetDirectoryName(file), _dataFolder, StringComparison.Ordinal))
        {
            // Reached through a link: a file elsewhere is the player's own, and is neither moved nor written over.
            _saveRefused = true;
            _log.Warning($"Preferences file {file} {reason}; it lies outside the data folder {_dataFolder}, so it is left as it is. {outcome} Nothing will be saved this session; progress is kept in memory until the game closes.");
            return;
        }
        var aside = AsidePath(file);
        try
        {
            File.Move(file, aside);
            _log.Warning($"Preferences file {file} {reason}; moved it to {aside}. {outcome}");
        }
        catch (Exception e) when (DurableFile.IsFileError(e))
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
        catch (Exception e) when (DurableFile.IsFileError(e))
        {
            // A loop of links: reading fails later with a warning.
            return path;
        }
    }
}
