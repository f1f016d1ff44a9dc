using System.Numerics;
using Raylib_cs;
using Rallimor.Desktop.Rendering;

namespace Rallimor.Desktop.Art;

/// <summary>
/// An item's icon: a glossy round badge in the item's colour with a bold white symbol, readable at button
/// size. The symbols themselves are drawn by <see cref="ItemSymbols"/>.
/// </summary>
public sealed class ItemIconPainter(ItemType type) : ISpritePainter
{
    private const float Radius = 0.42f;

    public void Paint(in SpriteDraw draw)
    {
        var ink = new Ink(draw.Center, draw.PixelsPerUnit);
        var colour = BadgeColor(type);
        ink.SoftEllipse(new Vector2(0.015f, -0.03f), Radius + 0.06f, Radius + 0.06f, new Color(0, 0, 0, 90));
        new Sketch { Outline = Tone.OutlineOf(colour), Width = 0.03f }
            .Circle(Vector2.Zero, Radius, Tone.Darker(colour, 0.15f), false).Draw(ink);
        ink.Circle(new Vector2(0, 0.015f), Radius * 0.88f, colour);
        ink.SoftEllipse(new Vector2(0, -0.04f), Radius * 0.8f, Radius * 0.75f, Tone.Alpha(Tone.Darker(colour, 0.25f), 0.5f));
        ink.Ellipse(new Vector2(-0.05f, Radius * 0.55f), Radius * 0.55f, Radius * 0.22f, new Color(255, 255, 255, 70));
        ItemSymbols.Draw(ink, type, colour);
    }

    public static Color BadgeColor(ItemType type) => type switch
    {
        ItemType.magic => Tone.Hex(0x8A4FD8),
        ItemType.strength => Tone.Hex(0xD8452E),
        ItemType.speed => Tone.Hex(0x3AA84A),
        ItemType.giant => Tone.Hex(0xE8852A),
        ItemType.spin => Tone.Hex(0x2F7FD8),
        ItemType.slice => Tone.Hex(0x1FA3A0),
        ItemType.shield => Tone.Hex(0x5A78A8),
        ItemType.slow => Tone.Hex(0x6A9AB8),
        ItemType.bomb25 => Tone.Hex(0x8A5A3A),
        ItemType.bomb50 => Tone.Hex(0xA8402A),
        ItemType.life => Tone.Hex(0xE0406A),
        ItemType.mini => Tone.Hex(0xC87AD8),
        ItemType.random => Tone.Hex(0x4A4A6A),
        _ => Tone.Hex(0xE8B030),
    };
}
