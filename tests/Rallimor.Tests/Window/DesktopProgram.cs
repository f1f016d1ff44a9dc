using System.Diagnostics;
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

    /// <summary>Returns when there is a display to open the window on. Without one the test fails in CI and
    /// elsewhere is reported skipped (the test must be a <c>SkippableFact</c>).</summary>
    public static void RequireDisplay()
    {
        bool missing = string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        Assert.False(missing && InCi, "No DISPLAY for the window test: " + XvfbHint + ".");
        Skip.If(missing, "No DISPLAY: to run the window tests, " + XvfbHint + ".");
    }

    /// <summary>The folder a variable names; without one the test fails in CI and is skipped elsewhere.</summary>
    public static string RequireRelease(string variable, string what)
    {
        string? folder = Environment.GetEnvironmentVariable(variable) is { Length: > 0 } named ? Path.GetFullPath(named) : null;
        Assert.False(folder is null && InCi, $"CI must test {what}: set {variable} to its folder.");
        Skip.If(folder is null, $"{what} is not tested: {variable} names no folder (scripts/pack-release.sh makes one).");
        return folder!;
    }

    /// <summary>True in CI, where nothing a test needs may be missing.</summary>
    public static bool InCi => Environment.GetEnvironmentVariable("CI") == "true";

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
        return Collect(process, timeout);
    }

    /// <summary>Starts the program with its output and errors redirected; the caller reads them and waits.</summary>
    public static Process Start(IEnumerable<string> arguments, IReadOnlyDictionary<string, string>? environment = null)
    {
        string? release = ReleaseFolder;
        return release is null
            ? StartFile("dotnet", new[] { "exec", DllPath() }.Concat(arguments), environment)
            : StartFile(ReleaseExecutable(release), arguments, environment);
    }

    /// <summary>Runs a program with these arguments, its output and errors collected, killed after the timeout.</summary>
    public static Result RunFile(string program, IEnumerable<string> arguments, TimeSpan timeout, IReadOnlyDictionary<string, string>? environment = null)
    {
        using var process = StartFile(program, arguments, environment);
        return Collect(process, timeout);
    }

    private static Process StartFile(string program, IEnumerable<string> arguments, IReadOnlyDictionary<string, string>? environment)
    {
        var info = new ProcessStartInfo(program)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = Path.GetTempPath(),
        };
        foreach (var (name, value) in environment ?? new Dictionary<string, string>()) info.Environment[name] = value;
        foreach (var argument in arguments) info.ArgumentList.Add(argument);
        return Process.Start(info) ?? throw new InvalidOperationException($"{program} did not start.");
    }

    private static Result Collect(Process process, TimeSpan timeout)
    {
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        bool finished = process.WaitForExit(timeout);
        if (!finished) process.Kill(entireProcessTree: true);
        process.WaitForExit();
        return new Result(finished ? process.ExitCode : -1, output.Result, errors.Result, !finished);
    }
}
