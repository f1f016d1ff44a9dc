/*
 * Draws a crowned figure in mail, surcoat and cape by overriding the colour, box and drawing hooks
 * of CharacterDesign. Body parts are placed from the shared Frame, where y grows upward from
 * Ground to HeadY, while the sword has coordinates of its own around the grip. In the drawing
 * methods a Sketch gathers outlined shapes, Draw puts them on the Ink, and finer details then go
 * straight to the Ink, so statement order is layer order. Rings puts mail on legs and arms, and
 * Dragon puts the same emblem on tunic, yoke and shield.
 */
using System.Numerics;
using Raylib_cs;

namespace Rallimor.Desktop.Art;

/// <summary>The dragon king of the west: gold crown, white-and-green surcoat with a red dragon, mail, crimson cape, sword and small shield.</summary>
public sealed class EiravelDesign() : CharacterDesign(new FigureFrame(height: 1.04f, breadth: 1.08f))
{
    /// <summary>
    /// Wood holds gold here, not timber: it colours the crown, cape edging, belt buckle, shield
    /// rim, sword guard and pommel, so changing it recolours them together.
    /// </summary>
    public override Outfit Outfit { get; } = new(
        Main: Tone.Hex(0xF1ECE0), Accent: Tone.Rgb(0.80f, 0.10f, 0.25f), Trim: Tone.Hex(0x2E8A40),
        Skin: Tone.Hex(0xF0C8A4), Hair: Tone.Hex(0x3A2418), Legs: Tone.Hex(0x9AA0AC), Boots: Tone.Hex(0x5A5E6A),
        Metal: Tone.Hex(0xB4BAC6), Wood: Tone.Hex(0xE8B840), Outline: Tone.Hex(0x1A1420), Eyes: Tone.Hex(0x22180E),
        Glow: Tone.Hex(0xFFFFFF));

    public override Color AlternateTrim => Tone.Hex(0xE8B840);
    public override float WeaponReach => 0.48f;
    public override bool AccessoryOnArm => true;
    public override bool Has(FigurePart part) => true;

    /// <summary>
    /// The weapon box is in the sword's own coordinates and leaves a margin round it: the blade tip
    /// is at 0.5 against 0.54, the guard ends at 0.075 against 0.09. The accessory box repeats the
    /// shield centre computed in DrawAccessory, so move both together.
    /// </summary>
    public override PartBox Box(FigurePart part) => part switch
    {
        FigurePart.Weapon => new PartBox(-0.09f, -0.14f, 0.09f, 0.54f),
        FigurePart.Accessory => PartBox.Around(Frame.HandBelow(Frame.ShoulderOff) + new Vector2(0.02f, 0.03f), 0.1f, 0.12f),
        FigurePart.Headgear => new PartBox(-0.16f, Frame.HeadY - 0.08f, 0.16f, Frame.HeadY + 0.24f),
        _ => base.Box(part),
    };

    protected override void DrawBack(Ink ink, Outfit o)
    {
        var f = Frame;
        float low = f.Ground + 0.06f;
        NewSketch(o).Poly(o.Accent, true, new(-f.ShoulderHalf * 1.05f, f.Shoulder + 0.02f), new(f.ShoulderHalf * 1.05f, f.Shoulder + 0.02f),
            new(f.ShoulderHalf * 1.7f, low), new(0, low - 0.015f), new(-f.ShoulderHalf * 1.7f, low)).Draw(ink);
        // The gold edging lies 0.012 above the hem corners and stops at 1.6 shoulder halves, short
        // of the cape's 1.7, so it does not stick out past the slanting sides.
        ink.Line(new(-f.ShoulderHalf * 1.6f, low + 0.012f), new(f.ShoulderHalf * 1.6f, low + 0.012f), 0.014f, o.Wood);
    }

    protected override void DrawLeg(Ink ink, Outfit o, int side)
    {
        base.DrawLeg(ink, o, side);
        // Drawn after the base leg, which would otherwise cover the mail; the rows end 0.1 above
        // the ground to leave the foot bare.
        Rings(ink, new(side * Frame.LegGap, Frame.Hip - 0.02f), new(side * Frame.LegGap, Frame.Ground + 0.1f), Frame.LegWidth * 0.6f, o);
    }

