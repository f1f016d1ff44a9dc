/*
 * Collects shapes into a list and paints them later as one layered figure. Each adding method
 * appends one mark and returns the same sketch, so calls chain, and nothing reaches the ink until
 * Draw. Draw walks the list twice, sending marks through Fill and, for shaded ones, FillInset,
 * which turn each kind into ink calls. The list is kept afterwards, so a second Draw repeats the
 * figure.
 */
using System.Numerics;
using Raylib_cs;

namespace Rallimor.Desktop.Art;

/// <summary>
/// A group of shapes drawn as one outlined piece: every shape is first drawn grown by the outline width in
/// the ink colour, then all of them in their own colours with a soft shade on the side away from the light
/// (top left). So overlapping shapes share one outline around their union.
/// </summary>
public sealed class Sketch
{
    /// <summary>
    /// Insertion order is paint order within each pass, so a later mark's fill covers an earlier
    /// one's.
    /// </summary>
    private readonly List<Mark> _marks = new();

    public Color Outline { get; set; } = Tone.Hex(0x1E1424);
    /// <summary>Outline width in world units.</summary>
    public float Width { get; set; } = 0.014f;

    public Sketch Circle(Vector2 c, float r, Color color, bool shade = true)
        => Add(new Mark(MarkKind.Ellipse, color, shade) { A = c, Rx = r, Ry = r });

    public Sketch Ellipse(Vector2 c, float rx, float ry, Color color, float degrees = 0f, bool shade = true)
        => Add(new Mark(MarkKind.Ellipse, color, shade) { A = c, Rx = rx, Ry = ry, Angle = degrees });

    /// <summary>A stroke from a to b whose width tapers from w0 to w1.</summary>
    public Sketch Limb(Vector2 a, Vector2 b, float w0, float w1, Color color, bool shade = true)
        => Add(new Mark(MarkKind.Taper, color, shade) { A = a, B = b, Rx = w0, Ry = w1 });

    public Sketch Curve(Vector2 a, Vector2 c, Vector2 b, float w0, float w1, Color color, bool shade = false)
        => Add(new Mark(MarkKind.Curve, color, shade) { A = a, B = b, C = c, Rx = w0, Ry = w1 });

    /// <summary>A convex (or centre-star-shaped) polygon.</summary>
    public Sketch Poly(Color color, bool shade, params Vector2[] points)
        => Add(new Mark(MarkKind.Poly, color, shade) { Points = points });

    /// <summary>
    /// Angles are in degrees. Rings are added unshaded, and FillInset relies on that: it has no
    /// case for them.
    /// </summary>
    public Sketch Ring(Vector2 c, float inner, float outer, float a0, float a1, Color color)
        => Add(new Mark(MarkKind.Ring, color, false) { A = c, Rx = inner, Ry = outer, Angle = a0, Angle2 = a1 });

    /// <summary>
    /// Corners alternate between outer and inner, 180 / points degrees apart: five points give ten
    /// corners at 36-degree steps.
    /// </summary>
    public Sketch Star(Vector2 c, float outer, float inner, int points, Color color, float degrees = 90f)
    {
        var pts = new Vector2[points * 2];
        for (int i = 0; i < pts.Length; i++)
        {
            float a = (degrees + i * 180f / points) * MathF.PI / 180f;
            pts[i] = c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * ((i & 1) == 0 ? outer : inner);
        }
        return Add(new Mark(MarkKind.Poly, color, false) { Points = pts });
    }

    /// <summary>Draws the outline pass, then the fills.</summary>
    public void Draw(Ink ink)
    {
        // All outlines go down before any fill, otherwise a later mark's outline would cut across
        // an earlier fill. They are whole grown shapes, not rims, so a translucent fill lets the
        // ink show through.
        foreach (var m in _marks) Fill(ink, m, Width, Outline);
        foreach (var m in _marks)
        {
            if (m.Shade)
            {
                Fill(ink, m, 0, Tone.Darker(m.Color, 0.2f));
                FillInset(ink, m, Tone.Lighter(m.Color, 0.04f));
            }
            else Fill(ink, m, 0, m.Color);
        }
    }

    private Sketch Add(Mark m) { _marks.Add(m); return this; }

