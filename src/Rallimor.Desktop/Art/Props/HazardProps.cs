/*
 * Paints the arena hazards in a box of about one unit around the origin, using the same outline
 * colour as AttackProps, whose Draw sends the kinds it does not handle here. Short drawings are
 * written out in the switch; the column, the wave and the soldier have methods of their own, and
 * the thrower is left to ThrowerProp. Nothing checks depth, so in each drawing later calls cover
 * earlier ones and the order of the lines matters.
 */
using System.Numerics;
using Raylib_cs;

namespace Rallimor.Desktop.Art;

/// <summary>Drawings of the arena hazards, in a unit box around the origin, pointing up where they have a way.</summary>
public static class HazardProps
{
    private static Color Line => AttackProps.Line;

    public static void Draw(Ink ink, PropKind kind)
    {
        var sk = new Sketch { Outline = Line, Width = 0.03f };
        // There is no default case: an unknown kind leaves the ink untouched and raises no error.
        switch (kind)
        {
            case PropKind.Spear:
                // The shaft ends at 0.3, above the lower edge of the blade at 0.27, so no gap
                // opens between them.
                sk.Limb(new(0, -0.48f), new(0, 0.3f), 0.045f, 0.04f, Tone.Hex(0x8A5A2E))
                  .Poly(Tone.Hex(0xC8CED8), true, new(0, 0.49f), new(0.07f, 0.34f), new(0.03f, 0.27f), new(-0.03f, 0.27f), new(-0.07f, 0.34f)).Draw(ink);
                ink.Line(new(0, 0.29f), new(0, 0.45f), 0.012f, Tone.Hex(0x8A909A));
                ink.Line(new(-0.03f, 0.2f), new(0.03f, 0.22f), 0.03f, Tone.Hex(0xC8342A));
                break;
            case PropKind.Snowball:
                sk.Circle(Vector2.Zero, 0.36f, Tone.Hex(0xF2F6FC)).Draw(ink);
                // The shaded arc keeps to the lower part of the ball, 200 to 320 degrees, opposite
                // the bright spot at the upper left.
                ink.Ring(Vector2.Zero, 0.24f, 0.33f, 200, 320, Tone.Hex(0xC8D8EC));
                ink.Circle(new(-0.12f, 0.12f), 0.07f, Color.White);
                ink.Circle(new(0.15f, -0.05f), 0.04f, Tone.Hex(0xD8E4F2));
                break;
            case PropKind.FireRock:
                ink.SoftEllipse(Vector2.Zero, 0.5f, 0.5f, new Color(255, 140, 40, 160));
                sk.Poly(Tone.Hex(0x4A4246), true, new(-0.3f, -0.08f), new(-0.16f, -0.3f), new(0.14f, -0.32f), new(0.32f, -0.1f), new(0.26f, 0.2f), new(0.02f, 0.32f), new(-0.25f, 0.22f)).Draw(ink);
                // The three glowing cracks meet at (0.02, -0.08), so that point has to change in
                // all of them together.
                ink.Line(new(-0.18f, 0.05f), new(0.02f, -0.08f), 0.04f, Tone.Hex(0xFF8A2A));
                ink.Line(new(0.02f, -0.08f), new(0.18f, 0.1f), 0.04f, Tone.Hex(0xFFC040));
                ink.Line(new(0.02f, -0.08f), new(0.0f, -0.25f), 0.035f, Tone.Hex(0xFF8A2A));
                break;
            case PropKind.Apple:
                // Two circles of radius 0.26 set 0.1 to either side of the middle give a body 0.72
                // wide with a dip at the top, where the stalk begins.
                sk.Circle(new(-0.1f, -0.05f), 0.26f, Tone.Hex(0xD8342A)).Circle(new(0.1f, -0.05f), 0.26f, Tone.Hex(0xD8342A))
                  .Limb(new(0, 0.2f), new(0.04f, 0.36f), 0.04f, 0.03f, Tone.Hex(0x5A3A20))
                  .Ellipse(new(0.14f, 0.3f), 0.12f, 0.05f, Tone.Hex(0x4E9A3A), 25).Draw(ink);
                ink.Ellipse(new(-0.16f, 0.06f), 0.07f, 0.1f, new Color(255, 255, 255, 150));
                break;
            case PropKind.Stone:
                sk.Poly(Tone.Hex(0x8E8A86), true, new(-0.32f, -0.05f), new(-0.18f, -0.28f), new(0.18f, -0.3f), new(0.34f, -0.04f), new(0.2f, 0.24f), new(-0.16f, 0.26f)).Draw(ink);
                ink.Ellipse(new(-0.08f, 0.12f), 0.12f, 0.05f, Tone.Hex(0xB4B0AA));
                ink.Circle(new(0.12f, -0.12f), 0.04f, Tone.Hex(0x6A6662));
                break;
            case PropKind.Spark:
                // The glow reaches 0.5, past the star's points at 0.42, so the spark has a soft
                // edge all round.
                ink.SoftEllipse(Vector2.Zero, 0.5f, 0.5f, new Color(255, 170, 60, 190));
                ink.Star(Vector2.Zero, 0.42f, 0.1f, 8, Tone.Hex(0xFFD060));
                ink.Star(Vector2.Zero, 0.24f, 0.07f, 8, Color.White, 112);
                break;
            case PropKind.Keg:
                sk.Ellipse(Vector2.Zero, 0.3f, 0.42f, Tone.Hex(0x9A6434)).Draw(ink);
                // The outer hoops are shortened to fit the round belly: half a hoop is 0.29 long
                // in the middle and 0.26 at y 0.26 and -0.26.
                for (int i = -1; i <= 1; i++) ink.Line(new(-0.29f + MathF.Abs(i) * 0.03f, i * 0.26f), new(0.29f - MathF.Abs(i) * 0.03f, i * 0.26f), 0.05f, Tone.Hex(0x4A4650));
                // Staves shorten in the same way, from 0.38 at the centre to 0.34 for the
                // outermost, and the label drawn next covers their middle.
                for (int i = -2; i <= 2; i++) ink.Line(new(i * 0.1f, -0.38f + MathF.Abs(i) * 0.02f), new(i * 0.1f, 0.38f - MathF.Abs(i) * 0.02f), 0.012f, Tone.Hex(0x6A4020));
                new Sketch { Outline = Line, Width = 0.02f }.Poly(Tone.Hex(0xF0E0B0), false, new(-0.13f, -0.08f), new(0.13f, -0.08f), new(0.13f, 0.08f), new(-0.13f, 0.08f)).Draw(ink);
                ink.Star(new(0, 0), 0.06f, 0.025f, 6, Tone.Hex(0x2A2020));
                break;
            case PropKind.LightningBolt:
                ink.SoftEllipse(Vector2.Zero, 0.35f, 0.52f, new Color(200, 220, 255, 120));
                sk.Poly(Tone.Hex(0xFFF6A0), false, new(0.06f, 0.5f), new(-0.16f, 0.02f), new(0.02f, 0.02f), new(-0.1f, -0.5f), new(0.2f, 0.1f), new(0.04f, 0.1f), new(0.2f, 0.5f)).Draw(ink);
                ink.Line(new(0.1f, 0.44f), new(-0.08f, 0.06f), 0.03f, Color.White);
                break;
            case PropKind.RockColumn:
                Column(ink);
                break;
            case PropKind.Wave:
                Wave(ink);
                break;
            case PropKind.Soldier:
                Soldier(ink);
                break;
            case PropKind.Thrower:
            case PropKind.ThrowerRelease:
                // Both thrower kinds use one drawing; the flag tells it whether this is the moment
                // of release.
                ThrowerProp.Draw(ink, kind == PropKind.ThrowerRelease);
                break;
        }
    }

