using System.Collections;
using System.Numerics;
using Rallimor.Attacks;
using Rallimor.BallFlight;
using Rallimor.Combatants;
using Rallimor.Frontend;
using Rallimor.Items;
using Rallimor.Platform;
using Rallimor.Presentation;
using Rallimor.Shared;
using Rallimor.UI;

namespace Rallimor.Match;

/// <summary>
/// The match controller on the "GameManager" object. At creation it reads the stored choices and creates the two
/// characters and the arena; on its first frame it links to its siblings and starts the opening (tutorial or coin
/// toss); every frame it turns an open hit window and a ball inside a hit zone into a stroke, and it hosts the
/// match's timed sequences. <see cref="gameState"/> is written here alone: the opening sets it here, and the
/// collaborators it hands the match's operations to say what has happened through <see cref="TurnGoesTo"/> (a
/// stroke in <see cref="RallySequencer"/> or a special attack's stroke in <see cref="MagicAttackRouter"/>),
/// <see cref="PointGoesTo"/> and <see cref="MatchGoesTo"/> (a point in <see cref="RallySequencer"/>, a knock-out in
/// <see cref="MatchEnding"/>).
/// </summary>
public sealed class GameManager : Behaviour, IPauseTarget, ICloseTarget
{
    public const int DefaultAdCount = 11;

    /// <summary>Where the match stands; changed only by the methods below that say what has happened.</summary>
    public State gameState { get; private set; }
    public GameStats? gameStats;
    public GameObstacles? gameObstacles;
    public GameInventory? gameInventory;
    public GameUI? ui;
    public GameAudio? gameAudio;
    public RewardedAdsScript? adScript;
    public PlayerTouchInput? touchInput;

    /// <summary>The player's condition with its items: the bottom side's <see cref="SideSlot.stats"/>.</summary>
    public PlayerStats? playerStats => Slot(Side.Bottom).stats as PlayerStats;
    /// <summary>The opponent's condition: the top side's <see cref="SideSlot.stats"/>.</summary>
    public EnemyStats? enemyStats => Slot(Side.Top).stats as EnemyStats;
    /// <summary>The player's touch-driven movement: the bottom side's <see cref="SideSlot.movement"/>.</summary>
    public PlayerMovement? playerMovement => Slot(Side.Bottom).movement as PlayerMovement;
    /// <summary>The opponent's scripted movement: the top side's <see cref="SideSlot.movement"/>.</summary>
    public EnemyMovement? enemyMovement => Slot(Side.Top).movement as EnemyMovement;
    private readonly SideSlot[] _sides = [new SideSlot(), new SideSlot()];

    public SceneObject? ball;
    public Ball? ballScript;
    public SceneObject? level;
    public SceneObject[] levels = Array.Empty<SceneObject>();
    public bool singleMode;
    public Rgba[] levelColor = Array.Empty<Rgba>();
    /// <summary>How far the alternate outfit of a mirror match turns its character's colours, in degrees.</summary>
    public const float AlternateHueTurn = 150f;

    public bool playerToStart;
    public bool coinTossPressed;
    public bool showAds;
    public int adCount;
    public bool showTutorial = true;
    public bool showItemTutorial = true;
    public bool mutePrefs;
    public SceneObject? backgroundAudioEiravel;
    public bool paused;
    public bool dead;

    public override void Awake()
    {
        var prefs = Services.Preferences;
        var stored = new PrefsReader(Engine);
        showAds = true;
        adCount = stored.Count(PrefKeys.adCount, DefaultAdCount);
        Slot(Side.Bottom).chosen = (Character)stored.CharacterIndex(PrefKeys.playerChosen);
        Slot(Side.Top).chosen = (Character)stored.CharacterIndex(PrefKeys.enemyChosen);
        if (prefs.HasKey(PrefKeys.tutorial)) showTutorial = false;
        if (prefs.HasKey(PrefKeys.itemTutorial)) showItemTutorial = false;
        mutePrefs = stored.Flag(PrefKeys.muteAudio, false);
        if (mutePrefs) Services.Audio.Volume = 0f;
        SoundLevels.Apply(Engine);
        singleMode = stored.Flag(PrefKeys.singleGame, false);
        Slot(Side.Bottom).startPos = new Vector3(0.5f, -1.25f, 0f);
        Slot(Side.Top).startPos = new Vector3(0f, 1.25f, 0f);
        CreateCharactersAndArena();
    }

