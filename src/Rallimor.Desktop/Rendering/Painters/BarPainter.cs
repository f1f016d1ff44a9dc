using Raylib_cs;
using static Rallimor.Desktop.Rendering.PaintKit;

namespace Rallimor.Desktop.Rendering.Painters;

/// <summary>
/// A rounded bar, white for tinting (health, meters, timers), lit like a glass tube: a shade along its lower
/// edge and a bright gloss along its top that is not tinted, so bright fills seem to glow.
/// </summary>
public sealed class BarPainter : ISpritePainter
{
    public void Paint(in SpriteDraw d)
    {
        var box = Box(d);
        float radius = MathF.Min(box.Height, box.Width) * 0.5f;
        Rounded(box, radius, Tint(d, Color.White));
        if (box.Height < 6f || box.Width < 2f * box.Height) return;
        float a = Math.Clamp(d.Tint.A, 0f, 1f);
        var shade = new Rectangle(box.X, box.Y + box.Height * 0.55f, box.Width, box.Height * 0.45f);
        Rounded(shade, MathF.Min(radius, shade.Height * 0.5f), new Color(0, 0, 0, (int)(45 * a)));
        var gloss = new Rectangle(box.X + radius * 0.7f, box.Y + box.Height * 0.14f, box.Width - radius * 1.4f, box.Height * 0.3f);
        Rounded(gloss, gloss.Height * 0.5f, new Color(255, 255, 255, (int)(120 * a)));
    }
}
