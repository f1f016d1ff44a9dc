using Rallimor.BallFlight;
using Rallimor.Combatants;
using Rallimor.Frontend;
using Rallimor.Hosting;
using Rallimor.Match;
using Rallimor.Platform;
using Rallimor.Scenes;
using Rallimor.Shared;
using Rallimor.UI;

namespace Rallimor.Tests.Match;

/// <summary>
/// A real match past its tutorial, held at the coin toss (the opening changes nothing more by itself), with the
/// match state set by the test. Frames are 1/64 s as in <see cref="MatchScene"/>.
/// </summary>
internal sealed class RallyScene
{
    private RallyScene(HeadlessHost host) => Host = host;

    public HeadlessHost Host { get; }
    public GameManager Gm => Host.Manager();
    public GameStats Stats => Gm.gameStats!;
    public PlayerStats PlayerStats => Gm.playerStats!;
    public EnemyStats EnemyStats => (EnemyStats)Gm.Slot(Side.Top).stats!;
    public Ball Ball => Gm.ballScript!;
    public GameUI Ui => Gm.ui!;
    public double Now => Host.Now();
    public float TimeScale => Host.Engine.Time.TimeScale;

    public static RallyScene At(State state, int player = 0, int enemy = 1, params (string Key, object Value)[] stored)
    {
        var keys = stored.Append((PrefKeys.playerChosen, (object)player)).Append((PrefKeys.enemyChosen, enemy)).ToArray();
        var scene = new RallyScene(MatchScene.LoadPastTutorial(keys));
        scene.Gm.ForceState(state);
        return scene;
    }

    /// <summary>A versus match of the two characters given, a person on each side.</summary>
    public static RallyScene Versus(State state, int bottom, int top)
    {
        var host = new HeadlessHost(1, MatchScene.Store(new MemoryPreferences(), (PrefKeys.tutorial, PrefKeys.True)));
        var setup = VersusSetup.Begin(host.Engine);
        setup.Choose(Side.Bottom, bottom);
        setup.Choose(Side.Top, top);
        host.Engine.LoadScene(GameScreenBuilder.SceneName);
        host.Step(MatchScene.Frame);
        var scene = new RallyScene(host);
        scene.Gm.ForceState(state);
        return scene;
    }

    /// <summary>The first match ever: the tutorial is still to be played.</summary>
    public static RallyScene FirstMatch(State state, params (string Key, object Value)[] stored)
    {
        var scene = new RallyScene(MatchScene.Load(stored));
        scene.Gm.ForceState(state);
        return scene;
    }

    public void Run(double seconds) => Host.Run(seconds);

    public double RunUntil(Func<bool> condition, double timeout = 30) => Host.RunUntil(condition, timeout);

    public int Played(string clip) => Host.PlayedAt(clip).Length;

    public int StoredInt(string key) => Host.Preferences.GetInt(key, -1);

    /// <summary>Arms the player's special attack, as a full meter does.</summary>
    public void ArmPlayer()
    {
        PlayerStats.meters.magic = MeterRules.MaxMagic;
        PlayerStats.meters.useMagic = true;
    }

    public void ArmEnemy()
    {
        EnemyStats.meters.magic = MeterRules.MaxMagic;
        EnemyStats.meters.useMagic = true;
    }

    /// <summary>Arms a side's special attack and has that side strike the ball.</summary>
    public void SpecialStroke(bool playerSide)
    {
        if (playerSide)
        {
            ArmPlayer();
            Gm.PlayerHitsBall(false);
        }
        else
        {
            ArmEnemy();
            Gm.EnemyHitsBall(false);
        }
    }

    /// <summary>Brings a side's clone into play as the clone attack does.</summary>
    public void CloneOut(bool playerSide)
    {
        if (playerSide) ArmPlayer();
        else ArmEnemy();
        Gm.gameObstacles!.SetMagicAttack(Character.ysveth, playerSide);
        if (playerSide) Gm.Slot(Side.Bottom).CloneComesOut();
        else Gm.Slot(Side.Top).CloneComesOut();
    }

    /// <summary>Game time from now until the condition holds, at one frame's precision of the current scale.</summary>
    public double GameTimeUntil(Func<bool> condition)
    {
        double start = Now;
        return RunUntil(condition) - start;
    }
}