    private void CreateCharactersAndArena()
    {
        var bottom = Slot(Side.Bottom);
        var top = Slot(Side.Top);
        int p = (int)bottom.chosen, e = (int)top.chosen;
        // Both sides on the same character: the opponent wears the alternate outfit.
        var enemyTemplate = p == e ? top.alternates[p] : top.templates[e];
        top.character = Instantiate(enemyTemplate, top.startPos);
        bottom.character = Instantiate(bottom.templates[p], bottom.startPos);
        level = Instantiate(levels[e], Vector3.Zero);
        top.character.Name = Names.Objects.Enemy;
        bottom.character.Name = Names.Objects.Player;
        level.Name = "level";
    }

    public override void Start()
    {
        gameState = State.vsScreen;
        gameStats = GetComponent<GameStats>();
        gameObstacles = GetComponent<GameObstacles>();
        gameInventory = GetComponent<GameInventory>();
        ui = GetComponent<GameUI>();
        gameAudio = GetComponent<GameAudio>();
        adScript = GetComponent<RewardedAdsScript>();

        touchInput = Slot(Side.Bottom).character?.GetComponentInChildren<PlayerTouchInput>();
        foreach (var side in Sides.Both) FindSideParts(Slot(side));

        ballScript = ball?.GetComponent<Ball>();

        StartSequence(VsPanel());
        if (ui is not null) ui.StartSequence(ui.VsPanel());
        if (Slot(Side.Top).chosen == Character.eiravel) backgroundAudioEiravel = FindRequired(Names.Objects.BackgroundAudio);
    }

    public override void Update()
    {
        switch (DispatchedStroke())
        {
            case MatchStroke.PlayerStartsGame: PlayerStartsGame(); break;
            case MatchStroke.PlayerRestarts: PlayerRestarts(false); break;
            case MatchStroke.PlayerRestartsClone: PlayerRestarts(true); break;
            case MatchStroke.PlayerHitsBall: PlayerHitsBall(false); break;
            case MatchStroke.PlayerHitsBallClone: PlayerHitsBall(true); break;
            case MatchStroke.EnemyHitsBall: EnemyHitsBall(false); break;
            case MatchStroke.EnemyHitsBallClone: EnemyHitsBall(true); break;
        }
    }

    /// <summary>What the match keeps for <paramref name="side"/>: its character, condition, movement, clone,
    /// called stroke and hit zones.</summary>
    public SideSlot Slot(Side side) => _sides[(int)side];

    /// <summary>The side's condition, movement and hit zones, and its clone's, from the objects made at creation.</summary>
    private static void FindSideParts(SideSlot slot)
    {
        slot.collision = slot.character?.GetComponentInChildren<SideCollision>();
        slot.stats = slot.character?.GetComponentInChildren<SideStats>();
        slot.movement = slot.character?.GetComponentInChildren<SideMovement>();
        slot.cloneCollision = slot.clone?.GetComponentInChildren<SideCollision>();
        slot.cloneMovement = slot.clone?.GetComponentInChildren<SideMovement>();
    }

    /// <summary>The stroke this frame's dispatch makes, from the state, the hit window and the hit zones.</summary>
    public MatchStroke DispatchedStroke() => StrokeOn(touchInput is { touchEnded: true });

    /// <summary>The stroke a release of the finger would make now.</summary>
    public MatchStroke ReleaseStroke() => StrokeOn(touchEnded: true);

