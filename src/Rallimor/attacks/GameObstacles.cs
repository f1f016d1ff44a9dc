using System.Numerics;
using Rallimor.Combatants;
using Rallimor.Hazards;
using Rallimor.Match;
using Rallimor.Platform;
using Rallimor.Shared;
using Rallimor.UI;

namespace Rallimor.Attacks;

/// <summary>
/// On the "GameManager" object: spawns each character's special attack at the ball, tagged with the attacking
/// side, and keeps the arena's hazards "obstacleOne" to "obstacleFour", re-arming and disarming them.
/// </summary>
public sealed class GameObstacles : Behaviour
{
    // Attack templates and the match ball, handed over once by the match's builder (see TakeTemplates).
    public SceneObject? magicArrowLeft { get; private set; }
    public SceneObject? magicArrowRight { get; private set; }
    public SceneObject? magicBallLeft { get; private set; }
    public SceneObject? magicBallRight { get; private set; }
    /// <summary>The rock templates of dornal's attack (`magicRockOne` to `magicRockFour`), by rock.</summary>
    public IReadOnlyList<SceneObject?> magicRocks { get; private set; } = new SceneObject?[RockCount];
    public SceneObject? magicBomb { get; private set; }
    public SceneObject? magicWind { get; private set; }
    public SceneObject? magicHorse { get; private set; }
    public SceneObject? magicSword { get; private set; }
    public SceneObject? ball { get; private set; }
    private bool _templatesTaken;

    // Found at set-up or kept from the latest spawn.
    public SceneObject? magicYsvethEnemy { get; private set; }
    public SceneObject? magicYsvethPlayer { get; private set; }
    public SceneObject? player { get; private set; }
    public SceneObject? enemy { get; private set; }
    public PlayerStats? playerStats { get; private set; }
    public SceneObject? target { get; private set; }
    /// <summary>The side of the latest attack: its objects read it as they are spawned, wherever they start.</summary>
    public bool playerAttacks { get; private set; }
    public GameManager? gameManagerScript { get; private set; }
    public GameUI? uiScript { get; private set; }
    public SceneObject? instantiateEffect { get; private set; }
    public SceneObject? magicArrowLeftInstance { get; private set; }
    public SceneObject? magicArrowRightInstance { get; private set; }
    public SceneObject? magicBallLeftInstance { get; private set; }
    public SceneObject? magicBallRightInstance { get; private set; }
    public MagicBall? magicBallLeftInstanceScript { get; private set; }
    public MagicBall? magicBallRightInstanceScript { get; private set; }
    /// <summary>The rocks of the latest dornal volley (`magicRockInstanceOne` to `magicRockInstanceFour`), by rock.</summary>
    public SceneObject?[] magicRockInstances { get; private set; } = new SceneObject?[RockCount];

    /// <summary>The arena's hazard objects (`obstacleOne` to `obstacleFour`) by slot, found at set-up under the
    /// names of <see cref="Names.HazardSlots.All"/>; absent where the arena has none.</summary>
    public SceneObject?[] hazards { get; private set; } = new SceneObject?[Names.HazardSlots.All.Count];
    /// <summary>Each hazard's own hit or sensing zone (`obstacleOneColl` to `obstacleFourColl`), by slot.</summary>
    public Collider2D?[] hazardZones { get; private set; } = new Collider2D?[Names.HazardSlots.All.Count];

    /// <summary>The rocks of one dornal attack.</summary>
    public const int RockCount = 4;
    /// <summary>The slots whose hazards come back at each point: the first two.</summary>
    public const int RearmedSlots = 2;
    public static readonly Vector3 PlayerClonePosition = new(-0.5f, -0.5f, 0f);
    public static readonly Vector3 EnemyClonePosition = new(-0.5f, 0.5f, 0f);

    /// <summary>The builder's hand-over of the attack templates and the match ball; a second one is refused.</summary>
    internal void TakeTemplates(AttackTemplateSet set)
    {
        if (_templatesTaken) throw new InvalidOperationException("GameObstacles has its attack templates already.");
        _templatesTaken = true;
        if (set.magicRocks.Count != RockCount)
            throw new ArgumentException($"dornal's attack takes {RockCount} rocks, not {set.magicRocks.Count}.", nameof(set));
        (magicArrowLeft, magicArrowRight, magicBallLeft, magicBallRight) =
            (set.magicArrowLeft, set.magicArrowRight, set.magicBallLeft, set.magicBallRight);
        (magicRocks, magicBomb, magicWind, magicHorse, magicSword, ball) =
            (set.magicRocks, set.magicBomb, set.magicWind, set.magicHorse, set.magicSword, set.ball);
    }

    public override void Start()
    {
        gameManagerScript = GetComponent<GameManager>();
        uiScript = GetComponent<GameUI>();
        if (gameManagerScript is not null && uiScript is not null)
            instantiateEffect = GameUI.At(uiScript.EffectTemplates.magicExplosion, (int)gameManagerScript.Slot(Side.Bottom).chosen);
        magicYsvethEnemy = gameManagerScript?.Slot(Side.Top).clone;
        magicYsvethPlayer = gameManagerScript?.Slot(Side.Bottom).clone;
        player = FindRequired(Names.Objects.Player);
        enemy = FindRequired(Names.Objects.Enemy);
        playerStats = player?.GetComponent<PlayerStats>();
        FindHazards();
        SceneObject?[] attacks =
        [
            magicArrowLeft, magicArrowRight, magicBallLeft, magicBallRight, .. magicRocks, magicBomb, magicWind, magicHorse,
            magicSword, instantiateEffect,
        ];
        var effects = new List<SceneObject?>();
        foreach (var attack in attacks)
        {
            if (attack is null) continue;
            // Twice: a side may attack again (its meter filled by the magic item) while its last volley still flies.
            Engine.Scene.Prewarm(attack);
            Engine.Scene.Prewarm(attack);
            effects.Add(attack.GetComponent<MagicProjectile>()?.explosion ?? attack.GetComponent<MagicBomb>()?.explosion);
        }
        foreach (var hazard in hazards)
            if (hazard?.GetComponent<ArenaHazard>() is { } behaviour) effects.AddRange(behaviour.Effects);
        // The blasts the attacks leave and the hazards' effects, one for each attack or hazard that leaves it, so that
        // blasts that overlap (the rocks of one attack, two slots of one hazard) are ready too.
        foreach (var effect in effects)
            if (effect is not null) Engine.Scene.Prewarm(effect);
    }

