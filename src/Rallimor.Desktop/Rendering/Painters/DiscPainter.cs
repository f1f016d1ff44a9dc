using Raylib_cs;
using static Rallimor.Desktop.Rendering.PaintKit;

namespace Rallimor.Desktop.Rendering.Painters;

/// <summary>A plain white disc filling the unit box, for tinting.</summary>
public sealed class DiscPainter : ISpritePainter
{
    public void Paint(in SpriteDraw d) => Disc(d, 0, 0, 0.5f, Color.White);
}
