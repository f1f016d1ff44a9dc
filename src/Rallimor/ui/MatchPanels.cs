using System.Collections;
using Rallimor.Combatants;
using Rallimor.Frontend;
using Rallimor.Match;
using Rallimor.Platform;

namespace Rallimor.UI;

/// <summary>The panels of the opening and of each point: versus panel, tutorial, coin toss, serve notice,
/// "Go!", advert notice, pause, score panel, the general hide and the item meter hint.</summary>
internal sealed class MatchPanels
{
    public const string CoinTrigger = "coinTrigger";
    public const string HeadsBool = "boolHeads";
    public const string Go = "Go!";
    private static readonly Wait GoWait = Wait.Seconds(GameUI.GoSeconds);
    private static readonly Wait NoticeBeforeCoinWait = Wait.Seconds(OpeningTimes.NoticeBeforeCoin);
    private static readonly Wait CoinLandsWait = Wait.Seconds(OpeningTimes.CoinLands);

    private readonly GameUI _ui;
    private readonly PanelCover _cover = new();

    public MatchPanels(GameUI ui) => _ui = ui;

    public IEnumerator VsPanel()
    {
        _cover.Show(_ui.PanelParts.startPanel);
        yield return Wait.Seconds(OpeningTimes.Versus);
        _cover.Hide(_ui.PanelParts.startPanel, _ui.startPanelAnim);
    }

    public IEnumerator TutorialPanel()
    {
        _cover.Show(_ui.PanelParts.tutorialPanel);
        yield return Wait.Seconds(OpeningTimes.Tutorial);
        HideTutorial();
    }

    public void HideTutorial() => _cover.Hide(_ui.PanelParts.tutorialPanel, _ui.tutorialPanelAnim);

    /// <summary>During the first match ever, each point brings the tutorial back with its second text.</summary>
    public void TutorialAfterPoint()
    {
        if (_ui.gameManager is not { showTutorial: true }) return;
        _cover.Show(_ui.PanelParts.tutorialPanel);
        PanelMotion.Hide(_ui.PanelParts.tutorialText);
        PanelMotion.Show(_ui.PanelParts.firstToFiveText);
    }

    public void CoinTossPanel() => _cover.Show(_ui.PanelParts.coinTossPanel);

    /// <summary>The versus or the coin toss panel is up, not on its way out: its shade keeps touches off the
    /// court.</summary>
    public bool OpeningPanelUp => PanelMotion.IsStaying(_ui.PanelParts.startPanel) || PanelMotion.IsStaying(_ui.PanelParts.coinTossPanel);

    /// <summary>
    /// The trigger starts the coin animation and the bool tells it which side to show. ServeNotices
    /// calls this between its two waits.
    /// </summary>
    public void CoinTossAnim(bool heads)
    {
        _ui.coinAnim?.SetTrigger(CoinTrigger);
        _ui.coinAnim?.SetBool(HeadsBool, heads);
    }

    /// <summary>The serve notice: the coin lands on <paramref name="heads"/>, then the notice names the server.</summary>
    public IEnumerator PrePoint(bool enemyPoint, bool heads)
    {
        var server = (enemyPoint ? _ui.enemyCharacter : _ui.playerCharacter)?.character;
        if (_ui.PanelParts.PrePointText is not null && server is not null)
            HudTexts.Serve(_ui.PanelParts.PrePointText, server.shortName, enemyPoint, _ui.SameCharacter, _ui.gameManager?.Versus is not null);
        _cover.Show(_ui.PanelParts.PrePointInstructions);
        yield return NoticeBeforeCoinWait;
        CoinTossAnim(heads);
        yield return CoinLandsWait;
        PanelMotion.Show(_ui.PanelParts.PrePointText?.Owner);
    }

    /// <summary>"Go!" in the attacker's bubble for a while.</summary>
    public IEnumerator ThreeTwoOne(bool playerHit)
    {
        var half = _ui.Half(Sides.Of(playerHit));
        HudDisplay.Say(half.speechBubble, half.speech, Go);
        yield return GoWait;
        _ui.Hud.HideBubbles();
    }

    public void ShowAdComing()
    {
        var gm = _ui.gameManager;
        if (gm is null) return;
        // No count where no advert comes: the tutorial match, a versus match.
        if (gm.showTutorial || !gm.showAds)
        {
            PanelMotion.Hide(_ui.HudParts.adCountWood);
            return;
        }
        PanelMotion.Show(_ui.HudParts.adCountWood);
        if (_ui.HudParts.adCountNum is not null) HudTexts.Advert(_ui.HudParts.adCountNum, gm.adCount);
    }

    public void Pause(bool show)
    {
        if (show)
        {
            _cover.Cover([_ui.PanelParts.startPanel, _ui.PanelParts.tutorialPanel, _ui.PanelParts.coinTossPanel, _ui.PanelParts.PrePointInstructions, _ui.PanelParts.InGameScore]);
            PanelMotion.ShowPanel(_ui.EndPanelParts.pausePanel);
        }
        else
        {
            PanelMotion.HidePanel(_ui.EndPanelParts.pausePanel, _ui.pausePanelAnim);
            _cover.Uncover();
        }
    }

    public void Score()
    {
        _ui.Hud.HideBubbles();
        if (_ui.PanelParts.InGameScoreText is not null && _ui.gameStats is { } stats)
            HudTexts.Score(_ui.PanelParts.InGameScoreText, stats.scorePlayer, stats.scoreEnemy);
        _cover.Show(_ui.PanelParts.InGameScore);
        _ui.gameStats?.UpdateRallyTime();
    }

    public void PanelHide()
    {
        _cover.Hide(_ui.EndPanelParts.inGamePanel, _ui.inGamePanelAnim);
        _cover.Hide(_ui.PanelParts.coinTossPanel, _ui.coinTossPanelAnim);
        _cover.Hide(_ui.PanelParts.InGameScore, _ui.inGameScoreAnim);
        _cover.Hide(_ui.PanelParts.PrePointInstructions, _ui.prePointAnim);
        PanelMotion.HidePanel(_ui.EndPanelParts.chatPanel, _ui.chatPanelAnim);
        _cover.Hide(_ui.PanelParts.tutorialPanel, _ui.tutorialPanelAnim);
        _ui.Hud.HideBubbles();
    }

    public IEnumerator ItemMeterTutorial()
    {
        yield return Wait.Seconds(0.5f);
        PanelMotion.Show(_ui.HudParts.itemMeterTutorialImage);
        yield return Wait.Seconds(5.5f);
        PanelMotion.Hide(_ui.HudParts.itemMeterTutorialImage);
        _ui.Services.Preferences.SetFlag(PrefKeys.itemTutorial, true);
        _ui.gameManager?.ItemTutorialSeen();
    }
}
