using System.Numerics;

namespace Rallimor.Tests;

/// <summary>
/// Computed numbers compared with the tolerance written out: the actual value is within <c>step</c> of the expected
/// one, <c>Math.Abs(expected - actual) &lt;= step</c>. Each comparison passes the step that says what it allows for;
/// the steps that many comparisons share are named here.
/// </summary>
public static class Near
{
    /// <summary>Single-precision rounding of positions, speeds, angles' sines and fills: values of a few units,
    /// after the sums of a few frames.</summary>
    public const float Rounding = 1e-4f;

    /// <summary>Rounding of the clock's sums of frame lengths: two times that fall on the same frame agree this
    /// closely, and times a frame apart differ by thousands of it.</summary>
    public const double ClockRounding = 1e-6;

    /// <summary>Single-precision rounding of screen and canvas coordinates: values of hundreds of pixels.</summary>
    public const float PixelRounding = 1e-3f;

    /// <summary>Fails unless <paramref name="actual"/> is within <paramref name="step"/> of <paramref name="expected"/>.</summary>
    public static void Equal(double expected, double actual, double step)
        => Within(expected, actual, Math.Abs(expected - actual), step);

    /// <summary>Fails unless <paramref name="actual"/> lies within <paramref name="step"/> of <paramref name="expected"/>.</summary>
    public static void Equal(Vector2 expected, Vector2 actual, float step)
        => Within(expected, actual, Vector2.Distance(expected, actual), step);

    /// <summary>Fails unless <paramref name="actual"/> lies within <paramref name="step"/> of <paramref name="expected"/>.</summary>
    public static void Equal(Vector3 expected, Vector3 actual, float step)
        => Within(expected, actual, Vector3.Distance(expected, actual), step);

    private static void Within(object expected, object actual, double off, double step)
    {
        if (!(off <= step))
            Assert.Fail(FormattableString.Invariant($"Expected {expected} within {step:G6}, actual {actual} (off by {off:G6})."));
    }
}
