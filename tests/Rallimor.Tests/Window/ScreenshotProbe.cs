using System.Numerics;
using Rallimor.Desktop.Hosting;
using Rallimor.Platform;

namespace Rallimor.Tests.Window;

/// <summary>Counts pixels of a kind in canvas rectangles of a screenshot, through the same letterbox as the window.</summary>
public sealed class ScreenshotProbe(PngImage image, Letterbox? letterbox = null)
{
    private readonly Letterbox _letterbox = letterbox ?? Letterbox.Fit(image.Width, image.Height, 1080, 1920);

    /// <summary>The same screenshot through the letterbox of a replay's window, whose strip has a band below the
    /// canvas (canvas rectangles below 1920 fall in it).</summary>
    public ScreenshotProbe ForReplay() => new(image, Rallimor.Desktop.Rendering.ReplayBar.Fit(image.Width, image.Height));

    /// <summary>A canvas rectangle, top-left origin, y down.</summary>
    public readonly record struct Box(float X, float Y, float Width, float Height);

    /// <summary>A rectangle given as (centre x, centre y from the canvas centre, y up; width, height).</summary>
    public static Box CanvasRect(Vector4 centred)
        => new(540 + centred.X - centred.Z / 2, 960 - centred.Y - centred.W / 2, centred.Z, centred.W);

    /// <summary>Pixels of the kind inside the box and outside every excluded box.</summary>
    public int Count(Box box, Func<(byte R, byte G, byte B), bool> kind, params Box[] except) => Tally(box, kind, except).Hits;

    public double Share(Box box, Func<(byte R, byte G, byte B), bool> kind)
    {
        var (hits, total) = Tally(box, kind, Array.Empty<Box>());
        return total == 0 ? 0 : hits / (double)total;
    }

    public static bool IsGrass((byte R, byte G, byte B) c) => c.G > c.R + 40 && c.G > c.B + 30;
    public static bool IsDark((byte R, byte G, byte B) c) => c.R < 90 && c.G < 90 && c.B < 90;
    public static bool IsLight((byte R, byte G, byte B) c) => c.R > 220 && c.G > 220 && c.B > 220;
    public static bool IsSideColour((byte R, byte G, byte B) c) => c.R > 170 && c.R > c.G + 50 && c.G > c.B + 20 && c.B < 140;
    public static bool IsGold((byte R, byte G, byte B) c) => c.R > 190 && c.G > 140 && c.G < 215 && c.B < 130;
    public static bool IsParchment((byte R, byte G, byte B) c) => c.R > 225 && c.G > 205 && c.B > 160 && c.B < 215 && c.R > c.B + 30;

    /// <summary>Pixels within <paramref name="tolerance"/> of the colour in each channel.</summary>
    public static Func<(byte R, byte G, byte B), bool> Near(Rgba colour, int tolerance = 45)
    {
        int r = (int)(colour.R * 255), g = (int)(colour.G * 255), b = (int)(colour.B * 255);
        return c => Math.Abs(c.R - r) <= tolerance && Math.Abs(c.G - g) <= tolerance && Math.Abs(c.B - b) <= tolerance;
    }

    private (int Hits, int Total) Tally(Box box, Func<(byte R, byte G, byte B), bool> kind, Box[] except)
    {
        var (x0, y0, x1, y1) = Pixels(box);
        var holes = except.Select(Pixels).ToArray();
        int hits = 0, total = 0;
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
            {
                if (holes.Any(h => x >= h.X0 && x < h.X1 && y >= h.Y0 && y < h.Y1)) continue;
                total++;
                var (r, g, b, _) = image.Pixel(x, y);
                if (kind((r, g, b))) hits++;
            }
        return (hits, total);
    }

    private (int X0, int Y0, int X1, int Y1) Pixels(Box box)
    {
        var from = _letterbox.ToWindow(new Vector2(box.X, box.Y));
        var to = _letterbox.ToWindow(new Vector2(box.X + box.Width, box.Y + box.Height));
        return (Math.Clamp((int)from.X, 0, image.Width), Math.Clamp((int)from.Y, 0, image.Height),
            Math.Clamp((int)to.X, 0, image.Width), Math.Clamp((int)to.Y, 0, image.Height));
    }
}
