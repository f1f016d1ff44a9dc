namespace Rallimor;

/// <summary>
/// Takes a side's clone out of play. When its side loses a point or one of the two is hit, the clone attack's
/// meter is spent with it; at a knock-out or the match end it simply leaves.
/// </summary>
internal sealed class CloneKeeper
{
    private readonly GameManager _gm;

    public CloneKeeper(GameManager gm) => _gm = gm;

    public void EndPlayerClone(bool spendMeter)
    {
        _gm.Slot(Side.Bottom).cloneOut = false;
        _gm.ui?.RemoveDouble(true);
        _gm.Slot(Side.Bottom).clone?.SetActive(false);
        if (!spendMeter) return;
        if (_gm.playerStats is { } stats) _gm.StartSequence(stats.PlayerUseMagic(true, 0.25f));
        _gm.ui?.PlayerUseMagic(true);
    }

    public void EndEnemyClone(bool spendMeter)
    {
        _gm.Slot(Side.Top).cloneOut = false;
        _gm.ui?.RemoveDouble(false);
        _gm.Slot(Side.Top).cloneMovement?.RemoveDoubleScale();
        _gm.Slot(Side.Top).clone?.SetActive(false);
        if (!spendMeter) return;
        _gm.ui?.EnemyUseMagic(true);
        if (_gm.enemyStats is { } stats) _gm.StartSequence(stats.EnemyUseMagic());
    }
}
