using Rallimor.Frontend;
using Rallimor.Platform;
using static Rallimor.Frontend.FrontUi;

namespace Rallimor.Scenes;

/// <summary>The map's parts for a game for two (<see cref="VersusChoice"/>): in the top bar whose choice it is, over
/// the north of the map how the devices are shared, and the two players' marks, all under the map's panels.</summary>
public static class VersusChoiceBuilder
{
    /// <summary>Builds the parts after the top bar and before the panels; returns the node holding them (hidden
    /// with the map's parts while the match loads).</summary>
    public static SceneObject Build(Scene scene, SceneObject root, MapScreen map, SceneObject topBar, SceneObject hint, UIText? selectText)
    {
        var parts = Node(scene, "Versus", null, 0, 0);
        root.AddComponent(new VersusChoice
        {
            map = map,
            parts = parts,
            hint = hint,
            selectText = selectText,
            // The title and the gems make way for the heading: a versus match earns no gems.
            oneOnly = new[] { "MapTitle", "GemIcon", "GemNum" }.Select(name => topBar.FindChild(name)!).ToArray(),
            heading = Text(scene, "VersusHeading", parts, 110, 895, 800, 80, "", 40, Gold, outline: Outline),
            devices = Text(scene, "VersusDevices", parts, 0, 800, 1040, 70, VersusChoice.DevicesLine, 26, Parchment, outline: Outline),
            firstMark = Text(scene, "VersusMarkP1", parts, 0, 0, 120, 64, VersusSetup.FirstMark, 48, Gold, outline: Outline),
            secondMark = Text(scene, "VersusMarkP2", parts, 0, 0, 120, 64, VersusSetup.SecondMark, 48, Parchment, outline: Outline),
        });
        return parts;
    }
}
