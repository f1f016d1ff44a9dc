using Rallimor.Platform;

namespace Rallimor.UI;

/// <summary>The templates of the effects that <see cref="GameUI"/> places on the court, made by the match's
/// builder under an inactive holder.</summary>
public sealed class CourtEffectTemplates
{
    public SceneObject? serveExplosion { get; init; }
    public SceneObject? hitExplosion { get; init; }
    public SceneObject? itemHitEffect { get; init; }
    /// <summary>The magic-full bubble of each character, by index.</summary>
    public SceneObject?[] magicBubble { get; init; } = Array.Empty<SceneObject?>();
    /// <summary>The special-attack burst of each character, by index.</summary>
    public SceneObject?[] magicExplosion { get; init; } = Array.Empty<SceneObject?>();
    public SceneObject? deathExplosion { get; init; }
    public SceneObject? itemExplosion { get; init; }
    public SceneObject? playerShield { get; init; }
    public SceneObject? ballStartParticle { get; init; }
    public SceneObject? eiravelGhostExplosion { get; init; }
    public SceneObject? eiravelGhostLight { get; init; }
    /// <summary>The tint the castle fades to when the opponent turns ghost.</summary>
    public Rgba eiravelGhostTint { get; init; } = Rgba.White;
}
