using System.Numerics;

namespace Rallimor.Platform;

/// <summary>
/// Where the 1080 x 1920 reference canvas lies on a screen: scaled by the smaller of the two ratios and centred
/// (letterboxed). Canvas coordinates are pixels from the canvas centre, x right, y up; screen coordinates are
/// pixels from the top-left corner, y down. The world camera draws into the same rectangle.
/// </summary>
public static class CanvasLayout
{
    /// <summary>The canvas rectangle on the screen (left, top, width, height, scale).</summary>
    public static (float X, float Y, float Width, float Height, float Scale) Viewport(Vector2 screen)
    {
        float scale = MathF.Min(screen.X / UIElement.CanvasWidth, screen.Y / UIElement.CanvasHeight);
        if (!(scale > 0f)) scale = 1f;
        float w = UIElement.CanvasWidth * scale, h = UIElement.CanvasHeight * scale;
        return ((screen.X - w) / 2f, (screen.Y - h) / 2f, w, h, scale);
    }

    /// <summary>A screen point (pixels, top-left origin) on a screen of this size, in canvas coordinates; points on
    /// the bars lie outside the canvas.</summary>
    public static Vector2 ScreenToCanvas(Vector2 screen, Vector2 point)
    {
        var v = Viewport(screen);
        return new Vector2((point.X - screen.X / 2f) / v.Scale, (screen.Y / 2f - point.Y) / v.Scale);
    }

    /// <summary>A canvas point in screen pixels on a screen of this size.</summary>
    public static Vector2 CanvasToScreen(Vector2 screen, Vector2 canvas)
    {
        var v = Viewport(screen);
        return new Vector2(screen.X / 2f + canvas.X * v.Scale, screen.Y / 2f - canvas.Y * v.Scale);
    }
}
