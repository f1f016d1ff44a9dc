using System.Numerics;
using Raylib_cs;

namespace Rallimor.Desktop.Art;

/// <summary>
/// The render texture holding the still picture of the arena in use. Painting happens in the middle of a
/// frame, so the frame's drawing state is set aside and put back: its transform, and its canvas scissor,
/// which is switched off for the painting and on again after (the frame draws the world inside it).
/// One picture is kept at a time: a match shows one arena.
/// </summary>
public sealed class ArenaBake : IDisposable
{
    private const int One = 1, SrcAlpha = 0x0302, OneMinusSrcAlpha = 0x0303, Add = 0x8006;

    private RenderTexture2D _target;
    private bool _loaded;
    private int _index = -1;
    private float _pixelsPerUnit;

    public Texture2D Texture => _target.Texture;

    /// <summary>Paints the arena unless it is already there at (about) this density or a finer one.</summary>
    public void Ensure(int index, ArenaScene scene, float pixelsPerUnit)
    {
        if (_loaded && index == _index && pixelsPerUnit <= _pixelsPerUnit * 1.1f) return;
        pixelsPerUnit = MathF.Max(16f, pixelsPerUnit);
        int w = (int)MathF.Ceiling(ArenaPainter.Width * pixelsPerUnit), h = (int)MathF.Ceiling(ArenaPainter.Height * pixelsPerUnit);

        Rlgl.DrawRenderBatchActive();
        var modelview = Rlgl.GetMatrixModelview();
        var projection = Rlgl.GetMatrixProjection();
        Unload();
        _target = Raylib.LoadRenderTexture(w, h);
        _loaded = true;
        _index = index;
        _pixelsPerUnit = pixelsPerUnit;

        Rlgl.DisableScissorTest();
        Raylib.BeginTextureMode(_target);
        Raylib.ClearBackground(scene.Ground);
        // Alpha accumulates so the picture stays opaque under translucent strokes.
        Rlgl.SetBlendFactorsSeparate(SrcAlpha, OneMinusSrcAlpha, One, OneMinusSrcAlpha, Add, Add);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        scene.DrawStill(new Ink(new Vector2(w / 2f, h / 2f), pixelsPerUnit));
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
        var texture = _target.Texture;
        Raylib.GenTextureMipmaps(ref texture);
        _target.Texture = texture;
        Raylib.SetTextureFilter(_target.Texture, TextureFilter.Trilinear);

        Rlgl.SetMatrixProjection(projection);
        Rlgl.SetMatrixModelView(modelview);
        Rlgl.EnableScissorTest();
    }

    public void Dispose() => Unload();

    private void Unload()
    {
        if (!_loaded) return;
        Raylib.UnloadRenderTexture(_target);
        _loaded = false;
        _index = -1;
    }
}
