/*
 * Checks that a recorded match survives being written to disk, and that spoiled files are turned
 * away with a ReplayRefusedException that names the reason. Several tests share one short match,
 * played when Recorded is first read, and encode it into a scratch folder, sometimes altered. The
 * rows of BadFiles feed ABadFileIsRefusedWithItsReason: some patch the encoded bytes through
 * WithVersion or Flipped, others decode, change and encode again through Resealed. The remaining
 * tests save through ReplayShelf or ReplayFile.Write and then look at the names and contents left
 * on disk.
 */
using Rallimor.Hosting;
using Rallimor.Platform;
using Rallimor.Shared;

namespace Rallimor.Tests.Replays;

/// <summary>
/// The replay file on disk: a saved match reads back and plays from the file alone; files of other versions, cut
/// short or not replays at all are refused with a message; the folder keeps the newest twenty.
/// </summary>
public sealed class ReplayFileTests : ScratchFolderTest
{
    /// <summary>
    /// Played at most once, when a test first reads it, since simulating a match is the slow part.
    /// Lazy lets one thread run the factory and hands the others the same result; an exception from
    /// it is kept and thrown again to later readers. The replay is shared between tests, so it must
    /// not be changed in place: they alter copies made with record "with" expressions.
    /// </summary>
    private static readonly Lazy<(Replay Replay, string Final)> Recorded = new(() =>
    {
        var live = RecordedMatch.Play(player: 2, enemy: 5, seed: 41, seconds: 12f);
        return (live.Replay, live.Final);
    });

    [Fact]
    public void ASavedMatchPlaysFromItsFileAlone()
    {
        // Given a shelf, the recorder saves the match by itself when it ends, so the test makes no
        // call to Save.
        var live = RecordedMatch.Play(player: 4, enemy: 1, seed: 12, seconds: 10f, new ReplayShelf(Folder, new RecordingLog()));
        string file = Assert.Single(Directory.GetFiles(Folder));
        Assert.Equal(file, live.Host.Recorder!.LastFile);

        // The new host gets nothing from the live one but the path, so state, score and stored
        // keys at the end can only agree if the file holds all that the match depends on.
        var host = HeadlessHost.ForReplay(file);
        Assert.True(host.RunReplay());
        Assert.Equal(live.Final, RecordedMatch.FinalOf(host));
        // Under four bytes a frame on average, less than one plain float each: 600 frames have to
        // fit in fewer than 2400 bytes, header included.
        Assert.True(new FileInfo(file).Length < live.Replay.FrameCount * 4, "the file is not compact");
    }

    [Fact]
    public void TheHeadlessHostRunsAReplayToAnyFrame()
    {
        var host = HeadlessHost.ForReplay(Recorded.Value.Replay);
        // Stops with the playback counter at 300, still inside the match; the later call without a
        // frame carries on from there to the end. The ending must equal the live one, so a stop on
        // the way may not disturb the run.
        Assert.True(host.RunReplay(toFrame: 300));
        Assert.Equal(300, host.Playback!.Frame);
        Assert.Equal(Names.Scenes.GameScreen, host.SceneName);
        Assert.True(host.RunReplay());
        Assert.Equal(Recorded.Value.Final, RecordedMatch.FinalOf(host));
    }

