/*
 * Lays out the start screen and connects its controls to the components that act on them. Build
 * first puts SceneStart on the root, because the builders wire its methods into their buttons,
 * then makes the title, the mode buttons and the panels, and hands the finished parts over with
 * TakeParts. The settings pages return small records that carry their switches and texts up to
 * that call. Two groups bypass it and have components of their own: ViewSettingsPage for motion,
 * colour and the window, and ControlsPage for the bindings.
 */
using System.Numerics;
using Rallimor.Frontend;
using Rallimor.Platform;
using Rallimor.Presentation;
using Rallimor.Shared;
using Rallimor.UI;
using static Rallimor.Frontend.FrontUi;

namespace Rallimor.Scenes;

/// <summary>
/// The "startScreen" scene: title, the eight champions, the mode buttons and QUIT, the continue question, the quit
/// question and the settings panel with its four pages (difficulty, motion, colour and the window; sound and
/// battery; how to play and the board page; the keys and pad buttons).
/// </summary>
public static class StartScreenBuilder
{
    public const string SceneName = Names.Scenes.StartScreen;

    public static void Build(Scene scene)
    {
        var root = Node(scene, "StartScreen", null, 0, 0);
        var audio = root.AddComponent<GameAudio>();
        audio.FillSlots();
        var start = root.AddComponent<SceneStart>();

        Image(scene, "Backdrop", root, 0, 0, UIElement.CanvasWidth, UIElement.CanvasHeight, SpriteIds.Arena(0));
        Image(scene, "Shade", root, 0, -420, UIElement.CanvasWidth, 1080, SpriteIds.Square, new Rgba(0.10f, 0.06f, 0.03f, 0.55f));
        BuildTitle(scene, root, start);
        BuildModeButtons(scene, root, start);

        var continuePanel = BuildContinuePanel(scene, start);
        var settings = BuildSettingsPanel(scene, start);
        var quitPanel = BuildQuitPanel(scene, start);
        // Done after the panels because the parts are the builders' results. A new control on a
        // settings page has to be carried by its page's record and listed here to reach
        // SceneStart; infoPanel is the settings panel.
        start.TakeParts(new StartScreenParts
        {
            continuePanel = continuePanel,
            infoPanel = settings.Panel,
            quitPanel = quitPanel,
            pageTabs = settings.Tabs,
            settingsPages = settings.Pages,
            modeText = settings.Difficulty.ModeText,
            toggleHard = settings.Difficulty.ToggleHard,
            lockedHard = settings.Difficulty.LockedHard,
            hardText = settings.Difficulty.HardText,
            toggleAimGuide = settings.Difficulty.ToggleAimGuide,
            toggleMute = settings.Sound.ToggleMute,
            effectsLevelText = settings.Sound.EffectsLevel,
            ambienceLevelText = settings.Sound.AmbienceLevel,
            toggleBattery = settings.Sound.ToggleBattery,
        });
        // Along the bottom, under the mode buttons and the panels.
        NoticeCard(scene, null, 0, -875);
    }

    /// <summary>The title picture: centre (x, y up from the canvas centre), width, height.</summary>
    public static readonly Vector4 TitleRect = new(0, 600, 980, 460);

    private static void BuildTitle(Scene scene, SceneObject root, SceneStart start)
    {
        var title = Image(scene, "Title", root, TitleRect.X, TitleRect.Y, TitleRect.Z, TitleRect.W, SpriteIds.Title).Owner;
        // A child of the title, so -170 counts from the title's centre: 600 - 170 puts it at 430
        // on the canvas, above the picture's lower edge at 370.
        Text(scene, "TitleTagline", title, 0, -170, 900, 70, "LEGENDS OF THE ISLES", 46, Parchment, outline: Outline);

        PictureButton(scene, "BallButton", root, -400, 300, 150, 150, SpriteIds.Ball, start.PlayAudioBall);
        PictureButton(scene, "SwordButton", root, 400, 300, 150, 150, SpriteIds.Prop("MagicSword"), start.PlayAudioSword);

        var champions = Node(scene, "Champions", root, 0, 120);
        // Eight portraits run from -441 to -441 + 7 * 126 = 441, so the row is centred, with gaps
        // of 126 - 118 = 8. Another number of characters needs a new start or step to stay
        // centred.
        for (int i = 0; i < MapCharacters.Count; i++)
            Image(scene, "Champion" + i, champions, -441 + i * 126, 0, 118, 118, SpriteIds.Portrait(i));
    }