    private static void Column(Ink ink)
    {
        var side = Tone.Hex(0x3A3838);
        ink.SoftEllipse(new(0, -0.42f), 0.3f, 0.08f, new Color(0, 0, 0, 120));
        // The outline spans all three visible sides in the dark tone; the lighter front face is
        // laid over its middle next, which leaves the dark sides standing.
        new Sketch { Outline = Line, Width = 0.025f }
            .Poly(side, true, new(-0.24f, 0.3f), new(-0.12f, 0.22f), new(0.12f, 0.22f), new(0.24f, 0.3f), new(0.24f, -0.36f), new(0.12f, -0.44f), new(-0.12f, -0.44f), new(-0.24f, -0.36f)).Draw(ink);
        ink.Quad(new(-0.12f, 0.22f), new(0.12f, 0.22f), new(0.12f, -0.44f), new(-0.12f, -0.44f), Tone.Lighter(side, 0.12f));
        // The seams fall by 0.02 from left to right and cross the whole front, so they come after
        // the lighter face.
        for (int i = 0; i < 3; i++) ink.Line(new(-0.22f, -0.2f + i * 0.16f), new(0.22f, -0.22f + i * 0.16f), 0.012f, Tone.Darker(side, 0.3f));
        // The top is a hexagon squashed to 0.24 by 0.1 to look tilted. Its corners at 240 and 300
        // degrees lie at y 0.213, just below the front face's upper edge at 0.22, so it closes the
        // seam.
        Span<Vector2> hex = stackalloc Vector2[6];
        for (int k = 0; k < 6; k++)
        {
            float a = k * MathF.PI / 3;
            hex[k] = new Vector2(MathF.Cos(a) * 0.24f, 0.3f + MathF.Sin(a) * 0.1f);
        }
        ink.Poly(hex, Tone.Hex(0x6A6458));
        ink.Ellipse(new(-0.04f, 0.32f), 0.1f, 0.04f, Tone.Hex(0x847C6E));
    }

