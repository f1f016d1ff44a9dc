/*
 * Paints a forest glade as a still picture, then adds drifting light and falling leaves. DrawStill
 * lays its layers from back to front, because later strokes cover earlier ones: ground, deep
 * woods, side oaks, foreground plants, and last the pale sun shafts. DrawLife holds no state;
 * positions come from life.Time and from hashes of the loop index. The private helpers draw single
 * plants and logs around a given point, while trunks and leaf masses come from Scenery.
 */
using System.Numerics;
using Rallimor.Platform;
using Raylib_cs;

namespace Rallimor.Desktop.Art;

/// <summary>Sherwood Forest: a glade among great oaks, canopy overhead, ferns at the edge, dappled light.</summary>
public sealed class SherwoodScene : ArenaScene
{
    private static readonly Color Moss = Tone.Hex(0x4F7D3A);
    private static readonly Color Bark = Tone.Hex(0x6B4A2E);
    private static readonly Color Leaf = Tone.Hex(0x2F6B2E);

    public override Color Ground => Moss;

    public override void DrawStill(Ink ink)
    {
        Scenery.Gradient(ink, Scenery.Left, Scenery.Bottom, Scenery.Right, Scenery.Top, Tone.Hex(0x456F33), Tone.Hex(0x5A8A40));
        Scenery.Scatter(ink, 90, 3f, Scenery.Left, Scenery.Bottom, Scenery.Right, 2.6f, 0.09f, Tone.Hex(0x5E9246));
        Scenery.Scatter(ink, 70, 9f, Scenery.Left, Scenery.Bottom, Scenery.Right, 2.6f, 0.035f, Tone.Hex(0x8A6A32), round: false);
        Scenery.Scatter(ink, 40, 17f, Scenery.Left, Scenery.Bottom, Scenery.Right, 2.6f, 0.05f, Tone.Hex(0x3C6A2C));

        // Deep woods behind the glade: dark undergrowth, trunks, the canopy above.
        Scenery.Gradient(ink, Scenery.Left, 2.45f, Scenery.Right, Scenery.Top, Tone.Hex(0x2C4A24), Tone.Hex(0x12241A));
        // Two rows make the depth: thin, darkened trunks with feet near 2.62 and their undergrowth
        // come first, then wider trunks in full bark colour at 2.52, and the canopy over both. The
        // hash shifts a trunk sideways by the same amount at each repaint.
        for (int i = 0; i < 7; i++)
        {
            float x = -2.2f + i * 0.74f + (ArenaLife.Hash(i) - 0.5f) * 0.2f;
            Scenery.Trunk(ink, new Vector2(x, 2.62f + ArenaLife.Hash(i + 4) * 0.08f), 1.0f, 0.14f, Tone.Darker(Bark, 0.4f));
        }
        for (int i = 0; i < 7; i++)
            Scenery.Foliage(ink, new Vector2(-2.3f + i * 0.78f, 2.68f), 0.2f, 6, i * 5f, Tone.Hex(0x27522A));
        for (int i = 0; i < 5; i++)
        {
            float x = -2.0f + i * 1.0f + (ArenaLife.Hash(i * 7f) - 0.5f) * 0.2f;
            Scenery.Trunk(ink, new Vector2(x, 2.52f), 1.2f, 0.26f, Bark);
        }
        for (int i = 0; i < 8; i++)
            Scenery.Foliage(ink, new Vector2(-2.5f + i * 0.72f, 3.08f + ArenaLife.Hash(i * 2f) * 0.1f), 0.36f, 8, i * 3f + 1f, Leaf);

        // Oaks along the sides of the glade, ferns and toadstools at their feet; the two sides out of step.
        for (int side = -1; side <= 1; side += 2)
            for (int i = 0; i < 4; i++)
            {
                // Going down the screen lets a nearer crown overlap the tree behind it. Feet fall
                // at 1.95, 0.40, -1.15, -2.70 on the left and 0.75 lower on the right.
                float y = 1.95f - i * 1.55f - (side > 0 ? 0.75f : 0f);
                float x = Scenery.Beside(side, 0.24f);
                Scenery.Trunk(ink, new Vector2(x, y), 1.0f, 0.3f, Bark);
                // The crown is centred on the trunk's top, 1.0 above the foot, and leans 0.1 away
                // from the pitch. Adding side to the seed gives the two sides different leaf
                // shapes.
                Scenery.Foliage(ink, new Vector2(x + side * 0.1f, y + 1.0f), 0.44f, 7, i * 11f + side, Leaf);
                Fern(ink, new Vector2(Scenery.Beside(side, 0.06f), y - 0.1f), 0.24f);
                if (i % 2 == 0) Toadstool(ink, new Vector2(Scenery.Beside(side, 0.1f), y - 0.55f), 0.05f);
                else Log(ink, new Vector2(Scenery.Beside(side, 0.2f), y - 0.62f));
            }

        // Ferns, bushes and a few toadstools in the foreground.
        for (int i = 0; i < 9; i++)
        {
            float x = -2.2f + i * 0.55f;
            Fern(ink, new Vector2(x, -2.95f - ArenaLife.Hash(i * 1.3f) * 0.15f), 0.3f + ArenaLife.Hash(i) * 0.1f);
        }
        // The bushes come after the ferns and lower down, so they overlap the fern feet.
        for (int i = 0; i < 6; i++)
            Scenery.Foliage(ink, new Vector2(-2.2f + i * 0.9f, -3.35f), 0.3f, 7, i * 13f, Tone.Hex(0x3A7A32));
        Toadstool(ink, new Vector2(-1.5f, -2.72f), 0.06f);
        Toadstool(ink, new Vector2(1.45f, -2.8f), 0.055f);
        Toadstool(ink, new Vector2(1.56f, -2.74f), 0.04f);

        // Shafts of sunlight through the leaves.
        for (int i = 0; i < 5; i++)
        {
            float x = -1.8f + i * 0.9f;
            // Alpha 14 of 255 is about 5 percent, a faint tint over what is already painted. A
            // shaft is 0.22 wide at the top and 0.40 at the bottom, and slants to the right.
            ink.Quad(new(x - 0.1f, 3.4f), new(x + 0.12f, 3.4f), new(x + 0.55f, -3.8f), new(x + 0.15f, -3.8f), new Color(255, 250, 200, 14));
        }
    }

