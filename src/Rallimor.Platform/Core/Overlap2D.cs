using System.Numerics;
using System.Runtime.CompilerServices;

namespace Rallimor.Platform;

/// <summary>Overlap tests between trigger shapes (touching counts as overlapping).</summary>
internal static class Overlap2D
{
    /// <summary>Zones whose bounding circles are apart (most pairs in a frame) are answered without the exact test.</summary>
    // Optimised from the first call, for the trigger pass (see TriggerContacts.Run).
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static bool Test(Collider2D a, Collider2D b)
    {
        float reach = a.Bound + b.Bound;
        return Vector2.DistanceSquared(a.Centre, b.Centre) <= reach * reach && Exact(a, b);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static bool Exact(Collider2D a, Collider2D b) => (a, b) switch
    {
        (CircleCollider2D ca, CircleCollider2D cb) => Circles(ca, cb),
        (CircleCollider2D ca, BoxCollider2D bb) => CircleBox(ca, bb),
        (BoxCollider2D ba, CircleCollider2D cb) => CircleBox(cb, ba),
        (BoxCollider2D ba, BoxCollider2D bb) => Boxes(ba, bb),
        _ => false,
    };

    private static bool Circles(CircleCollider2D a, CircleCollider2D b)
    {
        // Radii 2 and 3 with centres 5 apart give 25 <= 25, so a touch counts.
        float r = a.WorldRadius + b.WorldRadius;
        return Vector2.DistanceSquared(a.Centre, b.Centre) <= r * r;
    }

    private static bool CircleBox(CircleCollider2D c, BoxCollider2D b)
    {
        var d = c.Centre - b.Centre;
        // Clamping the offset along the box's axes, which must be perpendicular unit vectors,
        // finds the nearest box point; a centre inside stays unclamped, giving distance 0.
        float x = Math.Clamp(Vector2.Dot(d, b.AxisX), -b.HalfExtents.X, b.HalfExtents.X);
        float y = Math.Clamp(Vector2.Dot(d, b.AxisY), -b.HalfExtents.Y, b.HalfExtents.Y);
        var closest = b.Centre + b.AxisX * x + b.AxisY * y;
        return Vector2.DistanceSquared(closest, c.Centre) <= c.WorldRadius * c.WorldRadius;
    }

    /// <summary>Separating axes: the two edge directions of each box.</summary>
    private static bool Boxes(BoxCollider2D a, BoxCollider2D b)
    {
        var d = b.Centre - a.Centre;
        // A gap on one axis proves the boxes apart and ends the chain.
        return Overlaps(a, b, d, a.AxisX) && Overlaps(a, b, d, a.AxisY)
            && Overlaps(a, b, d, b.AxisX) && Overlaps(a, b, d, b.AxisY);
    }

    private static bool Overlaps(BoxCollider2D a, BoxCollider2D b, Vector2 d, Vector2 axis)
        => MathF.Abs(Vector2.Dot(d, axis)) <= Reach(a, axis) + Reach(b, axis);

    /// <summary>
    /// Half the box's projected width: half extents 1 and 1 turned 45 degrees from a unit axis
    /// reach about 1.41.
    /// </summary>
    private static float Reach(BoxCollider2D box, Vector2 axis)
        => box.HalfExtents.X * MathF.Abs(Vector2.Dot(box.AxisX, axis)) + box.HalfExtents.Y * MathF.Abs(Vector2.Dot(box.AxisY, axis));
}
