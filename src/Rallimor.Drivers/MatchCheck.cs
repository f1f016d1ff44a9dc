using Rallimor.Frontend;
using Rallimor.Match;
using Rallimor.Platform;
using Rallimor.Shared;

namespace Rallimor.Drivers;

/// <summary>
/// What a whole match must show when it is over: decided in time by five points or a knock-out, no warning
/// logged, and a stored career record that adds up to what was played (gems = strokes + 5 per point won +
/// the win bonus; one more match won or lost). A versus match stores nothing at all.
/// </summary>
public static class MatchCheck
{
    /// <summary>The faults of a match played by <see cref="MatchRun.PlayMatch"/>, which returned
    /// <paramref name="ended"/>; none when it is sound.</summary>
    public static List<string> Faults(SoakCase game, MatchRun run, bool ended)
    {
        var faults = DecisionFaults(run, ended);
        if (!run.Decided) return faults;

        var prefs = run.Host.Preferences;
        int bonus = run.PlayerWon ? GameStats.GemsWinBonus + (game.Enemy == (int)Character.dornal ? GameStats.GemsDornalBonus : 0) : 0;
        long gems = (long)game.GemsBefore + run.PlayerStrokes * GameStats.GemsPerStroke + run.PlayerPointsWon * GameStats.GemsPerPoint + bonus;
        int storedGems = prefs.GetInt(PrefKeys.careerMoney);
        if (storedGems != gems)
            faults.Add($"gems: stored {storedGems}, played {gems} ({game.GemsBefore} before + {run.PlayerStrokes} strokes + " +
                $"{run.PlayerPointsWon} points won x {GameStats.GemsPerPoint} + bonus {bonus})");
        CheckCount(faults, "matches won", prefs.GetInt(PrefKeys.careerGamesWon), game.WonBefore + (run.PlayerWon ? 1 : 0));
        CheckCount(faults, "matches lost", prefs.GetInt(PrefKeys.careerGamesLost), game.LostBefore + (run.PlayerWon ? 0 : 1));
        return faults;
    }

    /// <summary>The faults of a versus match: those of any match's decision, and any stored key changed from
    /// <paramref name="storedBefore"/> (<see cref="StoredKeys"/>).</summary>
    public static List<string> VersusFaults(MatchRun run, bool ended, string storedBefore)
    {
        var faults = DecisionFaults(run, ended);
        string after = StoredKeys(run.Host.Preferences);
        if (after != storedBefore) faults.Add($"stored keys changed: before {storedBefore}; after {after}");
        return faults;
    }

    /// <summary>Every stored key and value, in key order, as one line.</summary>
    public static string StoredKeys(IPreferences preferences)
        => preferences is PreferenceStore store
            ? string.Join(", ", store.Values.OrderBy(kv => kv.Key, StringComparer.Ordinal).Select(kv => $"{kv.Key}={kv.Value}"))
            : "";

    // Warnings, a match not decided in time, no end panel, a decision without five points or a knock-out.
    private static List<string> DecisionFaults(MatchRun run, bool ended)
    {
        var faults = new List<string>();
        foreach (var warning in run.Host.Log.Warnings) faults.Add($"warning: {warning}");
        var match = run.Match;
        var stats = run.Stats;
        if (!run.Decided)
        {
            faults.Add($"stuck: not decided after {run.Frames} frames ({run.Frames * MatchRun.Frame / 60:0} simulated minutes), " +
                $"in {match.gameState} at {stats.scorePlayer}-{stats.scoreEnemy}");
            return faults;
        }
        if (!ended) faults.Add("stuck: the end panel never came up after the decision");
        int winnerScore = run.PlayerWon ? stats.scorePlayer : stats.scoreEnemy;
        if (winnerScore != GameStats.WinningScore && !match.dead)
            faults.Add($"decided at {stats.scorePlayer}-{stats.scoreEnemy} without a knock-out");
        return faults;
    }

    private static void CheckCount(List<string> faults, string what, int stored, int played)
    {
        if (stored != played) faults.Add($"{what}: stored {stored}, played {played}");
    }
}
