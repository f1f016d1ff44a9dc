namespace Rallimor.Frontend;

/// <summary>The five ratings the map shows for a character, each 1 to 5.</summary>
public readonly record struct MapRatings(int Aim, int Magic, int Speed, int Stamina, int Strength)
{
    /// <summary>The ratings in the order of the map's pip rows: aim, magic, speed, stamina, strength.</summary>
    public int this[int row] => row switch
    {
        0 => Aim,
        1 => Magic,
        2 => Speed,
        3 => Stamina,
        4 => Strength,
        _ => throw new ArgumentOutOfRangeException(nameof(row)),
    };

    public const int Rows = 5;
}
