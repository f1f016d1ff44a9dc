/*
 * Paints a riverside meadow with hills, a castle and a bridge, then adds moving glints on the
 * water. DrawStill runs from far to near and finishes with the river, which covers whatever
 * reaches below its bank. The helpers take an anchor point and build their shapes from offsets to
 * it, so a whole object moves with its anchor. DrawLife is a pure function of life.Time and the
 * loop index, and its glints lie below the bank height that DrawStill passes to River.
 */
using System.Numerics;
using Rallimor.Platform;
using Raylib_cs;

namespace Rallimor.Desktop.Art;

/// <summary>Stirling Bridge: a meadow by the Forth, green hills and the castle crag beyond, the stone arches over the river.</summary>
public sealed class StirlingScene : ArenaScene
{
    private static readonly Color Meadow = Tone.Hex(0x6A9A4A);
    private static readonly Color Masonry = Tone.Hex(0xA89C88);
    private static readonly Color Water = Tone.Hex(0x3C6E9A);

    public override Color Ground => Meadow;

    public override void DrawStill(Ink ink)
    {
        Scenery.Gradient(ink, Scenery.Left, Scenery.Bottom, Scenery.Right, 2.6f, Tone.Hex(0x5E9044), Tone.Hex(0x74A452));
        Scenery.Scatter(ink, 80, 4f, Scenery.Left, Scenery.Bottom, Scenery.Right, 2.6f, 0.08f, Tone.Hex(0x80B05C));
        Scenery.Scatter(ink, 30, 8f, Scenery.Left, Scenery.Bottom, Scenery.Right, 2.6f, 0.025f, Tone.Hex(0xF0E060));
        Scenery.Gradient(ink, Scenery.Left, 2.6f, Scenery.Right, Scenery.Top, Tone.Hex(0xDCEAF2), Tone.Hex(0x88B4DA));
        Scenery.Ridge(ink, 2.88f, 2.5f, 0.1f, 0.9f, 2f, Tone.Hex(0x6A8A6A));
        // The crag belongs between the two ridges. Its base lies at about y 2.51, and the nearer
        // ridge, with its crest between 2.60 and 2.72, covers that base so the rock seems to rise
        // from behind the hill.
        Crag(ink, new Vector2(-1.2f, 2.7f));
        Scenery.Ridge(ink, 2.66f, 2.45f, 0.06f, 1.6f, 5f, Tone.Hex(0x5E8E4A));
        // The far trees start at x = 0.2, clear of the crag, whose right edge is near -0.83.
        for (int i = 0; i < 6; i++)
            Scenery.Foliage(ink, new Vector2(0.2f + i * 0.4f, 2.62f + ArenaLife.Hash(i) * 0.05f), 0.09f, 5, i * 3f, Tone.Hex(0x3E6E36));
        for (int side = -1; side <= 1; side += 2) Meadowside(ink, side);
        River(ink, -2.5f);
    }

    // Beside the meadow: rowans, thistles and the army's saltire standards, out of step between the sides.
    private static void Meadowside(Ink ink, int side)
    {
        for (int i = 0; i < 4; i++)
        {
            // Groups are 1.45 apart, with the right side 0.72 lower: 1.85, 0.40, -1.05, -2.50 on
            // the left and 1.13, -0.32, -1.77, -3.22 on the right.
            float y = 1.85f - i * 1.45f - (side > 0 ? 0.72f : 0f);
            // Leaves out groups whose foot would be in the river. With the present numbers that
            // drops the fourth on both sides (-2.50 and -3.22); -2.45 is also the top of the bank
            // strip in River.
            if (y < -2.45f) continue;
            Scenery.Trunk(ink, new Vector2(Scenery.Beside(side, 0.24f), y), 0.5f, 0.14f, Tone.Hex(0x5A4432));
            Scenery.Foliage(ink, new Vector2(Scenery.Beside(side, 0.28f), y + 0.62f), 0.36f, 7, i * 5f + side, Tone.Hex(0x3E6E36));
            Thistle(ink, new Vector2(Scenery.Beside(side, 0.06f), y - 0.08f), 0.16f);
            Thistle(ink, new Vector2(Scenery.Beside(side, 0.14f), y - 0.16f), 0.12f);
            // As the fourth group is skipped, just i = 1 reaches this branch, which gives one
            // standard per side; the groups at 0 and 2 get a rock.
            if (i % 2 == 1) Standard(ink, new Vector2(Scenery.Beside(side, 0.12f), y - 0.78f), side);
            else Rock(ink, new Vector2(Scenery.Beside(side, 0.12f), y - 0.6f));
        }
    }

