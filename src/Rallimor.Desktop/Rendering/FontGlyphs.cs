using Raylib_cs;

namespace Rallimor.Desktop.Rendering;

/// <summary>
/// The interface font's glyphs rasterised at <see cref="LoadSize"/> and packed into one grey and alpha atlas image
/// with its mipmaps, all in memory: nothing here needs the window, so it can be made on another thread while the window
/// opens. <see cref="TakeFont"/> then uploads the atlas and hands the glyphs to a raylib font. Beside it is kept
/// the atlas of the same glyphs grown into their outline (<see cref="GlyphOutlines"/>), for a font of the same
/// metrics that draws a text's outline in one pass.
/// </summary>
public sealed unsafe class FontGlyphs : IDisposable
{
    public const int LoadSize = 112;
    // Room round each glyph in the atlas, as raylib's own loader leaves.
    private const int Padding = 4;
    private static readonly string[] Candidates =
    {
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
    };

    private GlyphInfo* _glyphs;
    private Rectangle* _recs;
    private readonly int _count;
    private GlyphImage? _atlas;
    private GlyphImage? _outlineAtlas;
    private Rectangle* _outlineRecs;

    private FontGlyphs(string path, GlyphInfo* glyphs, Rectangle* recs, int count, GlyphImage atlas)
    {
        Path = path;
        _glyphs = glyphs;
        _recs = recs;
        _count = count;
        _atlas = atlas;
        _outlineAtlas = GlyphOutlines.Build(atlas, recs, count, OutlineRadius, out _outlineRecs);
    }

    /// <summary>Texels the outline glyphs spread beyond the glyphs: the outline's share of the text size, and the
    /// fringe where the eight passes' soft edges overlapped.</summary>
    private static float OutlineRadius => TextDrawer.OutlineWidth * LoadSize + 1.5f;

    /// <summary>The font file the glyphs came from.</summary>
    public string Path { get; }

    /// <summary>The glyphs of the first font found that loads; null when none does.</summary>
    public static FontGlyphs? Rasterize()
    {
        var codepoints = Codepoints();
        foreach (string path in Candidates)
        {
            if (!File.Exists(path)) continue;
            byte[] data;
            try
            {
                data = File.ReadAllBytes(path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                continue;
            }
            GlyphInfo* glyphs;
            fixed (byte* file = data)
            fixed (int* points = codepoints)
                glyphs = Raylib.LoadFontData(file, data.Length, LoadSize, points, codepoints.Length, FontType.Default);
            if (glyphs == null) continue;
            Rectangle* recs;
            var image = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, LoadSize, Padding, 0);
            var atlas = GlyphImage.From(ref image);
            Raylib.UnloadImage(image);
            return new FontGlyphs(path, glyphs, recs, codepoints.Length, atlas);
        }
        return null;
    }

    /// <summary>A font of these glyphs with the atlas uploaded, mipmapped and filtered; the window must exist.
    /// The font owns the glyphs from then on (free it with <c>UnloadFont</c>).</summary>
    public Font TakeFont()
    {
        if (_atlas is not { } atlas) throw new InvalidOperationException("The glyphs were already taken.");
        var font = new Font
        {
            BaseSize = LoadSize,
            GlyphCount = _count,
            GlyphPadding = Padding,
            Texture = atlas.Upload(),
            Recs = _recs,
            Glyphs = _glyphs,
        };
        atlas.Free();
        _atlas = null;
        _recs = null;
        return font;
    }

    /// <summary>After <see cref="TakeFont"/>: a font of the outline glyphs with their atlas uploaded, sharing that
    /// font's glyph metrics (free it with <see cref="FreeOutlineFont"/>, before the font it shares them with).</summary>
    public Font TakeOutlineFont()
    {
        if (_outlineAtlas is not { } atlas || _atlas is not null) throw new InvalidOperationException("Take the font first, and the outline font once.");
        var font = new Font
        {
            BaseSize = LoadSize,
            GlyphCount = _count,
            GlyphPadding = GlyphOutlines.Margin(OutlineRadius),
            Texture = atlas.Upload(),
            Recs = _outlineRecs,
            Glyphs = _glyphs,
        };
        atlas.Free();
        _outlineAtlas = null;
        _outlineRecs = null;
        _glyphs = null;
        return font;
    }

    /// <summary>Frees what <see cref="TakeOutlineFont"/> made; the glyph metrics stay with the font.</summary>
    public static void FreeOutlineFont(Font font)
    {
        Raylib.UnloadTexture(font.Texture);
        Raylib.MemFree(font.Recs);
    }

    /// <summary>Frees glyphs that were never taken.</summary>
    public void Dispose()
    {
        if (_outlineAtlas is { } outline)
        {
            outline.Free();
            Raylib.MemFree(_outlineRecs);
            _outlineAtlas = null;
        }
        if (_atlas is not { } atlas) return;
        atlas.Free();
        Raylib.UnloadFontData(_glyphs, _count);
        Raylib.MemFree(_recs);
        _atlas = null;
    }

    // Latin-1 and the typographic marks the game's texts use.
    private static int[] Codepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 160; c < 256; c++) list.Add(c);
        list.AddRange(new[] { 0x2018, 0x2019, 0x201C, 0x201D, 0x2013, 0x2014, 0x2026, 0x2022, 0x00D7, 0x2605, 0x2665, 0x2190, 0x2191, 0x2192, 0x2193 });
        return list.ToArray();
    }
}
