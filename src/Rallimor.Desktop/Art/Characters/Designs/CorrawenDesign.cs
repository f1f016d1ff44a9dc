/*
 * Supplies the look of a tall, gowned figure with a spear, whose cloak and mane are painted
 * together as one back part. The drawing overrides work in figure coordinates taken from Frame, so
 * its height setting carries through to them, while the spear is drawn about the hand.
 * CharacterPainter poses the baked parts around the centres that Box gives, which ties each box to
 * its drawing. Patterns and trims come after the fills they decorate and would vanish beneath them
 * in another order.
 */
using System.Numerics;
using Raylib_cs;

namespace Rallimor.Desktop.Art;

/// <summary>The tall warrior queen: wild red hair, gold torc, blue woad on the cheeks, chequered cloak, spear.</summary>
public sealed class CorrawenDesign() : CharacterDesign(new FigureFrame(height: 1.1f))
{
    public override Outfit Outfit { get; } = new(
        Main: Tone.Hex(0x2F6A45), Accent: Tone.Rgb(0.95f, 0.45f, 0.15f), Trim: Tone.Hex(0xF0C040),
        Skin: Tone.Hex(0xF4CDA8), Hair: Tone.Hex(0xD2401C), Legs: Tone.Hex(0x2F6A45), Boots: Tone.Hex(0x6A4026),
        Metal: Tone.Hex(0xCFD3DA), Wood: Tone.Hex(0x8A5A2E), Outline: Tone.Hex(0x1E1424), Eyes: Tone.Hex(0x2A2A18),
        Glow: Tone.Hex(0xFFFFFF));

    public override Color AlternateTrim => Tone.Hex(0xA8E0FF);
    /// <summary>
    /// Lies at the widest point of the spearhead, short of its tip at 0.65, so the swoosh follows
    /// the head's broad part.
    /// </summary>
    public override float WeaponReach => 0.56f;
    public override bool Has(FigurePart part) => true;

    /// <summary>
    /// The back box runs from below the ground line to above the head because one part holds both
    /// cloak and mane. The weapon's box is relative to the grip, with its centre at (0, 0.16).
    /// </summary>
    public override PartBox Box(FigurePart part) => part switch
    {
        FigurePart.Weapon => new PartBox(-0.07f, -0.34f, 0.07f, 0.66f),
        FigurePart.Back => new PartBox(-0.3f, Frame.Ground - 0.03f, 0.3f, Frame.HeadY + 0.2f),
        FigurePart.Headgear => new PartBox(-0.2f, Frame.Shoulder - 0.1f, 0.2f, Frame.HeadY + 0.2f),
        _ => base.Box(part),
    };

