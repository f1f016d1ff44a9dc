/*
 * Draws a hooded archer with quiver, leaf-edged cape and bow, by overriding the colour, box and
 * drawing hooks of CharacterDesign. Legs and arms are left to the base class, with SleeveColor
 * setting the arm tone, and DrawBody adds a strap and a hem line over the base torso. DrawBack
 * layers the quiver, the arrows and then the cape, and DrawHeadgear builds the hood from
 * overlapping pieces in one sketch. The bow has its own coordinates around the grip.
 */
using System.Numerics;
using Raylib_cs;

namespace Rallimor.Desktop.Art;

/// <summary>The hooded archer of the greenwood: pointed hood, short leaf-cut cape, quiver, longbow stave.</summary>
public sealed class TamselDesign() : CharacterDesign(new FigureFrame())
{
    public override Outfit Outfit { get; } = new(
        Main: Tone.Hex(0x9A7040), Accent: Tone.Rgb(0.30f, 0.69f, 0.31f), Trim: Tone.Hex(0xE9D9A6),
        Skin: Tone.Hex(0xF0C49A), Hair: Tone.Hex(0x7A4A22), Legs: Tone.Hex(0x35522C), Boots: Tone.Hex(0x5C3A20),
        Metal: Tone.Hex(0xC9C9D2), Wood: Tone.Hex(0xA8692E), Outline: Tone.Hex(0x1E1424), Eyes: Tone.Hex(0x2A1A12),
        Glow: Tone.Hex(0xFFFFFF));

    public override Color AlternateTrim => Tone.Hex(0xD8452E);
    public override float WeaponReach => 0.4f;

    public override bool Has(FigurePart part) => part != FigurePart.Accessory;

    /// <summary>
    /// The box extends further left because the bowstring hangs at x = -0.08 while the grip is at
    /// 0.
    /// </summary>
    public override PartBox Box(FigurePart part)
        => part == FigurePart.Weapon ? new PartBox(-0.13f, -0.37f, 0.06f, 0.47f) : base.Box(part);

    protected override Color SleeveColor(Outfit o) => o.Legs;

    protected override void DrawBack(Ink ink, Outfit o)
    {
        var f = Frame;
        // Drawn before the cape, which hides the lower part; the quiver's mouth is 0.13 above the
        // shoulder and the cape's top edge only 0.015, so the mouth stays in view.
        var quiver = NewSketch(o)
            .Limb(new(0.07f, f.Hip + 0.02f), new(0.15f, f.Shoulder + 0.13f), 0.06f, 0.07f, o.Wood);
        quiver.Draw(ink);
        for (int i = 0; i < 3; i++)
        {
            // The three fletchings stand at x = 0.13, 0.155 and 0.18, the middle one 0.03 higher
            // and in the trim colour to set it apart.
            var tip = new Vector2(0.13f + i * 0.025f, f.Shoulder + 0.15f + (i == 1 ? 0.03f : 0));
            new Sketch { Outline = o.Outline, Width = Line(o) * 0.8f }
                .Poly(i == 1 ? o.Trim : o.Own(Tone.Hex(0xD8452E)), false, tip + new Vector2(-0.018f, -0.03f), tip + new Vector2(0.018f, -0.03f), tip + new Vector2(0, 0.035f))
                .Draw(ink);
        }
        float top = f.Shoulder + 0.015f, low = f.Hip - 0.02f;
        // Two shoulder corners plus eight hem points; the array size and the loop bound must
        // change together.
        var cape = new Vector2[10];
        cape[0] = new(-f.ShoulderHalf * 1.05f, top);
        cape[1] = new(f.ShoulderHalf * 1.05f, top);
        for (int i = 0; i <= 7; i++)
        {
            // The hem runs from right to left, continuing from the right shoulder in cape[1] so
            // that the polygon does not cross itself. Steps are 3/7 of a shoulder half: i = 0
            // gives 1.5, i = 1 about 1.07 and i = 7 gives -1.5. Odd points drop 0.04 to cut the
            // leaf shape.
            float x = f.ShoulderHalf * 1.5f - i * (f.ShoulderHalf * 3f / 7f);
            cape[2 + i] = new(x, low - ((i & 1) == 1 ? 0.04f : 0f));
        }
        NewSketch(o).Poly(o.Accent, true, cape).Draw(ink);
        ink.Line(new(-f.ShoulderHalf * 1.3f, low + 0.03f), new(f.ShoulderHalf * 1.3f, low + 0.03f), 0.008f, Tone.Darker(o.Accent, 0.3f));
    }

