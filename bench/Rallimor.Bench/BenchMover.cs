/*
 * Moves one object per frame at a velocity drawn once in Start, and reflects that velocity at the
 * court limits.
 */
using System.Numerics;
using Rallimor.Platform;

namespace Rallimor.Bench;

/// <summary>Flies in a straight line and bounces off the edges of the court.</summary>
public sealed class BenchMover : Behaviour
{
    public const float HalfWidth = 1.35f, HalfHeight = 2.6f;
    public Vector2 velocity;

    public override void Start()
    {
        var direction = Random.InsideUnitCircle();
        // Normalizing a zero vector would give NaN, so that draw becomes UnitX.
        velocity = Vector2.Normalize(direction == Vector2.Zero ? Vector2.UnitX : direction) * Random.Range(0.5f, 3f);
    }

    public override void Update()
    {
        var p = Position + new Vector3(velocity * Time.DeltaTime, 0);
        if (MathF.Abs(p.X) > HalfWidth) velocity.X = -velocity.X;
        if (MathF.Abs(p.Y) > HalfHeight) velocity.Y = -velocity.Y;
        // Clamping to the edge means the reversed velocity leads inward next frame, so the sign
        // does not flip twice.
        Position = new Vector3(Math.Clamp(p.X, -HalfWidth, HalfWidth), Math.Clamp(p.Y, -HalfHeight, HalfHeight), p.Z);
    }
}
