using Rallimor.Platform;

namespace Rallimor.Tests.Replays;

/// <summary>
/// The replay file on disk: a saved match reads back and plays from the file alone; files of other versions, cut
/// short or not replays at all are refused with a message; the folder keeps the newest twenty.
/// </summary>
public sealed class ReplayFileTests : ScratchFolderTest
{
    private static readonly Lazy<(Replay Replay, string Final)> Recorded = new(() =>
    {
        var live = RecordedMatch.Play(player: 2, enemy: 5, seed: 41, seconds: 12f);
        return (live.Replay, live.Final);
    });

    [Fact]
    public void ASavedMatchPlaysFromItsFileAlone()
    {
        var live = RecordedMatch.Play(player: 4, enemy: 1, seed: 12, seconds: 10f, new ReplayShelf(Folder, new RecordingLog()));
        string file = Assert.Single(Directory.GetFiles(Folder));
        Assert.Equal(file, live.Host.Recorder!.LastFile);

        var host = HeadlessHost.ForReplay(file);
        Assert.True(host.RunReplay());
        Assert.Equal(live.Final, RecordedMatch.FinalOf(host));
        Assert.True(new FileInfo(file).Length < live.Replay.FrameCount * 4, "the file is not compact");
    }

    [Fact]
    public void TheHeadlessHostRunsAReplayToAnyFrame()
    {
        var host = HeadlessHost.ForReplay(Recorded.Value.Replay);
        Assert.True(host.RunReplay(toFrame: 300));
        Assert.Equal(300, host.Playback!.Frame);
        Assert.Equal(Names.Scenes.GameScreen, host.SceneName);
        Assert.True(host.RunReplay());
        Assert.Equal(Recorded.Value.Final, RecordedMatch.FinalOf(host));
    }

    public static TheoryData<string, Func<byte[], byte[]>, string> BadFiles => new()
    {
        { "a newer format", b => WithVersion(b, ReplayFile.FormatVersion + 1), "a newer version of Rallimor" },
        { "an older format", b => WithVersion(b, ReplayFile.FormatVersion - 1), "an older version of Rallimor" },
        { "cut short", b => b[..(b.Length / 2)], "damaged or cut short" },
        { "its last byte missing", b => b[..^1], "damaged or cut short" },
        { "one frame byte changed", b => Flipped(b, b.Length - 20), "damaged or cut short" },
        { "garbage", _ => "this is no replay, only some words"u8.ToArray(), "is not a Rallimor replay" },
        { "empty", _ => Array.Empty<byte>(), "is not a Rallimor replay" },
        { "another game version", b => Resealed(b, r => r with { GameVersion = "9.9.9" }), "recorded by Rallimor 9.9.9" },
        { "a screen of no size", b => Resealed(b, r => r with { ScreenSize = default }), "damaged or cut short" },
        { "a scene the game lacks", b => Resealed(b, r => r with { Scene = "nowhere" }), "a scene this game does not have" },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void ABadFileIsRefusedWithItsReason(string what, Func<byte[], byte[]> spoil, string reason)
    {
        string path = Path.Combine(CreatedFolder, "bad" + ReplayFile.Extension);
        File.WriteAllBytes(path, spoil(ReplayFile.Encode(Recorded.Value.Replay)));
        var refused = Assert.Throws<ReplayRefusedException>(() => HeadlessHost.ForReplay(path));
        Assert.True(refused.Message.Contains(reason), $"{what}: {refused.Message}");
    }

    [Fact]
    public void TheFolderKeepsOnlyTheNewestReplaysAndLeavesOtherFilesAlone()
    {
        var shelf = new ReplayShelf(Folder, new RecordingLog());
        string notes = Path.Combine(CreatedFolder, "notes.txt");
        File.WriteAllText(notes, "mine");
        var saved = new List<string>();
        for (int i = 0; i < ReplayShelf.Kept + 3; i++) saved.Add(shelf.Save(Recorded.Value.Replay)!);

        Assert.Equal(saved.Skip(3), shelf.Files());
        Assert.All(saved.Take(3), old => Assert.False(File.Exists(old)));
        Assert.True(File.Exists(notes));
        Assert.EndsWith("match-000023" + ReplayFile.Extension, saved[^1]);
    }

    [Fact]
    public void AFolderThatCannotBeWrittenIsWarnedAboutAndThePlayGoesOn()
    {
        File.WriteAllText(Folder, "a file where the folder should be");
        var log = new RecordingLog();
        Assert.Null(new ReplayShelf(Folder, log).Save(Recorded.Value.Replay));
        Assert.Single(log.Warnings);
        File.Delete(Folder);
    }

    private static byte[] WithVersion(byte[] bytes, int version)
    {
        var copy = (byte[])bytes.Clone();
        BitConverter.TryWriteBytes(copy.AsSpan(8, 2), (ushort)version);
        return copy;
    }

    private static byte[] Flipped(byte[] bytes, int at)
    {
        var copy = (byte[])bytes.Clone();
        copy[at] ^= 0x5A;
        return copy;
    }

    /// <summary>The replay changed and written again whole, so that only the change can be refused.</summary>
    private static byte[] Resealed(byte[] bytes, Func<Replay, Replay> change)
        => ReplayFile.Encode(change(ReplayFile.Decode(bytes, GameVersion.Current, "x")));
}
