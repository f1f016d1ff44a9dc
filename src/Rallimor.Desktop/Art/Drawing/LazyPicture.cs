using System.Numerics;
using Raylib_cs;
using Rallimor.Desktop.Rendering;

namespace Rallimor.Desktop.Art;

/// <summary>
/// A render texture holding one still picture, painted when first needed and again when another picture,
/// another shape or a larger size is asked for. Painting happens in the middle of a frame, so the frame's
/// drawing state is set aside and put back: its transform, and its canvas scissor, which is switched off
/// for the painting and on again after (frames draw the world and the interface inside it).
/// </summary>
public sealed class LazyPicture : IDisposable
{
    private const int One = 1, SrcAlpha = 0x0302, OneMinusSrcAlpha = 0x0303, Add = 0x8006;

    private RenderTexture2D _target;
    private bool _loaded;
    private int _key = -1;
    private Vector2 _size;
    private float _pixelsPerUnit;

    public Texture2D Texture => _target.Texture;

    /// <summary>Paints the picture unless it is there already for this key and size at (about) this density.</summary>
    public void Ensure(int key, IStillPicture picture, Vector2 size, float pixelsPerUnit)
    {
        if (_loaded && key == _key && size == _size && pixelsPerUnit <= _pixelsPerUnit * 1.1f) return;
        pixelsPerUnit = MathF.Max(16f / MathF.Min(size.X, size.Y), pixelsPerUnit);
        int w = (int)MathF.Ceiling(size.X * pixelsPerUnit), h = (int)MathF.Ceiling(size.Y * pixelsPerUnit);

        Rlgl.DrawRenderBatchActive();
        var modelview = Rlgl.GetMatrixModelview();
        var projection = Rlgl.GetMatrixProjection();
        Dispose();
        _target = Raylib.LoadRenderTexture(w, h);
        _loaded = true;
        _key = key;
        _size = size;
        _pixelsPerUnit = pixelsPerUnit;

        Rlgl.DisableScissorTest();
        Raylib.BeginTextureMode(_target);
        Raylib.ClearBackground(picture.Background);
        // Alpha accumulates, so opaque pictures stay opaque under translucent strokes.
        Rlgl.SetBlendFactorsSeparate(SrcAlpha, OneMinusSrcAlpha, One, OneMinusSrcAlpha, Add, Add);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        picture.DrawStill(new Ink(new Vector2(w / 2f, h / 2f), pixelsPerUnit), size);
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
        var texture = _target.Texture;
        Raylib.GenTextureMipmaps(ref texture);
        _target.Texture = texture;
        TextureSampling.Smooth(_target.Texture);

        Rlgl.SetMatrixProjection(projection);
        Rlgl.SetMatrixModelView(modelview);
        Rlgl.EnableScissorTest();
    }

    /// <summary>Draws a part of the picture (in its own units from its top-left corner) into a canvas rectangle.</summary>
    public void Draw(Rectangle unitsSource, Vector2 centre, Vector2 pixelSize, float rotation, bool flip, Color tint)
    {
        float t = _target.Texture.Height / _size.Y;
        var source = new Rectangle(unitsSource.X * t, 0, unitsSource.Width * t, unitsSource.Height * t);
        // A render texture is stored bottom up: turn the source over.
        source.Y = _target.Texture.Height - unitsSource.Y * t - source.Height;
        source.Height = -source.Height;
        if (flip) source.Width = -source.Width;
        Raylib.DrawTexturePro(_target.Texture, source, new Rectangle(centre.X, centre.Y, pixelSize.X, pixelSize.Y), pixelSize / 2, -rotation, tint);
    }

    public void Dispose()
    {
        if (!_loaded) return;
        Raylib.UnloadRenderTexture(_target);
        _loaded = false;
        _key = -1;
    }
}
