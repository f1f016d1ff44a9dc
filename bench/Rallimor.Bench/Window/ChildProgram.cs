using System.Diagnostics;
using Rallimor.Frontend;

namespace Rallimor.Bench.Window;

/// <summary>Starts a program as a child process with its own cache folder: one built beside the benchmark (the
/// desktop program, or the benchmark in its session mode) through <c>dotnet exec</c>, or a published executable
/// (the release's <c>Rallimor</c>) as it is.</summary>
public static class ChildProgram
{
    public static string DesktopDll => Path.Combine(AppContext.BaseDirectory, "Rallimor.Desktop.dll");
    public static string BenchDll => typeof(ChildProgram).Assembly.Location;

    public static Process Start(string program, IEnumerable<string> arguments, string cacheHome)
    {
        bool built = program.EndsWith(".dll", StringComparison.Ordinal);
        var info = new ProcessStartInfo(built ? "dotnet" : program)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        info.Environment["XDG_CACHE_HOME"] = cacheHome;
        if (built)
        {
            info.ArgumentList.Add("exec");
            info.ArgumentList.Add(program);
        }
        foreach (var argument in arguments) info.ArgumentList.Add(argument);
        return Process.Start(info) ?? throw new InvalidOperationException($"{info.FileName} did not start.");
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
