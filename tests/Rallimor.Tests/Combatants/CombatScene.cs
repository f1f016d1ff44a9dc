using System.Numerics;
using Rallimor.BallFlight;
using Rallimor.Combatants;
using Rallimor.Frontend;
using Rallimor.Hosting;
using Rallimor.Match;
using Rallimor.Platform;
using Rallimor.Scenes;
using Rallimor.Shared;
using Rallimor.Tests.Match;

namespace Rallimor.Tests.Combatants;

/// <summary>
/// The real "gameScreen" in a headless host, past the tutorial (the opening waits at the coin toss, so nothing
/// else changes the match state). Frames are 1/64 s, so that quarter-second waits end exactly on a frame.
/// </summary>
internal sealed class CombatScene
{
    public const float Frame = 1f / 64f;

    private CombatScene(HeadlessHost host) => Host = host;

    public HeadlessHost Host { get; }

    /// <summary>Loads the match of these two characters with extra stored keys (int or string values).</summary>
    public static CombatScene Load(int player = 0, int enemy = 1, bool touchPath = false, int seed = 11,
        params (string Key, object Value)[] stored)
    {
        var prefs = new MemoryPreferences();
        prefs.SetInt(PrefKeys.playerChosen, player);
        prefs.SetInt(PrefKeys.enemyChosen, enemy);
        prefs.SetString(PrefKeys.tutorial, PrefKeys.True);
        var host = new HeadlessHost(seed, MatchScene.Store(prefs, stored));
        host.Engine.IsEditor = !touchPath;
        host.Engine.LoadScene(GameScreenBuilder.SceneName);
        host.Step(Frame);
        return new CombatScene(host);
    }

    public Engine Engine => Host.Engine;
    public GameManager Manager => Host.Get<GameManager>();
    public GameStats Stats => Host.Get<GameStats>();
    public SceneObject Player => Host.Find("player")!;
    public SceneObject Enemy => Host.Find("enemy")!;
    public SceneObject BallObject => Manager.ball!;
    public Ball Ball => BallObject.GetComponent<Ball>()!;
    public PlayerStats PlayerStats => Player.GetComponent<PlayerStats>()!;
    public PlayerTouchInput Touch => Player.GetComponent<PlayerTouchInput>()!;
    public PlayerMovement Movement => Player.GetComponent<PlayerMovement>()!;
    public SideCollision Collision => Player.GetComponent<SideCollision>()!;
    public EnemyStats EnemyStats => Enemy.GetComponent<EnemyStats>()!;
    public EnemyMovement EnemyMovement => Enemy.GetComponent<EnemyMovement>()!;
    public CharacterData PlayerEntry => Player.GetComponent<CharacterStats>()!.character!;
    public CharacterData EnemyEntry => Enemy.GetComponent<CharacterStats>()!.character!;
    public Animator PlayerAnimator => Player.FindChild("characterPlayer")!.GetComponent<Animator>()!;

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Host.Step(Frame);
    }

    public void Run(float seconds) => Host.RunFor(seconds, Frame);

    /// <summary>Steps until the condition holds (at most the timeout in seconds of frames).</summary>
    public void RunUntil(Func<bool> condition, float timeout = 10f)
        => Assert.True(Host.RunUntil(condition, timeout, Frame), "the condition never held");

    public double Now => Engine.Time.Time;

    public Vector2 Screen(Vector3 world) => Host.WorldToScreen(world);

    public Vector3 World(Vector2 screen) => Engine.MainCamera!.ScreenToWorld(screen);

    /// <summary>Puts the match into a rally state with the given stroke count, as the controller would.</summary>
    public void Rally(State state, int hitCount)
    {
        Manager.ForceState(state);
        Stats.hitCount = hitCount;
    }
}
