using System.Numerics;

namespace Rallimor.Platform;

/// <summary>
/// The one seeded random source of an engine (PCG32: 64-bit state, 32-bit output). The same seed gives the same
/// sequence on every machine. Bounds: <see cref="Range(int, int)"/> excludes b; <see cref="Range(float, float)"/>
/// and <see cref="Value"/> include both ends.
/// </summary>
public sealed class RandomSource
{
    private const ulong Multiplier = 6364136223846793005UL;
    private ulong _state;
    private ulong _increment;
    private readonly Func<uint>? _scripted;
    private readonly Queue<uint> _queued = new();

    /// <summary>A source whose whole sequence follows from the seed.</summary>
    public RandomSource(int seed)
    {
        // Spread the seed so that neighbouring seeds start far apart.
        ulong mixed = SplitMix((ulong)(uint)seed);
        _increment = (SplitMix(mixed) << 1) | 1UL;
        _state = 0;
        NextUInt();
        _state += mixed;
        NextUInt();
    }

    /// <summary>The generator's position: restoring it later makes the source go on with the same draws.</summary>
    public (ulong State, ulong Increment) Position
    {
        get => (_state, _increment);
        set => (_state, _increment) = (value.State, value.Increment | 1UL);
    }

    /// <summary>A source that maps the given raw 32-bit words (replays, tests of the mapping).</summary>
    public RandomSource(Func<uint> rawBits) => _scripted = rawBits;

    /// <summary>Makes the next draws take these raw words, in order, before the source goes on as before
    /// (tests that need one exact value from a running engine).</summary>
    public void QueueNext(params uint[] words)
    {
        foreach (uint word in words) _queued.Enqueue(word);
    }

    /// <summary>The raw word that <see cref="Value"/> maps to <paramref name="value"/> in [0, 1].</summary>
    public static uint WordForValue(float value) => (uint)System.Math.Round(System.Math.Clamp(value, 0f, 1f) * (double)uint.MaxValue);

    /// <summary>The next raw 32-bit word.</summary>
    public uint NextUInt()
    {
        if (_queued.Count > 0) return _queued.Dequeue();
        if (_scripted is not null) return _scripted();
        ulong old = _state;
        _state = old * Multiplier + _increment;
        uint xorShifted = (uint)(((old >> 18) ^ old) >> 27);
        int rot = (int)(old >> 59);
        return BitOperations.RotateRight(xorShifted, rot);
    }

    /// <summary>Integer in [a, b): never returns b (returns a when b &lt;= a). Unbiased.</summary>
    public int Range(int a, int b)
    {
        if (b <= a) return a;
        uint span = (uint)((long)b - a);
        // Reject the low words that would make some results more likely than others.
        uint threshold = (0u - span) % span;
        ulong product;
        do product = (ulong)NextUInt() * span;
        while ((uint)product < threshold);
        return (int)(a + (long)(product >> 32));
    }

    /// <summary>Float in [a, b]: either bound may be returned (a &gt; b gives a value in [b, a]).</summary>
    public float Range(float a, float b)
    {
        double t = NextUInt() / (double)uint.MaxValue;
        double v = a + ((double)b - a) * t;
        return (float)System.Math.Clamp(v, System.Math.Min(a, b), System.Math.Max(a, b));
    }

    /// <summary>Value in [0, 1], both ends included.</summary>
    public float Value => Range(0f, 1f);

    /// <summary>Uniform point inside the unit circle (rejection sampling of the enclosing square).</summary>
    public Vector2 InsideUnitCircle()
    {
        while (true)
        {
            var p = new Vector2(Range(-1f, 1f), Range(-1f, 1f));
            if (p.LengthSquared() <= 1f) return p;
        }
    }

    /// <summary>Uniform point inside the unit sphere (rejection sampling of the enclosing cube).</summary>
    public Vector3 InsideUnitSphere()
    {
        while (true)
        {
            var p = new Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
            if (p.LengthSquared() <= 1f) return p;
        }
    }

    private static ulong SplitMix(ulong x)
    {
        x += 0x9E3779B97F4A7C15UL;
        x = (x ^ (x >> 30)) * 0xBF58476D1CE4E5B9UL;
        x = (x ^ (x >> 27)) * 0x94D049BB133111EBUL;
        return x ^ (x >> 31);
    }
}
