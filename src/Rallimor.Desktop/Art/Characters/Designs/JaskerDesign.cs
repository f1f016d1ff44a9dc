/*
 * Draws a cloaked figure in a tall hat who carries a lantern on a staff, by overriding the colour,
 * box and drawing hooks of CharacterDesign. DrawLeg replaces the base leg, whereas DrawBody lets
 * the base paint the torso and then dresses it. Positions come from Frame, and head details are
 * multiples of the head radius, so they follow the figure's proportions; the staff is laid out
 * around its own origin. Later shapes cover earlier ones, which makes the order of statements
 * matter.
 */
using System.Numerics;
using Raylib_cs;

namespace Rallimor.Desktop.Art;

/// <summary>The plotter by lantern light: wide-brimmed hat, lace collar, dark cloak, tall boots, lantern staff.</summary>
public sealed class JaskerDesign() : CharacterDesign(new FigureFrame())
{
    public override Outfit Outfit { get; } = new(
        Main: Tone.Hex(0x4A3A52), Accent: Tone.Rgb(0.95f, 0.75f, 0.20f), Trim: Tone.Hex(0xF3EEDD),
        Skin: Tone.Hex(0xEFC9A4), Hair: Tone.Hex(0x4A2E1C), Legs: Tone.Hex(0x5A4436), Boots: Tone.Hex(0x2C211C),
        Metal: Tone.Hex(0x9A9AA6), Wood: Tone.Hex(0x7A5330), Outline: Tone.Hex(0x1A1218), Eyes: Tone.Hex(0x24160E),
        Glow: Tone.Hex(0xFFD770));

    /// <summary>
    /// Cloak and HatBlack lie outside the Outfit, so each use passes them through o.Own; keep that
    /// up when adding shapes in these colours.
    /// </summary>
    private static readonly Color Cloak = Tone.Hex(0x26222E);
    private static readonly Color HatBlack = Tone.Hex(0x2A2530);

    public override Color AlternateTrim => Tone.Hex(0xC8463A);
    public override float WeaponReach => 0.5f;
    public override bool Has(FigurePart part) => part != FigurePart.Accessory;

    /// <summary>
    /// The weapon box is lopsided because the lantern hangs to the right: its base reaches x = 0.1
    /// + 0.045 = 0.145, inside the 0.17 edge, while the left side holds little but the shaft.
    /// </summary>
    public override PartBox Box(FigurePart part) => part switch
    {
        FigurePart.Weapon => new PartBox(-0.06f, -0.33f, 0.17f, 0.52f),
        FigurePart.Headgear => new PartBox(-0.24f, Frame.HeadY - 0.1f, 0.24f, Frame.HeadY + 0.3f),
        _ => base.Box(part),
    };

    protected override void DrawBack(Ink ink, Outfit o)
    {
        var f = Frame;
        float low = f.Ground + 0.05f;
        // The hem points alternate between low + 0.03, low, low + 0.02, low and low + 0.03, which
        // gives the cloth a waved edge. They run right to left, carrying on from the right
        // shoulder so that the outline does not cross itself.
        NewSketch(o).Poly(o.Own(Cloak), true, new(-f.ShoulderHalf * 1.1f, f.Shoulder + 0.02f), new(f.ShoulderHalf * 1.1f, f.Shoulder + 0.02f),
            new(f.ShoulderHalf * 1.85f, low + 0.03f), new(f.ShoulderHalf * 0.9f, low), new(0, low + 0.02f),
            new(-f.ShoulderHalf * 0.9f, low), new(-f.ShoulderHalf * 1.85f, low + 0.03f)).Draw(ink);
        ink.Line(new(-f.ShoulderHalf * 1.2f, f.Shoulder - 0.1f), new(-f.ShoulderHalf * 1.6f, low + 0.06f), 0.01f, Tone.Lighter(o.Own(Cloak), 0.15f));
        ink.Line(new(f.ShoulderHalf * 1.2f, f.Shoulder - 0.1f), new(f.ShoulderHalf * 1.6f, low + 0.06f), 0.01f, Tone.Lighter(o.Own(Cloak), 0.15f));
    }

