/*
 * Puts damaged, oversized or oddly placed preferences files on disk and checks that the store and
 * the game cope with them. A table gives each case a way to write its file, the values that must
 * survive and whether a warning is due. The main test writes the file, opens the store, visits
 * three scenes, saves, and reads the values back through a second store. Further tests cover
 * saving through a link, counters at the integer limit and a folder standing where the file
 * belongs. Each test works in its own temporary folder, whose permissions are restored before it
 * is deleted.
 */
using System.Runtime.Versioning;
using System.Text;
using Rallimor.Drivers;
using Rallimor.Frontend;
using Rallimor.Hosting;
using Rallimor.Platform;
using Rallimor.Scenes;
using Rallimor.Tests.Platform.ServicesTests;

namespace Rallimor.Tests.Soak;

/// <summary>
/// Hostile preferences files, each opened by the real store and then played on through the start screen, the
/// map and a match: nothing throws, a warning comes exactly where something was wrong, every readable value is
/// kept, and a save afterwards loses none of them. One table of cases. File modes and links are Unix ones.
/// </summary>
[UnsupportedOSPlatform("windows")]
public sealed class HostilePreferencesTests : IDisposable
{
    private const int Gems = 500;
    private readonly PrefsDirectory _dir = new();
    /// <summary>
    /// On Unix an entry can be deleted only if its folder is writable, so write and execute are
    /// given back to the subfolders and write to the root before the delete. The read-only file
    /// needs no such step, since its own mode does not prevent deletion. The root can still be
    /// listed because its case leaves it read and execute.
    /// </summary>
    public void Dispose()
    {
        foreach (var entry in new DirectoryInfo(_dir.Root).EnumerateFileSystemInfos("*", SearchOption.AllDirectories))
            if (entry is DirectoryInfo folder) folder.UnixFileMode |= UnixFileMode.UserWrite | UnixFileMode.UserExecute;
        new DirectoryInfo(_dir.Root).UnixFileMode |= UnixFileMode.UserWrite;
        _dir.Dispose();
    }

    /// <summary>How a case puts its file in place; the values the store must hold after loading; whether a
    /// warning is due (null: either, the file's shape is unusual but not wrong).</summary>
    private sealed record Hostile(Action<PrefsDirectory> Write, (string Key, object Value)[] Kept, bool? Warned);

    private static readonly (string, object)[] None = Array.Empty<(string, object)>();
    private static readonly (string, object) GemsKept = (PrefKeys.careerMoney, Gems);

    /// <summary>
    /// GetBytes adds no byte-order mark, so only the case that prepends one has it.
    /// </summary>
    private static Action<PrefsDirectory> Text(string json) => dir => File.WriteAllBytes(dir.File, Encoding.UTF8.GetBytes(json));
    private static Action<PrefsDirectory> Bytes(byte[] bytes) => dir => File.WriteAllBytes(dir.File, bytes);

