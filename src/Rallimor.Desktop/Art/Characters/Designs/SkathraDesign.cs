/*
 * Draws a tall robed figure with long pale hair, an ice crown and an ice-tipped staff, by
 * overriding the colour, box and drawing hooks of CharacterDesign. The gown and the sleeves
 * replace the base body and arm instead of building on them. Hair is split between two methods:
 * DrawBack paints the mass behind the figure, and DrawHeadgear adds the parting and the side locks
 * along with the crown. Each method paints from back to front, using Frame for the body and
 * separate coordinates around the grip for the staff.
 */
using System.Numerics;
using Raylib_cs;

namespace Rallimor.Desktop.Art;

/// <summary>The winter hag made queen: tall, long white hair, a crown of ice shards, floor-long robe, ice staff.</summary>
public sealed class SkathraDesign() : CharacterDesign(new FigureFrame(height: 1.12f, breadth: 0.95f))
{
    public override Outfit Outfit { get; } = new(
        Main: Tone.Hex(0x2C4A8E), Accent: Tone.Rgb(0.55f, 0.85f, 1.0f), Trim: Tone.Hex(0xEEF6FF),
        Skin: Tone.Hex(0xE2ECF4), Hair: Tone.Hex(0xF6F9FF), Legs: Tone.Hex(0x2C4A8E), Boots: Tone.Hex(0x9CC4E4),
        Metal: Tone.Hex(0xDDEEFF), Wood: Tone.Hex(0xB8C8D8), Outline: Tone.Hex(0x16183A), Eyes: Tone.Hex(0x1E4C86),
        Glow: Tone.Hex(0xCFF4FF));

    public override Color AlternateTrim => Tone.Hex(0xE8B83A);
    public override float WeaponReach => 0.52f;
    public override bool Has(FigurePart part) => part != FigurePart.Accessory;

    /// <summary>
    /// The headgear box reaches 0.16 below the head centre because DrawHeadgear also draws side
    /// locks, which hang to 1.3r under it.
    /// </summary>
    public override PartBox Box(FigurePart part) => part switch
    {
        FigurePart.Weapon => new PartBox(-0.09f, -0.33f, 0.09f, 0.6f),
        FigurePart.Headgear => new PartBox(-0.18f, Frame.HeadY - 0.16f, 0.18f, Frame.HeadY + 0.25f),
        _ => base.Box(part),
    };

    protected override void DrawBack(Ink ink, Outfit o)
    {
        var f = Frame;
        HairBehind(o, f.ShoulderHalf * 1.25f, f.Hip - 0.02f).Draw(ink);
        float r = f.HeadRadius;
        // Five strands fan out from 0.35r apart at the head to 0.5r apart at the hip. They go
        // between hair and collar, so the collar covers them where they meet.
        for (int i = -2; i <= 2; i++)
            ink.Line(new(i * r * 0.35f, f.HeadY - r * 0.2f), new(i * r * 0.5f, f.Hip + 0.02f), 0.006f, Tone.Darker(o.Hair, 0.12f));
        var collar = NewSketch(o)
            .Poly(o.Accent, true, new(-f.ShoulderHalf * 1.2f, f.Shoulder - 0.01f), new(-r * 1.35f, f.HeadY + r * 0.6f),
                new(-r * 0.9f, f.HeadY - r * 0.2f), new(0, f.Shoulder + 0.02f))
            .Poly(o.Accent, true, new(f.ShoulderHalf * 1.2f, f.Shoulder - 0.01f), new(r * 1.35f, f.HeadY + r * 0.6f),
                new(r * 0.9f, f.HeadY - r * 0.2f), new(0, f.Shoulder + 0.02f));
        collar.Draw(ink);
    }

    protected override void DrawBody(Ink ink, Outfit o)
    {
        var f = Frame;
        // The hem and half-width feed the gown, the front panel and the ice trim alike, so a
        // change here moves them together.
        float hem = f.Ground + 0.01f, half = f.WaistHalf + 0.085f;
        Gown(o, o.Main, half, hem).Draw(ink);
        ink.Quad(new(-0.022f, f.Shoulder - 0.02f), new(0.022f, f.Shoulder - 0.02f), new(0.035f, hem + 0.01f), new(-0.035f, hem + 0.01f), o.Trim);
        for (int i = -3; i <= 3; i++)
        {
            // Dividing by 3.6 rather than 3 keeps the outer two of the seven points at 3 / 3.6 =
            // 0.83 of the half-width, clear of the gown's corners.
            float x = i * half / 3.6f;
            ink.Triangle(new(x - 0.02f, hem + 0.012f), new(x + 0.02f, hem + 0.012f), new(x, hem + 0.05f), o.Accent);
        }
        ink.Ring(new(0, f.Shoulder + 0.0f), f.ShoulderHalf * 0.6f, f.ShoulderHalf * 0.72f, 195, 345, o.Accent);
    }

    /// <summary>
    /// Both arms look the same, as weaponArm is not used. The sleeve widens to 1.35 times the arm
    /// width and stops 0.03 above the hand, where the accent line then covers its end.
    /// </summary>
    protected override void DrawArm(Ink ink, Outfit o, Vector2 shoulder, bool weaponArm)
    {
        var f = Frame;
        var hand = f.HandBelow(shoulder);
        NewSketch(o)
            .Limb(shoulder, hand + new Vector2(0, 0.03f), f.ArmWidth, f.ArmWidth * 1.35f, o.Main)
            .Circle(hand, f.HandRadius, o.Skin).Draw(ink);
        ink.Line(hand + new Vector2(-f.ArmWidth * 0.6f, 0.03f), hand + new Vector2(f.ArmWidth * 0.6f, 0.03f), 0.012f, o.Accent);
    }

