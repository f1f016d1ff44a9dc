/*
 * Puts intact or spoilt copies of the release font in a temporary folder and has
 * FontGlyphs.Rasterize choose among them. The result's Path tells which file was used, and null
 * means that none was. Damaged() turns a name from Faults into the bytes to write, and
 * RecordingLog counts the warnings.
 */
using Rallimor.Desktop.Rendering;
using Rallimor.Platform;

namespace Rallimor.Tests.Desktop;

/// <summary>
/// The interface font is the release's own, beside the executable; a copy there that is missing, cut short,
/// damaged or no font at all is said once and the system's font (else raylib's) stands in. The release's font is
/// the one the build put beside this test assembly.
/// </summary>
public sealed class FontGlyphsTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "rallimor-font-" + Guid.NewGuid().ToString("N"));
    private readonly RecordingLog _log = new();
    /// <summary>
    /// Read anew for each test case; if the build has not put the font there, the whole class fails
    /// at construction.
    /// </summary>
    private readonly byte[] _font = File.ReadAllBytes(FontGlyphs.BesideExecutable);

    public FontGlyphsTests() => Directory.CreateDirectory(_dir);

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    [Fact]
    public void TheFontBesideTheExecutableIsUsedQuietly()
    {
        using var glyphs = FontGlyphs.Rasterize(_log);
        Assert.NotNull(glyphs);
        Assert.Equal(FontGlyphs.BesideExecutable, glyphs.Path);
        Assert.Empty(_log.Warnings);
    }

    public static TheoryData<string, string> Faults => new()
    {
        { "missing", "is missing" },
        { "cut short", "is damaged" },
        { "a byte changed in the glyphs", "is damaged" },
        { "a byte changed in the table directory", "is damaged" },
        { "not a font", "is damaged" },
        { "empty", "is damaged" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void ABadFontBesideTheExecutableFallsBackToTheSystemsWithOneWarning(string fault, string said)
    {
        string own = Path.Combine(_dir, "fonts", FontGlyphs.FileName), system = Path.Combine(_dir, "system.ttf");
        File.WriteAllBytes(system, _font);
        Directory.CreateDirectory(Path.GetDirectoryName(own)!);
        // "missing" writes nothing and must not reach Damaged, whose default arm would give an
        // empty file.
        if (fault != "missing") File.WriteAllBytes(own, Damaged(fault));

        // The absent candidate comes first, so it has to be passed over without a warning of its
        // own before the intact copy is taken.
        using var glyphs = FontGlyphs.Rasterize(_log, own, new[] { Path.Combine(_dir, "absent.ttf"), system });
        Assert.NotNull(glyphs);
        Assert.Equal(system, glyphs.Path);
        var warning = Assert.Single(_log.Warnings);
        Assert.Equal($"The font {own} {said}; texts use {system} instead.", warning);
    }

    [Fact]
    public void WithNoFontAnywhereRaylibsOwnStandsInWithOneWarning()
    {
        string own = Path.Combine(_dir, FontGlyphs.FileName);
        File.WriteAllBytes(own, _font[..(_font.Length / 2)]);
        Assert.Null(FontGlyphs.Rasterize(_log, own, new[] { Path.Combine(_dir, "absent.ttf") }));
        var warning = Assert.Single(_log.Warnings);
        Assert.Contains("raylib's built-in font", warning);
    }

    private byte[] Damaged(string fault)
    {
        var bytes = (byte[])_font.Clone();
        // A font file opens with a 12-byte header, then 16-byte table records holding tag,
        // checksum, offset and length, 4 bytes each. Byte 12 + 9 is thus the second byte of the
        // first big-endian offset, and flipping 0x40 there moves it by 4194304 bytes.
        switch (fault)
        {
            case "cut short": return bytes[..(bytes.Length * 2 / 3)];
            case "a byte changed in the glyphs": bytes[bytes.Length / 2] ^= 0x5A; return bytes;
            // The first table's offset.
            case "a byte changed in the table directory": bytes[12 + 9] ^= 0x40; return bytes;
            case "not a font": return "<svg xmlns=\"http://www.w3.org/2000/svg\"/>"u8.ToArray();
            default: return [];
        }
    }
}
