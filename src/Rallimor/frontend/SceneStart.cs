using Rallimor.Platform;
using Rallimor.Presentation;
using Rallimor.Shared;
using Rallimor.UI;

namespace Rallimor.Frontend;

/// <summary>
/// The start screen: single game, quest or versus, the question whether to continue a quest under way, the settings
/// panel (difficulty, sound, battery saving), the link to the board page and the question whether to quit (QUIT,
/// or back where no panel is open: Escape, the pad's back button). Hands over to the map screen through the
/// stored preferences.
/// </summary>
public sealed class SceneStart : Behaviour, IPauseTarget
{
    public const string QuitQuestion = "Quit the game?";
    public const string HardModeText = "HARD MODE";
    public const string EasyModeText = "EASY MODE";
    public const int SavingFrameRate = 30;
    public const int FullFrameRate = 60;

    /// <summary>The panels, pages and switches the builder made; handed over once, see <see cref="TakeParts"/>.</summary>
    public StartScreenParts Parts { get; private set; } = new();

    public Animator? infoPanelAnim { get; private set; }
    public bool infoPanelOpen { get; private set; }
    public bool quitAsked { get; private set; }
    public GameAudio? gameAudio { get; private set; }
    /// <summary>A mode was chosen: the mode buttons and QUIT are inert until the continue question is closed.</summary>
    public bool buttonPressed { get; private set; }

    public bool singleGamePrefs { get; private set; } = true;
    public bool hardModePrefs { get; private set; }
    public bool hardModeUnlockPrefs { get; private set; }
    public bool batteryPrefs { get; private set; }
    public bool mutePrefs { get; private set; }

    /// <summary>Takes the parts the builder made, once, while the screen is built. The screen is made before its
    /// panels, whose buttons call it, so the parts come to it here rather than at its making; a second hand-over
    /// is refused.</summary>
    internal void TakeParts(StartScreenParts parts)
    {
        if (_partsTaken) throw new InvalidOperationException("SceneStart has its parts already.");
        _partsTaken = true;
        Parts = parts;
    }

    private bool _partsTaken;

    private IPreferences Prefs => Services.Preferences;

    public override void Awake()
    {
        // Back on the start screen, a game for two is over.
        VersusSetup.End(Engine);
        var read = new PrefsReader(Engine);
        // Absent: no quest has been played. A value that is not a flag counts as a quest under way, so the
        // player is asked rather than the quest being started afresh.
        singleGamePrefs = !Prefs.HasKey(PrefKeys.singleGame) || read.Flag(PrefKeys.singleGame, false);
        hardModePrefs = read.Flag(PrefKeys.hardMode, false);
        hardModeUnlockPrefs = read.Flag(PrefKeys.hardModeUnlock, false);
        batteryPrefs = read.Flag(PrefKeys.saveBattery, false);
        mutePrefs = read.Flag(PrefKeys.muteAudio, false);
    }

    public override void Start()
    {
        bool hard = hardModePrefs;
        SetModeText(hard);
        // Before the handlers are attached, so that showing the stored state writes nothing.
        if (hard) Parts.toggleHard?.SetIsOnWithoutNotify(true);

        gameAudio = GetComponent<GameAudio>();

        if (Parts.toggleHard is not null) Parts.toggleHard.ValueChanged += _ => SettingsHard();
        if (Parts.toggleMute is not null) Parts.toggleMute.ValueChanged += _ => SettingsAudio();
        if (Parts.toggleBattery is not null) Parts.toggleBattery.ValueChanged += _ => SettingsBattery();
        if (Parts.toggleAimGuide is not null)
        {
            Parts.toggleAimGuide.SetIsOnWithoutNotify(AimGuide.IsOn(Engine));
            Parts.toggleAimGuide.ValueChanged += on => Prefs.SetFlag(PrefKeys.aimGuide, on);
        }

        if (batteryPrefs) SwitchOn(Parts.toggleBattery, SettingsBattery);
        else Services.FrameRate.TargetFrameRate = FullFrameRate;

        if (mutePrefs) SwitchOn(Parts.toggleMute, SettingsAudio);
        SoundLevels.Apply(Engine);
        ShowSoundLevels();

        infoPanelAnim = Parts.infoPanel?.GetComponent<Animator>();
    }