    protected override void DrawFaceMarks(Ink ink, Outfit o)
    {
        var f = Frame;
        float r = f.HeadRadius, y = f.HeadY - r * 0.08f;
        // Stepping by 2 visits -1 and 1, so one line of code draws mirrored brows, each sloping
        // down from the inner end to the outer.
        for (int side = -1; side <= 1; side += 2)
            ink.Line(new(side * r * 0.2f, y + r * 0.28f), new(side * r * 0.52f, y + r * 0.22f), r * 0.06f, o.Own(Tone.Hex(0x9FB8D0)));
        ink.Circle(new(0, y + r * 0.55f), r * 0.07f, o.Accent);
    }

    protected override void DrawHeadgear(Ink ink, Outfit o)
    {
        var f = Frame;
        float r = f.HeadRadius, y = f.HeadY;
        NewSketch(o)
            .Poly(o.Hair, true, new(-r * 1.05f, y + r * 0.1f), new(-r * 0.5f, y + r * 1.0f), new(r * 0.5f, y + r * 1.0f),
                new(r * 1.05f, y + r * 0.1f), new(r * 0.2f, y + r * 0.62f), new(0, y + r * 0.45f), new(-r * 0.2f, y + r * 0.62f))
            .Limb(new(-r * 0.95f, y + r * 0.2f), new(-r * 1.02f, y - r * 1.3f), r * 0.34f, r * 0.22f, o.Hair)
            .Limb(new(r * 0.95f, y + r * 0.2f), new(r * 1.02f, y - r * 1.3f), r * 0.34f, r * 0.22f, o.Hair).Draw(ink);
        var crown = new Sketch { Outline = o.Outline, Width = Line(o) };
        // One height per shard, so the length must match the loop count and the 2 that marks the
        // middle shard. The buffer stays on the stack and is not used beyond this call, sparing an
        // allocation at each draw.
        Span<float> heights = stackalloc float[] { 0.9f, 1.35f, 1.9f, 1.35f, 0.9f };
        for (int i = 0; i < 5; i++)
        {
            // The feet follow the curve of the head, dropping 0.1r per step from the centre. For i
            // = 0 the foot is at x = -0.72r, y + 0.62r, and the tip leans out to -0.78r at y +
            // 1.52r; the middle tip stands at y + 2.72r.
            float x = (i - 2) * r * 0.36f, b = y + r * 0.82f - MathF.Abs(i - 2) * r * 0.1f;
            crown.Poly(i % 2 == 0 ? o.Accent : Tone.Lighter(o.Accent, 0.35f), false, new(x - r * 0.15f, b), new(x + r * 0.15f, b), new(x + r * 0.03f * (i - 2), b + r * heights[i]));
        }
        crown.Draw(ink);
        ink.Line(new(-r * 0.02f, y + r * 1.05f), new(-r * 0.02f, y + r * 2.4f), r * 0.05f, new Color(255, 255, 255, 170));
        // The circlet comes after the crown so that it lies across the feet of the shards.
        ink.Ring(new(0, y + r * 0.05f), r * 0.78f, r * 0.86f, 40, 140, o.Accent);
    }

    protected override void DrawWeapon(Ink ink, Outfit o)
    {
        NewSketch(o).Limb(new(0, -0.32f), new(0, 0.44f), 0.022f, 0.018f, o.Wood).Draw(ink);
        // The shards are placed around this point, 0.04 above the staff's end. The centre shard
        // reaches 0.06 below it, to 0.42, and so overlaps the wood that ends at 0.44.
        var top = new Vector2(0, 0.48f);
        ink.SoftEllipse(top, 0.12f, 0.14f, Tone.Alpha(o.Glow, 0.55f));
        var shard = new Sketch { Outline = o.Outline, Width = Line(o) };
        shard.Poly(o.Accent, false, top + new Vector2(-0.055f, -0.01f), top + new Vector2(-0.02f, -0.05f), top + new Vector2(-0.01f, 0.07f), top + new Vector2(-0.06f, 0.06f));
        shard.Poly(o.Accent, false, top + new Vector2(0.055f, -0.01f), top + new Vector2(0.02f, -0.05f), top + new Vector2(0.01f, 0.07f), top + new Vector2(0.06f, 0.06f));
        // Added after the side shards, whose inner corners it overlaps, so that the lighter piece
        // stands in front.
        shard.Poly(Tone.Lighter(o.Accent, 0.45f), false, top + new Vector2(0, 0.12f), top + new Vector2(0.032f, 0.0f), top + new Vector2(0, -0.06f), top + new Vector2(-0.032f, 0.0f));
        shard.Draw(ink);
        ink.Line(top + new Vector2(-0.008f, 0.08f), top + new Vector2(-0.012f, -0.02f), 0.008f, new Color(255, 255, 255, 200));
        // The wrap spans the origin, marking the stretch of staff around the grip.
        ink.Line(new(0, -0.04f), new(0, 0.05f), 0.028f, o.Accent);
    }
}
