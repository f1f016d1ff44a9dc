using System.Collections;
using Rallimor.Platform;

namespace Rallimor;

/// <summary>
/// The in-match interface on the "GameManager" object: the HUD (gems, score, magic meters, health, speech
/// bubbles, item meter), the effects placed on the court, and the panels with their timed sequences. It owns no
/// match rule: the controller, the inventory and the player's condition call it. The work is split among
/// <see cref="GameUISetup"/>, <see cref="HudDisplay"/>, <see cref="ItemMeterView"/>, <see cref="CourtEffects"/>,
/// <see cref="MatchPanels"/> and <see cref="EndOfMatchPanels"/>; the operations here are the class's surface.
/// </summary>
public sealed class GameUI : Behaviour
{
    /// <summary>Characters per line of the closing words, so they fill the speech bubble at a readable size.</summary>
    public const int ChatLineLength = 18;

    public const int ItemSlots = 3;

    // ---- HUD, set in the scene ----
    public UIText? gemNum;
    public UIText? score;
    public UIText? subScore;
    public SceneObject? itemMeter;
    public UIImage? itemMeterFill;
    public SceneObject?[] itemMeterButtons = new SceneObject?[ItemSlots];
    public UIText?[] itemMeterButtonsText = new UIText?[ItemSlots];
    public UIImage?[] itemMeterButtonsImage = new UIImage?[ItemSlots];
    public string[] itemButtonImages = Array.Empty<string>();
    public SceneObject?[] itemMeterButtonUsedImage = new SceneObject?[ItemSlots];
    public bool itemInuse;
    public string[] lifeMeterPlayers = Array.Empty<string>();
    public string[] lifeMeterPlayersAlt = Array.Empty<string>();
    public SceneObject? ball;
    public SceneObject? serveExplosion, hitExplosion, itemHitEffect;
    public SceneObject?[] magicBubble = Array.Empty<SceneObject?>();
    public SceneObject?[] magicExplosion = Array.Empty<SceneObject?>();
    public SceneObject? deathExplosion, itemExplosion, playerShield, ballStartParticle;
    public SceneObject? eiravelGhostExplosion, eiravelGhostLight;
    public Rgba eiravelGhostTint = Rgba.White;

    // ---- HUD, found at set-up ----
    public GameManager? gameManager;
    public GameStats? gameStats;
    public GameInventory? gameInventory;
    public GameAudio? gameAudio;
    public SceneObject? player, playerClone, enemy, enemyClone;
    public CharacterStats? playerCharacter, enemyCharacter;
    public Ball? ballScript;
    public PlayerStats? playerStats;
    public EnemyStats? enemyStats;
    public Animator? gemAnim, scoreAnim, itemMeterAnim;
    public ItemSlotButton? buttonOneScript, buttonTwoScript, buttonThreeScript;
    public int itemMeterButtonUsed;
    public int mapPlayer, mapEnemy;
    public bool lastQuestGame;
    public IRainEffect? rain;
    public SpriteRenderer? eiravelBackground;
    public bool hardModeUnlockPrefs;
    public bool hardMode;
    public SceneObject? shieldEffect;
    public float duration = 4f;
    public float smoothness = 0.02f;

    // ---- Panels, set in the scene ----
    public SceneObject? startPanel;
    public UIText? vsOpponentText, vsPlayerText, locationText, locationTextTwo;
    public SceneObject?[] vsObjectsEnemies = Array.Empty<SceneObject?>();
    public SceneObject?[] vsObjectsEnemiesAlt = Array.Empty<SceneObject?>();
    public SceneObject?[] vsObjectsPlayers = Array.Empty<SceneObject?>();
    public SceneObject? coinTossPanel;
    public SceneObject? coin;
    public SceneObject? PrePointInstructions;
    public UIText? PrePointText;
    public SceneObject? tutorialPanel;
    public SceneObject? tutorialText, firstToFiveText;
    public SceneObject? itemMeterTutorialImage;
    public SceneObject? chatPanel;
    public UIText? chatPanelText;
    public SceneObject?[] chatPlayers = Array.Empty<SceneObject?>();
    public SceneObject?[] chatPlayersAlt = Array.Empty<SceneObject?>();
    public SceneObject? adCountWood;
    public UIText? adCountNum;
    public SceneObject? pausePanel;
    public SceneObject? InGameScore;
    public UIText? InGameScoreText;
    public SceneObject? inGamePanel;
    public UIText? textEndTitles, textEndScore, textEndTime, textEndRallyTime, textEndCareerStats;
    public UIText? textEndItemWon, textEndItemUnlock;
    public UIImage? itemWon, itemUnlock, itemDeath, itemLose;
    /// <summary>The player's portrait inside <see cref="itemDeath"/>.</summary>
    public UIImage? itemDeathPortrait;
    public SceneObject? endButtonNext, endButtonRestart, endButtonQuit, endButtonQuitMiddle;

