using System.Collections;
using Rallimor.Combatants;
using Rallimor.Platform;
using Rallimor.Presentation;
using Rallimor.Shared;

namespace Rallimor.Frontend;

/// <summary>
/// The map screen: eight character buttons over the map of the arenas. A single game picks a character and then
/// an opponent; a quest picks its character once and then meets the opponents in order, each chosen and loaded by
/// itself. Locked characters are sold for gems in the unlock panel. In a game for two (<see cref="VersusSetup"/>)
/// the character step is the first player's and the opponent step the second's, as in a single game, with every
/// character open and the choices kept in the setup instead of the stored keys.
/// </summary>
public sealed class MapScreen : Behaviour
{
    public const float QuestSelectSeconds = 3f;
    public const float LoadSeconds = 3f;
    public const float StoryPanelSeconds = 5.5f;
    public const string SelectOpponentText = "SELECT OPPONENT";
    public const string EnemyTrigger = "triggerEnemy";
    public const string CharacterParameter = "intCharacter";
    /// <summary>Characters per line of the info panel's biography.</summary>
    public const int InfoLineLength = 42;

    /// <summary>The map, card, figures and panels the builder made; handed over once, see <see cref="TakeParts"/>.</summary>
    public MapScreenParts Parts { get; private set; } = new();
    private bool _partsTaken;

    /// <summary>Takes the parts the builder made, once, while the screen is built. The screen is made before its
    /// buttons, which call it, so the parts come to it here rather than at its making; a second hand-over is
    /// refused.</summary>
    internal void TakeParts(MapScreenParts parts)
    {
        if (_partsTaken) throw new InvalidOperationException("MapScreen has its parts already.");
        _partsTaken = true;
        Parts = parts;
    }

    // Screen state
    private MapState state;
    private int playerChosenPrefs, enemyChosenPrefs;
    private bool singleGamePrefs, hardModePrefs, mutePrefs;
    /// <summary>Stored "questStart": true for a fresh quest, false for one under way, null when absent or not a flag.</summary>
    private bool? questStartPrefs;
    private int careerMoneyPrefs;
    private string playerName = "", playerSub = "", playerLocation = "", playerInfoTitle = "", playerInfoBody = "";
    private int playerIndex, playerCost;
    private string playerUnlockName = "";
    private MapRatings shownRatings;
    private UnlockPanelState unlockPanelState;
    private bool infoPanelOpen, storyPanelClosed;
    private Animator? anim, panelAnim, unlockPanelAnim, storyPanelAnim;
    private GameAudio? gameAudio;
    private VersusSetup? _versus;

    /// <summary>The unlock panel buys one character per opening.</summary>
    private enum UnlockPanelState
    {
        Closed,
        Open,
        /// <summary>Closed by a purchase (`gemPurchaseMade`): nothing more is bought until the panel opens again.</summary>
        ClosedAfterPurchase,
    }

    /// <summary>The screen is in the opponent step (or loading the match).</summary>
    public bool InOpponentStep => state >= MapState.TurningToOpponents;

    private IPreferences Prefs => Services.Preferences;

    public override void Awake()
    {
        var read = new PrefsReader(Engine);
        playerChosenPrefs = read.CharacterIndex(PrefKeys.playerChosen);
        enemyChosenPrefs = read.CharacterIndex(PrefKeys.enemyChosen);
        singleGamePrefs = read.Flag(PrefKeys.singleGame) == true;
        careerMoneyPrefs = read.Count(PrefKeys.careerMoney);
        questStartPrefs = read.Flag(PrefKeys.questStart);
        hardModePrefs = read.Flag(PrefKeys.hardMode, false);
        mutePrefs = read.Flag(PrefKeys.muteAudio, false);
        if (mutePrefs) Services.Audio.Volume = 0f;
        SoundLevels.Apply(Engine);

        panelAnim = Parts.panel?.GetComponent<Animator>();
        unlockPanelAnim = Parts.unlockPanel.panel?.GetComponent<Animator>();
        storyPanelAnim = Parts.storyPanel?.GetComponent<Animator>();
        anim = GetComponent<Animator>();

        _versus = VersusSetup.Of(Engine);
        if (_versus is not null)
        {
            singleGamePrefs = true;
            playerChosenPrefs = (int)_versus.Chosen(Side.Bottom);
            enemyChosenPrefs = (int)_versus.Chosen(Side.Top);
        }
        if (singleGamePrefs)
        {
            Select(0);
            DisplayButtons(true);
        }
        else if (questStartPrefs != true)
        {
            ChooseEnemy();
        }
        else
        {
            Select(0);
            DisplayButtons(false);
        }
    }

