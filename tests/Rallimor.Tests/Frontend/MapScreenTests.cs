/*
 * Plays the map screen in a headless host, from the choice of a character to the loading of the
 * arena. Stored preferences are set before the scene loads, because they decide where it opens: a
 * single game and a fresh quest start on the character step, a continued quest on the opponent
 * step. A single game waits for a press at both steps, while a quest picks its opponent and loads
 * the arena by itself after a pause. The tests tap, click and run the clock, then read back the
 * active objects, their texts and the stored values.
 */
using Rallimor.Frontend;
using Rallimor.Hosting;
using Rallimor.Platform;
using Rallimor.Scenes;
using static Rallimor.Tests.Frontend.FrontendKit;

namespace Rallimor.Tests.Frontend;

public class MapScreenTests
{
    private const string MapScene = "mapScreen";
    private static readonly (string, object) Single = (PrefKeys.singleGame, "true");
    /// <summary>
    /// Keeps the story panel and the tutorial hint off the screen; tests about those two leave it
    /// out.
    /// </summary>
    private static readonly (string, object) TutorialDone = (PrefKeys.tutorial, "true");

    /// <summary>
    /// The fixed values come after the extra ones and are stored in that order, so they win if a
    /// key is given twice. The position counts from zero: 3 means that opponents 0 to 2 are beaten
    /// and the fourth is next.
    /// </summary>
    private static HeadlessHost ContinuedQuest(int position, int player, params (string, object)[] more)
        => Loaded(MapScene, more.Concat(new (string, object)[]
        {
            (PrefKeys.singleGame, "false"), (PrefKeys.questStart, "false"), (PrefKeys.enemyChosen, position),
            (PrefKeys.playerChosen, player), TutorialDone,
        }).ToArray());

    [Fact]
    public void SingleGameOpensOnTheCharacterStepWithTheLockedCharactersLocked()
    {
        // The stored choice, 5, is still locked, as only character 3 has been unlocked. The screen
        // must open on character 0 and write that back over the stored 5.
        var host = Loaded(MapScene, Single, TutorialDone, (PrefKeys.playerChosen, 5), (PrefKeys.unLockSkathra, "true"));
        var map = host.Map();

        Assert.False(map.InOpponentStep);
        Assert.True(map.Parts.characterButtons[0].IsOn);
        Assert.Equal(0, host.StoredInt(PrefKeys.playerChosen));
        Assert.Equal("TAMSEL\nFENLOWE", host.TextOf("CharacterName"));
        Assert.Equal("NOBLE OUTLAW,", host.TextOf("CharacterSubTitle"));
        Assert.Equal("SHERWOOD FOREST", host.TextOf("CharacterLocation"));
        Assert.True(host.Shows("Figure0"));
        // Characters 0 and 1 are open without any unlock, and 3 is open through its stored key.
        bool[] open = { true, true, false, true, false, false, false, false };
        for (int i = 0; i < 8; i++)
        {
            Assert.Equal(open[i], map.Parts.characterButtons[i].Interactable);
            Assert.Equal(!open[i], host.Shows("LockButton" + i));
        }
        Assert.True(host.Shows("BackButton"));
        Assert.Equal(MapScreenBuilder.SelectText, host.TextOf("SelectButtonText"));
    }

