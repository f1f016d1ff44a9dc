/*
 * Paints a ball as stacked discs, largest first, with seams and shine on top, so the order of the
 * calls decides what stays visible.
 */
using Raylib_cs;
using static Rallimor.Desktop.Rendering.PaintKit;

namespace Rallimor.Desktop.Rendering.Painters;

/// <summary>A leather ball: dark outline, light body that takes the side's tint, curved seams and a shine.</summary>
public sealed class BallPainter : ISpritePainter
{
    private static readonly Color Outline = RaylibColors.Rgb(40, 36, 40);
    public static readonly Color Body = RaylibColors.Rgb(250, 248, 240);
    private static readonly Color Shade = RaylibColors.Rgb(205, 200, 195);
    private static readonly Color Seam = RaylibColors.Rgb(150, 60, 50);
    private static readonly Color Shine = RaylibColors.Rgb(255, 255, 255, 220);

    public void Paint(in SpriteDraw d)
    {
        Disc(d, 0, 0, 0.5f, Outline);
        Disc(d, 0, 0, 0.43f, Shade);
        // Shifted up and left, this leaves a crescent of shade at the lower right; 0.057 of offset
        // plus 0.37 of radius still stays within 0.43.
        Disc(d, -0.04f, 0.04f, 0.37f, Body);
        for (int i = 0; i < 10; i++)
        {
            // Ten short lines follow each arc from -1 to 1 radian. The arcs' centres lie outside
            // the ball at x = -0.55 and 0.55, so the seams bulge inwards to x = -0.1 and 0.1.
            float a0 = -1.0f + i * 0.2f, a1 = a0 + 0.2f;
            Line(d, -0.55f + 0.45f * MathF.Cos(a0), 0.45f * MathF.Sin(a0), -0.55f + 0.45f * MathF.Cos(a1), 0.45f * MathF.Sin(a1), 0.05f, Seam);
            Line(d, 0.55f - 0.45f * MathF.Cos(a0), 0.45f * MathF.Sin(a0), 0.55f - 0.45f * MathF.Cos(a1), 0.45f * MathF.Sin(a1), 0.05f, Seam);
        }
        Ellipse(d, -0.15f, 0.18f, 0.12f, 0.08f, Shine);
    }
}
