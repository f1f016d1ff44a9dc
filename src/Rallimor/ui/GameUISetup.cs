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
        ui.lastQuestGame = ui.mapEnemy == (int)Character.eiravel;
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
        ui.player = gm?.Slot(Side.Bottom).character;
        ui.playerClone = gm?.Slot(Side.Bottom).clone;
        ui.enemy = gm?.Slot(Side.Top).character;
        ui.enemyClone = gm?.Slot(Side.Top).clone;
        ui.playerCharacter = ui.player?.GetComponentInChildren<CharacterStats>();
        ui.enemyCharacter = ui.enemy?.GetComponentInChildren<CharacterStats>();
        ui.ballScript = ui.ball?.GetComponent<Ball>();
        ui.playerStats = ui.player?.GetComponentInChildren<PlayerStats>();
        ui.enemyStats = ui.enemy?.GetComponentInChildren<EnemyStats>();
    }

    private static void FindMetersAndBubbles(GameUI ui)
    {
        ui.Half(Side.Bottom).speechBubble = ui.FindRequired(Names.Objects.SpeechBubblePlayer);
        ui.Half(Side.Bottom).speech = ui.FindRequired(Names.Objects.SpeechPlayer)?.GetComponent<UIText>();
        ui.Half(Side.Top).speechBubble = ui.FindRequired(Names.Objects.SpeechBubbleEnemy);
        ui.Half(Side.Top).speech = ui.FindRequired(Names.Objects.SpeechEnemy)?.GetComponent<UIText>();
        ui.Half(Side.Bottom).magicMeter = ui.FindRequired(Names.Objects.MagicMeterPlayer);
        ui.Half(Side.Bottom).magicFill = ui.FindRequired(Names.Objects.MagicFillPlayer)?.GetComponent<UIImage>();
        ui.Half(Side.Top).magicMeter = ui.FindRequired(Names.Objects.MagicMeterEnemy);
        ui.Half(Side.Top).magicFill = ui.FindRequired(Names.Objects.MagicFillEnemy)?.GetComponent<UIImage>();
        ui.Half(Side.Bottom).magicAnim = ui.Half(Side.Bottom).magicMeter?.GetComponent<Animator>();
        ui.Half(Side.Top).magicAnim = ui.Half(Side.Top).magicMeter?.GetComponent<Animator>();
        PanelMotion.Hide(ui.Half(Side.Bottom).magicMeter);
        PanelMotion.Hide(ui.Half(Side.Top).magicMeter);
        PanelMotion.Hide(ui.Half(Side.Bottom).speechBubble);
        PanelMotion.Hide(ui.Half(Side.Top).speechBubble);
    }

    private static void TakeAnimators(GameUI ui)
    {
        ui.gemAnim = ui.gemNum?.Owner.GetComponent<Animator>();
        ui.scoreAnim = ui.score?.Owner.GetComponent<Animator>();
        ui.Half(Side.Bottom).lifeMeterAnim = ui.Half(Side.Bottom).lifeMeter?.GetComponent<Animator>();
        ui.Half(Side.Top).lifeMeterAnim = ui.Half(Side.Top).lifeMeter?.GetComponent<Animator>();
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
        PanelMotion.Show(At(opponents, (int)gm.Slot(Side.Top).chosen));
        PanelMotion.Show(At(ui.vsObjectsPlayers, (int)gm.Slot(Side.Bottom).chosen));
    }

    private static void SetPortraitsAndColours(GameUI ui)
    {
        var gm = ui.gameManager;
        if (gm is null) return;
        var own = At(ui.lifeMeterPlayers, (int)gm.Slot(Side.Bottom).chosen);
        if (ui.itemDeathPortrait is not null && own is not null) ui.itemDeathPortrait.Sprite = own;
        SetHalf(ui.Half(Side.Bottom), own, gm.SideColor(true));
        // Both sides on the same character: the opponent's portrait is the alternate one.
        var opponentSet = ui.SameCharacter ? ui.lifeMeterPlayersAlt : ui.lifeMeterPlayers;
        SetHalf(ui.Half(Side.Top), At(opponentSet, (int)gm.Slot(Side.Top).chosen), gm.SideColor(false));
    }

    // The side's portrait on its health meter, and its colour on its magic meter.
    private static void SetHalf(HudHalf half, string? portrait, Rgba colour)
    {
        if (half.lifeMeterImage is not null && portrait is not null) half.lifeMeterImage.Sprite = portrait;
        if (half.magicFill is not null) half.magicFill.Color = colour;
    }

    private static void SetText(UIText? label, string? text)
    {
        if (label is not null && text is not null) label.Text = text;
    }

    /// <summary>The entry at index, or null outside the array.</summary>
    public static T? At<T>(T[] items, int index) where T : class?
        => index >= 0 && index < items.Length ? items[index] : null;
}
