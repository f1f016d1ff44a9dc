using System.Numerics;
using Rallimor.Desktop.Rendering;

namespace Rallimor.Desktop.Art;

/// <summary>
/// A large still drawing (map, title, castle) that fills its sprite box at the box's own shape: painted into
/// its own texture on first use at the size it is shown, so neither the atlas nor a stretch is needed. It keeps
/// one size: each sprite is meant to be shown in one place at a time.
/// </summary>
public sealed class PicturePainter(SpriteLibrary library, string name, IStillPicture picture, float maxPixelsPerUnit = 320f) : ISpritePainter, IDisposable
{
    private readonly LazyPicture _texture = new(library, name);

    public void Paint(in SpriteDraw draw)
    {
        var pixels = draw.PixelSize;
        if (pixels.X < 1 || pixels.Y < 1) return;
        bool image = draw.PixelsPerUnit <= 1.5f;
        // Interface images are sized in pixels: the picture's units are then hundreds of pixels.
        var size = image ? pixels / 100f : new Vector2(MathF.Abs(draw.Scale.X), MathF.Abs(draw.Scale.Y));
        _texture.Ensure(0, picture, size, image ? 100f : draw.PixelsPerUnit, image ? 100f : maxPixelsPerUnit);
        _texture.Draw(new Raylib_cs.Rectangle(0, 0, size.X, size.Y), draw.Center, pixels, draw.Rotation, draw.FlipX, RaylibColors.From(draw.Tint));
    }

    public void Dispose() => _texture.Dispose();
}