    private static void Thistle(Ink ink, Vector2 foot, float height)
    {
        var leaf = Tone.Hex(0x4E7A48);
        var top = foot + new Vector2(0, height);
        ink.Line(foot, top, 0.016f, Tone.Darker(leaf, 0.4f));
        // One leaf to the left and one to the right: from 0.3 of the height up to a bend at 0.45,
        // then down to a tip at 0.2, so they droop.
        for (int k = -1; k <= 1; k += 2)
            ink.Curve(foot + new Vector2(0, height * 0.3f), foot + new Vector2(k * height * 0.3f, height * 0.45f), foot + new Vector2(k * height * 0.45f, height * 0.2f), 0.03f, 0.006f, leaf);
        // The flower head has a fixed size and does not follow height, so a short thistle looks
        // heavier in the head.
        new Sketch { Outline = Scenery.Line, Width = 0.012f }
            .Ellipse(top, 0.035f, 0.03f, Tone.Hex(0x6A8A50))
            .Ellipse(top + new Vector2(0, 0.035f), 0.032f, 0.028f, Tone.Hex(0xA45AC0)).Draw(ink);
    }

    private static void Standard(Ink ink, Vector2 foot, int side)
    {
        var top = foot + new Vector2(0, 0.5f);
        ink.Line(foot, top, 0.02f, Tone.Hex(0x4A3422));
        // Multiplying by -side makes the flag fly from its pole towards the pitch on both sides:
        // leftwards on the right side, rightwards on the left.
        var flag = new Vector2(-side * 0.01f, 0);
        // The corners go round the flag: a is the free top, b the pole top, c the pole bottom and
        // d the free bottom. The white cross depends on this order, since it joins the opposite
        // corners a-c and b-d.
        var a = top + flag + new Vector2(-side * 0.2f, -0.02f);
        var b = top + flag + new Vector2(0, -0.02f);
        var c = top + flag + new Vector2(0, -0.16f);
        var d = top + flag + new Vector2(-side * 0.2f, -0.15f);
        new Sketch { Outline = Scenery.Line, Width = 0.012f }.Poly(Tone.Rgb(0.16f, 0.35f, 0.85f), false, a, b, c, d).Draw(ink);
        ink.Line(a, c, 0.024f, Color.White);
        ink.Line(b, d, 0.024f, Color.White);
        ink.Circle(top + new Vector2(0, 0.01f), 0.018f, Tone.Hex(0xE8C060));
    }

    private static void Rock(Ink ink, Vector2 c)
    {
        new Sketch { Outline = Scenery.Line, Width = 0.016f }.Ellipse(c, 0.1f, 0.065f, Tone.Hex(0x8A8A80)).Draw(ink);
        ink.Ellipse(c + new Vector2(-0.02f, 0.03f), 0.05f, 0.02f, Tone.Hex(0xA8A89C));
    }

    public override void DrawLife(in ArenaLife life)
    {
        var glint = EffectPainter.Id(EffectShape.Glint);
        for (int i = 0; i < 14; i++)
        {
            // The brightness runs from 0 to 1, scaled below to an alpha of at most 0.55. The hash
            // gives the glints different rates, so they twinkle out of step.
            float a = 0.5f + 0.5f * MathF.Sin(life.Time * (1.1f + ArenaLife.Hash(i)) + i * 1.7f);
            // The remainder keeps x within a strip 4.6 wide from -2.3 to 2.3. A glint drifts right
            // at 0.08 per unit of time, crosses in 57.5, and re-enters on the left.
            float x = -2.3f + (4.6f * ArenaLife.Hash(i * 2.3f) + life.Time * 0.08f) % 4.6f;
            var at = new Vector2(x, -2.78f - 0.9f * ArenaLife.Hash(i * 5.1f));
            life.Sprite(glint, at, new Vector2(0.26f, 0.045f), new Rgba(1, 1, 1, 0.55f * a));
        }
    }

