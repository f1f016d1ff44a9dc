using System.Numerics;

namespace Rallimor.Platform;

/// <summary>The one seeded random source of an engine.</summary>
public sealed class RandomSource
{
    public RandomSource(int seed) => throw new NotImplementedException();
    /// <summary>Integer in [a, b): never returns b (returns a when b &lt;= a).</summary>
    public int Range(int a, int b) => throw new NotImplementedException();
    /// <summary>Float in [a, b]: either bound may be returned.</summary>
    public float Range(float a, float b) => throw new NotImplementedException();
    /// <summary>Value in [0, 1].</summary>
    public float Value => throw new NotImplementedException();
    /// <summary>Uniform point inside the unit circle.</summary>
    public Vector2 InsideUnitCircle() => throw new NotImplementedException();
    /// <summary>Uniform point inside the unit sphere.</summary>
    public Vector3 InsideUnitSphere() => throw new NotImplementedException();
}
