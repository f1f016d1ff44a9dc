using System.Diagnostics;
using Xunit.Abstractions;

namespace Rallimor.Tests.Window;

/// <summary>
/// Runs the desktop program as a child process (a window inside the test runner can hang it): the dll built
/// beside the tests, or, when <see cref="ReleaseVariable"/> names a published release folder (as in CI), that
/// release's own executable, so every window test checks what players run.
/// </summary>
public static class DesktopProgram
{
    public const string XvfbHint = "run the tests under a virtual display: xvfb-run -a -s \"-screen 0 1280x1024x24\" dotnet test (apt-get install xvfb xauth)";
    public const string ReleaseVariable = "RALLIMOR_RELEASE_DIR";

    /// <summary>The published release folder under test, if any.</summary>
    public static string? ReleaseFolder => Environment.GetEnvironmentVariable(ReleaseVariable) is { Length: > 0 } folder ? Path.GetFullPath(folder) : null;

    /// <summary>The release's executable in <see cref="ReleaseFolder"/>.</summary>
    public static string ReleaseExecutable(string folder) => Path.Combine(folder, OperatingSystem.IsWindows() ? "Rallimor.exe" : "Rallimor");

    /// <summary>True when there is a display to open the window on. Without one the test fails in CI and
    /// elsewhere notes that it did not run.</summary>
    public static bool HasDisplay(ITestOutputHelper output)
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return true;
        Assert.False(Environment.GetEnvironmentVariable("CI") == "true", "No DISPLAY for the window test: " + XvfbHint + ".");
        output.WriteLine("Window test not run: no DISPLAY. To run it, " + XvfbHint + ".");
        return false;
    }

    /// <summary>The desktop program's dll built beside this test assembly's configuration.</summary>
    public static string DllPath()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        string configuration = dir.Parent?.Name ?? "Debug";
        string framework = dir.Name;
        return Path.Combine(RepositoryRoot(), "src", "Rallimor.Desktop", "bin", configuration, framework, "Rallimor.Desktop.dll");
    }

    /// <summary>The checkout the tests were built in: the folder of Rallimor.slnx.</summary>
    public static string RepositoryRoot()
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "Rallimor.slnx"))) return d.FullName;
        throw new InvalidOperationException($"No Rallimor.slnx above {AppContext.BaseDirectory}.");
    }

    public sealed record Result(int ExitCode, string Output, string Errors, bool TimedOut);

    /// <param name="environment">Variables set for the child on top of this process's own.</param>
    public static Result Run(IEnumerable<string> arguments, TimeSpan timeout, IReadOnlyDictionary<string, string>? environment = null)
    {
        using var process = Start(arguments, environment);
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        bool finished = process.WaitForExit(timeout);
        if (!finished) process.Kill(entireProcessTree: true);
        process.WaitForExit();
        return new Result(finished ? process.ExitCode : -1, output.Result, errors.Result, !finished);
    }

    /// <summary>Starts the program with its output and errors redirected; the caller reads them and waits.</summary>
    public static Process Start(IEnumerable<string> arguments, IReadOnlyDictionary<string, string>? environment = null)
    {
        string? release = ReleaseFolder;
        var info = new ProcessStartInfo(release is null ? "dotnet" : ReleaseExecutable(release))
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = Path.GetTempPath(),
        };
        foreach (var (name, value) in environment ?? new Dictionary<string, string>()) info.Environment[name] = value;
        if (release is null)
        {
            info.ArgumentList.Add("exec");
            info.ArgumentList.Add(DllPath());
        }
        foreach (var argument in arguments) info.ArgumentList.Add(argument);
        return Process.Start(info) ?? throw new InvalidOperationException("dotnet did not start.");
    }
}
