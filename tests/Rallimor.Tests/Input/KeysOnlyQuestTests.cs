/*
 * Walks one long path with the keyboard alone: start screen, map, first match, pause and back to
 * the start screen. Each stage depends on the focus and scene left by the one before, so the steps
 * cannot be reordered. Press sends a key and Focused names the element that has the focus, which
 * is checked before most of the confirming keys.
 */
using Rallimor.Platform;
using Rallimor.Tests.Frontend;

namespace Rallimor.Tests.Input;

public sealed class KeysOnlyQuestTests
{
    private static void Press(HeadlessHost host, ControlKeys key)
    {
        host.Controls.Press(key);
        // The first frame takes the key in, the second lets its effect on the focus show.
        host.Step();
        host.Step();
    }

    private static string? Focused(HeadlessHost host) => host.Engine.Focus.Current?.Owner.Name;

    [Fact]
    public void AQuestIsWalkedFromTheStartScreenToItsFirstMatchAndBackWithKeysOnly()
    {
        var host = FrontendKit.Loaded(StartScreenBuilder.SceneName);

        // This Down only brings up the ring at its starting place; the next one moves it.
        Press(host, ControlKeys.Down);
        Assert.Equal("SingleGameButton", Focused(host));
        Press(host, ControlKeys.Down);
        Assert.Equal("QuestButton", Focused(host));
        Press(host, ControlKeys.Enter);
        Assert.True(host.RunUntilScene(MapScreenBuilder.SceneName));

        // The first visit tells the story; OK closes it, then the focus waits on SELECT.
        host.Step();
        Assert.Equal("CloseStoryButton", Focused(host));
        Press(host, ControlKeys.Space);
        // The focus goes to the map only after the story panel has faded out.
        host.RunFor(PanelAnimation.FadeSeconds + 0.1f);
        Assert.Equal("SelectButton", Focused(host));
        Press(host, ControlKeys.Up);
        Press(host, ControlKeys.Up);
        Assert.Equal("CharacterButton1", Focused(host));
        Press(host, ControlKeys.Enter);
        Assert.Equal(1, host.StoredInt(PrefKeys.playerChosen));
        // By the map order in FocusOrderTests SelectButton is five Tabs on from CharacterButton1;
        // the limit of ten keeps a lost focus from looping for ever.
        for (int i = 0; i < 10 && Focused(host) != "SelectButton"; i++) Press(host, ControlKeys.Tab);
        Press(host, ControlKeys.Enter);
        Assert.True(host.RunUntilScene(GameScreenBuilder.SceneName, 20f));
        Assert.Equal((1, 0), (host.StoredInt(PrefKeys.playerChosen), host.StoredInt(PrefKeys.enemyChosen)));

        // The first match ever opens with the tutorial; once the serve is up, Escape pauses and QUIT leaves.
        var match = host.Get<GameManager>();
        Assert.True(host.RunUntil(() => host.Find("tutorialControls") is not null, 10f));
        host.Step();
        Assert.Equal(ControlsLine.Keyboard, host.TextOf("tutorialControls"));
        Assert.True(host.RunUntil(() => match.gameState == State.prePlayerServe, 15f));
        host.Controls.Hold(ControlKeys.Left);
        host.RunFor(0.5f);
        Assert.True(match.player!.Position.X < 0.4f, "the keys ran the character");
        // Let go before Escape, so that no steering key is held while the pause panel is worked.
        host.Controls.Release(ControlKeys.Left);
        Press(host, ControlKeys.Escape);
        Assert.True(match.paused);
        Assert.Equal("resumeButton", Focused(host));
        Press(host, ControlKeys.Down);
        Assert.Equal("pauseQuitButton", Focused(host));
        Press(host, ControlKeys.Enter);
        Assert.True(host.RunUntilScene(StartScreenBuilder.SceneName, 10f));
        host.Step();
        Assert.Equal("SingleGameButton", Focused(host));
    }
}
