using Rallimor.Platform;

namespace Rallimor;

/// <summary>The HUD's numbers and bubbles: gem counter, score line, the two magic meters, the two health
/// displays and the speech bubbles.</summary>
internal sealed class HudDisplay
{
    public const string ScoreTrigger = "triggerScore";
    public const string MagicBool = "magicBool";
    public const string WinCry = "!!!";
    public const string LoseCry = "#%!";

    private readonly GameUI _ui;

    public HudDisplay(GameUI ui) => _ui = ui;

    public void RefreshGems()
    {
        if (_ui.gemNum is not null && _ui.gameStats is not null) HudTexts.Gems(_ui.gemNum, _ui.gameStats.careerMoney);
    }

    public void PulseGems()
    {
        RefreshGems();
        _ui.gemAnim?.SetTrigger(ScoreTrigger);
    }

    // ---- Magic meters ----

    public static void AddMagic(SceneObject? meter, UIImage? fill, float magic)
    {
        PanelMotion.Show(meter);
        if (fill is not null) fill.FillAmount = magic / 10f;
    }

    public static void UseMagic(SceneObject? meter, UIImage? fill, Animator? anim, float magic)
    {
        anim?.SetBool(MagicBool, false);
        if (fill is not null) fill.FillAmount = magic * 0.1f;
        if (magic < 1f) PanelMotion.Hide(meter);
    }

    private void CalmVisibleMeters()
    {
        if (PanelMotion.IsVisible(_ui.magicMeterPlayer)) _ui.magicAnimPlayer?.SetBool(MagicBool, false);
        if (PanelMotion.IsVisible(_ui.magicMeterEnemy)) _ui.magicAnimEnemy?.SetBool(MagicBool, false);
    }

    public void HideMagicMeters()
    {
        PanelMotion.Hide(_ui.magicMeterPlayer);
        PanelMotion.Hide(_ui.magicMeterEnemy);
    }

    // ---- Points ----

    /// <summary>The HUD's part of a point: word under the score, meters, bubbles and the score line.</summary>
    public void Point(bool playerWon, bool winsGame)
    {
        if (_ui.subScore is not null) _ui.subScore.Text = winsGame ? (playerWon ? "YOU WIN!" : "YOU LOSE!") : "SCORE!";
        if (playerWon) SettleEnemyMeter();
        else SettlePlayerMeter();
        CalmVisibleMeters();
        Say(_ui.playerSpeechBubble, _ui.playerSpeech, playerWon ? WinCry : LoseCry);
        Say(_ui.enemySpeechBubble, _ui.enemySpeech, playerWon ? LoseCry : WinCry);
        if (_ui.score is not null && _ui.gameStats is not null)
            HudTexts.Score(_ui.score, _ui.gameStats.scorePlayer, _ui.gameStats.scoreEnemy);
    }

    // An opponent meter that fell below 0 is shown as 0 and put away.
    private void SettleEnemyMeter()
    {
        var stats = _ui.enemyStats;
        if (stats is null) return;
        if (stats.meters.magic <= 0f)
        {
            stats.meters.magic = 0f;
            PanelMotion.Hide(_ui.magicMeterEnemy);
        }
        if (_ui.magicFillEnemy is not null) _ui.magicFillEnemy.FillAmount = stats.meters.magic * 0.1f;
    }

    private void SettlePlayerMeter()
    {
        var stats = _ui.playerStats;
        if (stats is null) return;
        if (stats.meters.magic <= 0f)
        {
            stats.meters.magic = 0f;
            PanelMotion.Hide(_ui.magicMeterPlayer);
        }
        if (_ui.magicFillPlayer is not null) _ui.magicFillPlayer.FillAmount = stats.meters.magic * 0.1f;
    }

    // ---- Health ----

    public static void ShowHealth(UIImage? bar, UIText? text, Animator? anim, float life)
    {
        if (bar is not null) bar.FillAmount = life / 10f;
        if (text is not null) HudTexts.Health(text, life);
        anim?.SetTrigger(ScoreTrigger);
    }

    public void RefillPlayerHealth()
    {
        if (_ui.lifeMeterFillPlayer is not null) _ui.lifeMeterFillPlayer.FillAmount = 1f;
        if (_ui.lifeMeterTextPlayer is not null) _ui.lifeMeterTextPlayer.Text = "100%";
    }

    // ---- Speech bubbles ----

    public static void Say(SceneObject? bubble, UIText? speech, string text)
    {
        if (speech is not null) speech.Text = text;
        PanelMotion.Show(bubble);
    }

    public void HideBubbles()
    {
        PanelMotion.Hide(_ui.playerSpeechBubble);
        PanelMotion.Hide(_ui.enemySpeechBubble);
    }
}