    protected override void DrawLeg(Ink ink, Outfit o, int side)
    {
        var f = Frame;
        float x = side * f.LegGap;
        // Trousers end at 0.12 above the ground and the boot shaft starts at 0.1; the flared cuff,
        // from 0.135 down to 0.09, is added later to bridge that gap. The foot is pushed outward
        // by side * 0.012, so the toes point apart.
        NewSketch(o)
            .Limb(new(x, f.Hip + 0.02f), new(x, f.Ground + 0.12f), f.LegWidth * 1.05f, f.LegWidth * 0.95f, o.Legs)
            .Limb(new(x, f.Ground + 0.1f), new(x, f.Ground + 0.03f), f.LegWidth * 1.05f, f.LegWidth * 1.1f, o.Boots)
            .Poly(o.Boots, true, new(x - f.LegWidth * 0.75f, f.Ground + 0.135f), new(x + f.LegWidth * 0.75f, f.Ground + 0.135f),
                new(x + f.LegWidth * 0.55f, f.Ground + 0.09f), new(x - f.LegWidth * 0.55f, f.Ground + 0.09f))
            .Ellipse(new(x + side * 0.012f, f.Ground + 0.014f), 0.042f, 0.024f, o.Boots).Draw(ink);
        ink.Line(new(x - f.LegWidth * 0.6f, f.Ground + 0.128f), new(x + f.LegWidth * 0.6f, f.Ground + 0.128f), 0.007f, Tone.Lighter(o.Boots, 0.25f));
    }

    protected override void DrawBody(Ink ink, Outfit o)
    {
        base.DrawBody(ink, o);
        var f = Frame;
        // Sash and buttons need the base torso beneath them. The buttons sit at 0.06, 0.10 and
        // 0.14 below the shoulder, slightly right of centre.
        ink.Taper(new(-f.ShoulderHalf * 0.8f, f.Shoulder - 0.01f), new(f.WaistHalf * 0.95f, f.Hip + 0.01f), 0.03f, 0.03f, o.Accent);
        for (int i = 0; i < 3; i++) ink.Circle(new(0.02f, f.Shoulder - 0.06f - i * 0.04f), 0.008f, o.Accent);
        // Drawn last to hide the upper end of the sash, which starts 0.01 below the shoulder,
        // within the collar's depth of 0.045. The lower edge rises to 0.02 below the shoulder at
        // the centre, leaving a notch between two points.
        var collar = new Sketch { Outline = o.Outline, Width = Line(o) * 0.8f }
            .Poly(o.Trim, true, new(-f.ShoulderHalf * 0.95f, f.Shoulder + 0.02f), new(f.ShoulderHalf * 0.95f, f.Shoulder + 0.02f),
                new(f.ShoulderHalf * 0.55f, f.Shoulder - 0.045f), new(0, f.Shoulder - 0.02f), new(-f.ShoulderHalf * 0.55f, f.Shoulder - 0.045f));
        collar.Draw(ink);
    }

    protected override void DrawFaceMarks(Ink ink, Outfit o)
    {
        var f = Frame;
        float r = f.HeadRadius, y = f.HeadY;
        // The moustache's middle point is higher than its ends, which makes the tips droop; the
        // beard below it is a triangle pointing down to 0.95r under the head centre.
        ink.Curve(new(-r * 0.42f, y - r * 0.42f), new(0, y - r * 0.25f), new(r * 0.42f, y - r * 0.42f), r * 0.1f, r * 0.1f, o.Hair);
        ink.Triangle(new(-r * 0.1f, y - r * 0.62f), new(r * 0.1f, y - r * 0.62f), new(0, y - r * 0.95f), o.Hair);
    }

