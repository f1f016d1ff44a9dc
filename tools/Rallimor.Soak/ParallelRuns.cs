using System.Diagnostics;

namespace Rallimor.Soak;

/// <summary>
/// Runs one job per seed on worker threads (each job builds its own host, and hosts share nothing) and keeps
/// a progress line on the error stream: rewritten in place on a terminal, a line per tenth otherwise.
/// </summary>
public static class ParallelRuns
{
    public static T[] Run<T>(int firstSeed, int count, int workers, string noun, Func<int, T> job, Func<T, bool> failed, TextWriter progress)
    {
        var results = new T[count];
        int next = -1, done = 0, failing = 0;
        var clock = Stopwatch.StartNew();
        var threads = new Thread[Math.Min(workers, count)];
        for (int w = 0; w < threads.Length; w++)
        {
            threads[w] = new Thread(() =>
            {
                for (int i; (i = Interlocked.Increment(ref next)) < count;)
                {
                    results[i] = job(firstSeed + i);
                    if (failed(results[i])) Interlocked.Increment(ref failing);
                    Interlocked.Increment(ref done);
                }
            })
            { IsBackground = true };
            threads[w].Start();
        }
        bool inPlace = !Console.IsErrorRedirected && progress == Console.Error;
        int reported = 0;
        while (!threads.All(t => t.Join(inPlace ? 500 : 1000)))
        {
            int now = Volatile.Read(ref done);
            if (inPlace) progress.Write($"\r  {now:N0} / {count:N0} {noun}, {Volatile.Read(ref failing)} failing, {clock.Elapsed.TotalSeconds:0} s   ");
            else if (now * 10 / count > reported)
            {
                reported = now * 10 / count;
                progress.WriteLine($"  {now:N0} / {count:N0} {noun}, {Volatile.Read(ref failing)} failing, {clock.Elapsed.TotalSeconds:0} s");
            }
        }
        if (inPlace) progress.WriteLine($"\r  {count:N0} / {count:N0} {noun}, {failing} failing, {clock.Elapsed.TotalSeconds:0} s   ");
        return results;
    }
}
