using System.Numerics;
using Raylib_cs;

namespace Rallimor.Desktop.Art;

/// <summary>
/// How one character looks: its build, its outfit and the drawing of each of its parts. Parts are drawn in
/// figure coordinates (world units around the sprite centre, y up) with the figure standing at rest, the
/// striking arm on screen left; the weapon is drawn in its own coordinates with the grip at the origin,
/// pointing up. This base draws the common human pieces; each character draws what makes it itself.
/// </summary>
public abstract class CharacterDesign
{
    protected CharacterDesign(FigureFrame frame) { Frame = frame; }

    public FigureFrame Frame { get; }
    public abstract Outfit Outfit { get; }
    /// <summary>The trim colour of the alternate outfit, chosen to contrast with the usual one.</summary>
    public abstract Color AlternateTrim { get; }
    /// <summary>Distance from the grip to the striking end of the weapon, for the swing's swoosh.</summary>
    public abstract float WeaponReach { get; }
    /// <summary>Whether the accessory rides on the off arm (a shield) rather than on the body.</summary>
    public virtual bool AccessoryOnArm => false;
    /// <summary>Outline width in world units for an outfit.</summary>
    protected float Line(Outfit o) => 0.0135f * Frame.Size * o.Stroke;

    public virtual bool Has(FigurePart part) => part != FigurePart.Back && part != FigurePart.Accessory;

    public Outfit OutfitFor(FigureVariant variant) => Outfit.For(variant, AlternateTrim);

    /// <summary>The point a part turns about, in figure coordinates (the weapon's is its grip, at the origin).</summary>
    public Vector2 Pivot(FigurePart part) => part switch
    {
        FigurePart.LegLeft => Frame.HipLeft,
        FigurePart.LegRight => Frame.HipRight,
        FigurePart.ArmWeapon => Frame.ShoulderWeapon,
        FigurePart.ArmOff => Frame.ShoulderOff,
        FigurePart.Accessory when AccessoryOnArm => Frame.ShoulderOff,
        FigurePart.Head or FigurePart.Face or FigurePart.Headgear or FigurePart.Back => Frame.Neck,
        FigurePart.Weapon => Vector2.Zero,
        FigurePart.Shadow => new Vector2(0, Frame.Ground),
        _ => new Vector2(0, Frame.Hip),
    };

    public virtual PartBox Box(FigurePart part)
    {
        var f = Frame;
        float s = f.Size;
        switch (part)
        {
            case FigurePart.Shadow: return new(-0.27f * s, f.Ground - 0.08f * s, 0.27f * s, f.Ground + 0.08f * s);
            case FigurePart.LegLeft: return new(-f.LegGap - 0.09f * s, f.Ground - 0.05f * s, -f.LegGap + 0.08f * s, f.Hip + 0.06f * s);
            case FigurePart.LegRight: return Box(FigurePart.LegLeft).MirroredX();
            case FigurePart.Body: return new(-f.ShoulderHalf - 0.11f * s, f.Ground - 0.04f * s, f.ShoulderHalf + 0.11f * s, f.Shoulder + 0.09f * s);
            case FigurePart.ArmWeapon:
            case FigurePart.ArmOff:
                {
                    var sh = part == FigurePart.ArmWeapon ? f.ShoulderWeapon : f.ShoulderOff;
                    return new(sh.X - 0.075f * s, sh.Y - f.ArmLength - 0.075f * s, sh.X + 0.075f * s, sh.Y + 0.07f * s);
                }
            case FigurePart.Head:
            case FigurePart.Face:
                return new(-f.HeadRadius - 0.05f * s, f.Shoulder - 0.05f * s, f.HeadRadius + 0.05f * s, f.HeadY + f.HeadRadius + 0.05f * s);
            case FigurePart.Headgear: return new(-0.26f * s, f.Shoulder - 0.2f * s, 0.26f * s, 0.5f * s);
            case FigurePart.Back: return new(-0.26f * s, f.Ground - 0.03f * s, 0.26f * s, f.HeadY + 0.14f * s);
            case FigurePart.Accessory: return new(-0.2f * s, f.Hip - 0.1f * s, 0.2f * s, f.Shoulder + 0.1f * s);
            default: return new(-0.12f * s, -0.3f * s, 0.12f * s, 0.6f * s);
        }
    }

