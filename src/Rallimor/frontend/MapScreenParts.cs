using Rallimor.Platform;

namespace Rallimor.Frontend;

/// <summary>What the map screen's builder makes for <see cref="MapScreen"/> to drive: the map with its character
/// buttons and marks, the character card, the figures, the top bar, the loading card and the panels.</summary>
public sealed class MapScreenParts
{
    public UIImage? mapImage { get; init; }
    /// <summary>The map's tint in the opponent step.</summary>
    public Rgba mapEnemyColor { get; init; } = Rgba.White;
    /// <summary>The character buttons' pictures by index: plain, the player's own character as an opponent, and a
    /// beaten quest opponent.</summary>
    public string[] mapImages { get; init; } = Array.Empty<string>();
    /// <inheritdoc cref="mapImages"/>
    public string[] mapImagesAlt { get; init; } = Array.Empty<string>();
    /// <inheritdoc cref="mapImages"/>
    public string[] mapImagesDisabled { get; init; } = Array.Empty<string>();
    public UIToggle[] characterButtons { get; init; } = Array.Empty<UIToggle>();
    public UIImage[] characterButtonImages { get; init; } = Array.Empty<UIImage>();
    /// <summary>A quest's marks on the map: a tick on each beaten opponent, a glowing ring round the next.</summary>
    public SceneObject[] beatenMarks { get; init; } = Array.Empty<SceneObject>();
    /// <inheritdoc cref="beatenMarks"/>
    public SceneObject? currentOpponentMark { get; init; }
    public SceneObject[] lockButtons { get; init; } = Array.Empty<SceneObject>();
    public SceneObject[] characterObjects { get; init; } = Array.Empty<SceneObject>();
    public SceneObject[] characterAltObjects { get; init; } = Array.Empty<SceneObject>();
    public SceneObject[] xpAimImg { get; init; } = Array.Empty<SceneObject>();
    public SceneObject[] xpMagicImg { get; init; } = Array.Empty<SceneObject>();
    public SceneObject[] xSpeedImg { get; init; } = Array.Empty<SceneObject>();
    public SceneObject[] xpStaminaImg { get; init; } = Array.Empty<SceneObject>();
    public SceneObject[] xpStrengthImg { get; init; } = Array.Empty<SceneObject>();
    public UIText? characterName { get; init; }
    public UIText? characterSubTitle { get; init; }
    public UIText? characterLocation { get; init; }
    public UIText? infoTitle { get; init; }
    public UIText? infoBody { get; init; }
    public SceneObject? selectButton { get; init; }
    public UIText? selectButtonText { get; init; }
    public UIText? gemNum { get; init; }
    public SceneObject? loadingCard { get; init; }
    /// <summary>Marks the place of the arena being loaded.</summary>
    public SceneObject? loadingPin { get; init; }
    public UIText? mapLocationText { get; init; }
    public UIImage? mapLocationImage { get; init; }
    public SceneObject[] objectsToHide { get; init; } = Array.Empty<SceneObject>();
    /// <summary>The info panel.</summary>
    public SceneObject? panel { get; init; }
    public SceneObject? storyPanel { get; init; }
    public SceneObject? tutorialImage { get; init; }
    public SceneObject? nextOpponent { get; init; }
    public SceneObject? backButton { get; init; }
    public SceneObject? infoButton { get; init; }
    public UIButton? GemsButton { get; init; }
    public UIButton? CloseUnlockButton { get; init; }
    public MapUnlockPanel unlockPanel { get; init; } = new();
}
