namespace Rallimor.Desktop.Art;

/// <summary>The small white shapes the arenas' life and the props are drawn with (tinted when drawn).</summary>
public enum EffectShape
{
    /// <summary>A soft round glow.</summary>
    Dot,
    Flake,
    Puff,
    Spark,
    Leaf,
    /// <summary>A flat glint of light on water.</summary>
    Glint,
}
