using System.Diagnostics;
using Rallimor.Platform;

namespace Rallimor.Desktop.Services;

/// <summary>
/// Opens http and https pages in the user's browser without a shell: xdg-open with the address as its one
/// argument on Linux, open on macOS; on Windows the validated address goes to the shell's URL handler.
/// </summary>
public sealed class DesktopBrowser(ILog log) : IBrowser
{
    public bool OpenUrl(string url)
    {
        if (!WebAddress.IsHttp(url))
        {
            log.Warning($"Refused to open {WarningQuote.Of(url)}: only http and https pages are opened.");
            return false;
        }
        var address = new Uri(url, UriKind.Absolute).AbsoluteUri;
        try
        {
            using var process = Process.Start(StartInfo(address));
            return process != null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            log.Warning($"Could not open {address} in a browser ({e.Message}).");
            return false;
        }
    }

    /// <summary>How the page is opened on this system (no shell on Linux and macOS).</summary>
    public static ProcessStartInfo StartInfo(string address)
    {
        if (OperatingSystem.IsWindows())
            return new ProcessStartInfo(address) { UseShellExecute = true };
        var info = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
        info.ArgumentList.Add(address);
        return info;
    }
}
