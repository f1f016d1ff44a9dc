using Rallimor.Combatants;
using Rallimor.Platform;

namespace Rallimor.UI;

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
        if (_ui.HudParts.gemNum is not null && _ui.gameStats is not null) HudTexts.Gems(_ui.HudParts.gemNum, _ui.gameStats.careerMoney);
    }

    /// <summary>
    /// The number is written before the animation is triggered, so the pulse shows the new amount.
    /// </summary>
    public void PulseGems()
    {
        RefreshGems();
        _ui.gemAnim?.SetTrigger(ScoreTrigger);
    }

    // ---- Magic meters ----

    /// <summary>The side's meter shows its new charge.</summary>
    public void AddMagic(Side side)
    {
        var half = _ui.Half(side);
        PanelMotion.Show(half.magicMeter);
        if (half.magicFill is not null) half.magicFill.FillAmount = Magic(side) / 10f;
    }

    /// <summary>The side's meter after a release: it stops glowing, and goes when less than a step is left.</summary>
    public void UseMagic(Side side)
    {
        var half = _ui.Half(side);
        float magic = Magic(side);
        half.magicAnim?.SetBool(MagicBool, false);
        if (half.magicFill is not null) half.magicFill.FillAmount = magic * 0.1f;
        if (magic < 1f) PanelMotion.Hide(half.magicMeter);
    }

    private void CalmVisibleMeters()
    {
        CalmVisibleMeter(_ui.Half(Side.Bottom));
        CalmVisibleMeter(_ui.Half(Side.Top));
    }

    private static void CalmVisibleMeter(HudHalf half)
    {
        if (PanelMotion.IsVisible(half.magicMeter)) half.magicAnim?.SetBool(MagicBool, false);
    }

    public void HideMagicMeters()
    {
        PanelMotion.Hide(_ui.Half(Side.Bottom).magicMeter);
        PanelMotion.Hide(_ui.Half(Side.Top).magicMeter);
    }

    // ---- Points ----

    /// <summary>The HUD's part of a point: word under the score, meters, bubbles and the score line.</summary>
    public void Point(bool playerWon, bool winsGame)
    {
        if (_ui.HudParts.subScore is not null) _ui.HudParts.subScore.Text = !winsGame ? "SCORE!"
            : _ui.gameManager?.Versus is not null ? (playerWon ? VersusMatch.FirstWins : VersusMatch.SecondWins)
            : playerWon ? "YOU WIN!" : "YOU LOSE!";
        SettleMeter(Sides.Of(!playerWon));
        CalmVisibleMeters();
        Say(_ui.Half(Side.Bottom).speechBubble, _ui.Half(Side.Bottom).speech, playerWon ? WinCry : LoseCry);
        Say(_ui.Half(Side.Top).speechBubble, _ui.Half(Side.Top).speech, playerWon ? LoseCry : WinCry);
        if (_ui.HudParts.score is not null && _ui.gameStats is not null)
            HudTexts.Score(_ui.HudParts.score, _ui.gameStats.scorePlayer, _ui.gameStats.scoreEnemy);
    }

    // The loser's meter: one that fell below 0 is shown as 0 and put away.
    private void SettleMeter(Side side)
    {
        if (_ui.gameManager?.Slot(side).stats is { } stats) Settle(_ui.Half(side), ref stats.meters);
    }

    private static void Settle(HudHalf half, ref SideMeters meters)
    {
        if (meters.SettlesEmpty()) PanelMotion.Hide(half.magicMeter);
        if (half.magicFill is not null) half.magicFill.FillAmount = meters.magic * 0.1f;
    }

    // ---- Health ----

    /// <summary>The side's health meter shows its health and pulses.</summary>
    public void ShowHealth(Side side)
    {
        var half = _ui.Half(side);
        float life = _ui.Meters(side)?.life ?? 0f;
        if (half.lifeMeterFill is not null) half.lifeMeterFill.FillAmount = life / 10f;
        if (half.lifeMeterText is not null) HudTexts.Health(half.lifeMeterText, life);
        half.lifeMeterAnim?.SetTrigger(ScoreTrigger);
    }

    private float Magic(Side side) => _ui.Meters(side)?.magic ?? 0f;

    public void RefillPlayerHealth()
    {
        var half = _ui.Half(Side.Bottom);
        if (half.lifeMeterFill is not null) half.lifeMeterFill.FillAmount = 1f;
        if (half.lifeMeterText is not null) half.lifeMeterText.Text = "100%";
    }

    // ---- Speech bubbles ----

    public static void Say(SceneObject? bubble, UIText? speech, string text)
    {
        // The words are set before the bubble appears, so it never opens with the previous line.
        if (speech is not null) speech.Text = text;
        PanelMotion.Show(bubble);
    }

    public void HideBubbles()
    {
        PanelMotion.Hide(_ui.Half(Side.Bottom).speechBubble);
        PanelMotion.Hide(_ui.Half(Side.Top).speechBubble);
    }
}
