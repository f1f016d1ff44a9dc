using Rallimor.Platform;

namespace Rallimor.UI;

/// <summary>The closing panels that the match's builder makes for <see cref="GameUI"/>: the chat with the
/// opponent's closing words, the pause panel and the end-of-match panel with its texts, pictures and buttons.</summary>
public sealed class EndPanelParts
{
    public SceneObject? chatPanel { get; init; }
    public UIText? chatPanelText { get; init; }
    /// <summary>The chat figures by character index, then the ghost and (plain set only) the champion.</summary>
    public SceneObject?[] chatPlayers { get; init; } = Array.Empty<SceneObject?>();
    /// <inheritdoc cref="chatPlayers"/>
    public SceneObject?[] chatPlayersAlt { get; init; } = Array.Empty<SceneObject?>();
    public SceneObject? pausePanel { get; init; }
    public SceneObject? inGamePanel { get; init; }
    public UIText? textEndTitles { get; init; }
    public UIText? textEndScore { get; init; }
    public UIText? textEndTime { get; init; }
    public UIText? textEndRallyTime { get; init; }
    public UIText? textEndCareerStats { get; init; }
    public UIText? textEndItemWon { get; init; }
    public UIText? textEndItemUnlock { get; init; }
    public UIImage? itemWon { get; init; }
    public UIImage? itemUnlock { get; init; }
    public UIImage? itemDeath { get; init; }
    public UIImage? itemLose { get; init; }
    /// <summary>The player's portrait inside <see cref="itemDeath"/>.</summary>
    public UIImage? itemDeathPortrait { get; init; }
    public SceneObject? endButtonNext { get; init; }
    public SceneObject? endButtonRestart { get; init; }
    public SceneObject? endButtonQuit { get; init; }
    public SceneObject? endButtonQuitMiddle { get; init; }
}