    public override void Start()
    {
        gameAudio = GetComponent<GameAudio>();
        ShowGems();
        // The quest's story is no business of a game for two.
        if (!Prefs.HasKey(PrefKeys.tutorial) && _versus is null)
        {
            Parts.tutorialImage?.SetActive(true);
            StartSequence(StartStoryPanel());
        }
    }

    /// <summary>Bound to each character button's change, with the button's index.</summary>
    public void SelectCharacter(int index)
    {
        Switch(index);
        SetCharacter(index);
    }

    /// <summary>Loads one character's display data; an index outside 0..7 changes nothing.</summary>
    public void Switch(int index)
    {
        if (MapCharacters.Of(index) is not { } c) return;
        playerIndex = c.Index;
        playerName = c.Name;
        playerSub = c.SubTitle;
        playerLocation = c.Location;
        playerInfoTitle = c.InfoTitle;
        playerInfoBody = c.Biography;
        shownRatings = c.RatingsFor(InOpponentStep, hardModePrefs);
        if (c.Price is { } price) playerCost = price;
        if (c.UnlockKey is { } key) playerUnlockName = key;
    }

    /// <summary>Shows the character last looked up and stores it as the choice of the current step.</summary>
    public void SetCharacter(int index)
    {
        // A button being switched off reports its index too; these two rules make that report harmless. The
        // stored opponent of an earlier visit does not count: the first opponent is shown on the way to the step.
        if (state == MapState.CharacterShown && index == playerChosenPrefs) return;
        if (InOpponentStep && singleGamePrefs && index == enemyChosenPrefs) return;
        ShowCharacter(index);
    }

    private void ShowCharacter(int index)
    {
        if (index < 0 || index >= MapCharacters.Count) return;
        if (state == MapState.ChoosingCharacter) state = MapState.CharacterShown;
        SetText(Parts.characterName, playerName);
        SetText(Parts.characterSubTitle, playerSub);
        SetText(Parts.characterLocation, playerLocation);
        SetText(Parts.infoTitle, playerInfoTitle);
        SetText(Parts.infoBody, TextWrap.Wrap(playerInfoBody, InfoLineLength));

        foreach (var figure in Parts.characterObjects.Concat(Parts.characterAltObjects)) figure.SetActive(false);
        var figures = InOpponentStep && index == playerChosenPrefs ? Parts.characterAltObjects : Parts.characterObjects;
        if (index < figures.Length) figures[index].SetActive(true);
        ShowPips(new[] { Parts.xpAimImg, Parts.xpMagicImg, Parts.xSpeedImg, Parts.xpStaminaImg, Parts.xpStrengthImg }, shownRatings);

        if (InOpponentStep)
        {
            enemyChosenPrefs = index;
            if (_versus is null) Prefs.SetInt(PrefKeys.enemyChosen, index);
            else _versus.Choose(Side.Top, index);
        }
        else
        {
            playerChosenPrefs = index;
            if (_versus is null) Prefs.SetInt(PrefKeys.playerChosen, index);
            else _versus.Choose(Side.Bottom, index);
        }
    }

    /// <summary>Pip k of a row is shown when k is below that row's rating.</summary>
    public static void ShowPips(SceneObject[][] rows, MapRatings ratings)
    {
        for (int row = 0; row < rows.Length && row < MapRatings.Rows; row++)
            for (int k = 0; k < rows[row].Length; k++)
                rows[row][k].SetActive(k < ratings[row]);
    }

