/*
 * Builds the match's panels under one canvas and returns the objects and texts that are switched
 * and written to later, gathered in a MatchPanelParts. Build calls one private method per panel;
 * these share no state and pass nothing to one another, so a panel can be changed on its own while
 * its returned handles keep their meaning. Texts created empty wait for words from the holder of
 * the parts. Input leaves the panels through the coin toss buttons, which call the GameManager
 * passed in.
 */
using Rallimor.Match;
using Rallimor.Platform;
using Rallimor.Shared;
using Rallimor.UI;
using static Rallimor.Frontend.FrontUi;

namespace Rallimor.Scenes;

/// <summary>
/// The panels of the opening and of each point: the versus panel, the first-match tutorial, the coin toss with
/// its heads and tails buttons, the serve notice with the coin, and the score panel.
/// </summary>
public static class MatchPanelsBuilder
{
    public const string TutorialLine = "Drag your finger to move your champion.\nLift it to strike when the ball is close!";
    public const string FirstToFiveLine = "First to 5 points wins the duel!\nKeep the rally going!";
    public const float CoinFlipSeconds = 0.5f;

    public static MatchPanelParts Build(Scene scene, SceneObject canvas, GameManager controller)
    {
        var versus = BuildVersusPanel(scene, canvas);
        var (tutorialPanel, tutorialText, firstToFiveText) = BuildTutorialPanel(scene, canvas);
        var coinTossPanel = BuildCoinTossPanel(scene, canvas, controller);
        var (notice, coin, noticeText) = BuildServeNotice(scene, canvas);
        var (score, scoreText) = BuildScorePanel(scene, canvas);
        return new MatchPanelParts
        {
            startPanel = versus.Panel,
            vsObjectsEnemies = versus.Enemies,
            vsObjectsEnemiesAlt = versus.EnemiesAlt,
            vsObjectsPlayers = versus.Players,
            vsOpponentText = versus.OpponentText,
            locationText = versus.Location,
            locationTextTwo = versus.Region,
            vsPlayerText = versus.PlayerText,
            tutorialPanel = tutorialPanel,
            tutorialText = tutorialText,
            firstToFiveText = firstToFiveText,
            coinTossPanel = coinTossPanel,
            PrePointInstructions = notice,
            coin = coin,
            PrePointText = noticeText,
            InGameScore = score,
            InGameScoreText = scoreText,
        };
    }

    /// <summary>
    /// The three arrays share one index, the character's number, so entry 3 of Enemies, EnemiesAlt
    /// and Players stands for character 3.
    /// </summary>
    private sealed record VersusPanel(SceneObject Panel, SceneObject?[] Enemies, SceneObject?[] EnemiesAlt, SceneObject?[] Players,
        UIText OpponentText, UIText Location, UIText Region, UIText PlayerText);

    private static VersusPanel BuildVersusPanel(Scene scene, SceneObject canvas)
    {
        var panel = GameScreenUi.MatchPanel(scene, canvas, "startPanel", 0, 60, 960, 1320, modal: true);
        // The number of names sets the number of figures, so a new name also needs sprites that
        // Character and CharacterAlternate can return for its index.
        int count = SpriteIds.CharacterNames.Length;
        var enemies = new SceneObject?[count];
        var enemiesAlt = new SceneObject?[count];
        var players = new SceneObject?[count];
        for (int i = 0; i < count; i++)
        {
            // The two opponent pictures of a character lie at the same spot, so at most one of
            // them should be active; the player's stands 690 lower, under the VS.
            enemies[i] = Figure(scene, panel, "vsEnemy" + i, 0, 465, SpriteIds.Character(i));
            enemiesAlt[i] = Figure(scene, panel, "vsEnemyAlt" + i, 0, 465, SpriteIds.CharacterAlternate(i));
            players[i] = Figure(scene, panel, "vsPlayer" + i, 0, -225, SpriteIds.Character(i));
        }
        // Names are written on up to three lines.
        var opponentText = Text(scene, "vsOpponentText", panel, 0, 250, 880, 160, "", 42, Rust);
        var location = Text(scene, "locationText", panel, 0, 148, 880, 44, "", 34, Ink);
        var region = Text(scene, "locationTextTwo", panel, 0, 108, 880, 36, "", 28, Ink);
        Text(scene, "vsText", panel, 0, 10, 400, 140, "VS", 120, Gold, outline: Outline);
        var playerText = Text(scene, "vsPlayerText", panel, 0, -460, 880, 160, "", 42, Rust);
        return new VersusPanel(panel, enemies, enemiesAlt, players, opponentText, location, region, playerText);
    }

    private static SceneObject Figure(Scene scene, SceneObject parent, string name, float x, float y, string sprite)
    {
        var figure = Image(scene, name, parent, x, y, 260, 260, sprite).Owner;
        figure.SetActive(false);
        return figure;
    }

