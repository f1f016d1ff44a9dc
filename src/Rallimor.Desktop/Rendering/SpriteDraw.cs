using System.Numerics;
using Rallimor.Platform;

namespace Rallimor.Desktop.Rendering;

/// <summary>
/// Everything a painter needs to draw one sprite: where (canvas pixels, top-left origin, y down), how large
/// (pixels per world unit), turned and scaled how, in which tint, for which object, at which game time.
/// </summary>
public readonly struct SpriteDraw
{
    public SpriteDraw(string id, Vector2 center, float pixelsPerUnit, float rotation, Vector2 scale, Rgba tint,
        SceneObject? source, double time)
    {
        Id = id;
        Center = center;
        PixelsPerUnit = pixelsPerUnit;
        Rotation = rotation;
        Scale = scale;
        Tint = tint;
        Source = source;
        Time = time;
    }

    /// <summary>The sprite id being drawn (painters registered by prefix read the rest of it).</summary>
    public string Id { get; }
    /// <summary>Centre of the sprite in canvas pixels, top-left origin, y down.</summary>
    public Vector2 Center { get; }
    /// <summary>Canvas pixels per world unit (for interface images: 1, their size is in <see cref="Scale"/>).</summary>
    public float PixelsPerUnit { get; }
    /// <summary>Rotation in degrees, counter-clockwise on screen.</summary>
    public float Rotation { get; }
    /// <summary>Size factor in world units per axis; a negative x draws the sprite mirrored.</summary>
    public Vector2 Scale { get; }
    public Rgba Tint { get; }
    /// <summary>The object being drawn (painters read its Animator for poses); null for particles and previews.</summary>
    public SceneObject? Source { get; }
    /// <summary>Scaled game time in seconds, for idle motion.</summary>
    public double Time { get; }

    /// <summary>Width and height in canvas pixels, without the sign of the flip.</summary>
    public Vector2 PixelSize => new(MathF.Abs(Scale.X) * PixelsPerUnit, MathF.Abs(Scale.Y) * PixelsPerUnit);
    public bool FlipX => Scale.X < 0;

    /// <summary>A canvas point for a local offset in world units from the centre (y up), turned and flipped with the sprite.</summary>
    public Vector2 Local(float x, float y)
    {
        float sx = x * Scale.X * PixelsPerUnit, sy = y * Scale.Y * PixelsPerUnit;
        float r = Rotation * MathF.PI / 180f;
        float c = MathF.Cos(r), s = MathF.Sin(r);
        return new Vector2(Center.X + sx * c - sy * s, Center.Y - (sx * s + sy * c));
    }
}
