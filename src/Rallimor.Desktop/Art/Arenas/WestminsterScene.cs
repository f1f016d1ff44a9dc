/*
 * Draws the Westminster arena in two passes: DrawStill paints the motionless backdrop with Ink,
 * and DrawLife adds the moving sprites from the clock in ArenaLife. DrawStill works from back to
 * front, since later shapes cover earlier ones: paving, sky, stars, palace front, towers, yard
 * edges, river. The class keeps no state between calls; scattered positions come from hashing
 * counters instead. The two passes meet only in shared coordinates, above all LampY, which puts
 * the flickering glow on the painted yard lamps.
 */
using System.Numerics;
using Rallimor.Platform;
using Raylib_cs;

namespace Rallimor.Desktop.Art;

/// <summary>Westminster Palace by night: a paved yard, the gothic front and the clock tower, stars and fireworks, the river.</summary>
public sealed class WestminsterScene : ArenaScene
{
    private static readonly Color Paving = Tone.Hex(0x6C7080);
    private static readonly Color Stone = Tone.Hex(0xC8A870);
    private static readonly Color Window = Tone.Hex(0xFFD76A);

    public override Color Ground => Paving;

    public override void DrawStill(Ink ink)
    {
        // The paving runs up to 2.6, past the palace foot at 2.45. The sky painted below covers
        // the overlap and the overrunning joints, so no gap shows along the join.
        Scenery.Gradient(ink, Scenery.Left, Scenery.Bottom, Scenery.Right, 2.6f, Tone.Hex(0x5A5E6E), Tone.Hex(0x6E7284));
        var joint = Tone.Hex(0x555868);
        for (float y = Scenery.Bottom; y < 2.6f; y += 0.22f)
        {
            ink.Line(new Vector2(Scenery.Left, y), new Vector2(Scenery.Right, y), 0.012f, joint);
            // The row's parity shifts the upright joints by 0 or 0.2, half the 0.4 slab width, so
            // that joints in neighbouring rows do not line up.
            float shift = ((int)((y - Scenery.Bottom) / 0.22f) % 2) * 0.2f;
            for (float x = Scenery.Left + shift; x < Scenery.Right; x += 0.4f)
                ink.Line(new Vector2(x, y), new Vector2(x, y + 0.22f), 0.012f, joint);
        }
        Scenery.Gradient(ink, Scenery.Left, 2.45f, Scenery.Right, Scenery.Top, Tone.Hex(0x2A3A6A), Tone.Hex(0x0C1230));
        for (int i = 0; i < 60; i++)
        {
            // Each coordinate hashes i with its own factor; a shared factor would tie height to x
            // and string the stars along a line. Heights count from 2.78, just above the wall top
            // at 2.45 + 0.3 = 2.75.
            var p = new Vector2(Scenery.Left + 4.8f * ArenaLife.Hash(i * 1.7f), 2.78f + 1.0f * ArenaLife.Hash(i * 4.1f));
            ink.Circle(p, 0.006f + 0.008f * ArenaLife.Hash(i * 0.3f), new Color(255, 250, 220, 200));
        }
        Front(ink, 2.45f);
        ClockTower(ink, new Vector2(1.3f, 2.45f));
        SquareTower(ink, new Vector2(-1.45f, 2.45f));
        for (int side = -1; side <= 1; side += 2) Yardside(ink, side);
        // The river comes after the yard edges because its embankment, from -2.76 to -2.56, has to
        // cover the foot of the last lamp on side -1, at 1.75 - 4 * 1.1 = -2.65.
        River(ink, -2.62f);
    }

