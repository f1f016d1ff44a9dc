using Raylib_cs;
using static Rallimor.Desktop.Rendering.PaintKit;

namespace Rallimor.Desktop.Rendering.Painters;

/// <summary>A plain rounded bar, white for tinting (health, meters, timers).</summary>
public sealed class BarPainter : ISpritePainter
{
    public void Paint(in SpriteDraw d)
    {
        var box = Box(d);
        Rounded(box, MathF.Min(box.Height, box.Width) * 0.5f, Tint(d, Color.White));
    }
}
