using System.Text;

namespace Rallimor.Desktop.Services;

/// <summary>
/// The log of the last few runs in the user's state folder: this run's in rallimor.log, the ones before it in
/// rallimor.1.log to rallimor.4.log, oldest dropped. On Windows the game has no console, so this is where its
/// warnings can be read. Each run's file stops growing at <see cref="MaxBytes"/>; a folder that cannot be written
/// leaves the run with the console only.
/// </summary>
public sealed class LogFile : IDisposable
{
    public const string FileName = "rallimor.log";
    public const int KeptRuns = 5, MaxBytes = 256 * 1024;

    private readonly object _gate = new();
    private StreamWriter? _writer;
    private long _written;

    private LogFile(StreamWriter writer) => _writer = writer;

    /// <summary>$XDG_STATE_HOME/rallimor (else ~/.local/state/rallimor), or %LOCALAPPDATA%\Rallimor\Logs on Windows.</summary>
    public static string DefaultFolder(Func<string, string?> environment, bool windows)
        => LocalFolder.Of(environment, windows, "XDG_STATE_HOME", Path.Combine(".local", "state"), "Logs");

    /// <summary>The file of a run: 0 is this one, 1 the one before.</summary>
    public static string PathOf(string folder, int run) => Path.Combine(folder, run == 0 ? FileName : $"rallimor.{run}.log");

    /// <summary>Moves the earlier runs' files down one place and starts this run's; null with the reason when the
    /// folder cannot be written.</summary>
    public static LogFile? Start(string folder, out string? fault)
    {
        fault = null;
        try
        {
            Directory.CreateDirectory(folder);
            File.Delete(PathOf(folder, KeptRuns - 1));
            for (int run = KeptRuns - 2; run >= 0; run--)
                if (File.Exists(PathOf(folder, run))) File.Move(PathOf(folder, run), PathOf(folder, run + 1));
            var stream = new FileStream(PathOf(folder, 0), FileMode.Create, FileAccess.Write, FileShare.Read);
            return new LogFile(new StreamWriter(stream, new UTF8Encoding(false)) { AutoFlush = true });
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            fault = e.Message;
            return null;
        }
    }

    /// <summary>Adds a line with the time; from any thread. Past the size limit a last line says so.</summary>
    public void Write(string line)
    {
        lock (_gate)
        {
            if (_writer is null) return;
            string stamped = $"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {line}";
            bool full = _written + stamped.Length > MaxBytes;
            if (full) stamped = $"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} (the log of this run stops here, at {MaxBytes / 1024} KB)";
            try
            {
                _writer.WriteLine(stamped);
                _written += stamped.Length + 1;
            }
            catch (IOException)
            {
                full = true;
            }
            if (full) Close();
        }
    }

    public void Dispose()
    {
        lock (_gate) Close();
    }

    private void Close()
    {
        try { _writer?.Dispose(); }
        catch (IOException) { }
        _writer = null;
    }
}
