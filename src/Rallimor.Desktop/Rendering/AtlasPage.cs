using Raylib_cs;

namespace Rallimor.Desktop.Rendering;

/// <summary>
/// One page of the atlas on the graphics card: its chain uploaded from the first level its draws sample (see
/// <see cref="MipLevels"/>). <see cref="Texture"/> keeps the size of level 0, as the regions' cells are in its
/// texels: texture coordinates are fractions of the page, so they read the same place from a smaller first level.
/// </summary>
public sealed class AtlasPage(MipLevels levels)
{
    public Texture2D Texture { get; private set; }

    public MipLevels Levels { get; } = levels;

    /// <summary>Uploads <paramref name="chain"/> (a whole chain from level 0) from the levels' first one,
    /// replacing what was uploaded before.</summary>
    public void Upload(BakeImage chain)
    {
        Free();
        int first = Levels.First;
        var part = new BakeImage(Math.Max(1, chain.Width >> first), Math.Max(1, chain.Height >> first), chain.Levels - first,
            chain.Pixels + (nint)MipChain.Bytes(chain.Width, chain.Height, first));
        var texture = BakedTextures.Upload(part);
        texture.Width = chain.Width;
        texture.Height = chain.Height;
        Texture = texture;
    }

    public void Free()
    {
        if (Texture.Id != 0) Raylib.UnloadTexture(Texture);
        Texture = default;
    }
}