    /// <summary>
    /// The test receives only the name and looks the case up here. Whatever can be read before the
    /// damage is kept: the truncated file breaks off inside its third key, so the first two values
    /// survive. With duplicate keys the later one counts, 500 and not 7, and 3000000000 is held as
    /// int.MaxValue. Indices out of range, such as 42 or -3, are kept as stored although a warning
    /// is due.
    /// </summary>
    private static readonly Dictionary<string, Hostile> Cases = new()
    {
        ["empty"] = new(Text(""), None, true),
        ["garbage"] = new(Text("gems: lots, please"), None, true),
        ["an array"] = new(Text("[500, \"true\"]"), None, true),
        ["truncated"] = new(Text($"{{\"careerMoney\": {Gems}, \"hardMode\": \"true\", \"adCo"), new[] { GemsKept, (PrefKeys.hardMode, (object)"true") }, true),
        ["text after the object"] = new(Text($"{{\"careerMoney\": {Gems}, \"adCount\": 4}} and then some"), new[] { GemsKept, (PrefKeys.adCount, (object)4) }, true),
        ["a byte-order mark"] = new(Bytes(Encoding.UTF8.GetPreamble().Concat(Encoding.UTF8.GetBytes($"{{\"careerMoney\": {Gems}}}")).ToArray()), new[] { GemsKept }, false),
        ["duplicate keys"] = new(Text($"{{\"careerMoney\": 7, \"adCount\": 4, \"careerMoney\": {Gems}}}"), new[] { GemsKept, (PrefKeys.adCount, (object)4) }, null),
        ["every key of the wrong kind"] = new(Text(WrongKinds()), WrongKindsKept(), true),
        ["out-of-range indices and item kinds"] = new(Text(
            $"{{\"playerChosen\": 42, \"enemyChosen\": -3, \"singleGame\": \"false\", \"questStart\": \"false\", \"item0\": 99, \"item1\": -1, \"item2\": 14, \"careerMoney\": {Gems}}}"),
            new[] { (PrefKeys.playerChosen, (object)42), (PrefKeys.enemyChosen, -3), (PrefKeys.item0, 99), (PrefKeys.item1, -1), (PrefKeys.item2, 14), GemsKept }, true),
        ["negative gems"] = new(Text("{\"careerMoney\": -500, \"careerGamesWon\": -1}"), new[] { (PrefKeys.careerMoney, (object)(-500)), (PrefKeys.careerGamesWon, -1) }, true),
        ["the largest gems"] = new(Text($"{{\"careerMoney\": {int.MaxValue}, \"careerGamesWon\": {int.MaxValue}}}"),
            new[] { (PrefKeys.careerMoney, (object)int.MaxValue), (PrefKeys.careerGamesWon, int.MaxValue) }, false),
        ["gems beyond the range"] = new(Text("{\"careerMoney\": 3000000000, \"adCount\": 4}"),
            new[] { (PrefKeys.careerMoney, (object)int.MaxValue), (PrefKeys.adCount, 4) }, true),
        ["a 3 MB string"] = new(Text($"{{\"careerMoney\": {Gems}, \"hardMode\": \"{new string('x', 3 << 20)}\", \"adCount\": 4}}"),
            new[] { GemsKept, (PrefKeys.adCount, (object)4) }, true),
        // Beyond the bound of a settings file: left as it is, unread, with one warning.
        ["a 10 MB string"] = new(Text($"{{\"careerMoney\": {Gems}, \"hardMode\": \"{new string('x', 10 << 20)}\", \"adCount\": 4}}"), None, true),
        ["deep nesting"] = new(Text($"{{\"careerMoney\": {Gems}, \"deep\": {new string('[', 10_000)}{new string(']', 10_000)}, \"adCount\": 4}}"),
            new[] { GemsKept, (PrefKeys.adCount, (object)4) }, true),
        ["a 3 MB file"] = new(Text($"{{\"careerMoney\": {Gems},{new string(' ', 3 << 20)}\"adCount\": 4}}"), new[] { GemsKept, (PrefKeys.adCount, (object)4) }, false),
        ["a 50 MB file"] = new(Text($"{{\"careerMoney\": {Gems},{new string(' ', 50 << 20)}\"adCount\": 4}}"), None, true),
        ["a folder at the path"] = new(dir => Directory.CreateDirectory(dir.File), None, true),
        ["a read-only file"] = new(dir =>
        {
            // The content has to be written before the mode changes, since the file cannot be
            // opened for writing afterwards.
            Text($"{{\"careerMoney\": {Gems}}}")(dir);
            File.SetUnixFileMode(dir.File, UnixFileMode.UserRead);
        }, new[] { GemsKept }, false),
        ["a read-only folder"] = new(dir =>
        {
            Text($"{{\"careerMoney\": {Gems}}}")(dir);
            // Read and execute remain, so the file inside can still be found and opened, while new
            // files cannot be created beside it.
            new DirectoryInfo(dir.Root).UnixFileMode = UnixFileMode.UserRead | UnixFileMode.UserExecute;
        }, new[] { GemsKept }, null),
        ["a symbolic link"] = new(dir =>
        {
            // The target lies inside the test's own root, so it is removed together with the link.
            var target = Path.Combine(dir.Root, "elsewhere.json");
            File.WriteAllText(target, $"{{\"careerMoney\": {Gems}}}");
            File.CreateSymbolicLink(dir.File, target);
        }, new[] { GemsKept }, false),
    };

    public static TheoryData<string> Names => new(Cases.Keys);

    /// <summary>
    /// The order matters: the loaded values are checked before the game runs, because playing
    /// changes some of them, and the save comes last so that it writes what both the file and the
    /// game contributed.
    /// </summary>
    [Theory]
    [MemberData(nameof(Names))]
    public void TheGamePlaysOnAHostileFile(string name)
    {
        var hostile = Cases[name];
        hostile.Write(_dir);

        var prefs = _dir.Open();
        foreach (var (key, value) in hostile.Kept) Assert.Equal(value, Stored(prefs, key, value));
        var host = new HeadlessHost(1, prefs);
        foreach (var scene in new[] { StartScreenBuilder.SceneName, MapScreenBuilder.SceneName, GameScreenBuilder.SceneName })
        {
            host.LoadScene(scene);
            host.RunFor(4f);
        }
        prefs.Save();

        // Loading and saving report to the folder's log and the scenes to the host's log, so both
        // are joined before counting. A case with null for Warned passes either way.
        var warnings = _dir.Log.Warnings.Concat(host.Log.Warnings).ToList();
        if (hostile.Warned == true) Assert.NotEmpty(warnings);
        if (hostile.Warned == false) Assert.Empty(warnings);
        // Keeps a warning from quoting the offending value in full, which for the 3 MB string
        // would fill the log.
        Assert.All(warnings, w => Assert.True(w.Length < 1000, $"a warning of {w.Length} characters"));
        // The values the game did not change are still there after the save.
        var again = new JsonPreferences(new RecordingLog(), _dir.File);
        // A second store reads the saved file only if it resolves to the same path and that path
        // is not a folder; otherwise the store already open stands in for it.
        var reopened = prefs.FilePath == again.FilePath && !Directory.Exists(_dir.File) ? again : prefs;
        foreach (var (key, value) in hostile.Kept)
            if (!Changed(key)) Assert.Equal(Stored(prefs, key, value), Stored(reopened, key, value));
    }