    private static void BuildModeButtons(Scene scene, SceneObject root, SceneStart start)
    {
        // The handlers are given in order, the click sound before the load. LoadMap takes true for
        // a single game and false for the quest, so these two buttons share one method and differ
        // in that flag.
        Button(scene, "SingleGameButton", root, 0, -110, 700, 140, "SINGLE GAME", 60, start.PlayAudioButton, () => start.LoadMap(true)).FocusFirst = true;
        Button(scene, "QuestButton", root, 0, -270, 700, 140, "QUEST", 60, start.PlayAudioButton, () => start.LoadMap(false));
        Button(scene, "VersusButton", root, 0, -430, 700, 140, "VERSUS", 60, start.PlayAudioButton, start.LoadVersus);
        // SETTINGS spans -350 to 70 and QUIT 90 to 350, so with a gap of 20 the row is as wide as
        // the 700 of the mode buttons above.
        Button(scene, "SettingsButton", root, -140, -590, 420, 120, "SETTINGS", 48, start.PlayAudioButton, start.PanelOpen);
        // Right of SETTINGS in the last row: the last stop of the focus.
        Button(scene, "QuitButton", root, 220, -590, 260, 120, "QUIT", 48, start.PlayAudioButton, start.QuitAsk);
        DeviceWords.On(Text(scene, "Hint", root, 0, -760, 960, 120,
            "Drag to move your champion, lift your finger to strike.\nFirst to 5 points wins the duel!", 34, Parchment, outline: Outline),
            "Run with the keys, press your strike key to strike.\nFirst to 5 points wins the duel!",
            "Run with the stick, press your strike button to strike.\nFirst to 5 points wins the duel!");
        Text(scene, "Controls", root, 0, -850, 1000, 76, ControlsLine.Mouse, 28, Gold, outline: Outline).Owner.AddComponent<ControlsLine>();
        Text(scene, "Version", root, 0, -900, 600, 50, "v" + GameVersion.Current, 28, Parchment.WithAlpha(0.7f));
    }

    private static SceneObject BuildContinuePanel(Scene scene, SceneStart start)
    {
        var panel = ScreenPanel(scene, "ContinuePanel", 0, -250, 920, 780);
        Text(scene, "ContinueTitle", panel, 0, 280, 820, 90, "QUEST UNDER WAY", 60, Rust);
        Button(scene, "CloseContinueButton", panel, 370, 300, 100, 100, "X", 52, start.PlayAudioButton, start.ContinuePanelClose).IsBack = true;
        Text(scene, "ContinueBody", panel, 0, 110, 820, 220,
            "Your quest is not over yet!\nCarry on against your next opponent,\nor begin a new quest from the start?", 38, Ink);
        // True carries the quest on and false starts afresh. CONTINUE holds the first focus, so a
        // hasty press keeps the quest.
        Button(scene, "ContinueButton", panel, 0, -100, 640, 140, "CONTINUE", 56, start.PlayAudioButton, () => start.ContinueQuest(true)).FocusFirst = true;
        Button(scene, "NewQuestButton", panel, 0, -270, 640, 140, "NEW QUEST", 56, start.PlayAudioButton, () => start.ContinueQuest(false));
        return panel;
    }

    private static SceneObject BuildQuitPanel(Scene scene, SceneStart start)
    {
        var panel = ScreenPanel(scene, "QuitPanel", 0, -250, 920, 520);
        Text(scene, "QuitTitle", panel, 0, 120, 820, 100, SceneStart.QuitQuestion, 60, Rust);
        Button(scene, "QuitYesButton", panel, -210, -90, 340, 140, "YES", 56, start.PlayAudioButton, () => start.QuitAnswer(true));
        // NO has both the first focus and the back role, so an immediate press or a step back
        // answers false. The button is kept in a variable to set both.
        var no = Button(scene, "QuitNoButton", panel, 210, -90, 340, 140, "NO", 56, start.PlayAudioButton, () => start.QuitAnswer(false));
        no.FocusFirst = true;
        no.IsBack = true;
        return panel;
    }

