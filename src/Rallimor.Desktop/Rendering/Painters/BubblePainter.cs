/*
 * Paints a bubble inside the sprite's unrotated box, giving up a strip on the tail's side so that
 * body and tail together fill the box. Paint draws the outline shapes first and smaller fill
 * shapes over them, calling Tail once for each pass.
 */
using System.Numerics;
using Raylib_cs;
using static Rallimor.Desktop.Rendering.PaintKit;

namespace Rallimor.Desktop.Rendering.Painters;

/// <summary>Where a speech bubble's tail points: at the speaker below, above or to the left.</summary>
public enum BubbleTail { Down, Up, Left }

/// <summary>A speech bubble with an outline and a tail towards the speaker.</summary>
public sealed class BubblePainter(BubbleTail tail) : ISpritePainter
{
    private static readonly Color Outline = RaylibColors.Rgb(50, 40, 36);
    private static readonly Color Fill = RaylibColors.Rgb(255, 252, 244);

    public void Paint(in SpriteDraw d)
    {
        var box = Box(d);
        bool sideways = tail == BubbleTail.Left;
        // The tail takes 18 percent of the side it points along: width for a left tail, height
        // otherwise.
        float length = (sideways ? box.Width : box.Height) * 0.18f;
        var body = tail switch
        {
            BubbleTail.Up => new Rectangle(box.X, box.Y + length, box.Width, box.Height - length),
            BubbleTail.Left => new Rectangle(box.X + length, box.Y, box.Width - length, box.Height),
            _ => new Rectangle(box.X, box.Y, box.Width, box.Height - length),
        };
        float radius = MathF.Min(MathF.Min(body.Width, body.Height) * 0.35f, 60f);
        float line = MathF.Max(3f, MathF.Min(box.Width, box.Height) * 0.025f);
        Rounded(body, radius, Tint(d, Outline));
        Tail(d, box, body, length, line, fill: false);
        Rounded(Inset(body, line), radius - line, Tint(d, Fill));
        // Must come last: it paints over the body's outline at the joint, so the tail opens into
        // the body.
        Tail(d, box, body, length, line, fill: true);
    }

    // The tail's base lies inside the body's edge, its tip on the box's edge; the fill is a line's width smaller.
    private void Tail(in SpriteDraw d, Rectangle box, Rectangle body, float length, float line, bool fill)
    {
        var (edge, end, at, across) = tail switch
        {
            BubbleTail.Left => (body.X, box.X, box.Y + box.Height * 0.6f, false),
            BubbleTail.Up => (body.Y, box.Y, box.X + box.Width * 0.3f, true),
            _ => (body.Y + body.Height, box.Y + box.Height, box.X + box.Width * 0.3f, true),
        };
        // The direction from tip to body: -1 for a tail pointing down, 1 for up or left.
        float inward = MathF.Sign(edge - end);
        // The body's fill starts one line in, so a base two lines in overlaps it and leaves no
        // outline between them.
        float baseAt = edge + inward * line * (fill ? 2f : 1f);
        float tipAt = end + inward * (fill ? line * 1.8f : 0f);
        float narrow = fill ? line : 0f;
        // The tip leans off the base's middle: with length 100 and at = 200, the outline's base
        // runs from 130 to 250 and its tip is at 180.
        float near = at - length * 0.7f + narrow, far = at + length * 0.5f - narrow, lean = at - length * 0.2f;
        var colour = Tint(d, fill ? Fill : Outline);
        // Swapping the axes for a side tail reverses the winding, which Triangle accepts.
        if (across) Triangle(new Vector2(near, baseAt), new Vector2(far, baseAt), new Vector2(lean, tipAt), colour);
        else Triangle(new Vector2(baseAt, near), new Vector2(baseAt, far), new Vector2(tipAt, lean), colour);
    }
}
