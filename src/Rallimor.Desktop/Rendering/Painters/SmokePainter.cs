using static Rallimor.Desktop.Rendering.PaintKit;

namespace Rallimor.Desktop.Rendering.Painters;

/// <summary>A soft lumpy puff: clusters of faint discs, densest at the heart and feathered out to the edge.</summary>
public sealed class SmokePainter : ISpritePainter
{
    private static readonly (float X, float Y, float R)[] Lumps =
    {
        (0f, 0f, 0.3f), (-0.17f, -0.07f, 0.22f), (0.18f, -0.05f, 0.23f), (0.05f, 0.17f, 0.23f), (-0.12f, 0.12f, 0.17f),
    };

    public void Paint(in SpriteDraw d)
    {
        const int rings = 6;
        for (int ring = 0; ring < rings; ring++)
        {
            float grow = 1.15f - ring * 0.13f;
            var faint = RaylibColors.Rgb(255, 255, 255, 10 + ring * 7);
            foreach (var (x, y, r) in Lumps) Disc(d, x, y, MathF.Min(r * grow, 0.5f - MathF.Max(MathF.Abs(x), MathF.Abs(y))), faint);
        }
    }
}
