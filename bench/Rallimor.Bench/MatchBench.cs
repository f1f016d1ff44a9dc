using Rallimor.Platform;

namespace Rallimor.Bench;

/// <summary>Whole matches of the real match scene, the player's side played by the auto-player; adverts end by
/// themselves after the local card's time.</summary>
public sealed class MatchBench
{
    /// <summary>Frames after which a match that has not been decided counts as stuck (15 simulated minutes).</summary>
    public const int MaxFrames = 15 * 60 * 60;

    private readonly HeadlessHost _host;
    private readonly AutoPlayer _bot;

    public MatchBench(int seed, int playerChosen, int enemyChosen)
    {
        var prefs = new MemoryPreferences();
        prefs.SetString(PrefKeys.tutorial, PrefKeys.True);
        prefs.SetString(PrefKeys.itemTutorial, PrefKeys.True);
        prefs.SetInt(PrefKeys.playerChosen, playerChosen);
        prefs.SetInt(PrefKeys.enemyChosen, enemyChosen);
        _host = new HeadlessHost(seed, prefs);
        _host.Ads.CardSeconds = 5;
        _bot = new AutoPlayer(_host.Engine, _host.Touch);
    }

    public GameStats Stats => _host.Get<GameStats>();
    public int Warnings => _host.Log.Warnings.Count;

    /// <summary>Loads a fresh match and plays it to its decision.</summary>
    public FrameMeter.Figures Play()
    {
        _host.LoadScene("gameScreen");
        var match = _host.Get<GameManager>();
        return FrameMeter.Measure(() =>
        {
            if (match.gameState is State.winPlayer or State.winEnemy) return false;
            _bot.Tick();
            _host.Step();
            return true;
        }, MaxFrames);
    }
}
