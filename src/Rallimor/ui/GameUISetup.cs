using Rallimor.Platform;

namespace Rallimor;

/// <summary>The first-frame set-up of <see cref="GameUI"/>: links, HUD lookups, versus panel, portraits,
/// colours, the quest's stored items and the stored flags.</summary>
public static class GameUISetup
{
    public static void Run(GameUI ui)
    {
        var stored = new PrefsReader(ui.Engine);
        LinkSiblings(ui);
        FindMetersAndBubbles(ui);
        TakeAnimators(ui);
        ui.Hud.RefreshGems();
        FillVersusPanel(ui, stored);
        SetPortraitsAndColours(ui);
        ui.buttonOneScript = ui.itemMeterButtons[0]?.GetComponent<ItemSlotButton>();
        ui.buttonTwoScript = ui.itemMeterButtons[1]?.GetComponent<ItemSlotButton>();
        ui.buttonThreeScript = ui.itemMeterButtons[2]?.GetComponent<ItemSlotButton>();
        ui.QuestMode = stored.Flag(PrefKeys.singleGame) == false;
        if (ui.QuestMode) ui.ItemMeter.RefillFromQuest();
        ui.lastQuestGame = ui.mapEnemy == (int)Enemy.eiravel;
        if (ui.lastQuestGame)
        {
            // The arena's rain behaviour, which brings its sound with it; the bare effect if the arena has none.
            ui.rain = ui.Find(Names.Objects.Rain)?.GetComponent<ArenaRain>() ?? ui.Services.Rain;
            ui.eiravelBackground = ui.FindRequired(Names.Objects.Castle)?.GetComponentInChildren<SpriteRenderer>();
        }
        ui.hardModeUnlockPrefs = stored.Flag(PrefKeys.hardModeUnlock, false);
        if (ui.hardModeUnlockPrefs) ui.hardMode = stored.Flag(PrefKeys.hardMode, false);
    }

    private static void LinkSiblings(GameUI ui)
    {
        var gm = ui.gameManager = ui.GetComponent<GameManager>();
        ui.gameInventory = ui.GetComponent<GameInventory>();
        ui.gameAudio = ui.GetComponent<GameAudio>();
        ui.gameStats = ui.GetComponent<GameStats>();
        ui.player = gm?.player;
        ui.playerClone = gm?.playerClone;
        ui.enemy = gm?.enemy;
        ui.enemyClone = gm?.enemyClone;
        ui.playerCharacter = ui.player?.GetComponentInChildren<CharacterStats>();
        ui.enemyCharacter = ui.enemy?.GetComponentInChildren<CharacterStats>();
        ui.ballScript = ui.ball?.GetComponent<Ball>();
        ui.playerStats = ui.player?.GetComponentInChildren<PlayerStats>();
        ui.enemyStats = ui.enemy?.GetComponentInChildren<EnemyStats>();
    }

    private static void FindMetersAndBubbles(GameUI ui)
    {
        ui.playerSpeechBubble = ui.FindRequired(Names.Objects.SpeechBubblePlayer);
        ui.playerSpeech = ui.FindRequired(Names.Objects.SpeechPlayer)?.GetComponent<UIText>();
        ui.enemySpeechBubble = ui.FindRequired(Names.Objects.SpeechBubbleEnemy);
        ui.enemySpeech = ui.FindRequired(Names.Objects.SpeechEnemy)?.GetComponent<UIText>();
        ui.magicMeterPlayer = ui.FindRequired(Names.Objects.MagicMeterPlayer);
        ui.magicFillPlayer = ui.FindRequired(Names.Objects.MagicFillPlayer)?.GetComponent<UIImage>();
        ui.magicMeterEnemy = ui.FindRequired(Names.Objects.MagicMeterEnemy);
        ui.magicFillEnemy = ui.FindRequired(Names.Objects.MagicFillEnemy)?.GetComponent<UIImage>();
        ui.magicAnimPlayer = ui.magicMeterPlayer?.GetComponent<Animator>();
        ui.magicAnimEnemy = ui.magicMeterEnemy?.GetComponent<Animator>();
        PanelMotion.Hide(ui.magicMeterPlayer);
        PanelMotion.Hide(ui.magicMeterEnemy);
        PanelMotion.Hide(ui.playerSpeechBubble);
        PanelMotion.Hide(ui.enemySpeechBubble);
    }

