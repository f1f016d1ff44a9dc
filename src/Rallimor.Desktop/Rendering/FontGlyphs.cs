using Rallimor.Platform;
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
    /// <summary>The font the release carries, in this folder beside the executable.</summary>
    public const string FolderName = "fonts", FileName = "DejaVuSans-Bold.ttf";
    // Room round each glyph in the atlas, as raylib's own loader leaves.
    private const int Padding = 4;
    // Bound of a font file: the largest fonts of the system are a few MB.
    private const long FontLimit = 64L << 20;
    // Where Debian and Ubuntu, Fedora, and Arch put DejaVu, should the font beside the executable be missing.
    private static readonly string[] SystemCandidates =
    {
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/dejavu-sans-fonts/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf",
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

    /// <summary>The font beside the executable, as the release carries it.</summary>
    public static string BesideExecutable => System.IO.Path.Combine(AppContext.BaseDirectory, FolderName, FileName);

    /// <summary>The glyphs of the font beside the executable, else of the first system font that loads; null when
    /// none does. The release's own font missing or unreadable is worth one warning: its texts then look like the
    /// system's, or like raylib's small font.</summary>
    public static FontGlyphs? Rasterize(ILog log) => Rasterize(log, BesideExecutable, SystemCandidates);

    /// <summary>The glyphs of <paramref name="own"/>, else of the first of <paramref name="fallbacks"/> that loads.</summary>
    public static FontGlyphs? Rasterize(ILog log, string own, IReadOnlyList<string> fallbacks)
    {
        var codepoints = Codepoints();
        if (Load(own, codepoints, out string? fault) is { } glyphs) return glyphs;
        foreach (string path in fallbacks)
            if (File.Exists(path) && Load(path, codepoints, out _) is { } fallback)
            {
                log.Warning($"The font {own} {fault}; texts use {path} instead.");
                return fallback;
            }
        log.Warning($"The font {own} {fault}, and no DejaVu Sans was found on the system; texts use raylib's built-in font.");
        return null;
    }

    // The glyphs of one font file; null with what went wrong when it is missing, unreadable or no font.
    private static FontGlyphs? Load(string path, int[] codepoints, out string? fault)
    {
        // A font that is not a regular file, or is beyond any font's size, is refused like an unreadable one.
        var read = SafeFile.Read(path, FontLimit);
        fault = read.Missing ? "is missing" : read.Refusal;
        if (read.Bytes is not { } data) return null;
        GlyphInfo* glyphs = null;
        if (TrueTypeCheck.IsWhole(data))
            fixed (byte* file = data)
            fixed (int* points = codepoints)
                glyphs = Raylib.LoadFontData(file, data.Length, LoadSize, points, codepoints.Length, FontType.Default);
        if (glyphs == null)
        {
            fault = "is damaged";
            return null;
        }
        Rectangle* recs;
        var image = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, LoadSize, Padding, 0);
        var atlas = GlyphImage.From(ref image);
        Raylib.UnloadImage(image);
        return new FontGlyphs(path, glyphs, recs, codepoints.Length, atlas);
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
