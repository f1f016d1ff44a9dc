using Rallimor.Platform;
using Raylib_cs;

namespace Rallimor.Desktop.Rendering;

/// <summary>
/// How a button or toggle shows its state on itself and everything under it: pressed down (shifted and
/// darker), under the pointer or focused (slightly larger, with a glow), not interactable (greyed).
/// </summary>
public readonly record struct ButtonLook(float Shift, float Shade, bool Grey, bool Glow, float Grow)
{
    public const float PressShift = 8f;

    public static readonly ButtonLook None = new(0f, 1f, false, false, 1f);

    /// <summary>The look of a subtree under this element (null: no button here), combined with its parent's.</summary>
    public ButtonLook Under(UIElement? element)
    {
        return element switch
        {
            UIButton b => Combine(b.Interactable, b.IsHeld, b.Hovered || b.Focused),
            UIToggle t => Combine(t.Interactable, false, t.Hovered),
            _ => this with { Glow = false, Grow = 1f },
        };
    }

    private ButtonLook Combine(bool interactable, bool held, bool hovered)
    {
        if (!interactable) return new ButtonLook(Shift, Shade * 0.8f, true, false, 1f);
        if (held) return new ButtonLook(Shift + PressShift, Shade * 0.82f, Grey, false, 0.97f);
        return new ButtonLook(Shift, Shade, Grey, hovered, hovered ? 1.04f : 1f);
    }

    public Rgba Apply(Rgba colour)
    {
        var c = colour;
        if (Grey)
        {
            float l = 0.3f * c.R + 0.59f * c.G + 0.11f * c.B;
            c = new Rgba(0.1f * c.R + 0.9f * l, 0.1f * c.G + 0.9f * l, 0.1f * c.B + 0.9f * l, c.A);
        }
        return new Rgba(c.R * Shade, c.G * Shade, c.B * Shade, c.A);
    }

    public Color Apply(Color colour)
    {
        var c = Apply(new Rgba(colour.R / 255f, colour.G / 255f, colour.B / 255f, colour.A / 255f));
        return RaylibColors.From(c);
    }
}
