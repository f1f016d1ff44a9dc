/*
 * Paints the net from back to front across the unit box, dividing cord and post widths by the
 * horizontal scale so that they keep their world size however long the net is.
 */
using Raylib_cs;
using static Rallimor.Desktop.Rendering.PaintKit;

namespace Rallimor.Desktop.Rendering.Painters;

/// <summary>The net seen from above: a mesh band with a white tape and a post at each end.</summary>
public sealed class NetPainter : ISpritePainter
{
    private static readonly Color Shadow = RaylibColors.Rgb(0, 0, 0, 70);
    private static readonly Color Mesh = RaylibColors.Rgb(30, 34, 40, 150);
    private static readonly Color Cord = RaylibColors.Rgb(20, 22, 26, 220);
    private static readonly Color Tape = RaylibColors.Rgb(250, 250, 245);
    private static readonly Color Post = RaylibColors.Rgb(92, 60, 34);
    private static readonly Color PostCap = RaylibColors.Rgb(200, 170, 90);

    public void Paint(in SpriteDraw d)
    {
        // The absolute value serves mirrored sprites, and the floor keeps the divisions below
        // finite at zero scale.
        float sx = MathF.Max(0.01f, MathF.Abs(d.Scale.X));
        Rect(d, 0.01f, -0.35f, 1, 0.6f, Shadow);
        Rect(d, 0, -0.1f, 1, 0.6f, Mesh);
        // A scale of 1 gives 14 cells; 0.2 gives 2, raised to 6.
        int cells = Math.Max(6, (int)(sx * 14));
        for (int i = 1; i < cells; i++)
            Rect(d, -0.5f + i / (float)cells, -0.1f, 0.012f / sx, 0.6f, Cord);
        Rect(d, 0, -0.1f, 1, 0.08f, Cord);
        Rect(d, 0, 0.28f, 1, 0.22f, Tape);
        float post = 0.07f / sx;
        // Centred on the box's end, so half the post's width lies outside it.
        PaintPost(d, -0.5f, post);
        PaintPost(d, 0.5f, post);
    }

    private static void PaintPost(in SpriteDraw d, float x, float width)
    {
        Rect(d, x, 0, width, 1, Post);
        Rect(d, x, 0.42f, width * 1.3f, 0.2f, PostCap);
    }
}
