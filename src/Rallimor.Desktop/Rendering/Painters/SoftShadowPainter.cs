using static Rallimor.Desktop.Rendering.PaintKit;

namespace Rallimor.Desktop.Rendering.Painters;

/// <summary>A soft dark ellipse: rings of rising opacity towards the middle.</summary>
public sealed class SoftShadowPainter(float heightRatio, int strength) : ISpritePainter
{
    private const int Steps = 12;

    public void Paint(in SpriteDraw d)
    {
        for (int i = 0; i < Steps; i++)
        {
            float r = 0.5f * (1f - i / (float)Steps);
            Ellipse(d, 0, 0, r, r * heightRatio, RaylibColors.Rgb(0, 0, 0, strength / Steps + 2));
        }
    }
}
