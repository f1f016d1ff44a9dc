using System.Numerics;
using Rallimor.Platform;

namespace Rallimor.Scenes;

/// <summary>A projectile waiting off the court at <see cref="WaitAt"/>, turned by <see cref="Heading"/> degrees,
/// that flies down its own axis (or along its own left axis when <see cref="Sideways"/>) at <see cref="Speed"/>
/// units a second. Pointed art gets a long zone along its flight, round art a disc. With
/// <see cref="BlastAfter"/> it blows up that many seconds after launch, wherever it is.</summary>
public sealed record ProjectileHazard(
    string Slot,
    string Sprite,
    Vector3 WaitAt,
    float Heading,
    float Size,
    float Speed,
    bool Sideways,
    bool Pointed,
    Func<HazardEffectTemplates, SceneObject> Burst,
    float? BlastAfter = null) : HazardPlacement(Slot)
{
    public override SceneObject Build(Scene scene, SceneObject arena, HazardEffectTemplates effects)
        => HazardBuilder.Projectile(scene, arena, this, Burst(effects));
}
