using System.Numerics;
using Raylib_cs;
using Rallimor.Platform;

namespace Rallimor.Desktop.Art;

/// <summary>
/// Kidwelly Castle: the inner ward at dusk, hills beyond, the moat before. The towers and curtain wall are
/// the separate "castle" sprite laid over the top of this picture, so the ghost's fade can tint them.
/// </summary>
public sealed class KidwellyScene : ArenaScene
{
    private static readonly Color Ward = Tone.Hex(0x5E7A4A);

    public override Color Ground => Ward;

    public override void DrawStill(Ink ink)
    {
        Scenery.Gradient(ink, Scenery.Left, Scenery.Bottom, Scenery.Right, 2.6f, Tone.Hex(0x546E44), Tone.Hex(0x68844E));
        Scenery.Scatter(ink, 70, 7f, Scenery.Left, Scenery.Bottom, Scenery.Right, 2.6f, 0.09f, Tone.Hex(0x748E56));
        Scenery.Scatter(ink, 50, 19f, Scenery.Left, Scenery.Bottom, Scenery.Right, 2.6f, 0.05f, Tone.Hex(0x8A8A7A));
        Scenery.Gradient(ink, Scenery.Left, 2.6f, Scenery.Right, Scenery.Top, Tone.Hex(0xE8A070), Tone.Hex(0x4A3A6A));
        Scenery.Ridge(ink, 3.0f, 2.55f, 0.12f, 1.1f, 3f, Tone.Hex(0x4A5A4E));
        Scenery.Ridge(ink, 2.75f, 2.5f, 0.06f, 2.1f, 8f, Tone.Hex(0x3E5A42));
        for (int side = -1; side <= 1; side += 2)
            for (int i = 0; i < 4; i++)
            {
                var at = new Vector2(side * 2.0f, 1.8f - i * 1.5f);
                WallStub(ink, at);
            }
        Moat(ink, -2.65f);
    }

    public override void DrawLife(in ArenaLife life)
    {
        var dot = EffectPainter.Id(EffectShape.Dot);
        for (int i = 0; i < 5; i++)
        {
            float x = -2.0f + i * 1.0f;
            float flicker = 0.75f + 0.25f * MathF.Sin(life.Time * 9f + i * 1.7f) * MathF.Sin(life.Time * 5.3f + i);
            life.Sprite(dot, new Vector2(x, -2.5f), 0.32f * flicker, new Rgba(1f, 0.6f, 0.2f, 0.45f));
            life.Sprite(dot, new Vector2(x, -2.47f), 0.09f * flicker, new Rgba(1f, 0.92f, 0.55f, 0.95f));
        }
    }

    private static void WallStub(Ink ink, Vector2 c)
    {
        var stone = Tone.Hex(0x9A9080);
        new Sketch { Outline = Scenery.Line, Width = 0.02f }
            .Poly(stone, true, c + new Vector2(-0.3f, -0.5f), c + new Vector2(0.3f, -0.5f), c + new Vector2(0.3f, 0.5f), c + new Vector2(-0.3f, 0.5f)).Draw(ink);
        for (int i = 0; i < 5; i++)
            ink.Line(c + new Vector2(-0.28f, -0.4f + i * 0.2f), c + new Vector2(0.28f, -0.4f + i * 0.2f), 0.008f, Tone.Darker(stone, 0.25f));
    }

    private static void Moat(Ink ink, float edge)
    {
        var stone = Tone.Hex(0x8A8070);
        Scenery.Gradient(ink, Scenery.Left, Scenery.Bottom, Scenery.Right, edge, Tone.Hex(0x22344A), Tone.Hex(0x3A5266));
        Scenery.Ripples(ink, Scenery.Left, Scenery.Bottom, Scenery.Right, edge - 0.3f, 30, 4f, Tone.Hex(0x6A8AA0));
        var parapet = new Sketch { Outline = Scenery.Line, Width = 0.02f }
            .Poly(stone, true, new(Scenery.Left, edge - 0.22f), new(Scenery.Right, edge - 0.22f), new(Scenery.Right, edge + 0.08f), new(Scenery.Left, edge + 0.08f));
        for (float x = Scenery.Left; x < Scenery.Right; x += 0.3f)
            parapet.Poly(stone, true, new(x, edge + 0.06f), new(x + 0.17f, edge + 0.06f), new(x + 0.17f, edge + 0.2f), new(x, edge + 0.2f));
        parapet.Draw(ink);
        for (int i = 0; i < 5; i++)
        {
            float x = -2.0f + i * 1.0f;
            ink.Rect(x - 0.015f, edge + 0.08f, x + 0.015f, edge + 0.2f, Tone.Hex(0x4A3222));
            ink.Ellipse(new Vector2(x, edge + 0.23f), 0.035f, 0.05f, Tone.Hex(0xFFB040), 20);
        }
    }
}
