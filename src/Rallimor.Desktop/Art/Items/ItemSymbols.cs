/*
 * Looks up an item kind in one fixed table that pairs its badge colour with the method that draws
 * its symbol. Callers can ask Has first, then take BadgeColor for the ground and hand that colour
 * to Draw, which derives the outline from it and runs the symbol. The symbol methods share one
 * space, with the origin at the badge's centre and y upwards, and lay later shapes over earlier
 * ones. Small helpers supply what several symbols need: Pen the outlined sketch, Figure, Arrow and
 * Curl the repeated parts.
 */
using System.Collections.Frozen;
using System.Numerics;
using Rallimor.Shared;
using Raylib_cs;

namespace Rallimor.Desktop.Art;

/// <summary>The picture of every item kind: the colour of its badge and the white symbol drawn inside it (radius
/// about 0.4). A kind missing here has no icon at all rather than another kind's.</summary>
public static class ItemSymbols
{
    private static readonly Color White = Tone.Hex(0xFFF8EC);
    /// <summary>
    /// The outline width in symbol units. It shares its name with the Ink type: where a type is
    /// expected the name still means the type, but in an expression in this class it is this
    /// number.
    /// </summary>
    private const float Ink = 0.024f;

    private delegate void Symbol(Ink ink, Color line);

    /// <summary>
    /// The lambdas bind a variant's extra argument, so one method can serve two kinds through the
    /// same delegate. A new enum value compiles without an entry here and then throws when looked
    /// up, while a key written twice would silently keep the later entry.
    /// </summary>
    private static readonly FrozenDictionary<ItemType, (Color Badge, Symbol Symbol)> Pictures =
        new Dictionary<ItemType, (Color, Symbol)>
        {
            [ItemType.magic] = (Tone.Hex(0x8A4FD8), Magic),
            [ItemType.strength] = (Tone.Hex(0xD8452E), Strength),
            [ItemType.speed] = (Tone.Hex(0x3AA84A), Speed),
            [ItemType.giant] = (Tone.Hex(0xE8852A), (ink, line) => Resize(ink, line, grow: true)),
            [ItemType.spin] = (Tone.Hex(0x2F7FD8), (ink, line) => SpunBall(ink, line, topSpin: true)),
            [ItemType.slice] = (Tone.Hex(0x1FA3A0), (ink, line) => SpunBall(ink, line, topSpin: false)),
            [ItemType.shield] = (Tone.Hex(0x5A78A8), Shield),
            [ItemType.slow] = (Tone.Hex(0x6A9AB8), Hourglass),
            [ItemType.bomb25] = (Tone.Hex(0x8A5A3A), (ink, line) => Bomb(ink, line, 90f)),
            [ItemType.bomb50] = (Tone.Hex(0xA8402A), (ink, line) => Bomb(ink, line, 180f)),
            [ItemType.life] = (Tone.Hex(0xE0406A), Heart),
            [ItemType.mini] = (Tone.Hex(0xC87AD8), (ink, line) => Resize(ink, line, grow: false)),
            [ItemType.random] = (Tone.Hex(0x4A4A6A), Question),
            [ItemType.pointDouble] = (Tone.Hex(0xE8B030), TimesTwo),
        }.ToFrozenDictionary();

    public static bool Has(ItemType type) => Pictures.ContainsKey(type);

    public static Color BadgeColor(ItemType type) => Picture(type).Badge;

    /// <summary>
    /// Only the outline follows the badge passed in; the fills are fixed in each symbol.
    /// </summary>
    public static void Draw(Ink ink, ItemType type, Color badge) => Picture(type).Symbol(ink, Tone.OutlineOf(badge));

    /// <summary>
    /// Throws for a kind without an entry, so ask Has first where the kind may be missing.
    /// </summary>
    private static (Color Badge, Symbol Symbol) Picture(ItemType type)
        => Pictures.TryGetValue(type, out var picture) ? picture : throw new KeyNotFoundException($"Item kind {type} has no picture.");