    [Fact]
    public void SingleGameChoosesCharacterThenOpponentAndLoadsTheArena()
    {
        var host = Loaded(MapScene, Single, TutorialDone, (PrefKeys.unLockSkathra, "true"));
        var map = host.Map();

        host.TapOn("CharacterButton3");
        Assert.Equal(3, host.StoredInt(PrefKeys.playerChosen));
        Assert.Equal("SKATHRA", host.TextOf("CharacterName"));
        Assert.Contains(host.Audio.Played, p => p.Clip == "playerSelectButton" && p.Volume == 0.2f);

        host.Click("SelectButton");
        Assert.True(map.InOpponentStep);
        // The first opponent is stored as soon as the step is entered; the button's text and the
        // pictures are looked at only after the swap has had time to finish.
        Assert.Equal(0, host.StoredInt(PrefKeys.enemyChosen));
        host.RunFor(MapScreenBuilder.SwapSeconds + 0.1f);

        Assert.Equal(MapScreen.SelectOpponentText, host.TextOf("SelectButtonText"));
        // Locks apply to the player's own choice only: as opponents, all eight can be picked.
        for (int i = 0; i < 8; i++)
        {
            Assert.True(map.Parts.characterButtons[i].Interactable);
            Assert.False(host.Shows("LockButton" + i));
        }
        // Character 3 is the player's own, so as a possible opponent it is drawn with the
        // alternative picture.
        Assert.Equal(map.Parts.mapImagesAlt[3], map.Parts.characterButtonImages[3].Sprite);

        host.TapOn("CharacterButton5");
        Assert.Equal(5, host.StoredInt(PrefKeys.enemyChosen));
        // Both steps use the same row of buttons, so the opponent's tap must not overwrite the
        // player's stored character.
        Assert.Equal(3, host.StoredInt(PrefKeys.playerChosen));
        host.Click("SelectButton");
        Assert.True(host.Shows("LoadingCard"));
        Assert.Equal("AVALON ISLAND", host.TextOf("LoadingText"));
        Assert.False(host.Shows("CharacterCard"));
        Assert.False(host.Shows("Places"));

        // Pins the loading time from both sides: 0.2 seconds before its end the map is still up,
        // and within the next 0.5 seconds the arena must be there.
        host.RunFor(MapScreen.LoadSeconds - 0.2f);
        Assert.Equal(MapScene, host.SceneName);
        Assert.True(host.RunUntilScene("gameScreen", 0.5f));
    }

    [Fact]
    public void FreshQuestShowsTheFirstOpponentAndLoadsItWithoutASecondPress()
    {
        var host = Loaded(MapScene, (PrefKeys.singleGame, "false"), (PrefKeys.questStart, "true"), (PrefKeys.enemyChosen, 0), TutorialDone);
        var map = host.Map();
        Assert.False(map.InOpponentStep);
        Assert.True(host.Shows("BackButton"));
        for (int i = 0; i < 8; i++)
        {
            Assert.Equal(i < 2, map.Parts.characterButtons[i].Interactable);
            Assert.Equal(i >= 2, host.Shows("LockButton" + i));
        }

        host.TapOn("CharacterButton1");
        host.Click("SelectButton");
        host.RunFor(MapScreenBuilder.SwapSeconds + 0.1f);

        // The quest dictates opponent 0, while the player's choice of 1 is kept. The shared
        // buttons now show the opponent, so button 0 is on and none can be pressed.
        Assert.Equal(0, host.StoredInt(PrefKeys.enemyChosen));
        Assert.Equal(1, host.StoredInt(PrefKeys.playerChosen));
        Assert.True(map.Parts.characterButtons[0].IsOn);
        Assert.All(map.Parts.characterButtons, b => Assert.False(b.Interactable));
        Assert.False(host.Shows("BackButton"));
        Assert.Equal(map.Parts.mapImages[0], map.Parts.characterButtonImages[0].Sprite);

        // Nothing is pressed from here on: the opponent step moves to loading by itself. The text
        // counts places from one, so opponent 0 reads "1.".
        host.RunFor(MapScreen.QuestSelectSeconds);
        Assert.Equal("1. SHERWOOD FOREST", host.TextOf("LoadingText"));
        Assert.True(host.RunUntilScene("gameScreen", MapScreen.LoadSeconds + 0.2f));
    }

    [Fact]
    public void ContinuedQuestShowsBeatenOpponentsAndLoadsTheNextOne()
    {
        var host = ContinuedQuest(3, 1);
        var map = host.Map();

        Assert.True(map.InOpponentStep);
        Assert.Equal(3, host.StoredInt(PrefKeys.enemyChosen));
        Assert.Equal("SKATHRA", host.TextOf("CharacterName"));
        for (int i = 0; i < 8; i++)
        {
            // The quest fixes the opponent, so no button can be pressed, yet no lock is shown
            // either.
            Assert.False(map.Parts.characterButtons[i].Interactable);
            Assert.False(host.Shows("LockButton" + i));
            // With position 3, buttons 0 to 2 carry the disabled picture and a beaten mark, while
            // 3 to 7 keep the normal picture.
            Assert.Equal(i < 3 ? map.Parts.mapImagesDisabled[i] : map.Parts.mapImages[i], map.Parts.characterButtonImages[i].Sprite);
            Assert.Equal(i < 3, host.Shows("BeatenMark" + i));
        }
        Assert.True(host.Shows("CurrentOpponentMark"));
        Assert.Equal(host.Object("CharacterButton3").Position, host.Object("CurrentOpponentMark").Position);
        Assert.False(host.Shows("BackButton"));
        Assert.False(host.Shows("InfoButton"));
        Assert.False(host.Shows("SelectButton"));
        Assert.True(host.Shows("NextOpponent"));
        Assert.Equal(map.Parts.mapEnemyColor, map.Parts.mapImage!.Color);

        host.RunFor(MapScreen.QuestSelectSeconds + 0.05f);
        Assert.Equal("4. BEN NEVIS", host.TextOf("LoadingText"));
        Assert.Equal(map.Parts.mapImages[3], map.Parts.mapLocationImage!.Sprite);
        Assert.True(host.RunUntilScene("gameScreen", MapScreen.LoadSeconds + 0.2f));
    }

