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

    public override void Start() { }

    public void SetMagicAttack(string name, bool playerMagic) { }
    public void RemoveDouble(bool playerCharacter) { }
    public void DestroyAllTamsel() { }
    public void DestroyAllDornal() { }
    public void DestroyAllEiravel() { }
    public void NextPoint() { }
    public void EndGame() { }
}
