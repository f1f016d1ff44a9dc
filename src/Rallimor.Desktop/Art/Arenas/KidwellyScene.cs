/*
 * Paints a castle ward as a still picture and adds flickering firelight over it. DrawStill works
 * from far to near: ground, sky, hills, the two side walls, then the moat with its parapet across
 * the bottom. DrawLife keeps no state and derives the lights from life.Time alone. The two are
 * tied by position: TowerY places both the towers and the brazier glows, and the torch spacing is
 * written out once in Moat and once in DrawLife.
 */
using System.Numerics;
using Rallimor.Platform;
using Raylib_cs;

namespace Rallimor.Desktop.Art;

/// <summary>
/// Kidwelly Castle: the inner ward at dusk, hills beyond, the moat before. The towers and curtain wall are
/// the separate "castle" sprite laid over the top of this picture, so the ghost's fade can tint them.
/// </summary>
public sealed class KidwellyScene : ArenaScene
{
    private static readonly Color Ward = Tone.Hex(0x5E7A4A);
    private static readonly Color Stone = Tone.Hex(0x9A9080);
    private static readonly Color WallTop = Tone.Hex(0x857C6E);

    public override Color Ground => Ward;

    public override void DrawStill(Ink ink)
    {
        Scenery.Gradient(ink, Scenery.Left, Scenery.Bottom, Scenery.Right, 2.6f, Tone.Hex(0x546E44), Tone.Hex(0x68844E));
        Scenery.Scatter(ink, 70, 7f, Scenery.Left, Scenery.Bottom, Scenery.Right, 2.6f, 0.09f, Tone.Hex(0x748E56));
        Scenery.Scatter(ink, 50, 19f, Scenery.Left, Scenery.Bottom, Scenery.Right, 2.6f, 0.05f, Tone.Hex(0x8A8A7A));
        // The sky follows the scattered marks, so those that overhang y = 2.6 are covered. Both
        // ridges are then filled to below 2.6, which hides the seam between sky and grass.
        Scenery.Gradient(ink, Scenery.Left, 2.6f, Scenery.Right, Scenery.Top, Tone.Hex(0xE8A070), Tone.Hex(0x4A3A6A));
        Scenery.Ridge(ink, 3.0f, 2.55f, 0.12f, 1.1f, 3f, Tone.Hex(0x4A5A4E));
        Scenery.Ridge(ink, 2.75f, 2.5f, 0.06f, 2.1f, 8f, Tone.Hex(0x3E5A42));
        for (int side = -1; side <= 1; side += 2) SideWall(ink, side);
        Moat(ink, -2.65f);
    }

    public override void DrawLife(in ArenaLife life)
    {
        var dot = EffectPainter.Id(EffectShape.Dot);
        for (int i = 0; i < 5; i++)
        {
            // The same x formula places the torch posts in Moat (-2, -1, 0, 1, 2); change both
            // together or the glows leave their posts.
            float x = -2.0f + i * 1.0f;
            // The product of two sines stays within -1 to 1, so flicker runs from 0.5 to 1 and a
            // flame shrinks to half size at most. The unequal rates and the offset by i keep the
            // torches from pulsing together.
            float flicker = 0.75f + 0.25f * MathF.Sin(life.Time * 9f + i * 1.7f) * MathF.Sin(life.Time * 5.3f + i);
            life.Sprite(dot, new Vector2(x, -2.5f), 0.32f * flicker, new Rgba(1f, 0.6f, 0.2f, 0.45f));
            life.Sprite(dot, new Vector2(x, -2.47f), 0.09f * flicker, new Rgba(1f, 0.92f, 0.55f, 0.95f));
        }
        // Braziers burning on the side towers.
        for (int side = -1; side <= 1; side += 2)
            for (int i = 0; i < 3; i++)
            {
                var at = new Vector2(Scenery.Beside(side, 0.33f), TowerY(side, i) - 0.02f);
                float flicker = 0.75f + 0.25f * MathF.Sin(life.Time * 8f + i * 2.1f + side) * MathF.Sin(life.Time * 4.7f + i);
                life.Sprite(dot, at, 0.4f * flicker, new Rgba(1f, 0.6f, 0.2f, 0.4f));
                life.Sprite(dot, at, 0.1f * flicker, new Rgba(1f, 0.92f, 0.55f, 0.95f));
            }
    }

