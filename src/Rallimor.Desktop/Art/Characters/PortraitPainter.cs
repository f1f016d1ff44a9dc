using System.Numerics;
using Rallimor.Desktop.Rendering;
using Raylib_cs;

namespace Rallimor.Desktop.Art;

/// <summary>
/// A character's head and shoulders in a round medallion of its side colour with a gilt rim, for the health
/// displays and the map buttons. Built from the figure's own parts, enlarged; hats and crowns may rise over
/// the rim.
/// </summary>
public sealed class PortraitPainter(CharacterDesign design, Outfit outfit, Color side) : ISpritePainter
{
    private const float Zoom = 2.3f;
    private const float Radius = 0.41f;
    private static readonly Color Gilt = Tone.Hex(0xE8B84A);

    public void Paint(in SpriteDraw draw)
    {
        float ppu = draw.PixelsPerUnit;
        var ink = new Ink(draw.Center, ppu);
        ink.Circle(Vector2.Zero, Radius + 0.02f, Tone.Darker(side, 0.55f));
        ink.SoftEllipse(new Vector2(0, 0.06f), Radius * 0.95f, Radius * 0.95f, Tone.Alpha(Tone.Lighter(side, 0.25f), 0.95f));
        var f = design.Frame;
        var o = outfit with { Stroke = 0.55f };
        var head = f.HeadCentre * (Zoom * ppu);
        var figure = new Ink(ink.P(new Vector2(0, 0.02f)) - new Vector2(head.X, -head.Y), ppu * Zoom);
        design.Draw(FigurePart.Back, figure, o);
        design.Draw(FigurePart.Body, figure, o);
        if (!design.AccessoryOnArm) design.Draw(FigurePart.Accessory, figure, o);
        BakeMask.EraseOutside(ink, Vector2.Zero, Radius, 0, 360);
        var rim = new Sketch { Outline = Tone.Hex(0x3A2414), Width = 0.014f }.Ring(Vector2.Zero, Radius, Radius + 0.055f, 0, 360, Gilt);
        rim.Draw(ink);
        ink.Ring(Vector2.Zero, Radius + 0.012f, Radius + 0.024f, 30, 150, Tone.Lighter(Gilt, 0.5f));
        design.Draw(FigurePart.Head, figure, o);
        design.Draw(FigurePart.Face, figure, o);
        design.Draw(FigurePart.Headgear, figure, o);
        BakeMask.EraseOutside(ink, Vector2.Zero, Radius + 0.062f, 185, 355);
    }
}