    private static Sketch Pen(Color line) => new() { Outline = line, Width = Ink };

    private static void Magic(Ink ink, Color line)
    {
        Pen(line).Star(new(0, 0.01f), 0.27f, 0.11f, 5, White).Draw(ink);
        ink.Star(new(0.2f, 0.2f), 0.07f, 0.02f, 4, Tone.Hex(0xFFE680), 0);
        ink.Star(new(-0.22f, -0.16f), 0.06f, 0.018f, 4, Tone.Hex(0xFFE680), 0);
        // Shares the white star's centre and number of points at under half its size, which leaves
        // a white border round it.
        ink.Star(new(0, 0.01f), 0.12f, 0.05f, 5, Tone.Hex(0xFFE680));
    }

    private static void Strength(Ink ink, Color line)
    {
        Pen(line).Limb(new(-0.2f, -0.14f), new(0.06f, -0.12f), 0.13f, 0.12f, White)
         .Limb(new(0.06f, -0.12f), new(0.1f, 0.12f), 0.12f, 0.1f, White)
         .Circle(new(0.1f, 0.17f), 0.085f, White)
         .Ellipse(new(-0.06f, -0.06f), 0.11f, 0.08f, White, 10).Draw(ink);
        // Finger lines across the fist, drawn after the sketch or its white fill would hide them.
        ink.Line(new(0.05f, 0.19f), new(0.15f, 0.19f), 0.012f, line);
        ink.Line(new(0.05f, 0.15f), new(0.15f, 0.15f), 0.012f, line);
    }

    private static void Speed(Ink ink, Color line)
    {
        Pen(line).Poly(White, false, new(-0.1f, 0.2f), new(0.06f, 0.2f), new(0.06f, -0.04f), new(0.2f, -0.1f), new(0.2f, -0.17f), new(-0.1f, -0.17f)).Draw(ink);
        Pen(line).Poly(Tone.Hex(0xFFE680), false, new(-0.1f, 0.14f), new(-0.3f, 0.26f), new(-0.24f, 0.12f), new(-0.32f, 0.06f), new(-0.1f, 0.04f)).Draw(ink);
        // Three streaks, each 0.06 lower and 0.02 shorter than the one before; they end at x
        // -0.16, short of the white shape's left edge at -0.1.
        for (int i = 0; i < 3; i++) ink.Line(new(-0.34f + i * 0.02f, -0.04f - i * 0.06f), new(-0.16f, -0.04f - i * 0.06f), 0.025f, White);
    }

    // A figure with four arrows pointing out (growing) or in (shrinking).
    private static void Resize(Ink ink, Color line, bool grow)
    {
        Figure(ink, line, grow ? 1f : 0.6f);
        for (int i = 0; i < 4; i++)
        {
            // The diagonals at 45, 135, 225 and 315 degrees. The arrows lie between 0.2 and 0.32
            // from the centre, which leaves the middle to the figure.
            float a = MathF.PI / 4 + i * MathF.PI / 2;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
            Arrow(ink, line, d * 0.2f, d * 0.32f, grow);
        }
    }

    private static void SpunBall(Ink ink, Color line, bool topSpin)
    {
        Pen(line).Circle(Vector2.Zero, 0.13f, Tone.Hex(0xF2F2E8)).Draw(ink);
        ink.Ring(Vector2.Zero, 0.1f, 0.115f, 200, 330, Tone.Hex(0xC8C8BA));
        if (topSpin)
        {
            // The same arrow twice, half a turn apart: 120 - 180 = -60 and 330 - 180 = 150.
            Curl(ink, line, 120, 330);
            Curl(ink, line, -60, 150);
        }
        else
        {
            // The slanting stripe comes after the ball, so it crosses in front of it.
            Pen(line).Poly(Tone.Hex(0xFFE680), false, new(-0.3f, 0.26f), new(-0.24f, 0.3f), new(0.3f, -0.24f), new(0.24f, -0.3f)).Draw(ink);
            Curl(ink, line, 200, 320);
        }
    }

