namespace Rallimor.Desktop.Rendering;

/// <summary>An RGBA image with its mipmap chain (see <see cref="MipChain"/>) in memory the caller owns.</summary>
public readonly record struct BakeImage(int Width, int Height, int Levels, nint Pixels)
{
    public long Length => MipChain.Bytes(Width, Height, Levels);

    public unsafe ReadOnlySpan<byte> Span => new((void*)Pixels, checked((int)Length));
}
