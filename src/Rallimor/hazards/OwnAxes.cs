using System.Numerics;
using Rallimor.Platform;

namespace Rallimor.Hazards;

/// <summary>Movement along an object's own axes, which turn with its world rotation.</summary>
public static class OwnAxes
{
    public static readonly Vector2 Left = new(-1f, 0f);
    public static readonly Vector2 Down = new(0f, -1f);

    /// <summary>Moves the object by a vector given in its own axes.</summary>
    public static void Translate(SceneObject obj, Vector2 local)
    {
        var world = Mathx.Rotate(local, obj.Rotation);
        obj.Position += new Vector3(world, 0f);
    }
}
