using System.Numerics;

namespace Rallimor.Platform;

/// <summary>A 2D trigger zone. Every pair of enabled colliders on active objects is tested each frame.
/// Disabling a collider or deactivating its object ends its contacts with an exit.</summary>
public abstract class Collider2D : Component
{
    public Vector2 Offset { get; set; }
    /// <summary>The object the collider sits on.</summary>
    public SceneObject Object => Owner;
}

public sealed class CircleCollider2D : Collider2D
{
    /// <summary>Radius before the object's world scale (the larger of x and y scale applies).</summary>
    public float Radius { get; set; } = 0.5f;
}

public sealed class BoxCollider2D : Collider2D
{
    /// <summary>Size before the object's world scale; the box turns with the object's rotation.</summary>
    public Vector2 Size { get; set; } = Vector2.One;
}