    protected override void DrawBody(Ink ink, Outfit o)
    {
        var f = Frame;
        float s = f.Size, hem = f.Hip - 0.09f;
        // Mail goes down first and the surcoat over it. The surcoat is only 0.8 as wide at the
        // shoulders, which leaves metal showing there, but 0.01 wider on each side at the hem,
        // where it hides the mail.
        var sk = NewSketch(o)
            .Poly(o.Metal, true, new(-f.ShoulderHalf, f.Shoulder), new(f.ShoulderHalf, f.Shoulder), new(f.WaistHalf + 0.02f, hem + 0.02f), new(-f.WaistHalf - 0.02f, hem + 0.02f))
            .Ellipse(new(0, f.Shoulder - 0.005f * s), f.ShoulderHalf, 0.04f * s, o.Metal)
            .Poly(o.Main, true, new(-f.ShoulderHalf * 0.8f, f.Shoulder - 0.02f), new(f.ShoulderHalf * 0.8f, f.Shoulder - 0.02f),
                new(f.WaistHalf + 0.03f, hem), new(-f.WaistHalf - 0.03f, hem));
        sk.Draw(ink);
        // The green band's lower corners stay 0.002 inside the surcoat's sides and 0.004 above its
        // hem, leaving a sliver of the main colour round it.
        ink.Quad(new(-f.WaistHalf - 0.012f, f.Hip - 0.005f), new(f.WaistHalf + 0.012f, f.Hip - 0.005f), new(f.WaistHalf + 0.028f, hem + 0.004f), new(-f.WaistHalf - 0.028f, hem + 0.004f), o.Trim);
        ink.Rect(-f.WaistHalf, f.Hip + 0.005f, f.WaistHalf, f.Hip + 0.03f, o.Own(Tone.Hex(0x4A2E1C)));
        ink.Rect(-0.014f, f.Hip + 0.002f, 0.014f, f.Hip + 0.033f, o.Wood);
        Dragon(ink, new Vector2(0, f.Shoulder - 0.075f), 0.06f, o.Accent);
    }

    // A gold yoke instead of a sash, so the dragon on the tunic still shows.
    protected override void DrawAlternateMark(Ink ink, Outfit o)
    {
        var f = Frame;
        NewSketch(o).Ring(new(0, f.Shoulder + 0.01f), f.ShoulderHalf * 0.6f, f.ShoulderHalf * 0.92f, 195, 345, o.Trim).Draw(ink);
        // Must match the centre and size used in DrawBody. The wing tip rises 1.05 * 0.06 = 0.063
        // above the centre, into the yoke's area, so the emblem is painted again on top.
        Dragon(ink, new Vector2(0, f.Shoulder - 0.075f), 0.06f, o.Accent);
    }

    // The red dragon passant, reduced to a few bold shapes.
    private static void Dragon(Ink ink, Vector2 c, float k, Color red)
    {
        // Offsets and widths are multiples of k, so the shape scales whole: with k = 0.06 the head
        // sits 0.057 right of c and 0.048 above it. The shapes overlap in one flat colour and have
        // no outline, which lets them merge into a single silhouette facing positive x.
        ink.Ellipse(c, k * 0.75f, k * 0.38f, red);
        ink.Taper(c + new Vector2(0.5f * k, 0.15f * k), c + new Vector2(0.9f * k, 0.75f * k), 0.28f * k, 0.16f * k, red);
        ink.Circle(c + new Vector2(0.95f * k, 0.8f * k), 0.2f * k, red);
        ink.Triangle(c + new Vector2(-0.3f * k, 0.2f * k), c + new Vector2(0.35f * k, 0.25f * k), c + new Vector2(-0.15f * k, 1.05f * k), red);
        ink.Curve(c + new Vector2(-0.6f * k, 0), c + new Vector2(-1.2f * k, 0.1f * k), c + new Vector2(-1.0f * k, 0.7f * k), 0.14f * k, 0.06f * k, red);
        ink.Triangle(c + new Vector2(-1.12f * k, 0.7f * k), c + new Vector2(-0.88f * k, 0.72f * k), c + new Vector2(-1.0f * k, 0.95f * k), red);
        for (int i = 0; i < 2; i++)
            ink.Line(c + new Vector2((-0.45f + i * 0.75f) * k, -0.2f * k), c + new Vector2((-0.5f + i * 0.75f) * k, -0.7f * k), 0.14f * k, red);
    }

    /// <summary>
    /// Covers a limb from a to b with six rows of three small arcs, the 180 to 360 sweep giving the
    /// lower half of each ring. The row count is fixed, so a longer limb gets wider gaps. Sideways
    /// shifts are along x alone, which suits limbs that hang straight down.
    /// </summary>
    private static void Rings(Ink ink, Vector2 a, Vector2 b, float half, Outfit o)
    {
        var dark = Tone.Darker(o.Metal, 0.35f);
        for (int i = 0; i <= 5; i++)
        {
            var p = Vector2.Lerp(a, b, i / 5f);
            // Odd rows move right by 0.3 of half, staggering the mail: even rows sit at -0.6, 0
            // and 0.6 of half, odd rows at -0.3, 0.3 and 0.9.
            for (int j = -1; j <= 1; j++)
                ink.Ring(p + new Vector2(j * half * 0.6f + (i & 1) * half * 0.3f, 0), half * 0.18f, half * 0.3f, 180, 360, dark);
        }
    }

    protected override Color SleeveColor(Outfit o) => o.Metal;

