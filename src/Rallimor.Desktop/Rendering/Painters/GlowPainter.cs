using static Rallimor.Desktop.Rendering.PaintKit;

namespace Rallimor.Desktop.Rendering.Painters;

/// <summary>A round glow that fades to nothing at its edge; white, so that the tint gives its colour.</summary>
public sealed class GlowPainter : ISpritePainter
{
    private const int Steps = 16;

    public void Paint(in SpriteDraw d)
    {
        for (int i = 0; i < Steps; i++)
        {
            float t = i / (float)Steps;
            Disc(d, 0, 0, 0.5f * (1f - t), RaylibColors.Rgb(255, 255, 255, (int)(10 + 40 * t * t)));
        }
    }
}