    // The card leaves the map in view, and its pin marks the place of the arena being loaded.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(6)]
    public void TheLoadingPinMarksTheArenaBeingLoaded(int opponent)
    {
        var host = ContinuedQuest(opponent, 0);
        // Read before the clock runs: the places are hidden once loading starts, and looking up an
        // inactive object throws.
        var place = host.Object("CharacterButton" + opponent).GetComponent<UIElement>()!.CanvasRect;
        host.RunFor(MapScreen.QuestSelectSeconds + 0.05f);

        Assert.True(host.Shows("LoadingCard"));
        var pin = host.Object("LoadingPin").GetComponent<UIElement>()!.CanvasRect;
        // Centres are compared, not corners, because the pin and the button need not be the same
        // size.
        Near.Equal(place.X + place.Width / 2, pin.X + pin.Width / 2, Near.PixelRounding);
        Near.Equal(place.Y + place.Height / 2, pin.Y + pin.Height / 2, Near.PixelRounding);
        var card = host.Object("LoadingCard").GetComponent<UIElement>()!.CanvasRect;
        var map = host.Object("MapImage").GetComponent<UIElement>()!.CanvasRect;
        // The card may lie wholly above or wholly below the map, and touching its edge is allowed.
        Assert.True(card.Y >= map.Y + map.Height || card.Y + card.Height <= map.Y, "the card covers the map");
    }

    [Fact]
    public void AnOpponentWhoIsThePlayersOwnCharacterUsesTheAlternativePictures()
    {
        // Opponent and player are both character 2, which is what calls for the alternative
        // figure, button and loading picture.
        var host = ContinuedQuest(2, 2);
        var map = host.Map();

        Assert.True(host.Shows("FigureAlt2"));
        Assert.False(host.Shows("Figure2"));
        Assert.Equal(map.Parts.mapImagesAlt[2], map.Parts.characterButtonImages[2].Sprite);
        host.RunFor(MapScreen.QuestSelectSeconds + 0.05f);
        Assert.Equal(map.Parts.mapImagesAlt[2], map.Parts.mapLocationImage!.Sprite);
        Assert.Equal("3. WESTMINSTER PALACE", host.TextOf("LoadingText"));
    }

    [Fact]
    public void TheOpponentStepShowsItsFirstOpponentEvenWhenItIsTheStoredOne()
    {
        // Opponent 0 is already in the store, so a screen that skipped values equal to the stored
        // one would leave the old card up.
        var host = Loaded(MapScene, Single, TutorialDone, (PrefKeys.enemyChosen, 0));

        host.Click("SelectButton");

        // Character 0 against itself: the alternative figure, at once.
        Assert.True(host.Shows("FigureAlt0"));
        Assert.False(host.Shows("Figure0"));
        // The two flags are opponent and hard mode: the pips must be those of an opponent at
        // normal difficulty, not the player's.
        Assert.Equal(MapCharacters.All[0].RatingsFor(true, false).Speed, host.Pips("SpeedPip"));
    }

