using System.Numerics;
using Rallimor.Attacks;
using Rallimor.Combatants;
using Rallimor.Frontend;
using Rallimor.Hazards;
using Rallimor.Hosting;
using Rallimor.Match;
using Rallimor.Platform;
using Rallimor.Shared;
using Rallimor.Tests.Match;

namespace Rallimor.Tests.Hazards;

/// <summary>
/// The real "gameScreen" in the arena of the chosen opponent, past the tutorial and held at the coin toss, so that
/// only the test changes the match state. Frames are 1/64 s as in <see cref="MatchScene"/>.
/// </summary>
internal sealed class HazardScene
{
    private HazardScene(HeadlessHost host) => Host = host;

    public HeadlessHost Host { get; }
    public GameManager Gm => Host.Manager();
    public GameObstacles Obstacles => Gm.gameObstacles!;
    public SceneObject Level => Gm.level!;
    public SceneObject Player => Gm.Slot(Side.Bottom).character!;
    public PlayerStats PlayerStats => Gm.playerStats!;
    public double Now => Host.Now();

    /// <summary>The opponent's arena; the player is a character of the other sex unless given, so that the hit
    /// sounds tell the sides apart.</summary>
    public static HazardScene Arena(int enemy, int? player = null, int seed = 3)
    {
        int chosen = player ?? (enemy % 2 == 0 ? 1 : 0);
        return new HazardScene(MatchScene.Load(seed,
            (PrefKeys.playerChosen, chosen), (PrefKeys.enemyChosen, enemy), (PrefKeys.tutorial, PrefKeys.True)));
    }

    /// <summary>A hazard object of the level by name, active or not.</summary>
    public SceneObject Hazard(string slot) => Level.FindChild(slot) ?? throw new InvalidOperationException($"no {slot}");

    public T Get<T>(string slot) where T : class => Hazard(slot).GetComponent<T>()!;

    public State State
    {
        get => Gm.gameState;
        set => Gm.ForceState(value);
    }

    public void Run(double seconds) => Host.Run(seconds);

    public void Step() => Host.Step(MatchScene.Frame);

    public double RunUntil(Func<bool> condition, double timeout = 30) => Host.RunUntil(condition, timeout);

    /// <summary>Starts a rally; the next draws of a whole number in [min, max), one for each of the hazards under
    /// the first two names that arm in the same frame, give <paramref name="seconds"/>.</summary>
    public void RallyWithWait(int seconds, int min = HazardArming.MinSeconds, int max = HazardArming.MaxSeconds)
    {
        for (int i = 0; i < 2; i++) QueueRange(min, max, seconds);
        State = State.turnPlayer;
    }

    public void QueueRange(int min, int max, int value) => Host.Engine.Random.QueueNext(RangeWord(min, max, value));

    /// <summary>The raw word that <see cref="RandomSource.Range(int, int)"/> maps to <paramref name="value"/>.</summary>
    public static uint RangeWord(int min, int max, int value)
    {
        ulong span = (ulong)(max - min);
        return (uint)(((ulong)(value - min) << 32) / span + 1);
    }

    /// <summary>Player hits that got through to the controller: each gives one failure pulse.</summary>
    public int PlayerHits => Host.Haptics.Pulses.Count(p => p == "failure");

    public int Played(string clip) => Host.PlayedAt(clip).Length;

    /// <summary>Stands the player at a point and keeps it there (its run target is set to the same point).</summary>
    public void PlacePlayer(Vector3 at)
    {
        Player.Position = at;
        var touch = Player.GetComponent<PlayerTouchInput>()!;
        touch.touchPos = at;
        touch.touchPosDiff = Vector3.Zero;
        touch.touchExtra = PlayerTouchInput.NormalReach;
    }

    /// <summary>The world centre of the player's body zone.</summary>
    public Vector3 PlayerBody => Player.FindChild(Names.Objects.PlayerFigure)!.Position;

    /// <summary>Objects of the scene with this name that still exist.</summary>
    public int Count(string name) => Host.Engine.Scene.Objects.Count(o => o.Name == name && o.Exists && o.ActiveInHierarchy);

    /// <summary>Brings the player's clone into play as the clone attack does.</summary>
    public SceneObject ClonePlayer()
    {
        PlayerStats.meters.magic = MeterRules.MaxMagic;
        PlayerStats.meters.useMagic = true;
        Obstacles.SetMagicAttack(Character.ysveth, true);
        Gm.Slot(Side.Bottom).CloneComesOut();
        return Gm.Slot(Side.Bottom).clone!;
    }
}
