using System.Numerics;

namespace Rallimor.Desktop.Hosting;

/// <summary>
/// The canvas scaled by the smaller of the two ratios into the window and centred, with bars on the other
/// axis. Window and canvas points are pixels, top-left origin, y down. The offset is whole pixels so that the
/// picture and the scissor of the bars line up.
/// </summary>
public readonly record struct Letterbox(float Scale, float OffsetX, float OffsetY, float CanvasWidth, float CanvasHeight)
{
    public static Letterbox Fit(float windowWidth, float windowHeight, float canvasWidth, float canvasHeight)
    {
        if (windowWidth <= 0 || windowHeight <= 0) return new Letterbox(0, 0, 0, canvasWidth, canvasHeight);
        float scale = MathF.Min(windowWidth / canvasWidth, windowHeight / canvasHeight);
        float offsetX = MathF.Floor((windowWidth - canvasWidth * scale) / 2f);
        float offsetY = MathF.Floor((windowHeight - canvasHeight * scale) / 2f);
        return new Letterbox(scale, offsetX, offsetY, canvasWidth, canvasHeight);
    }

    /// <summary>The canvas as drawn in the window: (x, y, width, height) in whole window pixels.</summary>
    public (int X, int Y, int Width, int Height) WindowRect
        => ((int)OffsetX, (int)OffsetY, (int)MathF.Round(CanvasWidth * Scale), (int)MathF.Round(CanvasHeight * Scale));

    /// <summary>Window point to canvas point; points on the bars map outside the canvas (not clamped).</summary>
    public Vector2 ToCanvas(Vector2 window)
        => Scale <= 0 ? new Vector2(-1, -1) : new Vector2((window.X - OffsetX) / Scale, (window.Y - OffsetY) / Scale);

    public Vector2 ToWindow(Vector2 canvas) => new(OffsetX + canvas.X * Scale, OffsetY + canvas.Y * Scale);

    public bool ContainsCanvas(Vector2 canvas)
        => canvas.X >= 0 && canvas.Y >= 0 && canvas.X < CanvasWidth && canvas.Y < CanvasHeight;

    /// <summary>The nearest canvas point (for a drag that wanders onto a bar).</summary>
    public Vector2 ClampToCanvas(Vector2 canvas)
        => new(Math.Clamp(canvas.X, 0, CanvasWidth), Math.Clamp(canvas.Y, 0, CanvasHeight));
}
