/*
 * Checks pausing and the ways out of a match: quit, restart, next quest opponent and closing the
 * window. Pause sets its flag and shows its panel at once but stops time and sound only after a
 * short delay, so several tests act before, at or after that moment. The ways out are judged by
 * the scene loaded, by the time scale and volume left behind, and by what reached the store as
 * opposed to what is only held in GameStats.
 */
using Rallimor.Combatants;
using Rallimor.Frontend;
using Rallimor.Match;
using Rallimor.Platform;
using Rallimor.Scenes;
using Rallimor.Shared;
using Rallimor.UI;

namespace Rallimor.Tests.Match;

public class PauseAndLeaveTests
{
    [Fact]
    public void PausePlaysOnForAMomentThenStopsTimeAndSound()
    {
        var s = RallyScene.At(State.turnPlayer);
        s.Gm.Pause();

        Assert.True(s.Gm.paused);
        Assert.True(PanelMotion.IsVisible(s.Ui.EndPanelParts.pausePanel));
        double stopped = s.GameTimeUntil(() => s.TimeScale == 0f);

        // 0.66 seconds is 42.24 frames of 1/64, so the stop cannot fall exactly on it; one frame
        // of tolerance covers the rounding.
        Near.Equal(0.66, stopped, MatchScene.Frame);
        Assert.Equal(0f, s.Host.Audio.Volume);
        double clock = s.Now;
        // At time scale 0 the host still steps frames, but game time does not move.
        s.Run(5);
        Assert.Equal(clock, s.Now);

        s.Gm.UnPause();
        Assert.False(s.Gm.paused);
        Assert.Equal(1f, s.TimeScale);
        Assert.Equal(1f, s.Host.Audio.Volume);
    }

    /// <summary>
    /// The request arrives through IPauseTarget and must have set the flag when the call returns,
    /// with no frame in between.
    /// </summary>
    [Fact]
    public void TheHostsPauseRequestIsThePauseButton()
    {
        var s = RallyScene.At(State.turnEnemy);

        ((IPauseTarget)s.Gm).RequestPause();

        Assert.True(s.Gm.paused);
    }

    [Fact]
    public void PauseHidesTheTutorial()
    {
        var s = RallyScene.FirstMatch(State.vsScreen);
        s.Run(4);
        Assert.True(PanelMotion.IsVisible(s.Ui.PanelParts.tutorialPanel));

        s.Gm.Pause();
        // Half a second is enough for the panel to go and is still short of the stop at 0.66.
        s.Run(0.5);

        Assert.False(PanelMotion.IsVisible(s.Ui.PanelParts.tutorialPanel));
    }

    [Theory]
    [InlineData(State.winPlayer)]
    [InlineData(State.winEnemy)]
    public void NoPauseOnceTheMatchIsDecided(State final)
    {
        var s = RallyScene.At(final);

        s.Gm.Pause();
        s.Run(1);

        Assert.False(s.Gm.paused);
        Assert.False(PanelMotion.IsVisible(s.Ui.EndPanelParts.pausePanel));
        Assert.Equal(1f, s.TimeScale);
    }

    [Fact]
    public void UnPauseWithoutAPauseDoesNothing()
    {
        var s = RallyScene.At(State.turnPlayer);
        // A changed time scale makes the test tell: an UnPause that acted without a pause would
        // set it back to 1.
        s.Gm.ChangeTimeScale(PlayerStats.SlowMotionScale);

        s.Gm.UnPause();

        Assert.Equal(PlayerStats.SlowMotionScale, s.TimeScale);
    }

    /// <summary>
    /// The row of 0.25 seconds resumes before the delayed stop is due. The 2 seconds run afterwards
    /// would reveal a stop that still came through.
    /// </summary>
    [Theory]
    [InlineData(1.0)]
    [InlineData(0.25)]
    public void UnPauseRestoresNormalTimeAlsoUnderSlowMotion(double pausedFor)
    {
        var s = RallyScene.At(State.turnPlayer);
        s.PlayerStats.SetInEffect(ItemType.slow, true);
        s.Gm.ChangeTimeScale(PlayerStats.SlowMotionScale);

        s.Gm.Pause();
        s.Run(pausedFor);
        s.Gm.UnPause();
        s.Run(2);

        // Normal time returns even though the slow item is still marked as in effect.
        Assert.Equal(1f, s.TimeScale);
        Assert.False(PanelMotion.IsVisible(s.Ui.EndPanelParts.pausePanel));
    }

