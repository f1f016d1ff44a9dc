using Raylib_cs;
using static Rallimor.Desktop.Rendering.PaintKit;

namespace Rallimor.Desktop.Rendering.Painters;

/// <summary>A plain white unit square, for tinting (drawn exactly, at any scale).</summary>
public sealed class SquarePainter : ISpritePainter
{
    public void Paint(in SpriteDraw d) => Rect(d, 0, 0, 1, 1, Color.White);
}
