/*
 * Plays a versus game from the start screen through the map and the match and back, then a single
 * game after versus has been left. The state that links the screens hangs on the engine: TwoSeats
 * and the VersusSetup, which the map fills for one side after the other and the match takes over
 * as the same object. Text snapshots of the whole preference store, compared during the match and
 * after it, reveal a write to any key.
 */
using Rallimor.Combatants;
using Rallimor.Frontend;
using Rallimor.Hosting;
using Rallimor.Platform;
using Rallimor.Scenes;
using Rallimor.Shared;
using Rallimor.Tests.Match;
using static Rallimor.Tests.Frontend.FrontendKit;

namespace Rallimor.Tests.Frontend;

/// <summary>VERSUS on the start screen: the first player chooses on the map, then the second, any character
/// locked or not, each marked; the match is theirs, in the second player's arena; nothing is stored.</summary>
public class VersusChoiceTests
{
    /// <summary>
    /// A career in mid-quest. Its characters, 1 and 2, differ from the versus picks, 7 and 4, so a
    /// pick written to either key would change the snapshot.
    /// </summary>
    private static readonly (string, object)[] Career =
    {
        (PrefKeys.tutorial, PrefKeys.True), (PrefKeys.careerMoney, 12), (PrefKeys.playerChosen, 1), (PrefKeys.enemyChosen, 2),
        (PrefKeys.singleGame, PrefKeys.False), (PrefKeys.questStart, PrefKeys.False), (PrefKeys.adCount, 1),
    };

    [Fact]
    public void BothPlayersChooseInTurnAnyCharacterAndTheMatchIsTheirsWithNothingStored()
    {
        var host = Loaded(StartScreenBuilder.SceneName, Career);
        // Taken once the start screen is up, so whatever loading it may write belongs to the
        // baseline.
        var before = Stored(host);
        host.TapOn("VersusButton");
        Assert.True(host.RunUntilScene(MapScreenBuilder.SceneName));
        Assert.True(host.Engine.TwoSeats);
        var map = host.Map();
        Assert.False(map.InOpponentStep);
        Assert.Equal("P1 CHOOSES (MOUSE)", host.TextOf("VersusHeading"));
        Assert.Equal("P1: SELECT", host.TextOf("SelectButtonText"));
        Assert.Equal(VersusChoice.DevicesLine, host.TextOf("VersusDevices"));
        for (int i = 0; i < MapCharacters.Count; i++)
        {
            Assert.True(map.Parts.characterButtons[i].Interactable, $"button {i}");
            Assert.False(host.Shows("LockButton" + i));
        }

        // Eiravel is locked in this career, and free to play in versus.
        host.TapOn("CharacterButton7");
        var setup = VersusSetup.Of(host.Engine)!;
        Assert.Equal(Character.eiravel, setup.Chosen(Side.Bottom));
        // A mark stands at the X position of its character's button, so it is compared with the
        // button and not with a fixed number.
        Assert.Equal(map.Parts.characterButtons[7].Owner.Position.X, host.Object("VersusMarkP1").Position.X);
        Assert.False(host.Shows("VersusMarkP2"));
        host.Click("SelectButton");
        // The second player's step begins after the swap, so the run goes 0.1 s past its length.
        host.RunFor(MapScreenBuilder.SwapSeconds + 0.1f);
        Assert.True(map.InOpponentStep);
        Assert.Equal("P2 CHOOSES (PRESS A KEY OR A BUTTON TO JOIN)", host.TextOf("VersusHeading"));
        // One key press brings the second player in, and the heading then names the keys as the
        // device. Two frames pass before it is read.
        host.SeatDevices.Keyboard.Press(ControlKeys.Right);
        host.Step();
        host.Step();
        Assert.Equal("P2 CHOOSES (KEYS)", host.TextOf("VersusHeading"));
        host.TapOn("CharacterButton4");
        Assert.Equal(Character.brekkan, setup.Chosen(Side.Top));
        Assert.Equal("P2: SELECT", host.TextOf("SelectButtonText"));
        Assert.True(host.Shows("VersusMarkP1") && host.Shows("VersusMarkP2"));
        Assert.Equal(map.Parts.characterButtons[4].Owner.Position.X, host.Object("VersusMarkP2").Position.X);
        host.Click("SelectButton");
        Assert.True(host.RunUntilScene(GameScreenBuilder.SceneName));

        var match = host.Manager();
        Assert.Same(setup, match.Versus);
        Assert.Equal((Character.eiravel, Character.brekkan), (match.Slot(Side.Bottom).chosen, match.Slot(Side.Top).chosen));
        Assert.False(match.showAds || match.showTutorial || match.showItemTutorial);
        Assert.True(match.singleMode);
        // A minute of play, so that writes made during the match would show and not only those
        // made on loading.
        host.RunFor(60f);
        Assert.Equal(before, Stored(host));

        match.Quit();
        Assert.True(host.RunUntilScene(StartScreenBuilder.SceneName));
        // Quitting must clear both the second seat and the setup, or the next map would still be
        // in versus.
        Assert.False(host.Engine.TwoSeats);
        Assert.Null(VersusSetup.Of(host.Engine));
        Assert.Equal(before, Stored(host));
    }

    [Fact]
    public void TheKeysReachVersusAndASingleGameAfterItStoresItsChoiceAgain()
    {
        var host = Loaded(StartScreenBuilder.SceneName, Career);
        // The loop goes on until the button has the focus, so it relies on Down reaching
        // VersusButton.
        host.PressKey(ControlKeys.Down);
        while (host.Focused() != "VersusButton") host.PressKey(ControlKeys.Down);
        host.PressKey(ControlKeys.Enter);
        Assert.True(host.RunUntilScene(MapScreenBuilder.SceneName));
        Assert.NotNull(VersusSetup.Of(host.Engine));
        host.Click("BackButton");
        Assert.True(host.RunUntilScene(StartScreenBuilder.SceneName));
        host.Click("SingleGameButton");
        Assert.True(host.RunUntilScene(MapScreenBuilder.SceneName));
        host.TapOn("CharacterButton1");
        Assert.Equal(1, host.StoredInt(PrefKeys.playerChosen));
        Assert.False(host.Shows("VersusHeading"));
    }

    /// <summary>
    /// Sorts the pairs by key in ordinal order, so two snapshots with the same contents give the
    /// same text. It throws for a store that cannot be listed, as there would be nothing to
    /// compare.
    /// </summary>
    private static string Stored(HeadlessHost host)
        => string.Join(", ", host.Preferences is PreferenceStore store
            ? store.Values.OrderBy(kv => kv.Key, StringComparer.Ordinal).Select(kv => $"{kv.Key}={kv.Value}")
            : throw new InvalidOperationException("A store that lists its keys."));
}
