/*
 * Supplies the look of a broad, oversized figure with a beard, fur mantle and club. Body, legs and
 * arms start from the base drawing and gain details on top, while the cape, mantle, beard, hair
 * and club are built here from computed or fixed outlines. Everything but the club is laid out
 * from Frame, so breadth and size carry through, and the club is drawn about the gripping hand.
 * CharacterPainter reads the Box centres to place and turn the baked parts, so boxes and drawings
 * have to agree.
 */
using System.Numerics;
using Raylib_cs;

namespace Rallimor.Desktop.Art;

/// <summary>The giant of the causeway, the largest figure: great beard, shaggy fur mantle, sea-teal tunic, knotted club.</summary>
public sealed class DornalDesign() : CharacterDesign(new FigureFrame(breadth: 1.32f, size: 1.1f))
{
    public override Outfit Outfit { get; } = new(
        Main: Tone.Hex(0x23605A), Accent: Tone.Rgb(0.15f, 0.65f, 0.60f), Trim: Tone.Hex(0xE2B860),
        Skin: Tone.Hex(0xE6B48C), Hair: Tone.Hex(0x9A4E22), Legs: Tone.Hex(0x5A4432), Boots: Tone.Hex(0x8A6A48),
        Metal: Tone.Hex(0xC89A50), Wood: Tone.Hex(0x7A5230), Outline: Tone.Hex(0x1C1418), Eyes: Tone.Hex(0x1A2420),
        Glow: Tone.Hex(0xFFFFFF));

    /// <summary>
    /// Shared by the cape, leg cuffs and mantle; each use passes it through o.Own before any
    /// darkening.
    /// </summary>
    private static readonly Color Fur = Tone.Hex(0xB8976A);

    public override Color AlternateTrim => Tone.Hex(0xE05050);
    /// <summary>
    /// The centre of the club's round head, measured from the grip, so the swoosh rides the head
    /// and not its far edge.
    /// </summary>
    public override float WeaponReach => 0.46f;
    public override bool Has(FigurePart part) => true;

    /// <summary>
    /// The face box is the base one with its lower edge moved below the shoulders to take in the
    /// long beard. That also lowers the box's centre, which the painter uses to place the face.
    /// </summary>
    public override PartBox Box(FigurePart part) => part switch
    {
        FigurePart.Weapon => new PartBox(-0.11f, -0.2f, 0.11f, 0.56f),
        FigurePart.Face => base.Box(FigurePart.Face) with { MinY = Frame.Shoulder - 0.12f },
        FigurePart.Accessory => new PartBox(-0.26f, Frame.Shoulder - 0.12f, 0.26f, Frame.Shoulder + 0.1f),
        FigurePart.Headgear => new PartBox(-0.19f, Frame.HeadY - 0.16f, 0.19f, Frame.HeadY + 0.2f),
        _ => base.Box(part),
    };

    protected override void DrawBack(Ink ink, Outfit o)
    {
        var f = Frame;
        var cape = new Vector2[12];
        float low = f.Hip - 0.13f;
        cape[0] = new(-f.ShoulderHalf * 1.1f, f.Shoulder + 0.02f);
        cape[1] = new(f.ShoulderHalf * 1.1f, f.Shoulder + 0.02f);
        for (int i = 0; i < 10; i++)
        {
            // The hem runs from right to left, from 1.45 shoulder halves at i = 0 to -1.45 at i =
            // 9, continuing from the right shoulder so the outline doesn't cross itself. Even
            // points hang 0.03 lower, which makes the edge ragged.
            float x = f.ShoulderHalf * 1.45f - i * f.ShoulderHalf * 2.9f / 9f;
            cape[2 + i] = new(x, low - ((i & 1) == 0 ? 0.03f : 0f));
        }
        NewSketch(o).Poly(Tone.Darker(o.Own(Fur), 0.2f), true, cape).Draw(ink);
    }

    protected override void DrawBody(Ink ink, Outfit o)
    {
        base.DrawBody(ink, o);
        var f = Frame;
        ink.Rect(-f.WaistHalf - 0.005f, f.Hip + 0.0f, f.WaistHalf + 0.005f, f.Hip + 0.045f, o.Own(Tone.Hex(0x4A3222)));
        NewSketch(o).Circle(new(0, f.Hip + 0.022f), 0.03f, o.Metal).Draw(ink);
        ink.Ring(new(0, f.Hip + 0.022f), 0.012f, 0.02f, 0, 360, Tone.Darker(o.Metal, 0.4f));
        ink.Line(new(-f.WaistHalf - 0.02f, f.Hip - 0.055f), new(f.WaistHalf + 0.02f, f.Hip - 0.055f), 0.012f, o.Accent);
        // Ends 0.015 above the belt's top edge, so the stripe stays clear of the belt and buckle.
        ink.Line(new(-f.WaistHalf + 0.01f, f.Shoulder - 0.06f), new(f.WaistHalf - 0.01f, f.Hip + 0.06f), 0.012f, o.Accent);
    }

    protected override void DrawLeg(Ink ink, Outfit o, int side)
    {
        base.DrawLeg(ink, o, side);
        var f = Frame;
        float x = side * f.LegGap;
        NewSketch(o).Ellipse(new(x, f.Ground + 0.085f), f.LegWidth * 0.8f, 0.025f, o.Own(Fur)).Draw(ink);
    }

    protected override void DrawArm(Ink ink, Outfit o, Vector2 shoulder, bool weaponArm)
    {
        base.DrawArm(ink, o, shoulder, weaponArm);
        var hand = Frame.HandBelow(shoulder);
        ink.Line(hand + new Vector2(-0.03f, 0.055f), hand + new Vector2(0.03f, 0.055f), 0.022f, o.Metal);
    }

