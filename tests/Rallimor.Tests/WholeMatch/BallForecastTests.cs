/*
 * Compares BallForecast.CrossingX, which foretells the x at which a ball comes down to a given
 * height, with the flight the game really makes. SceneBall supplies a ball in a running match,
 * each test sets its position, direction and speed, and FlyToLine steps the host until the ball
 * passes the line. The forecast has to be asked for before FlyToLine, which moves the ball.
 * Flights that never reach the line must give null.
 */
using System.Numerics;
using Rallimor.BallFlight;
using Rallimor.Combatants;
using Rallimor.Drivers;
using Rallimor.Frontend;
using Rallimor.Hosting;

namespace Rallimor.Tests.WholeMatch;

public class BallForecastTests
{
    /// <summary>
    /// The height at which crossings are measured; the flights start above it, the lowest at 0.4.
    /// </summary>
    private const float Line = -1.0f;

    private static (HeadlessHost Host, Ball Ball) SceneBall()
    {
        var run = MatchRun.Start(5, (PrefKeys.tutorial, PrefKeys.True));
        run.Host.Step(MatchRun.Frame);
        return (run.Host, run.Host.Get<Ball>());
    }

    /// <summary>Flies the ball frame by frame until it comes down to the line; its x there.</summary>
    private static float FlyToLine(HeadlessHost host, Ball ball)
    {
        // The ball must start above the line, because the crossing is interpolated between the
        // last position above it and the first at or below it.
        var before = ball.Owner.Position;
        for (int frame = 0; frame < 600; frame++)
        {
            host.Step(MatchRun.Frame);
            var after = ball.Owner.Position;
            // Going from (0.50, -0.98) to (0.48, -1.03), the ball reaches -1.0 after 0.02 / 0.05 =
            // 0.4 of the frame, so x is 0.50 - 0.02 * 0.4 = 0.492.
            if (after.Y <= Line) return before.X + (after.X - before.X) * (before.Y - Line) / (before.Y - after.Y);
            before = after;
        }
        throw new Xunit.Sdk.XunitException("the ball never came down to the line");
    }

    [Theory]
    [InlineData(0.5f, 1.2f, -0.3f, -1f, 2.5f)]
    [InlineData(-1.0f, 0.8f, 0.45f, -0.9f, 4.25f)]
    [InlineData(0.0f, 0.4f, 0.0f, -1f, 1.5f)]
    public void AStraightFlightComesDownWhereForetold(float x, float y, float dx, float dy, float speed)
    {
        var (host, ball) = SceneBall();
        ball.Owner.Position = new Vector3(x, y, 0f);
        ball.ballDirection = new Vector2(dx, dy);
        ball.ballVelocity = speed;
        ball.curve = false;

        float? foretold = BallForecast.CrossingX(ball, Line);

        Assert.NotNull(foretold);
        Near.Equal(FlyToLine(host, ball), foretold!.Value, Near.Rounding);
    }

    /// <summary>For the top side the court is mirrored: a flight towards the top baseline is foretold at the height
    /// in the top side's own frame as the mirrored flight is for the bottom side, and a flight away from it is none.</summary>
    [Theory]
    [InlineData(0.5f, 1.2f, -0.3f, -1f, 2.5f)]
    [InlineData(-1.0f, 0.8f, 0.45f, -0.9f, 4.25f)]
    public void TheTopSidesForecastIsTheBottomSidesMirrored(float x, float y, float dx, float dy, float speed)
    {
        var (_, ball) = SceneBall();
        ball.curve = false;
        ball.ballVelocity = speed;
        ball.Owner.Position = new Vector3(x, y, 0f);
        ball.ballDirection = new Vector2(dx, dy);
        float? bottom = BallForecast.CrossingX(ball, Line);
        // A falling ball moves away from the top baseline, so the top side has no crossing.
        Assert.Null(BallForecast.CrossingX(ball, Line, Side.Top));

        ball.Owner.Position = new Vector3(x, -y, 0f);
        ball.ballDirection = new Vector2(dx, -dy);
        // Only y and dy change sign, so x is not mirrored and the line keeps its value in the top
        // side's frame. No frame has run in between, so the results must match exactly, without a
        // tolerance.
        Assert.Equal(bottom, BallForecast.CrossingX(ball, Line, Side.Top));
        Assert.Null(BallForecast.CrossingX(ball, Line));
    }

    [Theory]
    [InlineData(0.6f, 1.3f)]
    [InlineData(-0.6f, 1.0f)]
    public void ACurvedFlightComesDownWhereForetold(float x, float y)
    {
        var (host, ball) = SceneBall();
        ball.Owner.Position = new Vector3(x, y, 0f);
        ball.ballDirection = new Vector2(0.1f, -1f);
        ball.ballVelocity = 2.5f;
        ball.Curve(false, false);
        host.Step(MatchRun.Frame);

        // Asked one frame into the curve, from the same state in which FlyToLine then starts, so
        // both cover the same remaining flight.
        float? foretold = BallForecast.CrossingX(ball, Line);

        Assert.NotNull(foretold);
        Near.Equal(FlyToLine(host, ball), foretold!.Value, Near.Rounding);
    }

    /// <summary>
    /// The first ball climbs; the second points downwards but has no speed.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 1f, 2.5f)]
    [InlineData(0f, -1f, 0f)]
    public void ABallThatIsNotComingDownHasNoCrossing(float dx, float dy, float speed)
    {
        var (_, ball) = SceneBall();
        ball.Owner.Position = new Vector3(0f, 0.5f, 0f);
        ball.ballDirection = new Vector2(dx, dy);
        ball.ballVelocity = speed;

        Assert.Null(BallForecast.CrossingX(ball, Line));
    }
}
