/*
 * Paints a moonlit orchard lawn with a lake at the far end and a reedy shore at the near end.
 * DrawStill layers the picture from back to front into the baked texture, handing the hill, trees,
 * stones, fallen apples and shore to the private helpers. DrawLife then adds mist and fireflies
 * each frame from the game time alone. Nothing is stored between frames: scatter comes from
 * ArenaLife.Hash with fixed seeds, so a repaint gives the same picture.
 */
using System.Numerics;
using Rallimor.Platform;
using Raylib_cs;

namespace Rallimor.Desktop.Art;

/// <summary>Avalon Island: an orchard lawn by a misty lake under the moon, the tor and its tower beyond, reeds at the shore.</summary>
public sealed class AvalonScene : ArenaScene
{
    private static readonly Color Lawn = Tone.Hex(0x4E7E62);
    private static readonly Color Lake = Tone.Hex(0x7A9AC0);

    public override Color Ground => Lawn;

    /// <summary>
    /// Later shapes cover earlier ones, so the order of these calls is the depth order.
    /// Neighbouring bands overlap on purpose: the lawn reaches 2.6 while the sky starts at 2.55,
    /// leaving no strip of bare ground colour between them.
    /// </summary>
    public override void DrawStill(Ink ink)
    {
        Scenery.Gradient(ink, Scenery.Left, Scenery.Bottom, Scenery.Right, 2.6f, Tone.Hex(0x46745C), Tone.Hex(0x5A8A6E));
        Scenery.Scatter(ink, 70, 5f, Scenery.Left, Scenery.Bottom, Scenery.Right, 2.6f, 0.08f, Tone.Hex(0x6A9A7A));
        Scenery.Scatter(ink, 24, 13f, Scenery.Left, Scenery.Bottom, Scenery.Right, 2.6f, 0.02f, Tone.Hex(0xF4E6F4));
        Scenery.Gradient(ink, Scenery.Left, 2.55f, Scenery.Right, Scenery.Top, Tone.Hex(0x9AB0D0), Tone.Hex(0x3A4A7A));
        var moon = new Vector2(1.0f, 3.02f);
        ink.SoftEllipse(moon, 0.4f, 0.4f, new Color(240, 240, 255, 110));
        ink.Circle(moon, 0.12f, Tone.Hex(0xF6F4E8));
        ink.Circle(moon + new Vector2(-0.03f, 0.025f), 0.025f, Tone.Hex(0xE2DED0));
        // The lake goes over both the foot of the sky and the top of the lawn, so it must follow
        // them and come before the hill and the moon's reflection.
        Scenery.Gradient(ink, Scenery.Left, 2.5f, Scenery.Right, 2.84f, Lake, Tone.Hex(0xA8BCD8));
        Tor(ink, new Vector2(-0.55f, 2.74f));
        // The moon's reflection is a translucent wedge centred under the moon at x = 1.0, wider
        // towards the viewer and kept inside the lake band from 2.5 to 2.84.
        ink.Quad(new Vector2(0.88f, 2.52f), new Vector2(1.12f, 2.52f), new Vector2(1.05f, 2.82f), new Vector2(0.95f, 2.82f), new Color(255, 255, 240, 80));
        // Mist is laid after the hill so that it veils the hill's foot and the far edge of the
        // water.
        ink.SoftEllipse(new Vector2(0, 2.8f), 2.6f, 0.08f, new Color(235, 240, 255, 150));
        // The orchard beside the lawn, standing stones among the trees; the two sides out of step.
        for (int side = -1; side <= 1; side += 2)
            for (int i = 0; i < 4; i++)
            {
                // The left side gives y = 1.75, 0.30 and -1.15, the right 1.03, -0.42 and -1.87.
                // The fourth step lands at -2.60 or -3.32 and is skipped, which keeps trees off
                // the near shore.
                float y = 1.75f - i * 1.45f - (side > 0 ? 0.72f : 0f);
                if (y < -2.5f) continue;
                AppleTree(ink, new Vector2(Scenery.Beside(side, 0.24f), y), i * 2 + side);
                // Trees 0 and 2 on each side get a stone, and tree 1 gets the fallen apples.
                if (i % 2 == 0) StandingStone(ink, new Vector2(Scenery.Beside(side, 0.12f), y - 0.62f), 0.28f);
                else Windfalls(ink, new Vector2(Scenery.Beside(side, 0.1f), y - 0.12f), i + side * 7f);
            }
        AppleTree(ink, new Vector2(-1.75f, 2.45f), 17);
        AppleTree(ink, new Vector2(1.8f, 2.42f), 23);
        // The shore comes last so that its reeds stand in front of the lawn.
        Shore(ink, -2.6f);
    }

