using System.Numerics;
using Rallimor.Platform;

namespace Rallimor.Scenes;

/// <summary>A fuse of <see cref="Length"/> centred at <see cref="At"/>, burning to its keg, which blows up. The
/// fuse under the second slot burns the other way.</summary>
public sealed record SparkHazard(string Slot, Vector3 At, float Length) : HazardPlacement(Slot)
{
    public override SceneObject Build(Scene scene, SceneObject arena, HazardEffectTemplates effects)
        => HazardBuilder.Spark(scene, arena, this, effects);
}
