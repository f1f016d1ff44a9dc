using Rallimor.Platform;
using Raylib_cs;

namespace Rallimor.Desktop.Rendering;

/// <summary>Conversions between the engine's float colours and raylib's bytes.</summary>
public static class RaylibColors
{
    public static Color From(Rgba c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    public static Color From(Rgba c, float alphaFactor) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A * alphaFactor));

    /// <summary>Channel-wise product, as a tint applied to a drawing's own colour.</summary>
    public static Color Tinted(Color color, Rgba tint)
        => new((byte)(color.R * Math.Clamp(tint.R, 0f, 1f)), (byte)(color.G * Math.Clamp(tint.G, 0f, 1f)),
            (byte)(color.B * Math.Clamp(tint.B, 0f, 1f)), (byte)(color.A * Math.Clamp(tint.A, 0f, 1f)));

    public static Color Rgb(int r, int g, int b, int a = 255) => new((byte)r, (byte)g, (byte)b, (byte)a);

    private static byte ToByte(float v) => (byte)(Math.Clamp(v, 0f, 1f) * 255f + 0.5f);
}
