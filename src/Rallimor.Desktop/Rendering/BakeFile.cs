using System.IO.Compression;
using System.Runtime.InteropServices;
using System.Text;

namespace Rallimor.Desktop.Rendering;

/// <summary>
/// One file of the <see cref="BakeCache"/>, read whole into memory (a file cut short under a running game then
/// costs nothing) and inflated. The layout, all numbers in the machine's byte order: the magic word, the format,
/// the key (its length and UTF-8 bytes), the length of the body once inflated, the deflated length of each of its
/// chunks (4 MiB of the body each, the last one what is left), then the chunks, each deflated (zlib) on its own.
/// The body: the image count, per image its width, height, mipmap levels, checksum and pixels, and last the
/// table's length, checksum and bytes. Nothing may follow, in the file or in the body. Its images and table are valid until it is
/// disposed.
/// </summary>
public sealed unsafe partial class BakeFile : IDisposable
{
    private const ulong Magic = 0x454B41424C4C4152UL; // "RALLBAKE"
    private const int Format = 2;
    // The body is deflated in chunks of this size, so that they inflate side by side.
    private const int ChunkSize = 1 << 22;
    private const int MaxKey = 4096, MaxImages = 64, MaxSide = 8192, MaxTable = 1 << 20;
    private const long MaxBody = 1L << 30;

    public enum Verdict { Sound, OutOfDate, Damaged }

    private byte* _start;
    private long _length;
    private readonly List<BakeImage> _images = new();
    private long _tableAt;
    private int _tableLength;

    private BakeFile()
    {
    }

    public IReadOnlyList<BakeImage> Images => _images;
    public ReadOnlySpan<byte> Table => new(_start + _tableAt, _tableLength);

    /// <summary>Writes a file with this key, these images and this table.</summary>
    public static void Write(Stream stream, string key, IReadOnlyList<BakeImage> images, ReadOnlySpan<byte> table)
    {
        var keyBytes = Encoding.UTF8.GetBytes(key);
        if (keyBytes.Length > MaxKey) throw new ArgumentException("The key is too long.", nameof(key));
        if (images.Count is 0 or > MaxImages) throw new ArgumentException($"A baked file holds 1 to {MaxImages} images.", nameof(images));
        if (table.Length > MaxTable) throw new ArgumentException("The table is too long.", nameof(table));
        long length = sizeof(int) + sizeof(int) + sizeof(ulong) + table.Length;
        foreach (var image in images)
        {
            if (!Fits(image.Width, image.Height, image.Levels))
                throw new ArgumentException($"An image of {image.Width} x {image.Height} with {image.Levels} levels cannot be kept.", nameof(images));
            length += 3 * sizeof(int) + sizeof(ulong) + image.Length;
        }
        byte* body = (byte*)NativeMemory.Alloc((nuint)length);
        try
        {
            using (var into = new UnmanagedMemoryStream(body, 0, length, FileAccess.Write)) WriteBody(into, images, table);
            var chunks = new byte[Chunks(length)][];
            nint at = (nint)body;
            EachChunk(chunks.Length, i => chunks[i] = Deflate(new ReadOnlySpan<byte>((byte*)at + i * (long)ChunkSize, ChunkLength(length, i))));
            Put(stream, Magic);
            Put(stream, Format);
            Put(stream, keyBytes.Length);
            stream.Write(keyBytes);
            Put(stream, length);
            foreach (var chunk in chunks) Put(stream, chunk.Length);
            foreach (var chunk in chunks) stream.Write(chunk);
        }
        finally
        {
            NativeMemory.Free(body);
        }
    }

    // The fastest level: the atlas is mostly flat colour and empty cells, which it deflates to a fifteenth.
    private static byte[] Deflate(ReadOnlySpan<byte> chunk)
    {
        var deflated = new MemoryStream();
        using (var zlib = new ZLibStream(deflated, CompressionLevel.Fastest, leaveOpen: true)) zlib.Write(chunk);
        return deflated.ToArray();
    }

