/*
 * Checks the PNG decoder against images built in memory, so no sample files are needed. Encode
 * filters known pixels, compresses them and wraps them in chunks through Chunk; the test then
 * decodes the result and compares each pixel with its source. A second test feeds in bytes that
 * are no PNG and expects a refusal.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Rallimor.Tests.Window;

public sealed class PngImageTests
{
    [Theory]
    [InlineData(2)]
    [InlineData(6)]
    public void EveryRowFilterDecodesToTheSamePixels(byte colourType)
    {
        // Five rows are the fewest that bring in all five filters, given that Encode changes
        // filter with each row.
        const int width = 7, height = 5;
        int channels = colourType == 6 ? 4 : 3;
        var pixels = new byte[width * height * channels];
        // An uneven pattern that wraps at 256, so that a misplaced byte shows: index 7 gives 259 +
        // 1 = 260, stored as 4.
        for (int i = 0; i < pixels.Length; i++) pixels[i] = (byte)(i * 37 + i / 5);
        var image = PngImage.Decode(Encode(pixels, width, height, channels, colourType));
        Assert.Equal(width, image.Width);
        Assert.Equal(height, image.Height);
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                int i = (y * width + x) * channels;
                var (r, g, b, a) = image.Pixel(x, y);
                // RGB sources carry no alpha, and the decoder must report them as fully opaque.
                Assert.Equal((pixels[i], pixels[i + 1], pixels[i + 2], channels == 4 ? pixels[i + 3] : (byte)255), (r, g, b, a));
            }
    }

    /// <summary>
    /// Nine bytes get past the decoder's length check, so it is the signature comparison that
    /// refuses them.
    /// </summary>
    [Fact]
    public void AFileThatIsNotAPngIsRefused()
        => Assert.Throws<InvalidDataException>(() => PngImage.Decode(new byte[] { 1, 2, 3, 4, 5, 6, 7, 8, 9 }));

    // Row y uses filter y % 5, so all five filters are exercised.
    private static byte[] Encode(byte[] pixels, int width, int height, int bpp, byte colourType)
    {
        int stride = width * bpp;
        var filtered = new byte[(stride + 1) * height];
        for (int y = 0; y < height; y++)
        {
            byte filter = (byte)(y % 5);
            filtered[y * (stride + 1)] = filter;
            for (int i = 0; i < stride; i++)
            {
                // Neighbours come from the unfiltered pixels, which are what the decoder will have
                // rebuilt by the time it reaches this byte.
                int a = i >= bpp ? pixels[y * stride + i - bpp] : 0;
                int b = y > 0 ? pixels[(y - 1) * stride + i] : 0;
                int c = i >= bpp && y > 0 ? pixels[(y - 1) * stride + i - bpp] : 0;
                int p = a + b - c;
                int paeth = Math.Abs(p - a) <= Math.Abs(p - b) && Math.Abs(p - a) <= Math.Abs(p - c) ? a : Math.Abs(p - b) <= Math.Abs(p - c) ? b : c;
                int predicted = filter switch { 0 => 0, 1 => a, 2 => b, 3 => (a + b) / 2, _ => paeth };
                // A negative difference wraps: 10 - 20 is stored as 246, and the decoder's 246 +
                // 20 = 266 wraps back to 10.
                filtered[y * (stride + 1) + 1 + i] = (byte)(pixels[y * stride + i] - predicted);
            }
        }
        using var idat = new MemoryStream();
        // The compressor is disposed before idat is read, since only then is the end of the zlib
        // stream written out.
        using (var z = new ZLibStream(idat, CompressionLevel.Optimal, leaveOpen: true)) z.Write(filtered);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        // Bit depth 8. The three bytes after the colour type stay zero, the last of them meaning
        // not interlaced, which the decoder requires.
        header[8] = 8;
        header[9] = colourType;
        using var file = new MemoryStream();
        file.Write(new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 });
        Chunk(file, "IHDR", header);
        Chunk(file, "IDAT", idat.ToArray());
        Chunk(file, "IEND", Array.Empty<byte>());
        return file.ToArray();
    }

    // The decoder does not check CRCs, so they are left zero.
    private static void Chunk(Stream file, string type, byte[] data)
    {
        var length = new byte[4];
        BinaryPrimitives.WriteInt32BigEndian(length, data.Length);
        file.Write(length);
        file.Write(System.Text.Encoding.ASCII.GetBytes(type));
        file.Write(data);
        file.Write(new byte[4]);
    }
}
