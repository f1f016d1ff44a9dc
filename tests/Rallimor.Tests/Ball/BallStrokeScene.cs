using System.Numerics;
using Rallimor.Platform;
using Rallimor.Tests.Combatants;

namespace Rallimor.Tests.BallStrokes;

/// <summary>Places the ball and the characters for one stroke in the real match scene.</summary>
internal static class BallStrokeScene
{
    /// <summary>Puts the ball at (x, y) with the given strokes so far; the characters stay where the test puts them.</summary>
    public static void PlaceBall(this CombatScene scene, float x, float y, int hitCount = 2)
    {
        scene.BallObject.Position = new Vector3(x, y, 0f);
        scene.Stats.hitCount = hitCount;
    }

    /// <summary>Makes the next random draws return these values in [0, 1], in order.</summary>
    public static void NextRandom(this CombatScene scene, params float[] values)
        => scene.Engine.Random.QueueNext(values.Select(RandomSource.WordForValue).ToArray());

    /// <summary>The value a random number in [a, b] takes for the drawn value u in [0, 1].</summary>
    public static float Between(float a, float b, float u) => a + (b - a) * u;

    public static Vector2 Unit(float x, float y) => Vector2.Normalize(new Vector2(x, y));

    public static void AssertClose(Vector2 expected, Vector2 actual) => Near.Equal(expected, actual, Near.Rounding);
}
