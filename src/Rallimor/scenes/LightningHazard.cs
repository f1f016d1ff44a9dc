using Rallimor.Platform;

namespace Rallimor.Scenes;

/// <summary>A lightning strike that waits unseen above the court until it strikes at the player.</summary>
public sealed record LightningHazard(string Slot) : HazardPlacement(Slot)
{
    public override SceneObject Build(Scene scene, SceneObject arena, HazardEffectTemplates effects)
        => HazardBuilder.Lightning(scene, arena, this, effects);
}
