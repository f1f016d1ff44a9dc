/*
 * Paints small effect sprites around the draw's centre, scaled by its pixels per unit, and gives
 * each shape its sprite id. Paint reads neither the tint nor the rotation of the draw it is given.
 * Id and Paint switch over the same enum separately, so a new shape needs a case in both.
 */
using System.Numerics;
using Rallimor.Desktop.Rendering;
using Raylib_cs;

namespace Rallimor.Desktop.Art;

/// <summary>Bakes one of the <see cref="EffectShape"/>s, white in a unit box, so that tints give the colour.</summary>
public sealed class EffectPainter(EffectShape shape) : ISpritePainter
{
    /// <summary>
    /// Glint has no case of its own: it shares the fallback with undefined values, as in Paint.
    /// </summary>
    public static string Id(EffectShape shape) => shape switch
    {
        EffectShape.Dot => "fx/dot",
        EffectShape.Flake => "fx/flake",
        EffectShape.Puff => "fx/puff",
        EffectShape.Spark => "fx/spark",
        EffectShape.Leaf => "fx/leaf",
        _ => "fx/glint",
    };

    public void Paint(in SpriteDraw draw)
    {
        var ink = new Ink(draw.Center, draw.PixelsPerUnit);
        var white = Color.White;
        switch (shape)
        {
            case EffectShape.Dot:
                ink.SoftEllipse(Vector2.Zero, 0.5f, 0.5f, new Color(255, 255, 255, 255));
                break;
            case EffectShape.Flake:
                ink.SoftEllipse(Vector2.Zero, 0.5f, 0.5f, new Color(255, 255, 255, 90));
                for (int i = 0; i < 3; i++)
                {
                    // Three strokes through the centre, at 0, 60 and 120 degrees, make six arms.
                    float a = i * MathF.PI / 3f;
                    var d = new Vector2(MathF.Cos(a), MathF.Sin(a)) * 0.36f;
                    ink.Line(-d, d, 0.07f, white);
                }
                ink.Circle(Vector2.Zero, 0.12f, white);
                break;
            case EffectShape.Puff:
                // Three overlapping translucent blobs build up a denser middle. Their radii reach
                // 0.44 to either side and 0.42 up, inside the box's half side of 0.5.
                ink.SoftEllipse(new Vector2(-0.12f, -0.05f), 0.32f, 0.28f, new Color(255, 255, 255, 200));
                ink.SoftEllipse(new Vector2(0.14f, -0.02f), 0.3f, 0.26f, new Color(255, 255, 255, 200));
                ink.SoftEllipse(new Vector2(0, 0.12f), 0.3f, 0.3f, new Color(255, 255, 255, 210));
                break;
            case EffectShape.Spark:
                ink.SoftEllipse(Vector2.Zero, 0.45f, 0.45f, new Color(255, 255, 255, 120));
                ink.Star(Vector2.Zero, 0.48f, 0.08f, 4, white);
                ink.Circle(Vector2.Zero, 0.1f, white);
                break;
            case EffectShape.Leaf:
                ink.Ellipse(Vector2.Zero, 0.42f, 0.2f, white, 30);
                // Light grey rather than white, so the vein stays darker than the blade under a
                // multiplying tint.
                ink.Line(new Vector2(-0.45f, -0.05f), new Vector2(0.4f, 0.02f), 0.04f, new Color(200, 200, 200, 255));
                break;
            default:
                ink.SoftEllipse(Vector2.Zero, 0.5f, 0.14f, new Color(255, 255, 255, 230));
                break;
        }
    }
}
