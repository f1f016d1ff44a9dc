namespace Rallimor;

/// <summary>The two halves of the court: the player's at the bottom, the opponent's at the top.</summary>
public enum Side
{
    Bottom = 0,
    Top = 1,
}
