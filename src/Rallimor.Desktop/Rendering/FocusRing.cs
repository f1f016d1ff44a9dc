using Raylib_cs;

namespace Rallimor.Desktop.Rendering;

/// <summary>The keyboard focus drawn round a control: a dark edge inside a bright gold band that breathes
/// gently, clear on both the parchment panels and the arenas.</summary>
public static class FocusRing
{
    private static readonly Color Band = RaylibColors.Rgb(255, 214, 64);
    private static readonly Color Edge = RaylibColors.Rgb(40, 22, 8);

    /// <summary>Draws the ring round a rectangle of canvas pixels (top-left origin).</summary>
    public static void Draw(Rectangle control, double time)
    {
        float breath = 4f * (0.5f + 0.5f * MathF.Sin((float)(time * 5.0)));
        var outer = PaintKit.Inset(control, -14f - breath);
        float roundness = MathF.Min(0.5f, 40f / MathF.Max(1f, MathF.Min(outer.Width, outer.Height)));
        Raylib.DrawRectangleRoundedLinesEx(outer, roundness, 10, 12f, Band);
        Raylib.DrawRectangleRoundedLinesEx(PaintKit.Inset(outer, 10f), roundness, 10, 4f, Edge);
    }
}
