/*
 * Draws a robed enchantress with a lowered hood, a crescent circlet and a star wand, by overriding
 * the colour, box and drawing hooks of CharacterDesign. Gown and sleeves are drawn here in place
 * of the base body and arm, and the lower hair and the hood are laid down in DrawBack.
 * DrawHeadgear adds the front hair before the circlet, because the crescent relies on hair colour
 * behind it. Frame supplies the body positions, while the wand is placed around its own grip.
 */
using System.Numerics;
using Raylib_cs;

namespace Rallimor.Desktop.Art;

/// <summary>The enchantress of the isle: long violet robe with bell sleeves, hood down, crescent circlet, star wand.</summary>
public sealed class YsvethDesign() : CharacterDesign(new FigureFrame(height: 1.05f, breadth: 0.92f))
{
    /// <summary>
    /// Main and Accent hold the same violet, so the hood, gown and front panel are told apart by
    /// Tone.Darker; changing one of the two values leaves the other behind.
    /// </summary>
    public override Outfit Outfit { get; } = new(
        Main: Tone.Rgb(0.62f, 0.35f, 0.85f), Accent: Tone.Rgb(0.62f, 0.35f, 0.85f), Trim: Tone.Hex(0xF2D36A),
        Skin: Tone.Hex(0xF5D8C6), Hair: Tone.Hex(0x2C1C3A), Legs: Tone.Hex(0x4A2A6A), Boots: Tone.Hex(0x3A2250),
        Metal: Tone.Hex(0xE4E6F2), Wood: Tone.Hex(0x6A4A7A), Outline: Tone.Hex(0x1E1230), Eyes: Tone.Hex(0x3A1A5A),
        Glow: Tone.Hex(0xFFF0A0));

    private static readonly Color Lining = Tone.Hex(0x3E1E5E);

    public override Color AlternateTrim => Tone.Hex(0x5FE0C4);
    public override float WeaponReach => 0.3f;
    public override bool Has(FigurePart part) => part != FigurePart.Accessory;

    /// <summary>
    /// The headgear box starts below the shoulder because the side locks drawn with the circlet
    /// hang to 1.5r under the head centre.
    /// </summary>
    public override PartBox Box(FigurePart part) => part switch
    {
        FigurePart.Weapon => new PartBox(-0.08f, -0.1f, 0.08f, 0.36f),
        FigurePart.Headgear => new PartBox(-0.18f, Frame.Shoulder - 0.12f, 0.18f, Frame.HeadY + 0.16f),
        _ => base.Box(part),
    };

    protected override void DrawBack(Ink ink, Outfit o)
    {
        var f = Frame;
        HairBehind(o, f.ShoulderHalf * 1.2f, f.Hip - 0.05f).Draw(ink);
        var hood = NewSketch(o)
            .Ellipse(new(0, f.Shoulder + 0.035f), f.ShoulderHalf * 1.35f, 0.06f, Tone.Darker(o.Accent, 0.15f))
            .Ellipse(new(0, f.Shoulder + 0.07f), f.ShoulderHalf * 1.0f, 0.05f, Tone.Darker(o.Accent, 0.15f));
        hood.Draw(ink);
        // Shares its centre with the upper hood ellipse but is 0.02 shorter and 0.2 of a shoulder
        // half narrower in radius, which leaves a rim of cloth round the dark opening.
        ink.Ellipse(new(0, f.Shoulder + 0.07f), f.ShoulderHalf * 0.8f, 0.03f, o.Own(Lining));
    }

    protected override void DrawBody(Ink ink, Outfit o)
    {
        var f = Frame;
        // The gown, panel and hem trim are measured from these two values, so they stay aligned
        // when the robe is resized.
        float hem = f.Ground + 0.008f, half = f.WaistHalf + 0.08f;
        Gown(o, o.Main, half, hem).Draw(ink);
        ink.Quad(new(-0.05f, f.Hip + 0.02f), new(0.05f, f.Hip + 0.02f), new(0.075f, hem + 0.004f), new(-0.075f, hem + 0.004f), Tone.Darker(o.Main, 0.35f));
        // The girdle follows the panel to lie across its top, and its lower middle point makes it
        // sag at the front.
        ink.Curve(new(-f.WaistHalf, f.Hip + 0.05f), new(0, f.Hip + 0.01f), new(f.WaistHalf, f.Hip + 0.05f), 0.014f, 0.014f, o.Trim);
        ink.Line(new(0, f.Hip + 0.03f), new(0.005f, f.Ground + 0.09f), 0.01f, o.Trim);
        // The star sits 0.005 below the cord's end and covers it; move the two together.
        ink.Star(new(0.005f, f.Ground + 0.085f), 0.022f, 0.01f, 5, o.Trim);
        ink.Line(new(-half + 0.005f, hem + 0.012f), new(half - 0.005f, hem + 0.012f), 0.01f, o.Trim);
        ink.Ring(new(0, f.Shoulder + 0.01f), f.ShoulderHalf * 0.45f, f.ShoulderHalf * 0.58f, 200, 340, o.Trim);
    }

