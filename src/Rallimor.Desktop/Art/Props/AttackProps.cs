/*
 * Paints one prop for a given kind into a box of about one unit around the origin, leaving place,
 * size and turn to the Ink it is handed. Draw picks the shapes by kind and passes kinds it does
 * not know on to HazardProps, so callers can use this one entry for both groups. Within a kind the
 * order of calls is the stacking order: glow, outlined body, then details on top. Arrow, Bomb and
 * Charge hold the longer drawings.
 */
using System.Numerics;
using Raylib_cs;

namespace Rallimor.Desktop.Art;

/// <summary>Drawings of the special attacks, in a unit box around the origin, pointing up.</summary>
public static class AttackProps
{
    /// <summary>
    /// HazardProps outlines its drawings with this colour too, so a change here reaches both
    /// groups.
    /// </summary>
    public static readonly Color Line = Tone.Hex(0x1E1424);

    public static void Draw(Ink ink, PropKind kind)
    {
        // One empty sketch is at hand for the kinds that need a single outlined body. Shapes
        // gather in it and reach the ink with Draw, so details meant to lie on top are drawn after
        // that call.
        var sk = new Sketch { Outline = Line, Width = 0.03f };
        switch (kind)
        {
            case PropKind.MagicArrow:
            case PropKind.Arrow:
                // Both arrows have the same shape; the magic one differs by green feathers and a
                // glow in that colour.
                Arrow(ink, kind == PropKind.MagicArrow ? Tone.Rgb(0.30f, 0.69f, 0.31f) : Tone.Hex(0xE8E0D0), kind == PropKind.MagicArrow);
                break;
            case PropKind.MagicBall:
                ink.SoftEllipse(Vector2.Zero, 0.5f, 0.5f, new Color(255, 255, 255, 170));
                sk.Circle(Vector2.Zero, 0.24f, Tone.Hex(0xF4F0FF), false).Draw(ink);
                ink.Circle(new Vector2(-0.07f, 0.08f), 0.1f, Color.White);
                // Two arcs outside the ball, 20 to 150 and 200 to 330 degrees, leave equal gaps of
                // 50 degrees, and their different strength keeps the ring from looking flat.
                ink.Ring(Vector2.Zero, 0.3f, 0.33f, 20, 150, new Color(255, 255, 255, 180));
                ink.Ring(Vector2.Zero, 0.3f, 0.33f, 200, 330, new Color(255, 255, 255, 120));
                break;
            case PropKind.MagicRock:
                sk.Poly(Tone.Hex(0x8A7E70), true, new(-0.36f, -0.1f), new(-0.2f, -0.36f), new(0.15f, -0.38f), new(0.38f, -0.12f), new(0.32f, 0.22f), new(0.05f, 0.38f), new(-0.3f, 0.25f)).Draw(ink);
                // The two strokes share the point (0.05, -0.05), so they read as one bent crack.
                ink.Line(new(-0.15f, 0.1f), new(0.05f, -0.05f), 0.025f, Tone.Hex(0x5A5048));
                ink.Line(new(0.05f, -0.05f), new(0.2f, 0.08f), 0.025f, Tone.Hex(0x5A5048));
                ink.Circle(new(-0.12f, -0.2f), 0.05f, Tone.Hex(0x6A6058));
                ink.Ellipse(new(-0.1f, 0.2f), 0.12f, 0.05f, Tone.Hex(0xB0A698));
                break;
            case PropKind.MagicSword:
                sk.Poly(Tone.Hex(0xD8E0EA), true, new(-0.05f, -0.12f), new(0.05f, -0.12f), new(0.045f, 0.38f), new(0, 0.48f), new(-0.045f, 0.38f))
                  .Limb(new(-0.17f, -0.12f), new(0.17f, -0.12f), 0.06f, 0.06f, Tone.Hex(0xE8B840))
                  .Limb(new(0, -0.15f), new(0, -0.38f), 0.06f, 0.055f, Tone.Hex(0x6A3A20))
                  .Circle(new(0, -0.42f), 0.055f, Tone.Hex(0xE8B840)).Draw(ink);
                // The shine and the gem follow the outlined sword; the gem sits at the guard's
                // height of -0.12, where blade and grip meet.
                ink.Line(new(0, -0.08f), new(0, 0.4f), 0.014f, Color.White);
                ink.Circle(new(0, -0.12f), 0.025f, Tone.Rgb(0.8f, 0.1f, 0.25f));
                break;
            case PropKind.MagicBomb:
                Bomb(ink, sk);
                break;
            case PropKind.MagicCharge:
                Charge(ink);
                break;
            case PropKind.MagicGust:
                for (int i = 0; i < 4; i++)
                {
                    // Four strands at x -0.3, -0.1, 0.1 and 0.3 bend in turn to the right and
                    // left. The second has its middle point at -0.22 and ends at -0.04.
                    float x = -0.3f + i * 0.2f, sway = (i % 2 == 0 ? 1 : -1) * 0.12f;
                    ink.Curve(new(x, -0.42f), new(x + sway, 0), new(x - sway * 0.5f, 0.42f), 0.07f, 0.02f, new Color(210, 240, 255, 120));
                    // The same curve at half the width gives each strand a bright core inside the
                    // pale one.
                    ink.Curve(new(x, -0.42f), new(x + sway, 0), new(x - sway * 0.5f, 0.42f), 0.035f, 0.01f, new Color(255, 255, 255, 230));
                }
                ink.Ring(new(0.1f, 0.15f), 0.12f, 0.15f, 100, 350, new Color(255, 255, 255, 200));
                break;
            case PropKind.PlayerPointer:
                sk.Poly(Tone.Hex(0xFFF4D8), false, new(0, 0.48f), new(0.22f, 0.2f), new(0.08f, 0.2f), new(0.08f, -0.4f), new(-0.08f, -0.4f), new(-0.08f, 0.2f), new(-0.22f, 0.2f)).Draw(ink);
                // The gold inlay is half as wide as the shaft, 0.08 against 0.16, so a cream edge
                // remains on both sides.
                ink.Quad(new(-0.04f, 0.18f), new(0.04f, 0.18f), new(0.04f, -0.36f), new(-0.04f, -0.36f), Tone.Hex(0xF2C040));
                break;
            default:
                // Kinds that are not attacks go on to the hazards, which draw nothing for a kind
                // they do not know either.
                HazardProps.Draw(ink, kind);
                break;
        }
    }

