/*
 * Sets a flag when the ball is in this zone during the opponent's turn and clears it here only
 * when the ball leaves, even if the turn ends first.
 */
using Rallimor.Platform;

namespace Rallimor;

/// <summary>The opponent's hit zone (or its clone's): reports the ball inside it while the match waits for the
/// opponent.</summary>
public sealed class EnemyCollision : Behaviour
{
    public bool enemyTrigger;
    public bool enemyDoubleTrigger;
    public SceneObject? gameManager;
    public GameManager? gameManagerScript;
    public EnemyMovement? enemyMovement;

    public override void Awake() => enemyMovement = GetComponent<EnemyMovement>();

    public override void Start()
    {
        gameManager = FindRequired(Names.Objects.GameManager);
        gameManagerScript = gameManager?.GetComponent<GameManager>();
    }

    public override void OnTriggerEnter2D(Collider2D other) => BallInside(other);
    /// <summary>
    /// Repeats the check while the ball stays, so a ball that entered before the state became
    /// turnEnemy is still reported.
    /// </summary>
    public override void OnTriggerStay2D(Collider2D other) => BallInside(other);

    public override void OnTriggerExit2D(Collider2D other)
    {
        if (other.Tag != Names.Tags.Ball) return;
        enemyTrigger = false;
        enemyDoubleTrigger = false;
    }

    private void BallInside(Collider2D other)
    {
        // A null manager fails this pattern too, so nothing is reported before Start has found it.
        if (other.Tag != Names.Tags.Ball || gameManagerScript is not { gameState: State.turnEnemy }) return;
        if (enemyMovement is { doubleCharacter: true }) enemyDoubleTrigger = true;
        else enemyTrigger = true;
    }
}
