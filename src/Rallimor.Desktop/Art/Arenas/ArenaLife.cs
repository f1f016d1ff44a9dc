using System.Numerics;
using Rallimor.Desktop.Rendering;
using Rallimor.Platform;

namespace Rallimor.Desktop.Art;

/// <summary>
/// What an arena's moving bits draw with: small baked sprites placed in arena units, turned and scaled
/// with the backdrop, tinted with its tint; and the game time.
/// </summary>
public readonly struct ArenaLife
{
    private readonly SpriteLibrary _library;
    private readonly Vector2 _centre;
    private readonly float _k, _cos, _sin, _rotation;
    private readonly Rgba _tint;

    public ArenaLife(SpriteLibrary library, in SpriteDraw draw, float pixelsPerUnit)
    {
        _library = library;
        _centre = draw.Center;
        _k = pixelsPerUnit;
        _rotation = draw.Rotation;
        float r = draw.Rotation * MathF.PI / 180f;
        _cos = MathF.Cos(r);
        _sin = MathF.Sin(r);
        _tint = draw.Tint;
        Time = (float)(draw.Time % 3600.0);
    }

    /// <summary>Game time in seconds (wrapped every hour to keep float precision).</summary>
    public float Time { get; }

    /// <summary>Draws an effect sprite of <paramref name="size"/> arena units at a point, in a colour.</summary>
    public void Sprite(string id, Vector2 at, float size, Rgba color, float degrees = 0f)
        => Sprite(id, at, new Vector2(size, size), color, degrees);

    public void Sprite(string id, Vector2 at, Vector2 size, Rgba color, float degrees = 0f)
    {
        float x = at.X * _k, y = at.Y * _k;
        var point = new Vector2(_centre.X + x * _cos - y * _sin, _centre.Y - (x * _sin + y * _cos));
        var tint = new Rgba(color.R * _tint.R, color.G * _tint.G, color.B * _tint.B, color.A * _tint.A);
        _library.Draw(new SpriteDraw(id, point, _k, _rotation + degrees, size, tint, null, Time));
    }

    /// <summary>A stable pseudo-random number in [0, 1) for a seed: the same every frame.</summary>
    public static float Hash(float seed)
    {
        float v = MathF.Sin(seed * 12.9898f + 78.233f) * 43758.5453f;
        return v - MathF.Floor(v);
    }
}