    private MatchStroke StrokeOn(bool touchEnded)
    {
        var contacts = new StrokeDispatch.Contacts(
            touchEnded: touchEnded,
            playerHitTrigger: Slot(Side.Bottom).collision is { hitTrigger: true },
            playerHitDoubleTrigger: Slot(Side.Bottom).cloneCollision is { hitDoubleTrigger: true },
            playerHitCalled: Slot(Side.Bottom).hitCalled,
            enemyTrigger: Slot(Side.Top).collision is { hitTrigger: true },
            enemyDoubleTrigger: Slot(Side.Top).cloneCollision is { hitDoubleTrigger: true },
            enemyHitCalled: Slot(Side.Top).hitCalled);
        return StrokeDispatch.Choose(gameState, playerToStart, contacts);
    }

    // ---- Opening: versus panel, then the tutorial (first match ever) or the coin toss ----

    public IEnumerator VsPanel()
    {
        PlaySound(gameAudio?.fanfareStart);
        yield return Wait.Seconds(OpeningTimes.Versus);
        if (showTutorial)
        {
            StartSequence(ShowTutorial());
        }
        else
        {
            ui?.CoinTossPanel();
            PlaySound(gameAudio?.speechBubble);
        }
    }

    public IEnumerator ShowTutorial()
    {
        ui?.ShowTutorial();
        yield return Wait.Seconds(OpeningTimes.Tutorial);
        StartSequence(HideTutorial());
    }

    /// <summary>The player serves the tutorial match.</summary>
    public IEnumerator HideTutorial()
    {
        playerToStart = true;
        OpeningEndsWithPlayerServe();
        ShowServeBall(true);
        yield return Wait.Seconds(0.5f);
        playerMovement?.ShowPointer();
    }

    /// <summary>Heads or tails button; ignored while paused and after the first press.</summary>
    public void CoinToss(bool heads)
    {
        if (Time.TimeScale == 0f || coinTossPressed) return;
        coinTossPressed = true;
        bool coinHeads = Random.Value < 0.5f;
        if (coinHeads == heads) playerToStart = true;
        else StartSequence(EnemyStartsGame());
        StartSequence(CoinTossWait(coinHeads));
    }

    private static readonly Wait TossPanelGoesWait = Wait.Seconds(OpeningTimes.TossPanelGoes);
    private static readonly Wait CoinSoundsWait = Wait.Seconds(OpeningTimes.CoinSounds);
    private static readonly Wait CoinLandsWait = Wait.Seconds(OpeningTimes.NoticeBeforeCoin + OpeningTimes.CoinLands);
    private static readonly Wait ServerShownWait = Wait.Seconds(OpeningTimes.ServerShown);
    private static readonly Wait BallAppearsWait = Wait.Seconds(OpeningTimes.BallAppears);
    private static readonly Wait TossWait = Wait.Seconds(OpeningTimes.Toss);
    private static readonly Wait EnemyServeWait = Wait.Seconds(2f);

    /// <summary>The coin's flight and the serve notice. Runs once a match, so a plain iterator.</summary>
    /// <param name="heads">True when the coin shows heads (`myBool`).</param>
    public IEnumerator CoinTossWait(bool heads)
    {
        yield return TossPanelGoesWait;
        ui?.PanelHide();
        yield return CoinSoundsWait;
        PlaySound(gameAudio?.coinToss);
        if (ui is not null) ui.StartSequence(ui.PrePoint(!playerToStart, heads));
        yield return CoinLandsWait;
        PlaySound(gameAudio?.showScore);
        yield return ServerShownWait;
        if (playerToStart) OpeningEndsWithPlayerServe();
        ui?.PanelHide();
        yield return BallAppearsWait;
        ShowServeBall(playerToStart);
    }

    /// <summary>The opponent's first serve after a lost coin toss, once the toss has run its course.</summary>
    public IEnumerator EnemyStartsGame() => _enemyServe.Next(default);

    private IEnumerator EnemyServes(RoutineLoop<ValueTuple>.Pass pass)
    {
        while (true)
        {
            yield return TossWait;
            TurnGoesTo(Side.Top);
            yield return EnemyServeWait;
            gameInventory?.PickUpTurnOn();
            EnemyHitsBall(false);
            gameStats?.StartGame();
            yield return RoutineLoop.PassEnd;
        }
    }