    /// <summary>Lock overlays, interactable buttons and button pictures for the current step.</summary>
    public void DisplayButtons(bool singleGame)
    {
        if (singleGame || !InOpponentStep)
        {
            for (int i = 0; i < MapCharacters.Count; i++)
            {
                if (MapCharacters.All[i].UnlockKey is not { } key || (_versus is null && !Prefs.HasKey(key))) continue;
                Lock(i)?.SetActive(false);
                if (Button(i) is { } button) button.Interactable = true;
            }
            return;
        }
        Parts.backButton?.SetActive(false);
        Parts.infoButton?.SetActive(false);
        foreach (var overlay in Parts.lockButtons) overlay.SetActive(false);
        for (int i = 0; i < Parts.characterButtons.Length; i++)
        {
            Parts.characterButtons[i].Interactable = false;
            bool beaten = i < enemyChosenPrefs && questStartPrefs == false;
            bool ownCharacter = i == enemyChosenPrefs && i == playerChosenPrefs;
            SetPicture(i, beaten ? Parts.mapImagesDisabled : ownCharacter ? Parts.mapImagesAlt : Parts.mapImages);
            if (i < Parts.beatenMarks.Length) Parts.beatenMarks[i].SetActive(beaten);
        }
        if (Parts.currentOpponentMark is not null && enemyChosenPrefs < Parts.characterButtons.Length)
        {
            Parts.currentOpponentMark.LocalPosition = Parts.characterButtons[enemyChosenPrefs].Owner.LocalPosition;
            Parts.currentOpponentMark.SetActive(true);
        }
    }

    /// <summary>The select button: the match in the opponent step, the opponent step in the character step.</summary>
    public void SelectButton()
    {
        if (InOpponentStep) StartSequence(LoadGame());
        else ButtonSwap();
    }

    /// <summary>Turns to the opponents, showing the first; the map's animation calls ChooseEnemy once it has played.</summary>
    public void ButtonSwap()
    {
        if (anim is not null) anim.Enabled = true;
        state = MapState.TurningToOpponents;
        Switch(0);
        ShowCharacter(0);
    }

    /// <summary>Enters the opponent step, once per visit: free choice in a single game, the next opponent in a quest.</summary>
    public void ChooseEnemy()
    {
        if (state >= MapState.ChoosingOpponent) return;
        state = MapState.ChoosingOpponent;
        foreach (var overlay in Parts.lockButtons) overlay.SetActive(false);
        foreach (var button in Parts.characterButtons) button.Interactable = true;
        SetPicture(playerChosenPrefs, Parts.mapImagesAlt);

        if (singleGamePrefs)
        {
            SetText(Parts.selectButtonText, SelectOpponentText);
            Select(0);
            return;
        }
        if (enemyChosenPrefs != 0 || questStartPrefs != true)
        {
            Parts.selectButton?.SetActive(false);
            Parts.nextOpponent?.SetActive(true);
            if (Parts.mapImage is not null) Parts.mapImage.Color = Parts.mapEnemyColor;
        }
        else
        {
            anim?.SetTrigger(EnemyTrigger);
        }
        StartSequence(QuestEnemySelect(enemyChosenPrefs));
    }

    public IEnumerator QuestEnemySelect(int enemyChosen)
    {
        Select(enemyChosen);
        DisplayButtons(false);
        yield return Wait.Seconds(QuestSelectSeconds);
        SelectButton();
    }

    public IEnumerator LoadGame()
    {
        if (state == MapState.Loading) yield break;
        state = MapState.Loading;
        foreach (var obj in Parts.objectsToHide) obj.SetActive(false);
        if (anim is { Enabled: false }) anim.Enabled = true;
        if (enemyChosenPrefs < Parts.characterObjects.Length) Parts.characterObjects[enemyChosenPrefs].SetActive(false);
        if (enemyChosenPrefs < Parts.characterAltObjects.Length) Parts.characterAltObjects[enemyChosenPrefs].SetActive(false);
        anim?.SetInteger(CharacterParameter, enemyChosenPrefs);

        SetText(Parts.mapLocationText, singleGamePrefs ? playerLocation : $"{enemyChosenPrefs + 1}. {playerLocation}");
        var pictures = enemyChosenPrefs == playerChosenPrefs ? Parts.mapImagesAlt : Parts.mapImages;
        if (Parts.mapLocationImage is not null && enemyChosenPrefs < pictures.Length) Parts.mapLocationImage.Sprite = pictures[enemyChosenPrefs];
        Parts.loadingCard?.SetActive(true);
        if (Parts.loadingPin is not null && enemyChosenPrefs < Parts.characterButtons.Length)
        {
            Parts.loadingPin.Position = Parts.characterButtons[enemyChosenPrefs].Owner.Position;
            Parts.loadingPin.SetActive(true);
        }

        yield return Wait.Seconds(LoadSeconds);
        Engine.LoadScene(Names.Scenes.GameScreen);
    }

