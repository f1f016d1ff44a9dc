using System.Collections;
using Rallimor.BallFlight;
using Rallimor.Combatants;
using Rallimor.Items;
using Rallimor.Match;
using Rallimor.Platform;
using Rallimor.Presentation;
using Rallimor.Shared;

namespace Rallimor.UI;

/// <summary>
/// The in-match interface on the "GameManager" object: the HUD (gems, score, magic meters, health, speech
/// bubbles, item meter), the effects placed on the court, and the panels with their timed sequences. It owns no
/// match rule: the controller, the inventory and the player's condition call it. The work is split among
/// its set-up (GameUISetup.cs), <see cref="HudDisplay"/>, <see cref="ItemMeterView"/>, <see cref="CourtEffects"/>,
/// <see cref="MatchPanels"/> and <see cref="EndOfMatchPanels"/>; the operations here are the class's surface.
/// </summary>
public sealed partial class GameUI : Behaviour
{
    /// <summary>Characters per line of the closing words, so they fill the speech bubble at a readable size.</summary>
    public const int ChatLineLength = 18;

    public const int ItemSlots = 3;
    /// <summary>Length and step of the castle's fade to the ghost tint, seconds.</summary>
    public const float duration = 4f, smoothness = 0.02f;

    // ---- Made by the match's builder, handed over once (see TakeInterface) ----
    public MatchHudParts HudParts { get; private set; } = new();
    public MatchPanelParts PanelParts { get; private set; } = new();
    public EndPanelParts EndPanelParts { get; private set; } = new();
    public CourtEffectTemplates EffectTemplates { get; private set; } = new();

    // ---- Found at set-up ----
    public GameManager? gameManager { get; private set; }
    public GameStats? gameStats { get; private set; }
    public GameInventory? gameInventory { get; private set; }
    public GameAudio? gameAudio { get; private set; }
    public SceneObject? ball { get; private set; }
    public SceneObject? player { get; private set; }
    public SceneObject? playerClone { get; private set; }
    public SceneObject? enemy { get; private set; }
    public SceneObject? enemyClone { get; private set; }
    public CharacterStats? playerCharacter { get; private set; }
    public CharacterStats? enemyCharacter { get; private set; }
    public Ball? ballScript { get; private set; }
    public PlayerStats? playerStats { get; private set; }
    public EnemyStats? enemyStats { get; private set; }
    public Animator? gemAnim { get; private set; }
    public Animator? scoreAnim { get; private set; }
    public Animator? itemMeterAnim { get; private set; }
    private readonly ItemSlotButton?[] _slotButtons = new ItemSlotButton?[ItemSlots];
    /// <summary>The stored "playerChosen" and "enemyChosen".</summary>
    public int mapPlayer { get; private set; }
    /// <inheritdoc cref="mapPlayer"/>
    public int mapEnemy { get; private set; }
    /// <summary>The opponent is eiravel, the quest's last.</summary>
    public bool lastQuestGame { get; private set; }
    public IRainEffect? rain { get; private set; }
    public SpriteRenderer? eiravelBackground { get; private set; }
    public bool hardModeUnlockPrefs { get; private set; }
    public bool hardMode { get; private set; }
    public Animator? startPanelAnim { get; private set; }
    public Animator? coinTossPanelAnim { get; private set; }
    public Animator? coinAnim { get; private set; }
    public Animator? prePointAnim { get; private set; }
    public Animator? tutorialPanelAnim { get; private set; }
    public Animator? chatPanelAnim { get; private set; }
    public Animator? pausePanelAnim { get; private set; }
    public Animator? inGameScoreAnim { get; private set; }
    public Animator? inGamePanelAnim { get; private set; }
    public Animator? textEndItemWonAnim { get; private set; }