    protected override void DrawArm(Ink ink, Outfit o, Vector2 shoulder, bool weaponArm)
    {
        base.DrawArm(ink, o, shoulder, weaponArm);
        var hand = Frame.HandBelow(shoulder);
        Rings(ink, shoulder + new Vector2(0, -0.02f), hand + new Vector2(0, 0.05f), Frame.ArmWidth * 0.5f, o);
        // Drawn last: the band is 0.02 thick around 0.045 above the hand, so it covers the line of
        // the lowest ring row at 0.05.
        ink.Line(hand + new Vector2(-0.024f, 0.045f), hand + new Vector2(0.024f, 0.045f), 0.02f, o.Boots);
    }

    protected override void DrawAccessory(Ink ink, Outfit o)
    {
        var c = Frame.HandBelow(Frame.ShoulderOff) + new Vector2(0.02f, 0.03f);
        var shield = NewSketch(o).Poly(o.Main, true, c + new Vector2(-0.075f, 0.08f), c + new Vector2(0.075f, 0.08f),
            c + new Vector2(0.07f, -0.01f), c + new Vector2(0.035f, -0.07f), c + new Vector2(0, -0.095f), c + new Vector2(-0.035f, -0.07f), c + new Vector2(-0.07f, -0.01f));
        shield.Draw(ink);
        // The green lower field needs a quad and a triangle because it follows the shield's sides
        // inward at -0.065 and then down to the point. It starts at the centre line, leaving the
        // upper half in the main colour.
        ink.Quad(c + new Vector2(-0.07f, 0.0f), c + new Vector2(0.07f, 0.0f), c + new Vector2(0.035f, -0.065f), c + new Vector2(-0.035f, -0.065f), o.Trim);
        ink.Triangle(c + new Vector2(-0.035f, -0.065f), c + new Vector2(0.035f, -0.065f), c + new Vector2(0, -0.09f), o.Trim);
        // Comes after the green, since the legs reach 0.7 * 0.036 = 0.025 below the emblem's
        // centre and so cross into that field.
        Dragon(ink, c + new Vector2(0, 0.01f), 0.036f, o.Accent);
        ink.Line(c + new Vector2(-0.068f, 0.074f), c + new Vector2(0.068f, 0.074f), 0.01f, o.Wood);
    }

    protected override void DrawHeadgear(Ink ink, Outfit o)
    {
        var f = Frame;
        float r = f.HeadRadius, y = f.HeadY;
        NewSketch(o)
            .Poly(o.Hair, true, new(-r * 1.04f, y + r * 0.0f), new(-r * 0.6f, y + r * 0.95f), new(r * 0.6f, y + r * 0.95f),
                new(r * 1.04f, y + r * 0.0f), new(r * 0.6f, y + r * 0.5f), new(-r * 0.6f, y + r * 0.5f)).Draw(ink);
        float band = y + r * 0.62f;
        var crown = new Sketch { Outline = o.Outline, Width = Line(o) }
            .Poly(o.Wood, true, new(-r * 0.82f, band), new(r * 0.82f, band), new(r * 0.86f, band + r * 0.35f), new(-r * 0.86f, band + r * 0.35f));
        for (int i = -2; i <= 2; i++)
        {
            // Five points stand 0.4r apart from -0.8r to 0.8r. The middle one rises 1.2r above the
            // band's base and the others 0.95r, so its tip is at y + 1.82r. Each starts at 0.3r,
            // under the band's top edge at 0.35r, which avoids a gap.
            float x = i * r * 0.4f, top = band + r * (i == 0 ? 1.2f : 0.95f);
            crown.Poly(o.Wood, false, new(x - r * 0.16f, band + r * 0.3f), new(x + r * 0.16f, band + r * 0.3f), new(x, top));
            crown.Circle(new(x, top), r * 0.09f, o.Wood, false);
        }
        crown.Draw(ink);
        ink.Rect(-r * 0.84f, band + r * 0.06f, r * 0.84f, band + r * 0.12f, Tone.Lighter(o.Wood, 0.35f));
        for (int i = -1; i <= 1; i++)
            ink.Circle(new(i * r * 0.5f, band + r * 0.2f), r * 0.09f, i == 0 ? o.Accent : o.Trim);
    }

    protected override void DrawWeapon(Ink ink, Outfit o)
    {
        // The origin lies inside the grip, which runs from -0.09 to 0.06, and the blade points
        // along positive y. The guard is added after the blade to cover its square base at 0.07.
        var sk = new Sketch { Outline = o.Outline, Width = Line(o) }
            .Poly(o.Metal, true, new(-0.022f, 0.07f), new(0.022f, 0.07f), new(0.018f, 0.45f), new(0, 0.5f), new(-0.018f, 0.45f))
            .Limb(new(-0.075f, 0.07f), new(0.075f, 0.07f), 0.024f, 0.024f, o.Wood)
            .Limb(new(0, -0.09f), new(0, 0.06f), 0.026f, 0.026f, o.Own(Tone.Hex(0x4A2E1C)))
            .Circle(new(0, -0.1f), 0.024f, o.Wood);
        sk.Draw(ink);
        ink.Line(new(0, 0.09f), new(0, 0.44f), 0.007f, Tone.Lighter(o.Metal, 0.5f));
        ink.Circle(new(0, 0.07f), 0.012f, o.Accent);
    }
}
