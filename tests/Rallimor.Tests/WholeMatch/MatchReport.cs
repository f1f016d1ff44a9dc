/*
 * Condenses a finished MatchRun into one line of text: result, rallies, strokes, times, items and
 * adverts. Items are counted by the sounds they played.
 */
using System.Globalization;
using Rallimor.Drivers;
using Rallimor.Shared;

namespace Rallimor.Tests.WholeMatch;

/// <summary>One line of figures about a played match, for the test output.</summary>
internal static class MatchReport
{
    public static string Line(string where, MatchRun run)
    {
        var stats = run.Stats;
        var rallies = run.Rallies;
        // Any state other than winPlayer reads as lost, so the match must be decided before this
        // is called.
        string result = run.Match.gameState == State.winPlayer ? "won" : "lost";
        string ending = run.Match.dead ? " by knock-out" : "";
        // Average and Max throw on an empty list, so a match without rallies reports 0 for both.
        double mean = rallies.Count > 0 ? rallies.Average() : 0;
        double played = run.DecidedAt - run.FirstServeAt;
        // The invariant culture keeps the decimal point the same on every machine.
        return string.Create(CultureInfo.InvariantCulture,
            $"{where}: {result} {stats.scorePlayer}-{stats.scoreEnemy}{ending}; {rallies.Count} rallies of " +
            $"[{string.Join(' ', rallies)}] strokes (mean {mean:0.0}, longest {(rallies.Count > 0 ? rallies.Max() : 0)}); " +
            $"{run.PlayerStrokes} player strokes; {played:0} s from first serve to decision, match clock {stats.gameTime:0} s, " +
            $"longest rally {stats.rallyTime:0.0} s; {Played(run, "itemPickup")} items picked up, {Played(run, "itemUse")} used; " +
            $"{run.AdvertsFinished} adverts; {run.Frames} frames");
    }

    private static int Played(MatchRun run, string clip) => run.Host.Audio.Played.Count(p => p.Clip == clip);
}
