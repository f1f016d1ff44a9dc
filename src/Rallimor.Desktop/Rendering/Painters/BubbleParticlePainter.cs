using Raylib_cs;
using static Rallimor.Desktop.Rendering.PaintKit;

namespace Rallimor.Desktop.Rendering.Painters;

/// <summary>A soap bubble: a thin rim, a faint fill and a highlight, white for tinting.</summary>
public sealed class BubbleParticlePainter : ISpritePainter
{
    public void Paint(in SpriteDraw d)
    {
        Disc(d, 0, 0, 0.5f, RaylibColors.Rgb(255, 255, 255, 40));
        Ring(d, 0, 0, 0.42f, 0.5f, Color.White);
        Ellipse(d, -0.18f, 0.2f, 0.1f, 0.06f, Color.White);
    }
}
