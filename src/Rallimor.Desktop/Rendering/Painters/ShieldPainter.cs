using Raylib_cs;
using static Rallimor.Desktop.Rendering.PaintKit;

namespace Rallimor.Desktop.Rendering.Painters;

/// <summary>
/// The shield's dome, white-blue for tinting: nearly clear in the middle and denser towards the rim as glass
/// seen edge-on, a bright rim, the ellipse of its base and a highlight on the lit side.
/// </summary>
public sealed class ShieldPainter : ISpritePainter
{
    private const int Steps = 10;
    private static readonly Color Rim = RaylibColors.Rgb(235, 250, 255, 220);

    public void Paint(in SpriteDraw d)
    {
        for (int i = 0; i < Steps; i++)
        {
            float t = i / (float)(Steps - 1);
            Disc(d, 0, 0, 0.5f - 0.3f * t, RaylibColors.Rgb(170, 220, 255, (int)(6 + 10 * (1 - t))));
        }
        Ellipse(d, 0, -0.32f, 0.36f, 0.1f, RaylibColors.Rgb(190, 230, 255, 40));
        Ring(d, 0, 0, 0.4f, 0.44f, RaylibColors.Rgb(200, 235, 255, 70));
        Ring(d, 0, 0, 0.455f, 0.5f, Rim);
        Ellipse(d, -0.2f, 0.24f, 0.11f, 0.06f, RaylibColors.Rgb(255, 255, 255, 190), 24);
        Disc(d, -0.3f, 0.1f, 0.025f, RaylibColors.Rgb(255, 255, 255, 200));
    }
}
