using System.Runtime.InteropServices;

namespace Rallimor.Desktop.Hosting;

/// <summary>
/// Endings from outside the window: SIGTERM (a logout, a shutdown, kill), SIGINT (Ctrl+C) and SIGHUP (the
/// terminal gone) ask the game to close as the window's close button does, so the frame loop ends at its next
/// frame and the game leaves, records and saves as usual, exiting with 0. A lost connection to the X display
/// cannot wait for a frame (Xlib ends the process when its handler returns), so the handler runs the game's
/// leaving there and then, without the window, and exits with 0.
/// </summary>
public static unsafe class EndSignals
{
    private static readonly List<PosixSignalRegistration> Registrations = new();
    private static volatile bool _requested;
    private static Action? _displayLost;

    /// <summary>A signal asked the game to end.</summary>
    public static bool Requested => _requested;

    /// <summary>Starts listening for the three signals; on systems without them nothing happens.</summary>
    public static void Listen()
    {
        if (OperatingSystem.IsWindows() || Registrations.Count > 0) return;
        foreach (var signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP })
            Registrations.Add(PosixSignalRegistration.Create(signal, context =>
            {
                context.Cancel = true;
                _requested = true;
            }));
    }

    /// <summary>Runs <paramref name="leave"/> (store, record, save; nothing that draws) when the X display is
    /// lost, then exits with 0. Only X11 systems have the hook; elsewhere nothing happens.</summary>
    public static void OnDisplayLost(Action leave)
    {
        if (!OperatingSystem.IsLinux()) return;
        _displayLost = leave;
        try
        {
            XSetIOErrorHandler(&DisplayLost);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No Xlib: the window runs on something else, which reports its own endings.
        }
    }

    [UnmanagedCallersOnly]
    private static int DisplayLost(nint display)
    {
        try
        {
            _displayLost?.Invoke();
        }
        finally
        {
            Environment.Exit(0);
        }
        return 0;
    }

    [DllImport("libX11.so.6")]
    private static extern nint XSetIOErrorHandler(delegate* unmanaged<nint, int> handler);
}
