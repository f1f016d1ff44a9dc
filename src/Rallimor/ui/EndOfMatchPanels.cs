/*
 * Runs the close of a match as two timed sequences that GameUI passes on: ChatPanelShow for the
 * opponent's speech, GameEndScore for the result panel. Both wait MatchEnding.ChatTime, so when
 * they start together the panel rises as the chat leaves. No state is kept here; the match is read
 * through GameUI, and its parts may be null, in which case that piece is skipped. GameEndScore
 * fills in texts, pictures and buttons before its first wait, and each of its paths finishes with
 * SettleEnd, which marks the panel as complete.
 */
using System.Collections;
using Rallimor.Combatants;
using Rallimor.Frontend;
using Rallimor.Match;
using Rallimor.Platform;
using Rallimor.Shared;

namespace Rallimor.UI;

/// <summary>The opponent's closing words and the end-of-match panel with its times, record, rewards and buttons.</summary>
internal sealed class EndOfMatchPanels
{
    public const string Forfeit = "Forfeit!";
    public const string ChampionLine = "Hurrah! You're our new champion!";
    public const string HardChampionLine = "Amazing! You're unstoppable!";
    public const string GhostLine = "...";

    private readonly GameUI _ui;

    public EndOfMatchPanels(GameUI ui) => _ui = ui;

    /// <summary>
    /// False without a game manager too, so the panel then gets the buttons of a single match.
    /// </summary>
    private bool QuestMode => _ui.gameManager is { singleMode: false };
    /// <summary>
    /// The component is looked up only when the manager reports a versus match; null sends both
    /// sequences down the path for a scripted opponent.
    /// </summary>
    private VersusMatch? Versus => _ui.gameManager?.Versus is null ? null : _ui.GetComponent<VersusMatch>();
    private int EnemyIndex => (int)(_ui.gameManager?.Slot(Side.Top).chosen ?? 0);

    public IEnumerator ChatPanelShow(bool playerWon)
    {
        // The opponent's closing words are the scripted opponent's, no person's.
        if (Versus is not null) yield break;
        // Picks one of three quotes: four to six when the player won, one to three when the player
        // lost. Any value but 0 or 1 takes the last of its group.
        int i = _ui.Random.Range(0, 3);
        var opponent = _ui.enemyCharacter?.character;
        string line = opponent is null ? "" : playerWon
            ? i switch { 0 => opponent.quoteFour, 1 => opponent.quoteFive, _ => opponent.quoteSix }
            : i switch { 0 => opponent.quoteOne, 1 => opponent.quoteTwo, _ => opponent.quoteThree };
        SceneObject? figure;
        int e = EnemyIndex;
        // The figures after the characters are reached by offset from the opponent's index: e + 1
        // is the ghost, e + 2 the champion. This holds only while eiravel is the last character.
        // The champion comes from the plain set even when both sides play the same character, as
        // the other set has none.
        if (playerWon && QuestMode && _ui.mapEnemy == (int)Character.eiravel)
        {
            line = _ui.hardMode ? HardChampionLine : ChampionLine;
            figure = GameUI.At(_ui.EndPanelParts.chatPlayers, e + 2);
        }
        else if (_ui.mapEnemy == (int)Character.eiravel && _ui.gameManager?.Slot(Side.Top).ghost == true)
        {
            line = GhostLine;
            figure = GameUI.At(_ui.SameCharacter ? _ui.EndPanelParts.chatPlayersAlt : _ui.EndPanelParts.chatPlayers, e + 1);
        }
        else
        {
            figure = GameUI.At(_ui.SameCharacter ? _ui.EndPanelParts.chatPlayersAlt : _ui.EndPanelParts.chatPlayers, e);
        }
        // Wrapped last, because the champion and ghost cases replace the quote chosen above.
        if (_ui.EndPanelParts.chatPanelText is not null) _ui.EndPanelParts.chatPanelText.Text = TextWrap.Wrap(line, GameUI.ChatLineLength);
        PanelMotion.Show(figure);
        PanelMotion.ShowPanel(_ui.EndPanelParts.chatPanel);
        yield return Wait.Seconds(MatchEnding.ChatTime);
        PanelMotion.HidePanel(_ui.EndPanelParts.chatPanel, _ui.chatPanelAnim);
    }

