using System.Numerics;
using Raylib_cs;
using static Rallimor.Desktop.Rendering.PaintKit;

namespace Rallimor.Desktop.Rendering.Painters;

/// <summary>A speech bubble with an outline and a tail towards the speaker, below or above.</summary>
public sealed class BubblePainter(bool tailUp) : ISpritePainter
{
    private static readonly Color Outline = RaylibColors.Rgb(50, 40, 36);
    private static readonly Color Fill = RaylibColors.Rgb(255, 252, 244);

    public void Paint(in SpriteDraw d)
    {
        var box = Box(d);
        float tail = box.Height * 0.18f;
        var body = new Rectangle(box.X, tailUp ? box.Y + tail : box.Y, box.Width, box.Height - tail);
        float radius = MathF.Min(body.Height * 0.35f, 60f);
        float line = MathF.Max(3f, MathF.Min(box.Width, box.Height) * 0.025f);
        float tipX = box.X + box.Width * 0.3f;
        float baseY = tailUp ? body.Y + line : body.Y + body.Height - line;
        float tipY = tailUp ? box.Y : box.Y + box.Height;
        Rounded(body, radius, Tint(d, Outline));
        Triangle(new Vector2(tipX - tail * 0.7f, baseY), new Vector2(tipX + tail * 0.5f, baseY), new Vector2(tipX - tail * 0.2f, tipY), Tint(d, Outline));
        Rounded(Inset(body, line), radius - line, Tint(d, Fill));
        float inset = line * 1.8f;
        float innerTipY = tailUp ? tipY + inset : tipY - inset;
        float innerBaseY = tailUp ? baseY + line : baseY - line;
        Triangle(new Vector2(tipX - tail * 0.7f + line, innerBaseY), new Vector2(tipX + tail * 0.5f - line, innerBaseY), new Vector2(tipX - tail * 0.2f, innerTipY), Tint(d, Fill));
    }
}
