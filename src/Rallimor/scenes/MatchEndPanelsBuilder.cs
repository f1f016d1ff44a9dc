/*
 * Creates the objects for the opponent's closing talk, the pause and the match result, and hands
 * them back as one EndPanelParts. Build makes the chat and pause panels first and passes them to
 * BuildEndPanel, which adds its own parts and packs everything together. Many parts are
 * alternatives laid on the same spot: chat figures, result pictures and reward lines start
 * inactive, so the code that shows a panel has to activate the one it wants. Button actions are
 * bound to the GameManager here, while texts that depend on the match start empty.
 */
using Rallimor.Match;
using Rallimor.Platform;
using Rallimor.Presentation;
using Rallimor.Shared;
using Rallimor.UI;
using static Rallimor.Frontend.FrontUi;

namespace Rallimor.Scenes;

/// <summary>The chat panel with the opponent's closing words, the pause panel and the end-of-match panel.</summary>
public static class MatchEndPanelsBuilder
{
    public const string UnlockLine = "HARD MODE UNLOCKED!";
    /// <summary>The tint of the knocked-out player's portrait on the end panel.</summary>
    public static readonly Rgba KnockedOut = new(0.62f, 0.62f, 0.62f);

    /// <summary>
    /// The buttons keep delegates to this very controller, so it has to be the GameManager that
    /// runs the match these panels belong to.
    /// </summary>
    public static EndPanelParts Build(Scene scene, SceneObject canvas, GameManager controller)
    {
        var chat = BuildChatPanel(scene, canvas);
        var pausePanel = BuildPausePanel(scene, canvas, controller);
        return BuildEndPanel(scene, canvas, controller, chat, pausePanel);
    }

    /// <summary>
    /// Carries the chat parts to BuildEndPanel. The two arrays share their indexes but differ in
    /// length: Players has one more entry than PlayersAlt.
    /// </summary>
    private sealed record ChatPanel(SceneObject Panel, SceneObject?[] Players, SceneObject?[] PlayersAlt, UIText Text);

    private static ChatPanel BuildChatPanel(Scene scene, SceneObject canvas)
    {
        var panel = GameScreenUi.MatchPanel(scene, canvas, "chatPanel", 0, 320, 960, 560, modal: false);
        int count = SpriteIds.CharacterNames.Length;
        // The enum value serves as a sprite index, so the order of Character has to agree with the
        // order of the character sprites.
        int ghost = (int)Character.eiravel;
        // Slots past the characters are special. With 6 characters, players has 8 entries: 0 to 5
        // the characters, 6 the ghost, 7 the champion. playersAlt has 7 and ends at the ghost, so
        // the champion's index is out of range there.
        var players = new SceneObject?[count + 2];
        var playersAlt = new SceneObject?[count + 1];
        for (int i = 0; i < count; i++)
        {
            players[i] = Figure(scene, panel, "chatPlayer" + i, SpriteIds.Character(i));
            playersAlt[i] = Figure(scene, panel, "chatPlayerAlt" + i, SpriteIds.CharacterAlternate(i));
        }
        // The ghost only sighs its "...": a short talk.
        players[count] = Figure(scene, panel, "chatPlayerGhost", SpriteIds.CharacterGhost(ghost), shortTalk: true);
        // Same sprite as the ghost above but a separate object, so index count is valid in both
        // arrays.
        playersAlt[count] = Figure(scene, panel, "chatPlayerAltGhost", SpriteIds.CharacterGhost(ghost), shortTalk: true);
        // The champion wears the ghost character's ordinary sprite and, without shortTalk, talks
        // like the regular figures.
        players[count + 1] = Figure(scene, panel, "chatPlayerChampion", SpriteIds.Character(ghost));
        // The bubble's tail points left, at the speaker; the words fill the bubble's body.
        Image(scene, "chatBubble", panel, 150, 0, 600, 420, SpriteIds.BubbleLeft);
        return new ChatPanel(panel, players, playersAlt, Text(scene, "chatPanelText", panel, 204, 0, 440, 330, "", 46, Ink));
    }

    /// <summary>A chat figure, inactive until chosen; it talks while shown.</summary>
    private static SceneObject Figure(Scene scene, SceneObject parent, string name, string sprite, bool shortTalk = false)
    {
        // Every figure gets the same place and size, so two active at once would cover each other.
        var figure = Image(scene, name, parent, -300, 0, 300, 300, sprite).Owner;
        // The two flags are opposites: a figure has either the ordinary talk or the short one.
        TalkingPose.AddTo(figure, talking: !shortTalk, shortTalk);
        figure.SetActive(false);
        return figure;
    }

    private static SceneObject BuildPausePanel(Scene scene, SceneObject canvas, GameManager controller)
    {
        var panel = GameScreenUi.MatchPanel(scene, canvas, Names.Objects.PausePanel, 0, 0, 820, 760, modal: true);
        Image(scene, "pausePicture", panel, 0, 200, 140, 140, SpriteIds.Pause);
        Text(scene, "pauseTitle", panel, 0, 60, 700, 100, "PAUSED", 80, Rust);
        var resume = GameScreenUi.MatchButton(scene, Names.Objects.ResumeButton, panel, 0, -100, 560, 140, "RESUME", 56, controller, controller.UnPause);
        // RESUME takes both roles and QUIT neither, so first focus and the back action stay on the
        // choice that continues the match.
        resume.FocusFirst = resume.IsBack = true;
        GameScreenUi.MatchButton(scene, "pauseQuitButton", panel, 0, -270, 560, 140, "QUIT", 56, controller, controller.Quit);
        return panel;
    }