    public void Draw(FigurePart part, Ink ink, Outfit o)
    {
        switch (part)
        {
            case FigurePart.Shadow: DrawShadow(ink); break;
            case FigurePart.Back: DrawBack(ink, o); break;
            case FigurePart.LegLeft: DrawLeg(ink, o, -1); break;
            case FigurePart.LegRight: DrawLeg(ink, o, 1); break;
            case FigurePart.Body:
                DrawBody(ink, o);
                if (o.Alternative) DrawAlternateMark(ink, o);
                break;
            case FigurePart.ArmOff: DrawArm(ink, o, Frame.ShoulderOff, false); break;
            case FigurePart.ArmWeapon: DrawArm(ink, o, Frame.ShoulderWeapon, true); break;
            case FigurePart.Accessory: DrawAccessory(ink, o); break;
            case FigurePart.Head: DrawHead(ink, o); break;
            case FigurePart.Face: DrawFace(ink, o); break;
            case FigurePart.Headgear: DrawHeadgear(ink, o); break;
            case FigurePart.Weapon: DrawWeapon(ink, o); break;
        }
    }

    protected Sketch NewSketch(Outfit o) => new() { Outline = o.Outline, Width = Line(o) };

    // A tight contact shadow under the feet; the scene casts the broad soft shadow as an object of its own.
    protected virtual void DrawShadow(Ink ink)
        => ink.SoftEllipse(new Vector2(0, Frame.Ground + 0.005f), 0.13f * Frame.Size, 0.032f * Frame.Size, new Color(0, 0, 0, 120));

    protected virtual void DrawBack(Ink ink, Outfit o) { }

    protected virtual void DrawAccessory(Ink ink, Outfit o) { }

    protected virtual void DrawLeg(Ink ink, Outfit o, int side)
    {
        var f = Frame;
        float x = side * f.LegGap;
        float ankle = f.Ground + 0.05f * f.Size;
        var sk = NewSketch(o)
            .Limb(new(x, f.Hip + 0.02f * f.Size), new(x, ankle), f.LegWidth, f.LegWidth * 0.85f, o.Legs)
            .Limb(new(x, ankle + 0.05f * f.Size), new(x + side * 0.004f, f.Ground + 0.02f * f.Size), f.LegWidth * 1.12f, f.LegWidth * 1.1f, o.Boots)
            .Ellipse(new(x + side * 0.012f * f.Size, f.Ground + 0.014f * f.Size), 0.04f * f.Size, 0.025f * f.Size, o.Boots);
        sk.Draw(ink);
    }

    /// <summary>A tunic: rounded shoulders, narrowing waist, flared hem, a belt.</summary>
    protected virtual void DrawBody(Ink ink, Outfit o)
    {
        var f = Frame;
        float s = f.Size;
        float hem = f.Hip - 0.07f * s;
        var sk = NewSketch(o)
            .Poly(o.Main, true, new(-f.ShoulderHalf, f.Shoulder), new(f.ShoulderHalf, f.Shoulder),
                new(f.WaistHalf, f.Hip + 0.05f * s), new(f.WaistHalf + 0.025f * s, hem), new(-f.WaistHalf - 0.025f * s, hem),
                new(-f.WaistHalf, f.Hip + 0.05f * s))
            .Ellipse(new(0, f.Shoulder - 0.005f * s), f.ShoulderHalf, 0.04f * s, o.Main);
        sk.Draw(ink);
        ink.Rect(-f.WaistHalf - 0.004f, f.Hip + 0.005f * s, f.WaistHalf + 0.004f, f.Hip + 0.035f * s, o.Trim);
        ink.Rect(-0.018f * s, f.Hip + 0.002f * s, 0.018f * s, f.Hip + 0.038f * s, o.Metal);
    }

    /// <summary>A gown from the shoulders flaring to a hem just above the ground.</summary>
    protected Sketch Gown(Outfit o, Color color, float hemHalf, float hemY)
    {
        var f = Frame;
        float s = f.Size;
        return NewSketch(o)
            .Poly(color, true, new(-f.ShoulderHalf, f.Shoulder), new(f.ShoulderHalf, f.Shoulder),
                new(f.WaistHalf, f.Hip + 0.06f * s), new(hemHalf, hemY), new(0, hemY - 0.012f * s), new(-hemHalf, hemY),
                new(-f.WaistHalf, f.Hip + 0.06f * s))
            .Ellipse(new(0, f.Shoulder - 0.005f * s), f.ShoulderHalf, 0.04f * s, color);
    }

