using System.Numerics;
using Rallimor.Platform;

namespace Rallimor.Scenes;

/// <summary>A thrower figure standing at <see cref="ThrowerAt"/>, facing the court, with the thrown object in
/// its hand at <see cref="HandAt"/>.</summary>
public sealed record ThrownHazard(
    string Slot,
    string Sprite,
    Vector3 ThrowerAt,
    Vector3 HandAt,
    bool FaceLeft,
    Func<HazardEffectTemplates, SceneObject> Burst) : HazardPlacement(Slot)
{
    public override SceneObject Build(Scene scene, SceneObject arena, HazardEffectTemplates effects)
        => HazardBuilder.Thrown(scene, arena, this, Burst(effects));
}
