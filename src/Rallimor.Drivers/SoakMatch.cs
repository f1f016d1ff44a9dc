namespace Rallimor.Drivers;

/// <summary>Plays one soak match from its seed with the auto-player and checks it; an exception thrown by the
/// game is one of its faults. A failing match comes with its replay, up to and including the frame that threw.</summary>
public static class SoakMatch
{
    public static SoakResult Play(int seed) => Play(SoakCase.For(seed));

    public static SoakResult Play(SoakCase game)
    {
        MatchRun? run = null;
        try
        {
            run = MatchRun.Start(game.Seed, game.Store());
            bool ended = run.PlayMatch();
            var faults = MatchCheck.Faults(game, run, ended);
            return new SoakResult(game, run.Decided, run.PlayerWon, run.Match.dead, run.DecidedAt, faults, faults.Count > 0 ? run.Replay() : null);
        }
        catch (Exception e)
        {
            string where = run is null ? "while loading" : $"at frame {run.Frames}";
            return new SoakResult(game, false, false, false, double.NaN, new[] { $"exception {where}: {e.GetType().Name}: {e.Message}\n{e.StackTrace}" },
                run?.Replay());
        }
    }
}
