using System.Numerics;
using Rallimor.Desktop.Rendering;
using Raylib_cs;

namespace Rallimor.Desktop.Art;

/// <summary>The ghost's aura: a pale blue halo, brightest at the figure's heart.</summary>
public sealed class AuraPainter : ISpritePainter
{
    public const float Width = 1f, Height = 1.2f;

    public void Paint(in SpriteDraw draw)
    {
        var ink = new Ink(draw.Center, draw.PixelsPerUnit);
        ink.SoftEllipse(Vector2.Zero, 0.46f, 0.56f, new Color(150, 220, 255, 150));
        ink.SoftEllipse(new Vector2(0, 0.05f), 0.24f, 0.34f, new Color(220, 248, 255, 120));
    }
}