    /// <summary>
    /// Tabs and Pages run in parallel by page number; Difficulty and Sound are carried as well
    /// because their controls have to reach SceneStart.
    /// </summary>
    private sealed record SettingsPanel(SceneObject Panel, UIButton[] Tabs, SceneObject[] Pages, DifficultyPage Difficulty, SoundPage Sound);

    private static SettingsPanel BuildSettingsPanel(Scene scene, SceneStart start)
    {
        var panel = ScreenPanel(scene, "InfoPanel", 0, -40, 1000, 1460);
        Text(scene, "SettingsTitle", panel, 0, 620, 800, 100, "SETTINGS", 68, Rust);
        Button(scene, "CloseSettingsButton", panel, 400, 620, 110, 110, "X", 56, start.PlayAudioButton, start.PanelClose).IsBack = true;
        // The order fixes the page numbers: tab n asks for entry n of the page array returned
        // below, so GAME is 0, SOUND 1, ABOUT 2 and CONTROLS 3. Reorder both together, along with
        // the SettingsPage0 to SettingsPage3 node names.
        string[] tabs = { "GAME", "SOUND", "ABOUT", "CONTROLS" };
        var pageTabs = new UIButton[tabs.Length];
        for (int page = 0; page < tabs.Length; page++)
        {
            // A for loop has one variable for all its passes, so the handler needs its own copy.
            // Capturing page itself would make each tab ask for page 4, the value left when the
            // loop ends, while the pages stop at 3.
            int p = page;
            pageTabs[page] = Button(scene, "PageButton" + page, panel, -357 + page * 238, 480, 226, 110, tabs[page], 36,
                start.PlayAudioButton, () => start.SettingsPage(p));
        }
        // The four pages are built at the panel's centre and not switched off here, so showing one
        // at a time is up to the holder of Pages.
        var difficulty = BuildDifficultyPage(scene, panel, start);
        var sound = BuildSoundPage(scene, panel, start);
        var about = BuildAboutPage(scene, panel, start);
        var controls = BuildControlsPage(scene, panel, start);
        return new SettingsPanel(panel, pageTabs, [difficulty.Page, sound.Page, about, controls], difficulty, sound);
    }

    private sealed record DifficultyPage(SceneObject Page, UIText ModeText, UIToggle ToggleHard, UIImage LockedHard, SceneObject HardText,
        UIToggle ToggleAimGuide);

    private static DifficultyPage BuildDifficultyPage(Scene scene, SceneObject panel, SceneStart start)
    {
        var page = Node(scene, "SettingsPage0", panel, 0, 0);
        Text(scene, "DifficultyHeading", page, 0, 380, 860, 60, "DIFFICULTY", 44, Ink);
        var modeText = Text(scene, "ModeText", page, 0, 300, 860, 80, SceneStart.EasyModeText, 60, Rust, outline: Outline);
        var toggleHard = Switch(scene, "ToggleHard", page, 0, 200, "HARD MODE");
        // Hard mode starts shut: the switch can't be used, a lock lies on its line and the hint
        // stands below. SceneStart gets all three, and opening the mode means changing them
        // together.
        toggleHard.Interactable = false;
        var lockedHard = Image(scene, "LockedHard", page, 250, 200, 100, 100, SpriteIds.Lock);
        var hardText = Text(scene, "HardText", page, 0, 105, 860, 80,
            "Complete the quest once\nto unlock hard mode.", 30, Rust).Owner;
        Text(scene, "DifficultyInfo", page, 0, 30, 860, 70,
            "Hard opponents run faster\nand strike the ball harder.", 28, Ink);
        var toggleAimGuide = Switch(scene, "ToggleAimGuide", page, 0, -60, "AIM GUIDE");
        Text(scene, "AimGuideInfo", page, 0, -135, 860, 60,
            "A faint line shows where a stroke\nnow would send the ball.", 26, Ink);
        // Fills the page from -220 down, so text added to the difficulty part has to end above
        // that first row's upper edge at -170.
        BuildViewSettings(scene, page, start);
        return new DifficultyPage(page, modeText, toggleHard, lockedHard, hardText, toggleAimGuide);
    }

