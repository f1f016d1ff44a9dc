using System.Numerics;

namespace Rallimor.Desktop.Rendering.Painters;

/// <summary>The shield as it is seen in play: the baked dome breathing a little, and a glint running round its rim.</summary>
public sealed class ShieldShimmer(SpriteLibrary library, string domeId, string glintId) : ISpritePainter
{
    public void Paint(in SpriteDraw d)
    {
        float t = (float)(d.Time % 3600.0);
        float breathe = 1f + 0.03f * MathF.Sin(t * 5f);
        library.Draw(new SpriteDraw(domeId, d.Center, d.PixelsPerUnit, d.Rotation, d.Scale * breathe, d.Tint, d.Source, d.Time));
        float a = t * 2.2f;
        var at = d.Local(0.47f * breathe * MathF.Cos(a), 0.47f * breathe * MathF.Sin(a));
        float glint = MathF.Abs(d.Scale.Y) * 0.16f;
        library.Draw(new SpriteDraw(glintId, at, d.PixelsPerUnit, t * 90f, new Vector2(glint, glint), d.Tint.WithAlpha(d.Tint.A * 0.9f), null, d.Time));
    }
}