    protected override void DrawBack(Ink ink, Outfit o)
    {
        var f = Frame;
        float low = f.Ground + 0.08f;
        NewSketch(o).Poly(o.Accent, true, new(-f.ShoulderHalf * 1.05f, f.Shoulder + 0.01f), new(f.ShoulderHalf * 1.05f, f.Shoulder + 0.01f),
            new(f.ShoulderHalf * 1.75f, low), new(-f.ShoulderHalf * 1.75f, low)).Draw(ink);
        var check = Tone.Darker(o.Accent, 0.28f);
        for (int i = -2; i <= 2; i++)
            ink.Line(new(i * 0.035f, f.Shoulder - 0.02f), new(i * 0.06f, low + 0.01f), 0.012f, check);
        for (int j = 1; j <= 4; j++)
        {
            float y = f.Shoulder - j * (f.Shoulder - low) / 5f;
            // Follows the cloak's slanting edge, from 1.05 shoulder halves at the top to 1.75 at
            // the hem: the second stripe, j = 2, gets 1.05 + 0.28 = 1.33. The 0.01 taken off each
            // end keeps the stripe inside the edge.
            float half = f.ShoulderHalf * (1.05f + 0.7f * j / 5f);
            ink.Line(new(-half + 0.01f, y), new(half - 0.01f, y), 0.01f, check);
        }
        ink.Line(new(-f.ShoulderHalf * 1.7f, low + 0.012f), new(f.ShoulderHalf * 1.7f, low + 0.012f), 0.014f, o.Trim);
        // The wild mane behind the head: flame-like locks all round.
        float r = f.HeadRadius;
        var c = new Vector2(0, f.HeadY + r * 0.05f);
        // The count must stay even: points alternate between lock tips and valleys, and the last,
        // odd one has to be a valley beside the tip at index 0.
        var mane = new Vector2[28];
        for (int i = 0; i < mane.Length; i++)
        {
            float a = i * MathF.Tau / mane.Length;
            // Tips reach between 1.6 r and 2.1 r, varied by a sine so that every drawing gives the
            // same mane; valleys stay at 1.3 r. Point 0 is a tip at 1.85 r.
            float reach = (i & 1) == 0 ? r * (1.85f + 0.25f * MathF.Sin(i * 1.7f)) : r * 1.3f;
            // Below the centre the height is stretched by 1.25 so the locks hang: point 21,
            // straight down, lands at 1.3 r * 1.25 = 1.625 r.
            mane[i] = c + new Vector2(MathF.Cos(a) * reach, MathF.Sin(a) * reach * (MathF.Sin(a) < 0 ? 1.25f : 1f));
        }
        NewSketch(o).Poly(o.Hair, true, mane).Draw(ink);
        ink.Star(c, r * 1.5f, r * 1.1f, 9, Tone.Lighter(o.Hair, 0.18f), 80);
    }

    protected override void DrawBody(Ink ink, Outfit o)
    {
        var f = Frame;
        Gown(o, o.Main, f.WaistHalf + 0.06f, f.Ground + 0.06f).Draw(ink);
        ink.Rect(-f.WaistHalf, f.Hip + 0.03f, f.WaistHalf, f.Hip + 0.06f, o.Trim);
        ink.Circle(new(0, f.Hip + 0.045f), 0.02f, o.Accent);
        for (int i = -1; i <= 1; i++)
            ink.Line(new(i * 0.04f, f.Hip + 0.0f), new(i * 0.055f, f.Ground + 0.08f), 0.01f, Tone.Darker(o.Main, 0.25f));
        // Drawn last so that the trim covers the lower ends of the folds, which stop at 0.08 above
        // the ground.
        ink.Line(new(-f.WaistHalf - 0.05f, f.Ground + 0.075f), new(f.WaistHalf + 0.05f, f.Ground + 0.075f), 0.012f, o.Trim);
    }

    protected override Color SleeveColor(Outfit o) => o.Skin;

    protected override void DrawArm(Ink ink, Outfit o, Vector2 shoulder, bool weaponArm)
    {
        base.DrawArm(ink, o, shoulder, weaponArm);
        var hand = Frame.HandBelow(shoulder);
        ink.Line(hand + new Vector2(-0.022f, 0.045f), hand + new Vector2(0.022f, 0.045f), 0.016f, o.Trim);
        // The same blue is written again in DrawFaceMarks; change both, or arms and face will no
        // longer match.
        var woad = o.Own(Tone.Hex(0x2F5FD0));
        ink.Line(shoulder + new Vector2(-0.012f, -0.04f), shoulder + new Vector2(0.012f, -0.07f), 0.008f, woad);
        ink.Line(shoulder + new Vector2(-0.012f, -0.07f), shoulder + new Vector2(0.012f, -0.1f), 0.008f, woad);
    }