    public override void DrawLife(in ArenaLife life)
    {
        var puff = EffectPainter.Id(EffectShape.Puff);
        for (int i = 0; i < 7; i++)
        {
            // Each puff drifts right at 0.05 to 0.08 units a second and wraps from 2.6 back to
            // -2.6, so a crossing takes about 65 to 104 seconds. The hashed offset spreads the
            // puffs out at time zero.
            float x = -2.6f + (life.Time * (0.05f + 0.03f * ArenaLife.Hash(i)) + 5.2f * ArenaLife.Hash(i * 3f)) % 5.2f;
            // Even puffs hang over the lake at 2.70 to 2.78, odd ones over the near water at -2.7
            // to -2.9.
            float y = i % 2 == 0 ? 2.7f + 0.08f * ArenaLife.Hash(i) : -2.7f - 0.2f * ArenaLife.Hash(i);
            life.Sprite(puff, new Vector2(x, y), new Vector2(1.2f, 0.3f), new Rgba(0.92f, 0.95f, 1f, 0.22f));
        }
        var dot = EffectPainter.Id(EffectShape.Dot);
        for (int i = 0; i < 10; i++)
        {
            // Clamping the sine at zero keeps a firefly dark for half of each cycle. The hashed
            // rate and the phase from i stop them blinking together.
            float blink = MathF.Max(0, MathF.Sin(life.Time * (1.5f + ArenaLife.Hash(i)) + i * 2.3f));
            var at = new Vector2(-2.1f + 4.2f * ArenaLife.Hash(i * 1.9f) + 0.1f * MathF.Sin(life.Time * 0.7f + i),
                (i % 2 == 0 ? 2.55f : -2.55f) + 0.25f * ArenaLife.Hash(i * 4.2f) + 0.05f * MathF.Sin(life.Time + i));
            life.Sprite(dot, at, 0.07f, new Rgba(0.85f, 1f, 0.6f, 0.9f * blink));
        }
        // Fireflies among the orchard trees beside the lawn.
        for (int i = 0; i < 8; i++)
        {
            int side = i % 2 == 0 ? -1 : 1;
            float blink = MathF.Max(0, MathF.Sin(life.Time * (1.2f + ArenaLife.Hash(i * 3.3f)) + i * 1.7f));
            // These use the same strip beside the court as the trees and stones, from y = 2.0 down
            // to about -2.2, with a slow sway added to both axes.
            var at = new Vector2(Scenery.Beside(side, 0.12f + 0.12f * ArenaLife.Hash(i * 5.5f)) + 0.05f * MathF.Sin(life.Time * 0.9f + i),
                2.0f - 4.2f * ArenaLife.Hash(i * 2.7f) + 0.08f * MathF.Sin(life.Time * 0.6f + i * 2f));
            life.Sprite(dot, at, 0.08f, new Rgba(0.85f, 1f, 0.6f, 0.9f * blink));
        }
    }

    /// <summary>
    /// The hill is an ellipse whose lower part is then covered by a lake-coloured rectangle, so it
    /// seems to rise from the water. The tower follows, standing on the part left visible, with a
    /// dark window on top.
    /// </summary>
    private static void Tor(Ink ink, Vector2 foot)
    {
        new Sketch { Outline = Tone.Hex(0x26344A), Width = 0.02f }
            .Ellipse(foot, 0.5f, 0.15f, Tone.Hex(0x5A7A86)).Draw(ink);
        ink.Rect(foot.X - 0.55f, foot.Y - 0.2f, foot.X + 0.55f, foot.Y - 0.02f, Lake);
        new Sketch { Outline = Tone.Hex(0x26344A), Width = 0.016f }
            .Poly(Tone.Hex(0x8A96A8), true, foot + new Vector2(-0.04f, 0.1f), foot + new Vector2(0.04f, 0.1f), foot + new Vector2(0.034f, 0.28f), foot + new Vector2(-0.034f, 0.28f)).Draw(ink);
        ink.Rect(foot.X - 0.01f, foot.Y + 0.2f, foot.X + 0.01f, foot.Y + 0.24f, Tone.Hex(0x2A3040));
    }

