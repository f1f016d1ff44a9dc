using System.Collections;
using Rallimor.Platform;

namespace Rallimor;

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

    // Scene-set
    public UIToggle[] characterButtons = Array.Empty<UIToggle>();
    public UIImage[] characterButtonImages = Array.Empty<UIImage>();
    public string[] mapImages = Array.Empty<string>();
    public string[] mapImagesAlt = Array.Empty<string>();
    public string[] mapImagesDisabled = Array.Empty<string>();
    /// <summary>A quest's marks on the map: a tick on each beaten opponent, a glowing ring round the next.</summary>
    public SceneObject[] beatenMarks = Array.Empty<SceneObject>();
    public SceneObject? currentOpponentMark;
    public SceneObject[] lockButtons = Array.Empty<SceneObject>();
    public SceneObject[] characterObjects = Array.Empty<SceneObject>();
    public SceneObject[] characterAltObjects = Array.Empty<SceneObject>();
    public SceneObject[] xpAimImg = Array.Empty<SceneObject>();
    public SceneObject[] xpMagicImg = Array.Empty<SceneObject>();
    public SceneObject[] xSpeedImg = Array.Empty<SceneObject>();
    public SceneObject[] xpStaminaImg = Array.Empty<SceneObject>();
    public SceneObject[] xpStrengthImg = Array.Empty<SceneObject>();
    public UIText? characterName, characterSubTitle, characterLocation;
    public UIText? infoTitle, infoBody;
    public SceneObject? selectButton;
    public UIText? selectButtonText;
    public UIText? gemNum;
    public SceneObject? loadingCard;
    /// <summary>Marks the place of the arena being loaded.</summary>
    public SceneObject? loadingPin;
    public UIText? mapLocationText;
    public UIImage? mapLocationImage;
    public SceneObject[] objectsToHide = Array.Empty<SceneObject>();
    public SceneObject? panel, storyPanel, tutorialImage, nextOpponent, backButton, infoButton;
    public UIImage? mapImage;
    public Rgba mapEnemyColor = Rgba.White;
    public UIButton? GemsButton;
    public UIButton? CloseUnlockButton;
    public MapUnlockPanel unlockPanel = new();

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

        panelAnim = panel?.GetComponent<Animator>();
        unlockPanelAnim = unlockPanel.panel?.GetComponent<Animator>();
        storyPanelAnim = storyPanel?.GetComponent<Animator>();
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
            tutorialImage?.SetActive(true);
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
        SetText(characterName, playerName);
        SetText(characterSubTitle, playerSub);
        SetText(characterLocation, playerLocation);
        SetText(infoTitle, playerInfoTitle);
        SetText(infoBody, TextWrap.Wrap(playerInfoBody, InfoLineLength));

        foreach (var figure in characterObjects.Concat(characterAltObjects)) figure.SetActive(false);
        var figures = InOpponentStep && index == playerChosenPrefs ? characterAltObjects : characterObjects;
        if (index < figures.Length) figures[index].SetActive(true);
        ShowPips(new[] { xpAimImg, xpMagicImg, xSpeedImg, xpStaminaImg, xpStrengthImg }, shownRatings);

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
        backButton?.SetActive(false);
        infoButton?.SetActive(false);
        foreach (var overlay in lockButtons) overlay.SetActive(false);
        for (int i = 0; i < characterButtons.Length; i++)
        {
            characterButtons[i].Interactable = false;
            bool beaten = i < enemyChosenPrefs && questStartPrefs == false;
            bool ownCharacter = i == enemyChosenPrefs && i == playerChosenPrefs;
            SetPicture(i, beaten ? mapImagesDisabled : ownCharacter ? mapImagesAlt : mapImages);
            if (i < beatenMarks.Length) beatenMarks[i].SetActive(beaten);
        }
        if (currentOpponentMark is not null && enemyChosenPrefs < characterButtons.Length)
        {
            currentOpponentMark.LocalPosition = characterButtons[enemyChosenPrefs].Owner.LocalPosition;
            currentOpponentMark.SetActive(true);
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
        foreach (var overlay in lockButtons) overlay.SetActive(false);
        foreach (var button in characterButtons) button.Interactable = true;
        SetPicture(playerChosenPrefs, mapImagesAlt);

        if (singleGamePrefs)
        {
            SetText(selectButtonText, SelectOpponentText);
            Select(0);
            return;
        }
        if (enemyChosenPrefs != 0 || questStartPrefs != true)
        {
            selectButton?.SetActive(false);
            nextOpponent?.SetActive(true);
            if (mapImage is not null) mapImage.Color = mapEnemyColor;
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
        foreach (var obj in objectsToHide) obj.SetActive(false);
        if (anim is { Enabled: false }) anim.Enabled = true;
        if (enemyChosenPrefs < characterObjects.Length) characterObjects[enemyChosenPrefs].SetActive(false);
        if (enemyChosenPrefs < characterAltObjects.Length) characterAltObjects[enemyChosenPrefs].SetActive(false);
        anim?.SetInteger(CharacterParameter, enemyChosenPrefs);

        SetText(mapLocationText, singleGamePrefs ? playerLocation : $"{enemyChosenPrefs + 1}. {playerLocation}");
        var pictures = enemyChosenPrefs == playerChosenPrefs ? mapImagesAlt : mapImages;
        if (mapLocationImage is not null && enemyChosenPrefs < pictures.Length) mapLocationImage.Sprite = pictures[enemyChosenPrefs];
        loadingCard?.SetActive(true);
        if (loadingPin is not null && enemyChosenPrefs < characterButtons.Length)
        {
            loadingPin.Position = characterButtons[enemyChosenPrefs].Owner.Position;
            loadingPin.SetActive(true);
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
        unlockPanel.Show(character, playerName, playerSub, playerLocation, shownRatings, playerCost);
        tutorialImage?.SetActive(false);
        if (unlockPanel.panel is not null) PanelAnimation.Show(unlockPanel.panel);
        if (GemsButton is not null) GemsButton.Interactable = careerMoneyPrefs >= playerCost;
        // A stray Enter must not spend the gems: the keys start on CLOSE.
        if (CloseUnlockButton is not null) Engine.Focus.Send(CloseUnlockButton);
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
            if (panel is not null) PanelAnimation.Show(panel);
            tutorialImage?.SetActive(false);
            return;
        }
        if (!infoPanelOpen) return;
        infoPanelOpen = false;
        panelAnim?.SetTrigger(PanelAnimation.HideTrigger);
        int current = InOpponentStep ? enemyChosenPrefs : playerChosenPrefs;
        for (int i = 0; i < characterButtons.Length; i++) characterButtons[i].Focused = i == current;
    }

    public IEnumerator StartStoryPanel()
    {
        if (storyPanel is not null) PanelAnimation.Show(storyPanel);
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

    private void ShowGems() => SetText(gemNum, GemCounter.Format(careerMoneyPrefs));

    // Switching a button on reports its change, which shows and stores the character.
    private void Select(int index)
    {
        if (Button(index) is { } button) button.IsOn = true;
    }

    private UIToggle? Button(int index) => index >= 0 && index < characterButtons.Length ? characterButtons[index] : null;
    private SceneObject? Lock(int index) => index >= 0 && index < lockButtons.Length ? lockButtons[index] : null;

    private void SetPicture(int index, string[] pictures)
    {
        if (index < characterButtonImages.Length && index < pictures.Length) characterButtonImages[index].Sprite = pictures[index];
    }

    private static void SetText(UIText? text, string value)
    {
        if (text is not null) text.Text = value;
    }
}
