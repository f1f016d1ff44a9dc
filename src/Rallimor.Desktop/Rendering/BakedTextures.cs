using System.Runtime.InteropServices;
using Raylib_cs;

namespace Rallimor.Desktop.Rendering;

/// <summary>Painted pictures turned into mipmapped textures through memory of our own, so that the same pixels
/// can be kept in the <see cref="BakeCache"/> and uploaded from it at the next start.</summary>
public static unsafe class BakedTextures
{
    /// <summary>The first <paramref name="rows"/> rows of an image (turned into RGBA in place), changed by
    /// <paramref name="fix"/> (pixels, width, height), and their mipmaps unless <paramref name="mipmaps"/> is false;
    /// free it with <see cref="Free"/>.</summary>
    public static BakeImage Chain(ref Image image, int rows, SpanFix? fix = null, bool mipmaps = true)
    {
        if (image.Format != PixelFormat.UncompressedR8G8B8A8)
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        int width = image.Width, height = Math.Clamp(rows, 1, image.Height), levels = mipmaps ? MipChain.Levels(width, height) : 1;
        long bytes = MipChain.Bytes(width, height, levels);
        var chain = (byte*)NativeMemory.Alloc((nuint)bytes);
        var top = new Span<byte>(chain, width * height * 4);
        new Span<byte>(image.Data, top.Length).CopyTo(top);
        fix?.Invoke(top, width, height);
        if (mipmaps) MipChain.Fill(new Span<byte>(chain, checked((int)bytes)), width, height);
        return new BakeImage(width, height, levels, (nint)chain);
    }

    public delegate void SpanFix(Span<byte> rgba, int width, int height);

    public static Texture2D Upload(BakeImage chain)
    {
        var image = new Image
        {
            Data = (void*)chain.Pixels,
            Width = chain.Width,
            Height = chain.Height,
            Mipmaps = chain.Levels,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        var texture = Raylib.LoadTextureFromImage(image);
        TextureSampling.Smooth(texture);
        return texture;
    }

    public static void Free(BakeImage chain) => NativeMemory.Free((void*)chain.Pixels);
}