    private static void Wave(Ink ink)
    {
        var water = Tone.Hex(0x2E8AB0);
        var body = new Vector2[] { new(-0.5f, -0.3f), new(0.5f, -0.3f), new(0.5f, 0.05f), new(0.3f, 0.2f), new(0.05f, 0.26f), new(-0.2f, 0.18f), new(-0.5f, 0.02f) };
        new Sketch { Outline = Tone.Hex(0x163A54), Width = 0.025f }.Poly(water, true, body).Draw(ink);
        // Shades the foot of the wave. The first points and colours belong to the lower edge, the
        // second to the upper one, which fades into the plain water colour at y -0.1 and so shows
        // no line there.
        ink.Band(stackalloc Vector2[] { new(-0.5f, -0.3f), new(0.5f, -0.3f) }, stackalloc Vector2[] { new(-0.5f, -0.1f), new(0.5f, -0.1f) },
            stackalloc Color[] { Tone.Darker(water, 0.3f), Tone.Darker(water, 0.3f) }, stackalloc Color[] { water, water });
        for (int i = 0; i < 6; i++)
        {
            float x = -0.45f + i * 0.18f;
            // The sine makes the foam uneven but the same on each call: the first puff is at y
            // 0.12, the second at about 0.216, the fifth at about 0.032.
            ink.Circle(new(x, 0.12f + 0.1f * MathF.Sin(i * 1.3f)), 0.07f, new Color(240, 250, 255, 235));
        }
        // A white crest over the puffs ties them into one band.
        ink.Curve(new(-0.45f, 0.06f), new(0.05f, 0.36f), new(0.45f, 0.08f), 0.06f, 0.05f, Color.White);
        for (int i = 0; i < 4; i++) ink.Line(new(-0.35f + i * 0.22f, -0.05f), new(-0.22f + i * 0.22f, -0.02f), 0.02f, Tone.Hex(0x8ACAE0));
    }

    private static void Soldier(Ink ink)
    {
        var mail = Tone.Hex(0x9AA0AC);
        var tunic = Tone.Hex(0xB8342A);
        ink.SoftEllipse(new(0, -0.44f), 0.22f, 0.06f, new Color(0, 0, 0, 110));
        // Legs come first because the tunic, which reaches down to -0.24, hides their tops at
        // -0.2; the helmet comes after the head to cover its upper part.
        var sk = new Sketch { Outline = Line, Width = 0.022f }
            .Limb(new(-0.06f, -0.2f), new(-0.07f, -0.42f), 0.07f, 0.07f, Tone.Hex(0x5A4030))
            .Limb(new(0.06f, -0.2f), new(0.07f, -0.42f), 0.07f, 0.07f, Tone.Hex(0x5A4030))
            .Poly(tunic, true, new(-0.13f, 0.1f), new(0.13f, 0.1f), new(0.15f, -0.24f), new(-0.15f, -0.24f))
            .Limb(new(0.13f, 0.06f), new(0.2f, -0.12f), 0.06f, 0.05f, mail)
            .Circle(new(0, 0.2f), 0.1f, Tone.Hex(0xF0C8A0))
            .Poly(mail, true, new(-0.11f, 0.22f), new(0.11f, 0.22f), new(0.08f, 0.34f), new(0, 0.37f), new(-0.08f, 0.34f));
        sk.Draw(ink);
        ink.Line(new(0, 0.36f), new(0, 0.44f), 0.03f, tunic);
        // The eyes at 0.18 sit below the helmet's rim at 0.22 and are drawn after the sketch so
        // the face does not cover them.
        ink.Circle(new(-0.035f, 0.18f), 0.014f, Line);
        ink.Circle(new(0.035f, 0.18f), 0.014f, Line);
        // The shield has a sketch of its own, drawn after the body so that it lies in front. Its
        // boss and red ring repeat the centre (-0.16, -0.06), so all three move together.
        new Sketch { Outline = Line, Width = 0.022f }.Ellipse(new(-0.16f, -0.06f), 0.12f, 0.18f, Tone.Hex(0xC8A040)).Draw(ink);
        ink.Circle(new(-0.16f, -0.06f), 0.035f, Tone.Hex(0x8A909A));
        ink.Ring(new(-0.16f, -0.06f), 0.09f, 0.105f, 0, 360, tunic);
    }
}