    /// <summary>Long hair falling behind the head and shoulders, to <paramref name="bottom"/>.</summary>
    protected Sketch HairBehind(Outfit o, float halfWidth, float bottom)
    {
        var f = Frame;
        float r = f.HeadRadius;
        return NewSketch(o)
            .Ellipse(new(0, f.HeadY + r * 0.1f), r * 1.18f, r * 1.12f, o.Hair)
            .Poly(o.Hair, true, new(-r * 1.15f, f.HeadY), new(r * 1.15f, f.HeadY), new(halfWidth, bottom + 0.03f),
                new(halfWidth * 0.4f, bottom), new(-halfWidth * 0.4f, bottom), new(-halfWidth, bottom + 0.03f));
    }

    /// <summary>
    /// The alternate outfit's bold mark in its contrasting trim, big enough to read at a glance across the court:
    /// a sash from the off shoulder to the weapon hip, over the body.
    /// </summary>
    protected virtual void DrawAlternateMark(Ink ink, Outfit o)
    {
        var f = Frame;
        float s = f.Size;
        NewSketch(o).Limb(new(f.ShoulderHalf * 0.8f, f.Shoulder - 0.005f * s), new(-f.WaistHalf * 0.95f, f.Hip + 0.01f * s), 0.05f * s, 0.05f * s, o.Trim).Draw(ink);
    }

    protected virtual Color SleeveColor(Outfit o) => o.Main;

    protected virtual void DrawArm(Ink ink, Outfit o, Vector2 shoulder, bool weaponArm)
    {
        var f = Frame;
        var hand = f.HandBelow(shoulder);
        var sk = NewSketch(o)
            .Limb(shoulder, hand + new Vector2(0, f.HandRadius * 0.6f), f.ArmWidth, f.ArmWidth * 0.78f, SleeveColor(o))
            .Circle(hand, f.HandRadius, o.Skin);
        sk.Draw(ink);
    }

    protected virtual void DrawHead(Ink ink, Outfit o)
    {
        var f = Frame;
        float r = f.HeadRadius;
        var sk = NewSketch(o)
            .Limb(new(0, f.Shoulder - 0.01f * f.Size), new(0, f.HeadY - r * 0.5f), r * 0.55f, r * 0.5f, Tone.Darker(o.Skin, 0.12f), false)
            .Circle(new(-r * 0.96f, f.HeadY - r * 0.05f), r * 0.22f, o.Skin, false)
            .Circle(new(r * 0.96f, f.HeadY - r * 0.05f), r * 0.22f, o.Skin, false)
            .Ellipse(f.HeadCentre, r, r * 1.02f, o.Skin);
        sk.Draw(ink);
    }

    /// <summary>Eyes, brows, mouth and cheeks, then the character's own marks.</summary>
    protected virtual void DrawFace(Ink ink, Outfit o)
    {
        var f = Frame;
        float r = f.HeadRadius, y = f.HeadY - r * 0.08f;
        for (int side = -1; side <= 1; side += 2)
        {
            var eye = new Vector2(side * r * 0.36f, y);
            ink.Ellipse(eye, r * 0.135f, r * 0.19f, o.Eyes);
            ink.Circle(eye + new Vector2(-r * 0.04f, r * 0.06f), r * 0.05f, new Color(255, 255, 255, 230));
            ink.Ellipse(new Vector2(side * r * 0.55f, y - r * 0.3f), r * 0.15f, r * 0.09f, new Color(230, 90, 90, 60));
            ink.Line(new Vector2(side * r * 0.22f, y + r * 0.3f), new Vector2(side * r * 0.5f, y + r * 0.34f), r * 0.07f, Tone.Darker(o.Hair, 0.2f));
        }
        ink.Ring(new Vector2(0, y - r * 0.3f), r * 0.13f, r * 0.2f, 200, 340, Tone.Darker(o.Skin, 0.55f));
        DrawFaceMarks(ink, o);
    }

    protected virtual void DrawFaceMarks(Ink ink, Outfit o) { }

    protected abstract void DrawHeadgear(Ink ink, Outfit o);

    protected abstract void DrawWeapon(Ink ink, Outfit o);
}
