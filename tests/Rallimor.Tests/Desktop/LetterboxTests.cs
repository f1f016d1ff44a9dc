using System.Numerics;
using Rallimor.Desktop.Hosting;

namespace Rallimor.Tests.Desktop;

public sealed class LetterboxTests
{
    [Theory]
    // window w, h -> scale, offset x, offset y
    [InlineData(540, 960, 0.5f, 0, 0)]          // exactly 9:16
    [InlineData(1080, 1920, 1f, 0, 0)]
    [InlineData(1280, 1024, 0.5333333f, 352, 0)]  // wider: bars left and right
    [InlineData(1920, 1080, 0.5625f, 656, 0)]
    [InlineData(540, 1200, 0.5f, 0, 120)]         // taller: bars above and below
    [InlineData(300, 1000, 0.2777778f, 0, 233)]
    [InlineData(541, 960, 0.5f, 0, 0)]            // the odd pixel is floored away
    public void FitsTheCanvasByTheSmallerRatioAndCentresIt(int w, int h, float scale, float offsetX, float offsetY)
    {
        var box = Letterbox.Fit(w, h, 1080, 1920);
        Near.Equal(scale, box.Scale, Near.Rounding);
        Assert.Equal(offsetX, box.OffsetX);
        Assert.Equal(offsetY, box.OffsetY);
        var (x, y, rw, rh) = box.WindowRect;
        Assert.True(x + rw <= w && y + rh <= h, "The canvas spills out of the window.");
        Assert.True(Math.Abs(rw - w) <= 1 || Math.Abs(rh - h) <= 1, "The canvas fills neither axis.");
    }

    [Theory]
    [InlineData(1280, 1024)]
    [InlineData(540, 1200)]
    [InlineData(540, 960)]
    public void CanvasCornersAndCentreMapBothWays(int w, int h)
    {
        var box = Letterbox.Fit(w, h, 1080, 1920);
        foreach (var canvas in new[] { Vector2.Zero, new Vector2(1080, 1920), new Vector2(540, 960), new Vector2(100, 1800) })
        {
            var back = box.ToCanvas(box.ToWindow(canvas));
            Near.Equal(canvas.X, back.X, Near.PixelRounding);
            Near.Equal(canvas.Y, back.Y, Near.PixelRounding);
        }
        // The offset is floored to whole pixels: the window's centre is the canvas's within one window pixel.
        var centre = box.ToCanvas(new Vector2(w / 2f, h / 2f));
        Assert.InRange(centre.X, 539.99f, 540 + 1 / box.Scale);
        Assert.InRange(centre.Y, 959.99f, 960 + 1 / box.Scale);
    }

    [Theory]
    // wide window 1280 x 1024: the canvas spans x 352..928
    [InlineData(1280, 1024, 10, 500, false)]     // left bar
    [InlineData(1280, 1024, 1270, 500, false)]   // right bar
    [InlineData(1280, 1024, 352, 0, true)]       // first canvas pixel
    [InlineData(1280, 1024, 640, 512, true)]
    // tall window 540 x 1200: the canvas spans y 120..1080
    [InlineData(540, 1200, 270, 60, false)]      // top bar
    [InlineData(540, 1200, 270, 1150, false)]    // bottom bar
    [InlineData(540, 1200, 270, 600, true)]
    public void PointsOnTheBarsLieOutsideTheCanvas(int w, int h, float mx, float my, bool inside)
    {
        var box = Letterbox.Fit(w, h, 1080, 1920);
        var canvas = box.ToCanvas(new Vector2(mx, my));
        Assert.Equal(inside, box.ContainsCanvas(canvas));
        var clamped = box.ClampToCanvas(canvas);
        Assert.InRange(clamped.X, 0, 1080);
        Assert.InRange(clamped.Y, 0, 1920);
        if (inside) Assert.Equal(canvas, clamped);
    }

    [Fact]
    public void MouseOnTheLeftBarIsHeldAtTheLeftEdge()
    {
        var box = Letterbox.Fit(1280, 1024, 1080, 1920);
        var clamped = box.ClampToCanvas(box.ToCanvas(new Vector2(10, 512)));
        Assert.Equal(0, clamped.X);
        Near.Equal(960, clamped.Y, Near.PixelRounding);
    }

    [Fact]
    public void AMinimisedWindowMapsNothingIntoTheCanvas()
    {
        var box = Letterbox.Fit(0, 0, 1080, 1920);
        Assert.False(box.ContainsCanvas(box.ToCanvas(new Vector2(0, 0))));
    }
}
