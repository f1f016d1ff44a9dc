using Rallimor.Platform;

namespace Rallimor.UI;

/// <summary>The panels of the opening and of each point that the match's builder makes for <see cref="GameUI"/>:
/// the versus panel, the tutorial, the coin toss, the serve notice with its coin and the score panel.</summary>
public sealed class MatchPanelParts
{
    public SceneObject? startPanel { get; init; }
    public UIText? vsOpponentText { get; init; }
    public UIText? vsPlayerText { get; init; }
    public UIText? locationText { get; init; }
    public UIText? locationTextTwo { get; init; }
    /// <summary>The versus panel's figures by character index; the alternate set is the opponent's when both sides
    /// play the same character.</summary>
    public SceneObject?[] vsObjectsEnemies { get; init; } = Array.Empty<SceneObject?>();
    /// <inheritdoc cref="vsObjectsEnemies"/>
    public SceneObject?[] vsObjectsEnemiesAlt { get; init; } = Array.Empty<SceneObject?>();
    /// <inheritdoc cref="vsObjectsEnemies"/>
    public SceneObject?[] vsObjectsPlayers { get; init; } = Array.Empty<SceneObject?>();
    public SceneObject? tutorialPanel { get; init; }
    public SceneObject? tutorialText { get; init; }
    public SceneObject? firstToFiveText { get; init; }
    public SceneObject? coinTossPanel { get; init; }
    public SceneObject? PrePointInstructions { get; init; }
    public SceneObject? coin { get; init; }
    public UIText? PrePointText { get; init; }
    public SceneObject? InGameScore { get; init; }
    public UIText? InGameScoreText { get; init; }
}
