using System.Numerics;
using Rallimor.Desktop.Rendering;
using Rallimor.Platform;
using Raylib_cs;

namespace Rallimor.Desktop.Art;

/// <summary>
/// A sprite painter's drawing as a still picture on a clear ground, painted at the sprite's own size (for a
/// <see cref="PicturePainter"/>): a large drawing that never changes is then one textured quad a frame.
/// </summary>
public sealed class StillSprite(string id, ISpritePainter painter) : IStillPicture
{
    public Color Background => new(0, 0, 0, 0);

    public void DrawStill(Ink ink, Vector2 size)
        => painter.Paint(new SpriteDraw(id, ink.Origin, ink.PixelsPerUnit, 0f, size, Rgba.White, null, 0));
}