    private static void Crag(Ink ink, Vector2 foot)
    {
        // The castle wall's foot, at 0.124, is lower than the rock's top edge (0.136 to 0.155), so
        // no sky shows between them. The keep likewise starts 0.012 below the top of the wall.
        new Sketch { Outline = Scenery.Line, Width = 0.02f }
            .Poly(Tone.Hex(0x6E6A62), true, foot + new Vector2(-0.434f, -0.186f), foot + new Vector2(0.372f, -0.186f), foot + new Vector2(0.217f, 0.136f), foot + new Vector2(-0.279f, 0.155f)).Draw(ink);
        var wall = new Sketch { Outline = Scenery.Line, Width = 0.018f }
            .Poly(Masonry, true, foot + new Vector2(-0.248f, 0.124f), foot + new Vector2(0.186f, 0.124f), foot + new Vector2(0.186f, 0.248f), foot + new Vector2(-0.248f, 0.248f))
            .Poly(Masonry, true, foot + new Vector2(-0.124f, 0.236f), foot + new Vector2(0.012f, 0.236f), foot + new Vector2(0.012f, 0.360f), foot + new Vector2(-0.124f, 0.360f));
        wall.Draw(ink);
        for (int i = 0; i < 7; i++)
            ink.Rect(-0.248f + foot.X + i * 0.062f, foot.Y + 0.248f, -0.223f + foot.X + i * 0.062f, foot.Y + 0.279f, Masonry);
        for (int i = 0; i < 3; i++)
            ink.Rect(foot.X - 0.186f + i * 0.124f, foot.Y + 0.155f, foot.X - 0.167f + i * 0.124f, foot.Y + 0.198f, Tone.Hex(0x3A3430));
        // The mast stands at -0.056, midway between the keep's sides at -0.124 and 0.012, and
        // starts at its top, 0.360. Moving the keep means moving the mast and the flag too.
        ink.Line(foot + new Vector2(-0.056f, 0.360f), foot + new Vector2(-0.056f, 0.446f), 0.01f, Scenery.Line);
        ink.Quad(foot + new Vector2(-0.056f, 0.446f), foot + new Vector2(0.019f, 0.434f), foot + new Vector2(0.019f, 0.397f), foot + new Vector2(-0.056f, 0.409f), Tone.Rgb(0.16f, 0.35f, 0.85f));
    }

    private static void River(Ink ink, float bank)
    {
        Scenery.Gradient(ink, Scenery.Left, Scenery.Bottom, Scenery.Right, bank, Tone.Hex(0x2A5A86), Water);
        // A strip of earth laid across the seam, from 0.03 below the bank line to 0.05 above it,
        // so water and grass do not meet in a bare edge.
        ink.Quad(new Vector2(Scenery.Left, bank - 0.03f), new Vector2(Scenery.Right, bank - 0.03f), new Vector2(Scenery.Right, bank + 0.05f), new Vector2(Scenery.Left, bank + 0.05f), Tone.Hex(0x8A7A52));
        Scenery.Ripples(ink, Scenery.Left, Scenery.Bottom, Scenery.Right, bank - 0.1f, 36, 3f, Tone.Hex(0x6A9AC6));
        // The bridge: a deck with a parapet on four round arches, their reflections below.
        float deck = bank - 0.3f;
        var span = new Sketch { Outline = Scenery.Line, Width = 0.022f }
            .Poly(Masonry, true, new(Scenery.Left, deck - 0.08f), new(Scenery.Right, deck - 0.08f), new(Scenery.Right, deck + 0.16f), new(Scenery.Left, deck + 0.16f));
        for (int i = 0; i < 5; i++)
        {
            // Piers are 0.32 wide and 1.1 apart, which leaves openings of 0.78, exactly twice the
            // 0.39 arch radius used below. Change the spacing, pier width and radius together.
            float x = -2.2f + i * 1.1f;
            span.Poly(Masonry, true, new(x - 0.16f, deck - 0.75f), new(x + 0.16f, deck - 0.75f), new(x + 0.16f, deck), new(x - 0.16f, deck));
        }
        span.Draw(ink);
        for (int i = 0; i < 4; i++)
        {
            // Arch centres lie halfway between piers: -1.65 is the middle of -2.2 and -1.1. Four
            // arches therefore go with five piers.
            float x = -1.65f + i * 1.1f;
            // The half disc and the rectangle below it share one colour, so they read as a single
            // dark opening down to the pier feet. This follows span.Draw because the ring reaches
            // 0.06 over the piers on either side.
            ink.Sector(new Vector2(x, deck - 0.52f), 0.39f, 0, 180, Tone.Hex(0x1E3A5A));
            ink.Ring(new Vector2(x, deck - 0.52f), 0.39f, 0.45f, 0, 180, Tone.Darker(Masonry, 0.15f));
            ink.Rect(x - 0.39f, deck - 0.75f, x + 0.39f, deck - 0.52f, Tone.Hex(0x1E3A5A));
        }
        for (float x = Scenery.Left; x < Scenery.Right; x += 0.2f)
            ink.Rect(x, deck + 0.16f, x + 0.12f, deck + 0.22f, Tone.Darker(Masonry, 0.1f));
        ink.Line(new Vector2(Scenery.Left, deck + 0.02f), new Vector2(Scenery.Right, deck + 0.02f), 0.012f, Tone.Darker(Masonry, 0.3f));
    }
}