    private static void TakeAnimators(GameUI ui)
    {
        ui.gemAnim = ui.gemNum?.Owner.GetComponent<Animator>();
        ui.scoreAnim = ui.score?.Owner.GetComponent<Animator>();
        ui.lifeMeterPlayerAnim = ui.lifeMeterPlayer?.GetComponent<Animator>();
        ui.lifeMeterEnemyAnim = ui.lifeMeterEnemy?.GetComponent<Animator>();
        ui.itemMeterAnim = ui.itemMeter?.GetComponent<Animator>();
        ui.startPanelAnim = ui.startPanel?.GetComponent<Animator>();
        ui.coinTossPanelAnim = ui.coinTossPanel?.GetComponent<Animator>();
        ui.coinAnim = ui.coin?.GetComponent<Animator>();
        ui.prePointAnim = ui.PrePointInstructions?.GetComponent<Animator>();
        ui.tutorialPanelAnim = ui.tutorialPanel?.GetComponent<Animator>();
        ui.chatPanelAnim = ui.chatPanel?.GetComponent<Animator>();
        ui.pausePanelAnim = ui.pausePanel?.GetComponent<Animator>();
        ui.inGameScoreAnim = ui.InGameScore?.GetComponent<Animator>();
        ui.inGamePanelAnim = ui.inGamePanel?.GetComponent<Animator>();
        ui.textEndItemWonAnim = ui.textEndItemWon?.Owner.GetComponent<Animator>();
    }

    private static void FillVersusPanel(GameUI ui, PrefsReader stored)
    {
        var opponent = ui.enemyCharacter?.character;
        var own = ui.playerCharacter?.character;
        SetText(ui.vsOpponentText, opponent?.name);
        SetText(ui.vsPlayerText, own?.name);
        SetText(ui.locationText, opponent?.town);
        SetText(ui.locationTextTwo, opponent?.region);

        ui.mapPlayer = stored.CharacterIndex(PrefKeys.playerChosen);
        ui.mapEnemy = stored.CharacterIndex(PrefKeys.enemyChosen);
        var gm = ui.gameManager;
        if (gm is null) return;
        var opponents = ui.SameCharacter ? ui.vsObjectsEnemiesAlt : ui.vsObjectsEnemies;
        PanelMotion.Show(At(opponents, (int)gm.enemyChosen));
        PanelMotion.Show(At(ui.vsObjectsPlayers, (int)gm.playerChosen));
    }

    private static void SetPortraitsAndColours(GameUI ui)
    {
        var gm = ui.gameManager;
        if (gm is null) return;
        int p = (int)gm.playerChosen, e = (int)gm.enemyChosen;
        if (At(ui.lifeMeterPlayers, p) is { } own)
        {
            if (ui.lifeMeterImagePlayer is not null) ui.lifeMeterImagePlayer.Sprite = own;
            if (ui.itemDeathPortrait is not null) ui.itemDeathPortrait.Sprite = own;
        }
        var opponentSet = ui.SameCharacter ? ui.lifeMeterPlayersAlt : ui.lifeMeterPlayers;
        if (ui.lifeMeterImageEnemy is not null && At(opponentSet, e) is { } other) ui.lifeMeterImageEnemy.Sprite = other;
        ui.playerColor = gm.SideColor(true);
        ui.enemyColor = gm.SideColor(false);
        if (ui.magicFillPlayer is not null) ui.magicFillPlayer.Color = ui.playerColor;
        if (ui.magicFillEnemy is not null) ui.magicFillEnemy.Color = ui.enemyColor;
    }

    private static void SetText(UIText? label, string? text)
    {
        if (label is not null && text is not null) label.Text = text;
    }

    /// <summary>The entry at index, or null outside the array.</summary>
    public static T? At<T>(T[] items, int index) where T : class?
        => index >= 0 && index < items.Length ? items[index] : null;
}
