using System.Numerics;
using Rallimor.Platform;

namespace Rallimor;

/// <summary>
/// On the "GameManager" object: spawns each character's special attack at the ball, tagged with the attacking
/// side, and keeps the arena's hazards "obstacleOne" to "obstacleFour", re-arming and disarming them.
/// </summary>
public sealed class GameObstacles : Behaviour
{
    // Attack templates, set in the scene.
    public SceneObject? magicArrowLeft, magicArrowRight;
    public SceneObject? magicBallLeft, magicBallRight;
    public SceneObject? magicRockOne, magicRockTwo, magicRockThree, magicRockFour;
    public SceneObject? magicBomb, magicWind, magicHorse, magicSword;
    public SceneObject? ball;

    // Found at set-up or kept from the latest spawn.
    public SceneObject? magicYsvethEnemy, magicYsvethPlayer;
    public SceneObject? player, enemy;
    public PlayerStats? playerStats;
    public SceneObject? target;
    /// <summary>The side of the latest attack: its objects read it as they are spawned, wherever they start.</summary>
    public bool playerAttacks;
    public GameManager? gameManagerScript;
    public GameUI? uiScript;
    public SceneObject? instantiateEffect;
    public SceneObject? magicArrowLeftInstance, magicArrowRightInstance;
    public SceneObject? magicBallLeftInstance, magicBallRightInstance;
    public MagicBall? magicBallLeftInstanceScript, magicBallRightInstanceScript;
    public SceneObject? magicRockInstanceOne, magicRockInstanceTwo, magicRockInstanceThree, magicRockInstanceFour;

    // The arena's hazards and their zones, found at set-up.
    public SceneObject? obstacleOne, obstacleTwo, obstacleThree, obstacleFour;
    public Collider2D? obstacleOneColl, obstacleTwoColl, obstacleThreeColl, obstacleFourColl;

    public const string YsvethKey = "ysveth";
    public static readonly Vector3 PlayerClonePosition = new(-0.5f, -0.5f, 0f);
    public static readonly Vector3 EnemyClonePosition = new(-0.5f, 0.5f, 0f);

    public override void Start()
    {
        gameManagerScript = GetComponent<GameManager>();
        uiScript = GetComponent<GameUI>();
        if (gameManagerScript is not null && uiScript is not null)
            instantiateEffect = GameUISetup.At(uiScript.magicExplosion, (int)gameManagerScript.playerChosen);
        magicYsvethEnemy = gameManagerScript?.Slot(Side.Top).clone;
        magicYsvethPlayer = gameManagerScript?.Slot(Side.Bottom).clone;
        player = FindRequired(Names.Objects.Player);
        enemy = FindRequired(Names.Objects.Enemy);
        playerStats = player?.GetComponent<PlayerStats>();
        FindHazards();
        SceneObject?[] attacks =
        [
            magicArrowLeft, magicArrowRight, magicBallLeft, magicBallRight, magicRockOne, magicRockTwo, magicRockThree,
            magicRockFour, magicBomb, magicWind, magicHorse, magicSword, instantiateEffect,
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
        foreach (var hazard in (SceneObject?[])[obstacleOne, obstacleTwo, obstacleThree, obstacleFour])
            if (hazard?.GetComponent<ArenaHazard>() is { } behaviour) effects.AddRange(behaviour.Effects);
        // The blasts the attacks leave and the hazards' effects, one for each attack or hazard that leaves it, so that
        // blasts that overlap (the rocks of one attack, two slots of one hazard) are ready too.
        foreach (var effect in effects)
            if (effect is not null) Engine.Scene.Prewarm(effect);
    }

    /// <summary>The arena's active hazard objects and their zones; a name not found leaves both absent.</summary>
    private void FindHazards()
    {
        (obstacleOne, obstacleOneColl) = FindHazard(Names.HazardSlots.One);
        (obstacleTwo, obstacleTwoColl) = FindHazard(Names.HazardSlots.Two);
        (obstacleThree, obstacleThreeColl) = FindHazard(Names.HazardSlots.Three);
        (obstacleFour, obstacleFourColl) = FindHazard(Names.HazardSlots.Four);
    }

    private (SceneObject?, Collider2D?) FindHazard(string name)
    {
        var hazard = Find(name);
        return (hazard, hazard?.GetComponent<Collider2D>());
    }

    /// <summary>
    /// The special attack of the character keyed <paramref name="name"/> for the player's side
    /// (<paramref name="playerMagic"/>) or the opponent's. The other side becomes the target first, whatever
    /// the name. ysveth's attack brings the attacker's clone in with a magic burst; the controller calls it only
    /// while that clone is out of play.
    /// </summary>
    public void SetMagicAttack(string name, bool playerMagic)
    {
        target = playerMagic ? enemy : player;
        playerAttacks = playerMagic;
        string tag = SideTagHit.ForSide(playerMagic);
        switch (name)
        {
            case nameof(Character.tamsel):
                magicArrowLeftInstance = Spawn(magicArrowLeft, tag);
                magicArrowRightInstance = Spawn(magicArrowRight, tag);
                break;
            case nameof(Character.dornal):
                magicRockInstanceOne = Spawn(magicRockOne, tag);
                magicRockInstanceTwo = Spawn(magicRockTwo, tag);
                magicRockInstanceThree = Spawn(magicRockThree, tag);
                magicRockInstanceFour = Spawn(magicRockFour, tag);
                break;
            case nameof(Character.jasker):
                Spawn(magicBomb, tag);
                break;
            case nameof(Character.skathra):
                Spawn(magicWind, tag);
                break;
            case nameof(Character.corrawen):
                Spawn(magicHorse, tag);
                break;
            case YsvethKey:
                ShowClone(playerMagic);
                break;
            case nameof(Character.brekkan):
                Spawn(magicSword, tag);
                break;
            case nameof(Character.eiravel):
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
        Destroy(magicRockInstanceOne);
        Destroy(magicRockInstanceTwo);
        Destroy(magicRockInstanceThree);
        Destroy(magicRockInstanceFour);
    }

    /// <summary>Disarms both balls of the latest eiravel volley; they fly on until their end.</summary>
    public void DestroyAllEiravel()
    {
        if (Exists(magicBallLeftInstance)) magicBallLeftInstanceScript?.TurnOffCollider();
        if (Exists(magicBallRightInstance)) magicBallRightInstanceScript?.TurnOffCollider();
    }

    /// <summary>Re-arms the first two hazards if they have switched themselves off; the other two stay as they are.</summary>
    public void NextPoint()
    {
        Rearm(obstacleOne);
        Rearm(obstacleTwo);
    }

    private static void Rearm(SceneObject? hazard)
    {
        if (hazard is { ActiveSelf: false }) hazard.SetActive(true);
    }

    /// <summary>Switches off the zones of all four hazards once the match is decided; nothing else is stopped.</summary>
    public void EndGame()
    {
        Disarm(obstacleOne, obstacleOneColl);
        Disarm(obstacleTwo, obstacleTwoColl);
        Disarm(obstacleThree, obstacleThreeColl);
        Disarm(obstacleFour, obstacleFourColl);
    }

    private static void Disarm(SceneObject? hazard, Collider2D? zone)
    {
        if (hazard is not null && zone is not null) zone.Enabled = false;
    }
}
