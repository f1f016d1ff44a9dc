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
    public GameStats? gameStats { get; private set; }
    public GameObstacles? gameObstacles { get; private set; }
    public GameInventory? gameInventory { get; private set; }
    public GameUI? ui { get; private set; }
    public GameAudio? gameAudio { get; private set; }
    public RewardedAdsScript? adScript { get; private set; }
    public PlayerTouchInput? touchInput { get; private set; }

    /// <summary>The player's condition with its items: the bottom side's <see cref="SideSlot.stats"/>.</summary>
    public PlayerStats? playerStats => Slot(Side.Bottom).stats as PlayerStats;
    /// <summary>The player's touch-driven movement: the bottom side's <see cref="SideSlot.movement"/>.</summary>
    public PlayerMovement? playerMovement => Slot(Side.Bottom).movement as PlayerMovement;
    /// <summary>The opponent's scripted movement: the top side's <see cref="SideSlot.movement"/>.</summary>
    public EnemyMovement? enemyMovement => Slot(Side.Top).movement as EnemyMovement;
    private readonly SideSlot[] _sides = [new SideSlot(), new SideSlot()];

    /// <summary>The match ball; handed over by the builder (<see cref="TakeBall"/>).</summary>
    public SceneObject? ball { get; private set; }
    public Ball? ballScript { get; private set; }
    public SceneObject? level { get; private set; }
    /// <summary>The arena templates by character; handed over by the builder (<see cref="TakeArenas"/>).</summary>
    public IReadOnlyList<SceneObject> levels { get; private set; } = Array.Empty<SceneObject>();
    public bool singleMode { get; private set; }
    /// <summary>The side colours by character; handed over with the arenas.</summary>
    public IReadOnlyList<Rgba> levelColor { get; private set; } = Array.Empty<Rgba>();
    /// <summary>How far the alternate outfit of a mirror match turns its character's colours, in degrees.</summary>
    public const float AlternateHueTurn = 150f;

    public bool playerToStart { get; internal set; }
    public bool coinTossPressed { get; private set; }
    public bool showAds { get; internal set; }
    /// <summary>Points left until the next advert; <see cref="AdvertCountdown"/> counts them.</summary>
    public int adCount { get; private set; }
    public bool showTutorial { get; private set; } = true;
    public bool showItemTutorial { get; private set; } = true;
    public bool mutePrefs { get; private set; }
    public SceneObject? backgroundAudioEiravel { get; private set; }
    public bool paused { get; private set; }
    /// <summary>A knock-out has happened in the match.</summary>
    public bool dead { get; private set; }

    /// <summary>The advert count now stands at <paramref name="points"/>.</summary>
    internal void AdvertIn(int points) => adCount = points;

    /// <summary>The first point is played: the first-match tutorial is over.</summary>
    internal void TutorialSeen() => showTutorial = false;

    /// <summary>The item tutorial has been shown.</summary>
    public void ItemTutorialSeen() => showItemTutorial = false;

    /// <summary>The match is paused, or goes on again.</summary>
    internal void PausedNow(bool pause) => paused = pause;

    /// <summary>A side is knocked out.</summary>
    internal void KnockOutHappens() => dead = true;

    /// <summary>The game for two this match belongs to, or null in a game for one.</summary>
    public VersusSetup? Versus { get; private set; }

    /// <summary>The top side's touch input when a person plays it (a versus match), else null.</summary>
    public PlayerTouchInput? TopInput { get; private set; }

    /// <summary>The builder's hand-over of the arena templates and the side colours, both by character, before the
    /// scene's build ends (the controller's creation step makes the arena from them).</summary>
    internal void TakeArenas(IReadOnlyList<SceneObject> arenas, IReadOnlyList<Rgba> colours)
    {
        if (levels.Count > 0) throw new InvalidOperationException("GameManager has its arenas already.");
        (levels, levelColor) = (arenas, colours);
    }

    /// <summary>The builder's hand-over of the match ball.</summary>
    internal void TakeBall(SceneObject matchBall)
    {
        if (ball is not null) throw new InvalidOperationException("GameManager has its ball already.");
        ball = matchBall;
    }

    public override void Awake()
    {
        var prefs = Services.Preferences;
        var stored = new PrefsReader(Engine);
        showAds = true;
        adCount = stored.Count(PrefKeys.adCount, DefaultAdCount);
        var playerChosen = (Character)stored.CharacterIndex(PrefKeys.playerChosen);
        var enemyChosen = (Character)stored.CharacterIndex(PrefKeys.enemyChosen);
        if (prefs.HasKey(PrefKeys.tutorial)) showTutorial = false;
        if (prefs.HasKey(PrefKeys.itemTutorial)) showItemTutorial = false;
        mutePrefs = stored.Flag(PrefKeys.muteAudio, false);
        if (mutePrefs) Services.Audio.Volume = 0f;
        SoundLevels.Apply(Engine);
        singleMode = stored.Flag(PrefKeys.singleGame, false);
        Versus = VersusSetup.Of(Engine);
        if (Versus is { } versus)
        {
            // A match of two players: their characters from the map, a single game's ending, and none of the one
            // player's extras that store something (the tutorials, the adverts' count).
            (playerChosen, enemyChosen) = (versus.Chosen(Side.Bottom), versus.Chosen(Side.Top));
            singleMode = true;
            showAds = showTutorial = showItemTutorial = false;
        }
        Slot(Side.Bottom).Choose(playerChosen, new Vector3(0.5f, -1.25f, 0f));
        Slot(Side.Top).Choose(enemyChosen, new Vector3(0f, 1.25f, 0f));
        CreateCharactersAndArena();
    }

    private void CreateCharactersAndArena()
    {
        var bottom = Slot(Side.Bottom);
        var top = Slot(Side.Top);
        int p = (int)bottom.chosen, e = (int)top.chosen;
        // Both sides on the same character: the opponent wears the alternate outfit.
        var enemyTemplate = p == e ? top.alternates[p] : top.templates[e];
        var enemy = Instantiate(enemyTemplate, top.startPos);
        var player = Instantiate(bottom.templates[p], bottom.startPos);
        level = Instantiate(levels[e], Vector3.Zero);
        enemy.Name = Names.Objects.Enemy;
        player.Name = Names.Objects.Player;
        top.Made(enemy);
        bottom.Made(player);
        // A person on the top side (a versus match) plays with the second player's finger, set before its
        // character starts; its clone follows that input.
        TopInput = enemy.GetComponentInChildren<PlayerTouchInput>();
        TopInput?.Plays(Side.Top, Engine.Input.Second, Engine.OfferSecondFingerRest);
        if (TopInput is not null && top.clone?.GetComponentInChildren<PlayerMovement>() is { } topClone) topClone.Follows(TopInput);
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
        foreach (var side in Sides.Both) Slot(side).FindParts();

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
            case MatchStroke.EnemyRestarts: EnemyRestarts(); break;
        }
    }

    /// <summary>What the match keeps for <paramref name="side"/>: its character, condition, movement, clone,
    /// called stroke and hit zones.</summary>
    public SideSlot Slot(Side side) => _sides[(int)side];

    /// <summary>How the match plays the shared sequences for <paramref name="side"/>: a person's rules, or on the
    /// top side the scripted opponent's unless a person plays it.</summary>
    internal SideRules Rules(Side side) => SideRules.Of(side, person: side == Side.Bottom || TopInput is not null);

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
            enemyHitCalled: Slot(Side.Top).hitCalled,
            enemyTouchEnded: TopInput is { touchEnded: true },
            enemyIsPerson: TopInput is not null,
            ballPutAway: ballScript is { PutAway: true });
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

    /// <summary>The opponent's first serve after a lost coin toss, once the toss has run its course. Runs once a
    /// match, so a plain iterator.</summary>
    public IEnumerator EnemyStartsGame()
    {
        yield return TossWait;
        TurnGoesTo(Side.Top);
        if (TopInput is null)
        {
            yield return EnemyServeWait;
            FirstServe(Side.Top);
        }
        else
        {
            // A person serves with a stroke of the finger, which the dispatch makes.
            while (gameStats is { hitCount: 0 } && gameState == State.turnEnemy) yield return Wait.NextFrame;
            gameStats?.StartGame();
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
        FirstServe(Side.Bottom);
    }

    /// <summary>The match's first serve by <paramref name="server"/>, whose turn it is: the pickups start and so do
    /// the match's clocks.</summary>
    private void FirstServe(Side server)
    {
        gameInventory?.PickUpTurnOn();
        Rally.HitsBall(server, false);
        gameStats?.StartGame();
    }

    public void PlayerRestarts(bool clone) => Restarts(Side.Bottom, clone);

    public void EnemyRestarts() => Restarts(Side.Top, false);

    /// <summary>The serve after a point (<c>PlayerRestarts</c>, <c>EnemyRestarts</c>) by the side that won it, or
    /// its clone: the pickups start again and so does the rally's clock.</summary>
    private void Restarts(Side server, bool clone)
    {
        gameInventory?.PickUpTurnOn();
        Rally.HitsBall(server, clone);
        gameStats?.PlayRestarts();
    }

    /// <summary>The colour of a side's ball, trails and effects: its character's, turned as its outfit is for the
    /// opponent of a mirror match; white for a character outside the table; the side's colour-blind colour with
    /// COLOUR-BLIND on.</summary>
    public Rgba SideColor(bool playerSide)
    {
        int index = (int)Slot(Sides.Of(playerSide)).chosen;
        var colour = index >= 0 && index < levelColor.Count ? levelColor[index] : Rgba.White;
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
    public void GhostEiravel(bool isPlayer) => Attacks.GhostEiravel(Sides.Of(isPlayer));
    public void PlayerHitByObstacle(bool clone) => Hits.HitByObstacle(Side.Bottom, clone);
    public void EnemyHitByObstacle(bool clone) => Hits.HitByObstacle(Side.Top, clone);

    // ---- Match end, pause and leaving ----

    public IEnumerator PlayerKilled() => Ending.KnockedOut(Side.Bottom);
    public IEnumerator EnemyKilled() => Ending.KnockedOut(Side.Top);
    public void PlayerWinsGame(bool enemyDead) => Ending.WinsGame(Side.Bottom, enemyDead);
    public void EnemyWinsGame(bool playerDead) => Ending.WinsGame(Side.Top, playerDead);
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
    public void ChangeCharacters() => Leaving.ChangeCharacters();
    /// <summary>The window is closing: the match is left as a player would leave it.</summary>
    public void RequestClose() => Leaving.LeaveOnClose();

    // ---- Collaborators, one per responsibility ----

    public GameManager()
    {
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
