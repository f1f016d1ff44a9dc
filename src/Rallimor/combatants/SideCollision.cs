using Rallimor.Match;
using Rallimor.Platform;
using Rallimor.Shared;

namespace Rallimor.Combatants;

/// <summary>
/// A side's hit zone (the character's or its clone's): reports whether the ball is inside it. The scripted opponent's
/// zone reports only while the match waits for the opponent's stroke; a person's (the player's, or the top side's in
/// a versus match) reports at any time.
/// </summary>
public sealed class SideCollision : Behaviour
{
    /// <summary>The half of the court whose character owns this zone; set by the builder.</summary>
    public Side side { get; init; }
    /// <summary>The ball is inside the character's zone.</summary>
    public bool hitTrigger { get; internal set; }
    /// <summary>The ball is inside the clone's zone.</summary>
    public bool hitDoubleTrigger { get; internal set; }
    private Collider2D? _hitZone;
    /// <summary>The character's hit zone: the builder's, else the collider on this object.</summary>
    public Collider2D? hitZone { get => _hitZone; init => _hitZone = value; }
    private PlayerMovement? _playerMovement;
    private EnemyMovement? _enemyMovement;
    private GameManager? _gameManager;

    public override void Awake()
    {
        _playerMovement = GetComponent<PlayerMovement>();
        _enemyMovement = GetComponent<EnemyMovement>();
        _hitZone ??= GetComponent<Collider2D>();
    }

    public override void Start()
    {
        if (side == Side.Top) _gameManager = FindRequired(Names.Objects.GameManager)?.GetComponent<GameManager>();
    }

    public override void OnTriggerEnter2D(Collider2D other) => BallInside(other);
    public override void OnTriggerStay2D(Collider2D other) => BallInside(other);

    public override void OnTriggerExit2D(Collider2D other)
    {
        if (other.Tag != Names.Tags.Ball) return;
        hitTrigger = false;
        hitDoubleTrigger = false;
    }

    /// <summary>The knock-out (<c>PlayerKilled</c>): the hit zone is switched off.</summary>
    public void KnockOut()
    {
        if (hitZone != null) hitZone.Enabled = false;
    }

    /// <summary>Switches the hit zone on again; for scene events.</summary>
    public void OnEnabled()
    {
        if (hitZone is { Enabled: false }) hitZone.Enabled = true;
    }

    private void BallInside(Collider2D other)
    {
        if (other.Tag != Names.Tags.Ball || !Reports) return;
        if (IsClone) hitDoubleTrigger = true;
        else hitTrigger = true;
    }

    private bool Reports => side == Side.Bottom || _gameManager is { gameState: State.turnEnemy } or { TopInput: not null };

    private bool IsClone => _playerMovement is { doubleCharacter: true } || _enemyMovement is { doubleCharacter: true };
}