    public override void DrawLife(in ArenaLife life)
    {
        var dot = EffectPainter.Id(EffectShape.Dot);
        for (int i = 0; i < 9; i++)
        {
            float h = ArenaLife.Hash(i * 1.9f);
            float x = -2f + 4f * ArenaLife.Hash(i * 3.3f) + 0.25f * MathF.Sin(life.Time * (0.1f + h * 0.1f) + i);
            // Even motes hover around 2.7 and odd ones around -2.75, with a drift of 0.25, so
            // their centres stay beyond the pitch ends at 2.36 either way.
            float y = (i % 2 == 0 ? 2.7f : -2.75f) + 0.25f * MathF.Sin(life.Time * 0.13f + i * 2f);
            // Alpha swings between 0.02 and 0.12, so a mote dims but does not vanish or go
            // negative.
            float a = 0.07f + 0.05f * MathF.Sin(life.Time * (0.6f + h) + i);
            life.Sprite(dot, new Vector2(x, y), 0.35f + h * 0.3f, new Rgba(1f, 0.96f, 0.7f, a));
        }
        var leaf = EffectPainter.Id(EffectShape.Leaf);
        for (int i = 0; i < 4; i++)
        {
            // The fall repeats about every 8.3 units of time (1 / 0.12), with the four leaves a
            // quarter apart. As t goes from 0 to 1 the leaf drops from y 3.3 to -3.7, then starts
            // again at the top.
            float t = (life.Time * 0.12f + i * 0.25f) % 1f;
            float x = -1.6f + i * 1.1f + 0.3f * MathF.Sin(life.Time * 1.3f + i * 2);
            life.Sprite(leaf, new Vector2(x, 3.3f - t * 7f), 0.09f, new Rgba(0.55f, 0.7f, 0.25f, 0.9f), life.Time * 90f + i * 40);
        }
    }

    private static void Fern(Ink ink, Vector2 foot, float size)
    {
        var frond = Tone.Hex(0x3F8A36);
        for (int i = -3; i <= 3; i++)
        {
            // Seven fronds fan out from 18 to 162 degrees in steps of 24, the middle one upright.
            float a = (90 + i * 24) * MathF.PI / 180f;
            var tip = foot + new Vector2(MathF.Cos(a), MathF.Sin(a)) * size;
            // The bend point is pushed up and back towards the middle, so the outer fronds rise
            // first and then droop.
            var bend = foot + new Vector2(MathF.Cos(a), MathF.Sin(a)) * size * 0.6f + new Vector2(i * 0.02f, 0.04f);
            // The wider dark curve must come first; the narrower green one on top leaves it
            // showing as a rim.
            ink.Curve(foot, bend, tip, 0.05f, 0.012f, Tone.Darker(frond, 0.5f));
            ink.Curve(foot, bend, tip, 0.034f, 0.006f, i % 2 == 0 ? frond : Tone.Lighter(frond, 0.12f));
        }
    }

    // A fallen log lying along the edge of the glade, its cut end towards the court.
    private static void Log(Ink ink, Vector2 c)
    {
        var bark = Tone.Darker(Bark, 0.1f);
        new Sketch { Outline = Scenery.Line, Width = 0.02f }
            .Limb(c + new Vector2(0, 0.22f), c + new Vector2(0, -0.22f), 0.16f, 0.15f, bark).Draw(ink);
        // The cut face is centred on the lower end of the limb, and its 0.075 radius is half the
        // limb's 0.15 end width; resize them together.
        ink.Ellipse(c + new Vector2(0, -0.22f), 0.075f, 0.045f, Tone.Hex(0xC8A070));
        ink.Ring(c + new Vector2(0, -0.22f), 0.03f, 0.04f, 0, 360, Tone.Hex(0x9A7448));
        ink.Ellipse(c + new Vector2(0.02f, 0.08f), 0.05f, 0.025f, Tone.Hex(0x5E9A3C));
    }

    private static void Toadstool(Ink ink, Vector2 foot, float size)
    {
        // The cap's lower edge is at 0.75 of size and the stem's top at 1.2, so the cap, added
        // second, hides the join.
        new Sketch { Outline = Scenery.Line, Width = 0.016f }
            .Limb(foot, foot + new Vector2(0, size * 1.2f), size * 0.6f, size * 0.5f, Tone.Hex(0xF0E6D0))
            .Ellipse(foot + new Vector2(0, size * 1.35f), size * 1.1f, size * 0.6f, Tone.Hex(0xD83A2A)).Draw(ink);
        ink.Circle(foot + new Vector2(-size * 0.4f, size * 1.5f), size * 0.15f, Color.White);
        ink.Circle(foot + new Vector2(size * 0.35f, size * 1.4f), size * 0.12f, Color.White);
    }
}
