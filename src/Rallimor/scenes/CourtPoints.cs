using System.Numerics;

namespace Rallimor.Scenes;

/// <summary>
/// The court's reference points in world units: corners, the aim points on the lines and at the net, and the
/// top-left and bottom-left of the visible area.
/// </summary>
public sealed record CourtPoints
{
    public static readonly CourtPoints Standard = new();

    public Vector2 BottomLeft { get; init; } = new(-1.35f, -2.25f);
    public Vector2 BottomRight { get; init; } = new(1.35f, -2.25f);
    public Vector2 TopLeft { get; init; } = new(-1.35f, 2.25f);
    public Vector2 TopRight { get; init; } = new(1.35f, 2.25f);
    public Vector2 Net { get; init; } = new(0f, 0.2f);
    public Vector2 TopMiddleLeft { get; init; } = new(-0.7f, 2.25f);
    public Vector2 TopMiddleRight { get; init; } = new(0.7f, 2.25f);
    public Vector2 BottomMiddleLeft { get; init; } = new(-0.7f, -2.25f);
    public Vector2 BottomMiddleRight { get; init; } = new(0.7f, -2.25f);
    public Vector2 NetLeft { get; init; } = new(-1.35f, 0.2f);
    public Vector2 NetRight { get; init; } = new(1.35f, 0.2f);
    /// <summary>Top-left of the view (half-height 3, 9:16).</summary>
    public Vector2 CameraTopLeft { get; init; } = new(-1.6875f, 3f);
    public Vector2 CameraBottomLeft { get; init; } = new(-1.6875f, -3f);

    /// <summary>Width and height of the court between its corners.</summary>
    public Vector2 Size => TopRight - BottomLeft;
}
