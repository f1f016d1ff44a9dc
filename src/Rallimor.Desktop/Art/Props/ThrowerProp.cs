using System.Numerics;
using Raylib_cs;

namespace Rallimor.Desktop.Art;

/// <summary>
/// The hazard thrower: a hooded peasant facing right in a unit box, the throwing hand up at
/// <see cref="Hand"/> (where the apple or stone waits) or flung forward after the throw.
/// </summary>
public static class ThrowerProp
{
    /// <summary>Where the missile sits in the raised hand, in the unit box.</summary>
    public static readonly Vector2 Hand = new(0.225f, 0.19f);

    private static readonly Color Tunic = Tone.Hex(0x7A6A3A);
    private static readonly Color Hood = Tone.Hex(0x5A4630);
    private static readonly Color Skin = Tone.Hex(0xF0C49A);
    private static readonly Color Hose = Tone.Hex(0x4A3A2E);

    public static void Draw(Ink ink, bool released)
    {
        var line = AttackProps.Line;
        ink.SoftEllipse(new(0, -0.44f), 0.2f, 0.05f, new Color(0, 0, 0, 110));
        var shoulder = new Vector2(0.05f, 0.03f);
        var hand = released ? new Vector2(0.27f, -0.08f) : Hand;
        float lean = released ? 0.04f : -0.02f;
        var sk = new Sketch { Outline = line, Width = 0.024f }
            .Limb(new(-0.05f, -0.18f), new(-0.09f, -0.42f), 0.075f, 0.07f, Hose)
            .Limb(new(0.05f, -0.18f), new(0.09f + lean, -0.42f), 0.075f, 0.07f, Hose)
            .Ellipse(new(-0.1f, -0.43f), 0.05f, 0.025f, Tone.Hex(0x3A2818))
            .Ellipse(new(0.1f + lean, -0.43f), 0.05f, 0.025f, Tone.Hex(0x3A2818))
            .Limb(new(-0.06f, 0.02f), new(-0.17f, -0.12f), 0.06f, 0.05f, Tunic)
            .Poly(Tunic, true, new(-0.12f + lean, 0.06f), new(0.12f + lean, 0.06f), new(0.15f, -0.22f), new(-0.15f, -0.22f))
            .Circle(new(0.01f + lean, 0.16f), 0.1f, Skin)
            .Poly(Hood, true, new(-0.12f + lean, 0.12f), new(0.06f + lean, 0.28f), new(-0.08f + lean, 0.31f), new(-0.16f + lean, 0.06f))
            .Ring(new(0.01f + lean, 0.16f), 0.08f, 0.115f, 60, 250, Hood)
            .Limb(shoulder + new Vector2(lean, 0), hand, 0.06f, 0.05f, Tunic)
            .Circle(hand, 0.038f, Skin);
        sk.Draw(ink);
        ink.Rect(-0.14f, -0.1f, 0.14f, -0.07f, Tone.Hex(0x3A2818));
        ink.Circle(new(0.06f + lean, 0.17f), 0.014f, line);
        ink.Line(new(0.03f + lean, 0.11f), new(0.08f + lean, 0.12f), 0.012f, Tone.Darker(Skin, 0.5f));
    }
}
