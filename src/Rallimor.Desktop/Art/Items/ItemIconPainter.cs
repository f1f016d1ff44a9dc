using System.Numerics;
using Rallimor.Desktop.Rendering;
using Rallimor.Shared;
using Raylib_cs;

namespace Rallimor.Desktop.Art;

/// <summary>
/// An item's icon: a glossy round badge in the item's colour with a bold white symbol, readable at button
/// size. The colours and symbols are in <see cref="ItemSymbols"/>.
/// </summary>
public sealed class ItemIconPainter(ItemType type) : ISpritePainter
{
    private const float Radius = 0.42f;

    public void Paint(in SpriteDraw draw)
    {
        var ink = new Ink(draw.Center, draw.PixelsPerUnit);
        var colour = ItemSymbols.BadgeColor(type);
        ink.SoftEllipse(new Vector2(0.015f, -0.03f), Radius + 0.06f, Radius + 0.06f, new Color(0, 0, 0, 90));
        new Sketch { Outline = Tone.OutlineOf(colour), Width = 0.03f }
            .Circle(Vector2.Zero, Radius, Tone.Darker(colour, 0.15f), false).Draw(ink);
        ink.Circle(new Vector2(0, 0.015f), Radius * 0.88f, colour);
        ink.SoftEllipse(new Vector2(0, -0.04f), Radius * 0.8f, Radius * 0.75f, Tone.Alpha(Tone.Darker(colour, 0.25f), 0.5f));
        ink.Ellipse(new Vector2(-0.05f, Radius * 0.55f), Radius * 0.55f, Radius * 0.22f, new Color(255, 255, 255, 70));
        ItemSymbols.Draw(ink, type, colour);
    }
}
