using System.Numerics;

namespace Rallimor.Platform;

/// <summary>
/// Base of interface elements. Their objects are laid out on the 1080 x 1920 reference canvas: position in canvas
/// pixels from the canvas centre, x right, y up; the element's rectangle of <see cref="Size"/> is centred there.
/// Elements draw after the world, in hierarchy order.
/// </summary>
public abstract class UIElement : Component
{
    public const float CanvasWidth = 1080f, CanvasHeight = 1920f;
    public Vector2 Size { get; set; } = new(200, 80);
    /// <summary>On a button or toggle: where the keyboard focus goes first when it comes to this screen or panel.</summary>
    public bool FocusFirst { get; set; }

    /// <summary>The element's rectangle on the canvas, world scale applied: (left, bottom, width, height).</summary>
    public (float X, float Y, float Width, float Height) CanvasRect
    {
        get
        {
            var p = Owner.Position;
            var s = Owner.WorldScale;
            float w = Size.X * MathF.Abs(s.X), h = Size.Y * MathF.Abs(s.Y);
            return (p.X - w / 2f, p.Y - h / 2f, w, h);
        }
    }

    public bool Contains(Vector2 canvasPoint)
    {
        var r = CanvasRect;
        return canvasPoint.X >= r.X && canvasPoint.X <= r.X + r.Width && canvasPoint.Y >= r.Y && canvasPoint.Y <= r.Y + r.Height;
    }
}

public enum TextAlign { Left, Center, Right }

public sealed class UIText : UIElement
{
    public string Text { get; set; } = "";
    public float FontSize { get; set; } = 48;
    public Rgba Color { get; set; } = Rgba.White;
    public TextAlign Align { get; set; } = TextAlign.Center;
    public Rgba? Outline { get; set; }
}

public enum FillMethod { Horizontal, Vertical, Radial }

public sealed class UIImage : UIElement
{
    public string Sprite { get; set; } = "";
    public Rgba Color { get; set; } = Rgba.White;
    /// <summary>Portion drawn, in [0, 1].</summary>
    public float FillAmount { get; set; } = 1f;
    public FillMethod Fill { get; set; } = FillMethod.Horizontal;
}
