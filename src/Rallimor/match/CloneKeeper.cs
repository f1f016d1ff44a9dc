using Rallimor.Combatants;

namespace Rallimor.Match;

/// <summary>
/// Takes a side's clone out of play. When its side loses a point or one of the two is hit, the clone attack's
/// meter is spent with it; at a knock-out or the match end it simply leaves.
/// </summary>
internal sealed class CloneKeeper
{
    private readonly GameManager _gm;

    public CloneKeeper(GameManager gm) => _gm = gm;

    /// <summary>The clone of <paramref name="side"/> leaves play (<c>EndPlayerClone</c>, <c>EndEnemyClone</c>); a clone
    /// the player's shrink item made small is back to normal size for its next time out.</summary>
    public void EndClone(Side side, bool spendMeter)
    {
        var slot = _gm.Slot(side);
        slot.CloneLeaves();
        _gm.ui?.RemoveDouble(side == Side.Bottom);
        slot.cloneMovement?.RemoveDoubleScale();
        slot.clone?.SetActive(false);
        if (!spendMeter) return;
        var rules = _gm.Rules(side);
        if (slot.stats is { } stats) _gm.StartSequence(stats.PaysForRelease(rules.Play.CloneEndPause));
        if (_gm.ui is { } ui) rules.ShowsMagicUsed(ui, true);
    }
}
