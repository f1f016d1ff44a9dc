using System.Collections;
using Rallimor.Match;
using Rallimor.Platform;
using Rallimor.Shared;

namespace Rallimor.Hazards;

/// <summary>
/// The wait with which an arena hazard arms itself: until a rally is on, then a random whole number of seconds,
/// then until a rally is on again. The state is tested only before and after the random wait, so a rally that ends
/// during it does not cancel the wait; the hazard then acts early in the next rally.
/// </summary>
public static class HazardArming
{
    /// <summary>Seconds of the usual arming wait: a whole number in [<see cref="MinSeconds"/>, <see cref="MaxSeconds"/>).</summary>
    public const int MinSeconds = 2;
    public const int MaxSeconds = 10;

    /// <summary>A rally is on: the player's or the opponent's turn.</summary>
    public static bool IsRally(GameManager? gameManager) => gameManager is { gameState: State.turnPlayer or State.turnEnemy };

    /// <summary>Tests the state now and then once per frame until a rally is on.</summary>
    public static IEnumerator UntilRally(GameManager? gameManager)
    {
        while (!IsRally(gameManager)) yield return Wait.NextFrame;
    }
}