    // Motion, colour and the window, below the difficulty.
    private static void BuildViewSettings(Scene scene, SceneObject page, SceneStart start)
    {
        Text(scene, "ShakeButtonCaption", page, -170, -220, 460, 100, "SCREEN SHAKE", 40, Ink, TextAlign.Left);
        // Made with the click sound alone, because ViewSettingsPage takes this button's label and
        // so can't exist yet; its NextShake is joined to the button at the end.
        var shake = Button(scene, "ShakeButton", page, 250, -220, 230, 84, ViewSettingsPage.ShakeLabels[0], 36, start.PlayAudioButton);
        // On the screen's root, so that the stored vsync is applied as the screen starts, before the panel is opened.
        var view = start.Owner.AddComponent(new ViewSettingsPage
        {
            shakeLabel = Label(shake),
            toggleFlashes = Switch(scene, "ToggleFlashes", page, 0, -320, "FLASHES"),
            toggleColourBlind = Switch(scene, "ToggleColourBlind", page, 0, -420, "COLOUR-BLIND"),
            toggleFullScreen = Switch(scene, "ToggleFullScreen", page, 0, -520, "FULL SCREEN"),
            toggleVsync = Switch(scene, "ToggleVsync", page, 0, -620, "VSYNC"),
        });
        shake.Clicked += view.NextShake;
    }

    private sealed record SoundPage(SceneObject Page, UIToggle ToggleMute, UIText EffectsLevel, UIText AmbienceLevel, UIToggle ToggleBattery);

    private static SoundPage BuildSoundPage(Scene scene, SceneObject panel, SceneStart start)
    {
        var page = Node(scene, "SettingsPage1", panel, 0, 0);
        Text(scene, "SoundHeading", page, 0, 320, 860, 70, "SOUND AND POWER", 48, Ink);
        var toggleMute = Switch(scene, "ToggleMute", page, 0, 190, "MUTE SOUND");
        var effects = LevelRow(scene, "Effects", page, 60, "EFFECTS", start.PlayAudioButton, delta => start.SettingsLevel(PrefKeys.effectsVolume, delta));
        var ambience = LevelRow(scene, "Ambience", page, -70, "AMBIENCE", start.PlayAudioButton, delta => start.SettingsLevel(PrefKeys.ambienceVolume, delta));
        var toggleBattery = Switch(scene, "ToggleBattery", page, 0, -200, "BATTERY SAVER");
        Text(scene, "BatteryInfo", page, 0, -370, 860, 160,
            "Battery saver draws 30 frames\na second instead of 60.", 36, Ink);
        return new SoundPage(page, toggleMute, effects, ambience, toggleBattery);
    }

    // A caption, a - button, the level and a + button, on the switches' line; a press plays the click at the new level.
    private static UIText LevelRow(Scene scene, string name, SceneObject page, float y, string caption, Action click, Action<int> change)
    {
        Text(scene, name + "Caption", page, -170, y, 460, 110, caption, 40, Ink, TextAlign.Left);
        // Change first, then click, the reverse of the mode buttons: swapped, the click would
        // sound at the old level.
        Button(scene, name + "DownButton", page, 95, y, 100, 100, "-", 56, () => change(-SoundLevels.Step), click);
        var level = Text(scene, name + "Level", page, 235, y, 170, 100, SoundLevels.Caption(SoundLevels.Full), 40, Rust);
        Button(scene, name + "UpButton", page, 375, y, 100, 100, "+", 56, () => change(SoundLevels.Step), click);
        return level;
    }

