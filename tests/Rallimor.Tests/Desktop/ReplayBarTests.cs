using Rallimor.Desktop.Rendering;
using Rallimor.Platform;

namespace Rallimor.Tests.Desktop;

public sealed class ReplayBarTests
{
    // The strip has a band of its own under the canvas, inside the window, for windows tall, wide and square.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1920, 1080)]
    [InlineData(800, 800)]
    [InlineData(360, 2000)]
    public void TheStripSitsBelowTheCanvasInsideTheWindow(int width, int height)
    {
        var box = ReplayBar.Fit(width, height);
        var canvas = box.WindowRect;
        float bandTop = box.OffsetY + UIElement.CanvasHeight * box.Scale, bandBottom = bandTop + ReplayBar.Height * box.Scale;

        Assert.True(box.Scale > 0f);
        Assert.True(Math.Abs(canvas.Height - UIElement.CanvasHeight * box.Scale) <= 1f, "the canvas keeps its shape");
        Assert.True(bandTop >= canvas.Y + canvas.Height - 1f, "the band overlaps the canvas");
        Assert.True(bandBottom <= height + 0.5f && canvas.X >= 0 && canvas.X + canvas.Width <= width, "the band or canvas leaves the window");
    }
}
