/*
 * Paints a floor of hexagonal columns that meets the sea at the far end. DrawStill lays the sea
 * and headland, then covers the rest with a honeycomb, asking Rise for each column's height and
 * Column to draw it, and finally washes water over the near end. Heights and shades are hashed
 * from position, so each column looks the same on every repaint. DrawLife adds spray and glints
 * from the game time.
 */
using System.Numerics;
using Rallimor.Platform;
using Raylib_cs;

namespace Rallimor.Desktop.Art;

/// <summary>The Giant's Causeway: a floor of hexagonal basalt tops, columns stepping down to the sea, spray on the rocks.</summary>
public sealed class CausewayScene : ArenaScene
{
    /// <summary>
    /// Distance from a hexagon's centre to its corner before the small shrink in Column. Columns
    /// stand Cell * sqrt(3), about 0.294, apart, and rows Cell * 1.5 = 0.255.
    /// </summary>
    private const float Cell = 0.17f;
    private static readonly Color Basalt = Tone.Hex(0x4A4848);
    private static readonly Color Sea = Tone.Hex(0x2E7A8A);

    public override Color Ground => Basalt;

    public override void DrawStill(Ink ink)
    {
        Scenery.Gradient(ink, Scenery.Left, 2.7f, Scenery.Right, Scenery.Top, Sea, Tone.Hex(0x1E5A6E));
        Scenery.Ripples(ink, Scenery.Left, 2.8f, Scenery.Right, Scenery.Top, 40, 2f, Tone.Hex(0x8ACAD2));
        new Sketch { Outline = Scenery.Line, Width = 0.022f }
            .Poly(Tone.Hex(0x5A5446), true, new(Scenery.Left, 2.7f), new(-1.2f, 2.7f), new(-1.5f, 3.2f), new(-1.9f, 3.5f), new(Scenery.Left, 3.55f)).Draw(ink);
        ink.Quad(new(Scenery.Left, 3.45f), new(-1.9f, 3.45f), new(-1.75f, 3.6f), new(Scenery.Left, 3.8f), Tone.Hex(0x5E8A4A));
        // Far rows first, so that a nearer column's top hides the sides of the one behind it.
        float w = Cell * MathF.Sqrt(3f);
        // Enough rows to put the farthest centres between about 2.78 and 3.04, over the sea's
        // lower edge at 2.7.
        int rows = (int)((2.95f - Scenery.Bottom) / (Cell * 1.5f)) + 1;
        for (int row = rows; row >= 0; row--)
        {
            float y = Scenery.Bottom - Cell + row * Cell * 1.5f;
            // Odd rows shift by half a column so the hexagons interlock. Starting and ending one
            // column beyond the picture leaves no gaps at its sides.
            for (float x = Scenery.Left - w + (row % 2) * w / 2; x < Scenery.Right + w; x += w)
            {
                var c = new Vector2(x, y);
                float seed = x * 13.1f + y * 7.7f;
                Column(ink, c, Rise(c, seed), ArenaLife.Hash(seed + 3f));
            }
        }
        Scenery.Gradient(ink, Scenery.Left, Scenery.Bottom, Scenery.Right, -3.05f, Tone.Hex(0x1E5A6E), Tone.Alpha(Sea, 0.2f));
        Scenery.Ripples(ink, Scenery.Left, Scenery.Bottom, Scenery.Right, -3.1f, 24, 9f, Tone.Hex(0x8ACAD2));
    }

