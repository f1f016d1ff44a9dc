using Raylib_cs;
using static Rallimor.Desktop.Rendering.PaintKit;

namespace Rallimor.Desktop.Rendering.Painters;

/// <summary>A white ring at the edge of the unit box, for tinting.</summary>
public sealed class RingPainter(float thickness = 0.08f) : ISpritePainter
{
    public void Paint(in SpriteDraw d) => Ring(d, 0, 0, 0.5f - thickness, 0.5f, Color.White);
}