    /// <summary>
    /// A save that replaced the path itself would turn the link into an ordinary file and leave the
    /// target at 500. The link must still point to the target, the target must hold 501, and the
    /// backup must lie beside the target.
    /// </summary>
    [Fact]
    public void ASaveThroughASymbolicLinkUpdatesItsTargetAndKeepsTheLink()
    {
        var target = Path.Combine(_dir.Root, "synced", "preferences.json");
        Directory.CreateDirectory(Path.GetDirectoryName(target)!);
        File.WriteAllText(target, $"{{\"careerMoney\": {Gems}}}");
        File.CreateSymbolicLink(_dir.File, target);

        var prefs = _dir.Open();
        prefs.SetInt(PrefKeys.careerMoney, Gems + 1);
        prefs.Save();

        Assert.Equal(target, new FileInfo(_dir.File).LinkTarget);
        Assert.Equal(Gems + 1, new JsonPreferences(_dir.Log, target).GetInt(PrefKeys.careerMoney));
        Assert.True(File.Exists(target + ".bak"));
        Assert.Empty(_dir.Log.Warnings);
    }

    /// <summary>
    /// The gems start three below the limit, so an award of four or more would wrap to a negative
    /// number if simply added. Wins and losses both start at the limit, so the counter the match
    /// raises is tested whichever side wins.
    /// </summary>
    [Fact]
    public void AStoredCountAtTheLargestValueSaturatesInsteadOfWrapping()
    {
        Text($"{{\"careerMoney\": {int.MaxValue - 3}, \"careerGamesWon\": {int.MaxValue}, \"careerGamesLost\": {int.MaxValue}, \"tutorial\": \"true\", \"singleGame\": \"true\"}}")(_dir);
        var run = MatchRun.Start(5, _dir.Open());

        Assert.True(run.PlayMatch());

        var prefs = run.Host.Preferences;
        Assert.Equal(int.MaxValue, prefs.GetInt(PrefKeys.careerMoney));
        Assert.Equal(int.MaxValue, prefs.GetInt(PrefKeys.careerGamesWon));
        Assert.Equal(int.MaxValue, prefs.GetInt(PrefKeys.careerGamesLost));
    }

    /// <summary>
    /// Neither save can replace the folder, yet the value stays readable in memory. Two failed
    /// saves give a single warning, and no temporary or backup file is left in the root.
    /// </summary>
    [Fact]
    public void AFolderAtThePathLeavesNoStrayFiles()
    {
        Directory.CreateDirectory(_dir.File);
        var prefs = _dir.Open();
        prefs.SetInt(PrefKeys.careerMoney, Gems);
        prefs.Save();
        prefs.Save();

        Assert.Single(_dir.Log.Warnings);
        Assert.Equal(Gems, prefs.GetInt(PrefKeys.careerMoney));
        Assert.Equal(new[] { _dir.File }, Directory.GetFileSystemEntries(_dir.Root));
    }

    // Keys a short visit to the screens and a match writes.
    private static bool Changed(string key) => key is PrefKeys.enemyChosen or PrefKeys.playerChosen or PrefKeys.singleGame;

    /// <summary>
    /// The expected value's type picks the getter, and a missing key gives null. The fallbacks,
    /// int.MinValue and a string holding one null character, are expected by no case, so a value
    /// that falls back to one fails the comparison with the table.
    /// </summary>
    private static object? Stored(IPreferences prefs, string key, object like)
        => !prefs.HasKey(key) ? null : like is int ? prefs.GetInt(key, int.MinValue) : prefs.GetString(key, "\0");

    /// <summary>Every stored key, each of the other kind than the game writes.</summary>
    private static string WrongKinds()
        => "{" + string.Join(", ", WrongKindsKept().Select(p => $"\"{p.Key}\": {(p.Value is int i ? i.ToString() : $"\"{p.Value}\"")}")) + "}";

    /// <summary>
    /// Both the file's text and the expected values are built from this list, so they cannot drift
    /// apart. Keys listed as numbers get the string "seven" and keys listed as strings get the
    /// number 7, for example careerMoney "seven" and hardMode 7. OfType drops null entries from the
    /// unlock keys.
    /// </summary>
    private static (string Key, object Value)[] WrongKindsKept()
    {
        var ints = new[] { PrefKeys.playerChosen, PrefKeys.enemyChosen, PrefKeys.careerMoney, PrefKeys.careerGamesWon, PrefKeys.careerGamesLost, PrefKeys.adCount, PrefKeys.effectsVolume, PrefKeys.ambienceVolume }
            .Concat(PrefKeys.itemSlots);
        var strings = new[] { PrefKeys.singleGame, PrefKeys.questStart, PrefKeys.tutorial, PrefKeys.itemTutorial, PrefKeys.muteAudio, PrefKeys.hardMode, PrefKeys.hardModeUnlock, PrefKeys.saveBattery }
            .Concat(PrefKeys.unlockKeys.OfType<string>());
        return ints.Select(k => (k, (object)"seven")).Concat(strings.Select(k => (k, (object)7))).ToArray();
    }
}
