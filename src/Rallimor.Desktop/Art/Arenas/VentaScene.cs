/*
 * Paints a fenced village green and the smoke rising from its houses. DrawStill lays ground, sky
 * and hills, then houses behind a palisade, the two sides, and finally the haystacks and woven
 * fence nearest the viewer. DrawLife works out the smoke from life.Time without keeping state. It
 * must agree with DrawStill on where the roofs are: SideHouseY is shared for the side houses, but
 * the position of the far houses is written out in both methods. Heights, jitter and sizes come
 * from hashes, so a repaint gives the same village.
 */
using System.Numerics;
using Rallimor.Platform;
using Raylib_cs;

namespace Rallimor.Desktop.Art;

/// <summary>Venta Icenorum: a trodden green inside the palisade, thatched roundhouses with smoke, a wattle fence.</summary>
public sealed class VentaScene : ArenaScene
{
    private static readonly Color Earth = Tone.Hex(0x8C8A52);
    private static readonly Color Thatch = Tone.Hex(0xC8A04A);
    private static readonly Color Timber = Tone.Hex(0x7A5434);

    public override Color Ground => Earth;

    public override void DrawStill(Ink ink)
    {
        Scenery.Gradient(ink, Scenery.Left, Scenery.Bottom, Scenery.Right, 2.6f, Tone.Hex(0x7E8448), Tone.Hex(0x969652));
        Scenery.Scatter(ink, 60, 2f, Scenery.Left, Scenery.Bottom, Scenery.Right, 2.6f, 0.12f, Tone.Hex(0xA08A58));
        Scenery.Scatter(ink, 90, 6f, Scenery.Left, Scenery.Bottom, Scenery.Right, 2.6f, 0.03f, Tone.Hex(0x6E7A3A), round: false);

        // The sky begins at 2.7 though the grass ends at 2.6; the ridge on the next line is filled
        // down to 2.6 and closes that strip, so its floor must not be raised.
        Scenery.Gradient(ink, Scenery.Left, 2.7f, Scenery.Right, Scenery.Top, Tone.Hex(0xCFE4EE), Tone.Hex(0x8DBAD8));
        Scenery.Ridge(ink, 2.9f, 2.6f, 0.06f, 1.3f, 1f, Tone.Hex(0x7A9A58));
        for (int i = 0; i < 5; i++)
        {
            // Odd houses are moved 0.15 right and 0.06 up, giving x of -2, -0.85, 0, 1.15 and 2.
            // DrawLife repeats both formulas, so edit them together.
            float x = -2.0f + i * 1.0f + (i % 2) * 0.15f;
            Roundhouse(ink, new Vector2(x, 2.64f + (i % 2) * 0.06f), 0.22f + ArenaLife.Hash(i) * 0.05f);
        }
        // Comes after the far houses so that the stakes stand in front of their walls.
        Palisade(ink, 2.48f, 0.16f);
        // Along the sides: roundhouses and haystacks behind a line of stakes, out of step between the sides.
        for (int side = -1; side <= 1; side += 2)
        {
            for (int i = 0; i < 3; i++)
            {
                float y = SideHouseY(side, i);
                Roundhouse(ink, new Vector2(Scenery.Beside(side, 0.3f), y), 0.3f);
                Haystack(ink, new Vector2(Scenery.Beside(side, 0.14f), y - 0.72f), 0.2f);
            }
            // A rail along the stakes ties them into a fence running down the side.
            for (int i = 0; i < 9; i++)
            {
                var foot = StakeFoot(side, i);
                // The check on i avoids a rail from a stake that does not exist. The rail is drawn
                // before its lower stake, which then covers that end.
                if (i > 0) ink.Line(StakeFoot(side, i - 1) + new Vector2(0, 0.16f), foot + new Vector2(0, 0.16f), 0.03f, Tone.Darker(Timber, 0.35f));
                Stake(ink, foot, 0.26f);
            }
        }

        Haystack(ink, new Vector2(-1.9f, -2.6f), 0.28f);
        Haystack(ink, new Vector2(1.95f, -2.45f), 0.24f);
        Wattle(ink, -2.85f);
    }

