using System.Diagnostics;
using Rallimor.Frontend;
using Rallimor.Hosting;
using Rallimor.Match;
using Rallimor.Platform;
using Rallimor.Shared;

namespace Rallimor.Bench;

/// <summary>
/// The frames that save against those that do not: whole matches on hosts whose preferences are a real file in a
/// folder of the run's own, first with every save written in the frame (temporary file, flush to disk, rename,
/// backup, folder flush), then with saves handed to the writer thread, as the desktop game does. Prints the
/// longest and the median frame of each kind in each mode.
/// </summary>
public static class SaveBench
{
    private const int Matches = 8;

    public static void Run()
    {
        string folder = Path.Combine(Path.GetTempPath(), "rallimor-save-bench-" + Guid.NewGuid().ToString("N"));
        try
        {
            Console.WriteLine($"Frames that save and frames that do not ({Matches} whole matches a mode, preferences in {Path.GetTempPath()})");
            foreach (bool behind in new[] { false, true })
            {
                var (saving, plain) = Play(Path.Combine(folder, behind ? "behind" : "in-frame"), behind);
                Console.WriteLine($"  {(behind ? "saves on the writer thread" : "saves in the frame        ")}: "
                                  + $"{saving.Count} frames saved, longest {Longest(saving):0.000} ms, median {Median(saving):0.000} ms; "
                                  + $"{plain.Count} did not, longest {Longest(plain):0.000} ms, median {Median(plain):0.000} ms");
            }
        }
        finally
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }

    // Milliseconds of each frame that began a save, and of each that did not.
    private static (List<double> Saving, List<double> Plain) Play(string folder, bool behind)
    {
        var saving = new List<double>();
        var plain = new List<double>();
        for (int enemy = 0; enemy < Matches; enemy++)
        {
            var prefs = new JsonPreferences(new RecordingLog(), Path.Combine(folder, $"match-{enemy}", JsonPreferences.FileName)) { WritesBehind = behind };
            prefs.SetString(PrefKeys.tutorial, PrefKeys.True);
            prefs.SetString(PrefKeys.itemTutorial, PrefKeys.True);
            prefs.SetInt(PrefKeys.playerChosen, (enemy + 3) % 8);
            prefs.SetInt(PrefKeys.enemyChosen, enemy);
            var host = new HeadlessHost(300 + enemy, prefs);
            host.Ads.CardSeconds = 5;
            var bot = new AutoPlayer(host.Engine, host.Touch);
            host.LoadScene("gameScreen");
            var match = host.Get<GameManager>();
            for (int frame = 0; frame < MatchBench.MaxFrames && match.gameState is not (State.winPlayer or State.winEnemy); frame++)
            {
                int saves = prefs.Saves;
                long start = Stopwatch.GetTimestamp();
                bot.Tick();
                host.Step();
                double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                (prefs.Saves > saves ? saving : plain).Add(ms);
            }
            prefs.WaitForSaves();
        }
        return (saving, plain);
    }

    private static double Longest(List<double> frames) => frames.Count == 0 ? 0 : frames.Max();

    private static double Median(List<double> frames) => frames.Count == 0 ? 0 : frames.Order().ElementAt(frames.Count / 2);
}
