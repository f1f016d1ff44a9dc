using System.Diagnostics;

namespace Rallimor.Bench.Window;

/// <summary>
/// Runs the desktop program in a child process for a number of minutes of auto-played matches at its normal
/// frame rate (see <see cref="DesktopSession"/>) and samples its resident memory once a second from /proc.
/// </summary>
public static class MemorySession
{
    public sealed record Sample(double Seconds, double Megabytes);

    public static List<Sample> Measure(string cacheHome, string workFolder, double minutes)
    {
        int frames = (int)(minutes * 60 * 60);
        var arguments = new[]
        {
            DesktopSession.Flag, "--scene", "gameScreen", "--autoplay", "--mute", "--seed", "1", "--frames", frames.ToString(),
            "--prefs", ChildProgram.MatchPreferencesFile(workFolder, 3, 0),
        };
        using var process = ChildProgram.Start(ChildProgram.BenchDll, arguments, cacheHome);
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        var clock = Stopwatch.StartNew();
        var samples = new List<Sample>();
        while (!process.WaitForExit(1000))
            if (ProcStatus.Megabytes(process.Id, "VmRSS:") is { } megabytes) samples.Add(new Sample(clock.Elapsed.TotalSeconds, megabytes));
        Console.Write(output.Result);
        Console.Write(errors.Result);
        return samples;
    }
}
