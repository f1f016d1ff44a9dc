/*
 * Builds a raised button from overlapping rounded rectangles in canvas pixels, back to front, each
 * later one leaving only an edge of the one before in view.
 */
using Raylib_cs;
using static Rallimor.Desktop.Rendering.PaintKit;

namespace Rallimor.Desktop.Rendering.Painters;

/// <summary>A raised wooden button with a gold rim: a darker lip below, a shine above.</summary>
public sealed class ButtonPainter : ISpritePainter
{
    private static readonly Color Lip = RaylibColors.Rgb(92, 56, 26);
    private static readonly Color Rim = RaylibColors.Rgb(222, 178, 84);
    private static readonly Color Face = RaylibColors.Rgb(176, 110, 52);
    private static readonly Color Shine = RaylibColors.Rgb(255, 240, 210, 70);

    public void Paint(in SpriteDraw d)
    {
        var box = Box(d);
        // Lip and top are equally tall but offset by this much, so just a strip of lip shows
        // below: 9 pixels at a height of 100, and never under 3.
        float lip = MathF.Max(3f, box.Height * 0.09f);
        float radius = MathF.Min(box.Height * 0.3f, 40f);
        Rounded(new Rectangle(box.X, box.Y + lip, box.Width, box.Height - lip), radius, Tint(d, Lip));
        var top = new Rectangle(box.X, box.Y, box.Width, box.Height - lip);
        Rounded(top, radius, Tint(d, Rim));
        var face = Inset(top, MathF.Max(2f, box.Height * 0.06f));
        Rounded(face, radius * 0.8f, Tint(d, Face));
        // The shine covers about the upper third of the face, inset so that its edges stay clear
        // of the rim.
        Rounded(new Rectangle(face.X + face.Width * 0.04f, face.Y + face.Height * 0.08f, face.Width * 0.92f, face.Height * 0.35f), radius * 0.6f, Tint(d, Shine));
    }
}
