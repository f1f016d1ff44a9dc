using Raylib_cs;
using static Rallimor.Desktop.Rendering.PaintKit;

namespace Rallimor.Desktop.Rendering.Painters;

/// <summary>A magic bubble: a filled sphere, clearer in the middle, a bold rim, a bright highlight and a glint, white for tinting.</summary>
public sealed class BubbleParticlePainter : ISpritePainter
{
    public void Paint(in SpriteDraw d)
    {
        Disc(d, 0, 0, 0.5f, RaylibColors.Rgb(255, 255, 255, 70));
        Disc(d, 0.03f, -0.03f, 0.36f, RaylibColors.Rgb(255, 255, 255, 40));
        Ring(d, 0, 0, 0.38f, 0.5f, Color.White);
        Ellipse(d, -0.16f, 0.18f, 0.14f, 0.09f, Color.White, 24);
        Disc(d, 0.2f, -0.2f, 0.05f, RaylibColors.Rgb(255, 255, 255, 200));
    }
}
