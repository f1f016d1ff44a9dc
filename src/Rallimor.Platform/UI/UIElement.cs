using System.Numerics;

namespace Rallimor.Platform;

/// <summary>
/// Base of interface elements. Their objects are laid out on the 1080 x 1920 reference canvas: position in canvas
/// pixels from the canvas centre, x right, y up; the element's rectangle of <see cref="Size"/> is centred there.
/// Elements draw after the world, in hierarchy order.
/// </summary>
public abstract class UIElement : Component
{
    /// <summary>Size of the reference canvas in canvas pixels; every screen shows it whole, letterboxed.</summary>
    public const float CanvasWidth = 1080f, CanvasHeight = 1920f;
    /// <summary>Width and height in canvas pixels, before the object's world scale.</summary>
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

    /// <summary>True when a canvas point lies in <see cref="CanvasRect"/>, edges included.</summary>
    public bool Contains(Vector2 canvasPoint)
    {
        var r = CanvasRect;
        return canvasPoint.X >= r.X && canvasPoint.X <= r.X + r.Width && canvasPoint.Y >= r.Y && canvasPoint.Y <= r.Y + r.Height;
    }
}

/// <summary>Where a text's lines sit across its element's rectangle.</summary>
public enum TextAlign
{
    /// <summary>Against the left edge.</summary>
    Left,
    /// <summary>Centred.</summary>
    Center,
    /// <summary>Against the right edge.</summary>
    Right,
}

/// <summary>How a partly filled image shows its <see cref="UIImage.FillAmount"/>.</summary>
public enum FillMethod
{
    /// <summary>Cut from the right: the left part shows.</summary>
    Horizontal,
    /// <summary>Cut from the top: the lower part shows.</summary>
    Vertical,
    /// <summary>A pie of the image's colour, from twelve o'clock clockwise; the sprite is not drawn while partly
    /// filled.</summary>
    Radial,
}

/// <summary>A picture, or a plain rectangle of its colour, filling its element's rectangle.</summary>
public sealed class UIImage : UIElement
{
    /// <summary>Id of the picture the desktop draws; empty draws a plain rectangle of <see cref="Color"/>.</summary>
    public string Sprite { get; set; } = "";
    /// <summary>Tint of the picture, or the colour of the plain rectangle; fully transparent draws nothing.</summary>
    public Rgba Color { get; set; } = Rgba.White;
    /// <summary>Portion drawn, in [0, 1].</summary>
    public float FillAmount { get; set; } = 1f;
    /// <summary>How a <see cref="FillAmount"/> below 1 cuts the image.</summary>
    public FillMethod Fill { get; set; } = FillMethod.Horizontal;
}
