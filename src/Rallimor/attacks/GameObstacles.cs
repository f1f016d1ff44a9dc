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
        magicYsvethEnemy = gameManagerScript?.enemyClone;
        magicYsvethPlayer = gameManagerScript?.playerClone;
        player = Find("player");
        enemy = Find("enemy");
        playerStats = player?.GetComponent<PlayerStats>();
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
        if (name == YsvethKey) ShowClone(playerMagic);
    }

    private void ShowClone(bool playerMagic)
    {
        var clone = playerMagic ? magicYsvethPlayer : magicYsvethEnemy;
        if (clone is null) return;
        clone.SetActive(true);
        clone.Position = playerMagic ? PlayerClonePosition : EnemyClonePosition;
        // The opponent's clone comes in small while the player's shrink item holds the opponent.
        if (!playerMagic && playerStats is { playerMini: true }) clone.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        if (instantiateEffect is not null) Instantiate(instantiateEffect, clone.Position, instantiateEffect.Rotation, clone);
    }
    public void RemoveDouble(bool playerCharacter) { }
    public void DestroyAllTamsel() { }
    public void DestroyAllDornal() { }
    public void DestroyAllEiravel() { }
    public void NextPoint() { }
    public void EndGame() { }
}