    public override void DrawLife(in ArenaLife life)
    {
        var puff = EffectPainter.Id(EffectShape.Puff);
        for (int house = 0; house < 5; house++)
        {
            float x = -2.0f + house * 1.0f + (house % 2) * 0.15f;
            // 0.36 is close to the roof tip: that lies 1.6 times the house size above the foot,
            // about 0.35 for a house of size 0.22.
            float top = 2.64f + (house % 2) * 0.06f + 0.36f;
            for (int k = 0; k < 4; k++)
            {
                // Four puffs follow one another a quarter of a cycle apart, and a cycle lasts
                // about 5.6 units of time (1 / 0.18). The house term keeps the five columns out of
                // step.
                float t = (life.Time * 0.18f + k * 0.25f + house * 0.13f) % 1f;
                var at = new Vector2(x + 0.25f * t + 0.06f * MathF.Sin(life.Time + k + house), top + t * 0.9f);
                // A puff grows from 0.1 to 0.4 while its alpha falls from 0.6 to 0, so it has
                // already faded out when t starts over.
                life.Sprite(puff, at, 0.1f + t * 0.3f, new Rgba(0.85f, 0.85f, 0.88f, 0.6f * (1 - t)));
            }
        }
        // Smoke from the roundhouses at the sides drifts in over the edge of the green.
        for (int side = -1; side <= 1; side += 2)
            for (int i = 0; i < 3; i++)
            {
                // 0.48 is the roof tip of a side house: its size of 0.3 times the 1.6 used in
                // Roundhouse. Change the size in DrawStill and this must follow.
                float x = Scenery.Beside(side, 0.3f), top = SideHouseY(side, i) + 0.48f;
                for (int k = 0; k < 3; k++)
                {
                    // Dividing by 3f spaces the three puffs a third of a cycle apart; integer
                    // division would give 0 for each of them and stack them together.
                    float t = (life.Time * 0.22f + k / 3f + i * 0.21f + side * 0.1f) % 1f;
                    // Smoke drifts towards the pitch: on the right it starts at x = 1.76 and ends
                    // at 1.46, the pitch's edge, give or take the 0.05 sway.
                    var at = new Vector2(x - side * 0.3f * t + 0.05f * MathF.Sin(life.Time * 1.3f + k + i), top + t * 0.55f);
                    life.Sprite(puff, at, 0.1f + t * 0.28f, new Rgba(0.86f, 0.86f, 0.9f, 0.55f * (1 - t)));
                }
            }
    }

    /// <summary>
    /// Stakes zigzag between 0.05 and 0.09 beyond the pitch and step down by 0.56. The right row is
    /// 0.28 lower, half a step, so the two fences do not mirror each other.
    /// </summary>
    private static Vector2 StakeFoot(int side, int i)
        => new(Scenery.Beside(side, 0.05f + (i % 2) * 0.04f), 2.1f - i * 0.56f - (side > 0 ? 0.28f : 0f));

    /// <summary>
    /// The drawing and the smoke both use this height. It gives 1.35, -0.35, -2.05 on the left and
    /// 0.50, -1.20, -2.90 on the right.
    /// </summary>
    private static float SideHouseY(int side, int i) => 1.35f - i * 1.7f - (side > 0 ? 0.85f : 0f);

    private static void Roundhouse(Ink ink, Vector2 foot, float size)
    {
        // Size is half the wall's width. The order wall, lines, door, roof matters: the door hides
        // the lines behind it, and the roof, which starts at 0.45 of size, covers the wall's top
        // at 0.55 along with the highest lines.
        var wall = new Sketch { Outline = Scenery.Line, Width = 0.02f }
            .Poly(Timber, true, foot + new Vector2(-size, 0), foot + new Vector2(size, 0), foot + new Vector2(size, size * 0.55f), foot + new Vector2(-size, size * 0.55f));
        wall.Draw(ink);
        for (int i = 0; i < 4; i++)
            ink.Line(foot + new Vector2(-size + 0.02f, 0.06f + i * size * 0.12f), foot + new Vector2(size - 0.02f, 0.07f + i * size * 0.12f), 0.01f, Tone.Darker(Timber, 0.3f));
        new Sketch { Outline = Scenery.Line, Width = 0.018f }
            .Poly(Tone.Hex(0x3A2418), false, foot + new Vector2(-size * 0.18f, 0), foot + new Vector2(size * 0.18f, 0), foot + new Vector2(size * 0.18f, size * 0.38f), foot + new Vector2(-size * 0.18f, size * 0.38f)).Draw(ink);
        var roof = new Sketch { Outline = Scenery.Line, Width = 0.022f }
            .Poly(Thatch, true, foot + new Vector2(-size * 1.2f, size * 0.45f), foot + new Vector2(size * 1.2f, size * 0.45f), foot + new Vector2(0, size * 1.6f));
        roof.Draw(ink);
        // The straw lines start 0.3 of size apart at the eaves and end 0.05 apart near the tip, so
        // they fan out with the slope of the roof.
        for (int i = -3; i <= 3; i++)
            ink.Line(foot + new Vector2(i * size * 0.3f, size * 0.5f), foot + new Vector2(i * size * 0.05f, size * 1.45f), 0.01f, Tone.Darker(Thatch, 0.25f));
        ink.Line(foot + new Vector2(-size * 1.15f, size * 0.5f), foot + new Vector2(size * 1.15f, size * 0.5f), 0.02f, Tone.Darker(Thatch, 0.3f));
    }

