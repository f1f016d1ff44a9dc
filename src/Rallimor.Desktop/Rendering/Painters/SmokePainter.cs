using Raylib_cs;
using static Rallimor.Desktop.Rendering.PaintKit;

namespace Rallimor.Desktop.Rendering.Painters;

/// <summary>A soft lumpy puff: clusters of faint discs, densest at the heart and feathered at the edge.</summary>
public sealed class SmokePainter : ISpritePainter
{
    private static readonly (float X, float Y, float R)[] Lumps =
    {
        (0f, 0f, 0.3f), (-0.17f, -0.07f, 0.22f), (0.18f, -0.05f, 0.23f), (0.05f, 0.17f, 0.23f), (-0.12f, 0.12f, 0.17f),
    };

    public void Paint(in SpriteDraw d)
    {
        for (int ring = 0; ring < 3; ring++)
        {
            float grow = 1.12f - ring * 0.16f;
            var faint = RaylibColors.Rgb(255, 255, 255, 22 + ring * 16);
            foreach (var (x, y, r) in Lumps) Disc(d, x, y, MathF.Min(r * grow, 0.5f - MathF.Max(MathF.Abs(x), MathF.Abs(y))), faint);
        }
    }
}
