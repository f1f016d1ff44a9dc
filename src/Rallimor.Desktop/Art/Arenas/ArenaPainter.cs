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
/// canvas (a backdrop), since the moving bits are not cut to the image's edge.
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
        _picture.Draw(new Rectangle((Width - unitsW) / 2, (Height - unitsH) / 2, unitsW, unitsH), draw.Center, new Vector2(w, h),
            draw.Rotation, draw.FlipX, RaylibColors.From(draw.Tint));
        if (!image || h >= BackdropImageHeight)
            scenes[index].DrawLife(new ArenaLife(library, draw, k));
    }

    public void Dispose() => _picture.Dispose();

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
