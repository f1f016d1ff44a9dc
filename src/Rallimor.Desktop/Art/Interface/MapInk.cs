/*
 * Draws the map's coastlines, landmarks and markers through an ink whose origin is the picture's
 * centre. Each method takes positions in map coordinates, converts them with At and scales its
 * sizes with Len. Since Len uses the width alone, a symbol keeps its proportions when the
 * picture's shape changes, while positions stretch with both sides. Nothing is stored between
 * calls, so the caller's order decides what lies on top.
 */
using System.Collections.Immutable;
using System.Numerics;
using Raylib_cs;

namespace Rallimor.Desktop.Art;

/// <summary>Draws on the map in its own 0..1 square (x east, y north), whatever the picture's size.</summary>
public readonly struct MapInk(Ink ink, Vector2 size)
{
    /// <summary>A map point in the picture's world units.</summary>
    public Vector2 At(Vector2 p) => new((p.X - 0.5f) * size.X, (p.Y - 0.5f) * size.Y);
    /// <summary>A length along the map's width in world units.</summary>
    public float Len(float mapWidths) => mapWidths * size.X;

    /// <summary>
    /// The array holds longitude and latitude in turn. The outline closes itself, so the first
    /// point need not be repeated at the end.
    /// </summary>
    public void Island(ImmutableArray<float> lonLat, Color land, Color coast)
    {
        var pts = new Vector2[lonLat.Length / 2];
        for (int i = 0; i < pts.Length; i++) pts[i] = At(MapPicture.Project(lonLat[2 * i], lonLat[2 * i + 1]));
        float w = Len(0.006f);
        // Wide strokes go under narrow ones. The land hides the inner half of this band, leaving
        // 2.5 w of shallows offshore; the sand and the coast line are then laid over the land's
        // edge.
        for (int i = 0; i < pts.Length; i++) ink.Line(pts[i], pts[(i + 1) % pts.Length], w * 5f, Tone.Hex(0xA8D0DE));
        ink.Shape(pts, land);
        for (int i = 0; i < pts.Length; i++) ink.Line(pts[i], pts[(i + 1) % pts.Length], w * 2.2f, Tone.Hex(0xD4C08E));
        for (int i = 0; i < pts.Length; i++) ink.Line(pts[i], pts[(i + 1) % pts.Length], w, coast);
    }

    /// <summary>
    /// The point is where the two crests meet, so the whole wave is twice the given width.
    /// </summary>
    public void Wave(Vector2 p, float width, Color color)
    {
        var c = At(p);
        float w = Len(width);
        ink.Curve(c - new Vector2(w, 0), c + new Vector2(-w / 2, w * 0.5f), c, Len(0.004f), Len(0.004f), color);
        ink.Curve(c, c + new Vector2(w / 2, w * 0.5f), c + new Vector2(w, 0), Len(0.004f), Len(0.004f), color);
    }

    public void Hill(Vector2 p, float width, Color color)
    {
        var c = At(p);
        float w = Len(width);
        ink.Ring(c - new Vector2(0, w * 0.3f), w * 0.55f, w * 0.7f, 20, 160, color);
        ink.Ring(c + new Vector2(w * 0.6f, -w * 0.45f), w * 0.35f, w * 0.46f, 20, 160, color);
    }

    public void Peak(Vector2 p, float width)
    {
        var c = At(p);
        float w = Len(width);
        new Sketch { Outline = Tone.Hex(0x4A3424), Width = Len(0.004f) }
            .Poly(Tone.Hex(0x9A8A7A), false, c + new Vector2(-w, -w * 0.5f), c + new Vector2(w, -w * 0.5f), c + new Vector2(0, w)).Draw(ink);
        // The snow is drawn last to lie on the rock. At its lower edge the mountain is about 0.45
        // w wide to each side, so the cap's 0.38 w stays within the slopes.
        ink.Triangle(c + new Vector2(-w * 0.38f, w * 0.33f), c + new Vector2(w * 0.38f, w * 0.33f), c + new Vector2(0, w), Color.White);
    }

    /// <summary>
    /// The point is the top of the trunk, not its foot. The crown is added after the trunk and
    /// hides its upper 0.4 w, and the shared sketch gives both one outline.
    /// </summary>
    public void Tree(Vector2 p, float width)
    {
        var c = At(p);
        float w = Len(width);
        new Sketch { Outline = Tone.Hex(0x24361E), Width = Len(0.003f) }
            .Limb(c - new Vector2(0, w), c, w * 0.35f, w * 0.3f, Tone.Hex(0x6A4A2A))
            .Circle(c + new Vector2(0, w * 0.4f), w * 0.8f, Tone.Hex(0x4E8A3E)).Draw(ink);
    }

    public void River(Vector2 mouth, Vector2 bend, Vector2 source, Color color)
        => ink.Curve(At(mouth), At(bend), At(source), Len(0.008f), Len(0.003f), color);

    public void Dotted(Vector2 a, Vector2 bend, Vector2 b, Color color)
    {
        const int steps = 14;
        for (int i = 0; i < steps; i++)
        {
            // Sampling at half steps keeps the dots off both ends: t runs from about 0.036 to
            // 0.964 along the quadratic curve.
            float t = (i + 0.5f) / steps, u = 1 - t;
            var p = a * (u * u) + bend * (2 * u * t) + b * (t * t);
            ink.Circle(At(p), Len(0.006f), color);
        }
    }

    public void Pin(Vector2 p, Color color)
    {
        var c = At(p);
        float r = Len(0.022f);
        // The shadow comes first so the pin covers it. The outlined pin reaches 1.25 r and the
        // shadow 1.6 r sideways but only 1.1 r down, so it shows at the sides.
        ink.SoftEllipse(c - new Vector2(0, r * 0.2f), r * 1.6f, r * 0.9f, new Color(0, 0, 0, 90));
        new Sketch { Outline = Tone.Hex(0x3A1410), Width = r * 0.25f }.Circle(c, r, color).Draw(ink);
        ink.Circle(c, r * 0.4f, Tone.Hex(0xFFF0D0));
    }

    public void Compass(Vector2 p, float radius)
    {
        var c = At(p);
        float r = Len(radius);
        var line = Tone.Hex(0x3A2414);
        new Sketch { Outline = line, Width = r * 0.05f }.Circle(c, r * 0.75f, Tone.Hex(0xF0E2B8), false).Draw(ink);
        var sk = new Sketch { Outline = line, Width = r * 0.04f };
        for (int i = 0; i < 4; i++)
        {
            // Starts at 90 degrees, so the first needle, the red one, points north; the rest
            // follow in quarter turns.
            float a = i * MathF.PI / 2 + MathF.PI / 2;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
            var n = new Vector2(-d.Y, d.X);
            sk.Poly(i == 0 ? Tone.Hex(0xC83A2A) : Tone.Hex(0x6A4A2A), false, c + d * r, c + n * r * 0.18f, c - n * r * 0.18f);
        }
        // The four needles share a sketch, so one outline runs round the whole cross with no ink
        // lines where they meet.
        sk.Draw(ink);
        ink.Circle(c, r * 0.1f, Tone.Hex(0xE8B84A));
    }
}
