using Rallimor.Platform;

namespace Rallimor;

/// <summary>
/// The parts of the map's unlock panel, set in the scene: a locked character's name, title line and arena, its
/// five rows of rating pips, one figure per character and two price texts.
/// </summary>
public sealed class MapUnlockPanel
{
    public SceneObject? panel;
    public UIText? nameText, subTitleText, locationText;
    public SceneObject[] aimImg = Array.Empty<SceneObject>();
    public SceneObject[] magicImg = Array.Empty<SceneObject>();
    public SceneObject[] speedImg = Array.Empty<SceneObject>();
    public SceneObject[] staminaImg = Array.Empty<SceneObject>();
    public SceneObject[] strengthImg = Array.Empty<SceneObject>();
    public SceneObject[] characterObjects = Array.Empty<SceneObject>();
    public UIText[] priceTexts = Array.Empty<UIText>();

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
