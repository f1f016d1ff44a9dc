namespace Rallimor.Desktop.Rendering;

/// <summary>Draws one sprite id. Painters are stateless between calls and draw with raylib at <see cref="SpriteDraw.Center"/>.</summary>
public interface ISpritePainter
{
    void Paint(in SpriteDraw draw);
}
