/*
 * Paints one cloud from overlapping soft ellipses, in coordinates centred on the sprite and scaled
 * by its pixels per unit.
 */
using System.Numerics;
using Rallimor.Desktop.Rendering;
using Raylib_cs;

namespace Rallimor.Desktop.Art;

/// <summary>A drifting cloud filling its unit box: soft white puffs over a cool grey belly.</summary>
public sealed class CloudPainter : ISpritePainter
{
    public void Paint(in SpriteDraw draw)
    {
        var ink = new Ink(draw.Center, draw.PixelsPerUnit);
        // The grey goes down first: it reaches y -0.30 while the white puffs stop at -0.24, so a
        // strip of it stays visible beneath them.
        ink.SoftEllipse(new Vector2(0, -0.08f), 0.5f, 0.22f, new Color(200, 212, 228, 170));
        ink.SoftEllipse(new Vector2(-0.22f, 0.0f), 0.26f, 0.24f, new Color(255, 255, 255, 235));
        ink.SoftEllipse(new Vector2(0.05f, 0.1f), 0.3f, 0.3f, new Color(255, 255, 255, 245));
        ink.SoftEllipse(new Vector2(0.28f, -0.01f), 0.22f, 0.2f, new Color(255, 255, 255, 235));
        ink.SoftEllipse(new Vector2(0.02f, -0.06f), 0.4f, 0.16f, new Color(255, 255, 255, 200));
    }
}