    /// <summary>
    /// The growth is a distance per side, so radii take it once and full stroke widths take it
    /// twice.
    /// </summary>
    private static void Fill(Ink ink, Mark m, float grow, Color color)
    {
        switch (m.Kind)
        {
            case MarkKind.Ellipse: ink.Ellipse(m.A, m.Rx + grow, m.Ry + grow, color, m.Angle); break;
            case MarkKind.Taper: ink.Taper(m.A, m.B, m.Rx + 2 * grow, m.Ry + 2 * grow, color); break;
            case MarkKind.Curve: ink.Curve(m.A, m.C, m.B, m.Rx + 2 * grow, m.Ry + 2 * grow, color); break;
            case MarkKind.Ring: ink.Ring(m.A, MathF.Max(0, m.Rx - grow), m.Ry + grow, m.Angle - Spread(grow, m.Ry), m.Angle2 + Spread(grow, m.Ry), color); break;
            case MarkKind.Poly:
                ink.Poly(m.Points!, color);
                // A polygon is grown by stroking its edges: a line of twice the growth, centred on
                // the edge, puts half its width outside.
                if (grow > 0)
                    for (int i = 0; i < m.Points!.Length; i++)
                        ink.Line(m.Points[i], m.Points[(i + 1) % m.Points.Length], 2 * grow, color);
                break;
        }
    }

    // The lit part: the shape drawn slightly smaller and nudged towards the light, leaving a shade crescent.
    private static void FillInset(Ink ink, Mark m, Color color)
    {
        Vector2 light = new(-0.35f, 0.5f);
        switch (m.Kind)
        {
            case MarkKind.Ellipse:
                {
                    // The nudge is about 0.61 k long, less than the k taken off the radii, so a
                    // circle's inset stays inside it. For radius 0.5, k is 0.07: the shade is
                    // about 0.027 wide towards the light and 0.113 opposite.
                    float k = MathF.Min(m.Rx, m.Ry) * 0.14f;
                    ink.Ellipse(m.A + light * k, m.Rx - k, m.Ry - k, color, m.Angle);
                    break;
                }
            case MarkKind.Taper:
                {
                    // The narrower end sets k, so neither width can turn negative. A stroke that
                    // tapers to zero gets k = 0, and its lit part then covers the shade
                    // completely.
                    float k = MathF.Min(m.Rx, m.Ry) * 0.16f;
                    ink.Taper(m.A + light * k, m.B + light * k, m.Rx - 2 * k, m.Ry - 2 * k, color);
                    break;
                }
            case MarkKind.Curve:
                {
                    float k = MathF.Min(m.Rx, m.Ry) * 0.16f;
                    ink.Curve(m.A + light * k, m.C + light * k, m.B + light * k, m.Rx - 2 * k, m.Ry - 2 * k, color);
                    break;
                }
            case MarkKind.Poly:
                {
                    var pts = m.Points!;
                    Vector2 c = Vector2.Zero;
                    foreach (var p in pts) c += p;
                    c /= pts.Length;
                    float size = 0;
                    foreach (var p in pts) size = MathF.Max(size, (p - c).Length());
                    Span<Vector2> inset = stackalloc Vector2[pts.Length];
                    // Corners shrink towards their mean, then shift by a share of the farthest
                    // corner's distance, so the shade scales with the polygon.
                    for (int i = 0; i < pts.Length; i++) inset[i] = c + (pts[i] - c) * 0.9f + light * (size * 0.06f);
                    ink.Poly(inset, color);
                    break;
                }
        }
    }

    /// <summary>
    /// Turns the growth into degrees of arc at the outer radius, so a ring's ends gain an outline
    /// too: 0.014 at radius 0.5 is about 1.6 degrees.
    /// </summary>
    private static float Spread(float grow, float radius) => radius <= 0 ? 0 : grow / radius * 180f / MathF.PI;

    private enum MarkKind { Ellipse, Taper, Curve, Poly, Ring }

    private sealed class Mark(MarkKind kind, Color color, bool shade)
    {
        public MarkKind Kind { get; } = kind;
        public Color Color { get; } = color;
        public bool Shade { get; } = shade;
        public Vector2 A { get; init; }
        public Vector2 B { get; init; }
        public Vector2 C { get; init; }
        /// <summary>
        /// Rx and Ry are radii for an ellipse, inner and outer radius for a ring, and full start
        /// and end widths for a taper or curve.
        /// </summary>
        public float Rx { get; init; }
        public float Ry { get; init; }
        public float Angle { get; init; }
        public float Angle2 { get; init; }
        /// <summary>
        /// Set for polygons only. The caller's array is kept, not copied, so changing it before
        /// Draw changes the shape.
        /// </summary>
        public Vector2[]? Points { get; init; }
    }
}
