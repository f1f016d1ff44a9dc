namespace Rallimor.Platform;

/// <summary>A colour with float channels in [0, 1].</summary>
public readonly record struct Rgba(float R, float G, float B, float A = 1f)
{
    /// <summary>Opaque white.</summary>
    public static readonly Rgba White = new(1, 1, 1, 1);
    /// <summary>Opaque black.</summary>
    public static readonly Rgba Black = new(0, 0, 0, 1);
    /// <summary>Fully transparent black.</summary>
    public static readonly Rgba Clear = new(0, 0, 0, 0);

    /// <summary>The same colour with alpha replaced.</summary>
    public Rgba WithAlpha(float a) => new(R, G, B, a);

    /// <summary>The colour with its hue turned round the colour wheel; value, saturation and alpha are kept.</summary>
    public Rgba TurnHue(float degrees)
    {
        float max = MathF.Max(R, MathF.Max(G, B)), min = MathF.Min(R, MathF.Min(G, B)), d = max - min;
        if (d <= 0f) return this;
        float h = max == R ? 60f * ((G - B) / d % 6f) : max == G ? 60f * ((B - R) / d + 2f) : 60f * ((R - G) / d + 4f);
        h = ((h + degrees) % 360f + 360f) % 360f;
        float x = d * (1f - MathF.Abs(h / 60f % 2f - 1f));
        var (r, g, b) = (int)(h / 60f) switch
        {
            0 => (d, x, 0f),
            1 => (x, d, 0f),
            2 => (0f, d, x),
            3 => (0f, x, d),
            4 => (x, 0f, d),
            _ => (d, 0f, x),
        };
        return new Rgba(r + min, g + min, b + min, A);
    }

    /// <summary>Interpolation with the factor clamped to [0, 1].</summary>
    public static Rgba Lerp(Rgba a, Rgba b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
    }
}