    private void ShowServeBall(bool playerServes)
    {
        if (ball is not null && !ball.ActiveSelf) ball.SetActive(true);
        if (ballScript is not null) ballScript.StartSequence(ballScript.ShowBall(playerServes));
        ui?.ShowBall(playerServes);
        PlaySound(gameAudio?.ballAppearNew);
    }

    /// <summary>The opening is over and the player is to serve: the opponent takes its place.</summary>
    private void OpeningEndsWithPlayerServe()
    {
        gameState = State.prePlayerServe;
        enemyMovement?.EnemyRandomMove();
    }

    // ---- The match's state ----

    /// <summary>The ball is on its way to <paramref name="side"/>, or that side serves: its turn to hit.</summary>
    internal void TurnGoesTo(Side side) => gameState = side == Side.Bottom ? State.turnPlayer : State.turnEnemy;

    /// <summary><paramref name="scorer"/> has won a point that does not decide the match.</summary>
    internal void PointGoesTo(Side scorer) => gameState = scorer == Side.Bottom ? State.pointPlayer : State.pointEnemy;

    /// <summary>The match is decided for <paramref name="winner"/>, by its winning point or a knock-out.</summary>
    internal void MatchGoesTo(Side winner) => gameState = winner == Side.Bottom ? State.winPlayer : State.winEnemy;

    /// <summary>Test set-up only: puts the match in <paramref name="state"/> at once, without the play that leads
    /// there. Play never calls it.</summary>
    internal void ForceState(State state) => gameState = state;

    // ---- Serves ----

    public void PlayerStartsGame()
    {
        TurnGoesTo(Side.Bottom);
        gameInventory?.PickUpTurnOn();
        PlayerHitsBall(false);
        gameStats?.StartGame();
    }

    public void PlayerRestarts(bool clone)
    {
        gameInventory?.PickUpTurnOn();
        PlayerHitsBall(clone);
        gameStats?.PlayRestarts();
    }

    public void EnemyRestarts()
    {
        gameInventory?.PickUpTurnOn();
        EnemyHitsBall(false);
        gameStats?.PlayRestarts();
    }

    /// <summary>The colour of a side's ball, trails and effects: its character's, turned as its outfit is for the
    /// opponent of a mirror match; white for a character outside the table; the side's colour-blind colour with
    /// COLOUR-BLIND on.</summary>
    public Rgba SideColor(bool playerSide)
    {
        int index = (int)Slot(playerSide ? Side.Bottom : Side.Top).chosen;
        var colour = index >= 0 && index < levelColor.Length ? levelColor[index] : Rgba.White;
        if (!playerSide && Slot(Side.Bottom).chosen == Slot(Side.Top).chosen) colour = colour.TurnHue(AlternateHueTurn);
        return SidePalette.Side(playerSide, ViewSettings.Of(Engine).ColourBlind, colour);
    }

    // ---- Interface buttons ----

    public void PlayAudioButton() => PlaySound(gameAudio?.uiButton);

    public void UIButtonTouched() => touchInput?.BadUITouched();

    internal void PlaySound(AudioClip? clip) => gameAudio?.Play(clip);

    // ---- Strokes and points ----

    public void PlayerHitsBall(bool clone) => Rally.HitsBall(Side.Bottom, clone);
    public void EnemyHitsBall(bool clone) => Rally.HitsBall(Side.Top, clone);
    public void PlayerWinsPoint() => Rally.WinsPoint(Side.Bottom);
    public void EnemyWinsPoint() => Rally.WinsPoint(Side.Top);
    public IEnumerator NextPoint() => Rally.NextPoint();

    // ---- Special attacks and hazard hits ----