    protected override void DrawAccessory(Ink ink, Outfit o)
    {
        var f = Frame;
        var neck = new Vector2(0, f.Shoulder + 0.005f);
        var torc = NewSketch(o).Ring(neck, 0.045f, 0.062f, 200, 340, o.Trim);
        torc.Draw(ink);
        ink.Ring(neck, 0.05f, 0.055f, 205, 335, Tone.Lighter(o.Trim, 0.4f));
        // The end knobs lie about 0.056 from the neck point, within the torc's band of 0.045 to
        // 0.062, and are drawn after the ring to sit on top of it.
        new Sketch { Outline = o.Outline, Width = Line(o) }
            .Circle(neck + new Vector2(-0.02f, -0.052f), 0.014f, o.Trim)
            .Circle(neck + new Vector2(0.02f, -0.052f), 0.014f, o.Trim).Draw(ink);
    }

    protected override void DrawFaceMarks(Ink ink, Outfit o)
    {
        var f = Frame;
        float r = f.HeadRadius, y = f.HeadY - r * 0.4f;
        var woad = o.Own(Tone.Hex(0x2F5FD0));
        // Steps from -1 to 1 to mirror two stripes on each cheek, 0.16 r apart, with the outer
        // ends slightly raised.
        for (int side = -1; side <= 1; side += 2)
            for (int k = 0; k < 2; k++)
                ink.Line(new(side * r * 0.45f, y - k * r * 0.16f), new(side * r * 0.75f, y - k * r * 0.16f + r * 0.05f), r * 0.07f, woad);
        ink.Line(new(0, f.HeadY + r * 0.55f), new(0, f.HeadY + r * 0.28f), r * 0.07f, woad);
    }

    protected override void DrawHeadgear(Ink ink, Outfit o)
    {
        var f = Frame;
        float r = f.HeadRadius, y = f.HeadY;
        var sk = NewSketch(o)
            .Poly(o.Hair, true, new(-r * 1.05f, y + r * 0.2f), new(-r * 0.4f, y + r * 1.05f), new(r * 0.5f, y + r * 1.05f),
                new(r * 1.05f, y + r * 0.2f), new(r * 0.45f, y + r * 0.55f), new(r * 0.1f, y + r * 0.4f), new(-r * 0.5f, y + r * 0.6f))
            .Limb(new(-r * 0.95f, y + r * 0.2f), new(-r * 1.05f, y - r * 0.95f), r * 0.36f, r * 0.16f, o.Hair)
            .Limb(new(r * 0.95f, y + r * 0.2f), new(r * 1.08f, y - r * 0.9f), r * 0.36f, r * 0.16f, o.Hair);
        sk.Draw(ink);
        // The arc from 25 to 155 degrees passes over the top of the head, and it follows the hair
        // so that the band lies on it.
        ink.Ring(new(0, y), r * 0.98f, r * 1.06f, 25, 155, o.Trim);
    }

    protected override void DrawWeapon(Ink ink, Outfit o)
    {
        // The head starts at 0.48 while the shaft runs on to 0.5, so the two overlap and leave no
        // gap.
        var sk = new Sketch { Outline = o.Outline, Width = Line(o) }
            .Limb(new(0, -0.33f), new(0, 0.5f), 0.024f, 0.022f, o.Wood)
            .Poly(o.Metal, true, new(0, 0.65f), new(0.035f, 0.56f), new(0.018f, 0.48f), new(-0.018f, 0.48f), new(-0.035f, 0.56f));
        sk.Draw(ink);
        ink.Line(new(0, 0.49f), new(0, 0.63f), 0.006f, Tone.Darker(o.Metal, 0.3f));
        // A separate sketch gives the pennon a thinner outline and lays it over the shaft. The
        // inner point at x = 0.05 cuts the swallow tail between the two tips at 0.075.
        new Sketch { Outline = o.Outline, Width = Line(o) * 0.8f }
            .Poly(o.Accent, false, new(0.01f, 0.47f), new(0.075f, 0.44f), new(0.05f, 0.41f), new(0.075f, 0.38f), new(0.01f, 0.38f))
            .Draw(ink);
        // The binding spans the origin, which is where the hand holds the shaft.
        ink.Line(new(0, -0.04f), new(0, 0.05f), 0.03f, o.Trim);
    }
}
