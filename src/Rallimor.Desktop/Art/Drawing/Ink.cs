using System.Numerics;
using Raylib_cs;

namespace Rallimor.Desktop.Art;

/// <summary>
/// Raylib shapes addressed in world units (x right, y up) around an origin in pixels. Drawings are authored
/// once in units and baked at whatever pixel density the texture needs.
/// </summary>
public readonly struct Ink
{
    public Ink(Vector2 origin, float pixelsPerUnit) { Origin = origin; PixelsPerUnit = pixelsPerUnit; }

    public Vector2 Origin { get; }
    public float PixelsPerUnit { get; }

    public Vector2 P(Vector2 v) => new(Origin.X + v.X * PixelsPerUnit, Origin.Y - v.Y * PixelsPerUnit);
    public Vector2 P(float x, float y) => new(Origin.X + x * PixelsPerUnit, Origin.Y - y * PixelsPerUnit);
    public float S(float units) => units * PixelsPerUnit;

    public void Circle(Vector2 c, float r, Color color)
    {
        float px = S(r);
        if (px <= 0.2f) return;
        Raylib.DrawCircleSector(P(c), px, 0, 360, Segments(px), color);
    }

    public void Ellipse(Vector2 c, float rx, float ry, Color color, float degrees = 0f)
    {
        int n = Segments(S(MathF.Max(rx, ry)));
        Span<Vector2> pts = stackalloc Vector2[n];
        float rot = degrees * MathF.PI / 180f, cr = MathF.Cos(rot), sr = MathF.Sin(rot);
        for (int i = 0; i < n; i++)
        {
            float a = i * MathF.Tau / n;
            float x = MathF.Cos(a) * rx, y = MathF.Sin(a) * ry;
            pts[i] = new Vector2(c.X + x * cr - y * sr, c.Y + x * sr + y * cr);
        }
        Poly(pts, color);
    }

    /// <summary>A polygon that is convex or star-shaped around its centroid.</summary>
    public unsafe void Poly(ReadOnlySpan<Vector2> points, Color color)
    {
        int n = points.Length;
        if (n < 3) return;
        Span<Vector2> fan = stackalloc Vector2[n + 2];
        Vector2 centre = Vector2.Zero;
        for (int i = 0; i < n; i++) centre += points[i];
        centre /= n;
        fan[0] = P(centre);
        // Raylib culls clockwise fans on screen; y flips between units and pixels, so keep unit space counter-clockwise.
        bool reverse = SignedArea(points) < 0;
        for (int i = 0; i < n; i++) fan[i + 1] = P(points[reverse ? n - 1 - i : i]);
        fan[n + 1] = fan[1];
        fixed (Vector2* p = fan) Raylib.DrawTriangleFan(p, n + 2, color);
    }

    /// <summary>Any simple polygon (a coastline, a banner), cut into triangles by clipping ears.</summary>
    public void Shape(ReadOnlySpan<Vector2> points, Color color)
    {
        int n = points.Length;
        if (n < 3) return;
        Span<int> left = n <= 512 ? stackalloc int[n] : new int[n];
        bool ccw = SignedArea(points) > 0;
        for (int i = 0; i < n; i++) left[i] = ccw ? i : n - 1 - i;
        int count = n, guard = 0;
        while (count > 3 && guard++ < n * n)
        {
            bool cut = false;
            for (int i = 0; i < count; i++)
            {
                var a = points[left[(i + count - 1) % count]];
                var b = points[left[i]];
                var c = points[left[(i + 1) % count]];
                if (Cross(a, b, c) <= 0) continue;
                bool empty = true;
                for (int j = 0; j < count && empty; j++)
                {
                    int k = left[j];
                    if (k == left[i] || k == left[(i + 1) % count] || k == left[(i + count - 1) % count]) continue;
                    empty = !Inside(points[k], a, b, c);
                }
                if (!empty) continue;
                Triangle(a, b, c, color);
                for (int j = i; j < count - 1; j++) left[j] = left[j + 1];
                count--;
                cut = true;
                break;
            }
            if (!cut) break;
        }
        if (count == 3) Triangle(points[left[0]], points[left[1]], points[left[2]], color);
    }

    private static float Cross(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);

    private static bool Inside(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
        => Cross(a, b, p) >= 0 && Cross(b, c, p) >= 0 && Cross(c, a, p) >= 0;

    public void Triangle(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        Span<Vector2> pts = stackalloc Vector2[3] { a, b, c };
        Poly(pts, color);
    }

    public void Quad(Vector2 a, Vector2 b, Vector2 c, Vector2 d, Color color)
    {
        Span<Vector2> pts = stackalloc Vector2[4] { a, b, c, d };
        Poly(pts, color);
    }

    public void Rect(float x0, float y0, float x1, float y1, Color color)
        => Quad(new(x0, y0), new(x1, y0), new(x1, y1), new(x0, y1), color);

    /// <summary>A straight stroke with round ends.</summary>
    public void Line(Vector2 a, Vector2 b, float width, Color color)
    {
        float w = S(width);
        Raylib.DrawLineEx(P(a), P(b), w, color);
        Circle(a, width / 2, color);
        Circle(b, width / 2, color);
    }

    /// <summary>A stroke tapering from <paramref name="w0"/> at a to <paramref name="w1"/> at b.</summary>
    public void Taper(Vector2 a, Vector2 b, float w0, float w1, Color color)
    {
        Vector2 d = b - a;
        float len = d.Length();
        if (len < 1e-5f) { Circle(a, MathF.Max(w0, w1) / 2, color); return; }
        Vector2 n = new Vector2(-d.Y, d.X) / len;
        Quad(a + n * (w0 / 2), b + n * (w1 / 2), b - n * (w1 / 2), a - n * (w0 / 2), color);
        Circle(a, w0 / 2, color);
        Circle(b, w1 / 2, color);
    }

    /// <summary>A quadratic curve from a through the pull of c to b, its width easing from w0 to w1.</summary>
    public void Curve(Vector2 a, Vector2 c, Vector2 b, float w0, float w1, Color color, int steps = 14)
    {
        Vector2 prev = a;
        for (int i = 1; i <= steps; i++)
        {
            float t = i / (float)steps, u = 1 - t;
            Vector2 p = a * (u * u) + c * (2 * u * t) + b * (t * t);
            float wa = w0 + (w1 - w0) * ((i - 1) / (float)steps), wb = w0 + (w1 - w0) * t;
            Taper(prev, p, wa, wb, color);
            prev = p;
        }
    }

    /// <summary>A band between two radii from angle a0 to a1 (degrees, counter-clockwise from +x).</summary>
    public void Ring(Vector2 c, float inner, float outer, float a0, float a1, Color color)
    {
        // Raylib's angles run clockwise on screen from +x; ours run counter-clockwise in y-up units.
        Raylib.DrawRing(P(c), S(inner), S(outer), -a1, -a0, Segments(S(outer)), color);
    }

    /// <summary>A pie slice from angle a0 to a1 (degrees, counter-clockwise).</summary>
    public void Sector(Vector2 c, float r, float a0, float a1, Color color)
        => Raylib.DrawCircleSector(P(c), S(r), -a1, -a0, Segments(S(r)), color);

    public void Star(Vector2 c, float outer, float inner, int points, Color color, float degrees = 90f)
    {
        Span<Vector2> pts = stackalloc Vector2[points * 2];
        for (int i = 0; i < points * 2; i++)
        {
            float a = (degrees + i * 180f / points) * MathF.PI / 180f;
            float r = (i & 1) == 0 ? outer : inner;
            pts[i] = c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }
        Poly(pts, color);
    }

    /// <summary>An ellipse fading out towards its rim: a soft shadow or a glow (the colour's alpha at its heart).</summary>
    public void SoftEllipse(Vector2 c, float rx, float ry, Color color)
    {
        int n = Segments(S(MathF.Max(rx, ry)));
        Span<float> radii = stackalloc float[] { 0f, 0.35f, 0.65f, 0.85f, 1f };
        Span<float> alphas = stackalloc float[] { 1f, 0.8f, 0.45f, 0.15f, 0f };
        Span<Vector2> inner = stackalloc Vector2[n + 1], outer = stackalloc Vector2[n + 1];
        Span<Color> ci = stackalloc Color[n + 1], co = stackalloc Color[n + 1];
        for (int ring = 0; ring + 1 < radii.Length; ring++)
        {
            var a = Tone.Alpha(color, color.A / 255f * alphas[ring]);
            var b = Tone.Alpha(color, color.A / 255f * alphas[ring + 1]);
            for (int i = 0; i <= n; i++)
            {
                float t = i * MathF.Tau / n;
                var dir = new Vector2(MathF.Cos(t) * rx, MathF.Sin(t) * ry);
                inner[i] = c + dir * radii[ring];
                outer[i] = c + dir * radii[ring + 1];
                ci[i] = a;
                co[i] = b;
            }
            Band(inner, outer, ci, co);
        }
    }

    /// <summary>
    /// A band between two rails of points, each rail point with its own colour, so that colour and alpha
    /// glide along and across the band (swooshes, light shafts, skies).
    /// </summary>
    public void Band(ReadOnlySpan<Vector2> left, ReadOnlySpan<Vector2> right, ReadOnlySpan<Color> leftColors, ReadOnlySpan<Color> rightColors)
    {
        Rlgl.Begin((int)DrawMode.Triangles);
        for (int i = 0; i + 1 < left.Length; i++)
        {
            Vertex3(P(left[i]), leftColors[i], P(right[i]), rightColors[i], P(right[i + 1]), rightColors[i + 1]);
            Vertex3(P(left[i]), leftColors[i], P(right[i + 1]), rightColors[i + 1], P(left[i + 1]), leftColors[i + 1]);
        }
        Rlgl.End();
    }

    // One triangle, wound the way raylib keeps.
    private static void Vertex3(Vector2 a, Color ca, Vector2 b, Color cb, Vector2 c, Color cc)
    {
        if ((b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X) > 0) { (b, c) = (c, b); (cb, cc) = (cc, cb); }
        Rlgl.Color4ub(ca.R, ca.G, ca.B, ca.A); Rlgl.Vertex2f(a.X, a.Y);
        Rlgl.Color4ub(cb.R, cb.G, cb.B, cb.A); Rlgl.Vertex2f(b.X, b.Y);
        Rlgl.Color4ub(cc.R, cc.G, cc.B, cc.A); Rlgl.Vertex2f(c.X, c.Y);
    }

    public static int Segments(float radiusPixels) => Math.Clamp((int)(radiusPixels * 0.9f), 20, 160);

    private static float SignedArea(ReadOnlySpan<Vector2> pts)
    {
        float a = 0;
        for (int i = 0; i < pts.Length; i++)
        {
            var p = pts[i];
            var q = pts[(i + 1) % pts.Length];
            a += p.X * q.Y - q.X * p.Y;
        }
        return a;
    }
}
