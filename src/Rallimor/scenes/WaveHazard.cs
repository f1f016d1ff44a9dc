using System.Numerics;
using Rallimor.Platform;

namespace Rallimor.Scenes;

/// <summary>A wave of <see cref="Size"/> that washes from <see cref="From"/> to <see cref="To"/> and back once
/// every <see cref="PeriodSeconds"/>, unseen until it starts.</summary>
public sealed record WaveHazard(
    string Slot,
    Vector3 From,
    Vector3 To,
    Vector2 Size,
    float PeriodSeconds,
    bool FaceLeft) : HazardPlacement(Slot)
{
    public override SceneObject Build(Scene scene, SceneObject arena, HazardEffectTemplates effects)
        => HazardBuilder.Wave(scene, arena, this, effects);
}
