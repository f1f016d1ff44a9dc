/*
 * Paints the pause emblem in units around the sprite's centre, scaled by PixelsPerUnit, as a stack
 * in which each layer leaves a rim of the one below: shadow, wood, gold, parchment, bars.
 */
using System.Numerics;
using Rallimor.Desktop.Rendering;
using Raylib_cs;

namespace Rallimor.Desktop.Art;

/// <summary>The pause panel's emblem: two bold bars on a parchment medallion in a gold-rimmed wooden ring.</summary>
public sealed class PausePainter : ISpritePainter
{
    private static readonly Color Line = Tone.Hex(0x2A1A10);

    public void Paint(in SpriteDraw draw)
    {
        var ink = new Ink(draw.Center, draw.PixelsPerUnit);
        ink.SoftEllipse(new Vector2(0.02f, -0.04f), 0.5f, 0.5f, new Color(0, 0, 0, 90));
        new Sketch { Outline = Line, Width = 0.025f }
            .Circle(Vector2.Zero, 0.45f, Tone.Hex(0x8A5A30))
            .Draw(ink);
        // Gold from 0.36 to 0.4 lies between the parchment's edge at 0.35 and the wood's at 0.45,
        // so 0.05 of wood stays visible outside it.
        ink.Ring(Vector2.Zero, 0.36f, 0.4f, 0, 360, Tone.Hex(0xE8B84A));
        new Sketch { Outline = Line, Width = 0.02f }.Circle(Vector2.Zero, 0.35f, Tone.Hex(0xF2E2BC)).Draw(ink);
        var bars = new Sketch { Outline = Line, Width = 0.025f };
        for (int side = -1; side <= 1; side += 2)
            bars.Limb(new Vector2(side * 0.1f, -0.15f), new Vector2(side * 0.1f, 0.15f), 0.11f, 0.11f, Tone.Hex(0xB8442E));
        bars.Draw(ink);
        // The highlights are shifted left on both bars, not mirrored: they run at x -0.125 and
        // 0.075, as if lit from one side.
        for (int side = -1; side <= 1; side += 2)
            ink.Line(new Vector2(side * 0.1f - 0.025f, -0.08f), new Vector2(side * 0.1f - 0.025f, 0.13f), 0.02f, new Color(255, 220, 190, 140));
    }
}
