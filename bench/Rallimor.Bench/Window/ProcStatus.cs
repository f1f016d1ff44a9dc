namespace Rallimor.Bench.Window;

/// <summary>Memory figures of a running process from /proc/&lt;pid&gt;/status.</summary>
public static class ProcStatus
{
    /// <summary>The figure of this line ("VmRSS:", "VmHWM:") in megabytes (10^6 bytes); null once the process has gone.</summary>
    public static double? Megabytes(int pid, string line)
    {
        try
        {
            foreach (string text in File.ReadLines($"/proc/{pid}/status"))
                if (text.StartsWith(line, StringComparison.Ordinal))
                    return long.Parse(text.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]) * 1024 / 1e6;
        }
        catch (IOException)
        {
            // The process ended between the wait and the read.
        }
        catch (UnauthorizedAccessException)
        {
            // Its entry is going away.
        }
        return null;
    }
}