    /// <summary>
    /// The foot is the base of the trunk and the crown sits 0.55 above it. The seed fixes both
    /// foliage and apples, so equal seeds give identical trees.
    /// </summary>
    private static void AppleTree(Ink ink, Vector2 foot, float seed)
    {
        Scenery.Trunk(ink, foot, 0.45f, 0.14f, Tone.Hex(0x5A4436));
        var crown = foot + new Vector2(0.03f, 0.55f);
        Scenery.Foliage(ink, crown, 0.36f, 7, seed, Tone.Hex(0x3A6E4A));
        for (int i = 0; i < 6; i++)
        {
            // Apples stay within 0.25 across and 0.175 up or down of the crown's centre. Doubling
            // the seed for the vertical offset keeps it from simply following the horizontal one.
            var p = crown + new Vector2((ArenaLife.Hash(seed + i) - 0.5f) * 0.5f, (ArenaLife.Hash(seed * 2 + i) - 0.5f) * 0.35f);
            ink.Circle(p, 0.035f, Tone.Hex(0x1E1420));
            // The smaller red disc leaves a dark rim of 0.009 around the apple.
            ink.Circle(p, 0.026f, Tone.Hex(0xD8342E));
            ink.Circle(p + new Vector2(-0.008f, 0.01f), 0.008f, Color.White);
        }
    }

    /// <summary>
    /// Only the vertical positions scale with height; the width stays about 0.14. The moss and the
    /// carved ring are placed by fractions of the height, so they stay on the face of a taller or
    /// shorter stone.
    /// </summary>
    private static void StandingStone(Ink ink, Vector2 foot, float height)
    {
        var stone = Tone.Hex(0x8A92A0);
        new Sketch { Outline = Tone.Hex(0x26344A), Width = 0.016f }
            .Poly(stone, true, foot + new Vector2(-0.07f, 0), foot + new Vector2(0.07f, 0), foot + new Vector2(0.06f, height * 0.85f),
                foot + new Vector2(0.01f, height), foot + new Vector2(-0.055f, height * 0.9f)).Draw(ink);
        ink.Ellipse(foot + new Vector2(-0.02f, height * 0.35f), 0.025f, 0.05f, Tone.Hex(0x6A9A7A));
        ink.Ring(foot + new Vector2(0.005f, height * 0.62f), 0.018f, 0.028f, 0, 360, Tone.Hex(0x5A6478));
    }

    // Fallen apples in the grass under a tree.
    private static void Windfalls(Ink ink, Vector2 c, float seed)
    {
        for (int i = 0; i < 3; i++)
        {
            var p = c + new Vector2((ArenaLife.Hash(seed + i) - 0.5f) * 0.16f, (ArenaLife.Hash(seed * 3 + i) - 0.5f) * 0.12f);
            ink.Circle(p, 0.032f, Tone.Hex(0x1E1420));
            ink.Circle(p, 0.024f, Tone.Hex(0xD8342E));
        }
    }

    /// <summary>
    /// Fills everything below edge with water, then lays a bank across the join from 0.04 below it
    /// to 0.06 above.
    /// </summary>
    private static void Shore(Ink ink, float edge)
    {
        Scenery.Gradient(ink, Scenery.Left, Scenery.Bottom, Scenery.Right, edge, Tone.Hex(0x4A6A92), Lake);
        Scenery.Ripples(ink, Scenery.Left, Scenery.Bottom, Scenery.Right, edge - 0.1f, 36, 11f, Tone.Hex(0xB8CCE6));
        ink.Quad(new Vector2(Scenery.Left, edge - 0.04f), new Vector2(Scenery.Right, edge - 0.04f), new Vector2(Scenery.Right, edge + 0.06f), new Vector2(Scenery.Left, edge + 0.06f), Tone.Hex(0x6A7A5A));
        for (int i = 0; i < 26; i++)
        {
            float x = Scenery.Left + 4.8f * ArenaLife.Hash(i * 2.7f);
            // Reeds root 0.1 below the edge and reach 0.2 to 0.4 above it; with the edge at -2.6
            // their tips end between -2.4 and -2.2. One in three carries a brown head.
            float h = 0.2f + 0.2f * ArenaLife.Hash(i * 1.3f);
            ink.Curve(new Vector2(x, edge - 0.1f), new Vector2(x + 0.03f, edge + h * 0.5f), new Vector2(x + 0.06f, edge + h), 0.022f, 0.008f, Tone.Hex(0x3E5A3A));
            if (i % 3 == 0) ink.Ellipse(new Vector2(x + 0.05f, edge + h * 0.85f), 0.018f, 0.05f, Tone.Hex(0x6A4A2E), 15);
        }
    }
}
