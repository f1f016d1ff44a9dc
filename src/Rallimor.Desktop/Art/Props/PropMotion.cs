using Rallimor.Desktop.Rendering;
using Rallimor.Platform;

namespace Rallimor.Desktop.Art;

/// <summary>
/// A baked prop with a little motion of its own from the game time: a spin (tumbling rock, spinning sword),
/// a flicker (fuse spark, lightning) or a glowing pulse (magic ball, lit fuse), so the objects need not animate.
/// As an interface picture (one pixel per unit, a button's face) it holds still.
/// </summary>
public sealed class PropMotion(SpriteLibrary library, string baseId, float spinDegreesPerSecond, float flicker, string? glowId = null) : ISpritePainter
{
    public void Paint(in SpriteDraw draw)
    {
        if (draw.PixelsPerUnit <= 1.5f)
        {
            library.Draw(new SpriteDraw(baseId, draw.Center, draw.PixelsPerUnit, draw.Rotation, draw.Scale, draw.Tint, draw.Source, draw.Time));
            return;
        }
        float t = (float)(draw.Time % 3600.0);
        float pulse = flicker > 0 ? 1f - flicker * (0.5f + 0.5f * MathF.Sin(t * 23f) * MathF.Sin(t * 7.3f)) : 1f;
        var tint = draw.Tint;
        if (glowId != null)
        {
            float glow = 0.55f + 0.25f * MathF.Sin(t * 9f);
            var at = draw.Local(0.3f, 0.38f);
            library.Draw(new SpriteDraw(glowId, at, draw.PixelsPerUnit, t * 200f, draw.Scale * (0.35f * glow + 0.1f), new Rgba(1f, 0.85f, 0.4f, tint.A), null, draw.Time));
        }
        library.Draw(new SpriteDraw(baseId, draw.Center, draw.PixelsPerUnit, draw.Rotation + spinDegreesPerSecond * t,
            draw.Scale * (flicker > 0 ? 0.9f + 0.1f * pulse : 1f), tint.WithAlpha(tint.A * pulse), draw.Source, draw.Time));
    }
}
