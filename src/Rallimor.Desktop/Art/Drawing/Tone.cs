using Rallimor.Platform;
using Raylib_cs;

namespace Rallimor.Desktop.Art;

/// <summary>Colour arithmetic for the drawings: shades, tints, mixes and conversions.</summary>
public static class Tone
{
    public static Color Rgb(float r, float g, float b, float a = 1f) => new(B(r), B(g), B(b), B(a));

    public static Color Hex(uint rgb, float a = 1f) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb, B(a));

    /// <summary>Towards black by <paramref name="amount"/> (0 keeps the colour).</summary>
    public static Color Darker(Color c, float amount) => Mix(c, new Color(0, 0, 0, (int)c.A), amount);

    /// <summary>Towards white by <paramref name="amount"/>.</summary>
    public static Color Lighter(Color c, float amount) => Mix(c, new Color(255, 255, 255, (int)c.A), amount);

    public static Color Mix(Color a, Color b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new Color(
            (byte)(a.R + (b.R - a.R) * t + 0.5f), (byte)(a.G + (b.G - a.G) * t + 0.5f),
            (byte)(a.B + (b.B - a.B) * t + 0.5f), (byte)(a.A + (b.A - a.A) * t + 0.5f));
    }

    public static Color Alpha(Color c, float a) => new(c.R, c.G, c.B, B(a));

    /// <summary>The ink colour for outlines: a deep shade of the fill, so outlines stay warm rather than grey.</summary>
    public static Color OutlineOf(Color fill) => Mix(Darker(fill, 0.78f), Hex(0x1A1020), 0.55f);

    /// <summary>The colour with its hue turned round the colour wheel; value and saturation are kept.</summary>
    public static Color TurnHue(Color c, float degrees)
    {
        var turned = new Rgba(c.R / 255f, c.G / 255f, c.B / 255f, c.A / 255f).TurnHue(degrees);
        return Rgb(turned.R, turned.G, turned.B, turned.A);
    }

    /// <summary>Hue in degrees [0, 360), saturation and value in [0, 1].</summary>
    public static (float Hue, float Saturation, float Value) Hsv(Color c)
    {
        float r = c.R / 255f, g = c.G / 255f, b = c.B / 255f;
        float max = MathF.Max(r, MathF.Max(g, b)), min = MathF.Min(r, MathF.Min(g, b)), d = max - min;
        float h = d <= 0f ? 0f : max == r ? 60f * ((g - b) / d % 6f) : max == g ? 60f * ((b - r) / d + 2f) : 60f * ((r - g) / d + 4f);
        return ((h + 360f) % 360f, max <= 0f ? 0f : d / max, max);
    }

    private static byte B(float v) => (byte)(Math.Clamp(v, 0f, 1f) * 255f + 0.5f);
}
