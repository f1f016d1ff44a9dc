using System.Diagnostics;
using Rallimor.Desktop.Rendering;

namespace Rallimor.Bench.Window;

/// <summary>
/// How long the cached atlas takes to come back: the file read whole, inflated and every part's checksum checked,
/// as the renderer's start does it (on its own thread while the window opens), timed a number of times in a row.
/// </summary>
public static class CacheRead
{
    public sealed record Figures(long FileBytes, long PixelBytes, double MedianMs, double FastestMs, double SlowestMs);

    public static Figures Measure(BakeCache cache, int times)
    {
        var ms = new List<double>();
        long pixels = 0;
        for (int i = 0; i < times; i++)
        {
            var clock = Stopwatch.StartNew();
            using var file = cache.Open(SpriteAtlas.CacheName) ?? throw new InvalidOperationException($"No sprite atlas in {cache.Folder}.");
            ms.Add(clock.Elapsed.TotalMilliseconds);
            pixels = file.Images.Sum(image => image.Length);
        }
        ms.Sort();
        return new Figures(new FileInfo(cache.PathOf(SpriteAtlas.CacheName)).Length, pixels, ms[ms.Count / 2], ms[0], ms[^1]);
    }
}
