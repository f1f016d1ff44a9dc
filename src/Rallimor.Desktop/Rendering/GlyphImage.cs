using System.Runtime.InteropServices;
using Raylib_cs;

namespace Rallimor.Desktop.Rendering;

/// <summary>A glyph atlas in grey and alpha (two bytes a pixel, half of RGBA: glyphs are white and tinted when
/// drawn) with its mipmaps, in memory the holder owns until <see cref="Free"/>.</summary>
public readonly unsafe record struct GlyphImage(int Width, int Height, int Levels, nint Pixels)
{
    public const int Channels = 2;

    public ReadOnlySpan<byte> Top => new((void*)Pixels, Width * Height * Channels);

    /// <summary>The image's pixels (turned into grey and alpha in place) and their mipmaps.</summary>
    public static GlyphImage From(ref Image image)
    {
        if (image.Format != PixelFormat.UncompressedGrayAlpha)
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedGrayAlpha);
        var chain = Allocate(image.Width, image.Height);
        new Span<byte>(image.Data, image.Width * image.Height * Channels).CopyTo(chain.Whole);
        chain.FillMipmaps();
        return chain;
    }

    /// <summary>A cleared image of this size with room for its mipmaps.</summary>
    public static GlyphImage Allocate(int width, int height)
    {
        int levels = MipChain.Levels(width, height);
        var pixels = NativeMemory.AllocZeroed((nuint)MipChain.Bytes(width, height, levels, Channels));
        return new GlyphImage(width, height, levels, (nint)pixels);
    }

    /// <summary>The top level, to be filled before <see cref="FillMipmaps"/>.</summary>
    public Span<byte> Whole => new((void*)Pixels, Width * Height * Channels);

    public void FillMipmaps()
        => MipChain.Fill(new Span<byte>((void*)Pixels, checked((int)MipChain.Bytes(Width, Height, Levels, Channels))), Width, Height, Channels);

    public Texture2D Upload()
    {
        var image = new Image { Data = (void*)Pixels, Width = Width, Height = Height, Mipmaps = Levels, Format = PixelFormat.UncompressedGrayAlpha };
        var texture = Raylib.LoadTextureFromImage(image);
        TextureSampling.Smooth(texture);
        return texture;
    }

    public void Free() => NativeMemory.Free((void*)Pixels);
}
