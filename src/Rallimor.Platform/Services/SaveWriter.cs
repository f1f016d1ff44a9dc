namespace Rallimor.Platform;

/// <summary>
/// A thread of its own that runs writes handed to it, one at a time and in the order given, so that a frame that
/// saves only hands its snapshot over. A write handed over while another waits replaces the waiting one (each
/// holds everything, so the newest is all that must reach the disk). <see cref="WaitUntilWritten"/> returns once
/// everything handed over is written. The thread starts with <see cref="Start"/> or the first write.
/// </summary>
public sealed class SaveWriter(string name)
{
    private readonly object _gate = new();
    private Action? _waiting;
    private bool _writing;
    private Thread? _thread;

    /// <summary>Hands a write over to the thread.</summary>
    public void Hand(Action write)
    {
        lock (_gate)
        {
            _waiting = write;
            Start();
            Monitor.PulseAll(_gate);
        }
    }

    /// <summary>Starts the thread, once.</summary>
    public void Start()
    {
        lock (_gate)
        {
            if (_thread is not null) return;
            _thread = new Thread(Run) { IsBackground = true, Name = name };
            _thread.Start();
        }
    }

    /// <summary>Returns once every write handed over has run.</summary>
    public void WaitUntilWritten()
    {
        lock (_gate)
            while (_waiting is not null || _writing) Monitor.Wait(_gate);
    }

    private void Run()
    {
        while (true)
        {
            Action write;
            lock (_gate)
            {
                while (_waiting is null) Monitor.Wait(_gate);
                write = _waiting;
                _waiting = null;
                _writing = true;
            }
            try
            {
                write();
            }
            finally
            {
                lock (_gate)
                {
                    _writing = false;
                    Monitor.PulseAll(_gate);
                }
            }
        }
    }
}