    [Fact]
    public void AMutedMatchStaysSilentAfterThePause()
    {
        var s = RallyScene.At(State.turnPlayer, stored: (PrefKeys.muteAudio, PrefKeys.True));
        s.Gm.Pause();
        s.Run(2);

        s.Gm.UnPause();

        // UnPause goes back to the stored mute setting, not to full volume.
        Assert.Equal(0f, s.Host.Audio.Volume);
        Assert.Equal(1f, s.TimeScale);
    }

    // The button; the scene it leads to; whether the gems earned so far are stored.
    [Theory]
    [InlineData("Quit", StartScreenBuilder.SceneName, true)]
    [InlineData("RestartGame", GameScreenBuilder.SceneName, false)]
    [InlineData("QuestNext", MapScreenBuilder.SceneName, false)]
    public void LeavingLoadsTheSceneAndOnlyQuitStoresTheGems(string button, string scene, bool stored)
    {
        var s = RallyScene.At(State.turnPlayer, stored: (PrefKeys.careerMoney, 40));
        // The stroke and the won point earn 6 gems, 40 to 46, in GameStats only; the store still
        // holds 40 until something saves it.
        s.Gm.PlayerHitsBall(false);
        s.Gm.ForceState(State.turnEnemy);
        s.Gm.PlayerWinsPoint();
        Assert.Equal(46, s.Stats.careerMoney);

        // The method is found by its name in the row, so renaming Quit, RestartGame or QuestNext
        // breaks this test at run time, not at compile time. They must also stay public.
        typeof(GameManager).GetMethod(button)!.Invoke(s.Gm, null);
        s.Host.Step(MatchScene.Frame);

        Assert.Equal(scene, s.Host.SceneName);
        Assert.Equal(stored ? 46 : 40, s.StoredInt(PrefKeys.careerMoney));
    }

    // Closing the window is leaving. Mid-match it stores what QUIT stores; once the match is decided it does what
    // the end panel's own way out does: NEXT after a quest win, QUIT otherwise (a knock-out still under way ends
    // first). Stored gems, won-lost, "enemyChosen" and "singleGame" afterwards.
    [Theory]
    [InlineData("midMatch", true, 46, 0, 0, 2, "true")]
    [InlineData("questWin", false, 71, 1, 0, 3, "false")]
    [InlineData("questLoss", false, 46, 0, 1, 2, "true")]
    [InlineData("singleWin", true, 71, 1, 0, 2, "true")]
    [InlineData("knockOut", false, 71, 1, 0, 3, "false")]
    public void ClosingTheWindowLeavesAsThePlayerWould(string moment, bool single, int gems, int won, int lost, int enemy,
        string singleAfter)
    {
        var s = RallyScene.At(State.turnPlayer, enemy: 2, stored: new (string, object)[]
        {
            (PrefKeys.careerMoney, 40), (PrefKeys.singleGame, single ? PrefKeys.True : PrefKeys.False),
            (PrefKeys.questStart, PrefKeys.False),
        });
        // Each row first earns 6 gems, giving 46. A win adds 25 more, which makes the 71 in the
        // winning rows.
        s.Gm.PlayerHitsBall(false);
        s.Gm.ForceState(State.turnEnemy);
        s.Gm.PlayerWinsPoint();
        // "midMatch" has no case of its own: the match is simply left running after the point.
        switch (moment)
        {
            case "questWin" or "singleWin":
                s.Gm.ForceState(State.winPlayer);
                s.Gm.PlayerWinsGame(false);
                s.Run(1);
                break;
            case "questLoss":
                s.Gm.ForceState(State.winEnemy);
                s.Gm.EnemyWinsGame(false);
                s.Run(1);
                break;
            case "knockOut":
                // Half a second into the knock-out the win is not yet counted. Closing has to
                // finish it, so this row expects the same values as "questWin".
                s.Gm.StartSequence(s.Gm.EnemyKilled());
                s.Run(0.5);
                break;
        }

        // No frame runs after the request, so everything must be in the store when the call
        // returns.
        PauseRequests.Send<ICloseTarget>(s.Host.Engine.Scene, t => t.RequestClose());

        Assert.Equal(gems, s.StoredInt(PrefKeys.careerMoney));
        Assert.Equal(won, s.StoredInt(PrefKeys.careerGamesWon));
        Assert.Equal(lost, s.StoredInt(PrefKeys.careerGamesLost));
        Assert.Equal(enemy, s.StoredInt(PrefKeys.enemyChosen));
        // "questLoss" starts with "false" and ends with "true", because leaving by QUIT stores
        // single mode; the two quest wins keep "false" and move the opponent from 2 to 3.
        Assert.Equal(singleAfter, s.Host.Preferences.GetString(PrefKeys.singleGame));
    }