    /// <summary>
    /// Towers stand 1.75 apart going down, and the right side is lowered by 0.85 so the two walls
    /// are out of step: 1.45, -0.30, -2.05 on the left and 0.60, -1.15, -2.90 on the right.
    /// </summary>
    private static float TowerY(int side, int i) => 1.45f - i * 1.75f - (side > 0 ? 0.85f : 0f);

    // The curtain wall along a side of the ward, seen from above: the wall-walk with its parapet on the inner
    // edge, and round towers with their battlements.
    private static void SideWall(Ink ink, int side)
    {
        float inner = Scenery.Beside(side, 0.02f), outer = Scenery.Beside(side, 1.0f);
        // The dark rectangle starts 0.02 nearer the pitch than the wall-walk painted over it,
        // which leaves a thin outline along the inner edge.
        ink.Rect(inner - side * 0.02f, -2.6f, outer, 2.7f, Scenery.Line);
        ink.Rect(inner, -2.6f, outer, 2.7f, WallTop);
        for (float y = -2.6f; y < 2.7f; y += 0.2f)
            ink.Line(new Vector2(Scenery.Beside(side, 0.1f), y), new Vector2(outer, y), 0.008f, Tone.Darker(WallTop, 0.18f));
        var parapet = new Sketch { Outline = Scenery.Line, Width = 0.016f };
        // Blocks 0.1 tall at a pitch of 0.17 leave gaps of 0.07, the crenels of the parapet.
        for (float y = -2.6f; y < 2.7f; y += 0.17f)
            parapet.Poly(Stone, true, new(inner, y), new(Scenery.Beside(side, 0.09f), y), new(Scenery.Beside(side, 0.09f), y + 0.1f), new(inner, y + 0.1f));
        parapet.Draw(ink);
        for (int i = 0; i < 3; i++)
        {
            float y = TowerY(side, i);
            // Skips a tower that would sit down in the moat's parapet: the third on the right, at
            // -2.90, is left out, while -2.05 on the left is kept.
            if (y > -2.5f) RoundTower(ink, new Vector2(Scenery.Beside(side, 0.3f), y), 0.3f);
        }
    }

    private static void RoundTower(Ink ink, Vector2 c, float r)
    {
        new Sketch { Outline = Scenery.Line, Width = 0.02f }.Circle(c, r, Stone).Draw(ink);
        ink.Circle(c, r * 0.72f, Tone.Darker(WallTop, 0.25f));
        ink.Ring(c, r * 0.72f, r * 0.76f, 0, 360, Scenery.Line);
        var merlons = new Sketch { Outline = Scenery.Line, Width = 0.012f };
        for (int k = 0; k < 10; k++)
        {
            // Ten merlons stand 36 degrees apart. Their half-size is fixed and does not follow r:
            // at r = 0.3 they are 0.09 wide and about 0.16 apart, but near r = 0.17 they would
            // touch.
            float a = k * MathF.Tau / 10, s = 0.045f;
            var m = c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r * 0.86f;
            merlons.Poly(Tone.Lighter(Stone, 0.08f), false, m + new Vector2(-s, -s), m + new Vector2(s, -s), m + new Vector2(s, s), m + new Vector2(-s, s));
        }
        merlons.Draw(ink);
        ink.Circle(c + new Vector2(0.03f, -0.02f), r * 0.18f, Tone.Hex(0x2A2430));
    }

    private static void Moat(Ink ink, float edge)
    {
        var stone = Tone.Hex(0x8A8070);
        Scenery.Gradient(ink, Scenery.Left, Scenery.Bottom, Scenery.Right, edge, Tone.Hex(0x22344A), Tone.Hex(0x3A5266));
        Scenery.Ripples(ink, Scenery.Left, Scenery.Bottom, Scenery.Right, edge - 0.3f, 30, 4f, Tone.Hex(0x6A8AA0));
        // Painted after the side walls, so this band, from edge - 0.22 to edge + 0.08, covers
        // their feet at y = -2.6. The merlons begin 0.02 below its top, which avoids a gap.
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
