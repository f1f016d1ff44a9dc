using System.Collections;
using Rallimor.Match;
using Rallimor.Platform;
using Rallimor.Shared;

namespace Rallimor.Items;

/// <summary>An item pickup on the court: it stays a while, and is collected by the player's character running
/// over it or by the player's ball on its way to the opponent. Its collect animation ends with <see cref="TurnOff"/>.</summary>
public sealed class Item : Behaviour
{
    /// <summary>Seconds a pickup stays: a whole number in [min, max).</summary>
    public const int LifetimeMin = 10, LifetimeMax = 20;

    public ItemType itemType { get; init; }
    public bool triggered { get; private set; }
    public Animator? anim { get; private set; }
    public GameManager? gameManager { get; private set; }
    public GameInventory? gameInventory { get; private set; }

    public override void OnEnable()
    {
        anim = GetComponent<Animator>();
        var manager = FindRequired(Names.Objects.GameManager);
        gameManager = manager?.GetComponent<GameManager>();
        gameInventory = manager?.GetComponent<GameInventory>();
        StartSequence(DestroyThis());
    }

    public IEnumerator DestroyThis()
    {
        yield return Wait.Seconds(Random.Range(LifetimeMin, LifetimeMax));
        TurnOff();
    }

    public override void OnTriggerEnter2D(Collider2D other)
    {
        if (triggered) return;
        bool byPlayer = other.Tag == Names.Tags.CharacterPlayer;
        bool byPlayersBall = other.Tag == Names.Tags.Ball && gameManager is { gameState: State.turnEnemy };
        if (!byPlayer && !byPlayersBall) return;
        if (gameInventory is null || gameInventory.AllSlotsTaken) return;
        triggered = true;
        if (anim is not null) anim.Enabled = true;
        gameInventory.PlayerCollectsItem(itemType);
    }

    /// <summary>End of the collect animation or of the pickup's life: it goes, its clip back at the start, until
    /// it is shown again.</summary>
    public void TurnOff()
    {
        triggered = false;
        if (anim is not null)
        {
            anim.Rebind();
            anim.Enabled = false;
        }
        Owner.SetActive(false);
    }
}
