using System.Numerics;
using Rallimor.Desktop.Rendering;

namespace Rallimor.Desktop.Art;

/// <summary>
/// A large still drawing (map, title, castle) that fills its sprite box at the box's own shape: painted into
/// its own texture on first use at the size it is shown, so neither the atlas nor a stretch is needed. It keeps
/// one size: each sprite is meant to be shown in one place at a time. A picture that is opaque but for a rim
/// <paramref name="clearRim"/> world units wide (0: none) is drawn in the world with its middle unblended.
/// </summary>
public sealed class PicturePainter(SpriteLibrary library, string name, IStillPicture picture, float maxPixelsPerUnit = 320f, float clearRim = 0f)
    : ISpritePainter, IDisposable
{
    // The unblended middle stays this far inside the opaque part, so filtering at its edge never meets the rim.
    private const float Inside = 0.03f;
    private readonly LazyPicture _texture = new(library, name);

    public void Paint(in SpriteDraw draw)
    {
        var pixels = draw.PixelSize;
        if (pixels.X < 1 || pixels.Y < 1) return;
        bool image = draw.PixelsPerUnit <= 1.5f;
        // Interface images are sized in pixels: the picture's units are then hundreds of pixels.
        var size = image ? pixels / 100f : new Vector2(MathF.Abs(draw.Scale.X), MathF.Abs(draw.Scale.Y));
        _texture.Ensure(0, picture, size, image ? 100f : draw.PixelsPerUnit, image ? 100f : maxPixelsPerUnit);
        var whole = new Raylib_cs.Rectangle(0, 0, size.X, size.Y);
        var tint = RaylibColors.From(draw.Tint);
        float rim = clearRim + Inside;
        if (clearRim > 0 && !image && draw.Rotation == 0 && !draw.FlipX && tint.A == 255 && size.X > 2 * rim && size.Y > 2 * rim)
        {
            // Blending costs the software renderer a read of every pixel it writes; the opaque middle needs none.
            var middle = new Raylib_cs.Rectangle(rim, rim, size.X - 2 * rim, size.Y - 2 * rim);
            _texture.DrawAround(whole, middle, draw.Center, draw.PixelsPerUnit, tint);
            LazyPicture.BeginUnblended();
            _texture.DrawPart(middle, whole, draw.Center, draw.PixelsPerUnit, tint);
            LazyPicture.EndUnblended();
        }
        else
            _texture.Draw(whole, draw.Center, pixels, draw.Rotation, draw.FlipX, tint);
    }

    public void Dispose() => _texture.Dispose();
}