    public override void DrawLife(in ArenaLife life)
    {
        var puff = EffectPainter.Id(EffectShape.Puff);
        for (int i = 0; i < 6; i++)
        {
            float period = 2.2f + ArenaLife.Hash(i) * 1.5f;
            // Runs from 0 to 1 over 2.2 to 3.7 seconds while the puff rises and grows. Its opacity
            // ramps up during the first tenth, peaks at 0.63 when t = 0.1, then fades to nothing,
            // which hides the restart.
            float t = (life.Time + i * 0.7f) % period / period;
            var at = new Vector2(-1.9f + i * 0.8f, 2.85f + t * 0.35f);
            life.Sprite(puff, at, 0.2f + t * 0.4f, new Rgba(1, 1, 1, 0.7f * (1 - t) * (t < 0.1f ? t * 10 : 1)));
        }
        var glint = EffectPainter.Id(EffectShape.Glint);
        for (int i = 0; i < 10; i++)
        {
            float a = 0.5f + 0.5f * MathF.Sin(life.Time * (1.4f + ArenaLife.Hash(i)) + i * 2.3f);
            var at = new Vector2(-2.2f + 4.4f * ArenaLife.Hash(i * 2.9f), 3.0f + 0.7f * ArenaLife.Hash(i * 6.1f));
            life.Sprite(glint, at, new Vector2(0.22f, 0.04f), new Rgba(1, 1, 1, 0.6f * a));
        }
    }

    // Near the sea and beside the pitch the columns stand at varied heights, stepping up away from the court,
    // so their sides show; under the pitch the floor is flat.
    private static float Rise(Vector2 c, float seed)
    {
        // The added step stops growing at 0.3, about 0.67 units out. At 0.2 units out it is 0.09,
        // giving a total rise of 0.14 to 0.24.
        float beside = MathF.Abs(c.X) - (Scenery.PitchSide - 0.12f);
        if (beside > 0) return 0.05f + 0.1f * ArenaLife.Hash(seed) + MathF.Min(0.3f, beside * 0.45f);
        return c.Y > 2.35f ? 0.04f + 0.12f * ArenaLife.Hash(seed) : 0f;
    }

    private static void Column(Ink ink, Vector2 c, float rise, float shade)
    {
        // One small buffer per call, released on return; allocating it inside the loop over
        // columns would use up more stack with each one.
        Span<Vector2> hex = stackalloc Vector2[6];
        for (int k = 0; k < 6; k++)
        {
            // Corners run anticlockwise from 30 degrees, so 3, 4 and 5 lie at 210, 270 and 330
            // degrees, the edge facing the viewer.
            float a = (30 + k * 60) * MathF.PI / 180f;
            hex[k] = c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * Cell * 0.97f + new Vector2(0, rise);
        }
        var side = Tone.Hex(0x2E2C2E);
        if (rise > 0)
        {
            // Sides reach 0.1 below the column's base so that no gap shows before the nearer
            // column covers them.
            ink.Quad(hex[3], hex[4], hex[4] - new Vector2(0, rise + 0.1f), hex[3] - new Vector2(0, rise + 0.1f), side);
            ink.Quad(hex[4], hex[5], hex[5] - new Vector2(0, rise + 0.1f), hex[4] - new Vector2(0, rise + 0.1f), Tone.Lighter(side, 0.08f));
            ink.Quad(hex[5], hex[0], hex[0] - new Vector2(0, rise + 0.1f), hex[5] - new Vector2(0, rise + 0.1f), Tone.Lighter(side, 0.15f));
        }
        var top = Tone.Mix(Tone.Hex(0x4C4A4C), Tone.Hex(0x6A6256), shade);
        ink.Poly(hex, Tone.Hex(0x242226));
        // The face shrinks to 88% over the dark hexagon, leaving a rim. The rise is taken off
        // before scaling and added back after; otherwise a tall column's face would slide down
        // from its rim.
        for (int k = 0; k < 6; k++) hex[k] = c + (hex[k] - c - new Vector2(0, rise)) * 0.88f + new Vector2(0, rise);
        ink.Poly(hex, top);
        ink.Ellipse(c + new Vector2(-Cell * 0.15f, Cell * 0.2f + rise), Cell * 0.45f, Cell * 0.25f, Tone.Lighter(top, 0.08f));
    }
}
