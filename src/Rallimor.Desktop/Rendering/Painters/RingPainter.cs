using Raylib_cs;
using static Rallimor.Desktop.Rendering.PaintKit;

namespace Rallimor.Desktop.Rendering.Painters;

/// <summary>A white ring at the edge of the unit box, for tinting; with a glow, soft light rings inside and out of it.</summary>
public sealed class RingPainter(float thickness = 0.08f, bool glow = false) : ISpritePainter
{
    public void Paint(in SpriteDraw d)
    {
        float inner = 0.5f - thickness;
        if (glow)
        {
            var faint = RaylibColors.Rgb(255, 255, 255, 45);
            Ring(d, 0, 0, inner * 0.55f, inner, faint);
            Ring(d, 0, 0, inner * 0.8f, inner, faint);
            Ring(d, 0, 0, inner - thickness * 0.5f, 0.5f, RaylibColors.Rgb(255, 255, 255, 110));
        }
        Ring(d, 0, 0, inner, glow ? 0.5f - thickness * 0.25f : 0.5f, Color.White);
    }
}
