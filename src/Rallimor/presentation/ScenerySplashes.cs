using Rallimor.Platform;

namespace Rallimor.Presentation;

/// <summary>Every five seconds, a splash effect at one of the first five splash points.</summary>
public sealed class ScenerySplashes : Behaviour
{
    public const float Interval = 5f;
    public const int PointsUsed = 5;

    public SceneObject[] splashPoints { get; init; } = Array.Empty<SceneObject>();
    public SceneObject? particleObject { get; init; }

    public override void Start()
    {
        InvokeRepeating(nameof(Spawn), Interval, Interval);
    }

    public void Spawn()
    {
        // With fewer than five points nothing is spawned, so the index picked below stays in
        // range.
        if (particleObject is null || splashPoints.Length < PointsUsed) return;
        var point = splashPoints[Random.Range(0, PointsUsed)];
        Spawn(particleObject, point.Position);
    }
}