    [Fact]
    public void PlayingAgainRestoresNormalTime()
    {
        var s = RallyScene.At(State.winPlayer);
        s.Gm.ChangeTimeScale(PlayerStats.SlowMotionScale);

        s.Gm.RestartGame();

        Assert.Equal(1f, s.TimeScale);
    }

    [Fact]
    public void QuitPressedAsThePauseDelayEndsLeavesAGameThatRuns()
    {
        var s = RallyScene.At(State.turnPlayer);
        s.Gm.Pause();
        double paused = s.Now;
        s.Run(0.5);
        var quit = s.Host.Find("pauseQuitButton")!.GetComponent<UIElement>()!.CanvasRect;
        // Presses the middle of the button, converted from canvas to screen coordinates. The half
        // second before it gives the pause panel time to arrive.
        s.Host.Down(s.Host.Engine.CanvasToScreen(new System.Numerics.Vector2(quit.X + quit.Width / 2, quit.Y + quit.Height / 2)));
        // Stops one frame short of the delay's end: 42 frames are 0.656 seconds, and the 43rd, at
        // 0.672, is the first past 0.66.
        s.RunUntil(() => s.Now - paused + MatchScene.Frame >= 0.66);

        // The release and the end of the delay fall in the same frame.
        s.Host.Up();
        s.Host.Step(MatchScene.Frame);
        s.Host.Step(MatchScene.Frame);

        Assert.Equal(StartScreenBuilder.SceneName, s.Host.SceneName);
        // The delayed stop must not outlast the quit, or the start screen would come up frozen and
        // silent.
        Assert.Equal(1f, s.TimeScale);
        Assert.Equal(1f, s.Host.Audio.Volume);
    }

    [Theory]
    [InlineData(StartScreenBuilder.SceneName)]
    [InlineData(MapScreenBuilder.SceneName)]
    [InlineData(GameScreenBuilder.SceneName)]
    public void EverySceneStartsAtNormalTime(string scene)
    {
        var s = RallyScene.At(State.turnPlayer);
        s.Gm.Pause();
        s.Run(1);
        Assert.Equal(0f, s.TimeScale);

        // The scene is loaded directly, without UnPause or Quit, so normal time must come from the
        // start of the new scene itself.
        s.Host.Engine.LoadScene(scene);
        s.Host.Step(MatchScene.Frame);

        Assert.Equal(1f, s.TimeScale);
    }

    [Fact]
    public void QuitLeavesForTheStartScreenInSingleGameMode()
    {
        var s = RallyScene.At(State.turnPlayer, stored: (PrefKeys.singleGame, PrefKeys.False));
        s.Gm.Pause();
        s.Run(1);

        s.Gm.Quit();

        // Quit stores single mode even where the match began with "false".
        Assert.Equal(PrefKeys.True, s.Host.Preferences.GetString(PrefKeys.singleGame));
        Assert.Equal(1f, s.TimeScale);
        Assert.Equal(1f, s.Host.Audio.Volume);
        Assert.Equal(0, s.StoredInt(PrefKeys.careerGamesWon));
        Assert.Equal(0, s.StoredInt(PrefKeys.careerGamesLost));
    }

    // Stored "questStart" and "enemyChosen" before; both after.
    [Theory]
    [InlineData("true", 0, "false", 1)]
    [InlineData("false", 3, "false", 4)]
    [InlineData("false", 6, "false", 7)]
    public void QuestNextStoresTheNextOpponent(string questStart, int beaten, string questAfter, int next)
    {
        // The beaten opponent is the one in the current match, and the next is one higher: 3 leads
        // to 4. In the first row the quest start flag is also cleared.
        var s = RallyScene.At(State.winPlayer, enemy: beaten, stored: (PrefKeys.questStart, questStart));

        s.Gm.QuestNext();

        Assert.Equal(questAfter, s.Host.Preferences.GetString(PrefKeys.questStart));
        Assert.Equal(next, s.StoredInt(PrefKeys.enemyChosen));
    }

    [Fact]
    public void QuestNextAfterTheLastOpponentKeepsTheStoredOpponentWithAWarning()
    {
        var s = RallyScene.At(State.winPlayer, enemy: 7, stored: (PrefKeys.questStart, PrefKeys.False));

        s.Gm.QuestNext();

        // Index 7 is the last character, so 8 must not be stored; the key keeps its value and the
        // warning names it.
        Assert.Equal(7, s.StoredInt(PrefKeys.enemyChosen));
        Assert.Contains(s.Host.Log.Warnings, w => w.Contains("\"enemyChosen\""));
    }
}
