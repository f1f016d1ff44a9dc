using Rallimor.Platform;

namespace Rallimor.Attacks;

/// <summary>The special attacks' templates and the match ball, as the match's builder makes them and hands them to
/// <see cref="GameObstacles.TakeTemplates"/>.</summary>
public sealed class AttackTemplateSet
{
    public SceneObject? magicArrowLeft { get; init; }
    public SceneObject? magicArrowRight { get; init; }
    public SceneObject? magicBallLeft { get; init; }
    public SceneObject? magicBallRight { get; init; }
    /// <summary>dornal's rocks, by rock (<see cref="GameObstacles.RockCount"/> of them).</summary>
    public IReadOnlyList<SceneObject?> magicRocks { get; init; } = Array.Empty<SceneObject?>();
    public SceneObject? magicBomb { get; init; }
    public SceneObject? magicWind { get; init; }
    public SceneObject? magicHorse { get; init; }
    public SceneObject? magicSword { get; init; }
    public SceneObject? ball { get; init; }
}