    /// <summary>
    /// Height is measured to the shoulders; the point adds a further 0.08, so a stake of 0.26
    /// stands 0.34 tall.
    /// </summary>
    private static void Stake(Ink ink, Vector2 foot, float height)
        => new Sketch { Outline = Scenery.Line, Width = 0.018f }
            .Poly(Timber, true, foot + new Vector2(-0.05f, 0), foot + new Vector2(0.05f, 0), foot + new Vector2(0.05f, height), foot + new Vector2(0, height + 0.08f), foot + new Vector2(-0.05f, height))
            .Draw(ink);

    private static void Palisade(Ink ink, float y, float height)
    {
        // Stakes are 0.1 wide and set every 0.11, leaving narrow slits. The hashes depend on x
        // alone, so foot and height vary along the row but stay put between repaints.
        for (float x = Scenery.Left; x < Scenery.Right + 0.1f; x += 0.11f)
            Stake(ink, new Vector2(x, y + ArenaLife.Hash(x * 10f) * 0.04f), height + ArenaLife.Hash(x * 7f) * 0.05f);
        ink.Line(new Vector2(Scenery.Left, y + height * 0.6f), new Vector2(Scenery.Right, y + height * 0.6f), 0.025f, Tone.Darker(Timber, 0.4f));
    }

    private static void Haystack(Ink ink, Vector2 foot, float size)
    {
        // The ellipse reaches from 0.2 of size below the foot to 1.2 above it, so the stack sinks
        // a little past its anchor.
        new Sketch { Outline = Scenery.Line, Width = 0.02f }.Ellipse(foot + new Vector2(0, size * 0.5f), size, size * 0.7f, Thatch).Draw(ink);
        for (int i = -2; i <= 2; i++)
            ink.Line(foot + new Vector2(i * size * 0.3f, size * 0.1f), foot + new Vector2(i * size * 0.2f, size * 0.9f), 0.01f, Tone.Darker(Thatch, 0.25f));
    }

    private static void Wattle(Ink ink, float y)
    {
        for (float x = Scenery.Left; x < Scenery.Right + 0.2f; x += 0.3f)
            new Sketch { Outline = Scenery.Line, Width = 0.016f }.Limb(new Vector2(x, y - 0.35f), new Vector2(x, y + 0.25f), 0.05f, 0.045f, Timber).Draw(ink);
        for (int row = 0; row < 4; row++)
            for (float x = Scenery.Left; x < Scenery.Right; x += 0.3f)
            {
                float yy = y - 0.25f + row * 0.12f;
                // Column plus row decides whether a rod bows up or down. Column 0 of row 0 goes
                // up; column 1 of row 0 and column 0 of row 1 go down, which gives the look of
                // weaving.
                float lift = ((int)((x - Scenery.Left) / 0.3f) + row) % 2 == 0 ? 0.03f : -0.03f;
                // The dark curve is 0.06 wide and the rod over it 0.04, which leaves an outline of
                // 0.01 along both edges; swapping the two would hide the rod.
                ink.Curve(new Vector2(x, yy), new Vector2(x + 0.15f, yy + lift), new Vector2(x + 0.3f, yy), 0.06f, 0.06f, Scenery.Line);
                ink.Curve(new Vector2(x, yy), new Vector2(x + 0.15f, yy + lift), new Vector2(x + 0.3f, yy), 0.04f, 0.04f, Tone.Hex(0xA07A48));
            }
    }
}
