/*
 * Plays one quest with keys alone on a single headless host: start screen, map, first match and
 * back to the start screen. Each scene hands its state to the next through the focus and the
 * stored preferences, so every press depends on where the one before left the focus. The focus is
 * checked by button name before a key acts on it, so a wrong step fails where it happens and not
 * scenes later. Scene changes and match states are awaited with time limits.
 */
using Rallimor.Combatants;
using Rallimor.Frontend;
using Rallimor.Match;
using Rallimor.Platform;
using Rallimor.Scenes;
using Rallimor.Shared;
using Rallimor.Tests.Frontend;
using Rallimor.UI;

namespace Rallimor.Tests.Input;

public sealed class KeysOnlyQuestTests
{
    [Fact]
    public void AQuestIsWalkedFromTheStartScreenToItsFirstMatchAndBackWithKeysOnly()
    {
        var host = FrontendKit.Loaded(StartScreenBuilder.SceneName);

        // The first Down only brings the focus to its starting button; the second one moves it.
        host.PressKey(ControlKeys.Down);
        Assert.Equal("SingleGameButton", host.Focused());
        host.PressKey(ControlKeys.Down);
        Assert.Equal("QuestButton", host.Focused());
        host.PressKey(ControlKeys.Enter);
        Assert.True(host.RunUntilScene(MapScreenBuilder.SceneName));

        // The first visit tells the story; OK closes it, then the focus waits on SELECT.
        host.Step();
        Assert.Equal("CloseStoryButton", host.Focused());
        host.PressKey(ControlKeys.Space);
        // The wait outlasts the panel's fade by a tenth of a second, since the focus is expected
        // on SELECT only once the story has gone.
        host.RunFor(PanelAnimation.FadeSeconds + 0.1f);
        Assert.Equal("SelectButton", host.Focused());
        host.PressKey(ControlKeys.Up);
        host.PressKey(ControlKeys.Up);
        Assert.Equal("CharacterButton1", host.Focused());
        host.PressKey(ControlKeys.Enter);
        Assert.Equal(1, host.StoredInt(PrefKeys.playerChosen));
        // Ten Tabs at most: if SELECT is never reached, the loop still ends, and the scene wait
        // below fails.
        for (int i = 0; i < 10 && host.Focused() != "SelectButton"; i++) host.PressKey(ControlKeys.Tab);
        host.PressKey(ControlKeys.Enter);
        Assert.True(host.RunUntilScene(GameScreenBuilder.SceneName, 20f));
        Assert.Equal((1, 0), (host.StoredInt(PrefKeys.playerChosen), host.StoredInt(PrefKeys.enemyChosen)));

        // The first match ever opens with the tutorial; once the serve is up, Escape pauses and QUIT leaves.
        var match = host.Get<GameManager>();
        Assert.True(host.RunUntil(() => host.Find("tutorialControls") is not null, 10f));
        host.Step();
        Assert.Equal(ControlsLine.Keyboard, host.TextOf("tutorialControls"));
        Assert.True(host.RunUntil(() => match.gameState == State.prePlayerServe, 15f));
        // Held and not pressed, because the character has to run for the whole half second;
        // released before Escape so that no steering key is down in the pause.
        host.Controls.Hold(ControlKeys.Left);
        host.RunFor(0.5f);
        Assert.True(match.Slot(Side.Bottom).character!.Position.X < 0.4f, "the keys ran the character");
        host.Controls.Release(ControlKeys.Left);
        host.PressKey(ControlKeys.Escape);
        Assert.True(match.paused);
        Assert.Equal("resumeButton", host.Focused());
        host.PressKey(ControlKeys.Down);
        Assert.Equal("pauseQuitButton", host.Focused());
        host.PressKey(ControlKeys.Enter);
        Assert.True(host.RunUntilScene(StartScreenBuilder.SceneName, 10f));
        host.Step();
        Assert.Equal("SingleGameButton", host.Focused());
    }
}