    public IEnumerator GameEndScore(bool playerWon, bool playerDead, bool enemyDead)
    {
        if (Versus is { } versus)
        {
            versus.ShowEnd(Sides.Of(playerWon));
            // A knock-out on either side gives the forfeit line here; the paths below test only
            // the loser's.
            EndScore(playerDead || enemyDead);
            ShowTimes();
            yield return Wait.Seconds(MatchEnding.ChatTime);
            PanelMotion.ShowPanel(_ui.EndPanelParts.inGamePanel);
            _ui.SettleEnd();
            yield break;
        }
        var stats = _ui.gameStats;
        bool questCompleted = playerWon && QuestMode && _ui.lastQuestGame;
        if (!playerWon)
        {
            SetText(_ui.EndPanelParts.textEndTitles, "GAME OVER!");
            EndScore(playerDead);
            PanelMotion.Show((playerDead ? _ui.EndPanelParts.itemDeath : _ui.EndPanelParts.itemLose)?.Owner);
        }
        else
        {
            SetText(_ui.EndPanelParts.textEndTitles, questCompleted ? "QUEST COMPLETED!" : "YOU WON!");
            EndScore(enemyDead);
            // Only the first completed quest shows the unlock, and it switches hard mode on as
            // well as making it available. The win picture and bonus text stay unshown then,
            // though the bonus is still granted below.
            if (questCompleted && !_ui.hardModeUnlockPrefs)
            {
                var prefs = _ui.Services.Preferences;
                prefs.SetFlag(PrefKeys.hardModeUnlock, true);
                prefs.SetFlag(PrefKeys.hardMode, true);
                PanelMotion.Show(_ui.EndPanelParts.textEndItemUnlock?.Owner);
                PanelMotion.Show(_ui.EndPanelParts.itemUnlock?.Owner);
            }
            else
            {
                PanelMotion.Show(_ui.EndPanelParts.itemWon?.Owner);
                PanelMotion.Show(_ui.EndPanelParts.textEndItemWon?.Owner);
            }
            // Stored at once, so that no way out of the panel can lose it; the counter shows it later.
            if (stats is not null)
            {
                stats.PlayerWinsBonus();
                if (_ui.EndPanelParts.textEndItemWon is not null) HudTexts.WinBonus(_ui.EndPanelParts.textEndItemWon, stats.WinBonus);
            }
        }
        ShowTimes();
        // A quest win with opponents left shows NEXT and QUIT; a quest loss or the completed quest
        // shows only the middle QUIT; a single match shows RESTART and QUIT. GameUI.NextOffered
        // reads the NEXT button's active state set here.
        bool questWonOn = playerWon && QuestMode && !questCompleted;
        SetShown(_ui.EndPanelParts.endButtonNext, questWonOn);
        SetShown(_ui.EndPanelParts.endButtonRestart, !QuestMode);
        SetShown(_ui.EndPanelParts.endButtonQuit, !QuestMode || questWonOn);
        SetShown(_ui.EndPanelParts.endButtonQuitMiddle, QuestMode && !questWonOn);
        // The panel's way out takes the focus first, the one closing the window takes: NEXT where the quest goes
        // on, else the QUIT shown.
        SetFocusFirst(_ui.EndPanelParts.endButtonNext, questWonOn);
        // Exactly one of the three focus conditions holds in any outcome, and the other buttons
        // have their flag cleared.
        SetFocusFirst(_ui.EndPanelParts.endButtonQuit, !QuestMode);
        SetFocusFirst(_ui.EndPanelParts.endButtonQuitMiddle, QuestMode && !questWonOn);

        // The end panel comes up as the closing chat goes.
        yield return Wait.Seconds(MatchEnding.ChatTime);
        PanelMotion.ShowPanel(_ui.EndPanelParts.inGamePanel);
        // A loss earns no bonus, so there is no counter to refresh and the panel is settled at
        // once.
        if (!playerWon)
        {
            _ui.SettleEnd();
            yield break;
        }
        yield return Wait.Seconds(1.5f);
        // The bonus text is hidden when the unlock was shown instead, so it swells only if
        // visible.
        if (PanelMotion.IsVisible(_ui.EndPanelParts.textEndItemWon?.Owner)) _ui.textEndItemWonAnim?.SetTrigger(HudDisplay.ScoreTrigger);
        _ui.gemAnim?.SetTrigger(HudDisplay.ScoreTrigger);
        _ui.Hud.RefreshGems();
        // Must follow RefreshGems, since EndSettled promises that the counter already shows the
        // stored gems.
        _ui.SettleEnd();
    }

    // The match's times and the career record.
    private void ShowTimes()
    {
        if (_ui.gameStats is not { } stats) return;
        if (_ui.EndPanelParts.textEndTime is not null) HudTexts.Clock(_ui.EndPanelParts.textEndTime, stats.gameTime);
        if (_ui.EndPanelParts.textEndRallyTime is not null) HudTexts.Clock(_ui.EndPanelParts.textEndRallyTime, stats.rallyTime);
        if (_ui.EndPanelParts.textEndCareerStats is not null) HudTexts.Score(_ui.EndPanelParts.textEndCareerStats, stats.careerGamesWon, stats.careerGamesLost);
    }

    // The final score, or the forfeit line when a side was knocked out; empty without stats.
    private void EndScore(bool knockedOut)
    {
        if (_ui.EndPanelParts.textEndScore is not { } text) return;
        // The knock-out is tested first, so the forfeit line appears even without stats.
        if (knockedOut || _ui.gameStats is not { } stats) text.Text = knockedOut ? Forfeit : "";
        else HudTexts.Score(text, stats.scorePlayer, stats.scoreEnemy);
    }

    private static void SetText(UIText? label, string text)
    {
        if (label is not null) label.Text = text;
    }

    private static void SetShown(SceneObject? obj, bool shown) => obj?.SetActive(shown);

    private static void SetFocusFirst(SceneObject? obj, bool first)
    {
        if (obj?.GetComponent<UIButton>() is { } button) button.FocusFirst = first;
    }
}
