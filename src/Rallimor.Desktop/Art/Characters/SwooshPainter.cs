using System.Numerics;
using Rallimor.Desktop.Rendering;
using Raylib_cs;

namespace Rallimor.Desktop.Art;

/// <summary>
/// The white crescent of a swing, on a circle of radius 1 around the centre: its bright leading end at angle
/// 0, thinning and fading over the trailing 110 degrees.
/// </summary>
public sealed class SwooshPainter : ISpritePainter
{
    public const float Box = 2.5f;
    private const int Steps = 36;
    private const float Sweep = 110f;

    public void Paint(in SpriteDraw draw)
    {
        var ink = new Ink(draw.Center, draw.PixelsPerUnit);
        Span<Vector2> inner = stackalloc Vector2[Steps + 1], outer = stackalloc Vector2[Steps + 1];
        Span<Color> clear = stackalloc Color[Steps + 1], bright = stackalloc Color[Steps + 1];
        for (int pass = 0; pass < 2; pass++)
        {
            for (int i = 0; i <= Steps; i++)
            {
                float t = i / (float)Steps;                  // 0 at the tail, 1 at the lead
                float a = (-Sweep + t * Sweep) * MathF.PI / 180f;
                float thick = (0.04f + 0.26f * t * t) * (pass == 0 ? 1.7f : 1f);
                var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
                inner[i] = dir * (1f - thick);
                outer[i] = dir * (1f + thick * 0.25f);
                bright[i] = new Color(255, 255, 255, (int)((pass == 0 ? 110 : 250) * MathF.Pow(t, 1.2f)));
                clear[i] = new Color(255, 255, 255, pass == 0 ? 0 : (int)(110 * t));
            }
            ink.Band(inner, outer, clear, bright);
        }
    }
}