    // One task on the thread pool for each chunk, waited for. Not Parallel.For: under Wine it brings the runtime
    // down (an internal error as the finalizer runs), while plain tasks run well there too.
    private static void EachChunk(int count, Action<int> work)
    {
        var tasks = new Task[count];
        for (int i = 0; i < count; i++)
        {
            int chunk = i;
            tasks[i] = Task.Run(() => work(chunk));
        }
        Task.WaitAll(tasks);
    }

    private static int Chunks(long length) => (int)((length + ChunkSize - 1) / ChunkSize);

    private static int ChunkLength(long length, int chunk) => (int)Math.Min(ChunkSize, length - chunk * (long)ChunkSize);

    private static void WriteBody(Stream deflated, IReadOnlyList<BakeImage> images, ReadOnlySpan<byte> table)
    {
        Put(deflated, images.Count);
        foreach (var image in images)
        {
            var pixels = image.Span;
            Put(deflated, image.Width);
            Put(deflated, image.Height);
            Put(deflated, image.Levels);
            Put(deflated, ImageChecksum(image, pixels));
            deflated.Write(pixels);
        }
        Put(deflated, table.Length);
        Put(deflated, BakeChecksum.Of(table));
        deflated.Write(table);
    }

    /// <summary>Reads a whole file: the verdict, and the file when it is sound.</summary>
    internal static Verdict Read(ReadOnlySpan<byte> file, string key, out BakeFile? read)
    {
        read = null;
        int at = 0;
        if (!Take(file, ref at, out ulong magic) || magic != Magic || !Take(file, ref at, out int format)) return Verdict.Damaged;
        if (format != Format) return Verdict.OutOfDate;
        if (!Take(file, ref at, out int keyLength) || keyLength is < 0 or > MaxKey || file.Length - at < keyLength) return Verdict.Damaged;
        if (!file.Slice(at, keyLength).SequenceEqual(Encoding.UTF8.GetBytes(key))) return Verdict.OutOfDate;
        at += keyLength;
        if (!Take(file, ref at, out long body) || body is < 1 or > MaxBody) return Verdict.Damaged;
        // The chunks' deflated lengths must add up to the rest of the file exactly: a file cut short or added to is
        // caught here, as a zlib stream read to its end does not say so.
        var lengths = new int[Chunks(body)];
        long total = 0;
        for (int i = 0; i < lengths.Length; i++)
        {
            if (!Take(file, ref at, out lengths[i]) || lengths[i] < 1) return Verdict.Damaged;
            total += lengths[i];
        }
        if (total != file.Length - at) return Verdict.Damaged;
        var baked = new BakeFile();
        try
        {
            if (!baked.Inflate(file[at..], lengths, body) || !baked.Check()) return Verdict.Damaged;
            read = baked;
            baked = null;
            return Verdict.Sound;
        }
        finally
        {
            baked?.Dispose();
        }
    }

    public void Dispose()
    {
        NativeMemory.Free(_start);
        _start = null;
    }

    /// <summary>Hands the memory of an image's pixels back to the system (on Linux; elsewhere nothing happens)
    /// once they are uploaded, so that a start holds the rest while it uploads, not all of them with what is
    /// uploaded. The image must not be read afterwards.</summary>
    public void Release(int image)
    {
        if (!OperatingSystem.IsLinux()) return;
        long page = Environment.SystemPageSize;
        long from = ((long)_images[image].Pixels + page - 1) / page * page, to = ((long)_images[image].Pixels + _images[image].Length) / page * page;
        if (to > from) _ = MAdvise((nint)from, (nuint)(to - from), DontNeed);
    }

    // madvise's "the range is not needed": its pages are dropped and read as zeros if touched again.
    private const int DontNeed = 4;

    [LibraryImport("libc", EntryPoint = "madvise")]
    private static partial int MAdvise(nint start, nuint length, int advice);

