using Raylib_cs;

namespace Rallimor.Desktop.Rendering;

/// <summary>
/// How the game's textures are filtered: bilinear, and a mipmapped one from its nearest mipmap level. Under a
/// software renderer a frame is bound by its texture reads, and blending two levels (trilinear) doubles them;
/// the sprites are shown at steady sizes, so the nearest level looks the same.
/// </summary>
public static class TextureSampling
{
    private const int MinFilter = 0x2801;

    public static void Smooth(Texture2D texture)
    {
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        if (texture.Mipmaps > 1) Rlgl.TextureParameters(texture.Id, MinFilter, (int)TextureFilters.LinearMipNearest);
    }
}
