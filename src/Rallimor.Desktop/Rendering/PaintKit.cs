using System.Numerics;
using Raylib_cs;

namespace Rallimor.Desktop.Rendering;

/// <summary>
/// Drawing helpers for painters, in the sprite's local units: (0, 0) is its centre, the unit box spans
/// -0.5..0.5 on each axis, y up. Everything turns, mirrors and scales with the sprite and takes its tint.
/// </summary>
public static class PaintKit
{
    public static Color Tint(in SpriteDraw d, Color c) => RaylibColors.Tinted(c, d.Tint);

    /// <summary>An axis-aligned (in local units) rectangle centred at (cx, cy).</summary>
    public static void Rect(in SpriteDraw d, float cx, float cy, float w, float h, Color c)
    {
        var size = new Vector2(w * MathF.Abs(d.Scale.X), h * MathF.Abs(d.Scale.Y)) * d.PixelsPerUnit;
        var centre = d.Local(cx, cy);
        Raylib.DrawRectanglePro(new Rectangle(centre.X, centre.Y, size.X, size.Y), size / 2, -d.Rotation, Tint(d, c));
    }

    /// <summary>A disc; its radius follows the mean of the two scales.</summary>
    public static void Disc(in SpriteDraw d, float cx, float cy, float r, Color c)
        => Raylib.DrawCircleV(d.Local(cx, cy), r * Mean(d), Tint(d, c));

    /// <summary>An ellipse of radii (rx, ry) in local units, made of a fan of triangles.</summary>
    public static void Ellipse(in SpriteDraw d, float cx, float cy, float rx, float ry, Color c, int segments = 40)
    {
        var centre = d.Local(cx, cy);
        var tinted = Tint(d, c);
        var previous = d.Local(cx + rx, cy);
        for (int i = 1; i <= segments; i++)
        {
            float a = i * MathF.Tau / segments;
            var next = d.Local(cx + rx * MathF.Cos(a), cy + ry * MathF.Sin(a));
            Triangle(centre, previous, next, tinted);
            previous = next;
        }
    }

    /// <summary>A ring between two radii (local units, mean scale).</summary>
    public static void Ring(in SpriteDraw d, float cx, float cy, float inner, float outer, Color c)
        => Raylib.DrawRing(d.Local(cx, cy), inner * Mean(d), outer * Mean(d), 0, 360, 48, Tint(d, c));

    /// <summary>A filled convex polygon from local points, in any winding.</summary>
    public static void Polygon(in SpriteDraw d, ReadOnlySpan<Vector2> points, Color c)
    {
        var tinted = Tint(d, c);
        var first = d.Local(points[0].X, points[0].Y);
        for (int i = 1; i + 1 < points.Length; i++)
            Triangle(first, d.Local(points[i].X, points[i].Y), d.Local(points[i + 1].X, points[i + 1].Y), tinted);
    }

    /// <summary>A thick line between two local points; thickness in local units (mean scale).</summary>
    public static void Line(in SpriteDraw d, float x0, float y0, float x1, float y1, float thick, Color c)
        => Raylib.DrawLineEx(d.Local(x0, y0), d.Local(x1, y1), thick * Mean(d), Tint(d, c));

    /// <summary>
    /// A quad between four local points whose colours blend across it (a fading edge, a glow band). Drawn with
    /// the shapes texture, so it batches with the baked sprites.
    /// </summary>
    public static void GradientQuad(in SpriteDraw d, Vector2 a, Vector2 b, Vector2 c, Vector2 e, Color ca, Color cb, Color cc, Color ce)
    {
        var texture = Raylib.GetShapesTexture();
        var white = Raylib.GetShapesTextureRectangle();
        float u = (white.X + white.Width / 2) / Math.Max(1, texture.Width), v = (white.Y + white.Height / 2) / Math.Max(1, texture.Height);
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        QuadVertex(d, a, Tint(d, ca), u, v);
        QuadVertex(d, b, Tint(d, cb), u, v);
        QuadVertex(d, c, Tint(d, cc), u, v);
        QuadVertex(d, e, Tint(d, ce), u, v);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void QuadVertex(in SpriteDraw d, Vector2 local, Color c, float u, float v)
    {
        var p = d.Local(local.X, local.Y);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    /// <summary>A triangle in canvas pixels, in either winding (raylib wants one).</summary>
    public static void Triangle(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        float cross = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        if (cross < 0) Raylib.DrawTriangle(a, b, c, color);
        else Raylib.DrawTriangle(a, c, b, color);
    }

    /// <summary>Pixels per local unit, averaged over the two axes.</summary>
    public static float Mean(in SpriteDraw d) => (MathF.Abs(d.Scale.X) + MathF.Abs(d.Scale.Y)) * 0.5f * d.PixelsPerUnit;

    /// <summary>The sprite's box in canvas pixels, ignoring rotation (for interface art).</summary>
    public static Rectangle Box(in SpriteDraw d)
    {
        var size = d.PixelSize;
        return new Rectangle(d.Center.X - size.X / 2, d.Center.Y - size.Y / 2, size.X, size.Y);
    }

    public static Rectangle Inset(Rectangle r, float by) => new(r.X + by, r.Y + by, MathF.Max(0, r.Width - 2 * by), MathF.Max(0, r.Height - 2 * by));

    /// <summary>A rounded rectangle whose corner radius is given in pixels.</summary>
    public static void Rounded(Rectangle r, float radius, Color c)
    {
        float shorter = MathF.Min(r.Width, r.Height);
        if (shorter <= 0) return;
        Raylib.DrawRectangleRounded(r, Math.Clamp(2 * radius / shorter, 0f, 1f), 8, c);
    }
}
