using Rallimor.Platform;

namespace Rallimor;

/// <summary>The end panel's small REPLAY button, in the panel's top right corner above the title, so that the
/// panel's own layout stays as it is.</summary>
public static class ReplayOfferBuilder
{
    public static void Build(Scene scene, SceneObject endPanel, GameManager controller)
    {
        var offer = endPanel.AddComponent<ReplayOffer>();
        var button = GameScreenUi.MatchButton(scene, Names.Objects.ReplayButton, endPanel, 370, 705, 180, 64, "REPLAY", 32, controller, offer.Watch);
        offer.button = button.Owner;
        button.Owner.SetActive(false);
    }
}
