using System.Numerics;
using Rallimor.Platform;

namespace Rallimor.Scenes;

/// <summary>A soldier standing at <see cref="At"/> beside the court, spear towards the court (to the right
/// unless <see cref="FaceLeft"/>).</summary>
public sealed record SoldierHazard(string Slot, Vector3 At, bool FaceLeft) : HazardPlacement(Slot)
{
    public override SceneObject Build(Scene scene, SceneObject arena, HazardEffectTemplates effects)
        => HazardBuilder.Soldier(scene, arena, this);
}
