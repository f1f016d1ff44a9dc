using System.Numerics;

namespace Rallimor.Platform;

/// <summary>Orthographic camera on the x-y plane, centred on its object; screen coordinates are pixels, top-left
/// origin, y down. The view fills the letterboxed canvas rectangle of <see cref="CanvasLayout"/>.</summary>
public sealed class Camera : Component
{
    /// <summary>Half the view's height in world units.</summary>
    public float OrthographicSize { get; set; } = 3f;
    /// <summary>Colour the desktop clears the frame to when this is the main camera.</summary>
    public Rgba Background { get; set; } = Rgba.Black;

    /// <summary>A screen pixel in world coordinates (z is 0); points on the letterbox bars map outside the view.</summary>
    public Vector3 ScreenToWorld(Vector2 screen)
    {
        var v = CanvasLayout.Viewport(Engine.ScreenSize);
        var view = ViewRect;
        float u = (screen.X - v.X) / v.Width, w = (screen.Y - v.Y) / v.Height;
        return new Vector3(view.X + u * view.Width, view.Y + (1f - w) * view.Height, 0f);
    }

    /// <summary>A world point in screen pixels (z is ignored).</summary>
    public Vector2 WorldToScreen(Vector3 world)
    {
        var v = CanvasLayout.Viewport(Engine.ScreenSize);
        var view = ViewRect;
        float u = (world.X - view.X) / view.Width, w = 1f - (world.Y - view.Y) / view.Height;
        return new Vector2(v.X + u * v.Width, v.Y + w * v.Height);
    }

    /// <summary>World rectangle seen: (left, bottom, width, height).</summary>
    public (float X, float Y, float Width, float Height) ViewRect
    {
        get
        {
            float halfHeight = OrthographicSize;
            float halfWidth = halfHeight * UIElement.CanvasWidth / UIElement.CanvasHeight;
            var p = Owner.Position;
            return (p.X - halfWidth, p.Y - halfHeight, 2f * halfWidth, 2f * halfHeight);
        }
    }
}
