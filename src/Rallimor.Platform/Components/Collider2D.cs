using System.Numerics;
using System.Runtime.CompilerServices;

namespace Rallimor.Platform;

/// <summary>A 2D trigger zone. Every pair of enabled colliders on active objects is tested each frame.
/// Disabling a collider or deactivating its object ends its contacts with an exit.</summary>
public abstract class Collider2D : Component
{
    /// <summary>Centre of the zone relative to the object, in its local units (scaled and turned with it).</summary>
    public Vector2 Offset { get; set; }
    /// <summary>The object the collider sits on.</summary>
    public SceneObject Object => Owner;

    /// <summary>World centre of the zone, as of the last contact pass.</summary>
    internal Vector2 Centre { get; private set; }
    /// <summary>Counts the times the collider stopped taking part, so that a contact broken and made again
    /// within one frame still ends with an exit and starts anew.</summary>
    internal int Generation { get; private set; }
    /// <summary>Radius round <see cref="Centre"/> of a circle holding the whole zone, as of the last contact pass
    /// (a little over, so that rounding never makes it short).</summary>
    internal float Bound { get; private set; }

    /// <summary>Brings the world shape up to date with the object's transform.</summary>
    // Optimised from the first call, for the trigger pass (see TriggerContacts.Run).
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal void UpdateShape()
    {
        var s = Owner.WorldScale;
        float rotation = Owner.Rotation;
        var p = Owner.Position;
        var offset = Mathx.Rotate(new Vector2(Offset.X * s.X, Offset.Y * s.Y), rotation);
        Centre = new Vector2(p.X + offset.X, p.Y + offset.Y);
        Bound = UpdateExtent(new Vector2(MathF.Abs(s.X), MathF.Abs(s.Y)), rotation) * 1.0001f + 1e-6f;
    }

    /// <summary>Brings the world extent up to date; the distance from the centre to the zone's farthest point.</summary>
    private protected abstract float UpdateExtent(Vector2 scale, float rotation);

    internal override void OnBecameDormant() => Generation++;

    internal override void ResetFrom(Component template) => Offset = ((Collider2D)template).Offset;
}

/// <summary>A round trigger zone.</summary>
public sealed class CircleCollider2D : Collider2D
{
    /// <summary>Radius before the object's world scale (the larger of x and y scale applies).</summary>
    public float Radius { get; set; } = 0.5f;

    internal float WorldRadius { get; private set; }

    internal override void ResetFrom(Component template)
    {
        base.ResetFrom(template);
        Radius = ((CircleCollider2D)template).Radius;
    }

    private protected override float UpdateExtent(Vector2 scale, float rotation)
        => WorldRadius = Radius * MathF.Max(scale.X, scale.Y);
}

/// <summary>A rectangular trigger zone.</summary>
public sealed class BoxCollider2D : Collider2D
{
    /// <summary>Size before the object's world scale; the box turns with the object's rotation.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    internal Vector2 HalfExtents { get; private set; }
    internal Vector2 AxisX { get; private set; }
    internal Vector2 AxisY { get; private set; }

    internal override void ResetFrom(Component template)
    {
        base.ResetFrom(template);
        Size = ((BoxCollider2D)template).Size;
    }

    private protected override float UpdateExtent(Vector2 scale, float rotation)
    {
        HalfExtents = new Vector2(Size.X * scale.X, Size.Y * scale.Y) / 2f;
        AxisX = Mathx.Rotate(Vector2.UnitX, rotation);
        AxisY = new Vector2(-AxisX.Y, AxisX.X);
        return HalfExtents.Length();
    }
}
