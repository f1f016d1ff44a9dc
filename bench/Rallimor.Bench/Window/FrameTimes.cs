namespace Rallimor.Bench.Window;

/// <summary>Frame times and the process's CPU time in each frame, in milliseconds, summed up as percentiles of the
/// frame time and the mean CPU time a frame (the software renderer fills on several threads, so CPU time can pass
/// the frame's own).</summary>
public sealed class FrameTimes
{
    private readonly List<double> _ms = new();
    private double _cpuMs;

    public int Count => _ms.Count;

    public void Add(double ms, double cpuMs)
    {
        _ms.Add(ms);
        _cpuMs += cpuMs;
    }

    public double Mean => _ms.Count == 0 ? 0 : _ms.Average();
    public double Median => Percentile(0.5);
    public double P99 => Percentile(0.99);
    public double P999 => Percentile(0.999);
    public double Longest => _ms.Count == 0 ? 0 : _ms.Max();
    public double CpuPerFrame => _ms.Count == 0 ? 0 : _cpuMs / _ms.Count;

    public override string ToString()
        => $"{Count} frames: median {Median:0.00} ms, 99% {P99:0.00} ms, 99.9% {P999:0.00} ms, longest {Longest:0.00} ms, mean {Mean:0.00} ms; CPU {CpuPerFrame:0.00} ms a frame";

    private double Percentile(double share)
    {
        if (_ms.Count == 0) return 0;
        var sorted = _ms.Order().ToList();
        // Nearest rank: ten samples at 0.5 give index 4, the fifth smallest, and at 0.95 index 9,
        // the largest.
        return sorted[Math.Clamp((int)Math.Ceiling(sorted.Count * share) - 1, 0, sorted.Count - 1)];
    }
}
