/*
 * Checks the JSON preference store against real files in a temporary folder: values and their
 * kinds, the backup, damaged or blocked files, and saves that are interrupted or written in the
 * background. A typical test writes or damages a file, opens a store through PrefsDirectory, and
 * compares the values, the recorded warnings and the files left in the folder. A save writes a
 * temporary file, then swaps it in and keeps the previous file as the backup. Opening a new store
 * is how a test sees what is really on disk, since a store keeps its own values in memory.
 */
using System.Text;
using Rallimor.Platform;

namespace Rallimor.Tests.Platform.ServicesTests;

public class JsonPreferencesTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance per test, so each test has its own folder and warning log, and
    /// Dispose cleans up after it.
    /// </summary>
    private readonly PrefsDirectory _dir = new();
    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// Written without a byte order mark, so the file holds exactly the bytes of the text.
    /// </summary>
    private void WriteFile(string path, string text) => File.WriteAllText(path, text, new UTF8Encoding(false));

    [Fact]
    public void SavedValuesComeBackWithTheirKinds()
    {
        var prefs = _dir.Open();
        prefs.SetInt("careerMoney", 250);
        prefs.SetInt("negative", int.MinValue);
        prefs.SetString("muteAudio", "true");
        // Typographic quotes, a plain quote and a line break: the last two must be escaped in JSON
        // to come back whole.
        prefs.SetString("quote", "“It’s\" done\n");
        prefs.Save();

        var again = _dir.Open();
        Assert.Equal(250, again.GetInt("careerMoney"));
        Assert.Equal(int.MinValue, again.GetInt("negative"));
        Assert.Equal("true", again.GetString("muteAudio"));
        Assert.Equal("“It’s\" done\n", again.GetString("quote"));
        // The text "true" is not turned into a number; asking for the wrong kind gives the
        // caller's default.
        Assert.Equal(-1, again.GetInt("muteAudio", -1));
        Assert.Empty(_dir.Log.Warnings);
    }

    [Fact]
    public void AFileWrittenWithAByteOrderMarkIsRead()
    {
        File.WriteAllText(_dir.File, "{\"careerMoney\": 12}", new UTF8Encoding(true));
        Assert.Equal(12, _dir.Open().GetInt("careerMoney"));
        Assert.Empty(_dir.Log.Warnings);
    }

    [Fact]
    public void WritesStayInMemoryUntilSave()
    {
        var prefs = _dir.Open();
        prefs.SetInt("adCount", 3);
        Assert.False(File.Exists(_dir.File));
        prefs.Save();
        Assert.True(File.Exists(_dir.File));
        // The first save has no earlier file to keep, so there is no backup yet.
        Assert.False(File.Exists(_dir.Backup));
    }

    [Fact]
    public void EachSaveKeepsThePreviousFileAsTheBackup()
    {
        var prefs = _dir.Open();
        foreach (int money in new[] { 1, 2, 3 })
        {
            prefs.SetInt("careerMoney", money);
            prefs.Save();
        }

        Assert.Equal(3, _dir.Open().GetInt("careerMoney"));
        // After saving 1, 2 and 3 the file holds 3 and the backup 2. With the file gone, opening
        // falls back to the backup.
        File.Delete(_dir.File);
        Assert.Equal(2, _dir.Open().GetInt("careerMoney"));
        Assert.False(File.Exists(prefs.TempPath));
    }

    [Fact]
    public void AMissingDirectoryIsCreatedOnSave()
    {
        // Two levels of folders are missing, so creating just the last one would not be enough.
        var path = Path.Combine(_dir.Root, "deep", "er", JsonPreferences.FileName);
        var prefs = new JsonPreferences(_dir.Log, path);
        prefs.SetString("tutorial", "true");
        prefs.Save();
        Assert.Equal("true", new JsonPreferences(_dir.Log, path).GetString("tutorial"));
    }

    public static TheoryData<string, byte[]> UnusableFiles => new()
    {
        { "garbage", Encoding.UTF8.GetBytes("gems: lots") },
        { "empty", Array.Empty<byte>() },
        { "truncated", Encoding.UTF8.GetBytes("{\"careerMoney\": 40, \"careerGam") },
        { "array", Encoding.UTF8.GetBytes("[1, 2, 3]") },
        { "number", Encoding.UTF8.GetBytes("42") },
        { "not UTF-8", new byte[] { 0x7B, 0x22, 0xFF, 0xFE, 0x22, 0x3A, 0x31, 0x7D } },
    };

    [Theory]
    [MemberData(nameof(UnusableFiles))]
    public void AnUnusableFileIsMovedAsideWithOneWarningAndTheBackupIsLoaded(string what, byte[] bytes)
    {
        WriteFile(_dir.Backup, "{\"careerMoney\": 40}");
        File.WriteAllBytes(_dir.File, bytes);
        var prefs = _dir.Open();

        // The truncated row carries the same 40 as the backup, so one expectation fits all rows,
        // whichever file the value comes from.
        Assert.Equal(40, prefs.GetInt("careerMoney"));
        var warning = Assert.Single(_dir.Log.Warnings);
        var aside = Assert.Single(_dir.SetAside());
        // The warning names the path the file was moved to, so a player can find it, and the moved
        // file keeps its bytes unchanged.
        Assert.Contains(aside, warning);
        Assert.Equal(bytes, File.ReadAllBytes(aside));
        // The reason given depends on the damage. "[1, 2, 3]" and "42" are valid JSON but not an
        // object of keys, and they are reported under JSON as well.
        Assert.Contains(what switch { "empty" => "empty", "not UTF-8" => "UTF-8", _ => "JSON" }, warning);
        // The bad file is out of the way as soon as loading ends, before any save, so no save can
        // overwrite it or turn it into the backup.
        Assert.False(File.Exists(_dir.File));
    }

    [Fact]
    public void WithNoUsableFileTheStoreStartsEmptyAndTheBadFileIsNeverOverwritten()
    {
        WriteFile(_dir.File, "{\"careerMoney\": 9000");
        var prefs = _dir.Open();
        // The text ends right after 9000, so more digits may have been cut off; the number is
        // dropped instead of being trusted.
        Assert.False(prefs.HasKey("careerMoney"));
        Assert.Single(_dir.Log.Warnings);

        // Two saves, because the second one also replaces the backup; the file set aside must
        // outlive both.
        prefs.SetInt("careerMoney", 5);
        prefs.Save();
        prefs.SetInt("careerMoney", 6);
        prefs.Save();

        Assert.Equal("{\"careerMoney\": 9000", File.ReadAllText(Assert.Single(_dir.SetAside())));
        Assert.Equal(6, _dir.Open().GetInt("careerMoney"));
    }

    [Fact]
    public void ABadBackupIsAlsoSetAsideAndTheStoreStartsEmpty()
    {
        WriteFile(_dir.File, "nonsense");
        WriteFile(_dir.Backup, "[]");
        var prefs = _dir.Open();
        Assert.Empty(prefs.Values);
        Assert.Equal(2, _dir.Log.Warnings.Count);
        // Both files are set aside under separate names, with a warning for each.
        Assert.Equal(2, Directory.GetFiles(_dir.Root, "*.corrupt-*").Length);
    }

    /// <summary>
    /// The expected values are in Listing's form, sorted by key. In the first row 12 is lost
    /// because the text ends in the middle of a number, while 500 is kept because a comma closes
    /// it. In the last row 500 from the damaged file wins over the backup's 450, and adCount and
    /// tutorial are filled in from the backup.
    /// </summary>
    public static TheoryData<string, byte[], string?, string> OneLineDamage => new()
    {
        // what, the file, the backup (null: none), the values the store starts with
        { "cut in a number", Encoding.UTF8.GetBytes("{\"careerMoney\": 500, \"adCount\": 12"), null, "careerMoney=500" },
        { "garbage inside", Encoding.UTF8.GetBytes("{\"careerMoney\": 500, \"adCount\": oops, \"hardMode\": \"true\"}"), null,
            "careerMoney=500 hardMode=\"true\"" },
        { "a lone surrogate", Encoding.UTF8.GetBytes("{\"a\": 7, \"b\": \"\\uD800\", \"c\": 8}"), null, "a=7 c=8" },
        { "trailing garbage", Encoding.UTF8.GetBytes("{\"a\": 7, \"b\": \"x\"} and more"), null, "a=7 b=\"x\"" },
        { "truncated, with a backup", Encoding.UTF8.GetBytes("{\"careerMoney\": 500, \"adCount"),
            "{\"careerMoney\": 450, \"adCount\": 7, \"tutorial\": \"true\"}", "adCount=7 careerMoney=500 tutorial=\"true\"" },
    };

    /// <summary>The newer file's readable members win over the backup's; the rest comes from the backup.</summary>
    [Theory]
    [MemberData(nameof(OneLineDamage))]
    public void ADamagedFileGivesUpEveryReadableMember(string what, byte[] bytes, string? backup, string expected)
    {
        File.WriteAllBytes(_dir.File, bytes);
        if (backup is not null) WriteFile(_dir.Backup, backup);
        var prefs = _dir.Open();

        Assert.Equal(expected, Listing(prefs.Values));
        var warning = Assert.Single(_dir.Log.Warnings);
        Assert.Contains("could be read", warning);
        Assert.Equal(bytes, File.ReadAllBytes(Assert.Single(_dir.SetAside())));
        Assert.False(File.Exists(_dir.File), $"{what}: the damaged file is still in place");
    }

    // A file as the game writes it, twelve keys.
    private static readonly Dictionary<string, object> Saved = new()
    {
        ["adCount"] = 3,
        ["careerGamesLost"] = 4,
        ["careerGamesWon"] = 9,
        ["careerMoney"] = 500,
        ["enemyChosen"] = 2,
        ["hardMode"] = "true",
        ["item0"] = 100,
        ["muteAudio"] = "false",
        ["playerChosen"] = 5,
        ["questStart"] = "false",
        ["singleGame"] = "false",
        ["tutorial"] = "true",
    };

    /// <summary>
    /// The pieces must match the serializer's output to the letter, spaces and line breaks
    /// included. A null key means nothing may be lost: the deeply nested member is not one of the
    /// saved twelve and must not take its neighbours with it.
    /// </summary>
    public static TheoryData<string, string, string, string?> DamagedFiles => new()
    {
        // what, a piece of the saved file, what it becomes (¤ stands for a byte that is not UTF-8), the key it loses
        { "bad byte early", "\"adCount\": 3", "\"adCount\": ¤3", "adCount" },
        { "bad byte late", "\"tutorial\": \"true\"", "\"tutorial\": \"tr¤e\"", "tutorial" },
        { "bad byte in a key", "\"hardMode\"", "\"hard¤Mode\"", "hardMode" },
        { "bad byte in a value", "\"singleGame\": \"false\"", "\"singleGame\": \"fa¤lse\"", "singleGame" },
        { "deep nesting", "\"enemyChosen\": 2,",
            "\"enemyChosen\": 2,\n  \"deep\": " + new string('[', 10_000) + new string(']', 10_000) + ",", null },
        { "a member cut at the end of its line", "\"muteAudio\": \"false\",", "\"muteAudio\": \"fal", "muteAudio" },
        { "an array left open", "\"item0\": 100,", "\"item0\": [100,", "item0" },
        { "a truncated file", "\"tutorial\": \"true\"\n}", "\"tutorial\": \"tr", "tutorial" },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void SalvageGoesPastTheDamageAndKeepsEveryReadableKey(string what, string piece, string damaged, string? lost)
    {
        string text = Encoding.UTF8.GetString(PreferencesJson.Serialize(Saved, new Dictionary<string, PreferencesJson.Foreign>()));
        // Without this check a change of the written format would make Replace do nothing, and the
        // row would test an undamaged file.
        Assert.Contains(piece, text);
        // The sign ¤ is the two bytes C2 A4 in UTF-8. Dropping A4 and turning C2 into FF leaves
        // one byte that cannot occur in UTF-8; the rest of the text is plain ASCII and is not
        // touched.
        var bytes = Encoding.UTF8.GetBytes(text.Replace(piece, damaged)).SelectMany(b => b == 0xA4 ? Array.Empty<byte>()
            : b == 0xC2 ? new byte[] { 0xFF } : new[] { b }).ToArray();
        File.WriteAllBytes(_dir.File, bytes);
        var prefs = _dir.Open();

        // With a null key the filter removes nothing, so all twelve values are expected.
        var expected = Listing(Saved.Where(p => p.Key != lost));
        Assert.Equal(expected, Listing(prefs.Values));
        Assert.Single(_dir.Log.Warnings);
        Assert.Equal(bytes, File.ReadAllBytes(Assert.Single(_dir.SetAside())));

        // No key was set since loading, yet this save has to write: the damaged file was moved
        // aside, and the salvaged values would otherwise be on disk only there.
        prefs.Save();
        Assert.Equal(expected, Listing(_dir.Open().Values));
        Assert.True(_dir.Log.Warnings.Count == 1, $"{what}: the salvaged file was not read cleanly");
    }

    /// <summary>
    /// Puts values into one comparable line. Ordinal sorting makes the order independent of the
    /// store and the culture, and the quotes keep the text "5" apart from the number 5.
    /// </summary>
    private static string Listing(IEnumerable<KeyValuePair<string, object>> values)
        => string.Join(" ", values.OrderBy(p => p.Key, StringComparer.Ordinal)
            .Select(p => p.Value is string text ? $"{p.Key}=\"{text}\"" : $"{p.Key}={p.Value}"));

    [Fact]
    public void AWholeNumberBeyondTheRangeIsReadAsTheNearestOneWithOneWarning()
    {
        // The first number is above int.MaxValue (2147483647), the second does not even fit in 64
        // bits, and the third is one below int.MinValue. All three are clamped under a single
        // warning.
        WriteFile(_dir.File, "{\"careerMoney\": 3000000000, \"careerGamesWon\": 99999999999999999999999999999999, " +
            "\"low\": -2147483649, \"hardMode\": \"true\"}");
        var prefs = _dir.Open();

        Assert.Equal(int.MaxValue, prefs.GetInt("careerMoney"));
        Assert.Equal(int.MaxValue, prefs.GetInt("careerGamesWon"));
        Assert.Equal(int.MinValue, prefs.GetInt("low"));
        Assert.Equal("true", prefs.GetString("hardMode"));
        var warning = Assert.Single(_dir.Log.Warnings);
        Assert.Contains("\"careerMoney\"", warning);
        Assert.Contains("3000000000", warning);
        // The file is well-formed, so it stays where it is.
        Assert.Empty(_dir.SetAside());
    }

    [Fact]
    public void AWarningQuotesAtMostTheStartOfALongKey()
    {
        string key = new('k', 5000);
        WriteFile(_dir.File, $"{{\"{key}\": [1], \"careerMoney\": 5}}");
        _dir.Open();

        var warning = Assert.Single(_dir.Log.Warnings);
        // The key is cut to its first 80 characters and its full length is given, so a damaged
        // file cannot flood the log.
        Assert.Contains("\"" + new string('k', 80) + "…\" (5000 characters)", warning);
        Assert.True(warning.Length < 400, $"a warning of {warning.Length} characters");
    }

    [Fact]
    public void AFolderAtThePathWarnsOnceAtLoadAndProgressStaysInMemory()
    {
        // A folder in the file's place can be neither read nor replaced. The store says so once at
        // load, and the later saves must stay silent.
        Directory.CreateDirectory(_dir.File);
        var prefs = _dir.Open();
        Assert.Contains("cannot be saved", Assert.Single(_dir.Log.Warnings));

        prefs.SetInt("careerMoney", 5);
        prefs.Save();
        prefs.SetInt("careerMoney", 6);
        prefs.Save();

        Assert.Equal(6, prefs.GetInt("careerMoney"));
        Assert.Single(_dir.Log.Warnings);
        // The failed saves leave nothing behind, neither a temporary file nor a file set aside.
        Assert.Equal(new[] { _dir.File }, Directory.GetFileSystemEntries(_dir.Root));
        Assert.Empty(Directory.GetFileSystemEntries(_dir.File));
    }

    [Fact]
    public void TheBackupIsNeverDeletedDuringASave()
    {
        // Two saves before the watcher starts, so both the file and its backup exist and each save
        // in the loop has an old backup to replace.
        var prefs = _dir.Open();
        prefs.SetInt("careerMoney", 0);
        prefs.Save();
        prefs.SetInt("careerMoney", 1);
        prefs.Save();

        var deleted = new List<string>();
        using (var watcher = new FileSystemWatcher(_dir.Root) { EnableRaisingEvents = true })
        {
            watcher.Deleted += (_, e) => { lock (deleted) deleted.Add(e.Name!); };
            for (int money = 2; money < 12; money++)
            {
                prefs.SetInt("careerMoney", money);
                prefs.Save();
            }
            // The watcher reports in order: once the marker's deletion is seen, so is everything before it.
            var marker = Path.Combine(_dir.Root, "marker");
            File.WriteAllText(marker, "");
            File.Delete(marker);
            var waited = System.Diagnostics.Stopwatch.StartNew();
            while (!deleted.Contains("marker") && waited.Elapsed < TimeSpan.FromSeconds(10)) Thread.Sleep(10);
        }

        // Removing the old backup before moving the new one in would show its name here, and a
        // kill between those two steps would leave no backup.
        Assert.Equal(new[] { "marker" }, deleted);
        // The loop's last save writes 11, so the backup holds 10.
        Assert.Equal(10, new JsonPreferences(_dir.Log, _dir.Backup).GetInt("careerMoney"));
        Assert.Equal(new[] { _dir.File, _dir.Backup }, Directory.GetFiles(_dir.Root).Order(StringComparer.Ordinal));
    }

    /// <summary>
    /// The hook reads the file at the moment it is called, so "True" shows that the swap came
    /// first. The order matters because flushing the folder is what makes the rename itself last
    /// through a power cut; flushed earlier, it would not cover the new name.
    /// </summary>
    [Fact]
    public void TheFolderIsFlushedAfterTheNewFileIsInPlace()
    {
        var flushed = new List<string>();
        var prefs = new JsonPreferences(_dir.Log, _dir.File)
        {
            FlushFolder = folder => flushed.Add($"{folder}: {File.ReadAllText(_dir.File).Contains("\"careerMoney\": 7")}"),
        };
        prefs.SetInt("careerMoney", 7);
        prefs.Save();

        Assert.Equal(new[] { $"{_dir.Root}: True" }, flushed);
        // The real flush is run too: it must accept an existing folder and report a missing one as
        // an IOException.
        FolderFlush.Flush(_dir.Root);
        Assert.ThrowsAny<IOException>(() => FolderFlush.Flush(Path.Combine(_dir.Root, "missing")));
    }

    /// <summary>
    /// Each value is put between two good keys, so a parser that stopped at the odd one would lose
    /// hardMode.
    /// </summary>
    [Theory]
    [InlineData("1.5", "a number that is not a 32-bit integer")]
    [InlineData("[1]", "an array")]
    [InlineData("{\"a\": 1}", "an object")]
    [InlineData("true", "a boolean")]
    [InlineData("null", "null")]
    public void AValueOfAnotherKindIsIgnoredWithAWarningAndTheOtherKeysKept(string json, string kind)
    {
        WriteFile(_dir.File, $"{{\"careerMoney\": 70, \"odd\": {json}, \"hardMode\": \"true\"}}");
        var prefs = _dir.Open();

        Assert.Equal(70, prefs.GetInt("careerMoney"));
        Assert.Equal("true", prefs.GetString("hardMode"));
        Assert.False(prefs.HasKey("odd"));
        var warning = Assert.Single(_dir.Log.Warnings);
        Assert.Contains("\"odd\"", warning);
        Assert.Contains(kind, warning);
        // A value of the wrong kind is not damage: the file is valid JSON and stays in place.
        Assert.Empty(_dir.SetAside());
    }

    [Fact]
    public void IgnoredValuesAreWrittenBackUnchangedUnlessTheGameSetsTheKey()
    {
        WriteFile(_dir.File, "{\"keep\": [1, 2], \"replace\": 2.5, \"careerMoney\": 1}");
        var prefs = _dir.Open();
        prefs.SetInt("replace", 3);
        prefs.SetInt("careerMoney", 2);
        prefs.Save();

        var text = File.ReadAllText(_dir.File);
        // The space after the comma is part of the check: the ignored value is written back as it
        // stood in the file. "replace" was ignored in the same way until SetInt gave it a value
        // the store can hold.
        Assert.Contains("[1, 2]", text);
        var again = _dir.Open();
        Assert.Equal(3, again.GetInt("replace"));
        Assert.Equal(2, again.GetInt("careerMoney"));
    }

    [Fact]
    public void ASaveKilledBeforeTheSwapLeavesTheOldFile()
    {
        var prefs = _dir.Open();
        prefs.SetInt("careerMoney", 100);
        prefs.Save();

        // The callback runs once the temporary file is complete and before it is swapped in, so
        // throwing there stands for a process that dies between the two steps.
        var dying = _dir.Open(() => throw new IOException("the window closed"));
        dying.SetInt("careerMoney", 200);
        dying.Save();

        // The new contents sat complete in the temporary file; the real file was never touched.
        Assert.Contains("the window closed", Assert.Single(_dir.Log.Warnings));
        // The failed save loses nothing in this run: the value stays in memory and the store stays
        // dirty, so a later save can try again.
        Assert.Equal(200, dying.GetInt("careerMoney"));
        Assert.True(dying.IsDirty);
        Assert.True(File.Exists(dying.TempPath));
        Assert.Equal(100, _dir.Open().GetInt("careerMoney"));
        Assert.Single(_dir.Log.Warnings);

        // The next save of a later run goes through over the leftover temporary file.
        var next = _dir.Open();
        next.SetInt("careerMoney", 300);
        next.Save();
        Assert.Equal(300, _dir.Open().GetInt("careerMoney"));
        // The previous good file became the backup, not the 200 that was left in the temporary
        // file.
        Assert.Equal(100, new JsonPreferences(_dir.Log, _dir.Backup).GetInt("careerMoney"));
    }

    /// <summary>A kill stops a save at an unknown moment; a reader polling the file meanwhile sees whatever a kill
    /// at that moment would leave behind.</summary>
    [Fact]
    public async Task AtEveryMomentOfASaveTheFileHoldsTheOldOrTheNewContentsNeverAMix()
    {
        const int keys = 300, saves = 40;
        var prefs = _dir.Open();
        // Gives all keys the same number, so a file mixed from two saves shows up as more than one
        // distinct value.
        void WriteGeneration(int generation)
        {
            for (int k = 0; k < keys; k++) prefs.SetInt("key" + k, generation);
        }
        // The first generation is saved before the reader starts, because the reader expects the
        // file to exist at every moment.
        WriteGeneration(0);
        prefs.Save();

        var faults = new List<string>();
        int reads = 0, lastSeen = 0;
        using var saving = new CancellationTokenSource();
        var reader = Task.Run(() =>
        {
            // The body runs at least once, so there is a read to judge even if all the saves
            // finish before the task gets going.
            do
            {
                // A moment without the file would throw here and fail the test at the await below.
                var contents = PreferencesJson.Parse(File.ReadAllBytes(_dir.File), out var problem);
                var generations = contents.Values.Values.Distinct().ToArray();
                if (problem is not null || contents.Values.Count != keys || generations.Length != 1)
                    faults.Add($"read {reads}: {problem ?? $"{contents.Values.Count} keys of {generations.Length} generations"}");
                else if ((int)generations[0] < lastSeen) faults.Add($"read {reads}: went back to generation {generations[0]}");
                else lastSeen = (int)generations[0];
                reads++;
            } while (!saving.IsCancellationRequested && faults.Count == 0);
        });
        for (int generation = 1; generation <= saves; generation++)
        {
            WriteGeneration(generation);
            prefs.Save();
        }
        saving.Cancel();
        // The reader has to be finished before faults and reads are looked at, since it writes
        // both from another thread.
        await reader;

        Assert.Empty(faults);
        Assert.True(reads > 0);
        Assert.Equal(saves, _dir.Open().GetInt("key0"));
        // The backup lags one save behind: 39 after 40 saves. The last key is taken here and the
        // first key above, so both ends of the file are looked at.
        Assert.Equal(saves - 1, new JsonPreferences(_dir.Log, _dir.Backup).GetInt("key" + (keys - 1)));
        Assert.Empty(_dir.Log.Warnings);
    }

    [Fact]
    public void ATruncatedTemporaryFileIsNotRead()
    {
        var prefs = _dir.Open();
        prefs.SetInt("careerMoney", 100);
        prefs.Save();
        // What a kill in the middle of writing leaves behind. Neither its value nor a warning may
        // show when the store is opened.
        WriteFile(prefs.TempPath, "{\"careerMoney\": 2");

        Assert.Equal(100, _dir.Open().GetInt("careerMoney"));
        Assert.Empty(_dir.Log.Warnings);
    }

    [Fact]
    public async Task SavesWrittenBehindReachTheDiskInOrderAndTheLastOneBeforeTheWaitEnds()
    {
        // With WritesBehind, Save hands the contents over and returns, so the disk may lag behind
        // the loop.
        var prefs = new JsonPreferences(_dir.Log, _dir.File) { WritesBehind = true };
        var seen = new List<int>();
        using var stop = new CancellationTokenSource();
        var reader = Task.Run(() =>
        {
            // The reader may miss generations between two looks, so the test checks the order of
            // what it saw and not that it saw them all.
            while (!stop.IsCancellationRequested)
                if (File.Exists(_dir.File) && System.Text.RegularExpressions.Regex.Match(File.ReadAllText(_dir.File), "\"generation\": (\\d+)") is { Success: true } m)
                    seen.Add(int.Parse(m.Groups[1].Value));
        });
        for (int generation = 1; generation <= 300; generation++)
        {
            prefs.SetInt("generation", generation);
            prefs.Save();
            // The store counts as clean once the contents are handed over, not when they reach the
            // disk; a write that fails later makes it dirty again.
            Assert.False(prefs.IsDirty);
        }
        // Waits for the pending writes, so that the file must hold generation 300 when it is
        // opened again.
        prefs.WaitForSaves();
        await stop.CancelAsync();
        await reader;

        Assert.Equal(300, _dir.Open().GetInt("generation"));
        // Equal to its own sorted copy, so no older save landed after a newer one.
        Assert.Equal(seen.Order(), seen);
        Assert.Empty(_dir.Log.Warnings);
    }

    [Fact]
    public void ASaveThatFailsBehindTheFrameWarnsAndLeavesTheStoreDirty()
    {
        var blocked = Path.Combine(_dir.Root, "blocked");
        // A folder with the temporary file's name makes the write itself fail.
        Directory.CreateDirectory(Path.Combine(blocked, JsonPreferences.FileName + ".tmp"));
        var prefs = new JsonPreferences(_dir.Log, Path.Combine(blocked, JsonPreferences.FileName)) { WritesBehind = true };
        prefs.SetInt("careerMoney", 5);
        prefs.Save();
        // The failure happens in the background, so the warning, the dirty mark and Trouble can be
        // checked only after this wait.
        prefs.WaitForSaves();

        Assert.Single(_dir.Log.Warnings);
        Assert.True(prefs.IsDirty);
        Assert.Equal(StoreTrouble.NotSaved, prefs.Trouble);
    }

    [Fact]
    public void AFailedSaveWarnsAndKeepsTheValuesInMemory()
    {
        // A directory standing where the file should be makes every save fail.
        var blocked = Path.Combine(_dir.Root, "blocked");
        Directory.CreateDirectory(Path.Combine(blocked, JsonPreferences.FileName + ".tmp"));
        var prefs = new JsonPreferences(_dir.Log, Path.Combine(blocked, JsonPreferences.FileName));
        prefs.SetInt("careerMoney", 5);
        prefs.Save();

        Assert.Single(_dir.Log.Warnings);
        Assert.Equal(5, prefs.GetInt("careerMoney"));
        Assert.True(prefs.IsDirty);
    }

    /// <summary>
    /// An absolute XDG_DATA_HOME is used as it is. A missing or relative one falls back to
    /// .local/share under the home folder.
    /// </summary>
    [Theory]
    [InlineData(false, "/data", "/home/u", "/data/rallimor/preferences.json")]
    [InlineData(false, null, "/home/u", "/home/u/.local/share/rallimor/preferences.json")]
    [InlineData(false, "relative/dir", "/home/u", "/home/u/.local/share/rallimor/preferences.json")]
    public void TheDefaultPathFollowsTheDataDirectoryConvention(bool windows, string? xdg, string home, string expected)
    {
        // The lookup is passed in as a function, so the test does not touch the real environment,
        // which other tests in the process share.
        var env = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = xdg, ["HOME"] = home };
        Assert.Equal(expected, JsonPreferences.DefaultPath(k => env.GetValueOrDefault(k), windows));
    }

    [Fact]
    public void OnWindowsTheDefaultPathIsUnderAppData()
    {
        // Answers for APPDATA alone, so the path cannot come from another variable. The expected
        // path goes through Path.Combine because the separator depends on the system running the
        // test.
        var path = JsonPreferences.DefaultPath(k => k == "APPDATA" ? "C:/Users/u/AppData/Roaming" : null, windows: true);
        Assert.Equal(Path.Combine("C:/Users/u/AppData/Roaming", "Rallimor", "preferences.json"), path);
    }
}
