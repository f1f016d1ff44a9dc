using System.Numerics;

namespace Rallimor.Platform;

/// <summary>Orthographic camera on the x-y plane; screen coordinates are pixels, top-left origin, y down.</summary>
public sealed class Camera : Component
{
    /// <summary>Half the view's height in world units.</summary>
    public float OrthographicSize { get; set; } = 3f;
    public Rgba Background { get; set; } = Rgba.Black;
    public Vector3 ScreenToWorld(Vector2 screen) => throw new NotImplementedException();
    public Vector2 WorldToScreen(Vector3 world) => throw new NotImplementedException();
    /// <summary>World rectangle seen: (left, bottom, width, height).</summary>
    public (float X, float Y, float Width, float Height) ViewRect => throw new NotImplementedException();
}
