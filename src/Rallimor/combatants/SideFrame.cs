using System.Numerics;

namespace Rallimor.Combatants;

/// <summary>
/// Each side's own frame of the court: the bottom side's is the world's, the top side's is the world mirrored
/// across the net line (y = 0). A rule written for the bottom half serves either side in its own frame: what the
/// bottom side does at a point of its half, the top side does at the mirrored point of its own. The mirror is its
/// own inverse, so one call takes a world point into a side's frame and the next takes it back.
/// </summary>
public static class SideFrame
{
    /// <summary>The point as <paramref name="side"/> sees it: unchanged for the bottom side, mirrored for the top.</summary>
    public static Vector3 Mirror(Side side, Vector3 point) => side == Side.Bottom ? point : new Vector3(point.X, -point.Y, point.Z);

    /// <summary>The point or direction as <paramref name="side"/> sees it.</summary>
    public static Vector2 Mirror(Side side, Vector2 point) => side == Side.Bottom ? point : new Vector2(point.X, -point.Y);

    /// <summary>A height as <paramref name="side"/> sees it.</summary>
    public static float Mirror(Side side, float y) => side == Side.Bottom ? y : -y;

    /// <summary>A turn (degrees, anticlockwise) in the side's frame as a turn in the world: mirrored, it goes the
    /// other way (the top side's figures are drawn facing down).</summary>
    public static float Turn(Side side, float degrees) => side == Side.Bottom ? degrees : -degrees;
}
