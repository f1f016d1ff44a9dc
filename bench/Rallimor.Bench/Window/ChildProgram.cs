using System.Diagnostics;

namespace Rallimor.Bench.Window;

/// <summary>Starts a program built beside the benchmark (the desktop program, or the benchmark in its session
/// mode) as a child process with its own cache folder.</summary>
public static class ChildProgram
{
    public static string DesktopDll => Path.Combine(AppContext.BaseDirectory, "Rallimor.Desktop.dll");
    public static string BenchDll => typeof(ChildProgram).Assembly.Location;

    public static Process Start(string dll, IEnumerable<string> arguments, string cacheHome)
    {
        var info = new ProcessStartInfo("dotnet")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        info.Environment["XDG_CACHE_HOME"] = cacheHome;
        info.ArgumentList.Add("exec");
        info.ArgumentList.Add(dll);
        foreach (var argument in arguments) info.ArgumentList.Add(argument);
        return Process.Start(info) ?? throw new InvalidOperationException("dotnet did not start.");
    }

    /// <summary>Runs to the end; its standard output and error together.</summary>
    public static string Run(string dll, IEnumerable<string> arguments, string cacheHome)
    {
        using var process = Start(dll, arguments, cacheHome);
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        process.WaitForExit();
        return output.Result + errors.Result;
    }

    /// <summary>A preferences file in <paramref name="folder"/> with the tutorials seen and these two characters.</summary>
    public static string MatchPreferencesFile(string folder, int playerChosen, int enemyChosen)
    {
        string path = Path.Combine(folder, "preferences.json");
        File.WriteAllText(path, $$"""
            { "{{PrefKeys.tutorial}}": "{{PrefKeys.True}}", "{{PrefKeys.itemTutorial}}": "{{PrefKeys.True}}",
              "{{PrefKeys.playerChosen}}": {{playerChosen}}, "{{PrefKeys.enemyChosen}}": {{enemyChosen}} }
            """);
        return path;
    }
}