    // Not modal: after each point of the first match it comes back over the opponent's half while the player serves.
    private static (SceneObject Panel, SceneObject First, SceneObject Second) BuildTutorialPanel(Scene scene, SceneObject canvas)
    {
        var panel = GameScreenUi.MatchPanel(scene, canvas, Names.Objects.TutorialPanel, 0, 380, 940, 560, modal: false);
        Text(scene, "tutorialTitle", panel, 0, 210, 800, 80, "HOW TO PLAY", 56, Rust);
        // Both steps are nodes at the same place, and the second starts inactive so that their
        // lines don't overlap. Returning nodes rather than texts lets the picture vanish together
        // with the first line.
        var first = Node(scene, "tutorialText", panel, 0, -20);
        Image(scene, "tutorialPicture", first, -290, 0, 240, 240, SpriteIds.Tutorial);
        // TutorialLine is the touch wording; the strings after it are those for keys and for a
        // stick, so a change of rules has to be made in all three.
        DeviceWords.On(Text(scene, "tutorialLine", first, 130, 0, 560, 300, TutorialLine, 38, Ink),
            "Run with the keys.\nPress your strike key when the ball is close!",
            "Run with the stick.\nPress your strike button when the ball is close!");
        var second = Node(scene, "firstToFiveText", panel, 0, -20);
        Text(scene, "firstToFiveLine", second, 0, 0, 860, 300, FirstToFiveLine, 44, Ink);
        second.SetActive(false);
        // A child of the panel rather than of either step, so it stays in view when the steps are
        // swapped.
        Text(scene, "tutorialControls", panel, 0, -195, 800, 76, ControlsLine.Mouse, 28, Rust).Owner.AddComponent<ControlsLine>();
        return (panel, first, second);
    }

    private static SceneObject BuildCoinTossPanel(Scene scene, SceneObject canvas, GameManager controller)
    {
        var panel = GameScreenUi.MatchPanel(scene, canvas, Names.Objects.CoinTossPanel, 0, 0, 920, 760, modal: true);
        Text(scene, "coinTossTitle", panel, 0, 270, 840, 90, "CALL THE TOSS!", 66, Rust);
        Text(scene, "coinTossLine", panel, 0, 185, 840, 60, "Win it and you serve first.", 36, Ink);
        Image(scene, "coinTossPicture", panel, 0, 20, 220, 220, SpriteIds.Coin);
        // True means the player called heads; the other button passes false. HEADS takes the focus
        // first, so a player with keys or a pad can answer at once.
        GameScreenUi.MatchButton(scene, Names.Objects.HeadsButton, panel, -210, -220, 360, 150, "HEADS", 58, controller, () => controller.CoinToss(true)).FocusFirst = true;
        GameScreenUi.MatchButton(scene, Names.Objects.TailsButton, panel, 210, -220, 360, 150, "TAILS", 58, controller, () => controller.CoinToss(false));
        return panel;
    }

    // The coin lands, then the notice names the server.
    private static (SceneObject Panel, SceneObject Coin, UIText Text) BuildServeNotice(Scene scene, SceneObject canvas)
    {
        var panel = GameScreenUi.MatchPanel(scene, canvas, "PrePointInstructions", 0, 200, 820, 700, modal: false);
        var coin = Image(scene, "coin", panel, 0, 170, 240, 240, SpriteIds.Coin).Owner;
        var face = Text(scene, "coinFace", panel, 0, 20, 400, 60, "", 40, Rust);
        // The pose starts on CoinTrigger, so showing the notice is not enough to flip the coin. It
        // holds both faces and the face text, which is why that text isn't returned.
        GameScreenUi.Pose(coin, new ClipPose { kind = PoseKind.Coin, faceText = face, headsFace = SpriteIds.Coin, tailsFace = SpriteIds.CoinTails },
            ClipPose.FlipClip, CoinFlipSeconds, ClipStart.Trigger, MatchPanels.CoinTrigger);
        var text = Text(scene, "PrePointText", panel, 0, -170, 760, 300, "", 56, Ink);
        // Hidden so that the server isn't named while the coin is still turning. Setting the words
        // won't show them: the text's owner must be activated too.
        text.Owner.SetActive(false);
        return (panel, coin, text);
    }

    private static (SceneObject Panel, UIText Text) BuildScorePanel(Scene scene, SceneObject canvas)
    {
        var panel = GameScreenUi.MatchPanel(scene, canvas, "InGameScore", 0, 200, 620, 320, modal: false);
        return (panel, Text(scene, "InGameScoreText", panel, 0, 0, 560, 240, "", 160, Gold, outline: Outline));
    }
}
