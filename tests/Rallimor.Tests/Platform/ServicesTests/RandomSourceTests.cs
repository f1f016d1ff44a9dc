/*
 * Checks the random source in two ways. Scripted sources feed chosen 32-bit words, which pins
 * exact results at the ends of a range and forces redraws; seeded sources draw thousands of
 * values, whose range, mean and shares are compared with what a uniform spread gives. The seeds
 * are fixed, so a statistical check gives the same answer on each run and does not fail by chance.
 */
using System.Numerics;
using Rallimor.Platform;

namespace Rallimor.Tests.Platform.ServicesTests;

public class RandomSourceTests
{
    /// <summary>How far the mean or a share of 20000 draws may stray from its expected value: several standard
    /// deviations (about 0.003).</summary>
    private const double SampleSpread = 0.02;

    /// <summary>
    /// The words are handed out in order and start again after the last, so one word serves any
    /// number of draws. A script whose words are all rejected would keep a redrawing method going
    /// for ever.
    /// </summary>
    private static RandomSource Scripted(params uint[] words)
    {
        int i = 0;
        return new RandomSource(() => words[i++ % words.Length]);
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(-2, 2)]
    [InlineData(5, 6)]
    public void IntegerRangeReachesEveryValueButNeverTheUpperBound(int a, int b)
    {
        var random = new RandomSource(7);
        var seen = new HashSet<int>();
        // A range here has at most four values, so 5000 draws leave practically no chance of
        // missing one; comparing whole sets also catches a value outside the range.
        for (int n = 0; n < 5000; n++) seen.Add(random.Range(a, b));
        Assert.Equal(Enumerable.Range(a, b - a).ToHashSet(), seen);
    }

    [Fact]
    public void IntegerRangeMapsTheHighestWordBelowTheUpperBound()
    {
        Assert.Equal(9, Scripted(uint.MaxValue).Range(0, 10));
        // The width here is 2^32 - 1, too large for an int, so a width computed as a signed number
        // would overflow.
        Assert.Equal(int.MaxValue - 1, Scripted(uint.MaxValue).Range(int.MinValue, int.MaxValue));
    }

    /// <summary>
    /// With a width of 10 the threshold is 2^32 mod 10 = 6, so word 0, whose low product is 0, is
    /// rejected. The next word gives 0x40000000 * 10 / 2^32 = 2.5, hence 2.
    /// </summary>
    [Fact]
    public void IntegerRangeDrawsAgainRatherThanFavourSomeValues()
    {
        // A word whose low product falls under the rejection threshold is replaced by the next one.
        Assert.Equal(2, Scripted(0u, 0x40000000u).Range(0, 10));
        // For this width the threshold is 1: word 0 is rejected, and word 1 gives a high half of
        // 0, the lower bound.
        Assert.Equal(int.MinValue, Scripted(0u, 1u).Range(int.MinValue, int.MaxValue));
    }

    [Theory]
    [InlineData(4, 4)]
    [InlineData(4, 1)]
    public void EmptyIntegerRangeGivesTheLowerBound(int a, int b) => Assert.Equal(a, new RandomSource(1).Range(a, b));

    [Theory]
    [InlineData(0.1f, 0.7f)]
    [InlineData(-3f, 2.5f)]
    [InlineData(-1f, 1f)]
    public void FloatRangeIncludesBothBounds(float a, float b)
    {
        Assert.Equal(a, Scripted(0u).Range(a, b));
        // Unlike the integer range, the highest word reaches the upper bound itself.
        Assert.Equal(b, Scripted(uint.MaxValue).Range(a, b));
        float middle = Scripted(uint.MaxValue / 2).Range(a, b);
        Assert.InRange(middle, a, b);
        Near.Equal((a + b) / 2, middle, Near.Rounding);
    }