    // ---- Panel animators, taken at set-up ----
    public Animator? startPanelAnim, coinTossPanelAnim, coinAnim, prePointAnim, tutorialPanelAnim, chatPanelAnim,
        pausePanelAnim, inGameScoreAnim, inGamePanelAnim, textEndItemWonAnim;

    private readonly HudHalf[] _halves = [new HudHalf(), new HudHalf()];
    private readonly RoutineLoop<bool> _magicFilled;
    /// <summary>A full meter bubbles and glows this long.</summary>
    public const float MagicFilledSeconds = 1f;
    /// <summary>"Go!" stands in the attacker's bubble this long.</summary>
    public const float GoSeconds = 1.2f;
    private static readonly Wait MagicFilledWait = Wait.Seconds(MagicFilledSeconds);

    // Made with the interface, so that their first use in the match allocates nothing.
    public GameUI()
    {
        Hud = new HudDisplay(this);
        ItemMeter = new ItemMeterView(this);
        Effects = new CourtEffects(this);
        Panels = new MatchPanels(this);
        EndPanels = new EndOfMatchPanels(this);
        _magicFilled = new RoutineLoop<bool>(MagicFilled, overlapping: 2);
    }

    /// <summary>The side's half of the HUD: health meter, portrait, magic meter and speech bubble.</summary>
    public HudHalf Half(Side side) => _halves[(int)side];

    /// <summary>The side's meters as they are now; none before set-up.</summary>
    internal SideMeters? Meters(Side side) => side == Side.Bottom ? playerStats?.meters : enemyStats?.meters;

    /// <summary>Both sides play the same character (the stored choices are equal).</summary>
    public bool SameCharacter => mapPlayer == mapEnemy;
    /// <summary>The end panel offers NEXT: a quest match won, with opponents still to come.</summary>
    public bool NextOffered => endButtonNext is { ActiveSelf: true };
    /// <summary>A quest match (stored "singleGame" is "false"): the item slots carry over.</summary>
    public bool QuestMode { get; internal set; }

    internal HudDisplay Hud { get; }
    internal ItemMeterView ItemMeter { get; }
    private CourtEffects Effects { get; }
    private MatchPanels Panels { get; }
    private EndOfMatchPanels EndPanels { get; }

    public override void Start()
    {
        GameUISetup.Run(this);
        Effects.Prewarm();
    }

    public override void Update() => ItemMeter.Update();

    // ---- Item meter ----

    /// <summary>Shows a filled slot with the kind's icon and label, and stores it.</summary>
    public void AddMeterButton(int slot, ItemType kind) => ItemMeter.Add(slot, kind);

    /// <summary>Marks the slot whose item is now in use; nothing while another is in use.</summary>
    public void UseMeterButton(int slot, ItemType kind) => ItemMeter.Use(slot);

    /// <summary>The item in use has ended: its slot is emptied, shown and stored as empty.</summary>
    public void EndMeterButton() => ItemMeter.End();

    public void itemMeterShow(bool show) => ItemMeter.Show(show);

    // ---- Strokes and magic ----

    public void PlayerHitsBall(bool clone)
    {
        if (playerStats is not { meters.useMagic: true }) Effects.PlayerStroke(clone);
    }

    /// <summary>The statistics have counted the stroke's gem: the counter shows it and swells.</summary>
    public void PlayerGemCounted() => Hud.PulseGems();

    public void EnemyHitsBall(bool clone)
    {
        if (enemyStats is not { meters.useMagic: true }) Effects.EnemyStroke(clone);
    }

    public void PlayerAddMagic() => Hud.AddMagic(Side.Bottom);

    public void EnemyAddMagic() => Hud.AddMagic(Side.Top);

    public IEnumerator PlayerMagicFilled() => _magicFilled.Next(true);

    public IEnumerator EnemyMagicFilled() => _magicFilled.Next(false);

