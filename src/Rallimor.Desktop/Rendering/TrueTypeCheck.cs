using System.Buffers.Binary;

namespace Rallimor.Desktop.Rendering;

/// <summary>
/// Whether bytes are a whole TrueType font: its table directory within the file, the tables the rasteriser reads
/// all there, and every table's checksum right. raylib's rasteriser trusts the offsets it reads, so a file cut
/// short or damaged must be caught before it is handed over.
/// </summary>
public static class TrueTypeCheck
{
    private const uint TrueTypeOutlines = 0x00010000, AppleTrueType = 0x74727565; // 'true'
    private const int MaxTables = 64, DirectoryAt = 12, RecordLength = 16;
    private static readonly string[] Needed = { "cmap", "head", "hhea", "hmtx", "loca", "glyf", "maxp" };

    public static bool IsWhole(ReadOnlySpan<byte> font)
    {
        if (font.Length < DirectoryAt) return false;
        uint version = BinaryPrimitives.ReadUInt32BigEndian(font);
        int tables = BinaryPrimitives.ReadUInt16BigEndian(font[4..]);
        if (version is not (TrueTypeOutlines or AppleTrueType) || tables is < 1 or > MaxTables
            || font.Length < DirectoryAt + tables * RecordLength)
            return false;
        var found = new HashSet<string>();
        for (int i = 0; i < tables; i++)
        {
            var record = font.Slice(DirectoryAt + i * RecordLength, RecordLength);
            string tag = System.Text.Encoding.ASCII.GetString(record[..4]);
            uint checksum = BinaryPrimitives.ReadUInt32BigEndian(record[4..]);
            long offset = BinaryPrimitives.ReadUInt32BigEndian(record[8..]), length = BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            if (offset + length > font.Length) return false;
            var table = font.Slice((int)offset, (int)length);
            // The head table's own checksum is taken with its whole-file adjustment (bytes 8 to 11) as zero.
            uint sum = Sum(table) - (tag == "head" && length >= 12 ? BinaryPrimitives.ReadUInt32BigEndian(table[8..]) : 0);
            if (sum != checksum) return false;
            found.Add(tag);
        }
        return Needed.All(found.Contains);
    }

    // The sum of the table as big-endian 32-bit words, the last one padded with zeros.
    private static uint Sum(ReadOnlySpan<byte> table)
    {
        uint sum = 0;
        int whole = table.Length & ~3;
        for (int at = 0; at < whole; at += 4) sum += BinaryPrimitives.ReadUInt32BigEndian(table[at..]);
        for (int at = whole; at < table.Length; at++) sum += (uint)table[at] << (24 - 8 * (at - whole));
        return sum;
    }
}