    private static SceneObject BuildControlsPage(Scene scene, SceneObject panel, SceneStart start)
    {
        var page = Node(scene, "SettingsPage3", panel, 0, 0);
        var actions = ControlBindings.Actions;
        // Both arrays are indexed by the action's number, not by its place in the list, so the
        // numbers must fill 0 to Count - 1. A gap would push some number past the end, and storing
        // its button would throw.
        var keyButtons = new UIButton[actions.Count];
        var padButtons = new UIButton[actions.Count];
        Text(scene, "ControlsKeysHeading", page, 80, 385, 250, 50, "KEYS", 32, Ink);
        Text(scene, "ControlsPadHeading", page, 345, 385, 230, 50, "PAD", 32, Ink);
        foreach (var action in actions)
        {
            // Action 0 sits at 320 and action 3 at 320 - 3 * 78 = 86. Ten rows fit: the tenth, at
            // -382, ends at -417, above the message's upper edge at -445, while an eleventh at
            // -460 would run into it.
            float y = 320 - (int)action * 78;
            Text(scene, "ControlCaption" + action, page, -250, y, 360, 70, ControlNames.Of(action), 30, Ink, TextAlign.Left);
            keyButtons[(int)action] = Button(scene, "KeyButton" + action, page, 80, y, 250, 68, " ", 26, start.PlayAudioButton);
            padButtons[(int)action] = Button(scene, "PadButton" + action, page, 345, y, 230, 68, " ", 26, start.PlayAudioButton);
        }
        var message = Text(scene, "ControlsMessage", page, 0, -490, 880, 90, "", 30, Rust);
        var reset = Button(scene, "ResetControlsButton", page, 0, -610, 400, 100, "RESET", 44, start.PlayAudioButton);
        // The page's buttons are made first, so that the page is made with its labels; their clicks reach it after.
        var controls = page.AddComponent(new ControlsPage
        {
            keyLabels = keyButtons.Select(Label).ToArray(),
            buttonLabels = padButtons.Select(Label).ToArray(),
            message = message,
        });
        // A second pass, now that controls exists. These handlers join behind the click sound
        // given when the buttons were made, and the action they capture is the one whose number
        // indexes both arrays.
        foreach (var action in actions)
        {
            var a = action;
            keyButtons[(int)action].Clicked += () => controls.AwaitNewKey(a);
            padButtons[(int)action].Clicked += () => controls.AwaitNewButton(a);
        }
        reset.Clicked += controls.ResetAll;
        return page;
    }

    /// <summary>
    /// Relies on a button's text being a child named after it with "Text" added, such as
    /// ShakeButtonText under ShakeButton. If the child or its UIText is missing, the result is null
    /// rather than an error, and that null is passed on to the components.
    /// </summary>
    private static UIText? Label(UIButton button) => button.Owner.FindChild(button.Owner.Name + "Text")?.GetComponent<UIText>();

    private static SceneObject BuildAboutPage(Scene scene, SceneObject panel, SceneStart start)
    {
        var page = Node(scene, "SettingsPage2", panel, 0, 0);
        Text(scene, "AboutHeading", page, 0, 320, 860, 70, "HOW TO PLAY", 48, Ink);
        // Shared ending of the three wordings, so a change to the magic or gem rules is made once
        // here. The line breaks are set by hand, so longer lines must still fit the 880 wide box.
        const string rest = "Every stroke fills your magic meter: when\nit glows, your next stroke is a special attack.\n\n"
            + "Win gems with strokes, points and wins,\nand spend them on the map to unlock\nnew champions.";
        DeviceWords.On(Text(scene, "AboutBody", page, 0, 60, 880, 420,
            "Drag your finger to run. Lift it while the\nball is in reach to strike.\n\n" + rest, 34, Ink),
            "Run with the keys. Press your strike key\nwhile the ball is in reach.\n\n" + rest,
            "Run with the stick. Press your strike button\nwhile the ball is in reach.\n\n" + rest);
        Text(scene, "BoardInfo", page, 0, -260, 860, 80, "News, ideas and plans on our board:", 34, Ink);
        Button(scene, "BoardButton", page, 0, -380, 600, 120, "OPEN THE BOARD", 46, start.PlayAudioButton, start.TrelloLink);
        // Reads the same GameVersion.Current as the version line under the mode buttons, so the
        // two agree.
        Text(scene, "AboutVersion", page, 0, -560, 860, 60, "Rallimor " + GameVersion.Current, 32, Ink);
        return page;
    }
}