    [Fact]
    public void FloatRangeWithSwappedBoundsStaysBetweenThem()
    {
        var random = new RandomSource(3);
        for (int n = 0; n < 1000; n++) Assert.InRange(random.Range(2f, -1f), -1f, 2f);
    }

    [Fact]
    public void ValueCoversZeroToOne()
    {
        Assert.Equal(0f, Scripted(0u).Value);
        Assert.Equal(1f, Scripted(uint.MaxValue).Value);
        var random = new RandomSource(11);
        var values = Enumerable.Range(0, 20000).Select(_ => random.Value).ToArray();
        Assert.All(values, v => Assert.InRange(v, 0f, 1f));
        Near.Equal(0.5, values.Average(), SampleSpread);
        // Each tenth of the interval gets its share.
        Assert.All(values.GroupBy(v => Math.Min(9, (int)(v * 10))), g => Assert.InRange(g.Count(), 1700, 2300));
    }

    [Fact]
    public void PointsInsideTheUnitCircleAreUniformOverItsArea()
    {
        var random = new RandomSource(5);
        var points = Enumerable.Range(0, 20000).Select(_ => random.InsideUnitCircle()).ToArray();
        Assert.All(points, p => Assert.True(p.Length() <= 1f));
        // Uniform by area: a quarter of the points within half the radius (a uniform radius would give half).
        Near.Equal(0.25, points.Count(p => p.Length() <= 0.5f) / (double)points.Length, SampleSpread);
        // The radius alone would not show points crowding to one side; a quadrant's share and the
        // mean of X do.
        Near.Equal(0.25, points.Count(p => p.X > 0 && p.Y > 0) / (double)points.Length, SampleSpread);
        Near.Equal(0.0, points.Average(p => p.X), SampleSpread);
    }

    [Fact]
    public void PointsInsideTheUnitSphereAreUniformOverItsVolume()
    {
        var random = new RandomSource(5);
        var points = Enumerable.Range(0, 20000).Select(_ => random.InsideUnitSphere()).ToArray();
        Assert.All(points, p => Assert.True(p.Length() <= 1f));
        // Volume goes with the cube of the radius, so half the radius holds 0.5^3 = 0.125 of the
        // points.
        Near.Equal(0.125, points.Count(p => p.Length() <= 0.5f) / (double)points.Length, SampleSpread);
        Near.Equal(0.5, points.Count(p => p.Z > 0) / (double)points.Length, SampleSpread);
    }

    [Fact]
    public void TheCircleRejectsCornersOfTheSquare()
    {
        // (1, 1) lies outside the circle and is drawn again; (0, 0) from the middle words is kept.
        var random = Scripted(uint.MaxValue, uint.MaxValue, uint.MaxValue / 2, uint.MaxValue / 2);
        var p = random.InsideUnitCircle();
        // Half of uint.MaxValue is rounded down, so the kept point may miss the exact centre by a
        // hair.
        Assert.Equal(Vector2.Zero, p, new ToleranceComparer(1e-5f));
    }

    [Fact]
    public void TheSameSeedGivesTheSameSequenceAndOtherSeedsDiffer()
    {
        static float[] Draw(int seed)
        {
            var r = new RandomSource(seed);
            // Integer and float draws alternate, so the comparison covers both kinds taken from
            // one sequence.
            return Enumerable.Range(0, 50).Select(i => i % 2 == 0 ? r.Range(0, 1000) : r.Range(0f, 1f)).ToArray();
        }
        Assert.Equal(Draw(42), Draw(42));
        Assert.NotEqual(Draw(42), Draw(43));
        Assert.NotEqual(Draw(0), Draw(1));
    }

    private sealed class ToleranceComparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 x, Vector2 y) => Vector2.Distance(x, y) <= tolerance;
        /// <summary>
        /// Vectors that count as equal must share a hash code, and nearness gives no other value
        /// they are sure to share.
        /// </summary>
        public int GetHashCode(Vector2 obj) => 0;
    }
}
