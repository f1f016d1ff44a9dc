/*
 * Crosses two thin kites, one upright and one level, over a faint halo and under a small solid
 * disc that rounds the middle.
 */
using System.Numerics;
using Raylib_cs;
using static Rallimor.Desktop.Rendering.PaintKit;

namespace Rallimor.Desktop.Rendering.Painters;

/// <summary>A four-pointed glint with a soft halo, white for tinting.</summary>
public sealed class SparkPainter : ISpritePainter
{
    public void Paint(in SpriteDraw d)
    {
        Disc(d, 0, 0, 0.3f, RaylibColors.Rgb(255, 255, 255, 50));
        Span<Vector2> p = stackalloc Vector2[4];
        p[0] = new(0, 0.5f); p[1] = new(0.09f, 0); p[2] = new(0, -0.5f); p[3] = new(-0.09f, 0);
        Polygon(d, p, Color.White);
        // These corners run the opposite way round from the first kite's, so Polygon must accept
        // both windings.
        p[0] = new(0.5f, 0); p[1] = new(0, 0.09f); p[2] = new(-0.5f, 0); p[3] = new(0, -0.09f);
        Polygon(d, p, Color.White);
        Disc(d, 0, 0, 0.12f, Color.White);
    }
}
