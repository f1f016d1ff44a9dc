/*
 * Builds the star from ten triangles that share the centre, two to each point, over a faint halo.
 */
using System.Numerics;
using Raylib_cs;
using static Rallimor.Desktop.Rendering.PaintKit;

namespace Rallimor.Desktop.Rendering.Painters;

/// <summary>A plump five-pointed star with a faint halo, white for tinting.</summary>
public sealed class StarPainter : ISpritePainter
{
    public void Paint(in SpriteDraw d)
    {
        Disc(d, 0, 0, 0.3f, RaylibColors.Rgb(255, 255, 255, 45));
        Span<Vector2> tri = stackalloc Vector2[3];
        for (int i = 0; i < 5; i++)
        {
            // Starts at 90 degrees, so the first point faces up, and steps by 72.
            float a = MathF.PI / 2 + i * MathF.Tau / 5;
            tri[0] = Vector2.Zero;
            tri[1] = new Vector2(0.5f * MathF.Cos(a), 0.5f * MathF.Sin(a));
            // The notch lies 36 degrees on, halfway to the next point, whose second triangle meets
            // it there.
            tri[2] = new Vector2(0.23f * MathF.Cos(a + MathF.PI / 5), 0.23f * MathF.Sin(a + MathF.PI / 5));
            Polygon(d, tri, Color.White);
            tri[2] = new Vector2(0.23f * MathF.Cos(a - MathF.PI / 5), 0.23f * MathF.Sin(a - MathF.PI / 5));
            Polygon(d, tri, Color.White);
        }
    }
}
