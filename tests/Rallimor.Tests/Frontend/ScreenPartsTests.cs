/*
 * Checks that each screen holds on to the parts it was loaded with: a second TakeParts throws and
 * leaves Parts the same instance.
 */
using Rallimor.Frontend;
using Rallimor.Platform;
using Rallimor.Shared;
using static Rallimor.Tests.Frontend.FrontendKit;

namespace Rallimor.Tests.Frontend;

/// <summary>The start and map screens drive what their builders made, handed over once.</summary>
public class ScreenPartsTests
{
    [Fact]
    public void TheStartScreenKeepsTheSettingsItWasBuiltWith()
    {
        var host = Loaded(Names.Scenes.StartScreen);
        var start = host.Get<SceneStart>();
        var parts = start.Parts;
        // Compares references: the toggle found by name in the panel must be the very object the
        // screen drives.
        Assert.Same(parts.infoPanel!.FindChild("ToggleHard")!.GetComponent<UIToggle>(), parts.toggleHard);

        Assert.Throws<InvalidOperationException>(() => start.TakeParts(new StartScreenParts()));
        Assert.Same(parts, start.Parts);
    }

    [Fact]
    public void TheMapScreenKeepsTheMapItWasBuiltWith()
    {
        var host = Loaded(Names.Scenes.MapScreen, (PrefKeys.singleGame, PrefKeys.True));
        var map = host.Get<MapScreen>();
        var parts = map.Parts;
        Assert.Same(host.Object("CharacterButton0").GetComponent<UIToggle>(), parts.characterButtons[0]);

        // The refused call must come before any assignment, which the next check proves.
        Assert.Throws<InvalidOperationException>(() => map.TakeParts(new MapScreenParts()));
        Assert.Same(parts, map.Parts);
    }
}