    private IEnumerator MagicFilled(RoutineLoop<bool>.Pass pass)
    {
        while (true)
        {
            bool player = pass.Args;
            var anim = Half(player ? Side.Bottom : Side.Top).magicAnim;
            Effects.MagicFilled(player);
            anim?.SetBool(HudDisplay.MagicBool, true);
            yield return MagicFilledWait;
            anim?.SetBool(HudDisplay.MagicBool, false);
            yield return RoutineLoop.PassEnd;
        }
    }

    public void PlayerUseMagic(bool clone)
    {
        if (!clone) Effects.MagicReleased(true);
        Hud.UseMagic(Side.Bottom);
    }

    public void EnemyUseMagic(bool clone)
    {
        if (!clone) Effects.MagicReleased(false);
        Hud.UseMagic(Side.Top);
    }

    public void RemoveDouble(bool playerCharacter)
    {
        Effects.CloneRemoved(playerCharacter);
        if (playerCharacter) PlayerUseMagic(true);
        else EnemyUseMagic(true);
    }

    // ---- Points ----

    public void PlayerWinsPoint(bool winsGame)
    {
        ShowAdComing();
        Hud.Point(true, winsGame);
        Panels.TutorialAfterPoint();
        scoreAnim?.SetTrigger(HudDisplay.ScoreTrigger);
        Hud.PulseGems();
    }

    public void EnemyWinsPoint(bool winsGame)
    {
        ShowAdComing();
        Hud.Point(false, winsGame);
        Panels.TutorialAfterPoint();
        scoreAnim?.SetTrigger(HudDisplay.ScoreTrigger);
    }

    // ---- Health and knock-outs ----

    public void PlayerHitByObstacle() => Hud.ShowHealth(Side.Bottom);

    public void EnemyHitByObstacle() => Hud.ShowHealth(Side.Top);

    public void PlayerRefillHealth() => Hud.RefillPlayerHealth();

    public void PlayerKilled()
    {
        Effects.PlayerKnockedOut();
        KnockedOut();
    }

    public void EnemyKilled()
    {
        Effects.EnemyKnockedOut();
        KnockedOut();
    }

    private void KnockedOut()
    {
        Hud.HideMagicMeters();
        Hud.HideBubbles();
    }

    // ---- Effects on the court ----

    /// <summary>True: the giant item on the player; false: the shrink item on the opponent.</summary>
    public void PlayerUseItemEffect(bool playerEffect) => Effects.ItemEffect(playerEffect);

    public void PlayerShieldEffect(bool start) => Effects.Shield(start);

    /// <summary>The start burst where the ball appears for the serving side.</summary>
    public void ShowBall(bool playerPos) => Effects.BallStart(playerPos);

    public void GhostEiravel(bool isPlayer) => Effects.Ghost(isPlayer);

    /// <summary>The castle's fade to the ghost tint, started by name.</summary>
    public IEnumerator LerpColor() => Effects.CastleFade();

    public void PlayerAddGems() => Hud.PulseGems();

    public void SubScore(string text)
    {
        if (subScore is not null) subScore.Text = text;
    }

    // ---- Panels ----

    public IEnumerator VsPanel() => Panels.VsPanel();
    public void ShowTutorial() => StartSequence(TutorialPanel());
    public IEnumerator TutorialPanel() => Panels.TutorialPanel();
    public void HideTutorial() => Panels.HideTutorial();
    public void CoinTossPanel() => Panels.CoinTossPanel();

    /// <summary>The versus or the coin toss panel covers the court.</summary>
    public bool OpeningPanelUp => Panels.OpeningPanelUp;
    public void CoinTossAnim(bool heads) => Panels.CoinTossAnim(heads);
    public IEnumerator PrePoint(bool enemyPoint, bool coinBool) => Panels.PrePoint(enemyPoint, coinBool);
    public IEnumerator ThreeTwoOne(bool playerHit) => Panels.ThreeTwoOne(playerHit);
    public IEnumerator ChatPanelShow(bool playerWon) => EndPanels.ChatPanelShow(playerWon);
    public IEnumerator itemMeterTutorial() => Panels.ItemMeterTutorial();
    public void ShowAdComing() => Panels.ShowAdComing();
    public void Pause(bool show) => Panels.Pause(show);
    public void Score() => Panels.Score();
    public void PanelHide() => Panels.PanelHide();
    public IEnumerator GameEndScore(bool playerWon, bool playerDead, bool enemyDead) => EndPanels.GameEndScore(playerWon, playerDead, enemyDead);

    /// <summary>The end panel shows everything it will: its gem counter holds what was stored.</summary>
    public bool EndSettled { get; private set; }

    internal void SettleEnd() => EndSettled = true;
}
