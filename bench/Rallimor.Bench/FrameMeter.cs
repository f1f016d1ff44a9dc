using System.Diagnostics;

namespace Rallimor.Bench;

/// <summary>Times headless frames and counts the bytes they allocate on this thread.</summary>
public static class FrameMeter
{
    public readonly record struct Figures(int Frames, double Seconds, long Bytes)
    {
        public double FramesPerSecond => Frames / Seconds;
        public double MicrosecondsPerFrame => Seconds * 1e6 / Frames;
        public double BytesPerFrame => (double)Bytes / Frames;
        public override string ToString()
            => $"{Frames} frames: {FramesPerSecond:N0} simulated frames/s, {MicrosecondsPerFrame:N1} µs/frame, {BytesPerFrame:N1} bytes allocated/frame";
    }

    /// <summary>Runs <paramref name="step"/> (one frame; false once there is nothing more to run) up to
    /// <paramref name="maxFrames"/> times.</summary>
    public static Figures Measure(Func<bool> step, int maxFrames)
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        long bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        int frames = 0;
        while (frames < maxFrames && step()) frames++;
        clock.Stop();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        return new Figures(frames, clock.Elapsed.TotalSeconds, bytes);
    }
}
