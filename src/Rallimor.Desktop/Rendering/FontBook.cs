using Rallimor.Platform;
using Raylib_cs;

namespace Rallimor.Desktop.Rendering;

/// <summary>
/// The one interface font: DejaVu Sans Bold from beside the executable (else from the system), loaded once at
/// the largest size used, mipmapped and filtered, with its outline font; raylib's own font when none loads. Its glyphs are rasterised by
/// <see cref="FontGlyphs.Rasterize"/>, which needs no window and so can run while the window opens.
/// </summary>
public sealed class FontBook : IDisposable
{
    private readonly bool _owned;

    /// <summary>Rasterises the glyphs here and then loads the font; the window must exist.</summary>
    public FontBook(ILog log) : this(FontGlyphs.Rasterize(log))
    {
    }

    /// <summary>Loads the font from glyphs rasterised beforehand (null: none of the fonts was found); the
    /// window must exist. The font takes the glyphs over.</summary>
    public FontBook(FontGlyphs? glyphs)
    {
        if (glyphs is null)
        {
            Font = Raylib.GetFontDefault();
            Source = "raylib default";
            return;
        }
        Font = glyphs.TakeFont();
        OutlineFont = glyphs.TakeOutlineFont();
        _owned = true;
        Source = glyphs.Path;
    }

    public Font Font { get; }
    /// <summary>The same glyphs grown into their outline, with the font's metrics (null with raylib's font).</summary>
    public Font? OutlineFont { get; }
    public string Source { get; }

    public void Dispose()
    {
        if (!_owned) return;
        if (OutlineFont is { } outline) FontGlyphs.FreeOutlineFont(outline);
        Raylib.UnloadFont(Font);
    }
}
