/*
 * Collects frame times through Add and sorts a copy for each percentile read, so samples can still
 * be added between reads.
 */
namespace Rallimor.Bench.Window;

/// <summary>Frame times in milliseconds, summed up as mean, median and 95th percentile.</summary>
public sealed class FrameTimes
{
    private readonly List<double> _ms = new();

    public int Count => _ms.Count;
    public void Add(double ms) => _ms.Add(ms);

    public double Mean => _ms.Count == 0 ? 0 : _ms.Average();
    public double Median => Percentile(0.5);
    public double P95 => Percentile(0.95);

    public override string ToString() => $"{Count} frames: mean {Mean:0.000} ms, median {Median:0.000} ms, 95% within {P95:0.000} ms";

    private double Percentile(double share)
    {
        if (_ms.Count == 0) return 0;
        var sorted = _ms.Order().ToList();
        // Nearest rank: ten samples at 0.5 give index 4, the fifth smallest, and at 0.95 index 9,
        // the largest.
        return sorted[Math.Clamp((int)Math.Ceiling(sorted.Count * share) - 1, 0, sorted.Count - 1)];
    }
}
