namespace Rallimor.Platform;

/// <summary>A colour at a time of the gradient.</summary>
/// <param name="Color">The colour there (its alpha is ignored: alpha comes from the alpha keys).</param>
/// <param name="Time">Where on the gradient, in [0, 1].</param>
public readonly record struct ColorKey(Rgba Color, float Time);
/// <summary>An opacity at a time of the gradient.</summary>
/// <param name="Alpha">The opacity there, in [0, 1].</param>
/// <param name="Time">Where on the gradient, in [0, 1].</param>
public readonly record struct AlphaKey(float Alpha, float Time);

/// <summary>Colour and alpha keys over [0, 1]; colour and alpha are evaluated separately and combined. Setting keys
/// copies them into the gradient's own arrays: those of the same number of keys, or the ones it had before the last
/// change of that number (an effect that is reset to its template's keys and then recoloured switches between two
/// numbers of keys without new arrays).</summary>
public sealed class Gradient
{
    /// <summary>The colour keys in time order; change them through <see cref="SetKeys"/> only. None: white
    /// throughout.</summary>
    public ColorKey[] ColorKeys { get; private set; } = { new(Rgba.White, 0), new(Rgba.White, 1) };
    /// <summary>The alpha keys in time order; change them through <see cref="SetKeys"/> only. None: opaque
    /// throughout.</summary>
    public AlphaKey[] AlphaKeys { get; private set; } = { new(1, 0), new(1, 1) };

    /// <summary>Opaque white throughout.</summary>
    public Gradient() { }
    /// <summary>A gradient with copies of these keys (see <see cref="SetKeys"/>).</summary>
    public Gradient(ReadOnlySpan<ColorKey> colorKeys, ReadOnlySpan<AlphaKey> alphaKeys) => SetKeys(colorKeys, alphaKeys);

    /// <summary>Takes copies of the keys, each kind sorted by time (keys at the same time keep their order).</summary>
    public void SetKeys(ReadOnlySpan<ColorKey> colorKeys, ReadOnlySpan<AlphaKey> alphaKeys)
    {
        var colors = Fit(ColorKeys, ref _spareColors, colorKeys.Length);
        colorKeys.CopyTo(colors);
        SortByTime(colors, static k => k.Time);
        ColorKeys = colors;
        var alphas = Fit(AlphaKeys, ref _spareAlphas, alphaKeys.Length);
        alphaKeys.CopyTo(alphas);
        SortByTime(alphas, static k => k.Time);
        AlphaKeys = alphas;
    }

    private ColorKey[]? _spareColors;
    private AlphaKey[]? _spareAlphas;

    /// <summary>An array of this length: the current one, else the spare (which then holds the current one), else new.</summary>
    private static T[] Fit<T>(T[] current, ref T[]? spare, int length)
    {
        if (current.Length == length) return current;
        var fit = spare is { } kept && kept.Length == length ? kept : new T[length];
        spare = current;
        return fit;
    }

    /// <summary>A stable insertion sort: gradients have a handful of keys, usually in order already.</summary>
    private static void SortByTime<T>(T[] keys, Func<T, float> time)
    {
        for (int i = 1; i < keys.Length; i++)
        {
            var key = keys[i];
            int j = i - 1;
            for (; j >= 0 && time(keys[j]) > time(key); j--) keys[j + 1] = keys[j];
            keys[j + 1] = key;
        }
    }

    /// <summary>The colour at t (clamped to [0, 1]): each kind blends linearly between its keys around t and holds
    /// its first and last key beyond them.</summary>
    public Rgba Evaluate(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        var c = EvaluateColor(t);
        return c.WithAlpha(EvaluateAlpha(t));
    }

    private Rgba EvaluateColor(float t)
    {
        var keys = ColorKeys;
        if (keys.Length == 0) return Rgba.White;
        if (t <= keys[0].Time) return keys[0].Color;
        for (int i = 1; i < keys.Length; i++)
            if (t <= keys[i].Time)
            {
                float span = keys[i].Time - keys[i - 1].Time;
                return Rgba.Lerp(keys[i - 1].Color, keys[i].Color, span <= 0 ? 1 : (t - keys[i - 1].Time) / span);
            }
        return keys[^1].Color;
    }

    private float EvaluateAlpha(float t)
    {
        var keys = AlphaKeys;
        if (keys.Length == 0) return 1;
        if (t <= keys[0].Time) return keys[0].Alpha;
        for (int i = 1; i < keys.Length; i++)
            if (t <= keys[i].Time)
            {
                float span = keys[i].Time - keys[i - 1].Time;
                float f = span <= 0 ? 1 : (t - keys[i - 1].Time) / span;
                return keys[i - 1].Alpha + (keys[i].Alpha - keys[i - 1].Alpha) * f;
            }
        return keys[^1].Alpha;
    }
}
