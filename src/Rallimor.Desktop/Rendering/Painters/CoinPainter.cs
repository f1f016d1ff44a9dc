using System.Numerics;
using Raylib_cs;
using static Rallimor.Desktop.Rendering.PaintKit;

namespace Rallimor.Desktop.Rendering.Painters;

/// <summary>A gold coin: dark rim, bright face, an embossed star and a shine.</summary>
public sealed class CoinPainter : ISpritePainter
{
    private static readonly Color Outline = RaylibColors.Rgb(110, 70, 10);
    private static readonly Color Rim = RaylibColors.Rgb(214, 160, 40);
    private static readonly Color Face = RaylibColors.Rgb(250, 206, 70);
    private static readonly Color Emboss = RaylibColors.Rgb(226, 172, 44);
    private static readonly Color Shine = RaylibColors.Rgb(255, 248, 210, 200);

    public void Paint(in SpriteDraw d)
    {
        Disc(d, 0, 0, 0.5f, Outline);
        Disc(d, 0, 0, 0.45f, Rim);
        Disc(d, 0, 0, 0.36f, Face);
        Span<Vector2> star = stackalloc Vector2[3];
        for (int i = 0; i < 5; i++)
        {
            float a = MathF.PI / 2 + i * MathF.Tau / 5;
            star[0] = new Vector2(0, 0);
            star[1] = new Vector2(0.24f * MathF.Cos(a), 0.24f * MathF.Sin(a));
            star[2] = new Vector2(0.1f * MathF.Cos(a + MathF.PI / 5), 0.1f * MathF.Sin(a + MathF.PI / 5));
            Polygon(d, star, Emboss);
            star[2] = new Vector2(0.1f * MathF.Cos(a - MathF.PI / 5), 0.1f * MathF.Sin(a - MathF.PI / 5));
            Polygon(d, star, Emboss);
        }
        Ellipse(d, -0.14f, 0.2f, 0.12f, 0.06f, Shine);
    }
}
