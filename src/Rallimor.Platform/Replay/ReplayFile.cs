using System.IO.Compression;
using System.Numerics;
using System.Text;

namespace Rallimor.Platform;

/// <summary>
/// The replay file: the magic word "RLMRPLAY", the format version (two bytes), then the game version, the seed,
/// the scene, the engine state, the screen size, the advert card timings, the stored keys, the carried values, the
/// frame count and the
/// frames compressed, and last a 64-bit FNV-1a hash of everything before it. A file of another format or game
/// version, cut short or damaged is refused with a <see cref="ReplayRefusedException"/>, never played in part.
/// </summary>
public static class ReplayFile
{
    /// <summary>The layout's version; files of any other are refused.</summary>
    public const ushort FormatVersion = 1;
    /// <summary>The extension of replay files, dot included.</summary>
    public const string Extension = ".rlmreplay";
    private static ReadOnlySpan<byte> Magic => "RLMRPLAY"u8;
    private const int HashBytes = 8;
    /// <summary>
    /// Caps two sizes: the file before Read loads it, and the unpacked frames before Expand
    /// allocates their array. A small file can unpack to far more than its own size, so both checks
    /// are needed.
    /// </summary>
    private const long LargestFile = 64L * 1024 * 1024;
    /// <summary>
    /// Tag byte before each stored value, telling Decode which type to read. Existing files hold
    /// these numbers, so changing one changes the layout.
    /// </summary>
    private const byte IntValue = 0, StringValue = 1;

    /// <summary>Writes the file whole through a temporary file of a name of its own (two games on one folder
    /// never share one), moved into place when complete and the folder flushed; false, and nothing written, when
    /// a file is already at the path, unless <paramref name="replace"/>. A failed write leaves no temporary file.</summary>
    public static bool Write(string path, Replay replay, bool replace = false)
        => DurableFile.Write(path, Encode(replay), $"{path}.{Environment.ProcessId}-{Path.GetRandomFileName()}.tmp", replace);

    /// <summary>The file's bytes for the replay, hash included (see the class for the layout).</summary>
    public static byte[] Encode(Replay replay)
    {
        using var output = new MemoryStream();
        using (var writer = new BinaryWriter(output, Encoding.UTF8, leaveOpen: true))
        {
            writer.Write(Magic);
            writer.Write(FormatVersion);
            writer.Write(replay.GameVersion);
            writer.Write(replay.Seed);
            writer.Write(replay.Scene);
            var s = replay.Start;
            writer.Write(s.Time);
            writer.Write(s.RealTime);
            writer.Write(s.FrameCount);
            writer.Write(s.RandomState);
            writer.Write(s.RandomIncrement);
            writer.Write(s.NextComponentId);
            writer.Write((byte)s.FocusDevice);
            writer.Write(replay.ScreenSize.X);
            writer.Write(replay.ScreenSize.Y);
            writer.Write(replay.AdvertSeconds);
            writer.Write(replay.AdvertSkippableAfter);
            writer.Write(replay.StoredKeys.Count);
            // A dictionary promises no order, so sorting makes equal entries give equal bytes,
            // however they were added.
            foreach (var (key, value) in replay.StoredKeys.OrderBy(p => p.Key, StringComparer.Ordinal))
            {
                writer.Write(key);
                if (value is int i) { writer.Write(IntValue); writer.Write(i); }
                else { writer.Write(StringValue); writer.Write((string)value); }
            }
            writer.Write(replay.Carried.Count);
            foreach (var (name, value) in replay.Carried.OrderBy(p => p.Key, StringComparer.Ordinal))
            {
                writer.Write(name);
                writer.Write(value);
            }
            writer.Write(replay.FrameCount);
            writer.Write(replay.Frames.Length);
            var packed = Compress(replay.Frames);
            writer.Write(packed.Length);
            writer.Write(packed);
        }
        // GetBuffer returns the stream's own array, which can be longer than what was written,
        // hence the cut to Length. The writer is already disposed, so its bytes are all in, and
        // the hash is computed before it is appended.
        output.Write(BitConverter.GetBytes(Hash(output.GetBuffer().AsSpan(0, (int)output.Length))));
        return output.ToArray();
    }