    /// <summary>
    /// Each row holds a name for the failure message, a function from good bytes to bad ones, and a
    /// fragment the refusal must contain. Rows that go through Resealed are encoded afresh, so the
    /// changed value itself has to be noticed, not a mismatch in the bytes. A new limit on a
    /// replay's values belongs here with a value just as plainly outside it.
    /// </summary>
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
        { "a game clock far out", b => Resealed(b, r => r with { Start = r.Start with { Time = 1e300 } }), "its game clock reads 1E+300 s, outside 0 to" },
        { "a real clock below 0", b => Resealed(b, r => r with { Start = r.Start with { RealTime = -5 } }), "its real clock reads -5 s, outside 0 to" },
        { "a clock that is no number", b => Resealed(b, r => r with { Start = r.Start with { Time = double.NaN } }), "its game clock reads NaN s" },
        { "a frame counter below 0", b => Resealed(b, r => r with { Start = r.Start with { FrameCount = -1 } }), "its frame counter reads -1, outside 0 to" },
        { "a component counter about to wrap", b => Resealed(b, r => r with { Start = r.Start with { NextComponentId = int.MaxValue } }), $"its component counter reads {int.MaxValue}, outside 0 to" },
        { "an even random increment", b => Resealed(b, r => r with { Start = r.Start with { RandomIncrement = 42 } }), "its random source's increment 42 is even" },
        { "a frame of five seconds", b => Resealed(b, r => WithFrameDeltas(r, 5f)), "a frame lasts 5 s, outside 0 to 0.1 s" },
        { "a frame of negative length", b => Resealed(b, r => WithFrameDeltas(r, -0.01f)), "a frame lasts -0.01 s" },
    };

    /// <summary>
    /// The version and the scene name are quoted in the refusal, so both are tried, one at a time,
    /// with the other left valid. Control characters must come out as visible escapes and the long
    /// tail must be cut.
    /// </summary>
    [Fact]
    public void TextsFromTheFileAreQuotedPrintableAndShort()
    {
        // A title change, a screen clear and colours, a NUL, then a hundred thousand characters.
        const string hostile = "\u001b]0;pwned\u0007\u001b[2J\u001b[31m\0red";
        string path = Path.Combine(CreatedFolder, "hostile" + ReplayFile.Extension);
        foreach (var change in new Func<Replay, Replay>[] { r => r with { GameVersion = hostile + new string('v', 100_000) }, r => r with { Scene = hostile + new string('s', 100_000) } })
        {
            File.WriteAllBytes(path, ReplayFile.Encode(change(Recorded.Value.Replay)));
            var refused = Assert.Throws<ReplayRefusedException>(() => HeadlessHost.ForReplay(path));
            Assert.Contains("\\u001B]0;pwned\\u0007\\u001B[2J\\u001B[31m\\u0000red", refused.Message);
            // The length quoted is that of the whole text and not of the shortened quote: 23
            // characters and 100000 more give "(100023 characters)".
            Assert.Contains($"({hostile.Length + 100_000} characters)", refused.Message);
            Assert.DoesNotContain(refused.Message, c => char.IsControl(c));
            Assert.True(refused.Message.Length < 400, $"a message of {refused.Message.Length} characters");
        }
    }

    /// <summary>
    /// Encodes the shared replay anew for each row, so one row's damage can't reach another. The
    /// check is an Assert.True with its own text, so that a failure shows the row's name and the
    /// message that really came.
    /// </summary>
    [Theory]
    [MemberData(nameof(BadFiles))]
    public void ABadFileIsRefusedWithItsReason(string what, Func<byte[], byte[]> spoil, string reason)
    {
        string path = Path.Combine(CreatedFolder, "bad" + ReplayFile.Extension);
        File.WriteAllBytes(path, spoil(ReplayFile.Encode(Recorded.Value.Replay)));
        var refused = Assert.Throws<ReplayRefusedException>(() => HeadlessHost.ForReplay(path));
        Assert.True(refused.Message.Contains(reason), $"{what}: {refused.Message}");
    }

    /// <summary>
    /// With 20 kept, 23 saves leave files 4 to 23, listed oldest first, and the first three are
    /// deleted. Numbers go on counting after a deletion, hence match-000023 as the last name; that
    /// literal has to change along with Kept. The text file shows that clearing out goes by more
    /// than age.
    /// </summary>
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

    /// <summary>
    /// The next number is one above the highest found, even past the range of int: 2147483647 leads
    /// to 2147483648. Names with 12 or 20 digits are passed over, so numbering starts at 1 as in an
    /// empty folder. Only the name counts here, as the existing file holds no replay.
    /// </summary>
    [Theory]
    [InlineData("match-2147483647", "match-2147483648")]
    [InlineData("match-999999999999", "match-000001")]
    [InlineData("match-99999999999999999999", "match-000001")]
    public void TheNextNumberNeverOverflowsNorWritesOverAFile(string existing, string expected)
    {
        string there = Path.Combine(CreatedFolder, existing + ReplayFile.Extension);
        File.WriteAllText(there, "kept");
        var shelf = new ReplayShelf(Folder, new RecordingLog());

        // Saves twice because the second number has to take account of the first file as well as
        // the one that was there before.
        string first = shelf.Save(Recorded.Value.Replay)!, second = shelf.Save(Recorded.Value.Replay)!;

        Assert.Equal(expected + ReplayFile.Extension, Path.GetFileName(first));
        Assert.NotEqual(first, second);
        Assert.Equal("kept", File.ReadAllText(there));
        Assert.Empty(Directory.GetFiles(Folder, "*.tmp"));
    }

    /// <summary>
    /// Write answers false for a path that is taken, instead of throwing, and leaves neither
    /// changed contents nor an extra file in the folder.
    /// </summary>
    [Fact]
    public void AReplayIsNeverWrittenOverAFileAlreadyThere()
    {
        string path = Path.Combine(CreatedFolder, "match-000007" + ReplayFile.Extension);
        File.WriteAllText(path, "another game's");

        Assert.False(ReplayFile.Write(path, Recorded.Value.Replay));
        Assert.Equal("another game's", File.ReadAllText(path));
        Assert.Equal(new[] { path }, Directory.GetFiles(Folder));
    }

    [Fact]
    public void AFolderThatCannotBeWrittenIsWarnedAboutAndThePlayGoesOn()
    {
        // Puts a plain file at the folder's path, so the directory can't be created. This needs
        // Folder, the bare path, because CreatedFolder stands for a directory that exists. Save
        // must then return null and log one warning, without an exception reaching the game.
        File.WriteAllText(Folder, "a file where the folder should be");
        var log = new RecordingLog();
        Assert.Null(new ReplayShelf(Folder, log).Save(Recorded.Value.Replay));
        Assert.Single(log.Warnings);
        File.Delete(Folder);
    }

    /// <summary>
    /// Overwrites the two bytes at offset 8, where the format version is stored, in a copy. The
    /// cast keeps only the low 16 bits, so the version passed has to lie between 0 and 65535.
    /// </summary>
    private static byte[] WithVersion(byte[] bytes, int version)
    {
        var copy = (byte[])bytes.Clone();
        BitConverter.TryWriteBytes(copy.AsSpan(8, 2), (ushort)version);
        return copy;
    }

    /// <summary>
    /// XOR with a value other than zero changes the byte whatever it was, so the copy is sure to
    /// differ from the input.
    /// </summary>
    private static byte[] Flipped(byte[] bytes, int at)
    {
        var copy = (byte[])bytes.Clone();
        copy[at] ^= 0x5A;
        return copy;
    }

    /// <summary>The replay with every frame's real (and scaled) delta set to <paramref name="delta"/>.</summary>
    private static Replay WithFrameDeltas(Replay replay, float delta)
    {
        // Frames are coded relative to the ones before them, so a delta can't be patched in place:
        // the whole stream is read in order and written again. Reader and writer each follow their
        // own stream and must be separate objects.
        var reader = new ReplayFrameCodec();
        var writer = new ReplayFrameCodec();
        var frame = new ReplayFrame();
        var frames = new byte[64];
        int read = 0, written = 0;
        for (int i = 0; i < replay.FrameCount; i++)
        {
            Assert.True(reader.TryRead(replay.Frames, ref read, frame));
            frame.RealDelta = frame.ScaledDelta = delta;
            writer.Write(frame, ref frames, ref written);
        }
        // The writer may have replaced the buffer with a larger one, so only the part written is
        // kept. The frame count stays right because one frame was written for each one read.
        return replay with { Frames = frames[..written] };
    }

    /// <summary>The replay changed and written again whole, so that only the change can be refused.</summary>
    private static byte[] Resealed(byte[] bytes, Func<Replay, Replay> change)
        => ReplayFile.Encode(change(ReplayFile.Decode(bytes, GameVersion.Current, "x")));
}
