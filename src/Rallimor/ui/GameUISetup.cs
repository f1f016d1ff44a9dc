/*
 * Prepares the match interface by linking it to the objects it will read and write, then filling
 * in what is known at the start. SetUp runs its steps in a fixed order, because they leave results
 * in GameUI's fields for later ones: LinkSiblings supplies the game manager, characters and stats,
 * and FindMetersAndBubbles gives each HudHalf the magic meter that is coloured afterwards. A
 * missing object becomes a null link, which the filling steps test for. Stored items and flags
 * come last, once the match's choices and the item meter's links are in place.
 */
using Rallimor.BallFlight;
using Rallimor.Combatants;
using Rallimor.Frontend;
using Rallimor.Hazards;
using Rallimor.Items;
using Rallimor.Match;
using Rallimor.Platform;
using Rallimor.Presentation;
using Rallimor.Shared;

namespace Rallimor.UI;

// The first-frame set-up of GameUI: links, HUD lookups, versus panel, portraits, colours, the quest's stored
// items and the stored flags.
public sealed partial class GameUI
{
    private void SetUp()
    {
        var stored = new PrefsReader(Engine);
        LinkSiblings();
        FindMetersAndBubbles();
        TakeAnimators();
        // RefreshGems writes only when gameStats is linked, so LinkSiblings has to run first.
        // Career money of 12500 shows as 12K.
        Hud.RefreshGems();
        FillVersusPanel();
        SetPortraitsAndColours();
        // Comes before the refill, which asks for each slot's button to hand it the stored kind.
        // The array is indexed unchecked, so it needs at least ItemSlots entries; a null entry
        // gives a null button.
        for (int slot = 0; slot < ItemSlots; slot++)
            _slotButtons[slot] = HudParts.itemMeterButtons[slot]?.GetComponent<ItemSlotButton>();
        // A versus match is no quest match, whatever the stored mode: it brings no stored items.
        QuestMode = gameManager?.Versus is null && stored.Flag(PrefKeys.singleGame) == false;
        // Relies on gameInventory and itemMeterAnim being linked already. A slot stored as 100 is
        // skipped; for any other, Add shows the item and writes the same value back.
        if (QuestMode) ItemMeter.RefillFromQuest();
        // FillVersusPanel assigns mapEnemy, so this comparison must follow it.
        lastQuestGame = mapEnemy == (int)Character.eiravel;
        if (lastQuestGame)
        {
            // The arena's rain behaviour, which brings its sound with it; the bare effect if the arena has none.
            rain = Find(Names.Objects.Rain)?.GetComponent<ArenaRain>() ?? Services.Rain;
            eiravelBackground = FindRequired(Names.Objects.Castle)?.GetComponentInChildren<SpriteRenderer>();
        }
        hardModeUnlockPrefs = stored.Flag(PrefKeys.hardModeUnlock, false);
        // The stored hard mode counts only once unlocked; otherwise hardMode keeps the value it
        // had.
        if (hardModeUnlockPrefs) hardMode = stored.Flag(PrefKeys.hardMode, false);
    }

    private void LinkSiblings()
    {
        var gm = gameManager = GetComponent<GameManager>();
        gameInventory = GetComponent<GameInventory>();
        gameAudio = GetComponent<GameAudio>();
        gameStats = GetComponent<GameStats>();
        // Bottom is the player's side and Top the opponent's. With no game manager, ?. skips the
        // rest of the chain, so the link is null and nothing throws.
        player = gm?.Slot(Side.Bottom).character;
        playerClone = gm?.Slot(Side.Bottom).clone;
        enemy = gm?.Slot(Side.Top).character;
        enemyClone = gm?.Slot(Side.Top).clone;
        playerCharacter = player?.GetComponentInChildren<CharacterStats>();
        enemyCharacter = enemy?.GetComponentInChildren<CharacterStats>();
        ball = gm?.ball;
        ballScript = ball?.GetComponent<Ball>();
        playerStats = player?.GetComponentInChildren<PlayerStats>();
        enemyStats = enemy?.GetComponentInChildren<EnemyStats>();
    }

    private void FindMetersAndBubbles()
    {
        var playerBubble = FindRequired(Names.Objects.SpeechBubblePlayer);
        var playerSpeech = FindRequired(Names.Objects.SpeechPlayer)?.GetComponent<UIText>();
        var enemyBubble = FindRequired(Names.Objects.SpeechBubbleEnemy);
        var enemySpeech = FindRequired(Names.Objects.SpeechEnemy)?.GetComponent<UIText>();
        var playerMeter = FindRequired(Names.Objects.MagicMeterPlayer);
        var playerFill = FindRequired(Names.Objects.MagicFillPlayer)?.GetComponent<UIImage>();
        var enemyMeter = FindRequired(Names.Objects.MagicMeterEnemy);
        var enemyFill = FindRequired(Names.Objects.MagicFillEnemy)?.GetComponent<UIImage>();
        // TakeFound replaces the half's four found parts together and also takes the animators of
        // its magic and health meters.
        Half(Side.Bottom).TakeFound(playerMeter, playerFill, playerBubble, playerSpeech);
        Half(Side.Top).TakeFound(enemyMeter, enemyFill, enemyBubble, enemySpeech);
        // Meters and bubbles start hidden: AddMagic brings a meter back, and Say a bubble.
        PanelMotion.Hide(playerMeter);
        PanelMotion.Hide(enemyMeter);
        PanelMotion.Hide(playerBubble);
        PanelMotion.Hide(enemyBubble);
    }

