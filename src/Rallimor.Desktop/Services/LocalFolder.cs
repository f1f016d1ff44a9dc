namespace Rallimor.Desktop.Services;

/// <summary>
/// A folder of the desktop program's own in the user's local (not roaming) data: on Linux under an XDG base
/// directory, on Windows under %LOCALAPPDATA%\Rallimor.
/// </summary>
public static class LocalFolder
{
    /// <param name="xdgVariable">The XDG base directory's variable (XDG_CACHE_HOME, XDG_STATE_HOME).</param>
    /// <param name="xdgDefault">Its default below the home folder (.cache, .local/state).</param>
    /// <param name="windowsName">The folder's name under %LOCALAPPDATA%\Rallimor.</param>
    public static string Of(Func<string, string?> environment, bool windows, string xdgVariable, string xdgDefault, string windowsName)
    {
        if (windows)
        {
            var local = environment("LOCALAPPDATA") is { Length: > 0 } l ? l : Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
            return Path.Combine(local, "Rallimor", windowsName);
        }
        // XDG base directories must be absolute; a relative value is ignored.
        var baseHome = environment(xdgVariable) is { Length: > 0 } x && Path.IsPathRooted(x)
            ? x
            : Path.Combine(environment("HOME") is { Length: > 0 } h ? h : Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), xdgDefault);
        return Path.Combine(baseHome, "rallimor");
    }
}
