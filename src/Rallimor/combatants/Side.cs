namespace Rallimor.Combatants;

/// <summary>The two halves of the court: the player's at the bottom, the opponent's at the top.</summary>
public enum Side
{
    Bottom = 0,
    Top = 1,
}

/// <summary>The sides in their order, for what is done for each.</summary>
public static class Sides
{
    /// <summary>The bottom side, then the top side.</summary>
    public static ReadOnlySpan<Side> Both => [Side.Bottom, Side.Top];

    /// <summary>The player's side (bottom) for true, the opponent's (top) for false: a player-or-opponent flag as a
    /// side.</summary>
    public static Side Of(bool player) => player ? Side.Bottom : Side.Top;

    /// <summary>The side across the net.</summary>
    public static Side Other(this Side side) => side == Side.Bottom ? Side.Top : Side.Bottom;
}
