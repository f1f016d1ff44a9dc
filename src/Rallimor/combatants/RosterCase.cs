namespace Rallimor.Combatants;

/// <summary>Which rating column of the roster an entry takes.</summary>
public enum RosterCase
{
    Player,
    EnemyHard,
    EnemyEarly,
    EnemyNormal,
}
