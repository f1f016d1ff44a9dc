using Rallimor.Platform;

namespace Rallimor.Frontend;

/// <summary>
/// The parts of the map's unlock panel, made by the map's builder: a locked character's name, title line and arena, its
/// five rows of rating pips, one figure per character and two price texts.
/// </summary>
public sealed class MapUnlockPanel
{
    public SceneObject? panel { get; init; }
    public UIText? nameText { get; init; }
    public UIText? subTitleText { get; init; }
    public UIText? locationText { get; init; }
    public SceneObject[] aimImg { get; init; } = Array.Empty<SceneObject>();
    public SceneObject[] magicImg { get; init; } = Array.Empty<SceneObject>();
    public SceneObject[] speedImg { get; init; } = Array.Empty<SceneObject>();
    public SceneObject[] staminaImg { get; init; } = Array.Empty<SceneObject>();
    public SceneObject[] strengthImg { get; init; } = Array.Empty<SceneObject>();
    public SceneObject[] characterObjects { get; init; } = Array.Empty<SceneObject>();
    public UIText[] priceTexts { get; init; } = Array.Empty<UIText>();

    /// <summary>Fills the panel for one character (the panel itself is shown by the screen).</summary>
    public void Show(int character, string name, string subTitle, string location, MapRatings ratings, int price)
    {
        if (nameText is not null) nameText.Text = name;
        if (subTitleText is not null) subTitleText.Text = subTitle;
        if (locationText is not null) locationText.Text = location;
        for (int i = 0; i < characterObjects.Length; i++) characterObjects[i].SetActive(i == character);
        MapScreen.ShowPips(new[] { aimImg, magicImg, speedImg, staminaImg, strengthImg }, ratings);
        foreach (var text in priceTexts) text.Text = price.ToString();
    }
}
