namespace Rallimor.Desktop.Rendering;

/// <summary>Pixel fixes for baked pages (RGBA bytes, row by row).</summary>
public static class AtlasPixels
{
    private const int BleedPasses = 3;

    /// <summary>
    /// Turns premultiplied colour into straight colour, then spreads the colour of covered pixels into their
    /// fully transparent neighbours (alpha stays 0), so filtered and mipmapped edges do not darken.
    /// </summary>
    public static void Straighten(Span<byte> rgba, int width, int height)
    {
        Unpremultiply(rgba);
        Bleed(rgba, width, height);
    }

    /// <summary>
    /// The part of a cell (x, y, w, h in pixels of an image <paramref name="width"/> wide) whose pixels are not
    /// fully clear, grown by <paramref name="margin"/> and kept inside the cell; (x, y, 0, 0) when all are clear.
    /// </summary>
    public static (int X, int Y, int W, int H) Covered(ReadOnlySpan<byte> rgba, int width, (int X, int Y, int W, int H) cell, int margin)
    {
        int left = int.MaxValue, right = -1, top = int.MaxValue, bottom = -1;
        for (int y = cell.Y; y < cell.Y + cell.H; y++)
        {
            var row = rgba.Slice((y * width + cell.X) * 4, cell.W * 4);
            int first = -1, last = -1;
            for (int x = 0; x < cell.W; x++)
                if (row[x * 4 + 3] != 0) { first = x; break; }
            if (first < 0) continue;
            for (int x = cell.W - 1; x >= first; x--)
                if (row[x * 4 + 3] != 0) { last = x; break; }
            left = Math.Min(left, first);
            right = Math.Max(right, last);
            top = Math.Min(top, y - cell.Y);
            bottom = y - cell.Y;
        }
        if (right < 0) return (cell.X, cell.Y, 0, 0);
        left = Math.Max(0, left - margin);
        top = Math.Max(0, top - margin);
        right = Math.Min(cell.W - 1, right + margin);
        bottom = Math.Min(cell.H - 1, bottom + margin);
        return (cell.X + left, cell.Y + top, right - left + 1, bottom - top + 1);
    }

    // Through a table of every (alpha, channel) pair, with pointers: pages hold millions of pixels.
    private static unsafe void Unpremultiply(Span<byte> rgba)
    {
        var table = new byte[256 * 256];
        for (int a = 1; a < 255; a++)
            for (int v = 0; v < 256; v++)
                table[(a << 8) | v] = (byte)Math.Min(255, (v * 255 + a / 2) / a);
        fixed (byte* start = rgba)
        fixed (byte* lookup = table)
        {
            byte* end = start + (rgba.Length & ~3);
            for (byte* px = start; px < end; px += 4)
            {
                int a = px[3];
                if (a == 255) continue;
                if (a == 0) { px[0] = px[1] = px[2] = 0; continue; }
                byte* row = lookup + (a << 8);
                px[0] = row[px[0]];
                px[1] = row[px[1]];
                px[2] = row[px[2]];
            }
        }
    }

    // Each pass colours the clear pixels next to covered ones (from the first covered neighbour left, right, up,
    // down), which then count as covered; only the edge of the covered area is visited, not the whole page.
    private static void Bleed(Span<byte> rgba, int width, int height)
    {
        int count = width * height;
        var filled = new bool[count];
        var queued = new bool[count];
        var edge = new List<int>();
        var next = new List<int>();
        FindEdge(rgba, width, height, filled, queued, edge);
        for (int pass = 0; pass < BleedPasses && edge.Count > 0; pass++)
        {
            foreach (int p in edge)
            {
                int source = FilledNeighbour(filled, width, height, p % width, p / width);
                rgba[p * 4] = rgba[source * 4];
                rgba[p * 4 + 1] = rgba[source * 4 + 1];
                rgba[p * 4 + 2] = rgba[source * 4 + 2];
            }
            foreach (int p in edge) filled[p] = true;
            next.Clear();
            foreach (int p in edge)
            {
                int x = p % width, y = p / width;
                if (x > 0) Queue(p - 1);
                if (x < width - 1) Queue(p + 1);
                if (y > 0) Queue(p - width);
                if (y < height - 1) Queue(p + width);
            }
            (edge, next) = (next, edge);
        }

        void Queue(int q)
        {
            if (filled[q] || queued[q]) return;
            queued[q] = true;
            next.Add(q);
        }
    }

    // Marks the covered pixels and lists the clear ones beside them, with pointers over the whole page.
    private static unsafe void FindEdge(Span<byte> rgba, int width, int height, bool[] filled, bool[] queued, List<int> edge)
    {
        int count = width * height;
        fixed (byte* px = rgba)
        fixed (bool* f = filled)
        {
            for (int p = 0; p < count; p++) f[p] = px[p * 4 + 3] != 0;
            for (int y = 0; y < height; y++)
            {
                bool* row = f + y * width;
                for (int x = 0; x < width; x++)
                {
                    if (row[x]) continue;
                    bool beside = (x > 0 && row[x - 1]) || (x < width - 1 && row[x + 1])
                        || (y > 0 && row[x - width]) || (y < height - 1 && row[x + width]);
                    if (!beside) continue;
                    queued[y * width + x] = true;
                    edge.Add(y * width + x);
                }
            }
        }
    }

    private static int FilledNeighbour(bool[] filled, int width, int height, int x, int y)
    {
        if (x > 0 && filled[y * width + x - 1]) return y * width + x - 1;
        if (x < width - 1 && filled[y * width + x + 1]) return y * width + x + 1;
        if (y > 0 && filled[(y - 1) * width + x]) return (y - 1) * width + x;
        if (y < height - 1 && filled[(y + 1) * width + x]) return (y + 1) * width + x;
        return -1;
    }
}
