using Rallimor.Combatants;
using Rallimor.Shared;

namespace Rallimor.Items;

/// <summary>
/// One item kind: the label and icon of its slot, whether it can lie on the court as a pickup, how long it lasts,
/// what it does to the player's condition and what undoing it takes. Every item's end first restores the table
/// run and stroke speeds, so <see cref="Undo"/> holds only what a kind changes beyond those.
/// </summary>
public sealed record ItemKind(
    ItemType Type,
    string Label,
    bool Pickup,
    ItemDuration Duration,
    Action<PlayerStats> Apply,
    Action<PlayerStats>? Undo = null)
{
    public string Icon => SpriteIds.Item(Type);
}