    // The edges of the yard: a stone kerb, gas lamps, and the palace's banners between them.
    private static void Yardside(Ink ink, int side)
    {
        var kerb = Tone.Hex(0x9A98A4);
        // This rectangle reaches 0.01 past the kerb on both long edges; the strip left uncovered
        // is the kerb's outline.
        ink.Rect(Scenery.Beside(side, 0.02f), -2.5f, Scenery.Beside(side, 0.11f), 2.45f, Scenery.Line);
        ink.Rect(Scenery.Beside(side, 0.03f), -2.5f, Scenery.Beside(side, 0.1f), 2.45f, kerb);
        for (float y = -2.5f; y < 2.45f; y += 0.3f)
            ink.Line(new Vector2(Scenery.Beside(side, 0.03f), y), new Vector2(Scenery.Beside(side, 0.1f), y), 0.01f, Tone.Darker(kerb, 0.3f));
        for (int i = 0; i < 5; i++)
        {
            float y = LampY(side, i);
            // With lamps 1.1 apart, a foot 0.62 below this lamp stands near the middle of the gap
            // to the next.
            Banner(ink, new Vector2(Scenery.Beside(side, 0.2f), y - 0.62f), side);
            Lamp(ink, new Vector2(Scenery.Beside(side, 0.14f), y), 0.38f);
        }
    }

    /// <summary>
    /// Foot height of lamp i, counted downwards. Yardside and DrawLife both use it, so a change
    /// here moves lamp and glow together. Side 1 sits 0.55 lower, half the spacing, which staggers
    /// the rows: side -1 starts 1.75, 0.65, -0.45 and side 1 starts 1.2, 0.1, -1.0.
    /// </summary>
    private static float LampY(int side, int i) => 1.75f - i * 1.1f - (side > 0 ? 0.55f : 0f);

    private static void Lamp(Ink ink, Vector2 foot, float height)
    {
        var top = foot + new Vector2(0, height);
        ink.Rect(foot.X - 0.03f, foot.Y - 0.015f, foot.X + 0.03f, foot.Y + 0.04f, Tone.Hex(0x2A2A34));
        ink.Line(foot, top, 0.025f, Tone.Hex(0x2A2A34));
        // The halo goes down before the lantern, so it lies behind the frame. Its centre, 0.04
        // above the post, is where DrawLife puts the glow of a yard lamp: 0.38 + 0.04 = 0.42 above
        // the foot. A new yard lamp height has to be carried over there.
        ink.SoftEllipse(top + new Vector2(0, 0.04f), 0.14f, 0.14f, new Color(255, 220, 120, 130));
        ink.Quad(top + new Vector2(-0.035f, -0.02f), top + new Vector2(0.035f, -0.02f), top + new Vector2(0.045f, 0.08f), top + new Vector2(-0.045f, 0.08f), Tone.Hex(0x2A2A34));
        ink.Quad(top + new Vector2(-0.024f, -0.005f), top + new Vector2(0.024f, -0.005f), top + new Vector2(0.032f, 0.068f), top + new Vector2(-0.032f, 0.068f), Window);
        ink.Triangle(top + new Vector2(-0.055f, 0.08f), top + new Vector2(0.055f, 0.08f), top + new Vector2(0, 0.13f), Tone.Hex(0x2A2A34));
    }

    // A crimson banner with a gold portcullis, hung from a pole's crossbar.
    private static void Banner(Ink ink, Vector2 foot, int side)
    {
        var top = foot + new Vector2(0, 0.5f);
        ink.Line(foot, top, 0.02f, Tone.Hex(0x3A2A20));
        ink.Line(top + new Vector2(-0.09f, -0.03f), top + new Vector2(0.09f, -0.03f), 0.016f, Tone.Hex(0x3A2A20));
        // The middle of the lower edge is raised from -0.32 to -0.27, which cuts the cloth into
        // two tails.
        var cloth = new Vector2[]
        {
            top + new Vector2(-0.08f, -0.04f), top + new Vector2(0.08f, -0.04f), top + new Vector2(0.08f, -0.32f),
            top + new Vector2(0, -0.27f), top + new Vector2(-0.08f, -0.32f),
        };
        new Sketch { Outline = Scenery.Line, Width = 0.014f }.Poly(Tone.Hex(0xB02A34), true, cloth).Draw(ink);
        var gold = Tone.Hex(0xE8C060);
        var c = top + new Vector2(side * 0.01f, -0.15f);
        ink.Rect(c.X - 0.035f, c.Y - 0.04f, c.X + 0.035f, c.Y + 0.045f, gold);
        // Crimson laid over the gold block leaves a gold frame for the bars drawn next.
        ink.Rect(c.X - 0.022f, c.Y - 0.03f, c.X + 0.022f, c.Y + 0.03f, Tone.Hex(0xB02A34));
        for (int k = -1; k <= 1; k++) ink.Line(new Vector2(c.X + k * 0.014f, c.Y - 0.03f), new Vector2(c.X + k * 0.014f, c.Y + 0.03f), 0.008f, gold);
        ink.Line(new Vector2(c.X - 0.022f, c.Y + 0.005f), new Vector2(c.X + 0.022f, c.Y + 0.005f), 0.008f, gold);
    }

