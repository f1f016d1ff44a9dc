/*
 * Supplies the colours, proportions and part drawings of one broad, kilted figure with a long
 * sword. Each drawing override paints a single part into the Ink it is given, in figure
 * coordinates with y upward, except the weapon, which is drawn about the hand that grips it.
 * CharacterPainter later places the baked parts by their Box centres and turns them with the pose,
 * so a box and its drawing must be changed together. Later strokes cover earlier ones, so the
 * order of calls is part of the picture.
 */
using System.Numerics;
using Raylib_cs;

namespace Rallimor.Desktop.Art;

/// <summary>The broad rebel of the glens: bare head, long hair, belted plaid and kilt, saltire targe on the back, claymore.</summary>
public sealed class BrekkanDesign() : CharacterDesign(new FigureFrame(breadth: 1.3f))
{
    /// <summary>
    /// Legs repeats the Skin colour, which leaves the legs bare below the kilt; change the two
    /// together.
    /// </summary>
    public override Outfit Outfit { get; } = new(
        Main: Tone.Hex(0x6E4E32), Accent: Tone.Rgb(0.16f, 0.35f, 0.85f), Trim: Tone.Hex(0xE6D6AE),
        Skin: Tone.Hex(0xE8B890), Hair: Tone.Hex(0x6A3818), Legs: Tone.Hex(0xE8B890), Boots: Tone.Hex(0x4E3420),
        Metal: Tone.Hex(0xC8CED8), Wood: Tone.Hex(0x5A3A22), Outline: Tone.Hex(0x1C1420), Eyes: Tone.Hex(0x1E2A40),
        Glow: Tone.Hex(0xFFFFFF));

    public override Color AlternateTrim => Tone.Hex(0x3FAF4F);
    /// <summary>
    /// Distance from the grip along the weapon at which the swoosh's leading end rides: 0.6 is
    /// where the blade begins its last taper to the point at 0.66.
    /// </summary>
    public override float WeaponReach => 0.6f;
    /// <summary>
    /// The painter skips a part that answers false, so no accessory drawing is needed here.
    /// </summary>
    public override bool Has(FigurePart part) => part != FigurePart.Accessory;

    /// <summary>
    /// The weapon's box is measured from the grip, so its centre, (0, 0.24), is the offset the
    /// painter turns about the hand. The other boxes lie in figure coordinates.
    /// </summary>
    public override PartBox Box(FigurePart part) => part switch
    {
        FigurePart.Weapon => new PartBox(-0.1f, -0.2f, 0.1f, 0.68f),
        FigurePart.Back => new PartBox(-0.3f, Frame.Hip - 0.2f, 0.3f, Frame.HeadY + 0.16f),
        FigurePart.Headgear => new PartBox(-0.18f, Frame.Shoulder - 0.12f, 0.18f, Frame.HeadY + 0.18f),
        _ => base.Box(part),
    };

    protected override void DrawBack(Ink ink, Outfit o)
    {
        var f = Frame;
        HairBehind(o, f.HeadRadius * 1.25f, f.Shoulder - 0.05f).Draw(ink);
        var c = new Vector2(0.07f, f.Shoulder - 0.05f);
        const float r = 0.17f;
        NewSketch(o).Circle(c, r, o.Accent).Draw(ink);
        // The saltire's arms end at 0.7 * sqrt(2), about 0.99 of the radius, so they reach the
        // rim, and the darker ring drawn next crosses over their ends.
        float d = r * 0.7f;
        ink.Line(c + new Vector2(-d, -d), c + new Vector2(d, d), 0.045f, o.Trim);
        ink.Line(c + new Vector2(-d, d), c + new Vector2(d, -d), 0.045f, o.Trim);
        ink.Ring(c, r * 0.86f, r * 0.94f, 0, 360, Tone.Darker(o.Accent, 0.3f));
        ink.Circle(c, 0.03f, o.Metal);
        for (int i = 0; i < 8; i++)
        {
            // Studs stand 45 degrees apart at 0.9 r, the middle of the ring's band. The 0.4 radian
            // start puts them near 23, 68, 113 degrees and so on, about midway around the
            // saltire's arms at 45 and 135.
            float a = i * MathF.Tau / 8 + 0.4f;
            ink.Circle(c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r * 0.9f, 0.009f, o.Metal);
        }
    }