    [Fact]
    public void TheOpponentStepIsEnteredOncePerVisit()
    {
        var host = Loaded(MapScene, Single, TutorialDone);
        var map = host.Map();
        host.Click("SelectButton");
        host.RunFor(MapScreenBuilder.SwapSeconds + 0.1f);
        // Moves away from opponent 0, so that a repeated entry into the step, which begins at 0,
        // would show.
        host.TapOn("CharacterButton5");

        // A second call, as a replay of the map's animation would make, leaves the opponent chosen.
        map.ChooseEnemy();

        Assert.Equal(5, host.StoredInt(PrefKeys.enemyChosen));
        Assert.True(map.Parts.characterButtons[5].IsOn);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void RatingPipsFollowTheStepAndTheDifficulty(bool opponentStep, bool hard)
    {
        var stored = new List<(string, object)> { TutorialDone, (PrefKeys.hardMode, hard ? "true" : "false") };
        // Both ways end on character 7. The quest stands at position 7 from the start; the single
        // game has to unlock the character first, or the tap below could not select it.
        var host = opponentStep
            ? ContinuedQuest(7, 0, stored.ToArray())
            : Loaded(MapScene, stored.Append(Single).Append((PrefKeys.unLockEiravel, "true")).ToArray());
        if (!opponentStep) host.TapOn("CharacterButton7");

        var expected = MapCharacters.All[7].RatingsFor(opponentStep, hard);
        Assert.Equal(expected.Aim, host.Pips("AimPip"));
        Assert.Equal(expected.Magic, host.Pips("MagicPip"));
        Assert.Equal(expected.Speed, host.Pips("SpeedPip"));
        Assert.Equal(expected.Stamina, host.Pips("StaminaPip"));
        Assert.Equal(expected.Strength, host.Pips("StrengthPip"));
        // Fixed numbers beside the table lookup, so that a wrong table cannot agree with itself:
        // an opponent has speed 4, or 5 in hard mode, and a player's character has 3 at either
        // difficulty.
        Assert.Equal(opponentStep ? (hard ? 5 : 4) : 3, host.Pips("SpeedPip"));
    }

    /// <summary>
    /// The wording matters: the test picks its setup from how the text begins, and passes a
    /// different character when it contains "another".
    /// </summary>
    public static TheoryData<string, bool> IgnoreCases => new()
    {
        // way in, ignored
        { "character step, the current choice again", true },
        { "character step, another character", false },
        { "single-game opponent step, the current opponent again", true },
        { "quest opponent step, the current opponent again", false },
    };

    [Theory]
    [MemberData(nameof(IgnoreCases))]
    public void SetCharacterIgnoresOnlyRepeatsOfTheCurrentChoiceInTheFreeSteps(string situation, bool ignored)
    {
        var host = situation.StartsWith("quest") ? ContinuedQuest(2, 0) : Loaded(MapScene, Single, TutorialDone);
        var map = host.Map();
        if (situation.StartsWith("single"))
        {
            host.Click("SelectButton");
            host.RunFor(MapScreenBuilder.SwapSeconds + 0.1f);
            host.TapOn("CharacterButton2");
        }
        // The character step opens on 0. The other two situations stand on opponent 2, through the
        // tap or through the quest's position.
        int current = situation.StartsWith("character") ? 0 : 2;
        int passed = situation.Contains("another") ? 4 : current;
        string before = host.TextOf("CharacterName");

        // Look up a different character, then ask to show the passed one: a call that is not ignored shows
        // the looked-up texts.
        map.Switch(6);
        map.SetCharacter(passed);

        // A call that goes through shows the name looked up last, that of character 6, whatever
        // index was passed; an ignored one leaves the earlier name.
        Assert.Equal(ignored ? before : "DORNAL\nMAC\nBRENAGH", host.TextOf("CharacterName"));
    }

    [Fact]
    public void TheFirstCharacterIsShownEvenWhenItIsTheStoredChoice()
    {
        // The store already holds the character the screen opens on, and the card and the info
        // title must be filled in all the same.
        var host = Loaded(MapScene, Single, TutorialDone, (PrefKeys.playerChosen, 0));

        Assert.Equal("TAMSEL\nFENLOWE", host.TextOf("CharacterName"));
        Assert.Equal("TAMSEL FENLOWE", host.Map().Parts.infoTitle!.Text);
    }

    [Fact]
    public void DeselectingAButtonDoesNotChangeTheChoice()
    {
        var host = Loaded(MapScene, Single, TutorialDone);

        host.TapOn("CharacterButton1");
        host.TapOn("CharacterButton0");
        // The second tap on the button that is already on must not switch it off. The tap before
        // it also turned button 1 off, and that change must not count as a choice of 1.
        host.TapOn("CharacterButton0");

        Assert.Equal(0, host.StoredInt(PrefKeys.playerChosen));
        Assert.True(host.Map().Parts.characterButtons[0].IsOn);
        Assert.False(host.Map().Parts.characterButtons[1].IsOn);
        Assert.Equal("TAMSEL\nFENLOWE", host.TextOf("CharacterName"));
    }

    [Fact]
    public void QuitGoesBackToTheStartScreen()
    {
        var host = Loaded(MapScene, Single, TutorialDone);

        host.Click("BackButton");
        host.Step();

        Assert.Equal("startScreen", host.SceneName);
        Assert.Equal("uiButton", Assert.Single(host.Audio.Played).Clip);
    }

    [Fact]
    public void StoredMuteSilencesTheMap()
    {
        var host = Loaded(MapScene, Single, TutorialDone, (PrefKeys.muteAudio, "true"));

        // Checked straight after loading, without a step: the stored setting has to take effect as
        // the scene is set up.
        Assert.Equal(0f, host.Audio.Volume);
    }

    [Fact]
    public void TheInfoPanelShowsTheBiographyAndGivesTheFocusBack()
    {
        // Character 4 is unlocked so that the tap can select it; the focus check at the end needs
        // a choice other than the first button.
        var host = Loaded(MapScene, Single, TutorialDone, (PrefKeys.unLockBrekkan, "true"));
        host.TapOn("CharacterButton4");

        host.Click("InfoButton");
        Assert.True(host.Shows("InfoPanel"));
        Assert.Equal("DUNSTAV BREKKAN", host.TextOf("InfoTitle"));
        string body = host.TextOf("InfoBody");
        Assert.True(body.Split("\n\n").Length >= 3, "several paragraphs");
        // The body is broken into lines by the screen, and no line may be longer than the limit.
        Assert.All(body.Split('\n'), line => Assert.True(line.Length <= MapScreen.InfoLineLength, line));
        // Splitting both texts at spaces and line breaks and joining them with single spaces
        // removes the wrapping, so the words and their order must match exactly.
        Assert.Equal(string.Join(" ", CharacterBiographies.Of(4).Split(new[] { ' ', '\n' }, StringSplitOptions.RemoveEmptyEntries)),
            string.Join(" ", body.Split(new[] { ' ', '\n' }, StringSplitOptions.RemoveEmptyEntries)));

        host.Click("CloseInfoButton");
        host.RunFor(PanelAnimation.HideSeconds + 0.1f);
        Assert.False(host.Shows("InfoPanel"));
        // The focus returns to the button of the character being read about, not to the first one
        // on the map.
        Assert.True(host.Map().Parts.characterButtons[4].Focused);
        Assert.False(host.Map().Parts.characterButtons[0].Focused);
    }

    [Fact]
    public void TheInfoPanelKeepsTapsFromTheMapBeneath()
    {
        var host = Loaded(MapScene, Single, TutorialDone);
        host.Click("InfoButton");
        host.RunFor(0.5f);

        // The tap lands on the button's own position, now beneath the open panel, so a choice of 1
        // would mean that the input went through.
        host.TapOn("CharacterButton1");

        Assert.Equal(0, host.StoredInt(PrefKeys.playerChosen));
        Assert.True(host.Map().Parts.characterButtons[0].IsOn);
    }

    [Fact]
    public void EveryCharacterHasABiographyOfSeveralParagraphs()
    {
        for (int i = 0; i < 8; i++)
            Assert.True(CharacterBiographies.Of(i).Split("\n\n").Length >= 3, MapCharacters.All[i].InfoTitle);
    }

    [Fact]
    public void FirstVisitsShowTheStoryPanelAndTheHintUntilTheyFade()
    {
        // No tutorial value is stored, which is what brings up the panel and the hint.
        var host = Loaded(MapScene, Single);

        Assert.True(host.Shows("StoryPanel"));
        Assert.True(host.Shows("TutorialHint"));
        // The panel stays for its full time and then fades, so both are waited out. The hint does
        // not go with it: it lasts until the info panel is opened.
        host.RunFor(MapScreen.StoryPanelSeconds + PanelAnimation.FadeSeconds + 0.1f);
        Assert.False(host.Shows("StoryPanel"));
        Assert.True(host.Shows("TutorialHint"));

        host.Click("InfoButton");
        Assert.False(host.Shows("TutorialHint"));
    }

    [Fact]
    public void TheStoryPanelCanBeClosedEarly()
    {
        var host = Loaded(MapScene, Single);

        host.Click("CloseStoryButton");
        // Only the fade is waited for, not the panel's full showing time, so the close button must
        // have started it.
        host.RunFor(PanelAnimation.FadeSeconds + 0.1f);

        Assert.False(host.Shows("StoryPanel"));
    }

    [Fact]
    public void AfterTheTutorialNeitherStoryNorHintIsShown()
    {
        var host = Loaded(MapScene, Single, TutorialDone);

        Assert.False(host.Shows("StoryPanel"));
        Assert.False(host.Shows("TutorialHint"));
    }
}