    public override void DrawLife(in ArenaLife life)
    {
        var spark = EffectPainter.Id(EffectShape.Spark);
        for (int burst = 0; burst < 3; burst++)
        {
            float period = 2.6f + burst * 0.7f;
            // The phase t runs from 0 up to 1 within a burst, and round counts the bursts already
            // finished. At Time 5, burst 1 has (5 + 1.1) / 3.3 = 1.85, so round is 1 and t is
            // 0.85.
            float t = (life.Time + burst * 1.1f) % period / period;
            int round = (int)((life.Time + burst * 1.1f) / period);
            // Place and colour hash round rather than the time, so a burst stays put for its whole
            // life. The jump to the next place is hidden because fade is 0 at that moment.
            var centre = new Vector2(-1.1f + 2.0f * ArenaLife.Hash(round * 3.1f + burst), 2.98f + 0.3f * ArenaLife.Hash(round * 1.7f + burst));
            var hue = Hue(ArenaLife.Hash(round + burst * 5f));
            // Opacity climbs to 1 over the first 0.15 of the phase and falls back to 0 over the
            // rest: t = 0.85 gives 1 - 0.7 / 0.85 = 0.18.
            float fade = t < 0.15f ? t / 0.15f : 1f - (t - 0.15f) / 0.85f;
            for (int k = 0; k < 12; k++)
            {
                float a = k * MathF.Tau / 12;
                // The square root throws the sparks out fast and then slows them: at t = 0.25 they
                // are already 0.13 out, half of the full 0.26. The squared term makes them sag
                // mostly towards the end.
                var at = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * (0.26f * MathF.Sqrt(t)) + new Vector2(0, -0.1f * t * t);
                life.Sprite(spark, at, 0.1f * (1.2f - t), hue with { A = fade });
            }
        }
        var glint = EffectPainter.Id(EffectShape.Glint);
        for (int i = 0; i < 10; i++)
        {
            // The sine is moved into the range 0 to 1, so a glint's opacity peaks at 0.5. Speed
            // and offset differ with i, which keeps the glints from pulsing together.
            float a = 0.5f + 0.5f * MathF.Sin(life.Time * (1.3f + ArenaLife.Hash(i)) + i * 2.1f);
            var at = new Vector2(-2f + 4f * ArenaLife.Hash(i * 2.3f), -2.85f - 0.6f * ArenaLife.Hash(i * 5.1f));
            life.Sprite(glint, at, new Vector2(0.3f, 0.05f), new Rgba(1f, 0.85f, 0.45f, 0.5f * a));
        }
        // The lamps beside the yard flicker a little.
        var dot = EffectPainter.Id(EffectShape.Dot);
        for (int side = -1; side <= 1; side += 2)
            for (int i = 0; i < 5; i++)
            {
                // The product of two sines stays within -1 to 1, so flicker stays within 0.6 to 1.
                // It scales the size of the glow, not its opacity.
                float flicker = 0.8f + 0.2f * MathF.Sin(life.Time * 7f + i * 2.3f + side) * MathF.Sin(life.Time * 3.1f + i);
                life.Sprite(dot, new Vector2(Scenery.Beside(side, 0.14f), LampY(side, i) + 0.42f), 0.42f * flicker, new Rgba(1f, 0.82f, 0.45f, 0.28f));
            }
    }

