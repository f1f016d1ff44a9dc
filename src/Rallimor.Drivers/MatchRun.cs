using Rallimor.Combatants;
using Rallimor.Frontend;
using Rallimor.Hosting;
using Rallimor.Match;
using Rallimor.Platform;
using Rallimor.Shared;

namespace Rallimor.Drivers;

/// <summary>
/// One match of the real "gameScreen" played by the auto-player, frame by frame: adverts are finished when they
/// are asked for, and what the match did is recorded (strokes per point, points, adverts) from the outside: the
/// haptic pulses, the sounds and the match state as seen each frame; the match is recorded as a replay (kept in
/// memory). Used by the tests and the soak.
/// </summary>
public sealed class MatchRun
{
    public const float Frame = 1f / 60f;
    /// <summary>Simulated seconds after which a match that has not been decided counts as stuck.</summary>
    public const float Timeout = 20 * 60;
    /// <summary>Simulated seconds an advert stays up before it is finished.</summary>
    public const float AdvertSeconds = 2f;
    /// <summary>Simulated seconds the end panel may take to come up, and how long it is then left up (long
    /// enough to pay the win bonus).</summary>
    public const float EndPanelWait = 30f, EndPanelUp = 3f;

    private int _lastHitCount;
    private State _lastState;
    private double _advertUpSince = double.NaN;

    private MatchRun(HeadlessHost host, bool keys)
    {
        Host = host;
        Recorder = host.RecordMatches();
        Bot = keys ? new AutoPlayer(host.Engine, new KeyHand(host.Engine, host.Controls)) : new AutoPlayer(host.Engine, host.Touch);
    }

    public HeadlessHost Host { get; }
    public AutoPlayer Bot { get; }
    /// <summary>In a versus match, the auto-player on the top side (the shared keyboard's arrows and Enter).</summary>
    public AutoPlayer? SecondBot { get; private set; }
    public MatchRecorder Recorder { get; }

    /// <summary>The replay of the match as far as it has been played.</summary>
    public Replay? Replay()
    {
        Recorder.Leave();
        return Recorder.LastReplay;
    }

    /// <summary>The match loaded by <see cref="Start(int, IPreferences, bool)"/>.</summary>
    public GameManager Match { get; private set; } = null!;
    public GameStats Stats { get; private set; } = null!;

    /// <summary>Strokes of each point (or of the rally a knock-out cut short), in order.</summary>
    public List<int> Rallies { get; } = new();
    /// <summary>Game time of the first serve and of the match's decision (a final state).</summary>
    public double FirstServeAt { get; private set; } = double.NaN;
    public double DecidedAt { get; private set; } = double.NaN;
    public int AdvertsFinished { get; private set; }
    public long Frames { get; private set; }

    /// <summary>A store holding the given keys, and the match scene loaded from it, played through the pointer.</summary>
    public static MatchRun Start(int seed, params (string Key, object Value)[] stored) => Start(seed, false, stored);

    /// <summary>The same, played through the keys when <paramref name="keys"/>.</summary>
    public static MatchRun Start(int seed, bool keys, params (string Key, object Value)[] stored)
        => Start(seed, StoredValues.Write(new MemoryPreferences(), stored), keys);

    /// <summary>The match scene loaded from this store, its first frame run; the auto-player plays through the
    /// keys when <paramref name="keys"/>, else through the pointer.</summary>
    public static MatchRun Start(int seed, IPreferences preferences, bool keys = false)
    {
        var run = new MatchRun(new HeadlessHost(seed, preferences), keys);
        run.Host.Engine.LoadScene(Names.Scenes.GameScreen);
        run.Frame1();
        run.Match = run.Host.Get<GameManager>();
        run.Stats = run.Host.Get<GameStats>();
        return run;
    }

    /// <summary>A versus match of <paramref name="first"/> and <paramref name="second"/> from this store, an
    /// auto-player on each side through the human path (P1 with the pointer, P2 with the keys), its first frame run.</summary>
    public static MatchRun StartVersus(int seed, IPreferences preferences, Character first, Character second)
    {
        var run = new MatchRun(new HeadlessHost(seed, preferences), keys: false);
        var setup = VersusSetup.Begin(run.Host.Engine);
        setup.Choose(Side.Bottom, (int)first);
        setup.Choose(Side.Top, (int)second);
        var engine = run.Host.Engine;
        run.SecondBot = new AutoPlayer(engine, new KeyHand(engine, run.Host.SeatDevices.Keyboard, DeviceAssignment.RightHand), Side.Top);
        engine.LoadScene(Names.Scenes.GameScreen);
        run.Frame1();
        run.Match = run.Host.Get<GameManager>();
        run.Stats = run.Host.Get<GameStats>();
        return run;
    }

    public int PlayerPointsWon => Host.Audio.Played.Count(p => p.Clip == "winPoint");
    public int EnemyPointsWon => Host.Audio.Played.Count(p => p.Clip == "losePoint");
    public int PlayerStrokes => Host.Haptics.Pulses.Count(p => p == "heavy");
    public bool Decided => Match.gameState is State.winPlayer or State.winEnemy;
    public bool PlayerWon => Match.gameState == State.winPlayer;

    /// <summary>Plays frame by frame until the condition holds; false when the time ran out first.</summary>
    public bool PlayUntil(Func<bool> condition, float seconds)
    {
        double end = Host.Engine.Time.RealTime + seconds;
        while (!condition())
        {
            if (Host.Engine.Time.RealTime >= end) return false;
            Frame1();
        }
        return true;
    }

    /// <summary>The match to its decision, then on until the end panel has been up long enough to pay the win
    /// bonus.</summary>
    public bool PlayMatch()
    {
        if (!PlayUntil(() => Decided, Timeout)) return false;
        if (!PlayUntil(() => Host.Find(Names.Objects.InGamePanel) is not null, EndPanelWait)) return false;
        PlayFor(EndPanelUp);
        return true;
    }

    public void PlayFor(float seconds) => PlayUntil(() => false, seconds);

    private void Frame1()
    {
        Bot.Tick();
        SecondBot?.Tick();
        Host.Step(Frame);
        Frames++;
        FinishAdverts();
        if (Match is not null && Match.Owner.Exists) Observe(Match, Stats);
    }

    private void FinishAdverts()
    {
        if (!Host.Ads.IsShowing)
        {
            _advertUpSince = double.NaN;
            return;
        }
        double now = Host.Engine.Time.RealTime;
        if (double.IsNaN(_advertUpSince)) _advertUpSince = now;
        if (now - _advertUpSince < AdvertSeconds) return;
        Host.Ads.Finish(ShowResult.Finished);
        AdvertsFinished++;
        _advertUpSince = double.NaN;
    }

    private void Observe(GameManager match, GameStats stats)
    {
        var state = match.gameState;
        bool rallyEnded = (state is State.pointPlayer or State.pointEnemy or State.winPlayer or State.winEnemy)
            && (_lastState is State.turnPlayer or State.turnEnemy);
        if (rallyEnded) Rallies.Add(_lastHitCount);
        if (Decided && double.IsNaN(DecidedAt)) DecidedAt = Host.Engine.Time.Time;
        if (double.IsNaN(FirstServeAt) && stats.hitCount > 0) FirstServeAt = Host.Engine.Time.Time;
        _lastHitCount = stats.hitCount;
        _lastState = state;
    }
}