    /// <summary>An item from the meter is in use.</summary>
    public bool itemInuse => ItemMeter.InUse;
    /// <summary>The slot of the item in use.</summary>
    public int itemMeterButtonUsed => ItemMeter.UsedSlot;
    /// <summary>The shield shown on the player, if any.</summary>
    public SceneObject? shieldEffect => Effects.ShieldShown;

    /// <summary>A full meter bubbles and glows this long.</summary>
    public const float MagicFilledSeconds = 1f;
    /// <summary>"Go!" stands in the attacker's bubble this long.</summary>
    public const float GoSeconds = 1.2f;
    private static readonly Wait MagicFilledWait = Wait.Seconds(MagicFilledSeconds);

    // The parts of the work, each holding this GameUI.
    public GameUI()
    {
        Hud = new HudDisplay(this);
        ItemMeter = new ItemMeterView(this);
        Effects = new CourtEffects(this);
        Panels = new MatchPanels(this);
        EndPanels = new EndOfMatchPanels(this);
    }

    /// <summary>The side's half of the HUD: health meter, portrait, magic meter and speech bubble.</summary>
    /// <summary>The behaviour of the slot's item button, found at set-up (`buttonOneScript`, `buttonTwoScript` and
    /// `buttonThreeScript` by slot).</summary>
    public ItemSlotButton? SlotButton(int slot) => _slotButtons[slot];

    public HudHalf Half(Side side) => side == Side.Bottom ? HudParts.Bottom : HudParts.Top;

    private bool _interfaceTaken;

    /// <summary>
    /// Takes the interface the match's builder made for it, once, while the scene is built. GameUI is made with its
    /// siblings on "GameManager", before the interface it drives (the frame runs behaviours in the order they were
    /// made), so the parts come to it here rather than at its making; a second hand-over is refused.
    /// </summary>
    internal void TakeInterface(MatchHudParts hud, MatchPanelParts panels, EndPanelParts endPanels, CourtEffectTemplates effects)
    {
        if (_interfaceTaken) throw new InvalidOperationException("GameUI has its interface already.");
        _interfaceTaken = true;
        (HudParts, PanelParts, EndPanelParts, EffectTemplates) = (hud, panels, endPanels, effects);
    }

    /// <summary>The side's meters as they are now; none before set-up.</summary>
    internal SideMeters? Meters(Side side) => gameManager?.Slot(side).stats?.meters;

    /// <summary>Both sides play the same character (the stored choices are equal).</summary>
    public bool SameCharacter => mapPlayer == mapEnemy;
    /// <summary>The end panel offers NEXT: a quest match won, with opponents still to come.</summary>
    public bool NextOffered => EndPanelParts.endButtonNext is { ActiveSelf: true };
    /// <summary>A quest match (stored "singleGame" is "false"): the item slots carry over.</summary>
    public bool QuestMode { get; private set; }

    internal HudDisplay Hud { get; }
    internal ItemMeterView ItemMeter { get; }
    private CourtEffects Effects { get; }
    private MatchPanels Panels { get; }
    private EndOfMatchPanels EndPanels { get; }

    public override void Start()
    {
        SetUp();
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

    public IEnumerator PlayerMagicFilled() => MagicFilled(Side.Bottom);

    public IEnumerator EnemyMagicFilled() => MagicFilled(Side.Top);

    // The full meter's bubble at its side, and the meter's glow for a while.
    private IEnumerator MagicFilled(Side side)
    {
        var anim = Half(side).magicAnim;
        Effects.MagicFilled(side == Side.Bottom);
        anim?.SetBool(HudDisplay.MagicBool, true);
        yield return MagicFilledWait;
        anim?.SetBool(HudDisplay.MagicBool, false);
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
        if (HudParts.subScore is { } line) line.Text = text;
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
    /// <summary>The serve notice after the coin toss lands on <paramref name="heads"/> (`coinBool`).</summary>
    public IEnumerator PrePoint(bool enemyPoint, bool heads) => Panels.PrePoint(enemyPoint, heads);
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
