using Rallimor.Desktop.Hosting;
using Rallimor.Desktop.Rendering;
using Rallimor.Hosting;
using Rallimor.Platform;
using Rallimor.Presentation;
using Rallimor.Scenes;
using Rallimor.Shared;

namespace Rallimor.Tests.Platform.ServicesTests;

/// <summary>
/// Every path the game reads, each with every kind of odd file in its place: the reader comes back at
/// once (a pipe never holds it), says so in one message that names the path, goes on with its defaults, and
/// leaves what is there as it was. The preferences are also played through the screens and saved, as the game
/// does.
/// </summary>
public sealed class OddFileTests : IDisposable
{
    private readonly PrefsDirectory _dir = new();
    private string Elsewhere => Path.Combine(_dir.Root, "elsewhere");

    public void Dispose() => _dir.Dispose();

    /// <summary>One reader of the game: where its file lies in the data folder, and a run that reads it
    /// (checking that it came out with its defaults) and returns what was said.</summary>
    private sealed record Reader(string FileName, Func<string, List<string>> Run);

    private static readonly Dictionary<string, Reader> Readers = new()
    {
        ["preferences"] = new(JsonPreferences.FileName, path =>
        {
            var log = new RecordingLog();
            var prefs = new JsonPreferences(log, path);
            Assert.Empty(prefs.Values);
            var host = new HeadlessHost(1, prefs);
            foreach (var scene in new[] { StartScreenBuilder.SceneName, MapScreenBuilder.SceneName, GameScreenBuilder.SceneName })
            {
                host.LoadScene(scene);
                host.RunFor(2f);
            }
            prefs.Save();
            return log.Warnings.Concat(host.Log.Warnings).ToList();
        }),
        ["window settings"] = new(WindowSettings.FileName, path =>
        {
            var log = new RecordingLog();
            var settings = WindowSettings.Load(path, log);
            Assert.Equal((WindowSettings.DefaultWidth, WindowSettings.DefaultHeight, false), (settings.Width, settings.Height, settings.FullScreen));
            return log.Warnings;
        }),
        ["build settings"] = new("settings.json", path =>
        {
            var log = new RecordingLog();
            Assert.Equal(GameSettings.Defaults, GameSettings.Load(path, _ => null, log));
            return log.Warnings;
        }),
        ["replay"] = new("match-000001" + ReplayFile.Extension, path =>
        {
            var refused = Assert.Throws<ReplayRefusedException>(() => ReplayFile.Read(path, GameVersion.Current));
            return new List<string> { refused.Message };
        }),
        ["baked atlas"] = new(SpriteAtlas.CacheName + ".bake", path =>
        {
            var log = new RecordingLog();
            Assert.Null(new BakeCache(Path.GetDirectoryName(path)!, "art-1", log).Open(SpriteAtlas.CacheName));
            return log.Warnings.Concat(log.Infos).ToList();
        }),
    };

    public static TheoryData<string, string> Cases()
    {
        var cases = new TheoryData<string, string>();
        foreach (string reader in Readers.Keys)
            foreach (string kind in OddFiles.Kinds) cases.Add(reader, kind);
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public async Task AnOddFileIsRefusedWithOneMessageAndLeftAsItIs(string reader, string kind)
    {
        if (OperatingSystem.IsWindows()) return;
        var (fileName, run) = Readers[reader];
        string path = Path.Combine(_dir.Root, fileName);
        OddFiles.Make(kind, path, Elsewhere);
        string before = OddFiles.Fingerprint(path);
        var outside = Directory.Exists(Elsewhere) ? Directory.GetFiles(Elsewhere).ToDictionary(f => f, File.ReadAllText) : new();

        var reading = Task.Run(() => run(path));
        Assert.True(await Task.WhenAny(reading, Task.Delay(TimeSpan.FromSeconds(20))) == reading, $"{reader}: reading {kind} did not come back");

        var said = await reading;
        string message = Assert.Single(said);
        Assert.Contains(Path.GetFileName(path), message);
        Assert.Equal(before, OddFiles.Fingerprint(path));
        foreach (var (file, text) in outside) Assert.Equal(text, File.ReadAllText(file));
        Assert.Equal(outside.Keys.Order(), Directory.Exists(Elsewhere) ? Directory.GetFiles(Elsewhere).Order() : Enumerable.Empty<string>());
    }
}
