using System.Numerics;
using Raylib_cs;
using Rallimor.Desktop.Rendering;

namespace Rallimor.Desktop.Art;

/// <summary>
/// Paints "arena/&lt;index&gt;": the still picture of the arena, painted into a render texture the first time
/// it is drawn (and again when a larger size is wanted or another arena comes), then its life on top. The
/// box covers the view with room for the camera's drift and tilt. Interface images (one pixel per unit)
/// get the picture stretched over their rectangle.
/// </summary>
public sealed class ArenaPainter(SpriteLibrary library, ArenaScene[] scenes) : ISpritePainter, IDisposable
{
    public const float Width = 4.8f, Height = 7.6f;
    /// <summary>Densest bake: canvas pixels per world unit of the portrait canvas.</summary>
    private const float MaxPixelsPerUnit = 320f;

    private readonly ArenaBake _bake = new();

    public void Paint(in SpriteDraw draw)
    {
        int index = IndexOf(draw.Id);
        if (index < 0 || index >= scenes.Length) return;
        bool image = draw.PixelsPerUnit <= 1.5f;
        float w = image ? MathF.Abs(draw.Scale.X) : Width * MathF.Abs(draw.Scale.X) * draw.PixelsPerUnit;
        float h = image ? MathF.Abs(draw.Scale.Y) : Height * MathF.Abs(draw.Scale.Y) * draw.PixelsPerUnit;
        _bake.Ensure(index, scenes[index], MathF.Min(MaxPixelsPerUnit, h / Height));
        var texture = _bake.Texture;
        var source = new Rectangle(0, 0, texture.Width, -texture.Height);
        if (draw.FlipX) source.Width = -source.Width;
        Raylib.DrawTexturePro(texture, source, new Rectangle(draw.Center.X, draw.Center.Y, w, h), new Vector2(w / 2, h / 2),
            -draw.Rotation, RaylibColors.From(draw.Tint));
        scenes[index].DrawLife(new ArenaLife(library, draw, w / Width, h / Height));
    }

    public void Dispose() => _bake.Dispose();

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