    // The body inflated into memory of its own, its chunks side by side on the thread pool: each exactly as long
    // as it should be, with nothing after it.
    private bool Inflate(ReadOnlySpan<byte> deflated, int[] lengths, long length)
    {
        _start = (byte*)NativeMemory.Alloc((nuint)length);
        _length = length;
        var from = new long[lengths.Length];
        for (int i = 1; i < lengths.Length; i++) from[i] = from[i - 1] + lengths[i - 1];
        int failed = 0;
        fixed (byte* source = deflated)
        {
            nint chunks = (nint)source, body = (nint)_start;
            EachChunk(lengths.Length, i =>
            {
                if (!InflateChunk((byte*)chunks + from[i], lengths[i], new Span<byte>((byte*)body + i * (long)ChunkSize, ChunkLength(length, i))))
                    Interlocked.Exchange(ref failed, 1);
            });
        }
        return failed == 0;
    }

    private static bool InflateChunk(byte* deflated, int deflatedLength, Span<byte> into)
    {
        using var compressed = new UnmanagedMemoryStream(deflated, deflatedLength);
        using var inflater = new ZLibStream(compressed, CompressionMode.Decompress);
        try
        {
            int filled = 0;
            while (filled < into.Length)
            {
                int n = inflater.Read(into[filled..]);
                if (n == 0) return false;
                filled += n;
            }
            Span<byte> more = stackalloc byte[1];
            return inflater.Read(more) == 0;
        }
        catch (InvalidDataException)
        {
            return false;
        }
    }

    // Checks every length against the body and every checksum.
    private bool Check()
    {
        long at = 0;
        if (!Take(ref at, out int count) || count is < 1 or > MaxImages) return false;
        for (int i = 0; i < count; i++)
        {
            if (!Take(ref at, out int width) || !Take(ref at, out int height) || !Take(ref at, out int levels)
                || !Take(ref at, out ulong checksum) || !Fits(width, height, levels))
                return false;
            var image = new BakeImage(width, height, levels, (nint)(_start + at));
            if (!Has(at, image.Length) || ImageChecksum(image, image.Span) != checksum) return false;
            _images.Add(image);
            at += image.Length;
        }
        if (!Take(ref at, out int tableLength) || tableLength is < 0 or > MaxTable || !Take(ref at, out ulong tableChecksum)
            || !Has(at, tableLength) || at + tableLength != _length)
            return false;
        _tableAt = at;
        _tableLength = tableLength;
        return BakeChecksum.Of(Table) == tableChecksum;
    }

    private static bool Fits(int width, int height, int levels)
        => width is >= 1 and <= MaxSide && height is >= 1 and <= MaxSide && levels >= 1 && levels <= MipChain.Levels(width, height);

    // The size goes into the checksum, so a changed width or level count is caught like changed pixels.
    private static ulong ImageChecksum(BakeImage image, ReadOnlySpan<byte> pixels)
        => BakeChecksum.Of(pixels, (ulong)image.Width << 40 | (ulong)image.Height << 16 | (uint)image.Levels);

    private bool Has(long at, long count) => count >= 0 && at + count <= _length;

    private bool Take<T>(ref long at, out T value) where T : unmanaged
    {
        value = default;
        if (!Has(at, sizeof(T))) return false;
        value = System.Runtime.CompilerServices.Unsafe.ReadUnaligned<T>(_start + at);
        at += sizeof(T);
        return true;
    }

    private static bool Take<T>(ReadOnlySpan<byte> file, ref int at, out T value) where T : unmanaged
    {
        value = default;
        if (file.Length - at < sizeof(T)) return false;
        value = MemoryMarshal.Read<T>(file[at..]);
        at += sizeof(T);
        return true;
    }

    private static void Put<T>(Stream stream, T value) where T : unmanaged
        => stream.Write(MemoryMarshal.AsBytes(new ReadOnlySpan<T>(in value)));
}
