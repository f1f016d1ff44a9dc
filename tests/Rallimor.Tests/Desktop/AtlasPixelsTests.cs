/*
 * Checks the pixel work done on atlas images, held as four bytes per pixel with alpha last.
 * Straighten changes the array in place, undoing premultiplied alpha and spreading colour into
 * clear neighbours, and Covered finds the used part of a cell.
 */
using Rallimor.Desktop.Rendering;

namespace Rallimor.Tests.Desktop;

public sealed class AtlasPixelsTests
{
    [Fact]
    public void PremultipliedColourBecomesStraight()
    {
        // Half-covered red, premultiplied: (128, 0, 0, 128).
        var pixels = new byte[] { 128, 0, 0, 128, 255, 255, 255, 255 };
        // Dividing by the alpha restores the colour: 128 * 255 / 128 = 255. The opaque pixel must
        // stay as it is.
        AtlasPixels.Straighten(pixels, 2, 1);
        Assert.Equal(new byte[] { 255, 0, 0, 128, 255, 255, 255, 255 }, pixels);
    }

    [Fact]
    public void ClearNeighboursTakeTheColourButStayClear()
    {
        // A 4 x 1 row: green, then three clear pixels; the bleed reaches three pixels.
        var pixels = new byte[] { 0, 200, 0, 255, 9, 9, 9, 0, 0, 0, 0, 0, 0, 0, 0, 0 };
        AtlasPixels.Straighten(pixels, 4, 1);
        for (int p = 1; p < 4; p++)
        {
            Assert.Equal(0, pixels[p * 4 + 3]);
            Assert.Equal(200, pixels[p * 4 + 1]);
            Assert.Equal(0, pixels[p * 4]);
        }
    }

    [Fact]
    public void PixelsBeyondTheBleedStayBlack()
    {
        var pixels = new byte[6 * 4];
        pixels[0] = 255; pixels[3] = 255;
        AtlasPixels.Straighten(pixels, 6, 1);
        // Pixel 3 is the last one within reach of the red at pixel 0; 4 and 5 keep their zeros.
        Assert.Equal(255, pixels[3 * 4]);
        Assert.Equal(0, pixels[4 * 4]);
        Assert.Equal(0, pixels[5 * 4]);
    }

    [Fact]
    public void TheCoveredPartOfACellIsGrownByTheMarginAndKeptInsideTheCell()
    {
        // An 8 x 6 image with a cell at (2, 1) of 5 x 4; pixels covered at (3, 2) inside it and at (0, 0) outside.
        const int width = 8;
        var pixels = new byte[width * 6 * 4];
        pixels[(2 * width + 3) * 4 + 3] = 40;
        pixels[3] = 255;
        var cell = (2, 1, 5, 4);
        Assert.Equal((3, 2, 1, 1), AtlasPixels.Covered(pixels, width, cell, margin: 0));
        // The single pixel at (3, 2) grows by one on each side to 3 x 3 from (2, 1). A margin of 9
        // stops at the cell's edges.
        Assert.Equal((2, 1, 3, 3), AtlasPixels.Covered(pixels, width, cell, margin: 1));
        Assert.Equal((2, 1, 5, 4), AtlasPixels.Covered(pixels, width, cell, margin: 9));
        pixels[(2 * width + 3) * 4 + 3] = 0;
        Assert.Equal((2, 1, 0, 0), AtlasPixels.Covered(pixels, width, cell, margin: 1));
    }
}