    /// <summary>
    /// Cuts the range 0 to 1 into four equal bands: 0.3 gives (int)1.2 = 1, the pale blue. The
    /// default arm takes the last band and also h = 1, which would give 4.
    /// </summary>
    private static Rgba Hue(float h) => (int)(h * 4) switch
    {
        0 => new Rgba(1f, 0.45f, 0.35f),
        1 => new Rgba(0.5f, 0.9f, 1f),
        2 => new Rgba(1f, 0.9f, 0.4f),
        _ => new Rgba(0.8f, 0.55f, 1f),
    };

    private static void Front(Ink ink, float y)
    {
        new Sketch { Outline = Scenery.Line, Width = 0.02f }
            .Poly(Stone, true, new(Scenery.Left, y), new(Scenery.Right, y), new(Scenery.Right, y + 0.3f), new(Scenery.Left, y + 0.3f)).Draw(ink);
        for (float x = Scenery.Left + 0.1f; x < Scenery.Right; x += 0.2f)
        {
            GothicWindow(ink, new Vector2(x, y + 0.1f), 0.04f, 0.13f);
            // Piers stand 0.1 to the right of each window, halfway to the next one. They rise 0.06
            // above the wall, and the pinnacle drawn afterwards covers their ends.
            ink.Line(new Vector2(x + 0.1f, y), new Vector2(x + 0.1f, y + 0.36f), 0.02f, Tone.Darker(Stone, 0.2f));
            ink.Triangle(new Vector2(x + 0.07f, y + 0.3f), new Vector2(x + 0.13f, y + 0.3f), new Vector2(x + 0.1f, y + 0.42f), Tone.Darker(Stone, 0.1f));
        }
        ink.Line(new Vector2(Scenery.Left, y + 0.06f), new Vector2(Scenery.Right, y + 0.06f), 0.014f, Tone.Darker(Stone, 0.3f));
    }

    /// <summary>
    /// The foot is the middle of the sill. The upright part takes 0.7 of the height and the pointed
    /// arch the rest, so a height of 0.13 starts its arch at 0.091.
    /// </summary>
    private static void GothicWindow(Ink ink, Vector2 foot, float half, float height)
    {
        ink.Quad(foot + new Vector2(-half, 0), foot + new Vector2(half, 0), foot + new Vector2(half, height * 0.7f), foot + new Vector2(-half, height * 0.7f), Window);
        ink.Triangle(foot + new Vector2(-half, height * 0.7f), foot + new Vector2(half, height * 0.7f), foot + new Vector2(0, height), Window);
        ink.Line(foot + new Vector2(0, 0), foot + new Vector2(0, height * 0.8f), 0.008f, Tone.Hex(0x8A6A30));
    }