    // The end panel; the chat and pause panels are made before it.
    private static EndPanelParts BuildEndPanel(Scene scene, SceneObject canvas, GameManager controller, ChatPanel chat, SceneObject pausePanel)
    {
        var panel = GameScreenUi.MatchPanel(scene, canvas, Names.Objects.InGamePanel, 0, 0, 980, 1500, modal: true);
        var titles = Text(scene, "textEndTitles", panel, 0, 620, 900, 100, "", 76, Rust);
        var score = Text(scene, "textEndScore", panel, 0, 490, 900, 140, "", 120, Gold, outline: Outline);

        var won = Picture(scene, panel, "itemWon", SpriteIds.Gem, Rgba.White);
        var unlock = Picture(scene, panel, "itemUnlock", SpriteIds.Lock, Rgba.White);
        // The portrait below is a child of this ring, so it is hidden and shown with it and needs
        // no SetActive of its own.
        var death = Picture(scene, panel, "itemDeath", SpriteIds.Ring, Rust);
        // The knocked-out player's own head, greyed, in the red ring; the portrait is chosen with the characters.
        var deathPortrait = Image(scene, "itemDeathPortrait", death.Owner, 0, 0, 176, 176, SpriteIds.Portrait(0), KnockedOut);
        var lose = Picture(scene, panel, "itemLose", SpriteIds.Ball, new Rgba(0.6f, 0.6f, 0.6f));
        // Created empty because WinBonus receives the text together with the gem amount from
        // GameStats; the number is not repeated here.
        var wonText = Reward(scene, panel, "textEndItemWon", "");
        HudTexts.WinBonus(wonText, GameStats.GemsWinBonus);
        GameScreenUi.Pose(wonText.Owner, PoseKind.Pulse, ClipPose.PulseClip, 0.5f, ClipStart.Trigger, HudDisplay.ScoreTrigger);
        // Has its full wording from the start, so activating it is enough to show it.
        var unlockText = Reward(scene, panel, "textEndItemUnlock", UnlockLine);

        // Rows step down by 110 and are 70 high, which leaves 40 between them.
        var time = Stat(scene, panel, "textEndTime", "MATCH TIME", -10);
        var rallyTime = Stat(scene, panel, "textEndRallyTime", "LONGEST RALLY", -120);
        var careerStats = Stat(scene, panel, "textEndCareerStats", "CAREER WON-LOST", -230);

        // The panel's way out, set as it is shown, takes the focus first.
        var next = GameScreenUi.MatchButton(scene, "endButtonNext", panel, -220, -520, 400, 150, "NEXT", 58, controller, controller.QuestNext).Owner;
        // Shares the exact place and size of NEXT, so only one of the two can be visible at a
        // time.
        var restart = GameScreenUi.MatchButton(scene, "endButtonRestart", panel, -220, -520, 400, 150, "PLAY AGAIN", 50, controller, controller.RestartGame).Owner;
        var quit = GameScreenUi.MatchButton(scene, "endButtonQuit", panel, 220, -520, 400, 150, "QUIT", 58, controller, controller.Quit).Owner;
        // For a panel where QUIT stands alone. At x 0 and 400 wide it would overlap the buttons at
        // -220 and 220, which lie only 220 away.
        var quitMiddle = GameScreenUi.MatchButton(scene, "endButtonQuitMiddle", panel, 0, -520, 400, 150, "QUIT", 58, controller, controller.Quit).Owner;
        return new EndPanelParts
        {
            chatPanel = chat.Panel,
            chatPlayers = chat.Players,
            chatPlayersAlt = chat.PlayersAlt,
            chatPanelText = chat.Text,
            pausePanel = pausePanel,
            inGamePanel = panel,
            textEndTitles = titles,
            textEndScore = score,
            itemWon = won,
            itemUnlock = unlock,
            itemDeath = death,
            itemDeathPortrait = deathPortrait,
            itemLose = lose,
            textEndItemWon = wonText,
            textEndItemUnlock = unlockText,
            textEndTime = time,
            textEndRallyTime = rallyTime,
            textEndCareerStats = careerStats,
            endButtonNext = next,
            endButtonRestart = restart,
            endButtonQuit = quit,
            endButtonQuitMiddle = quitMiddle,
        };
    }

    /// <summary>
    /// Makes one of the result pictures, all at the same spot in the panel and inactive until the
    /// outcome is known.
    /// </summary>
    private static UIImage Picture(Scene scene, SceneObject panel, string name, string sprite, Rgba color)
    {
        var picture = Image(scene, name, panel, 0, 290, 220, 220, sprite, color);
        picture.Owner.SetActive(false);
        return picture;
    }

    /// <summary>
    /// Makes a reward line under the picture, inactive like it; both reward lines share this
    /// position, so they are alternatives too.
    /// </summary>
    private static UIText Reward(Scene scene, SceneObject panel, string name, string line)
    {
        var text = Text(scene, name, panel, 0, 135, 880, 70, line, 46, Rust);
        text.Owner.SetActive(false);
        return text;
    }

    /// <summary>
    /// Makes a caption and its value on one row, and returns only the value. The caption never
    /// changes, so it is reachable just by its name, such as textEndTimeCaption.
    /// </summary>
    private static UIText Stat(Scene scene, SceneObject panel, string name, string caption, float y)
    {
        Text(scene, name + "Caption", panel, -200, y, 440, 70, caption, 38, Ink, TextAlign.Left);
        return Text(scene, name, panel, 250, y, 360, 70, "", 46, Rust, TextAlign.Right);
    }
}
