using System.Numerics;
using Rallimor.Attacks;
using Rallimor.BallFlight;
using Rallimor.Combatants;
using Rallimor.Hosting;
using Rallimor.Match;
using Rallimor.Platform;
using Rallimor.Shared;
using Rallimor.Tests.Match;

namespace Rallimor.Tests.Attacks;

/// <summary>
/// A real match held at the coin toss in the player's turn (nobody strikes by themselves), with the spawner at
/// hand: the test puts the ball where an attack stroke would leave it and asks for an attack.
/// </summary>
internal sealed class AttackScene
{
    public const float Frame = MatchScene.Frame;

    private AttackScene(RallyScene rally) => Rally = rally;

    public RallyScene Rally { get; }
    public HeadlessHost Host => Rally.Host;
    public GameManager Gm => Rally.Gm;
    public GameObstacles Obstacles => Gm.gameObstacles!;
    public Ball Ball => Rally.Ball;
    public SceneObject Player => Gm.Slot(Side.Bottom).character!;
    public SceneObject Enemy => Gm.Slot(Side.Top).character!;
    public double Now => Host.Now();

    public static AttackScene At(int player = 0, int enemy = 1, State state = State.turnPlayer)
        => new(RallyScene.At(state, player, enemy));

    /// <summary>Puts the ball at the spot and spawns the attack of the character keyed <paramref name="name"/> for the side.</summary>
    public void Spawn(string name, bool playerMagic, Vector3 ballAt)
    {
        Ball.Position = ballAt;
        Obstacles.SetMagicAttack(Enum.Parse<Character>(name), playerMagic);
    }

    /// <summary>Spawns from the attacker's usual half: just in front of the player, or of the opponent.</summary>
    public void Spawn(string name, bool playerMagic)
        => Spawn(name, playerMagic, playerMagic ? new Vector3(0.3f, -0.9f, 0f) : new Vector3(-0.2f, 0.9f, 0f));

    /// <summary>Objects of that name in play (templates are kept under an inactive holder).</summary>
    public SceneObject[] Live(string name)
        => Host.Engine.Scene.Objects.Where(o => o.Name == name && o.ActiveInHierarchy).ToArray();

    /// <summary>Untags every attack object in play, so that their flights can be watched without a hit ending them.</summary>
    public void MakeHarmless()
    {
        foreach (var o in Host.Engine.Scene.Objects)
            if (o.Tag is Names.Tags.AttackByPlayer or Names.Tags.AttackByEnemy) o.Tag = "Untagged";
    }

    public SceneObject LiveOne(string name) => Assert.Single(Live(name));

    public T LiveBehaviour<T>(string name) where T : class => LiveOne(name).GetComponent<T>()!;

    /// <summary>Hits taken by either side, as the controller reports them with a hit sound.</summary>
    public int Hits => Host.Audio.Played.Count(p => p.Clip is "obstacleHitMale" or "obstacleHitFemale");

    /// <summary>The visible figure (the body zone) of a character or clone.</summary>
    public static SceneObject Body(SceneObject character)
        => character.FindChild(Names.Objects.PlayerFigure) ?? character.FindChild(Names.Objects.EnemyFigure)!;

    /// <summary>Stops the object and puts it on the body of the character or clone.</summary>
    public static void PlaceOn(SceneObject attack, SceneObject character)
    {
        if (attack.GetComponent<MagicProjectile>() is { } projectile) projectile.direction = Vector2.Zero;
        attack.Position = Body(character).Position;
    }

    public void Step() => Host.Step(Frame);

    public void Run(double seconds) => Host.Run(seconds);

    /// <summary>Runs whole frames up to just before the given seconds from now, at the current time scale.</summary>
    public void RunJustBefore(double seconds) => Run(seconds - Frame);
}