    protected override void DrawLeg(Ink ink, Outfit o, int side)
    {
        base.DrawLeg(ink, o, side);
        var f = Frame;
        float x = side * f.LegGap;
        // The wraps go over the finished leg. Only x depends on the side, so they slope the same
        // way on both legs instead of mirroring.
        for (int i = 0; i < 3; i++)
            ink.Line(new(x - f.LegWidth * 0.55f, f.Ground + 0.05f + i * 0.022f), new(x + f.LegWidth * 0.55f, f.Ground + 0.065f + i * 0.022f), 0.006f, Tone.Lighter(o.Boots, 0.3f));
    }

    protected override void DrawBody(Ink ink, Outfit o)
    {
        var f = Frame;
        float s = f.Size, kiltTop = f.Hip + 0.04f, kiltLow = f.Hip - 0.1f;
        var sk = NewSketch(o)
            .Poly(o.Main, true, new(-f.ShoulderHalf, f.Shoulder), new(f.ShoulderHalf, f.Shoulder),
                new(f.WaistHalf, kiltTop), new(-f.WaistHalf, kiltTop))
            .Ellipse(new(0, f.Shoulder - 0.005f * s), f.ShoulderHalf, 0.045f * s, o.Main)
            .Poly(o.Accent, true, new(-f.WaistHalf - 0.005f, kiltTop), new(f.WaistHalf + 0.005f, kiltTop),
                new(f.WaistHalf + 0.03f, kiltLow), new(-f.WaistHalf - 0.03f, kiltLow));
        sk.Draw(ink);
        var line = Tone.Darker(o.Accent, 0.4f);
        for (int i = -2; i <= 2; i++)
            ink.Line(new(i * 0.03f, kiltTop - 0.005f), new(i * 0.038f, kiltLow + 0.005f), 0.008f, line);
        ink.Line(new(-f.WaistHalf - 0.02f, kiltLow + 0.045f), new(f.WaistHalf + 0.02f, kiltLow + 0.045f), 0.008f, o.Own(Tone.Hex(0x2E8A4A)));
        ink.Line(new(-f.WaistHalf - 0.01f, kiltTop - 0.03f), new(f.WaistHalf + 0.01f, kiltTop - 0.03f), 0.006f, o.Trim);
        NewSketch(o).Limb(new(-f.ShoulderHalf * 0.85f, f.Shoulder + 0.005f), new(f.WaistHalf * 0.8f, kiltTop - 0.005f), 0.06f, 0.05f, o.Accent).Draw(ink);
        ink.Line(new(-f.ShoulderHalf * 0.7f, f.Shoulder - 0.01f), new(f.WaistHalf * 0.6f, kiltTop + 0.01f), 0.007f, line);
        // The belt follows the kilt, pleats and sash because it hides the seam at kiltTop together
        // with the upper ends of the pleats and the lower end of the sash.
        ink.Rect(-f.WaistHalf - 0.004f, kiltTop - 0.012f, f.WaistHalf + 0.004f, kiltTop + 0.016f, o.Own(Tone.Hex(0x3A2616)));
        NewSketch(o).Ellipse(new(0, kiltTop - 0.045f), 0.03f, 0.035f, o.Own(Tone.Hex(0xD8C8A8))).Draw(ink);
        ink.Circle(new(0, kiltTop - 0.035f), 0.008f, o.Metal);
    }

    protected override Color SleeveColor(Outfit o) => o.Skin;