    /// <summary>Reads a replay made by this game version; anything else, a file that is not a regular one among
    /// them, is refused with the reason.</summary>
    public static Replay Read(string path, string gameVersion)
    {
        var read = SafeFile.Read(path, LargestFile);
        if (read.Missing) throw new ReplayRefusedException($"There is no replay file at {path}.");
        if (read.Refusal is { } refusal) throw new ReplayRefusedException($"{path} {refusal}; it cannot be played as a replay.");
        return Decode(read.Bytes!, gameVersion, path);
    }

    /// <summary>Reads a whole file's bytes; name stands for the file in the messages of a refusal, and a file
    /// recorded by another game version is refused too.</summary>
    public static Replay Decode(byte[] bytes, string gameVersion, string name)
    {
        int header = Magic.Length + sizeof(ushort);
        if (bytes.Length < header || !bytes.AsSpan(0, Magic.Length).SequenceEqual(Magic))
            throw new ReplayRefusedException($"{name} is not a Rallimor replay.");
        ushort version = BitConverter.ToUInt16(bytes, Magic.Length);
        if (version != FormatVersion)
        {
            string which = version > FormatVersion ? "a newer" : "an older";
            throw new ReplayRefusedException($"{name} was written by {which} version of Rallimor (replay format {version}); this game plays format {FormatVersion} only.");
        }
        string damaged = $"{name} is damaged or cut short; it cannot be played.";
        if (bytes.Length < header + HashBytes) throw new ReplayRefusedException(damaged);
        int body = bytes.Length - HashBytes;
        if (BitConverter.ToUInt64(bytes, body) != Hash(bytes.AsSpan(0, body))) throw new ReplayRefusedException(damaged);
        try
        {
            using var reader = new BinaryReader(new MemoryStream(bytes, header, body - header), Encoding.UTF8);
            string recordedBy = reader.ReadString();
            if (recordedBy != gameVersion)
                throw new ReplayRefusedException($"{name} was recorded by Rallimor {WarningQuote.Bare(recordedBy)}; this is Rallimor {gameVersion}, whose matches may play differently.");
            int seed = reader.ReadInt32();
            string scene = reader.ReadString();
            var start = new EngineState(reader.ReadDouble(), reader.ReadDouble(), reader.ReadInt64(), reader.ReadUInt64(), reader.ReadUInt64(), reader.ReadInt32(),
                (InputDevice)reader.ReadByte());
            var screen = new Vector2(reader.ReadSingle(), reader.ReadSingle());
            double advertSeconds = reader.ReadDouble(), skippableAfter = reader.ReadDouble();
            bool sound = Enum.IsDefined(start.FocusDevice)
                && float.IsFinite(screen.X) && float.IsFinite(screen.Y) && screen.X >= 1 && screen.Y >= 1
                && !double.IsNaN(advertSeconds) && advertSeconds >= 0 && double.IsFinite(skippableAfter) && skippableAfter >= 0;
            if (!sound) throw new ReplayRefusedException(damaged);
            if (ReplayLimits.OutOfRange(start) is { } outside) throw new ReplayRefusedException($"{name} cannot be played: {outside}.");
            int keyCount = reader.ReadInt32();
            if (keyCount < 0 || keyCount > body) throw new ReplayRefusedException(damaged);
            var keys = new Dictionary<string, object>(StringComparer.Ordinal);
            for (int i = 0; i < keyCount; i++)
            {
                string key = reader.ReadString();
                keys[key] = reader.ReadByte() switch
                {
                    IntValue => reader.ReadInt32(),
                    StringValue => reader.ReadString(),
                    _ => throw new ReplayRefusedException(damaged),
                };
            }
            int carriedCount = reader.ReadInt32();
            if (carriedCount < 0 || carriedCount > body) throw new ReplayRefusedException(damaged);
            var carried = new Dictionary<string, string>(StringComparer.Ordinal);
            for (int i = 0; i < carriedCount; i++) carried[reader.ReadString()] = reader.ReadString();
            int frameCount = reader.ReadInt32(), rawLength = reader.ReadInt32(), packedLength = reader.ReadInt32();
            if (frameCount < 0 || rawLength < frameCount || packedLength < 0 || packedLength != body - header - reader.BaseStream.Position
                || rawLength > LargestFile)
                throw new ReplayRefusedException(damaged);
            var frames = Expand(reader.ReadBytes(packedLength), rawLength) ?? throw new ReplayRefusedException(damaged);
            var replay = new Replay
            {
                GameVersion = recordedBy,
                Seed = seed,
                Scene = scene,
                Start = start,
                ScreenSize = screen,
                AdvertSeconds = advertSeconds,
                AdvertSkippableAfter = skippableAfter,
                StoredKeys = keys,
                Carried = carried,
                FrameCount = frameCount,
                Frames = frames,
            };
            if (!AllFramesRead(replay, out var badDelta)) throw new ReplayRefusedException(damaged);
            if (badDelta is { } delta) throw new ReplayRefusedException($"{name} cannot be played: {ReplayLimits.DeltaOutOfRange(delta)}.");
            return replay;
        }
        catch (Exception e) when (e is EndOfStreamException or InvalidDataException or DecoderFallbackException or FormatException or IOException)
        {
            throw new ReplayRefusedException(damaged);
        }
    }

