using System.Diagnostics;

namespace Rallimor.Bench;

/// <summary>Times headless frames and counts the bytes they allocate on this thread and the collections they cause.</summary>
public static class FrameMeter
{
    public readonly record struct Figures(int Frames, double Seconds, long Bytes, int Collections)
    {
        public double FramesPerSecond => Frames / Seconds;
        public double MicrosecondsPerFrame => Seconds * 1e6 / Frames;
        public double BytesPerFrame => (double)Bytes / Frames;
        public static Figures operator +(Figures a, Figures b)
            => new(a.Frames + b.Frames, a.Seconds + b.Seconds, a.Bytes + b.Bytes, a.Collections + b.Collections);
        public override string ToString()
            => $"{Frames} frames: {FramesPerSecond:N0} simulated frames/s, {MicrosecondsPerFrame:N2} µs/frame, "
               + $"{BytesPerFrame:N1} bytes allocated/frame ({Bytes:N0} in all), {Collections} collections";
    }

    /// <summary>Collections of every generation so far (a gen-1 collection counts gen 0 too, so gen 0 is the total).</summary>
    public static int CollectionCount => GC.CollectionCount(0);

    /// <summary>Runs <paramref name="step"/> (one frame; false once there is nothing more to run) up to
    /// <paramref name="maxFrames"/> times.</summary>
    public static Figures Measure(Func<bool> step, int maxFrames)
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        int collections = CollectionCount;
        long bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        long start = Stopwatch.GetTimestamp();
        int frames = 0;
        while (frames < maxFrames && step()) frames++;
        var elapsed = Stopwatch.GetElapsedTime(start);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        return new Figures(frames, elapsed.TotalSeconds, bytes, CollectionCount - collections);
    }
}
