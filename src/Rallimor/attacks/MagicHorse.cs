using System.Numerics;

namespace Rallimor.Attacks;

/// <summary>corrawen's charge: a horse-shaped streak towards the character under attack.</summary>
public sealed class MagicHorse : MagicStreak
{
    public GameObstacles? gameObstaclesScript { get; private set; }

    protected override Vector3 AimPoint()
    {
        gameObstaclesScript = gameManager?.GetComponent<GameObstacles>();
        return gameObstaclesScript?.target?.Position ?? Position;
    }
}
