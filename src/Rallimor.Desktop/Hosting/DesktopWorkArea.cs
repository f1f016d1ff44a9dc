using System.Runtime.InteropServices;

namespace Rallimor.Desktop.Hosting;

/// <summary>
/// The work area the desktop reports around a point (raylib gives only the monitors' whole rectangles): on
/// Windows the monitor's own, on X11 the window manager's _NET_WORKAREA. Null when the desktop says nothing, as
/// with no window manager.
/// </summary>
public static partial class DesktopWorkArea
{
    public static (int X, int Y, int Width, int Height)? Around(int x, int y)
    {
        try
        {
            if (OperatingSystem.IsWindows()) return OfWindowsMonitor(x, y);
            if (OperatingSystem.IsLinux()) return OfX11Desktop();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
        }
        return null;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct Rect { public int Left, Top, Right, Bottom; }

    [StructLayout(LayoutKind.Sequential)]
    private struct MonitorInfo { public int Size; public Rect Monitor, Work; public uint Flags; }

    private const uint NearestMonitor = 2;

    [LibraryImport("user32.dll")]
    private static partial nint MonitorFromPoint(long point, uint flags);

    [LibraryImport("user32.dll", EntryPoint = "GetMonitorInfoW")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool GetMonitorInfo(nint monitor, ref MonitorInfo info);

    private static (int, int, int, int)? OfWindowsMonitor(int x, int y)
    {
        // POINT passed by value: x in the low half, y in the high half.
        nint monitor = MonitorFromPoint((long)(uint)x | (long)y << 32, NearestMonitor);
        var info = new MonitorInfo { Size = Marshal.SizeOf<MonitorInfo>() };
        if (monitor == 0 || !GetMonitorInfo(monitor, ref info)) return null;
        var w = info.Work;
        return (w.Left, w.Top, w.Right - w.Left, w.Bottom - w.Top);
    }

    private const string X11 = "libX11.so.6";
    private const nint Cardinal = 6;

    [LibraryImport(X11)] private static partial nint XOpenDisplay(nint name);
    [LibraryImport(X11)] private static partial int XCloseDisplay(nint display);
    [LibraryImport(X11)] private static partial nint XDefaultRootWindow(nint display);
    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)] private static partial nint XInternAtom(nint display, string name, int onlyIfExists);
    [LibraryImport(X11)] private static partial int XFree(nint data);

    [LibraryImport(X11)]
    private static partial int XGetWindowProperty(nint display, nint window, nint property, nint offset, nint length, int delete,
        nint type, out nint actualType, out int actualFormat, out nint items, out nint bytesAfter, out nint data);

    // The current desktop's area, the first of the four numbers per desktop (format 32 comes as C longs).
    private static (int, int, int, int)? OfX11Desktop()
    {
        nint display = XOpenDisplay(0);
        if (display == 0) return null;
        try
        {
            nint atom = XInternAtom(display, "_NET_WORKAREA", 1);
            if (atom == 0) return null;
            if (XGetWindowProperty(display, XDefaultRootWindow(display), atom, 0, 4, 0, Cardinal, out _, out int format, out nint items, out _, out nint data) != 0)
                return null;
            try
            {
                if (data == 0 || format != 32 || items < 4) return null;
                int At(int i) => (int)Marshal.ReadIntPtr(data, i * IntPtr.Size);
                return (At(0), At(1), At(2), At(3));
            }
            finally
            {
                if (data != 0) XFree(data);
            }
        }
        finally
        {
            XCloseDisplay(display);
        }
    }
}
