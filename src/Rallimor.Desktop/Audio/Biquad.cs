namespace Rallimor.Desktop.Audio;

/// <summary>A second-order filter section (direct form I) in the shapes the sound measures need.</summary>
public sealed class Biquad
{
    private readonly double _b0, _b1, _b2, _a1, _a2;
    private double _x1, _x2, _y1, _y2;

    private Biquad(double a0, double b0, double b1, double b2, double a1, double a2)
    {
        _b0 = b0 / a0; _b1 = b1 / a0; _b2 = b2 / a0; _a1 = a1 / a0; _a2 = a2 / a0;
    }

    /// <summary>A shelf raising everything above <paramref name="hz"/> by <paramref name="gainDb"/>.</summary>
    public static Biquad HighShelf(int rate, double hz, double gainDb, double q)
    {
        double a = Math.Pow(10, gainDb / 40), w = 2 * Math.PI * hz / rate, alpha = Math.Sin(w) / (2 * q);
        double cos = Math.Cos(w), root = 2 * Math.Sqrt(a) * alpha;
        return new Biquad((a + 1) - (a - 1) * cos + root, a * ((a + 1) + (a - 1) * cos + root),
            -2 * a * ((a - 1) + (a + 1) * cos), a * ((a + 1) + (a - 1) * cos - root), 2 * ((a - 1) - (a + 1) * cos),
            (a + 1) - (a - 1) * cos - root);
    }

    /// <summary>A high-pass at <paramref name="hz"/>.</summary>
    public static Biquad HighPass(int rate, double hz, double q = 0.7071)
    {
        double w = 2 * Math.PI * hz / rate, alpha = Math.Sin(w) / (2 * q), cos = Math.Cos(w);
        return new Biquad(1 + alpha, (1 + cos) / 2, -(1 + cos), (1 + cos) / 2, -2 * cos, 1 - alpha);
    }

    /// <summary>A low-pass at <paramref name="hz"/>.</summary>
    public static Biquad LowPass(int rate, double hz, double q = 0.7071)
    {
        double w = 2 * Math.PI * hz / rate, alpha = Math.Sin(w) / (2 * q), cos = Math.Cos(w);
        return new Biquad(1 + alpha, (1 - cos) / 2, 1 - cos, (1 - cos) / 2, -2 * cos, 1 - alpha);
    }

    /// <summary>Filters the next sample.</summary>
    public double Next(double x)
    {
        double y = _b0 * x + _b1 * _x1 + _b2 * _x2 - _a1 * _y1 - _a2 * _y2;
        _x2 = _x1; _x1 = x; _y2 = _y1; _y1 = y;
        return y;
    }
}