    public void PlayerAddMagic() => Attacks.AddMagic(Side.Bottom);
    public void EnemyAddMagic() => Attacks.AddMagic(Side.Top);
    public IEnumerator PlayerUseMagic(bool clone) => Attacks.UseMagic(Side.Bottom, clone);
    public IEnumerator EnemyUseMagic(bool clone) => Attacks.UseMagic(Side.Top, clone);
    public void MagicTamsel(bool playerMagic) => Attacks.MagicTamsel(playerMagic);
    public void MagicCorrawen(bool playerMagic) => Attacks.MagicCorrawen(playerMagic);
    public void MagicJasker(bool playerMagic) => Attacks.MagicJasker(playerMagic);
    public void MagicSkathra(bool playerMagic) => Attacks.MagicSkathra(playerMagic);
    public void MagicBrekkan(bool playerMagic) => Attacks.MagicBrekkan(playerMagic);
    public void MagicYsveth(bool playerMagic, bool clone) => Attacks.MagicYsveth(playerMagic, clone);
    public void MagicDornal(bool playerMagic) => Attacks.MagicDornal(playerMagic);
    public void MagicEiravel(bool playerMagic) => Attacks.MagicEiravel(playerMagic);
    public void GhostEiravel(bool isPlayer) => Attacks.GhostEiravel(isPlayer ? Side.Bottom : Side.Top);
    public void PlayerHitByObstacle(bool clone) => Hits.HitByObstacle(Side.Bottom, clone);
    public void EnemyHitByObstacle(bool clone) => Hits.HitByObstacle(Side.Top, clone);

    // ---- Match end, pause and leaving ----

    public IEnumerator PlayerKilled() => Ending.KnockedOut(Side.Bottom);
    public IEnumerator EnemyKilled() => Ending.KnockedOut(Side.Top);
    public void PlayerWinsGame(bool enemyDead) => Ending.PlayerWinsGame(enemyDead);
    public void EnemyWinsGame(bool playerDead) => Ending.EnemyWinsGame(playerDead);
    public IEnumerator GameChat(bool playerWon) => Ending.GameChat(playerWon);
    public void Pause() => Leaving.Pause();
    /// <summary>The host's pause request (focus lost) is the pause button's.</summary>
    public void RequestPause() => Pause();

    /// <summary>Escape: the pause button, or the resume button while paused.</summary>
    public void TogglePause()
    {
        if (paused) UnPause();
        else Pause();
    }
    public void UnPause() => Leaving.UnPause();
    public IEnumerator PauseTime(bool stop) => Leaving.PauseTime(stop);
    public void ChangeTimeScale(float passedTime) => Time.TimeScale = passedTime;
    public void Quit() => Leaving.Quit();
    public void RestartGame() => Leaving.RestartGame();
    public void QuestNext() => Leaving.QuestNext();
    /// <summary>The window is closing: the match is left as a player would leave it.</summary>
    public void RequestClose() => Leaving.LeaveOnClose();

    // ---- Collaborators, one per responsibility ----

    private readonly RoutineLoop<ValueTuple> _enemyServe;

    // Made with the manager, so that their first use in the match allocates nothing.
    public GameManager()
    {
        _enemyServe = new RoutineLoop<ValueTuple>(EnemyServes);
        Rally = new RallySequencer(this);
        Attacks = new MagicAttackRouter(this);
        Hits = new ObstacleHitRouter(this);
        Clones = new CloneKeeper(this);
        Ending = new MatchEnding(this);
        Leaving = new PauseAndLeave(this);
    }

    internal RallySequencer Rally { get; }
    internal MagicAttackRouter Attacks { get; }
    internal ObstacleHitRouter Hits { get; }
    internal CloneKeeper Clones { get; }
    internal MatchEnding Ending { get; }
    internal PauseAndLeave Leaving { get; }

    /// <summary>The match is decided: no point, hit or pause is taken any more.</summary>
    public bool MatchOver => gameState is State.winPlayer or State.winEnemy;

    /// <summary>The first-match tutorial panel is on screen.</summary>
    internal bool TutorialPanelUp => ui is not null && PanelMotion.IsVisible(ui.PanelParts.tutorialPanel);
}