    protected override void DrawHeadgear(Ink ink, Outfit o)
    {
        var f = Frame;
        float r = f.HeadRadius, y = f.HeadY;
        ink.Circle(new(-r * 0.85f, y + r * 0.05f), r * 0.3f, o.Hair);
        ink.Circle(new(r * 0.85f, y + r * 0.05f), r * 0.3f, o.Hair);
        float brim = y + r * 0.55f;
        // The brim follows the crown in the same sketch so that it covers the crown's lower edge.
        var hat = NewSketch(o)
            .Poly(o.Own(HatBlack), true, new(-r * 0.78f, brim), new(r * 0.78f, brim), new(r * 0.62f, y + r * 2.15f), new(-r * 0.62f, y + r * 2.15f))
            .Ellipse(new(0, brim), r * 2.0f, r * 0.36f, o.Own(HatBlack));
        hat.Draw(ink);
        // The band begins 0.2r above the brim line, while the brim ellipse reaches 0.36r above it,
        // so the band has to come after the hat or its lower part would be hidden.
        ink.Rect(-r * 0.74f, brim + r * 0.2f, r * 0.74f, brim + r * 0.48f, o.Accent);
        new Sketch { Outline = o.Outline, Width = Line(o) * 0.7f }
            .Poly(o.Metal, false, new(-r * 0.16f, brim + r * 0.16f), new(r * 0.16f, brim + r * 0.16f), new(r * 0.16f, brim + r * 0.52f), new(-r * 0.16f, brim + r * 0.52f))
            .Draw(ink);
        // A dark inset turns the solid metal plate into a buckle frame, with an even border: 0.16r
        // - 0.07r = 0.09r at the sides and likewise 0.09r above and below.
        ink.Rect(-r * 0.07f, brim + r * 0.25f, r * 0.07f, brim + r * 0.43f, o.Own(HatBlack));
        ink.Ellipse(new(-r * 0.9f, brim + r * 0.1f), r * 0.7f, r * 0.08f, Tone.Lighter(o.Own(HatBlack), 0.18f));
    }

    protected override void DrawWeapon(Ink ink, Outfit o)
    {
        NewSketch(o)
            .Limb(new(0, -0.32f), new(0, 0.44f), 0.022f, 0.02f, o.Wood)
            .Limb(new(0, 0.44f), new(0.1f, 0.45f), 0.018f, 0.016f, o.Wood).Draw(ink);
        var hook = new Vector2(0.1f, 0.42f);
        ink.Line(new(0.1f, 0.45f), hook, 0.008f, o.Metal);
        // Everything on the lantern is placed from c. Its cap tops out 0.085 above c, exactly at
        // the hook, so changing the cap height means changing this drop too.
        var c = hook + new Vector2(0, -0.085f);
        // The glow goes under the lantern; painted later it would wash over the metal and the
        // outline.
        ink.SoftEllipse(c, 0.14f, 0.14f, Tone.Alpha(o.Glow, 0.55f));
        var lantern = NewSketch(o)
            .Poly(o.Metal, false, c + new Vector2(-0.028f, 0.06f), c + new Vector2(0.028f, 0.06f), c + new Vector2(0.014f, 0.085f), c + new Vector2(-0.014f, 0.085f))
            .Poly(o.Glow, false, c + new Vector2(-0.038f, 0.055f), c + new Vector2(0.038f, 0.055f), c + new Vector2(0.04f, -0.05f), c + new Vector2(-0.04f, -0.05f))
            .Poly(o.Metal, false, c + new Vector2(-0.045f, -0.05f), c + new Vector2(0.045f, -0.05f), c + new Vector2(0.035f, -0.07f), c + new Vector2(-0.035f, -0.07f));
        lantern.Draw(ink);
        ink.Line(c + new Vector2(0, 0.055f), c + new Vector2(0, -0.05f), 0.006f, Tone.Darker(o.Metal, 0.35f));
        // The flame comes after the dark bar and covers its middle, leaving the bar visible above
        // and below.
        ink.Ellipse(c + new Vector2(0, -0.005f), 0.018f, 0.03f, Tone.Lighter(o.Accent, 0.6f));
        ink.Ring(c + new Vector2(0, 0.09f), 0.008f, 0.014f, 0, 360, o.Metal);
    }
}
