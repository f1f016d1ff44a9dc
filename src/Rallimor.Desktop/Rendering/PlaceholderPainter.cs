using Raylib_cs;

namespace Rallimor.Desktop.Rendering;

/// <summary>A magenta square with a dark cross: an id nobody paints yet, visible at a glance.</summary>
public sealed class PlaceholderPainter : ISpritePainter
{
    private static readonly Color Magenta = new(255, 0, 255, 255);
    private static readonly Color Dark = new(60, 0, 60, 255);

    public void Paint(in SpriteDraw draw)
    {
        var size = draw.PixelSize;
        var rect = new Rectangle(draw.Center.X, draw.Center.Y, size.X, size.Y);
        var origin = size / 2;
        Raylib.DrawRectanglePro(rect, origin, -draw.Rotation, Magenta);
        float thick = MathF.Max(2f, MathF.Min(size.X, size.Y) * 0.08f);
        Raylib.DrawLineEx(draw.Local(-0.5f, -0.5f), draw.Local(0.5f, 0.5f), thick, Dark);
        Raylib.DrawLineEx(draw.Local(-0.5f, 0.5f), draw.Local(0.5f, -0.5f), thick, Dark);
    }
}
