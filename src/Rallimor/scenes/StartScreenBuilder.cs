using System.Numerics;
using Rallimor.Platform;
using static Rallimor.FrontUi;

namespace Rallimor;

/// <summary>
/// The "startScreen" scene: title, the eight champions, the mode buttons, the continue question and the settings
/// panel with its three pages (difficulty; sound and battery; how to play and the board page).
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

        start.continuePanel = BuildContinuePanel(scene, start);
        start.infoPanel = BuildSettingsPanel(scene, start);
        NoticeCard(scene, null);
    }

    /// <summary>The title picture: centre (x, y up from the canvas centre), width, height.</summary>
    public static readonly Vector4 TitleRect = new(0, 600, 980, 460);

    private static void BuildTitle(Scene scene, SceneObject root, SceneStart start)
    {
        var title = Image(scene, "Title", root, TitleRect.X, TitleRect.Y, TitleRect.Z, TitleRect.W, SpriteIds.Title).Owner;
        Text(scene, "TitleTagline", title, 0, -170, 900, 70, "LEGENDS OF THE ISLES", 46, Parchment, outline: Outline);

        PictureButton(scene, "BallButton", root, -400, 300, 150, 150, SpriteIds.Ball, start.PlayAudioBall);
        PictureButton(scene, "SwordButton", root, 400, 300, 150, 150, SpriteIds.Prop("MagicSword"), start.PlayAudioSword);

        var champions = Node(scene, "Champions", root, 0, 120);
        for (int i = 0; i < MapCharacters.Count; i++)
            Image(scene, "Champion" + i, champions, -441 + i * 126, 0, 118, 118, SpriteIds.Portrait(i));
    }

    private static void BuildModeButtons(Scene scene, SceneObject root, SceneStart start)
    {
        Button(scene, "SingleGameButton", root, 0, -150, 700, 160, "SINGLE GAME", 64, start.PlayAudioButton, () => start.LoadMap(true)).FocusFirst = true;
        Button(scene, "QuestButton", root, 0, -350, 700, 160, "QUEST", 64, start.PlayAudioButton, () => start.LoadMap(false));
        Button(scene, "SettingsButton", root, 0, -540, 520, 120, "SETTINGS", 48, start.PlayAudioButton, start.PanelOpen);
        Text(scene, "Hint", root, 0, -760, 960, 120,
            "Drag to move your champion, lift your finger to strike.\nFirst to 5 points wins the duel!", 34, Parchment, outline: Outline);
        Text(scene, "Controls", root, 0, -850, 1000, 76, ControlsLine.Mouse, 28, Gold, outline: Outline).Owner.AddComponent<ControlsLine>();
        Text(scene, "Version", root, 0, -900, 600, 50, "v" + GameVersion.Current, 28, Parchment.WithAlpha(0.7f));
    }

    private static SceneObject BuildContinuePanel(Scene scene, SceneStart start)
    {
        var panel = ScreenPanel(scene, "ContinuePanel", 0, -250, 920, 780);
        Text(scene, "ContinueTitle", panel, 0, 280, 820, 90, "QUEST UNDER WAY", 60, Rust);
        Text(scene, "ContinueBody", panel, 0, 110, 820, 220,
            "Your quest is not over yet!\nCarry on against your next opponent,\nor begin a new quest from the start?", 38, Ink);
        Button(scene, "ContinueButton", panel, 0, -100, 640, 140, "CONTINUE", 56, start.PlayAudioButton, () => start.ContinueQuest(true)).FocusFirst = true;
        Button(scene, "NewQuestButton", panel, 0, -270, 640, 140, "NEW QUEST", 56, start.PlayAudioButton, () => start.ContinueQuest(false));
        return panel;
    }

    private static SceneObject BuildSettingsPanel(Scene scene, SceneStart start)
    {
        var panel = ScreenPanel(scene, "InfoPanel", 0, -40, 1000, 1460);
        Text(scene, "SettingsTitle", panel, 0, 620, 800, 100, "SETTINGS", 68, Rust);
        Button(scene, "CloseSettingsButton", panel, 400, 620, 110, 110, "X", 56, start.PlayAudioButton, start.PanelClose).IsBack = true;
        string[] tabs = { "GAME", "SOUND", "ABOUT" };
        for (int page = 0; page < tabs.Length; page++)
        {
            int p = page;
            Button(scene, "PageButton" + page, panel, -300 + page * 300, 480, 280, 110, tabs[page], 44,
                start.PlayAudioButton, () => start.SettingsPage(p)).FocusFirst = page == 0;
        }
        start.settingsPages = new[] { BuildDifficultyPage(scene, panel, start), BuildSoundPage(scene, panel, start), BuildAboutPage(scene, panel, start) };
        return panel;
    }

    private static SceneObject BuildDifficultyPage(Scene scene, SceneObject panel, SceneStart start)
    {
        var page = Node(scene, "SettingsPage0", panel, 0, 0);
        Text(scene, "DifficultyHeading", page, 0, 320, 860, 70, "DIFFICULTY", 48, Ink);
        start.modeText = Text(scene, "ModeText", page, 0, 200, 860, 110, SceneStart.EasyModeText, 76, Rust, outline: Outline);
        start.toggleHard = Switch(scene, "ToggleHard", page, 0, 40, "HARD MODE");
        start.toggleHard.Interactable = false;
        start.lockedHard = Image(scene, "LockedHard", page, 250, 40, 110, 110, SpriteIds.Lock);
        start.hardText = Text(scene, "HardText", page, 0, -130, 860, 150,
            "Complete the quest once\nto unlock hard mode.", 40, Rust).Owner;
        Text(scene, "DifficultyInfo", page, 0, -310, 860, 160,
            "Hard opponents run faster\nand strike the ball harder.", 36, Ink);
        start.toggleAimGuide = Switch(scene, "ToggleAimGuide", page, 0, -460, "AIM GUIDE");
        Text(scene, "AimGuideInfo", page, 0, -580, 860, 110,
            "A faint line shows where a stroke\nnow would send the ball.", 32, Ink);
        return page;
    }

    private static SceneObject BuildSoundPage(Scene scene, SceneObject panel, SceneStart start)
    {
        var page = Node(scene, "SettingsPage1", panel, 0, 0);
        Text(scene, "SoundHeading", page, 0, 320, 860, 70, "SOUND AND POWER", 48, Ink);
        start.toggleMute = Switch(scene, "ToggleMute", page, 0, 160, "MUTE SOUND");
        start.toggleBattery = Switch(scene, "ToggleBattery", page, 0, -20, "BATTERY SAVER");
        Text(scene, "BatteryInfo", page, 0, -200, 860, 160,
            "Battery saver draws 30 frames\na second instead of 60.", 36, Ink);
        return page;
    }

    private static SceneObject BuildAboutPage(Scene scene, SceneObject panel, SceneStart start)
    {
        var page = Node(scene, "SettingsPage2", panel, 0, 0);
        Text(scene, "AboutHeading", page, 0, 320, 860, 70, "HOW TO PLAY", 48, Ink);
        Text(scene, "AboutBody", page, 0, 60, 880, 420,
            "Drag your finger to run. Lift it while the\nball is in reach to strike.\n\n"
            + "Every stroke fills your magic meter: when\nit glows, your next stroke is a special attack.\n\n"
            + "Win gems with strokes, points and wins,\nand spend them on the map to unlock\nnew champions.", 34, Ink);
        Text(scene, "BoardInfo", page, 0, -260, 860, 80, "News, ideas and plans on our board:", 34, Ink);
        Button(scene, "BoardButton", page, 0, -380, 600, 120, "OPEN THE BOARD", 46, start.PlayAudioButton, start.TrelloLink);
        Text(scene, "AboutVersion", page, 0, -560, 860, 60, "Rallimor " + GameVersion.Current, 32, Ink);
        return page;
    }
}
