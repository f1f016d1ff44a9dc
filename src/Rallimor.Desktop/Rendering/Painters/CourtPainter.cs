using Raylib_cs;
using static Rallimor.Desktop.Rendering.PaintKit;

namespace Rallimor.Desktop.Rendering.Painters;

/// <summary>
/// The painted pitch: mown stripes over the whole box, a darker run-off band, and white lines of a fixed width
/// in world units, <see cref="LineInset"/> inside the box's edge (the court's corners), however it is scaled.
/// </summary>
public sealed class CourtPainter : ISpritePainter
{
    /// <summary>World units between the box's edge and the outer lines.</summary>
    public const float LineInset = 0.3f;
    public static readonly Color Grass = RaylibColors.Rgb(72, 152, 84);
    private static readonly Color GrassLight = RaylibColors.Rgb(84, 166, 94);
    private static readonly Color RunOff = RaylibColors.Rgb(58, 128, 70);
    private static readonly Color LineColour = RaylibColors.Rgb(246, 244, 232);
    private const int Stripes = 10;
    private const float LineWidth = 0.045f;

    public void Paint(in SpriteDraw d)
    {
        float sx = MathF.Max(0.01f, MathF.Abs(d.Scale.X)), sy = MathF.Max(0.01f, MathF.Abs(d.Scale.Y));
        float ix = MathF.Min(0.45f, LineInset / sx), iy = MathF.Min(0.45f, LineInset / sy);
        float w = 1 - 2 * ix, h = 1 - 2 * iy;
        Rect(d, 0, 0, 1, 1, RunOff);
        Rect(d, 0, 0, w + ix, h + iy, Grass);
        for (int i = 0; i < Stripes; i += 2)
            Rect(d, 0, -h / 2 + (i + 0.5f) * h / Stripes, w + ix, h / Stripes, GrassLight);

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
}
