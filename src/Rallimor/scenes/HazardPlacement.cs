using Rallimor.Platform;

namespace Rallimor.Scenes;

/// <summary>One hazard of an arena's entry in <see cref="ArenaHazardTable"/>: the slot it stands under and the
/// numbers that place and move it. Each kind builds its own objects through <see cref="HazardBuilder"/>.</summary>
public abstract record HazardPlacement(string Slot)
{
    public abstract SceneObject Build(Scene scene, SceneObject arena, HazardEffectTemplates effects);
}
