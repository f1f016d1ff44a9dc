using System.Numerics;

namespace Rallimor.Platform;

/// <summary>The math helpers the game relies on, with exact meanings.</summary>
public static class Mathx
{
    /// <summary>Two positions closer than this are equal.</summary>
    public const float Epsilon = 0.00001f;

    /// <summary>Linear interpolation; the factor is clamped to [0, 1].</summary>
    public static float Lerp(float a, float b, float t) => a + (b - a) * Math.Clamp(t, 0f, 1f);
    /// <summary><see cref="Lerp(float, float, float)"/> for each coordinate.</summary>
    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => Vector3.Lerp(a, b, Math.Clamp(t, 0f, 1f));
    /// <summary><see cref="Lerp(float, float, float)"/> for each coordinate.</summary>
    public static Vector2 Lerp(Vector2 a, Vector2 b, float t) => Vector2.Lerp(a, b, Math.Clamp(t, 0f, 1f));

    /// <summary>Moves by at most maxStep towards target, never past it.</summary>
    public static float MoveTowards(float current, float target, float maxStep)
        => Math.Abs(target - current) <= maxStep ? target : current + Math.Sign(target - current) * maxStep;

    /// <summary>Moves by at most maxStep along the straight line towards target, never past it.</summary>
    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxStep)
    {
        var d = target - current;
        float len = d.Length();
        if (len <= maxStep || len == 0f) return target;
        return current + d / len * maxStep;
    }

    /// <summary>Equality of positions within <see cref="Epsilon"/>.</summary>
    public static bool Approximately(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) < Epsilon * Epsilon;

    /// <summary>Difference b - a wrapped into (-180, 180].</summary>
    public static float DeltaAngle(float a, float b)
    {
        float d = (b - a) % 360f;
        if (d > 180f) d -= 360f;
        if (d <= -180f) d += 360f;
        return d;
    }

    /// <summary>Rotation about the view axis interpolated along the shortest arc; factor clamped to [0, 1].</summary>
    public static float SlerpAngle(float fromDegrees, float toDegrees, float t)
        => fromDegrees + DeltaAngle(fromDegrees, toDegrees) * Math.Clamp(t, 0f, 1f);

    /// <summary>The value clamped to [0, 1].</summary>
    public static float Clamp01(float v) => Math.Clamp(v, 0f, 1f);

    /// <summary>The vector turned counter-clockwise by the given degrees.</summary>
    public static Vector2 Rotate(Vector2 v, float degrees)
    {
        if (degrees == 0f) return v;
        float r = degrees * (MathF.PI / 180f);
        float c = MathF.Cos(r), s = MathF.Sin(r);
        return new Vector2(v.X * c - v.Y * s, v.X * s + v.Y * c);
    }
}
