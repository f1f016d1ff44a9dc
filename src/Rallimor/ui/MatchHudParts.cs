using Rallimor.Platform;

namespace Rallimor.UI;

/// <summary>The HUD's parts that the match's builder makes for <see cref="GameUI"/>: the gem counter, the score
/// line, the advert notice, the two halves' health displays, the item meter with its slots and the item hint.
/// Made once, with the scene; the parts themselves change in play, these references never do.</summary>
public sealed class MatchHudParts
{
    public UIText? gemNum { get; init; }
    public UIText? score { get; init; }
    public UIText? subScore { get; init; }
    public SceneObject? adCountWood { get; init; }
    public UIText? adCountNum { get; init; }
    public SceneObject? itemMeter { get; init; }
    public UIImage? itemMeterFill { get; init; }
    /// <summary>By slot, 0 (left) to 2.</summary>
    public SceneObject?[] itemMeterButtons { get; init; } = new SceneObject?[GameUI.ItemSlots];
    public UIText?[] itemMeterButtonsText { get; init; } = new UIText?[GameUI.ItemSlots];
    public UIImage?[] itemMeterButtonsImage { get; init; } = new UIImage?[GameUI.ItemSlots];
    public SceneObject?[] itemMeterButtonUsedImage { get; init; } = new SceneObject?[GameUI.ItemSlots];
    /// <summary>The icon of each item kind, by its number.</summary>
    public string[] itemButtonImages { get; init; } = Array.Empty<string>();
    /// <summary>Portraits by character index; the second set is the opponent's when both sides play the same
    /// character.</summary>
    public string[] lifeMeterPlayers { get; init; } = Array.Empty<string>();
    /// <inheritdoc cref="lifeMeterPlayers"/>
    public string[] lifeMeterPlayersAlt { get; init; } = Array.Empty<string>();
    public SceneObject? itemMeterTutorialImage { get; init; }
    /// <summary>The player's half.</summary>
    public HudHalf Bottom { get; init; } = new();
    /// <summary>The opponent's half.</summary>
    public HudHalf Top { get; init; } = new();
}