    protected override void DrawArm(Ink ink, Outfit o, Vector2 shoulder, bool weaponArm)
    {
        var f = Frame;
        var hand = f.HandBelow(shoulder);
        // The sleeve ends here, and the bell opens around this point from 0.045 to 0.055 on each
        // side. Its lower edge falls to 0.035 - 0.025 = 0.01 above the hand centre, so the hand is
        // added last to remain visible.
        var cuff = hand + new Vector2(0, 0.035f);
        var sk = NewSketch(o)
            .Limb(shoulder, cuff, f.ArmWidth, f.ArmWidth * 1.2f, o.Main)
            .Poly(o.Main, true, cuff + new Vector2(-0.045f, 0.03f), cuff + new Vector2(0.045f, 0.03f), cuff + new Vector2(0.055f, -0.025f), cuff + new Vector2(-0.055f, -0.025f))
            .Circle(hand, f.HandRadius, o.Skin);
        sk.Draw(ink);
        ink.Line(cuff + new Vector2(-0.05f, -0.018f), cuff + new Vector2(0.05f, -0.018f), 0.01f, o.Trim);
    }

    protected override void DrawFaceMarks(Ink ink, Outfit o)
    {
        var f = Frame;
        // The face centre is 0.08r below the head centre, so these heights do not compare directly
        // with those in DrawHeadgear.
        float r = f.HeadRadius, y = f.HeadY - r * 0.08f;
        for (int side = -1; side <= 1; side += 2)
            ink.Line(new(side * r * 0.48f, y + r * 0.08f), new(side * r * 0.56f, y + r * 0.16f), r * 0.05f, o.Eyes);
        // The 200 to 340 sweep takes the lower part of the ring, which curves the mouth upward at
        // its ends.
        ink.Ring(new Vector2(0, y - r * 0.3f), r * 0.12f, r * 0.2f, 200, 340, o.Own(Tone.Hex(0xB04070)));
    }

    protected override void DrawHeadgear(Ink ink, Outfit o)
    {
        var f = Frame;
        float r = f.HeadRadius, y = f.HeadY;
        NewSketch(o)
            .Poly(o.Hair, true, new(-r * 1.06f, y + r * 0.05f), new(-r * 0.55f, y + r * 1.02f), new(r * 0.55f, y + r * 1.02f),
                new(r * 1.06f, y + r * 0.05f), new(r * 0.3f, y + r * 0.62f), new(0, y + r * 0.5f), new(-r * 0.3f, y + r * 0.62f))
            .Limb(new(-r * 0.98f, y + r * 0.1f), new(-r * 0.98f, y - r * 1.5f), r * 0.32f, r * 0.26f, o.Hair)
            .Limb(new(r * 0.98f, y + r * 0.1f), new(r * 0.98f, y - r * 1.5f), r * 0.32f, r * 0.26f, o.Hair).Draw(ink);
        ink.Ring(new(0, y - r * 0.1f), r * 0.95f, r * 1.03f, 25, 155, o.Metal);
        var moon = new Vector2(0, y + r * 0.78f);
        new Sketch { Outline = o.Outline, Width = Line(o) * 0.8f }.Circle(moon, r * 0.24f, o.Metal, false).Draw(ink);
        // Paints a bite out of the disc in hair colour to form a crescent. The bite is shifted
        // about 0.117r up and right, so it reaches 0.307r, past the disc's 0.24r edge, and leaves
        // metal about 0.167r thick at the lower left. A new hair tone must be used here too.
        ink.Circle(moon + new Vector2(r * 0.1f, r * 0.06f), r * 0.19f, o.Hair);
    }

    protected override void DrawWeapon(Ink ink, Outfit o)
    {
        NewSketch(o).Limb(new(0, -0.06f), new(0, 0.22f), 0.018f, 0.012f, o.Wood).Draw(ink);
        // Glow, star, highlight and sparks share this centre. The glow comes first so that it
        // stays behind the star.
        var star = new Vector2(0, 0.27f);
        ink.SoftEllipse(star, 0.09f, 0.09f, Tone.Alpha(o.Glow, 0.6f));
        new Sketch { Outline = o.Outline, Width = Line(o) }.Star(star, 0.06f, 0.026f, 5, o.Trim).Draw(ink);
        ink.Star(star + new Vector2(-0.004f, 0.004f), 0.032f, 0.014f, 5, Tone.Lighter(o.Trim, 0.6f));
        // The right spark reaches x = 0.06 + 0.016 = 0.076, just within the weapon box's 0.08.
        ink.Star(star + new Vector2(0.06f, -0.05f), 0.016f, 0.005f, 4, o.Glow, 0);
        ink.Star(star + new Vector2(-0.05f, -0.075f), 0.012f, 0.004f, 4, o.Glow, 0);
        ink.Line(new(0, -0.03f), new(0, 0.03f), 0.024f, o.Trim);
    }
}
