using System.Numerics;

namespace Rallimor.Desktop.Art;

/// <summary>
/// The skeleton of a figure in world units around the sprite centre (y up): where the feet, hips, shoulders
/// and head sit and how long and thick the limbs are. Builds differ by height, breadth and overall size.
/// </summary>
public sealed class FigureFrame
{
    public FigureFrame(float height = 1f, float breadth = 1f, float size = 1f)
    {
        Size = size;
        Ground = -0.43f * size;
        LegLength = 0.19f * height * size;
        Hip = Ground + LegLength + 0.03f * size;
        Shoulder = Hip + 0.2f * height * size;
        HeadRadius = 0.108f * size;
        HeadY = Shoulder + 0.112f * size;
        ShoulderHalf = 0.105f * breadth * size;
        WaistHalf = 0.085f * breadth * size;
        LegGap = 0.045f * breadth * size;
        LegWidth = 0.062f * MathF.Sqrt(breadth) * size;
        ArmLength = 0.17f * height * size;
        ArmWidth = 0.052f * MathF.Sqrt(breadth) * size;
        HandRadius = 0.03f * size;
    }

    public float Size { get; }
    public float Ground { get; }
    public float LegLength { get; }
    public float Hip { get; }
    public float Shoulder { get; }
    public float HeadRadius { get; }
    public float HeadY { get; }
    public float ShoulderHalf { get; }
    public float WaistHalf { get; }
    public float LegGap { get; }
    public float LegWidth { get; }
    public float ArmLength { get; }
    public float ArmWidth { get; }
    public float HandRadius { get; }

    public Vector2 HeadCentre => new(0, HeadY);
    public Vector2 Neck => new(0, Shoulder);
    public Vector2 HipLeft => new(-LegGap, Hip);
    public Vector2 HipRight => new(LegGap, Hip);
    /// <summary>The striking arm's shoulder (screen left); the off arm's is its mirror.</summary>
    public Vector2 ShoulderWeapon => new(-ShoulderHalf + ArmWidth * 0.35f, Shoulder - 0.02f * Size);
    public Vector2 ShoulderOff => new(ShoulderHalf - ArmWidth * 0.35f, Shoulder - 0.02f * Size);
    /// <summary>The hand of an arm hanging straight down from the given shoulder.</summary>
    public Vector2 HandBelow(Vector2 shoulder) => shoulder - new Vector2(0, ArmLength);
}
