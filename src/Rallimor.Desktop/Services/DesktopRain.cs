using System.Numerics;
using Rallimor.Platform;
using Raylib_cs;

namespace Rallimor.Desktop.Services;

/// <summary>
/// Rain over the world while on: slanted streaks whose places follow from the clock, so nothing is kept per
/// drop. It fades in and out over half a second when switched.
/// </summary>
public sealed class DesktopRain : IRainEffect
{
    private const int Drops = 140;
    private const float FallSpeed = 2600f, Drift = 420f, Length = 70f;
    private float _strength;

    public bool Raining { get; private set; }
    public void SetRain(bool on) => Raining = on;

    /// <summary>Draws over a canvas of the given size; <paramref name="realTime"/> in seconds.</summary>
    public void Draw(Vector2 canvas, double realTime, float realDelta)
    {
        _strength = Mathx.MoveTowards(_strength, Raining ? 1f : 0f, realDelta * 2f);
        if (_strength <= 0f) return;
        var colour = new Color((byte)205, (byte)220, (byte)240, (byte)(150 * _strength));
        var step = new Vector2(Drift, FallSpeed) * (Length / FallSpeed);
        float span = canvas.Y + Length;
        for (int i = 0; i < Drops; i++)
        {
            float a = Hash(i * 2 + 1), b = Hash(i * 2 + 2);
            float speed = 0.75f + 0.5f * b;
            float y = (float)((b * span + realTime * FallSpeed * speed) % span) - Length;
            float x = (a * (canvas.X + Drift) + y * Drift / FallSpeed) % (canvas.X + Drift) - Drift * 0.5f;
            var top = new Vector2(x, y);
            Raylib.DrawLineEx(top, top + step * speed, 3f, colour);
        }
    }

    // A fixed pseudo-random value in [0, 1) for a drop number.
    private static float Hash(int n)
    {
        uint h = (uint)n * 2654435761u;
        h ^= h >> 15;
        h *= 2246822519u;
        h ^= h >> 13;
        return (h & 0xFFFFFF) / (float)0x1000000;
    }
}
