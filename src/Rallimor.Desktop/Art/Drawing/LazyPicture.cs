using System.Numerics;
using Rallimor.Desktop.Rendering;
using Raylib_cs;

namespace Rallimor.Desktop.Art;

/// <summary>
/// A texture holding one still picture, made when first needed and again when another picture, another shape
/// or a size much larger or smaller is asked for. It is made at the window's density (the canvas density times the
/// library's window scale, up to a cap), so it is drawn at about one texel a pixel and needs no mipmaps: taken from
/// the library's cache when that holds this picture at this size, else painted into a render texture, read back and
/// kept in the cache under <paramref name="name"/> and the key. Painting happens in the middle of a frame, so
/// the frame's drawing state is set aside and put back: its transform, and its canvas scissor, which is
/// switched off for the painting and on again after (frames draw the world and the interface inside it).
/// </summary>
public sealed class LazyPicture(SpriteLibrary library, string name) : IDisposable
{
    private const int One = 1, SrcAlpha = 0x0302, OneMinusSrcAlpha = 0x0303, Add = 0x8006;

    private Texture2D _texture;
    private bool _loaded;
    private int _key = -1;
    private Vector2 _size;
    private float _pixelsPerUnit;

    public Texture2D Texture => _texture;

    /// <summary>Paints the picture unless it is there already for this key and size at (about) this density:
    /// <paramref name="canvasPixelsPerUnit"/> in canvas pixels, at most <paramref name="maxPixelsPerUnit"/> texels.</summary>
    public void Ensure(int key, IStillPicture picture, Vector2 size, float canvasPixelsPerUnit, float maxPixelsPerUnit)
    {
        float pixelsPerUnit = MathF.Max(16f / MathF.Min(size.X, size.Y), MathF.Min(maxPixelsPerUnit, canvasPixelsPerUnit * library.WindowScale));
        // Bilinear filtering shrinks a picture down to three quarters without losing its lines.
        if (_loaded && key == _key && size == _size && pixelsPerUnit <= _pixelsPerUnit * 1.1f && pixelsPerUnit >= _pixelsPerUnit * 0.75f) return;
        int w = (int)MathF.Ceiling(size.X * pixelsPerUnit), h = (int)MathF.Ceiling(size.Y * pixelsPerUnit);

        Dispose();
        _loaded = true;
        _key = key;
        _size = size;
        _pixelsPerUnit = pixelsPerUnit;
        string cacheName = $"picture-{name}-{key}";
        var table = Table(size, w, h);
        if (library.Cache?.Open(cacheName) is { } file)
        {
            using (file)
                if (file.Images.Count == 1 && file.Table.SequenceEqual(table))
                {
                    _texture = BakedTextures.Upload(file.Images[0]);
                    return;
                }
        }
        var chain = Paint(picture, size, w, h, pixelsPerUnit);
        try
        {
            _texture = BakedTextures.Upload(chain);
            library.Cache?.Save(cacheName, new[] { chain }, table);
        }
        finally
        {
            BakedTextures.Free(chain);
        }
    }

    // The picture's pixels, rows as the render texture holds them (bottom up).
    private static BakeImage Paint(IStillPicture picture, Vector2 size, int w, int h, float pixelsPerUnit)
    {
        Rlgl.DrawRenderBatchActive();
        var modelview = Rlgl.GetMatrixModelview();
        var projection = Rlgl.GetMatrixProjection();
        var target = Raylib.LoadRenderTexture(w, h);
        Rlgl.DisableScissorTest();
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(picture.Background);
        // Alpha accumulates, so opaque pictures stay opaque under translucent strokes.
        Rlgl.SetBlendFactorsSeparate(SrcAlpha, OneMinusSrcAlpha, One, OneMinusSrcAlpha, Add, Add);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        picture.DrawStill(new Ink(new Vector2(w / 2f, h / 2f), pixelsPerUnit), size);
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
        var image = Raylib.LoadImageFromTexture(target.Texture);
        Raylib.UnloadRenderTexture(target);
        Rlgl.SetMatrixProjection(projection);
        Rlgl.SetMatrixModelView(modelview);
        Rlgl.EnableScissorTest();
        try
        {
            return BakedTextures.Chain(ref image, h, mipmaps: false);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private static byte[] Table(Vector2 size, int w, int h)
    {
        var table = new byte[16];
        BitConverter.TryWriteBytes(table.AsSpan(0), size.X);
        BitConverter.TryWriteBytes(table.AsSpan(4), size.Y);
        BitConverter.TryWriteBytes(table.AsSpan(8), w);
        BitConverter.TryWriteBytes(table.AsSpan(12), h);
        return table;
    }

    /// <summary>Draws a part of the picture (in its own units from its top-left corner) into a canvas rectangle.</summary>
    public void Draw(Rectangle unitsSource, Vector2 centre, Vector2 pixelSize, float rotation, bool flip, Color tint)
    {
        float t = _texture.Height / _size.Y;
        var source = new Rectangle(unitsSource.X * t, 0, unitsSource.Width * t, unitsSource.Height * t);
        // A render texture is stored bottom up: turn the source over.
        source.Y = _texture.Height - unitsSource.Y * t - source.Height;
        source.Height = -source.Height;
        if (flip) source.Width = -source.Width;
        Raylib.DrawTexturePro(_texture, source, new Rectangle(centre.X, centre.Y, pixelSize.X, pixelSize.Y), pixelSize / 2, -rotation, tint);
    }

    /// <summary>Draws the part <paramref name="shown"/> of the picture (in its units), centred on
    /// <paramref name="centre"/> at <paramref name="k"/> canvas pixels a unit, but for <paramref name="hole"/>
    /// inside it: only the four bands round the hole.</summary>
    public void DrawAround(Rectangle shown, Rectangle hole, Vector2 centre, float k, Color tint)
    {
        float right = shown.X + shown.Width, bottom = shown.Y + shown.Height;
        float holeRight = hole.X + hole.Width, holeBottom = hole.Y + hole.Height;
        DrawPart(new Rectangle(shown.X, shown.Y, shown.Width, hole.Y - shown.Y), shown, centre, k, tint);
        DrawPart(new Rectangle(shown.X, holeBottom, shown.Width, bottom - holeBottom), shown, centre, k, tint);
        DrawPart(new Rectangle(shown.X, hole.Y, hole.X - shown.X, hole.Height), shown, centre, k, tint);
        DrawPart(new Rectangle(holeRight, hole.Y, right - holeRight, hole.Height), shown, centre, k, tint);
    }

    /// <summary>Draws <paramref name="part"/> of the picture where it lies in <paramref name="shown"/>, which is
    /// centred on <paramref name="centre"/> at <paramref name="k"/> canvas pixels a unit.</summary>
    public void DrawPart(Rectangle part, Rectangle shown, Vector2 centre, float k, Color tint)
    {
        if (part.Width <= 0 || part.Height <= 0) return;
        var offset = new Vector2(part.X + part.Width / 2 - (shown.X + shown.Width / 2), part.Y + part.Height / 2 - (shown.Y + shown.Height / 2));
        Draw(part, centre + offset * k, new Vector2(part.Width, part.Height) * k, 0f, false, tint);
    }

    /// <summary>Blending off until <see cref="EndUnblended"/>, for opaque parts under an opaque tint, where
    /// blending would change nothing: the batch so far is drawn first, as the switch applies to whole batches.</summary>
    public static void BeginUnblended()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
    }

    public static void EndUnblended()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    public void Dispose()
    {
        if (!_loaded) return;
        Raylib.UnloadTexture(_texture);
        _loaded = false;
        _key = -1;
    }
}
