using Rallimor.Desktop.Rendering;
using Raylib_cs;

namespace Rallimor.Desktop.Art;

/// <summary>
/// Bakes a drawing with the scissor set to its own atlas cell, so a stroke that strays past its box is cut
/// off (and shows on the art sheet) instead of spilling into a neighbour's cell.
/// </summary>
public sealed class ClippedBake(ISpritePainter inner, float boxWidth, float boxHeight) : ISpritePainter
{
    public void Paint(in SpriteDraw draw)
    {
        float w = boxWidth * draw.PixelsPerUnit, h = boxHeight * draw.PixelsPerUnit;
        Raylib.BeginScissorMode((int)MathF.Floor(draw.Center.X - w / 2), (int)MathF.Floor(draw.Center.Y - h / 2), (int)MathF.Ceiling(w), (int)MathF.Ceiling(h));
        inner.Paint(draw);
        Raylib.EndScissorMode();
    }

    /// <summary>Registers a baked sprite through the clip.</summary>
    public static void Register(SpriteLibrary library, string id, ISpritePainter painter, float boxWidth, float boxHeight, int pixelsPerUnit)
        => library.RegisterBaked(id, new ClippedBake(painter, boxWidth, boxHeight), boxWidth, boxHeight, pixelsPerUnit);
}
