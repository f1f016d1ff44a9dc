using System.Numerics;
using Raylib_cs;
using static Rallimor.Desktop.Rendering.PaintKit;

namespace Rallimor.Desktop.Rendering.Painters;

/// <summary>A cut gem seen from the front: an outlined crown and pavilion with lighter and darker facets.</summary>
public sealed class GemPainter : ISpritePainter
{
    private static readonly Color Outline = RaylibColors.Rgb(20, 40, 80);
    private static readonly Color Dark = RaylibColors.Rgb(30, 110, 200);
    private static readonly Color Mid = RaylibColors.Rgb(60, 160, 240);
    private static readonly Color Light = RaylibColors.Rgb(150, 220, 255);
    private static readonly Color Sparkle = RaylibColors.Rgb(255, 255, 255, 230);

    public void Paint(in SpriteDraw d)
    {
        Span<Vector2> p = stackalloc Vector2[5];
        Outlined(d, p, 0.5f, Outline);
        Outlined(d, p, 0.42f, Mid);
        Span<Vector2> tri = stackalloc Vector2[3];
        tri[0] = new(-0.26f, 0.1f); tri[1] = new(0, -0.4f); tri[2] = new(-0.1f, 0.1f);
        Polygon(d, tri, Dark);
        tri[0] = new(0.1f, 0.1f); tri[1] = new(0, -0.4f); tri[2] = new(0.26f, 0.1f);
        Polygon(d, tri, Light);
        tri[0] = new(-0.2f, 0.28f); tri[1] = new(-0.06f, 0.12f); tri[2] = new(0.06f, 0.28f);
        Polygon(d, tri, Light);
        Line(d, -0.05f, 0.2f, 0.03f, 0.2f, 0.05f, Sparkle);
    }

    // The gem's outline at a size: a flat top, two shoulders and a point below.
    private static void Outlined(in SpriteDraw d, Span<Vector2> p, float size, Color c)
    {
        p[0] = new(-0.5f * size, 0.22f * size);
        p[1] = new(-0.25f * size, 0.7f * size);
        p[2] = new(0.25f * size, 0.7f * size);
        p[3] = new(0.5f * size, 0.22f * size);
        p[4] = new(0, -0.85f * size);
        Polygon(d, p, c);
    }
}
