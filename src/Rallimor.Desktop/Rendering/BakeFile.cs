using System.IO.MemoryMappedFiles;
using System.Runtime.InteropServices;
using System.Text;

namespace Rallimor.Desktop.Rendering;

/// <summary>
/// One file of the <see cref="BakeCache"/>, mapped into memory so its pixels go to the graphics driver without
/// a copy. The layout, all numbers in the machine's byte order: the magic word, the format, the key (its
/// length and UTF-8 bytes), the image count, then per image its width, height, mipmap levels, checksum and
/// pixels, and last the table's length, checksum and bytes. Nothing may follow. Its images and table are valid
/// until it is disposed.
/// </summary>
public sealed unsafe class BakeFile : IDisposable
{
    private const ulong Magic = 0x454B41424C4C4152UL; // "RALLBAKE"
    private const int Format = 1;
    private const int MaxKey = 4096, MaxImages = 64, MaxSide = 8192, MaxTable = 1 << 20;

    public enum Verdict { Sound, OutOfDate, Damaged }

    private readonly MemoryMappedFile _map;
    private readonly MemoryMappedViewAccessor _view;
    private readonly byte* _start;
    private readonly long _length;
    private readonly List<BakeImage> _images = new();
    private long _tableAt;
    private int _tableLength;

    internal BakeFile(MemoryMappedFile map, long length)
    {
        _map = map;
        _length = length;
        _view = map.CreateViewAccessor(0, length, MemoryMappedFileAccess.Read);
        byte* start = null;
        _view.SafeMemoryMappedViewHandle.AcquirePointer(ref start);
        _start = start + _view.PointerOffset;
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
        Put(stream, Magic);
        Put(stream, Format);
        Put(stream, keyBytes.Length);
        stream.Write(keyBytes);
        Put(stream, images.Count);
        foreach (var image in images)
        {
            if (!Fits(image.Width, image.Height, image.Levels))
                throw new ArgumentException($"An image of {image.Width} x {image.Height} with {image.Levels} levels cannot be kept.", nameof(images));
            var pixels = image.Span;
            Put(stream, image.Width);
            Put(stream, image.Height);
            Put(stream, image.Levels);
            Put(stream, ImageChecksum(image, pixels));
            stream.Write(pixels);
        }
        Put(stream, table.Length);
        Put(stream, BakeChecksum.Of(table));
        stream.Write(table);
    }

    /// <summary>Reads the layout, checking every length against the file and every checksum.</summary>
    internal Verdict Check(string key)
    {
        long at = 0;
        if (!Take(ref at, out ulong magic) || magic != Magic || !Take(ref at, out int format)) return Verdict.Damaged;
        if (format != Format) return Verdict.OutOfDate;
        if (!Take(ref at, out int keyLength) || keyLength is < 0 or > MaxKey || !Has(at, keyLength)) return Verdict.Damaged;
        bool current = new ReadOnlySpan<byte>(_start + at, keyLength).SequenceEqual(Encoding.UTF8.GetBytes(key));
        if (!current) return Verdict.OutOfDate;
        at += keyLength;
        if (!Take(ref at, out int count) || count is < 1 or > MaxImages) return Verdict.Damaged;
        for (int i = 0; i < count; i++)
        {
            if (!Take(ref at, out int width) || !Take(ref at, out int height) || !Take(ref at, out int levels)
                || !Take(ref at, out ulong checksum) || !Fits(width, height, levels))
                return Verdict.Damaged;
            var image = new BakeImage(width, height, levels, (nint)(_start + at));
            if (!Has(at, image.Length) || ImageChecksum(image, image.Span) != checksum) return Verdict.Damaged;
            _images.Add(image);
            at += image.Length;
        }
        if (!Take(ref at, out int tableLength) || tableLength is < 0 or > MaxTable || !Take(ref at, out ulong tableChecksum)
            || !Has(at, tableLength) || at + tableLength != _length)
            return Verdict.Damaged;
        _tableAt = at;
        _tableLength = tableLength;
        return BakeChecksum.Of(Table) == tableChecksum ? Verdict.Sound : Verdict.Damaged;
    }

    public void Dispose()
    {
        _view.SafeMemoryMappedViewHandle.ReleasePointer();
        _view.Dispose();
        _map.Dispose();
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

    private static void Put<T>(Stream stream, T value) where T : unmanaged
        => stream.Write(MemoryMarshal.AsBytes(new ReadOnlySpan<T>(in value)));
}
