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
        for (int i = 0; i < rgba.Length; i += 4)
        {
            int a = rgba[i + 3];
            if (a == 0) { rgba[i] = rgba[i + 1] = rgba[i + 2] = 0; continue; }
            if (a == 255) continue;
            for (int c = 0; c < 3; c++) rgba[i + c] = (byte)Math.Min(255, (rgba[i + c] * 255 + a / 2) / a);
        }
        var filled = new bool[width * height];
        for (int p = 0; p < filled.Length; p++) filled[p] = rgba[p * 4 + 3] != 0;
        var next = new bool[filled.Length];
        for (int pass = 0; pass < BleedPasses; pass++)
        {
            Array.Copy(filled, next, filled.Length);
            for (int y = 0; y < height; y++)
                for (int x = 0; x < width; x++)
                {
                    int p = y * width + x;
                    if (filled[p]) continue;
                    int source = FilledNeighbour(filled, width, height, x, y);
                    if (source < 0) continue;
                    rgba[p * 4] = rgba[source * 4];
                    rgba[p * 4 + 1] = rgba[source * 4 + 1];
                    rgba[p * 4 + 2] = rgba[source * 4 + 2];
                    next[p] = true;
                }
            (filled, next) = (next, filled);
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