    // Switching a toggle on runs its handler; a toggle that is on already gets the handler run directly.
    private static void SwitchOn(UIToggle? toggle, Action handler)
    {
        if (toggle is null || toggle.IsOn) handler();
        else toggle.IsOn = true;
    }

    /// <summary>The single-game button (true) and the quest button (false).</summary>
    public void LoadMap(bool singleGame)
    {
        if (buttonPressed) return;
        buttonPressed = true;

        if (singleGame)
        {
            Prefs.SetFlag(PrefKeys.singleGame, true);
            Engine.LoadScene(Names.Scenes.MapScreen);
            return;
        }
        if (!singleGamePrefs)
        {
            // A quest is under way: ask. The mode buttons stay inert from here on.
            ContinuePanelOpen();
            return;
        }
        StartQuestAfresh();
        Prefs.SetFlag(PrefKeys.singleGame, false);
        Engine.LoadScene(Names.Scenes.MapScreen);
    }

    /// <summary>VERSUS: two players on this machine choose their characters on the map; nothing is stored.</summary>
    public void LoadVersus()
    {
        if (buttonPressed) return;
        buttonPressed = true;
        VersusSetup.Begin(Engine);
        Engine.LoadScene(Names.Scenes.MapScreen);
    }

    public void ContinuePanelOpen()
    {
        if (Parts.continuePanel is not null) PanelAnimation.Show(Parts.continuePanel);
    }

    /// <summary>The continue panel's close button (and Escape): back to the start screen, the mode buttons live
    /// again.</summary>
    public void ContinuePanelClose()
    {
        if (Parts.continuePanel is not { ActiveSelf: true } panel) return;
        panel.GetComponent<Animator>()?.SetTrigger(PanelAnimation.HideTrigger);
        buttonPressed = false;
    }

    /// <summary>The continue panel's buttons: continue (true) or start afresh (false).</summary>
    public void ContinueQuest(bool continueGame)
    {
        if (continueGame) Prefs.SetFlag(PrefKeys.questStart, false);
        else StartQuestAfresh();
        Prefs.SetFlag(PrefKeys.singleGame, false);
        Engine.LoadScene(Names.Scenes.MapScreen);
    }

    private void StartQuestAfresh()
    {
        Prefs.SetFlag(PrefKeys.questStart, true);
        Prefs.SetInt(PrefKeys.enemyChosen, 0);
        foreach (var slot in PrefKeys.itemSlots) Prefs.SetInt(slot, PrefKeys.EmptySlot);
    }

    /// <summary>QUIT: asks whether to quit, unless a mode was chosen already.</summary>
    public void QuitAsk()
    {
        if (buttonPressed || quitAsked || Parts.quitPanel is null) return;
        quitAsked = true;
        PanelAnimation.Show(Parts.quitPanel);
    }

    /// <summary>The quit question's buttons: YES asks the host to end the program as closing the window does; either
    /// puts the question away.</summary>
    public void QuitAnswer(bool quit)
    {
        if (!quitAsked) return;
        if (quit) Engine.RequestQuit();
        quitAsked = false;
        Parts.quitPanel?.GetComponent<Animator>()?.SetTrigger(PanelAnimation.HideTrigger);
    }

    // Back with no back button on screen (no panel open): the quit question, as desktop games ask on Escape.
    void IPauseTarget.TogglePause()
    {
        if (!infoPanelOpen) QuitAsk();
    }

    // Losing the window's focus leaves the start screen as it is.
    void IPauseTarget.RequestPause() { }

    public void PanelOpen()
    {
        if (infoPanelOpen) return;
        infoPanelOpen = true;
        if (Parts.infoPanel is not null) PanelAnimation.Show(Parts.infoPanel);
        SettingsPage(0);
    }

