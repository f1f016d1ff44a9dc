using Raylib_cs;
using static Rallimor.Desktop.Rendering.PaintKit;

namespace Rallimor.Desktop.Rendering.Painters;

/// <summary>The ring drawn round the ball in no side's colour: a light band next to the ball and a dark band
/// outside it, so that one of the two stands out from any court, whatever colour the ball takes.</summary>
public sealed class BallRimPainter : ISpritePainter
{
    public static readonly Color Light = RaylibColors.Rgb(255, 252, 236);
    public static readonly Color Dark = RaylibColors.Rgb(22, 20, 26);

    public void Paint(in SpriteDraw d)
    {
        Disc(d, 0, 0, 0.5f, Dark);
        Disc(d, 0, 0, 0.44f, Light);
    }
}
