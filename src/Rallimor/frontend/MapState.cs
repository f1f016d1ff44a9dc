namespace Rallimor.Frontend;

/// <summary>
/// The map screen's states, in the order a visit goes through them: a single game and a fresh quest open in the
/// character step, a continued quest in the opponent step. The side panels open and close over a state without
/// changing it.
/// </summary>
public enum MapState
{
    /// <summary>The character step, before any character has been shown.</summary>
    ChoosingCharacter,
    /// <summary>The character step once a character has been shown (`notFirstCharacter`).</summary>
    CharacterShown,
    /// <summary>The select button has moved on to the opponents (`chooseEnemy`) and shown the first; the map's
    /// animation is turning to them and then enters the opponent step.</summary>
    TurningToOpponents,
    /// <summary>The opponent step, entered once per visit: a free choice in a single game, the next opponent in a quest.</summary>
    ChoosingOpponent,
    /// <summary>The match is loading.</summary>
    Loading,
}
