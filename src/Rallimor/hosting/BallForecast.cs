using System.Numerics;
using Rallimor.BallFlight;
using Rallimor.Combatants;
using Rallimor.Platform;

namespace Rallimor.Hosting;

/// <summary>
/// Reads the ball's current flight, straight or curved, to tell where it will cross a given height on its way
/// down the court towards a side. Only reads the ball; used by the auto-player to run into the ball's path. It
/// works in the side's own frame (<see cref="SideFrame"/>): for the top side the court is mirrored, so "down" is
/// towards the top baseline.
/// </summary>
public static class BallForecast
{
    /// <summary>Curve samples per second of its journey.</summary>
    private const float CurveStep = 1f / 60f;

    /// <summary>The x at which the ball comes down to <paramref name="y"/> (in the side's own frame), or null when
    /// it is not flying down the court towards <paramref name="side"/> (standing, frozen or heading for the other
    /// side). A ball already below the height gives its x.</summary>
    public static float? CrossingX(Ball ball, float y, Side side = Side.Bottom)
    {
        if (!(ball.ballVelocity > 0f)) return null;
        var at = SideFrame.Mirror(side, ball.Owner.Position);
        if (ball.curve) return CurveCrossing(ball, at, y, side);
        float vy = SideFrame.Mirror(side, ball.ballDirection.Y) * ball.ballVelocity;
        if (vy >= 0f) return null;
        if (at.Y <= y) return at.X;
        float t = (y - at.Y) / vy;
        return at.X + ball.ballDirection.X * ball.ballVelocity * t;
    }

    // The curve is a quadratic path whose parameter runs with its own clock from 0 to 1.
    private static float? CurveCrossing(Ball ball, Vector3 at, float y, Side side)
    {
        if (SideFrame.Mirror(side, ball.curveEnd.Y) >= at.Y) return null;
        if (at.Y <= y) return at.X;
        var previous = at;
        for (float s = ball.curveStartTime + CurveStep; s < 1f + CurveStep; s += CurveStep)
        {
            var point = SideFrame.Mirror(side, CurvePoint(ball, MathF.Min(s, 1f)));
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