    /// <summary>A lock overlay: the unlock panel for its character.</summary>
    public void CharacterUnlockPanel(int character)
    {
        if (unlockPanelState == UnlockPanelState.Open || MapCharacters.Of(character) is null) return;
        unlockPanelState = UnlockPanelState.Open;

        Switch(character);
        Parts.unlockPanel.Show(character, playerName, playerSub, playerLocation, shownRatings, playerCost);
        Parts.tutorialImage?.SetActive(false);
        if (Parts.unlockPanel.panel is not null) PanelAnimation.Show(Parts.unlockPanel.panel);
        if (Parts.GemsButton is not null) Parts.GemsButton.Interactable = careerMoneyPrefs >= playerCost;
        // A stray Enter must not spend the gems: the keys start on CLOSE.
        if (Parts.CloseUnlockButton is not null) Engine.Focus.Send(Parts.CloseUnlockButton);
    }

    public void CharacterUnlockPanelClose()
    {
        if (unlockPanelState != UnlockPanelState.Open) return;
        unlockPanelState = UnlockPanelState.Closed;
        unlockPanelAnim?.SetTrigger(PanelAnimation.HideTrigger);
    }

    /// <summary>The gem button: buys the character shown in the unlock panel, once per opening.</summary>
    public void CharacterUnlockGem()
    {
        if (unlockPanelState == UnlockPanelState.ClosedAfterPurchase || careerMoneyPrefs < playerCost) return;
        careerMoneyPrefs -= playerCost;
        Prefs.SetInt(PrefKeys.careerMoney, careerMoneyPrefs);
        Prefs.SetString(playerUnlockName, PrefKeys.True);
        // Gems spent are worth a save of their own.
        Prefs.Save();

        Lock(playerIndex)?.SetActive(false);
        ShowGems();
        CharacterUnlockPanelClose();
        unlockPanelState = UnlockPanelState.ClosedAfterPurchase;
        if (Button(playerIndex) is { } button)
        {
            button.Interactable = true;
            Engine.Focus.Send(button);
        }
        Select(playerIndex);
    }

    public void CharacterInfoPanel(bool open)
    {
        if (open)
        {
            if (infoPanelOpen) return;
            infoPanelOpen = true;
            if (Parts.panel is not null) PanelAnimation.Show(Parts.panel);
            Parts.tutorialImage?.SetActive(false);
            return;
        }
        if (!infoPanelOpen) return;
        infoPanelOpen = false;
        panelAnim?.SetTrigger(PanelAnimation.HideTrigger);
        int current = InOpponentStep ? enemyChosenPrefs : playerChosenPrefs;
        for (int i = 0; i < Parts.characterButtons.Length; i++) Parts.characterButtons[i].Focused = i == current;
    }

    public IEnumerator StartStoryPanel()
    {
        if (Parts.storyPanel is not null) PanelAnimation.Show(Parts.storyPanel);
        yield return Wait.Seconds(StoryPanelSeconds);
        if (!storyPanelClosed) CloseStoryPanel();
    }

    public void CloseStoryPanel()
    {
        if (storyPanelClosed) return;
        storyPanelAnim?.SetTrigger(PanelAnimation.FadeTrigger);
        storyPanelClosed = true;
    }

    public void PlayAudioButton()
    {
        if (gameAudio is not null) gameAudio.Play(gameAudio.uiButton, 1f);
    }

    public void PlayAudioButtonTap()
    {
        if (gameAudio is not null) gameAudio.Play(gameAudio.playerSelectButton, 0.2f);
    }

    public void Quit() => Engine.LoadScene(Names.Scenes.StartScreen);

    private void ShowGems() => SetText(Parts.gemNum, GemCounter.Format(careerMoneyPrefs));

    // Switching a button on reports its change, which shows and stores the character.
    private void Select(int index)
    {
        if (Button(index) is { } button) button.IsOn = true;
    }

    private UIToggle? Button(int index) => index >= 0 && index < Parts.characterButtons.Length ? Parts.characterButtons[index] : null;
    private SceneObject? Lock(int index) => index >= 0 && index < Parts.lockButtons.Length ? Parts.lockButtons[index] : null;

    private void SetPicture(int index, string[] pictures)
    {
        if (index < Parts.characterButtonImages.Length && index < pictures.Length) Parts.characterButtonImages[index].Sprite = pictures[index];
    }

    private static void SetText(UIText? text, string value)
    {
        if (text is not null) text.Text = value;
    }
}
