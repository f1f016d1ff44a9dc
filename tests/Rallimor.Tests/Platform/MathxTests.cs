/*
 * Pins Mathx's interpolation, stepping, angle and closeness helpers to hand-worked numbers. Scalar
 * rows are fed to the vector overloads too, with the number on one axis and zeros on the others,
 * so one table covers both. Near.Equal allows for float rounding, while Assert.Equal on vectors is
 * exact.
 */
using System.Numerics;
using Rallimor.Platform;

namespace Rallimor.Tests.Platform;

public class MathxTests
{
    [Theory]
    [InlineData(0f, 10f, -0.5f, 0f)]
    [InlineData(0f, 10f, 0.25f, 2.5f)]
    [InlineData(0f, 10f, 1.5f, 10f)]
    [InlineData(4f, -4f, 0.5f, 0f)]
    public void InterpolationClampsItsFactor(float a, float b, float t, float expected)
    {
        Near.Equal(expected, Mathx.Lerp(a, b, t), Near.Rounding);
        Assert.Equal(new Vector3(expected, 0, 0), Mathx.Lerp(new Vector3(a, 0, 0), new Vector3(b, 0, 0), t));
        Assert.Equal(new Vector2(0, expected), Mathx.Lerp(new Vector2(0, a), new Vector2(0, b), t));
    }

    [Theory]
    [InlineData(0f, 10f, 3f, 3f)]
    [InlineData(9f, 10f, 3f, 10f)]
    [InlineData(10f, 0f, 4f, 6f)]
    [InlineData(1f, 0f, 4f, 0f)]
    [InlineData(5f, 5f, 1f, 5f)]
    public void MovingTowardsATargetTakesAtMostTheStepAndNeverPassesIt(float from, float to, float step, float expected)
    {
        Near.Equal(expected, Mathx.MoveTowards(from, to, step), Near.Rounding);
        var moved = Mathx.MoveTowards(new Vector3(from, 0, 0), new Vector3(to, 0, 0), step);
        Near.Equal(expected, moved.X, Near.Rounding);
    }

    [Fact]
    public void MovingTowardsAPointGoesAlongTheStraightLine()
    {
        // The distance is 5, so a step of 2 covers 2/5 of (3, 4), which is (1.2, 1.6). The step of
        // 5.5 below is longer than the way and lands on the target.
        Assert.Equal(new Vector3(1.2f, 1.6f, 0), Mathx.MoveTowards(Vector3.Zero, new Vector3(3, 4, 0), 2f));
        Assert.Equal(new Vector3(3, 4, 0), Mathx.MoveTowards(Vector3.Zero, new Vector3(3, 4, 0), 5.5f));
    }

    /// <summary>
    /// Results are not wrapped into one turn: 350 to 10 is +20 degrees, half of it gives 360, not
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f, 0.5f, 360f)]
    [InlineData(10f, 350f, 0.5f, 0f)]
    [InlineData(170f, -170f, 0.5f, 180f)]
    [InlineData(0f, 270f, 1f, -90f)]
    [InlineData(0f, 90f, 2f, 90f)]
    [InlineData(0f, 90f, -1f, 0f)]
    public void RotationsTurnAlongTheShortestArc(float from, float to, float t, float expected)
        => Near.Equal(expected, Mathx.SlerpAngle(from, to, t), Near.Rounding);

    [Theory]
    [InlineData(0.9f, true)]
    [InlineData(1.1f, false)]
    [InlineData(100f, false)]
    public void PositionsCloserThanTheEpsilonAreEqual(float epsilons, bool equal)
    {
        var a = new Vector3(1.5f, -2f, 0f);
        // The offset is slanted on purpose: at 1.1 epsilons its parts are 0.66 and 0.88, so a
        // comparison axis by axis would wrongly call the points equal.
        var along = Vector3.Normalize(new Vector3(3, 4, 0)) * epsilons * Mathx.Epsilon;
        Assert.Equal(equal, Mathx.Approximately(a, a + along));
    }
}
