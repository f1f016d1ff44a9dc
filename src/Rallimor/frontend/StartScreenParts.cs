using Rallimor.Platform;

namespace Rallimor.Frontend;

/// <summary>What the start screen's builder makes for <see cref="SceneStart"/> to drive: its three panels, the
/// settings' pages with their tabs, and the switches and texts of the difficulty and sound pages.</summary>
public sealed class StartScreenParts
{
    public SceneObject? infoPanel { get; init; }
    public SceneObject? continuePanel { get; init; }
    public SceneObject? quitPanel { get; init; }
    public SceneObject[] settingsPages { get; init; } = Array.Empty<SceneObject>();
    /// <summary>The settings' page tabs, one per page in the same order.</summary>
    public UIButton[] pageTabs { get; init; } = Array.Empty<UIButton>();
    public UIToggle? toggleHard { get; init; }
    public UIToggle? toggleMute { get; init; }
    public UIToggle? toggleBattery { get; init; }
    public UIToggle? toggleAimGuide { get; init; }
    public UIImage? lockedHard { get; init; }
    public SceneObject? hardText { get; init; }
    public UIText? modeText { get; init; }
    public UIText? effectsLevelText { get; init; }
    public UIText? ambienceLevelText { get; init; }
}
