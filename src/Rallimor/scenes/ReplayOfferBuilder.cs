using Rallimor.Match;
using Rallimor.Platform;
using Rallimor.Shared;
using Rallimor.UI;

namespace Rallimor.Scenes;

/// <summary>The end panel's small REPLAY button, in the panel's bottom right corner below its way out, inside the
/// frame and clear of the HUD's advert sign above the panel, so that the panel's own layout stays as it is.</summary>
public static class ReplayOfferBuilder
{
    public static void Build(Scene scene, SceneObject endPanel, GameManager controller)
    {
        var button = GameScreenUi.MatchButton(scene, Names.Objects.ReplayButton, endPanel, 340, -660, 180, 64, "REPLAY", 32, controller,
            () => ReplayOffer.Watch(scene.Engine));
        endPanel.AddComponent(new ReplayOffer { button = button.Owner });
        button.Owner.SetActive(false);
    }
}
