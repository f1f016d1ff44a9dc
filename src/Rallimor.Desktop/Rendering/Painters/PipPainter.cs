using Raylib_cs;
using static Rallimor.Desktop.Rendering.PaintKit;

namespace Rallimor.Desktop.Rendering.Painters;

/// <summary>A small marker dot with an outline and a highlight; white so that the tint colours it.</summary>
public sealed class PipPainter : ISpritePainter
{
    private static readonly Color Outline = RaylibColors.Rgb(40, 36, 40);
    private static readonly Color Shade = RaylibColors.Rgb(215, 215, 215);
    private static readonly Color Highlight = RaylibColors.Rgb(255, 255, 255);

    public void Paint(in SpriteDraw d)
    {
        Disc(d, 0, 0, 0.5f, Outline);
        Disc(d, 0, 0, 0.4f, Shade);
        Disc(d, -0.04f, 0.04f, 0.32f, Color.White);
        Ellipse(d, -0.12f, 0.14f, 0.1f, 0.06f, Highlight);
    }
}
