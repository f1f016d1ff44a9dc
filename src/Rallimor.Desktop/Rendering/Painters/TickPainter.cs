using Raylib_cs;
using static Rallimor.Desktop.Rendering.PaintKit;

namespace Rallimor.Desktop.Rendering.Painters;

/// <summary>A beaten opponent's badge: a white tick on a green disc with a dark rim.</summary>
public sealed class TickPainter : ISpritePainter
{
    private static readonly Color Outline = RaylibColors.Rgb(30, 40, 24);
    private static readonly Color Badge = RaylibColors.Rgb(70, 160, 60);
    private static readonly Color TickColour = RaylibColors.Rgb(255, 252, 236);

    public void Paint(in SpriteDraw d)
    {
        Disc(d, 0, 0, 0.5f, Outline);
        Disc(d, 0, 0, 0.42f, Badge);
        Line(d, -0.22f, 0.02f, -0.06f, -0.16f, 0.11f, TickColour);
        Line(d, -0.06f, -0.16f, 0.24f, 0.2f, 0.11f, TickColour);
    }
}
