using System.Numerics;
using Rallimor.Desktop.Rendering;
using Raylib_cs;

namespace Rallimor.Desktop.Art;

/// <summary>
/// Paints "arena/&lt;index&gt;": the still picture of the arena, painted into a render texture the first time
/// it is drawn (and again when a larger size is wanted or another arena comes: one is kept), then its life on top. The
/// picture covers <see cref="Width"/> x <see cref="Height"/> world units around the view's centre; a sprite
/// box of scale (w, h) shows the middle w x h units of it at true size. Interface images (one pixel per
/// unit) show the middle of the view, cropped to their shape, with life only when they fill most of the
/// canvas (a backdrop), since the moving bits are not cut to the image's edge. In the world, the part under the
/// pitch's solid middle (see <see cref="Scenery.PitchSide"/>) is not drawn: the pitch is drawn over it.
/// </summary>
public sealed class ArenaPainter(SpriteLibrary library, ArenaScene[] scenes) : ISpritePainter, IDisposable
{
    public const float Width = 4.8f, Height = 7.6f;
    private const float ViewHeight = 6f;
    /// <summary>Densest bake: texels per world unit (canvas pixels per unit of the portrait canvas).</summary>
    private const float MaxPixelsPerUnit = 320f;
    private const float BackdropImageHeight = 1000f;

    private static readonly Vector2 Box = new(Width, Height);
    private readonly LazyPicture _picture = new(library, "arena");

    public void Paint(in SpriteDraw draw)
    {
        int index = IndexOf(draw.Id);
        if (index < 0 || index >= scenes.Length) return;
        bool image = draw.PixelsPerUnit <= 1.5f;
        float w, h, unitsW, unitsH;
        if (image)
        {
            w = MathF.Abs(draw.Scale.X);
            h = MathF.Abs(draw.Scale.Y);
            float aspect = w / MathF.Max(1f, h);
            unitsH = MathF.Min(ViewHeight, Width / aspect);
            unitsW = unitsH * aspect;
        }
        else
        {
            unitsW = MathF.Min(Width, MathF.Abs(draw.Scale.X));
            unitsH = MathF.Min(Height, MathF.Abs(draw.Scale.Y));
            w = unitsW * draw.PixelsPerUnit;
            h = unitsH * draw.PixelsPerUnit;
        }
        float k = h / unitsH;
        _picture.Ensure(index, scenes[index], Box, k, MaxPixelsPerUnit);
        var shown = new Rectangle((Width - unitsW) / 2, (Height - unitsH) / 2, unitsW, unitsH);
        var tint = RaylibColors.From(draw.Tint);
        // The picture is opaque: under an opaque tint it is drawn over whatever is below, and blending would
        // change nothing.
        bool opaque = tint.A == 255;
        if (opaque) LazyPicture.BeginUnblended();
        if (image || draw.Rotation != 0 || draw.FlipX)
            _picture.Draw(shown, draw.Center, new Vector2(w, h), draw.Rotation, draw.FlipX, tint);
        else
            _picture.DrawAround(shown, PitchHole, draw.Center, k, tint);
        if (opaque) LazyPicture.EndUnblended();
        if (!image || h >= BackdropImageHeight)
            scenes[index].DrawLife(new ArenaLife(library, draw, k));
    }

    public void Dispose() => _picture.Dispose();

    // In the world the opaque pitch always covers the middle of the backdrop: only the bands round it are drawn,
    // which spares the software renderer two thirds of the picture. The hole stays a few pixels inside the
    // pitch's solid edge, so filtering at that edge never shows through.
    private const float Inside = 0.03f;
    private static readonly Rectangle PitchHole = new(
        Width / 2 - Scenery.PitchSide + Inside, Height / 2 - Scenery.PitchEnd + Inside, 2 * (Scenery.PitchSide - Inside), 2 * (Scenery.PitchEnd - Inside));

    // "arena/3" -> 3, without building strings.
    private static int IndexOf(string id)
    {
        int slash = id.LastIndexOf('/');
        int value = 0;
        if (slash < 0 || slash == id.Length - 1) return -1;
        for (int i = slash + 1; i < id.Length; i++)
        {
            if (id[i] < '0' || id[i] > '9') return -1;
            value = value * 10 + (id[i] - '0');
        }
        return value;
    }
}
