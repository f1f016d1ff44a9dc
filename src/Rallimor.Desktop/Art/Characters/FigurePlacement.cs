using System.Numerics;
using Rallimor.Desktop.Rendering;

namespace Rallimor.Desktop.Art;

/// <summary>Maps figure coordinates (world units, y up) to canvas pixels for one draw, mirrored or not.</summary>
public readonly struct FigurePlacement
{
    private readonly Vector2 _centre;
    private readonly float _sx, _sy, _cos, _sin;

    public FigurePlacement(in SpriteDraw draw, bool mirror)
    {
        _centre = draw.Center;
        _sx = MathF.Abs(draw.Scale.X) * draw.PixelsPerUnit;
        _sy = MathF.Abs(draw.Scale.Y) * draw.PixelsPerUnit;
        float r = draw.Rotation * MathF.PI / 180f;
        _cos = MathF.Cos(r);
        _sin = MathF.Sin(r);
        Rotation = draw.Rotation;
        Sign = mirror ? -1f : 1f;
    }

    /// <summary>-1 when the figure is drawn mirrored.</summary>
    public float Sign { get; }
    public float Rotation { get; }

    public Vector2 Point(Vector2 p)
    {
        float x = Sign * p.X * _sx, y = p.Y * _sy;
        return new Vector2(_centre.X + x * _cos - y * _sin, _centre.Y - (x * _sin + y * _cos));
    }

    /// <summary>A turn in figure coordinates (degrees counter-clockwise) as a turn on the canvas.</summary>
    public float Angle(float degrees) => Rotation + Sign * degrees;

    public static Vector2 Turn(Vector2 v, float degrees)
    {
        float r = degrees * MathF.PI / 180f, c = MathF.Cos(r), s = MathF.Sin(r);
        return new Vector2(v.X * c - v.Y * s, v.X * s + v.Y * c);
    }
}
