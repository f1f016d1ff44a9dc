using Rallimor.Shared;

namespace Rallimor.Drivers;

/// <summary>Plays one soak match from its seed with the auto-player and checks it; an exception thrown by the
/// game is one of its faults. A failing match comes with its replay, up to and including the frame that threw.</summary>
public static class SoakMatch
{
    public static SoakResult Play(int seed) => Play(SoakCase.For(seed));

    /// <summary>The seed's case as a versus match of two auto-players: the case's player is P1, its opponent P2.</summary>
    public static SoakResult PlayVersus(int seed) => Play(SoakCase.For(seed), versus: true);

    public static SoakResult Play(SoakCase game, bool versus = false)
    {
        MatchRun? run = null;
        try
        {
            var store = game.Store();
            string before = MatchCheck.StoredKeys(store);
            run = versus ? MatchRun.StartVersus(game.Seed, store, (Character)game.Player, (Character)game.Enemy) : MatchRun.Start(game.Seed, store);
            bool ended = run.PlayMatch();
            var faults = versus ? MatchCheck.VersusFaults(run, ended, before) : MatchCheck.Faults(game, run, ended);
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
