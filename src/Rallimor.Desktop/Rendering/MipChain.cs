using System.Numerics;
using System.Runtime.CompilerServices;

namespace Rallimor.Desktop.Rendering;

/// <summary>
/// Images (RGBA, or of other whole bytes a channel) with their mipmap levels one after another, each half the
/// size of the one before (rounded down, at least one pixel) down to 1 x 1, as raylib uploads them. Each level is
/// the 2 x 2 box average of the one above, as the driver's own mipmaps are.
/// </summary>
public static class MipChain
{
    public static int Levels(int width, int height) => BitOperations.Log2((uint)Math.Max(width, height)) + 1;

    /// <summary>Bytes of a chain of <paramref name="levels"/> levels.</summary>
    public static long Bytes(int width, int height, int levels, int channels = 4)
    {
        long total = 0;
        for (int level = 0; level < levels; level++)
            total += (long)channels * Math.Max(1, width >> level) * Math.Max(1, height >> level);
        return total;
    }

    /// <summary>Fills every level after the first, which <paramref name="chain"/> must already hold.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Fill(Span<byte> chain, int width, int height, int channels = 4)
    {
        int levels = Levels(width, height);
        int offset = 0;
        for (int level = 1; level < levels; level++)
        {
            int w = Math.Max(1, width >> (level - 1)), h = Math.Max(1, height >> (level - 1));
            int nw = Math.Max(1, w >> 1), nh = Math.Max(1, h >> 1);
            var above = chain.Slice(offset, w * h * channels);
            offset += w * h * channels;
            var below = chain.Slice(offset, nw * nh * channels);
            for (int y = 0; y < nh; y++)
            {
                int y0 = Math.Min(2 * y, h - 1), y1 = Math.Min(2 * y + 1, h - 1);
                for (int x = 0; x < nw; x++)
                {
                    int x0 = Math.Min(2 * x, w - 1), x1 = Math.Min(2 * x + 1, w - 1);
                    int p = (y0 * w + x0) * channels, q = (y0 * w + x1) * channels, r = (y1 * w + x0) * channels, s = (y1 * w + x1) * channels;
                    int o = (y * nw + x) * channels;
                    for (int c = 0; c < channels; c++)
                        below[o + c] = (byte)((above[p + c] + above[q + c] + above[r + c] + above[s + c] + 2) >> 2);
                }
            }
        }
    }
}
