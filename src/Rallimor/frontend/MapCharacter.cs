namespace Rallimor.Frontend;

/// <summary>
/// What the map shows for one character: its display texts, the ratings on its pips, and for characters 2 to 7
/// the gem price and stored unlock key. These are the map's own display values; the ratings that play in a
/// match come from the roster.
/// </summary>
public sealed record MapCharacter(
    int Index,
    string Name,
    string SubTitle,
    string Location,
    string InfoTitle,
    int? Price,
    string? UnlockKey,
    MapRatings Shown,
    MapRatings OpponentShown,
    int HardSpeed,
    int HardStrength,
    string Biography)
{
    /// <summary>The ratings for the step the map is in; a hard opponent is faster and stronger.</summary>
    public MapRatings RatingsFor(bool opponentStep, bool hard)
    {
        if (!opponentStep) return Shown;
        return hard ? OpponentShown with { Speed = HardSpeed, Strength = HardStrength } : OpponentShown;
    }
}
