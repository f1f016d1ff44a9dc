using System.Numerics;

namespace Rallimor.Desktop.Art;

/// <summary>The rectangle (world units, y up) a baked part is painted into, in the part's own coordinates.</summary>
public readonly record struct PartBox(float MinX, float MinY, float MaxX, float MaxY)
{
    public Vector2 Centre => new((MinX + MaxX) / 2, (MinY + MaxY) / 2);
    public float Width => MaxX - MinX;
    public float Height => MaxY - MinY;

    public static PartBox Around(Vector2 c, float halfWidth, float halfHeight)
        => new(c.X - halfWidth, c.Y - halfHeight, c.X + halfWidth, c.Y + halfHeight);

    public PartBox MirroredX() => new(-MaxX, MinY, -MinX, MaxY);
}
