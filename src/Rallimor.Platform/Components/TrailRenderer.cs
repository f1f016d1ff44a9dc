using System.Numerics;

namespace Rallimor.Platform;

/// <summary>A trail of the object's recent positions, coloured by a gradient from newest (0) to oldest (1).</summary>
public sealed class TrailRenderer : Component
{
    public float Width { get; set; } = 0.1f;
    /// <summary>How long a point stays on the trail, seconds.</summary>
    public float TrailTime { get; set; } = 0.3f;
    public Gradient ColorGradient { get; set; } = new();
    public bool Emitting { get; set; } = true;
    public int Order { get; set; }
    /// <summary>Drops every point.</summary>
    public void Clear() => throw new NotImplementedException();
    /// <summary>Points with their age in seconds, newest first (for drawing).</summary>
    public int PointCount => throw new NotImplementedException();
    public (Vector2 Position, float Age) GetPoint(int index) => throw new NotImplementedException();
}
