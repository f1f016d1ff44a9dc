using System.Numerics;
using Raylib_cs;
using static Rallimor.Desktop.Rendering.PaintKit;

namespace Rallimor.Desktop.Rendering.Painters;

/// <summary>A gold coin: dark rim, bright face and a shine, embossed with a crowned head on the heads side and
/// a star on the tails side, so the face that lands can be read at a glance.</summary>
public sealed class CoinPainter(bool tails) : ISpritePainter
{
    private static readonly Color Outline = RaylibColors.Rgb(110, 70, 10);
    private static readonly Color Rim = RaylibColors.Rgb(214, 160, 40);
    private static readonly Color Face = RaylibColors.Rgb(250, 206, 70);
    private static readonly Color Emboss = RaylibColors.Rgb(196, 140, 30);
    private static readonly Color Shine = RaylibColors.Rgb(255, 248, 210, 200);

    public void Paint(in SpriteDraw d)
    {
        Disc(d, 0, 0, 0.5f, Outline);
        Disc(d, 0, 0, 0.45f, Rim);
        Disc(d, 0, 0, 0.36f, Face);
        if (tails) Star(d);
        else CrownedHead(d);
        Ellipse(d, -0.14f, 0.2f, 0.12f, 0.06f, Shine);
    }

    private static void Star(in SpriteDraw d)
    {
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
    }

    // A head and shoulders under a three-pointed crown.
    private static void CrownedHead(in SpriteDraw d)
    {
        Ellipse(d, 0, -0.22f, 0.2f, 0.09f, Emboss);
        Disc(d, 0, -0.04f, 0.12f, Emboss);
        Rect(d, 0, 0.11f, 0.22f, 0.05f, Emboss);
        Span<Vector2> point = stackalloc Vector2[3];
        for (int i = -1; i <= 1; i++)
        {
            float x = i * 0.085f;
            point[0] = new Vector2(x - 0.045f, 0.13f);
            point[1] = new Vector2(x + 0.045f, 0.13f);
            point[2] = new Vector2(x, 0.24f);
            Polygon(d, point, Emboss);
        }
    }
}