    private static void Shield(Ink ink, Color line)
    {
        Pen(line).Poly(White, true, new(-0.2f, 0.22f), new(0.2f, 0.22f), new(0.2f, 0.02f), new(0.1f, -0.17f), new(0, -0.26f), new(-0.1f, -0.17f), new(-0.2f, 0.02f)).Draw(ink);
        // The cross has the shield badge's own colour from the table, so it looks cut out of the
        // white; change the two together.
        ink.Line(new(0, 0.18f), new(0, -0.2f), 0.04f, Tone.Hex(0x5A78A8));
        ink.Line(new(-0.16f, 0.06f), new(0.16f, 0.06f), 0.04f, Tone.Hex(0x5A78A8));
    }

    private static void Hourglass(Ink ink, Color line)
    {
        Pen(line).Poly(White, false, new(-0.16f, 0.25f), new(0.16f, 0.25f), new(0.03f, 0.0f), new(0.16f, -0.25f), new(-0.16f, -0.25f), new(-0.03f, 0.0f)).Draw(ink);
        ink.Triangle(new(-0.09f, -0.22f), new(0.09f, -0.22f), new(0, -0.08f), Tone.Hex(0xE8C070));
        ink.Triangle(new(-0.07f, 0.16f), new(0.07f, 0.16f), new(0, 0.05f), Tone.Hex(0xE8C070));
        // The end plates come last and hide the glass's flat ends at y 0.25 and -0.25.
        ink.Line(new(-0.2f, 0.27f), new(0.2f, 0.27f), 0.045f, Tone.Hex(0x8A5A3A));
        ink.Line(new(-0.2f, -0.27f), new(0.2f, -0.27f), 0.045f, Tone.Hex(0x8A5A3A));
    }

    private static void Heart(Ink ink, Color line)
    {
        Pen(line).Circle(new(-0.1f, 0.07f), 0.14f, White).Circle(new(0.1f, 0.07f), 0.14f, White)
         .Poly(White, false, new(-0.23f, 0.02f), new(0.23f, 0.02f), new(0, -0.26f)).Draw(ink);
        // This cross also repeats its badge's colour, here the one listed for life.
        ink.Line(new(0, 0.13f), new(0, -0.07f), 0.06f, Tone.Hex(0xE0406A));
        ink.Line(new(-0.1f, 0.03f), new(0.1f, 0.03f), 0.06f, Tone.Hex(0xE0406A));
    }

    private static void Question(Ink ink, Color line)
    {
        // The ring is left open from 200 to 300 degrees, at the lower left. Its end at -60 degrees
        // is near (0.06, 0), where the first limb takes over and leads to the stem.
        Pen(line).Ring(new(0, 0.1f), 0.07f, 0.16f, -60, 200, White)
         .Limb(new(0.09f, -0.01f), new(0, -0.07f), 0.09f, 0.09f, White)
         .Limb(new(0, -0.07f), new(0, -0.1f), 0.09f, 0.09f, White)
         .Circle(new(0, -0.24f), 0.055f, White).Draw(ink);
    }

    private static void TimesTwo(Ink ink, Color line)
    {
        Pen(line).Limb(new(-0.28f, 0.12f), new(-0.08f, -0.12f), 0.06f, 0.06f, White)
         .Limb(new(-0.28f, -0.12f), new(-0.08f, 0.12f), 0.06f, 0.06f, White)
         .Ring(new(0.13f, 0.09f), 0.06f, 0.12f, -30, 180, White)
         .Limb(new(0.22f, 0.04f), new(0.02f, -0.17f), 0.06f, 0.06f, White)
         .Limb(new(0.02f, -0.17f), new(0.26f, -0.17f), 0.06f, 0.06f, White).Draw(ink);
    }

