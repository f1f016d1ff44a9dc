/*
 * Stacks rounded rectangles at growing insets, so that each layer leaves only a rim of the one
 * beneath it visible, with the insets and radii derived from one frame width.
 */
using Raylib_cs;
using static Rallimor.Desktop.Rendering.PaintKit;

namespace Rallimor.Desktop.Rendering.Painters;

/// <summary>A parchment sheet in a carved wooden frame, with a soft drop shadow.</summary>
public sealed class PanelPainter : ISpritePainter
{
    private static readonly Color DropShadow = RaylibColors.Rgb(0, 0, 0, 70);
    private static readonly Color WoodDark = RaylibColors.Rgb(86, 52, 28);
    private static readonly Color Wood = RaylibColors.Rgb(146, 94, 50);
    private static readonly Color WoodLight = RaylibColors.Rgb(178, 122, 70);
    private static readonly Color Parchment = RaylibColors.Rgb(242, 226, 188);
    private static readonly Color ParchmentEdge = RaylibColors.Rgb(214, 190, 140);

    public void Paint(in SpriteDraw d)
    {
        var box = Box(d);
        // Six per cent of the shorter side: 300 gives 18, under about 133 gives 8 and over 500
        // gives 30.
        float frame = Math.Clamp(MathF.Min(box.Width, box.Height) * 0.06f, 8f, 30f);
        float radius = frame * 1.2f;
        // Rounded is not given d, so each colour is tinted first.
        Rounded(new Rectangle(box.X + 6, box.Y + 10, box.Width, box.Height), radius, Tint(d, DropShadow));
        Rounded(box, radius, Tint(d, WoodDark));
        Rounded(Inset(box, frame * 0.15f), radius * 0.9f, Tint(d, Wood));
        Rounded(new Rectangle(box.X + frame * 0.3f, box.Y + frame * 0.2f, box.Width - frame * 0.6f, frame * 0.35f), frame * 0.2f, Tint(d, WoodLight));
        // Leaves a dark groove from 0.85 to 1 frame width, where the parchment's edge begins.
        Rounded(Inset(box, frame * 0.85f), radius * 0.5f, Tint(d, WoodDark));
        Rounded(Inset(box, frame), radius * 0.4f, Tint(d, ParchmentEdge));
        Rounded(Inset(box, frame * 1.25f), radius * 0.35f, Tint(d, Parchment));
    }
}
