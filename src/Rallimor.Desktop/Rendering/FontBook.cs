using Rallimor.Platform;
using Raylib_cs;

namespace Rallimor.Desktop.Rendering;

/// <summary>
/// The one interface font: DejaVu Sans Bold (else DejaVu Sans) from the system, loaded once at the largest
/// size used, mipmapped and filtered; raylib's own font when neither loads.
/// </summary>
public sealed class FontBook : IDisposable
{
    public const int LoadSize = 112;
    private static readonly string[] Candidates =
    {
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
    };

    private readonly bool _owned;

    public FontBook(ILog log)
    {
        foreach (string path in Candidates)
        {
            if (!File.Exists(path)) continue;
            var codepoints = Codepoints();
            var font = Raylib.LoadFontEx(path, LoadSize, codepoints, codepoints.Length);
            if (!Raylib.IsFontValid(font) || font.Texture.Id == Raylib.GetFontDefault().Texture.Id) continue;
            Raylib.GenTextureMipmaps(ref font.Texture);
            TextureSampling.Smooth(font.Texture);
            Font = font;
            _owned = true;
            Source = path;
            return;
        }
        log.Info("DejaVu Sans was not found; texts use raylib's built-in font.");
        Font = Raylib.GetFontDefault();
        Source = "raylib default";
    }

    public Font Font { get; }
    public string Source { get; }

    public void Dispose()
    {
        if (_owned) Raylib.UnloadFont(Font);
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