    /// <summary>
    /// Scales the body but not the outline, so the small figure's lines are as heavy as the large
    /// one's.
    /// </summary>
    private static void Figure(Ink ink, Color line, float size)
    {
        new Sketch { Outline = line, Width = Ink }
            .Circle(new(0, 0.09f * size), 0.07f * size, White)
            .Limb(new(0, 0.0f), new(0, -0.14f * size), 0.12f * size, 0.09f * size, White).Draw(ink);
    }

    private static void Arrow(Ink ink, Color line, Vector2 from, Vector2 to, bool outward)
    {
        // Swapped before the direction is worked out, so the head always sits at the new end. The
        // ends must differ, as normalising a zero vector gives NaN.
        if (!outward) (from, to) = (to, from);
        var d = Vector2.Normalize(to - from);
        var n = new Vector2(-d.Y, d.X);
        // The shaft stops 0.04 short, under the head, whose tip reaches 0.02 past the end.
        // Pointing outwards from 0.2 to 0.32, the shaft ends at 0.28 and the head spans 0.25 to
        // 0.34.
        new Sketch { Outline = line, Width = Ink * 0.8f }
            .Limb(from, to - d * 0.04f, 0.035f, 0.035f, Tone.Hex(0xFFE680))
            .Poly(Tone.Hex(0xFFE680), false, to + d * 0.02f, to - d * 0.07f + n * 0.055f, to - d * 0.07f - n * 0.055f).Draw(ink);
    }

    // A curved arrow around the ball from a0 to a1 degrees, its head at a1.
    private static void Curl(Ink ink, Color line, float a0, float a1)
    {
        const float r = 0.24f;
        // Stops 8 degrees early, about 0.034 along the arc, so the blunt end lies under the head,
        // which reaches 0.05 back.
        new Sketch { Outline = line, Width = Ink * 0.8f }.Ring(Vector2.Zero, r - 0.025f, r + 0.025f, a0, a1 - 8, White).Draw(ink);
        float a = a1 * MathF.PI / 180f;
        var at = new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        // Points the way angles grow, so a1 must be the larger angle for the head to lead the arc.
        var tangent = new Vector2(-MathF.Sin(a), MathF.Cos(a));
        var n = Vector2.Normalize(at);
        new Sketch { Outline = line, Width = Ink * 0.8f }
            .Poly(White, false, at + tangent * 0.05f, at - tangent * 0.05f + n * 0.07f, at - tangent * 0.05f - n * 0.07f).Draw(ink);
    }

    /// <summary>
    /// The share is in degrees of a full turn, not a fraction: 90 fills a quarter of the dial and
    /// 180 a half.
    /// </summary>
    private static void Bomb(Ink ink, Color line, float share)
    {
        var c = new Vector2(-0.03f, -0.05f);
        new Sketch { Outline = line, Width = Ink }
            .Circle(c, 0.2f, Tone.Hex(0x2E2A36))
            .Limb(c + new Vector2(0.1f, 0.15f), c + new Vector2(0.16f, 0.21f), 0.09f, 0.09f, Tone.Hex(0x4A4656)).Draw(ink);
        ink.Curve(c + new Vector2(0.16f, 0.22f), c + new Vector2(0.24f, 0.34f), c + new Vector2(0.3f, 0.28f), 0.022f, 0.018f, Tone.Hex(0xE8D0A0));
        ink.Star(c + new Vector2(0.31f, 0.29f), 0.07f, 0.025f, 6, Tone.Hex(0xFFD040));
        // Ends at 90 degrees, the top, and so fills clockwise from there: a share of 90 covers 0
        // to 90, and 180 covers -90 to 90.
        ink.Sector(c, 0.13f, 90 - share, 90, new Color(255, 210, 80, 235));
        // Overlaps the sector's rim (0.125 to 0.14 against 0.13), so its curved edge is covered.
        ink.Ring(c, 0.125f, 0.14f, 0, 360, new Color(255, 240, 200, 200));
        ink.Ellipse(c + new Vector2(-0.08f, 0.08f), 0.05f, 0.03f, new Color(255, 255, 255, 90), 40);
    }
}