    private static void Arrow(Ink ink, Color fletch, bool magic)
    {
        // The glow goes first so that the arrow stays crisp on top of it.
        if (magic) ink.SoftEllipse(new(0, 0.05f), 0.2f, 0.5f, Tone.Alpha(fletch, 0.45f));
        var shaft = new Sketch { Outline = Line, Width = 0.025f }
            .Limb(new(0, -0.42f), new(0, 0.34f), 0.045f, 0.045f, Tone.Hex(0xA8743A))
            .Poly(Tone.Hex(0xC8CED8), true, new(0, 0.49f), new(0.08f, 0.33f), new(0, 0.36f), new(-0.08f, 0.33f));
        // The side's sign mirrors one feather to the left and right of the shaft; both join the
        // shaft's sketch before it is drawn.
        for (int side = -1; side <= 1; side += 2)
            shaft.Poly(fletch, false, new(0, -0.2f), new(side * 0.1f, -0.3f), new(side * 0.1f, -0.46f), new(0, -0.38f));
        shaft.Draw(ink);
        // Drawn last, because the feathers cover the shaft and would leave no line between them.
        ink.Line(new(0, -0.2f), new(0, -0.42f), 0.015f, Tone.Darker(fletch, 0.3f));
    }

    /// <summary>
    /// Expects a sketch that is still empty, adds the body and neck and draws it; the shine and
    /// fuse then go straight to the ink.
    /// </summary>
    private static void Bomb(Ink ink, Sketch sk)
    {
        sk.Circle(new(0, -0.08f), 0.3f, Tone.Hex(0x34303E))
          .Limb(new(0.14f, 0.16f), new(0.2f, 0.24f), 0.13f, 0.13f, Tone.Hex(0x4E4A5A)).Draw(ink);
        ink.Ring(new(0, -0.08f), 0.24f, 0.27f, 110, 170, Tone.Hex(0x6A6678));
        ink.Ellipse(new(-0.1f, 0.04f), 0.08f, 0.05f, new Color(255, 255, 255, 110));
        ink.Curve(new(0.22f, 0.27f), new(0.28f, 0.4f), new(0.36f, 0.38f), 0.03f, 0.025f, Tone.Hex(0xE8D0A0));
    }

    private static void Charge(Ink ink)
    {
        for (int i = 0; i < 5; i++)
        {
            float x = -0.24f + i * 0.12f;
            // The streaks narrow from 0.24 to 0.144 on either side as they rise, while each gets
            // thicker towards the animal. Their alpha grows from 60 on the left to 180 on the
            // right.
            ink.Taper(new(x, -0.48f), new(x * 0.6f, -0.05f), 0.015f, 0.06f, new Color(255, 255, 255, (int)(60 + 30 * i)));
        }
        // One shared white and no outlines let body, neck, head, ears and legs run together into a
        // single silhouette.
        var white = new Color(255, 255, 255, 235);
        ink.Ellipse(new(0, 0.02f), 0.13f, 0.22f, white);
        ink.Taper(new(0, 0.15f), new(0.02f, 0.32f), 0.12f, 0.09f, white);
        ink.Ellipse(new(0.02f, 0.38f), 0.06f, 0.1f, white);
        ink.Triangle(new(-0.04f, 0.42f), new(0.0f, 0.48f), new(0.02f, 0.42f), white);
        ink.Triangle(new(0.03f, 0.42f), new(0.07f, 0.48f), new(0.08f, 0.41f), white);
        for (int side = -1; side <= 1; side += 2)
        {
            ink.Taper(new(side * 0.08f, 0.12f), new(side * 0.16f, 0.26f), 0.05f, 0.03f, white);
            ink.Taper(new(side * 0.08f, -0.12f), new(side * 0.15f, -0.26f), 0.05f, 0.03f, white);
        }
        // The slightly bluer stroke along the neck needs to come after the white shapes, or they
        // would hide it.
        ink.Taper(new(0, 0.24f), new(-0.09f, 0.1f), 0.05f, 0.02f, new Color(230, 240, 255, 220));
    }
}
