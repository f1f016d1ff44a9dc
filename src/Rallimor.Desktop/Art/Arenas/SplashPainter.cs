/*
 * Paints one splash in sprite-centred units: flat ripples first, then a fan of tapering jets with
 * a droplet beyond each tip, and a white core last, which covers the place where the jets meet.
 */
using System.Numerics;
using Rallimor.Desktop.Rendering;
using Raylib_cs;

namespace Rallimor.Desktop.Art;

/// <summary>A splash in water, filling its unit box: a ripple ring and a crown of droplets.</summary>
public sealed class SplashPainter : ISpritePainter
{
    public void Paint(in SpriteDraw draw)
    {
        var ink = new Ink(draw.Center, draw.PixelsPerUnit);
        var foam = new Color(235, 248, 255, 230);
        ink.Ring(new Vector2(0, -0.28f), 0.26f, 0.32f, 0, 360, new Color(220, 240, 255, 150));
        ink.Ellipse(new Vector2(0, -0.26f), 0.3f, 0.08f, new Color(220, 240, 255, 120));
        for (int i = 0; i < 7; i++)
        {
            // Seven jets run from 30 to 150 degrees. Odd ones are 0.30 long and even ones 0.22;
            // the upright jet (i = 3) ends at y 0.06 and its droplet tops out near 0.155, inside
            // the box.
            float a = (30 + i * 20) * MathF.PI / 180f;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            var from = new Vector2(dir.X * 0.12f, -0.24f);
            var to = from + dir * (0.22f + 0.08f * (i % 2));
            ink.Taper(from, to, 0.07f, 0.03f, foam);
            ink.Circle(to + dir * 0.06f, 0.035f, foam);
        }
        ink.Ellipse(new Vector2(0, -0.2f), 0.1f, 0.12f, Color.White);
    }
}
