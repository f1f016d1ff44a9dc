using Rallimor.Desktop.Hosting;
using Raylib_cs;

namespace Rallimor.Desktop.Rendering;

/// <summary>The scissor: the whole canvas (the letterbox bars stay clear), or a canvas rectangle within it.</summary>
public sealed class CanvasClip
{
    public Letterbox Letterbox { get; set; }

    public void BeginCanvas()
    {
        var (x, y, w, h) = Letterbox.WindowRect;
        Raylib.BeginScissorMode(x, y, w, h);
    }

    /// <summary>Clips to a canvas rectangle (top-left origin) inside the canvas.</summary>
    public void BeginRect(Rectangle canvas)
    {
        var (cx, cy, cw, ch) = Letterbox.WindowRect;
        float s = Letterbox.Scale;
        int x0 = Math.Max(cx, (int)MathF.Floor(Letterbox.OffsetX + canvas.X * s));
        int y0 = Math.Max(cy, (int)MathF.Floor(Letterbox.OffsetY + canvas.Y * s));
        int x1 = Math.Min(cx + cw, (int)MathF.Ceiling(Letterbox.OffsetX + (canvas.X + canvas.Width) * s));
        int y1 = Math.Min(cy + ch, (int)MathF.Ceiling(Letterbox.OffsetY + (canvas.Y + canvas.Height) * s));
        Raylib.BeginScissorMode(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    /// <summary>Back to the whole canvas.</summary>
    public void EndRect() => BeginCanvas();

    public static void End() => Raylib.EndScissorMode();
}