    /// <summary>The arena's active hazard objects and their zones; a name not found leaves both absent.</summary>
    private void FindHazards()
    {
        for (int slot = 0; slot < hazards.Length; slot++)
        {
            hazards[slot] = Find(Names.HazardSlots.All[slot]);
            hazardZones[slot] = hazards[slot]?.GetComponent<Collider2D>();
        }
    }

    /// <summary>
    /// The special attack of <paramref name="character"/> for the player's side (<paramref name="playerMagic"/>)
    /// or the opponent's. The other side becomes the target first, whatever the character; an index outside the
    /// roster spawns nothing. ysveth's attack brings the attacker's clone in with a magic burst; the controller
    /// calls it only while that clone is out of play.
    /// </summary>
    public void SetMagicAttack(Character character, bool playerMagic)
    {
        target = playerMagic ? enemy : player;
        playerAttacks = playerMagic;
        string tag = SideTagHit.ForSide(playerMagic);
        switch (character)
        {
            case Character.tamsel:
                magicArrowLeftInstance = Spawn(magicArrowLeft, tag);
                magicArrowRightInstance = Spawn(magicArrowRight, tag);
                break;
            case Character.dornal:
                for (int rock = 0; rock < magicRocks.Count; rock++) magicRockInstances[rock] = Spawn(magicRocks[rock], tag);
                break;
            case Character.jasker:
                Spawn(magicBomb, tag);
                break;
            case Character.skathra:
                Spawn(magicWind, tag);
                break;
            case Character.corrawen:
                Spawn(magicHorse, tag);
                break;
            case Character.ysveth:
                ShowClone(playerMagic);
                break;
            case Character.brekkan:
                Spawn(magicSword, tag);
                break;
            case Character.eiravel:
                magicBallLeftInstance = Spawn(magicBallLeft, tag);
                magicBallRightInstance = Spawn(magicBallRight, tag);
                magicBallLeftInstanceScript = magicBallLeftInstance?.GetComponent<MagicBall>();
                magicBallRightInstanceScript = magicBallRightInstance?.GetComponent<MagicBall>();
                break;
        }
    }

    /// <summary>A copy of the template at the ball (depth 0), tagged once its own start-up has run.</summary>
    private SceneObject? Spawn(SceneObject? template, string tag)
    {
        if (template is null || ball is null) return null;
        var at = ball.Position;
        var copy = base.Spawn(template, new Vector3(at.X, at.Y, 0f));
        copy.Tag = tag;
        return copy;
    }

    private void ShowClone(bool playerMagic)
    {
        var clone = playerMagic ? magicYsvethPlayer : magicYsvethEnemy;
        if (clone is null) return;
        clone.SetActive(true);
        clone.Position = playerMagic ? PlayerClonePosition : EnemyClonePosition;
        // The opponent's clone comes in small while the player's shrink item holds the opponent.
        if (!playerMagic && playerStats is { playerMini: true }) clone.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        if (instantiateEffect is not null) base.Spawn(instantiateEffect, clone.Position, instantiateEffect.Rotation, clone);
    }

    /// <summary>Hides the player's clone, or the opponent's.</summary>
    public void RemoveDouble(bool playerCharacter) => (playerCharacter ? magicYsvethPlayer : magicYsvethEnemy)?.SetActive(false);

    /// <summary>Removes the arrows of the latest tamsel volley (those already gone are skipped).</summary>
    public void DestroyAllTamsel()
    {
        Destroy(magicArrowLeftInstance);
        Destroy(magicArrowRightInstance);
    }

    /// <summary>Removes the rocks of the latest dornal volley (those already gone are skipped).</summary>
    public void DestroyAllDornal()
    {
        foreach (var rock in magicRockInstances) Destroy(rock);
    }

    /// <summary>Disarms both balls of the latest eiravel volley; they fly on until their end.</summary>
    public void DestroyAllEiravel()
    {
        if (Exists(magicBallLeftInstance)) magicBallLeftInstanceScript?.TurnOffCollider();
        if (Exists(magicBallRightInstance)) magicBallRightInstanceScript?.TurnOffCollider();
    }

    /// <summary>Re-arms the hazards of the first two slots if they have switched themselves off; the others stay as they are.</summary>
    public void NextPoint()
    {
        for (int slot = 0; slot < RearmedSlots; slot++) Rearm(hazards[slot]);
    }

    private static void Rearm(SceneObject? hazard)
    {
        if (hazard is { ActiveSelf: false }) hazard.SetActive(true);
    }

    /// <summary>Switches off the zones of all four hazards once the match is decided; nothing else is stopped.</summary>
    public void EndGame()
    {
        for (int slot = 0; slot < hazards.Length; slot++) Disarm(hazards[slot], hazardZones[slot]);
    }

    private static void Disarm(SceneObject? hazard, Collider2D? zone)
    {
        if (hazard is not null && zone is not null) zone.Enabled = false;
    }
}