    /// <summary>Every frame decodes and the data ends with the last one; <paramref name="badDelta"/> is the first
    /// real delta that no recorded frame can have.</summary>
    private static bool AllFramesRead(Replay replay, out float? badDelta)
    {
        var codec = new ReplayFrameCodec();
        var frame = new ReplayFrame();
        int offset = 0;
        badDelta = null;
        for (int i = 0; i < replay.FrameCount; i++)
        {
            if (!codec.TryRead(replay.Frames, ref offset, frame)) return false;
            if (badDelta is null && !ReplayLimits.Holds(frame.RealDelta)) badDelta = frame.RealDelta;
        }
        return offset == replay.Frames.Length;
    }

    /// <summary>
    /// Disposing the deflate stream writes its last block, so ToArray has to come after the inner
    /// using.
    /// </summary>
    private static byte[] Compress(byte[] raw)
    {
        using var output = new MemoryStream();
        using (var deflate = new DeflateStream(output, CompressionLevel.Optimal, leaveOpen: true)) deflate.Write(raw);
        return output.ToArray();
    }

    /// <summary>
    /// Unpacks to exactly rawLength bytes and gives null when the data holds fewer or more. Invalid
    /// deflate data throws InvalidDataException, which Decode catches. The array is allocated
    /// first, so the caller must have bounded rawLength.
    /// </summary>
    private static byte[]? Expand(byte[] packed, int rawLength)
    {
        var raw = new byte[rawLength];
        using var deflate = new DeflateStream(new MemoryStream(packed), CompressionMode.Decompress);
        int read = 0;
        while (read < rawLength)
        {
            // Read may return fewer bytes than asked for, hence the loop; 0 means the data ended
            // early.
            int n = deflate.Read(raw, read, rawLength - read);
            if (n == 0) return null;
            read += n;
        }
        return deflate.ReadByte() == -1 ? raw : null;
    }

    /// <summary>
    /// Each byte is XORed in before the multiplication, and the product is meant to wrap at 64
    /// bits. Swapping the steps or changing a constant would make existing files read as damaged.
    /// </summary>
    private static ulong Hash(ReadOnlySpan<byte> data)
    {
        ulong hash = 14695981039346656037UL;
        foreach (byte b in data) hash = (hash ^ b) * 1099511628211UL;
        return hash;
    }
}