    private void TakeAnimators()
    {
        // The gem counter is a text, so its animator is sought on the owning object, whereas the
        // panels are asked directly.
        gemAnim = HudParts.gemNum?.Owner.GetComponent<Animator>();
        scoreAnim = HudParts.score?.Owner.GetComponent<Animator>();
        itemMeterAnim = HudParts.itemMeter?.GetComponent<Animator>();
        startPanelAnim = PanelParts.startPanel?.GetComponent<Animator>();
        coinTossPanelAnim = PanelParts.coinTossPanel?.GetComponent<Animator>();
        coinAnim = PanelParts.coin?.GetComponent<Animator>();
        prePointAnim = PanelParts.PrePointInstructions?.GetComponent<Animator>();
        tutorialPanelAnim = PanelParts.tutorialPanel?.GetComponent<Animator>();
        chatPanelAnim = EndPanelParts.chatPanel?.GetComponent<Animator>();
        pausePanelAnim = EndPanelParts.pausePanel?.GetComponent<Animator>();
        inGameScoreAnim = PanelParts.InGameScore?.GetComponent<Animator>();
        inGamePanelAnim = EndPanelParts.inGamePanel?.GetComponent<Animator>();
        textEndItemWonAnim = EndPanelParts.textEndItemWon?.Owner.GetComponent<Animator>();
    }

    private void FillVersusPanel()
    {
        var opponent = enemyCharacter?.character;
        var own = playerCharacter?.character;
        SetText(PanelParts.vsOpponentText, opponent?.name);
        SetText(PanelParts.vsPlayerText, own?.name);
        SetText(PanelParts.locationText, opponent?.town);
        SetText(PanelParts.locationTextTwo, opponent?.region);

        var gm = gameManager;
        // Leaving here keeps mapPlayer and mapEnemy at their earlier values.
        if (gm is null) return;
        // The match's own choices: the stored ones, or a versus match's.
        mapPlayer = (int)gm.Slot(Side.Bottom).chosen;
        mapEnemy = (int)gm.Slot(Side.Top).chosen;
        var opponents = SameCharacter ? PanelParts.vsObjectsEnemiesAlt : PanelParts.vsObjectsEnemies;
        PanelMotion.Show(At(opponents, (int)gm.Slot(Side.Top).chosen));
        PanelMotion.Show(At(PanelParts.vsObjectsPlayers, (int)gm.Slot(Side.Bottom).chosen));
    }

    private void SetPortraitsAndColours()
    {
        var gm = gameManager;
        if (gm is null) return;
        var own = At(HudParts.lifeMeterPlayers, (int)gm.Slot(Side.Bottom).chosen);
        // The item death portrait shows the player's own character, and keeps its sprite when the
        // index has no portrait.
        if (EndPanelParts.itemDeathPortrait is { } portrait && own is not null) portrait.Sprite = own;
        SetHalf(Half(Side.Bottom), own, gm.SideColor(true));
        // Both sides on the same character: the opponent's portrait is the alternate one.
        var opponentSet = SameCharacter ? HudParts.lifeMeterPlayersAlt : HudParts.lifeMeterPlayers;
        SetHalf(Half(Side.Top), At(opponentSet, (int)gm.Slot(Side.Top).chosen), gm.SideColor(false));
    }

    // The side's portrait on its health meter, and its colour on its magic meter.
    private static void SetHalf(HudHalf half, string? portrait, Rgba colour)
    {
        // Portrait and colour are applied independently, so a missing portrait leaves the old
        // sprite but the magic meter still gets its colour.
        if (half.lifeMeterImage is not null && portrait is not null) half.lifeMeterImage.Sprite = portrait;
        if (half.magicFill is not null) half.magicFill.Color = colour;
    }

    /// <summary>
    /// A null text leaves the label's present wording instead of blanking it.
    /// </summary>
    private static void SetText(UIText? label, string? text)
    {
        if (label is not null && text is not null) label.Text = text;
    }

    /// <summary>The entry at index, or null outside the array.</summary>
    public static T? At<T>(T[] items, int index) where T : class?
        => index >= 0 && index < items.Length ? items[index] : null;
}
