using System.Numerics;
using Rallimor.Platform;

namespace Rallimor.Scenes;

/// <summary>A rock column of <see cref="Size"/> that rises from <see cref="RiseDepth"/> below <see cref="At"/>
/// over <see cref="RiseSeconds"/>, and stops shots from <see cref="StandsAfter"/> seconds into its rise.</summary>
public sealed record RockColumnHazard(
    string Slot,
    Vector3 At,
    Vector2 Size,
    float RiseDepth,
    float RiseSeconds,
    float StandsAfter) : HazardPlacement(Slot)
{
    public override SceneObject Build(Scene scene, SceneObject arena, HazardEffectTemplates effects)
        => HazardBuilder.RockColumn(scene, arena, this, effects);
}