    protected override void DrawBody(Ink ink, Outfit o)
    {
        base.DrawBody(ink, o);
        var f = Frame;
        ink.Taper(new(-f.ShoulderHalf * 0.75f, f.Shoulder), new(f.WaistHalf * 0.9f, f.Hip + 0.04f), 0.026f, 0.026f, o.Own(Tone.Hex(0x5C3A20)));
        ink.Line(new(-f.WaistHalf - 0.01f, f.Hip - 0.06f), new(f.WaistHalf + 0.01f, f.Hip - 0.06f), 0.008f, o.Trim);
    }

    protected override void DrawHeadgear(Ink ink, Outfit o)
    {
        var f = Frame;
        float r = f.HeadRadius, y = f.HeadY;
        for (int i = -1; i <= 1; i++)
            ink.Circle(new(i * r * 0.32f, y + r * 0.66f), r * 0.24f, o.Hair);
        // The ring sweeps from -40 to 220 degrees, leaving 100 degrees open under the chin, and
        // the two side pieces carry the cloth down to the shoulders. The peak's tip is at x =
        // 0.2r, so it leans to one side.
        var hood = NewSketch(o)
            .Ellipse(new(0, f.Shoulder - 0.004f), f.ShoulderHalf * 1.1f, 0.036f, o.Accent)
            .Poly(o.Accent, true, new(-r * 1.3f, y - r * 0.1f), new(-r * 0.7f, y - r * 0.6f), new(-r * 0.5f, f.Shoulder), new(-r * 1.45f, f.Shoulder))
            .Poly(o.Accent, true, new(r * 1.3f, y - r * 0.1f), new(r * 0.7f, y - r * 0.6f), new(r * 0.5f, f.Shoulder), new(r * 1.45f, f.Shoulder))
            .Poly(o.Accent, true, new(-r * 0.95f, y + r * 0.35f), new(r * 0.95f, y + r * 0.35f), new(r * 0.55f, y + r * 1.6f), new(r * 0.2f, y + r * 2.35f))
            .Ring(new(0, y), r * 0.86f, r * 1.26f, -40, 220, o.Accent);
        hood.Draw(ink);
        // The dark lip overlaps the hood's inner edge at 0.86r and stops 5 degrees short of it at
        // both ends.
        ink.Ring(new(0, y), r * 0.84f, r * 0.95f, -35, 215, Tone.Darker(o.Accent, 0.35f));
        // Black at alpha 45 of 255 shades the upper face just inside the lip without hiding it.
        ink.Ring(new(0, y), r * 0.62f, r * 0.85f, 25, 155, new Color(0, 0, 0, 45));
        ink.Line(new(r * 0.55f, y + r * 1.0f), new(r * 0.25f, y + r * 2.1f), 0.008f, Tone.Lighter(o.Accent, 0.25f));
        ink.Ring(new(0, f.Shoulder - 0.004f), f.ShoulderHalf * 0.93f, f.ShoulderHalf * 1.0f, 200, 340, o.Trim);
    }

    protected override void DrawWeapon(Ink ink, Outfit o)
    {
        var bow = new Sketch { Outline = o.Outline, Width = Line(o) }
            .Curve(new(-0.08f, -0.34f), new(0.08f, -0.1f), new(-0.08f, 0.44f), 0.016f, 0.016f, o.Wood)
            .Limb(new(0, -0.07f), new(0, 0.07f), 0.036f, 0.036f, o.Wood);
        bow.Draw(ink);
        // The string joins the same two end points as the stave above, so both must be edited
        // together.
        ink.Line(new(-0.08f, -0.34f), new(-0.08f, 0.44f), 0.005f, o.Trim);
        ink.Line(new(0, -0.05f), new(0, 0.05f), 0.034f, o.Trim);
        ink.Line(new(0, -0.015f), new(0, 0.015f), 0.036f, o.Own(Tone.Hex(0x5C3A20)));
    }
}
