using System.Numerics;
using Rallimor.Desktop.Rendering;

namespace Rallimor.Desktop.Art;

/// <summary>Bakes one part of one outfit of a figure into its atlas cell.</summary>
public sealed class PartPainter(CharacterDesign design, FigurePart part, Outfit outfit) : ISpritePainter
{
    public void Paint(in SpriteDraw draw)
    {
        var c = design.Box(part).Centre;
        float ppu = draw.PixelsPerUnit;
        var ink = new Ink(draw.Center + new Vector2(-c.X * ppu, c.Y * ppu), ppu);
        design.Draw(part, ink, outfit);
    }
}
