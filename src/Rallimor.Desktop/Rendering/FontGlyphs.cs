using Rallimor.Platform;
using Raylib_cs;

namespace Rallimor.Desktop.Rendering;

/// <summary>
/// The interface font's glyphs rasterised at <see cref="LoadSize"/> and packed into one atlas image with its
/// mipmaps, all in memory: nothing here needs the window, so it can be made on another thread while the window
/// opens. <see cref="TakeFont"/> then uploads the atlas and hands the glyphs to a raylib font.
/// </summary>
public sealed unsafe class FontGlyphs : IDisposable
{
    public const int LoadSize = 112;
    // Room round each glyph in the atlas, as raylib's own loader leaves.
    private const int Padding = 4;
    private const long FontLimit = 64L << 20;
    private static readonly string[] Candidates =
    {
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
    };

    private GlyphInfo* _glyphs;
    private Rectangle* _recs;
    private readonly int _count;
    private BakeImage? _atlas;

    private FontGlyphs(string path, GlyphInfo* glyphs, Rectangle* recs, int count, BakeImage atlas)
    {
        Path = path;
        _glyphs = glyphs;
        _recs = recs;
        _count = count;
        _atlas = atlas;
    }

    /// <summary>The font file the glyphs came from.</summary>
    public string Path { get; }

    /// <summary>The glyphs of the first font found that loads; null when none does.</summary>
    public static FontGlyphs? Rasterize()
    {
        var codepoints = Codepoints();
        foreach (string path in Candidates)
        {
            // A font that is not a regular file, or is beyond any font's size, is passed over like a missing one.
            if (SafeFile.Read(path, FontLimit).Bytes is not { } data) continue;
            GlyphInfo* glyphs;
            fixed (byte* file = data)
            fixed (int* points = codepoints)
                glyphs = Raylib.LoadFontData(file, data.Length, LoadSize, points, codepoints.Length, FontType.Default);
            if (glyphs == null) continue;
            Rectangle* recs;
            var image = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, LoadSize, Padding, 0);
            var atlas = BakedTextures.Chain(ref image, image.Height);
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
            Texture = BakedTextures.Upload(atlas),
            Recs = _recs,
            Glyphs = _glyphs,
        };
        BakedTextures.Free(atlas);
        _atlas = null;
        _glyphs = null;
        _recs = null;
        return font;
    }

    /// <summary>Frees glyphs that were never taken.</summary>
    public void Dispose()
    {
        if (_atlas is not { } atlas) return;
        BakedTextures.Free(atlas);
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