    protected override void DrawArm(Ink ink, Outfit o, Vector2 shoulder, bool weaponArm)
    {
        base.DrawArm(ink, o, shoulder, weaponArm);
        var hand = Frame.HandBelow(shoulder);
        ink.Line(hand + new Vector2(-0.026f, 0.05f), hand + new Vector2(0.026f, 0.05f), 0.02f, o.Boots);
    }

    protected override void DrawFaceMarks(Ink ink, Outfit o)
    {
        var f = Frame;
        float r = f.HeadRadius, y = f.HeadY;
        // The arc is centred on 270 degrees, straight down, and its alpha of 70 out of 255 lets
        // the skin show through as a faint shade around the jaw.
        ink.Ring(new(0, y - r * 0.15f), r * 0.62f, r * 0.98f, 205, 335, new Color(80, 50, 40, 70));
        for (int side = -1; side <= 1; side += 2)
            ink.Line(new(side * r * 0.18f, y + r * 0.24f), new(side * r * 0.56f, y + r * 0.3f), r * 0.12f, o.Hair);
    }

    protected override void DrawHeadgear(Ink ink, Outfit o)
    {
        var f = Frame;
        float r = f.HeadRadius, y = f.HeadY;
        // The bare head's front hair is this part, so hiding the headgear hides it too. The
        // outline runs from the left temple over the crown to the right, then back along the
        // uneven fringe.
        NewSketch(o)
            .Poly(o.Hair, true, new(-r * 1.04f, y + r * 0.15f), new(-r * 0.55f, y + r * 1.0f), new(r * 0.55f, y + r * 1.0f),
                new(r * 1.04f, y + r * 0.15f), new(r * 0.5f, y + r * 0.6f), new(-r * 0.1f, y + r * 0.72f), new(-r * 0.6f, y + r * 0.5f))
            .Limb(new(-r * 0.98f, y + r * 0.2f), new(-r * 1.2f, y - r * 1.45f), r * 0.38f, r * 0.3f, o.Hair)
            .Limb(new(r * 0.98f, y + r * 0.2f), new(r * 1.2f, y - r * 1.45f), r * 0.38f, r * 0.3f, o.Hair).Draw(ink);
        ink.Line(new(-r * 1.1f, y - r * 0.2f), new(-r * 1.18f, y - r * 1.3f), r * 0.06f, Tone.Darker(o.Hair, 0.3f));
        ink.Line(new(r * 1.1f, y - r * 0.2f), new(r * 1.18f, y - r * 1.3f), r * 0.06f, Tone.Darker(o.Hair, 0.3f));
    }

    protected override void DrawWeapon(Ink ink, Outfit o)
    {
        // The origin is the hand and y runs towards the point: the handle spans -0.14 to 0.1, and
        // the guard at 0.12 covers the foot of the blade at 0.11.
        var sk = new Sketch { Outline = o.Outline, Width = Line(o) }
            .Poly(o.Metal, true, new(-0.026f, 0.11f), new(0.026f, 0.11f), new(0.022f, 0.6f), new(0, 0.66f), new(-0.022f, 0.6f))
            .Limb(new(-0.1f, 0.12f), new(0.1f, 0.12f), 0.026f, 0.026f, o.Metal)
            .Limb(new(0, -0.14f), new(0, 0.1f), 0.03f, 0.03f, o.Wood)
            .Circle(new(0, -0.16f), 0.028f, o.Metal);
        sk.Draw(ink);
        ink.Line(new(0, 0.14f), new(0, 0.59f), 0.008f, Tone.Lighter(o.Metal, 0.5f));
        for (int side = -1; side <= 1; side += 2)
            NewSketch(o).Circle(new(side * 0.1f, 0.145f), 0.018f, o.Metal).Draw(ink);
        for (int i = 0; i < 4; i++)
            ink.Line(new(-0.015f, -0.1f + i * 0.05f), new(0.015f, -0.08f + i * 0.05f), 0.007f, Tone.Darker(o.Wood, 0.35f));
    }
}
