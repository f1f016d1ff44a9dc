using Rallimor.Platform;

namespace Rallimor;

/// <summary>The player's hit zone (or the clone's): reports whether the ball is inside it.</summary>
public sealed class PlayerCollision : Behaviour
{
    public bool playerHitTrigger;
    public bool playerHitDoubleTrigger;
    public PlayerMovement? playerMovement;
    /// <summary>The hit zone itself, on this object.</summary>
    public Collider2D? playerCollider;

    public override void Awake()
    {
        playerMovement = GetComponent<PlayerMovement>();
        playerCollider ??= GetComponent<Collider2D>();
    }

    public override void OnTriggerEnter2D(Collider2D other) => BallInside(other);
    public override void OnTriggerStay2D(Collider2D other) => BallInside(other);

    public override void OnTriggerExit2D(Collider2D other)
    {
        if (other.Tag != Names.Tags.Ball) return;
        playerHitTrigger = false;
        playerHitDoubleTrigger = false;
    }

    /// <summary>The knock-out: the hit zone is switched off.</summary>
    public void PlayerKilled()
    {
        if (playerCollider != null) playerCollider.Enabled = false;
    }

    /// <summary>Switches the hit zone on again; for scene events.</summary>
    public void OnEnabled()
    {
        if (playerCollider is { Enabled: false }) playerCollider.Enabled = true;
    }

    private void BallInside(Collider2D other)
    {
        if (other.Tag != Names.Tags.Ball) return;
        if (playerMovement is { doubleCharacter: true }) playerHitDoubleTrigger = true;
        else playerHitTrigger = true;
    }
}
