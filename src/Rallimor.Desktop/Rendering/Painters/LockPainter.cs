/*
 * Paints a padlock in unit-box coordinates from back to front, each outline being a larger dark
 * shape laid under its fill.
 */
using Raylib_cs;
using static Rallimor.Desktop.Rendering.PaintKit;

namespace Rallimor.Desktop.Rendering.Painters;

/// <summary>A padlock: an iron shackle over a brass body with a keyhole.</summary>
public sealed class LockPainter : ISpritePainter
{
    private static readonly Color Outline = RaylibColors.Rgb(40, 30, 20);
    private static readonly Color Shackle = RaylibColors.Rgb(150, 150, 160);
    private static readonly Color Body = RaylibColors.Rgb(210, 160, 60);
    private static readonly Color BodyShade = RaylibColors.Rgb(170, 120, 40);
    private static readonly Color Hole = RaylibColors.Rgb(30, 20, 10);

    public void Paint(in SpriteDraw d)
    {
        // The body, painted later, spans y from -0.47 to 0.13 and hides the lower half of both
        // rings, which leaves an arch.
        Ring(d, 0, 0.14f, 0.16f, 0.28f, Outline);
        Ring(d, 0, 0.14f, 0.19f, 0.25f, Shackle);
        Rect(d, 0, -0.17f, 0.74f, 0.6f, Outline);
        Rect(d, 0, -0.17f, 0.66f, 0.52f, Body);
        Rect(d, 0, -0.38f, 0.66f, 0.1f, BodyShade);
        Disc(d, 0, -0.1f, 0.07f, Hole);
        Rect(d, 0, -0.2f, 0.05f, 0.16f, Hole);
    }
}
