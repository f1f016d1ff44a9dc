using System.Runtime.CompilerServices;
using Raylib_cs;

namespace Rallimor.Desktop.Rendering;

/// <summary>
/// A font's glyphs grown into their outline: each glyph's cover spread <c>radius</c> texels all round (a disc,
/// its rim smoothed over a texel), packed into an atlas of its own with room for the spread. An outlined text is
/// then one pass of these under one pass of the glyphs, where it was the glyphs drawn eight times round a circle.
/// </summary>
public static unsafe class GlyphOutlines
{
    // Farther than any texel of a cell, and small enough that the squares added to it stay exact.
    private const double Far = 1e12;

    /// <summary>The room left round each outline glyph in its atlas: its spread and a texel or two for filtering.</summary>
    public static int Margin(float radius) => (int)MathF.Ceiling(radius) + 2;

    /// <summary>The outline atlas (white, coverage in alpha, with its mipmaps) and each glyph's rectangle in it
    /// (free with <c>MemFree</c>), of the glyphs at <paramref name="recs"/> in <paramref name="atlas"/>.</summary>
    public static GlyphImage Build(GlyphImage atlas, Rectangle* recs, int count, float radius, out Rectangle* outlineRecs)
    {
        int margin = Margin(radius);
        outlineRecs = (Rectangle*)Raylib.MemAlloc((uint)(count * sizeof(Rectangle)));
        int width = atlas.Width, x = 0, y = 0, shelf = 0;
        for (int i = 0; i < count; i++)
        {
            int w = (int)recs[i].Width + 2 * margin, h = (int)recs[i].Height + 2 * margin;
            if (x + w > width) { x = 0; y += shelf; shelf = 0; }
            outlineRecs[i] = new Rectangle(x + margin, y + margin, recs[i].Width, recs[i].Height);
            x += w;
            shelf = Math.Max(shelf, h);
        }
        var outline = GlyphImage.Allocate(width, Math.Max(1, y + shelf));
        var top = outline.Whole;
        for (int i = 0; i < top.Length; i += GlyphImage.Channels) top[i] = 255;
        for (int i = 0; i < count; i++)
            Spread(atlas.Top, atlas.Width, recs[i], top, width, outlineRecs[i], margin, radius);
        outline.FillMipmaps();
        return outline;
    }

    // One glyph's outline: the distance of each texel of its cell to the nearest texel the glyph covers at least
    // half, turned into cover that is full within the radius and fades over the next texel.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Spread(ReadOnlySpan<byte> atlas, int atlasWidth, Rectangle from, Span<byte> to, int toWidth, Rectangle at, int margin, float radius)
    {
        int gw = (int)from.Width, gh = (int)from.Height, w = gw + 2 * margin, h = gh + 2 * margin;
        if (gw <= 0 || gh <= 0) return;
        var distance = new double[w * h];
        for (int v = 0; v < h; v++)
            for (int u = 0; u < w; u++)
            {
                int gx = u - margin, gy = v - margin;
                bool covered = gx >= 0 && gy >= 0 && gx < gw && gy < gh
                    && atlas[(((int)from.Y + gy) * atlasWidth + (int)from.X + gx) * GlyphImage.Channels + 1] >= 128;
                distance[v * w + u] = covered ? 0 : Far;
            }
        int longest = Math.Max(w, h);
        var line = new double[longest];
        var result = new double[longest];
        var hull = new int[longest];
        var bounds = new double[longest + 1];
        for (int u = 0; u < w; u++)
        {
            for (int v = 0; v < h; v++) line[v] = distance[v * w + u];
            Squared(line, h, result, hull, bounds);
            for (int v = 0; v < h; v++) distance[v * w + u] = result[v];
        }
        for (int v = 0; v < h; v++)
        {
            distance.AsSpan(v * w, w).CopyTo(line);
            Squared(line, w, result, hull, bounds);
            for (int u = 0; u < w; u++)
            {
                float cover = Math.Clamp(radius + 0.5f - (float)Math.Sqrt(result[u]), 0f, 1f);
                int gx = u - margin, gy = v - margin;
                byte own = gx >= 0 && gy >= 0 && gx < gw && gy < gh ? atlas[(((int)from.Y + gy) * atlasWidth + (int)from.X + gx) * GlyphImage.Channels + 1] : (byte)0;
                to[(((int)at.Y - margin + v) * toWidth + (int)at.X - margin + u) * GlyphImage.Channels + 1] = Math.Max(own, (byte)(cover * 255f + 0.5f));
            }
        }
    }

    // The squared distance transform of one line (the lower envelope of parabolas rooted at each sample).
    private static void Squared(double[] f, int n, double[] d, int[] v, double[] z)
    {
        int k = 0;
        v[0] = 0;
        z[0] = -Far;
        z[1] = Far;
        for (int q = 1; q < n; q++)
        {
            double s = (f[q] + q * q - (f[v[k]] + v[k] * v[k])) / (2.0 * (q - v[k]));
            while (s <= z[k])
            {
                k--;
                s = (f[q] + q * q - (f[v[k]] + v[k] * v[k])) / (2.0 * (q - v[k]));
            }
            k++;
            v[k] = q;
            z[k] = s;
            z[k + 1] = Far;
        }
        k = 0;
        for (int q = 0; q < n; q++)
        {
            while (z[k + 1] < q) k++;
            double dq = q - v[k];
            d[q] = dq * dq + f[v[k]];
        }
    }
}
