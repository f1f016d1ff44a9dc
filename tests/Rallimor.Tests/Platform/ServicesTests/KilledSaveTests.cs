using System.Diagnostics;

namespace Rallimor.Tests.Platform.ServicesTests;

/// <summary>
/// A child process saves the store in a loop, every key holding the generation's number, and is killed at a
/// random moment; then the store must load the last save the child reported finished or the one it had in
/// flight, whole: never a mix of generations, never nothing, never a warning. The next child goes on from
/// what was loaded, over whatever the kill left behind. Lanes of kills run side by side, each in its own folder.
/// </summary>
public class KilledSaveTests
{
    private const int Lanes = 6, KillsPerLane = 40;
    /// <summary>Longest wait, in milliseconds, before the kill; most land while the child is saving.</summary>
    private const int LongestWait = 40;

    [Fact]
    public async Task AKilledSaveLeavesTheLastSaveOrTheOneInFlight()
    {
        var lanes = Enumerable.Range(0, Lanes).Select(lane => Task.Run(() => KillLane(lane)));
        var faults = (await Task.WhenAll(lanes)).SelectMany(f => f).ToList();

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    private static List<string> KillLane(int lane)
    {
        using var dir = new PrefsDirectory();
        var random = new Random(lane);
        var faults = new List<string>();
        int loaded = 0, advanced = 0;
        for (int kill = 0; kill < KillsPerLane && faults.Count == 0; kill++)
        {
            var (reported, errors) = RunAndKill(dir.File, random.Next(LongestWait));
            int lastFinished = reported ?? loaded;
            dir.Log.Warnings.Clear();
            var prefs = dir.Open();
            int generation = prefs.GetInt("generation", -1);
            var mixed = Enumerable.Range(0, 200).Select(k => prefs.GetInt("key" + k, -1)).Distinct().ToArray();
            string where = $"lane {lane}, kill {kill} (last finished save {lastFinished})";
            if (errors.Length > 0) faults.Add($"{where}: the child warned: {errors}");
            if (dir.Log.Warnings.Count > 0) faults.Add($"{where}: loading warned: {string.Join(" / ", dir.Log.Warnings)}");
            if (generation != lastFinished && generation != lastFinished + 1) faults.Add($"{where}: loaded generation {generation}");
            if (mixed.Length != 1 || mixed[0] != generation || prefs.GetString("text") != $"generation {generation}")
                faults.Add($"{where}: a mix of generations {string.Join(", ", mixed)} with \"generation\" {generation}");
            if (generation > loaded) advanced++;
            loaded = generation;
        }
        // Kills that land before the first save are allowed, but most must let saves through.
        if (faults.Count == 0 && advanced < KillsPerLane / 2) faults.Add($"lane {lane}: only {advanced} of {KillsPerLane} children got a save through");
        return faults;
    }

    /// <summary>Starts the child, kills it <paramref name="wait"/> ms after its first finished save (or at once
    /// when that is 0, which may land while it loads); the last generation it reported and its error output.</summary>
    private static (int? Reported, string Errors) RunAndKill(string path, int wait)
    {
        var info = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        info.ArgumentList.Add("exec");
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Rallimor.SaveLoop.dll"));
        info.ArgumentList.Add(path);
        using var child = Process.Start(info) ?? throw new InvalidOperationException("the save loop did not start");
        int reported = -1;
        using var firstSave = new ManualResetEventSlim();
        child.OutputDataReceived += (_, line) =>
        {
            if (int.TryParse(line.Data, out int generation)) Interlocked.Exchange(ref reported, generation);
            firstSave.Set();
        };
        var errors = child.StandardError.ReadToEndAsync();
        child.BeginOutputReadLine();
        if (wait > 0)
        {
            firstSave.Wait(TimeSpan.FromSeconds(30));
            Thread.Sleep(wait);
        }
        child.Kill();
        child.WaitForExit();
        return (reported < 0 ? null : reported, errors.Result.Trim());
    }
}
