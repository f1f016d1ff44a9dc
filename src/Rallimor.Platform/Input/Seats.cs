namespace Rallimor.Platform;

/// <summary>The two places of a game for two on one machine: the first player's (the bottom side) and the
/// second's. Flags, so one value can name both (a key both share, a pause both asked for in one frame).</summary>
[Flags]
public enum Seats
{
    /// <summary>Neither.</summary>
    None = 0,
    /// <summary>The first player's.</summary>
    First = 1 << 0,
    /// <summary>The second player's.</summary>
    Second = 1 << 1,
    /// <summary>Both.</summary>
    Both = First | Second,
}