    private static void ClockTower(Ink ink, Vector2 foot)
    {
        // Heights of the tower's stages are multiples of k, so k stretches them together; half
        // sets the widths. The windows and the clock face have fixed sizes and must be checked by
        // hand after a change.
        const float half = 0.1f, k = 0.44f;
        var sk = new Sketch { Outline = Scenery.Line, Width = 0.022f }
            .Poly(Stone, true, foot + new Vector2(-half, 0), foot + new Vector2(half, 0), foot + new Vector2(half, 1.0f * k), foot + new Vector2(-half, 1.0f * k))
            .Poly(Stone, true, foot + new Vector2(-half * 1.2f, 0.95f * k), foot + new Vector2(half * 1.2f, 0.95f * k), foot + new Vector2(half * 1.2f, 1.25f * k), foot + new Vector2(-half * 1.2f, 1.25f * k))
            .Poly(Tone.Hex(0x3A4A58), true, foot + new Vector2(-half * 1.1f, 1.25f * k), foot + new Vector2(half * 1.1f, 1.25f * k), foot + new Vector2(0, 1.9f * k));
        sk.Draw(ink);
        // The face sits at 1.1 * k, midway up the wider stage between 0.95 * k and 1.25 * k. It is
        // drawn after the tower's sketch, which would otherwise cover it.
        var face = foot + new Vector2(0, 1.1f * k);
        new Sketch { Outline = Scenery.Line, Width = 0.014f }.Circle(face, 0.09f, Tone.Hex(0xFFF2C0), false).Draw(ink);
        ink.Ring(face, 0.068f, 0.08f, 0, 360, Tone.Hex(0x8A6A30));
        ink.Line(face, face + new Vector2(0, 0.06f), 0.012f, Scenery.Line);
        ink.Line(face, face + new Vector2(0.045f, 0.015f), 0.012f, Scenery.Line);
        for (int i = 0; i < 3; i++) GothicWindow(ink, foot + new Vector2(-0.06f + i * 0.06f, 0.2f), 0.015f, 0.14f);
        ink.Line(foot + new Vector2(0, 1.9f * k), foot + new Vector2(0, 2.05f * k), 0.014f, Tone.Hex(0xE8C060));
    }

    private static void SquareTower(Ink ink, Vector2 foot)
    {
        const float half = 0.17f, k = 0.42f;
        var sk = new Sketch { Outline = Scenery.Line, Width = 0.022f }
            .Poly(Stone, true, foot + new Vector2(-half, 0), foot + new Vector2(half, 0), foot + new Vector2(half, 1.05f * k), foot + new Vector2(-half, 1.05f * k));
        // Poly adds to the sketch it is called on, so its result can be dropped here, but both
        // corner pinnacles must be added before Draw. Their bases start 0.05 * k below the wall
        // top, leaving no gap.
        for (int i = -1; i <= 1; i += 2)
            sk.Poly(Stone, true, foot + new Vector2(i * half - 0.04f, 1.0f * k), foot + new Vector2(i * half + 0.04f, 1.0f * k), foot + new Vector2(i * half, 1.3f * k));
        sk.Draw(ink);
        for (int i = 0; i < 3; i++) GothicWindow(ink, foot + new Vector2(-0.11f + i * 0.11f, 0.3f), 0.03f, 0.18f);
        ink.Line(foot + new Vector2(0, 1.05f * k), foot + new Vector2(0, 1.4f * k), 0.01f, Tone.Hex(0x8A6A30));
        ink.Quad(foot + new Vector2(0, 1.4f * k), foot + new Vector2(0.1f, 1.37f * k), foot + new Vector2(0.1f, 1.27f * k), foot + new Vector2(0, 1.3f * k), Tone.Hex(0xC83A3A));
    }

    private static void River(Ink ink, float top)
    {
        new Sketch { Outline = Scenery.Line, Width = 0.02f }
            .Poly(Tone.Hex(0x9A8A6A), true, new(Scenery.Left, top - 0.14f), new(Scenery.Right, top - 0.14f), new(Scenery.Right, top + 0.06f), new(Scenery.Left, top + 0.06f)).Draw(ink);
        // These lamps stand on the embankment's upper edge and have only their painted halo;
        // DrawLife adds glow to the yard lamps alone.
        for (float x = Scenery.Left + 0.2f; x < Scenery.Right; x += 0.7f)
            Lamp(ink, new Vector2(x, top + 0.06f), 0.3f);
        Scenery.Gradient(ink, Scenery.Left, Scenery.Bottom, Scenery.Right, top - 0.14f, Tone.Hex(0x0E1A34), Tone.Hex(0x1C2E52));
        // The ripples stop 0.06 short of the embankment's lower edge, so they do not run onto the
        // stone.
        Scenery.Ripples(ink, Scenery.Left, Scenery.Bottom, Scenery.Right, top - 0.2f, 40, 7f, Tone.Hex(0x34507A));
    }
}
