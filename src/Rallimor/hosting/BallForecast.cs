using System.Numerics;
using Rallimor.BallFlight;
using Rallimor.Platform;

namespace Rallimor.Hosting;

/// <summary>
/// Reads the ball's current flight, straight or curved, to tell where it will cross a given height on its way
/// down the court. Only reads the ball; used by the auto-player to run into the ball's path.
/// </summary>
public static class BallForecast
{
    /// <summary>Curve samples per second of its journey.</summary>
    private const float CurveStep = 1f / 60f;

    /// <summary>The x at which the ball comes down to <paramref name="y"/>, or null when it is not flying down
    /// the court (standing, frozen or heading for the opponent). A ball already below the height gives its x.</summary>
    public static float? CrossingX(Ball ball, float y)
    {
        if (!(ball.ballVelocity > 0f)) return null;
        var at = ball.Owner.Position;
        if (ball.curve) return CurveCrossing(ball, at, y);
        float vy = ball.ballDirection.Y * ball.ballVelocity;
        if (vy >= 0f) return null;
        if (at.Y <= y) return at.X;
        float t = (y - at.Y) / vy;
        return at.X + ball.ballDirection.X * ball.ballVelocity * t;
    }

    // The curve is a quadratic path whose parameter runs with its own clock from 0 to 1.
    private static float? CurveCrossing(Ball ball, Vector3 at, float y)
    {
        if (ball.curveEnd.Y >= at.Y) return null;
        if (at.Y <= y) return at.X;
        var previous = at;
        for (float s = ball.curveStartTime + CurveStep; s < 1f + CurveStep; s += CurveStep)
        {
            var point = CurvePoint(ball, MathF.Min(s, 1f));
            if (point.Y <= y)
            {
                float share = (previous.Y - y) / (previous.Y - point.Y);
                return previous.X + (point.X - previous.X) * share;
            }
            previous = point;
        }
        return null;
    }

    private static Vector3 CurvePoint(Ball ball, float s)
        => Mathx.Lerp(Mathx.Lerp(ball.curveStart, ball.curveMid, s), Mathx.Lerp(ball.curveMid, ball.curveEnd, s), s);
}
