namespace Rallimor.Desktop.Hosting;

/// <summary>Frame times of a run of known length, for the line printed when it ends.</summary>
public sealed class FrameStats(int capacity)
{
    private readonly float[] _frames = new float[Math.Max(1, capacity)];
    private readonly float[] _work = new float[Math.Max(1, capacity)];
    private readonly long[] _allocated = new long[Math.Max(1, capacity)];
    private int _count;

    public int Count => _count;

    /// <summary>From the start of the process to the end of the first frame drawn.</summary>
    public TimeSpan FirstFrame { get; set; }

    /// <param name="frameMs">Whole frame, from one frame's start to the next.</param>
    /// <param name="workMs">Stepping the engine and submitting the drawing.</param>
    /// <param name="allocatedBytes">Bytes allocated on the main thread so far.</param>
    public void Add(float frameMs, float workMs, long allocatedBytes = 0)
    {
        if (_count == _frames.Length) return;
        _frames[_count] = frameMs;
        _work[_count] = workMs;
        _allocated[_count] = allocatedBytes;
        _count++;
    }

    /// <summary>Mean bytes allocated per frame after the warm-up.</summary>
    public double BytesPerFrame(int warmUp)
    {
        int start = Math.Min(warmUp, Math.Max(0, _count - 1));
        return _count - 1 > start ? (_allocated[_count - 1] - _allocated[start]) / (double)(_count - 1 - start) : 0;
    }

    /// <summary>Mean and 95th percentile of the frame times, and the mean work, skipping the first
    /// <paramref name="warmUp"/> frames (start-up and the first scene build).</summary>
    public (float MeanFrame, float P95Frame, float MeanWork) Summary(int warmUp)
    {
        int start = Math.Min(warmUp, Math.Max(0, _count - 1));
        int n = _count - start;
        if (n <= 0) return (0, 0, 0);
        var frames = _frames.AsSpan(start, n).ToArray();
        Array.Sort(frames);
        float meanFrame = 0, meanWork = 0;
        for (int i = start; i < _count; i++) { meanFrame += _frames[i]; meanWork += _work[i]; }
        return (meanFrame / n, frames[Math.Min(n - 1, (int)MathF.Ceiling(n * 0.95f) - 1)], meanWork / n);
    }
}
