using System.Collections;
using Rallimor.Frontend;
using Rallimor.Platform;
using Rallimor.Shared;

namespace Rallimor.Match;

/// <summary>
/// The pause and the ways out of a match: quit to the start screen, play the same match again, or go on to the
/// next opponent of the quest (or, for two players, back to their choice). In a match of two players the pause panel
/// answers the player who opened it, and it stays while a player's device is gone.
/// </summary>
internal sealed class PauseAndLeave
{
    /// <summary>Game seconds the match plays on under the pause panel before it stops.</summary>
    public const float PauseDelay = 0.66f;
    public const int LastCharacter = 7;

    private readonly GameManager _gm;
    private Sequence? _pausing;

    public PauseAndLeave(GameManager gm) => _gm = gm;

    public void Pause()
    {
        var gm = _gm;
        if (gm.MatchOver || gm.paused) return;
        gm.PausedNow(true);
        if (gm.Versus is not null) gm.Engine.AnswerSeats(gm.Engine.Input.SeatsAskingToPause);
        if (gm.TutorialPanelUp) gm.ui?.HideTutorial();
        gm.ui?.Pause(true);
        _pausing = gm.StartSequence(gm.PauseTime(true));
    }

    public IEnumerator PauseTime(bool stop)
    {
        yield return Wait.Seconds(PauseDelay);
        _pausing = null;
        if (!stop) yield break;
        _gm.Time.TimeScale = 0f;
        _gm.Services.Audio.Volume = 0f;
    }

    public void UnPause()
    {
        var gm = _gm;
        if (!gm.paused || (gm.Versus is not null && gm.Engine.Input.SeatsWaiting != Seats.None)) return;
        StopPausing();
        gm.Engine.AnswerSeats(Seats.None);
        gm.PausedNow(false);
        gm.ui?.Pause(false);
        gm.Time.TimeScale = 1f;
        RestoreVolume();
    }

    /// <summary>Stores the gems and counts earned so far and leaves for the start screen.</summary>
    public void Quit()
    {
        var gm = _gm;
        gm.gameStats?.FinalScores();
        if (gm.Versus is null) gm.Services.Preferences.SetFlag(PrefKeys.singleGame, true);
        Leave(Names.Scenes.StartScreen);
    }

    /// <summary>
    /// Closing the program leaves the match: mid-match as QUIT; once it is decided as the end panel's own way out,
    /// NEXT after a quest win and QUIT otherwise. A knock-out still under way ends the match first.
    /// </summary>
    public void LeaveOnClose()
    {
        var gm = _gm;
        if (gm.MatchOver && !gm.Ending.Ended) gm.Ending.EndKnockOut();
        if (gm.Ending.Ended && gm.ui is { NextOffered: true }) QuestNext();
        else Quit();
    }

    /// <summary>The same match again, from the same stored choices.</summary>
    public void RestartGame() => Leave(Names.Scenes.GameScreen);

    /// <summary>Two players back to the map, to choose again.</summary>
    public void ChangeCharacters() => Leave(Names.Scenes.MapScreen);

    /// <summary>On to the map screen with the quest's next opponent.</summary>
    public void QuestNext()
    {
        var prefs = _gm.Services.Preferences;
        if (prefs.GetString(PrefKeys.questStart) == PrefKeys.True) prefs.SetFlag(PrefKeys.questStart, false);
        int beaten = new PrefsReader(_gm.Engine).CharacterIndex(PrefKeys.enemyChosen);
        if (beaten < LastCharacter) prefs.SetInt(PrefKeys.enemyChosen, beaten + 1);
        else _gm.Services.Log.Warning($"The quest has no opponent after {beaten}; \"{PrefKeys.enemyChosen}\" stays {beaten}.");
        Leave(Names.Scenes.MapScreen);
    }

    /// <summary>A pause still in its delay is dropped with the match, so it cannot stop the next scene.</summary>
    private void Leave(string scene)
    {
        StopPausing();
        _gm.Engine.AnswerSeats(Seats.None);
        _gm.Time.TimeScale = 1f;
        RestoreVolume();
        _gm.Engine.LoadScene(scene);
    }

    // A resume or a way out inside the pause's delay must not let the delay stop the game afterwards.
    private void StopPausing()
    {
        _gm.StopSequence(_pausing);
        _pausing = null;
    }

    private void RestoreVolume()
    {
        if (!_gm.mutePrefs) _gm.Services.Audio.Volume = 1f;
    }
}
