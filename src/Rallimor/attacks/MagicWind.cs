using System.Numerics;
using Rallimor.BallFlight;
using Rallimor.Platform;

namespace Rallimor.Attacks;

/// <summary>skathra's gust: curved lines towards the control point of the ball's curved flight.</summary>
public sealed class MagicWind : MagicStreak
{
    public SceneObject? ball { get; private set; }
    public Ball? ballScript { get; private set; }

    protected override Vector3 AimPoint()
    {
        ball = gameManagerScript?.ball;
        ballScript = ball?.GetComponent<Ball>();
        return ballScript?.curveMid ?? Position;
    }
}
