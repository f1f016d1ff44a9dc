using Raylib_cs;
using static Rallimor.Desktop.Rendering.PaintKit;

namespace Rallimor.Desktop.Rendering.Painters;

/// <summary>A soft lumpy puff: overlapping faint discs.</summary>
public sealed class SmokePainter : ISpritePainter
{
    public void Paint(in SpriteDraw d)
    {
        var faint = RaylibColors.Rgb(255, 255, 255, 60);
        Disc(d, 0, 0, 0.32f, faint);
        Disc(d, -0.16f, -0.06f, 0.22f, faint);
        Disc(d, 0.17f, -0.04f, 0.24f, faint);
        Disc(d, 0.04f, 0.16f, 0.24f, faint);
        Disc(d, 0, 0, 0.2f, faint);
    }
}