    /// <summary>Shows a page of the settings: its tab is marked and takes the focus, so the keys start there
    /// whatever had the focus when the panel last closed.</summary>
    public void SettingsPage(int page)
    {
        foreach (var p in Parts.settingsPages) p.SetActive(false);
        if (page >= 0 && page < Parts.settingsPages.Length) Parts.settingsPages[page].SetActive(true);
        for (int i = 0; i < Parts.pageTabs.Length; i++)
            if (Parts.pageTabs[i].GetComponent<UIImage>() is { } tab) tab.Color = i == page ? FrontUi.ShownTab : Rgba.White;
        if (page >= 0 && page < Parts.pageTabs.Length) Engine.Focus.Send(Parts.pageTabs[page]);
        if (page != 0 || !hardModeUnlockPrefs) return;
        if (Parts.toggleHard is not null) Parts.toggleHard.Interactable = true;
        Parts.lockedHard?.Owner.SetActive(false);
        Parts.hardText?.SetActive(false);
    }

    public void PanelClose()
    {
        if (!infoPanelOpen) return;
        infoPanelAnim?.SetTrigger(PanelAnimation.HideTrigger);
        infoPanelOpen = false;
    }

    public void SettingsHard()
    {
        bool on = Parts.toggleHard?.IsOn ?? false;
        hardModePrefs = on;
        SetModeText(on);
        Parts.toggleHard?.SetIsOnWithoutNotify(on);
        Prefs.SetFlag(PrefKeys.hardMode, hardModePrefs);
    }

    public void SettingsAudio()
    {
        bool on = Parts.toggleMute?.IsOn ?? false;
        mutePrefs = on;
        Services.Audio.Volume = on ? 0f : 1f;
        Parts.toggleMute?.SetIsOnWithoutNotify(on);
        Prefs.SetFlag(PrefKeys.muteAudio, mutePrefs);
    }

    /// <summary>The - and + buttons of a sound level (<see cref="PrefKeys.effectsVolume"/> or
    /// <see cref="PrefKeys.ambienceVolume"/>).</summary>
    public void SettingsLevel(string key, int delta)
    {
        SoundLevels.Change(Engine, key, delta);
        ShowSoundLevels();
    }

    private void ShowSoundLevels()
    {
        if (Parts.effectsLevelText is not null) Parts.effectsLevelText.Text = SoundLevels.Caption(SoundLevels.Read(Engine, PrefKeys.effectsVolume));
        if (Parts.ambienceLevelText is not null) Parts.ambienceLevelText.Text = SoundLevels.Caption(SoundLevels.Read(Engine, PrefKeys.ambienceVolume));
    }

    public void SettingsBattery()
    {
        bool on = Parts.toggleBattery?.IsOn ?? false;
        batteryPrefs = on;
        Services.FrameRate.TargetFrameRate = on ? SavingFrameRate : FullFrameRate;
        Parts.toggleBattery?.SetIsOnWithoutNotify(on);
        Prefs.SetFlag(PrefKeys.saveBattery, batteryPrefs);
    }

    private void SetModeText(bool hard)
    {
        if (Parts.modeText is not null) Parts.modeText.Text = hard ? HardModeText : EasyModeText;
    }

    public void PlayAudioButton() => PlayUnmuted(gameAudio?.uiButton);
    public void PlayAudioBall() => PlayUnmuted(gameAudio?.ballAppear);
    public void PlayAudioSword() => PlayUnmuted(gameAudio?.swordHit);

    private void PlayUnmuted(AudioClip? clip)
    {
        if (!mutePrefs && gameAudio is not null) gameAudio.Play(clip, 1f);
    }

    /// <summary>Opens the board page. The address comes only from the game's settings and must be http or
    /// https; the browser service opens it without a shell.</summary>
    public void TrelloLink()
    {
        string url = GameSettings.Of(Engine).BoardUrl;
        if (WebAddress.IsHttp(url) && Services.Browser.OpenUrl(url)) return;
        Services.Log.Warning($"The board page address {WarningQuote.Of(url)} could not be opened.");
        NoticeBoard.Of(Engine).Post(NoticeCause.BoardLink);
    }
}