    protected override Color SleeveColor(Outfit o) => o.Skin;

    protected override void DrawAccessory(Ink ink, Outfit o)
    {
        var f = Frame;
        var sk = NewSketch(o);
        int n = 9;
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)(n - 1);
            float x = (t - 0.5f) * f.ShoulderHalf * 2.3f;
            // The row sinks towards the ends and odd tufts are lifted by 0.012: tuft 0 sits at
            // Shoulder - 0.025, the middle tuft 4 at Shoulder + 0.01.
            float y = f.Shoulder + 0.01f - 0.035f * MathF.Abs(t - 0.5f) * 2 + (i & 1) * 0.012f;
            sk.Circle(new(x, y), 0.045f, o.Own(Fur));
        }
        sk.Draw(ink);
        for (int i = 0; i < n - 1; i++)
        {
            // Half steps put the strands between neighbouring tufts, one fewer than the tufts; the
            // first is at t = 0.5 / 8 = 0.0625.
            float t = (i + 0.5f) / (n - 1);
            float x = (t - 0.5f) * f.ShoulderHalf * 2.3f;
            ink.Line(new(x, f.Shoulder - 0.005f), new(x + 0.006f, f.Shoulder - 0.035f), 0.008f, Tone.Darker(o.Own(Fur), 0.3f));
        }
    }

    protected override void DrawFaceMarks(Ink ink, Outfit o)
    {
        var f = Frame;
        float r = f.HeadRadius, y = f.HeadY;
        var beard = new Vector2[9];
        for (int i = 0; i < beard.Length; i++)
        {
            // Sweeps the lower face from 189 to 351 degrees in steps of 20.25. Point 4 is straight
            // down, and being even takes the longer reach, so the beard's tip lies 1.6 r below the
            // head's centre.
            float a = MathF.PI * (1.05f + i * 0.9f / (beard.Length - 1));
            float reach = (i & 1) == 0 ? r * 1.55f : r * 1.25f;
            beard[i] = new Vector2(0, y - r * 0.05f) + new Vector2(MathF.Cos(a) * r * 1.0f, MathF.Sin(a) * reach);
        }
        var all = new Vector2[beard.Length + 2];
        all[0] = new(r * 0.95f, y - r * 0.2f);
        beard.CopyTo(all, 1);
        all[^1] = new(-r * 0.95f, y - r * 0.2f);
        // The beard points were made from left to right, but the outline starts at the right
        // temple and ends at the left. Without reversing that middle stretch the polygon would
        // cross itself.
        Array.Reverse(all, 1, beard.Length);
        new Sketch { Outline = o.Outline, Width = Line(o) }.Poly(o.Hair, true, all).Draw(ink);
        ink.Curve(new(-r * 0.5f, y - r * 0.32f), new(0, y - r * 0.12f), new(r * 0.5f, y - r * 0.32f), r * 0.2f, r * 0.2f, Tone.Darker(o.Hair, 0.1f));
        // The mouth lies inside the beard's outline, so it must come after the fill or be covered.
        ink.Ellipse(new(0, y - r * 0.5f), r * 0.16f, r * 0.08f, Tone.Darker(o.Skin, 0.5f));
        for (int side = -1; side <= 1; side += 2)
            ink.Line(new(side * r * 0.16f, y + r * 0.24f), new(side * r * 0.6f, y + r * 0.32f), r * 0.14f, o.Hair);
    }

    protected override void DrawHeadgear(Ink ink, Outfit o)
    {
        var f = Frame;
        float r = f.HeadRadius, y = f.HeadY;
        NewSketch(o)
            .Poly(o.Hair, true, new(-r * 1.08f, y + r * 0.0f), new(-r * 0.8f, y + r * 0.9f), new(-r * 0.2f, y + r * 1.2f), new(r * 0.5f, y + r * 1.1f),
                new(r * 1.08f, y + r * 0.1f), new(r * 0.55f, y + r * 0.55f), new(r * 0.0f, y + r * 0.7f), new(-r * 0.55f, y + r * 0.5f))
            .Limb(new(-r * 1.0f, y + r * 0.2f), new(-r * 0.92f, y - r * 0.7f), r * 0.42f, r * 0.3f, o.Hair)
            .Limb(new(r * 1.0f, y + r * 0.2f), new(r * 0.92f, y - r * 0.7f), r * 0.42f, r * 0.3f, o.Hair).Draw(ink);
        // Follows the hair so that the band shows across it; its top edge is at 0.87 r, below the
        // crown's 1.2 r.
        ink.Ring(new(0, y - r * 0.15f), r * 0.92f, r * 1.02f, 20, 160, o.Metal);
    }

    protected override void DrawWeapon(Ink ink, Outfit o)
    {
        // The limb thickens from 0.05 at the butt to 0.12 at the head, and the small circles set
        // off the centre line make the knots.
        var club = new Sketch { Outline = o.Outline, Width = Line(o) }
            .Limb(new(0, -0.16f), new(0.01f, 0.45f), 0.05f, 0.12f, o.Wood)
            .Circle(new(0.0f, 0.46f), 0.07f, o.Wood)
            .Circle(new(-0.05f, 0.3f), 0.028f, o.Wood)
            .Circle(new(0.055f, 0.38f), 0.026f, o.Wood);
        club.Draw(ink);
        var grain = Tone.Darker(o.Wood, 0.35f);
        ink.Line(new(-0.01f, 0.0f), new(0.0f, 0.4f), 0.008f, grain);
        ink.Circle(new(0.02f, 0.26f), 0.012f, grain);
        // The wrapping covers the handle just below the origin, where the hand grips.
        ink.Line(new(0, -0.14f), new(0, -0.04f), 0.05f, o.Own(Tone.Hex(0x4A3222)));
    }
}
