using System.Numerics;
using Raylib_cs;
using static Rallimor.Desktop.Rendering.PaintKit;

namespace Rallimor.Desktop.Rendering.Painters;

/// <summary>
/// The painted pitch: mown stripes, a narrow darker run-off with a dark rim and a soft shadow on the arena's ground, and
/// white lines of a fixed width in world units, <see cref="LineInset"/> inside the box's edge (the court's
/// corners), however it is scaled.
/// </summary>
public sealed class CourtPainter : ISpritePainter
{
    /// <summary>World units between the box's edge and the outer lines.</summary>
    public const float LineInset = 0.22f;
    /// <summary>World units of solid run-off beyond the lines; the rest of the inset fades out.</summary>
    private const float SolidRunOff = 0.11f;
    /// <summary>World units from the box's edge to the solid run-off, over which the shadow fades: inside it the
    /// court is opaque.</summary>
    public const float ClearRim = LineInset - SolidRunOff;
    /// <summary>World units of mown grass beyond the lines, inside the run-off.</summary>
    private const float GrassBeyond = 0.05f;
    public static readonly Color Grass = RaylibColors.Rgb(72, 152, 84);
    private static readonly Color GrassLight = RaylibColors.Rgb(84, 166, 94);
    private static readonly Color RunOff = RaylibColors.Rgb(54, 120, 66);
    private static readonly Color Rim = RaylibColors.Rgb(30, 70, 38);
    private static readonly Color Shade = RaylibColors.Rgb(10, 20, 12, 90);
    private static readonly Color ShadeClear = RaylibColors.Rgb(10, 20, 12, 0);
    private const float RimWidth = 0.018f;
    private static readonly Color LineColour = RaylibColors.Rgb(246, 244, 232);
    private const int Stripes = 10;
    /// <summary>Every colour the ball can fly over on the court.</summary>
    public static readonly IReadOnlyList<Color> Surfaces = Array.AsReadOnly(new[] { Grass, GrassLight, RunOff, LineColour });
    private const float LineWidth = 0.045f;

    public void Paint(in SpriteDraw d)
    {
        float sx = MathF.Max(0.01f, MathF.Abs(d.Scale.X)), sy = MathF.Max(0.01f, MathF.Abs(d.Scale.Y));
        float ix = MathF.Min(0.45f, LineInset / sx), iy = MathF.Min(0.45f, LineInset / sy);
        float w = 1 - 2 * ix, h = 1 - 2 * iy;
        float rx = w / 2 + SolidRunOff / sx, ry = h / 2 + SolidRunOff / sy;
        Feather(d, rx, ry);
        Rect(d, 0, 0, 2 * rx, 2 * ry, Rim);
        Rect(d, 0, 0, 2 * rx - 2 * RimWidth / sx, 2 * ry - 2 * RimWidth / sy, RunOff);
        float gx = w + 2 * GrassBeyond / sx, gy = h + 2 * GrassBeyond / sy;
        Rect(d, 0, 0, gx, gy, Grass);
        for (int i = 0; i < Stripes; i += 2)
            Rect(d, 0, -h / 2 + (i + 0.5f) * h / Stripes, gx, h / Stripes, GrassLight);

        float lx = LineWidth / sx, ly = LineWidth / sy;
        Rect(d, 0, h / 2, w + lx, ly, LineColour);
        Rect(d, 0, -h / 2, w + lx, ly, LineColour);
        Rect(d, -w / 2, 0, lx, h + ly, LineColour);
        Rect(d, w / 2, 0, lx, h + ly, LineColour);
        // Service lines, the centre line between them, and the side tramlines.
        float service = 0.28f * h;
        Rect(d, 0, service, w * 0.78f, ly, LineColour);
        Rect(d, 0, -service, w * 0.78f, ly, LineColour);
        Rect(d, 0, 0, lx, 2 * service, LineColour);
        Rect(d, -w * 0.39f, 0, lx, h, LineColour);
        Rect(d, w * 0.39f, 0, lx, h, LineColour);
    }

    // A soft shadow from the solid run-off out to the box's edge, so the pitch lies on the ground: four
    // mitred bands fading to clear.
    private static void Feather(in SpriteDraw d, float rx, float ry)
    {
        Span<Vector2> inner = stackalloc Vector2[] { new(-rx, -ry), new(rx, -ry), new(rx, ry), new(-rx, ry) };
        Span<Vector2> outer = stackalloc Vector2[] { new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f) };
        for (int i = 0; i < 4; i++)
        {
            int j = (i + 1) % 4;
            GradientQuad(d, inner[i], inner[j], outer[j], outer[i], Shade, Shade, ShadeClear, ShadeClear);
        }
    }
}
