using Rallimor.Frontend;
using Rallimor.Hosting;
using static Rallimor.Tests.Frontend.FrontendKit;

namespace Rallimor.Tests.Frontend;

/// <summary>
/// The mode and quest life cycle as a player goes through it: start screen, map, match and back. What the match
/// itself stores on the way out (next opponent, quit, first quest completion) is written here as the match writes it.
/// </summary>
public class QuestLifeCycleTests
{
    private const string Start = "startScreen", MapScene = "mapScreen", Game = "gameScreen";

    private static void ToTheMatch(HeadlessHost host) => Assert.True(host.RunUntilScene(Game, 10f), "the match loads");

    // The end panel's next button of a won quest match.
    private static void QuestNext(HeadlessHost host)
    {
        if (host.StoredString(PrefKeys.questStart) == "true") host.Preferences.SetString(PrefKeys.questStart, "false");
        host.Preferences.SetInt(PrefKeys.enemyChosen, host.StoredInt(PrefKeys.enemyChosen)!.Value + 1);
        host.LoadScene(MapScene);
    }

    // The quit button of a match.
    private static void QuitMatch(HeadlessHost host)
    {
        host.Preferences.SetString(PrefKeys.singleGame, "true");
        host.LoadScene(Start);
    }

    [Fact]
    public void AQuestGoesFromTheStartScreenThroughTheOpponentsAndBack()
    {
        var host = Loaded(Start, (PrefKeys.tutorial, "true"));

        // Fresh install: the quest starts without a question.
        host.Click("QuestButton");
        host.Step();
        Assert.Equal(MapScene, host.SceneName);
        host.TapOn("CharacterButton1");
        host.Click("SelectButton");
        ToTheMatch(host);
        Assert.Equal(1, host.StoredInt(PrefKeys.playerChosen));
        Assert.Equal(0, host.StoredInt(PrefKeys.enemyChosen));

        // Won: the map goes straight on to opponent 1 and loads it.
        QuestNext(host);
        Assert.True(host.Map().InOpponentStep);
        Assert.Equal("QUEEN\nCORRAWEN", host.TextOf("CharacterName"));
        Assert.Equal(host.Map().Parts.mapImagesDisabled[0], host.Map().Parts.characterButtonImages[0].Sprite);
        ToTheMatch(host);
        Assert.Equal(1, host.StoredInt(PrefKeys.enemyChosen));

        // Won again, and the application is closed on the map: the next start asks whether to continue.
        QuestNext(host);
        host.LoadScene(Start);
        host.Click("QuestButton");
        Assert.True(host.Shows("ContinuePanel"));
        host.Click("ContinueButton");
        host.Step();
        Assert.Equal(2, host.StoredInt(PrefKeys.enemyChosen));
        Assert.Equal("JASKER\nPELLOW", host.TextOf("CharacterName"));
        ToTheMatch(host);

        // Lost and quit: the quest is over, the next quest request starts afresh without asking.
        host.Preferences.SetInt(PrefKeys.item0, 5);
        QuitMatch(host);
        host.Click("QuestButton");
        Assert.False(host.Shows("ContinuePanel"));
        host.Step();
        Assert.Equal(MapScene, host.SceneName);
        Assert.False(host.Map().InOpponentStep);
        Assert.Equal(0, host.StoredInt(PrefKeys.enemyChosen));
        Assert.Equal(PrefKeys.EmptySlot, host.StoredInt(PrefKeys.item0));
    }

    [Fact]
    public void ContinuingAQuestWhoseFirstMatchWasNeverWonSkipsTheCharacterStep()
    {
        var host = Loaded(Start, (PrefKeys.tutorial, "true"));
        host.Click("QuestButton");
        host.Step();
        host.TapOn("CharacterButton1");
        host.Click("SelectButton");
        ToTheMatch(host);

        // The application closes during the first match.
        host.LoadScene(Start);
        host.Click("QuestButton");
        host.Click("ContinueButton");
        host.Step();

        Assert.Equal("false", host.StoredString(PrefKeys.questStart));
        Assert.True(host.Map().InOpponentStep);
        Assert.Equal("TAMSEL\nFENLOWE", host.TextOf("CharacterName"));
        Assert.Equal(1, host.StoredInt(PrefKeys.playerChosen));
    }

    [Fact]
    public void ASingleGameEndsTheQuestUnderWay()
    {
        var host = Loaded(Start, (PrefKeys.tutorial, "true"), (PrefKeys.singleGame, "false"), (PrefKeys.questStart, "false"),
            (PrefKeys.enemyChosen, 4), (PrefKeys.item2, 7));

        host.Click("SingleGameButton");
        host.Step();
        Assert.Equal(MapScene, host.SceneName);
        Assert.False(host.Map().InOpponentStep);
        host.Click("BackButton");
        host.Step();

        host.Click("QuestButton");
        Assert.False(host.Shows("ContinuePanel"));
        Assert.Equal(0, host.StoredInt(PrefKeys.enemyChosen));
        Assert.Equal(PrefKeys.EmptySlot, host.StoredInt(PrefKeys.item2));
        Assert.Equal("true", host.StoredString(PrefKeys.questStart));
    }

    [Fact]
    public void LeavingTheMapOfAQuestCharacterStepOffersToContinue()
    {
        var host = Loaded(Start, (PrefKeys.tutorial, "true"));
        host.Click("QuestButton");
        host.Step();

        host.Click("BackButton");
        host.Step();
        host.Click("QuestButton");

        Assert.True(host.Shows("ContinuePanel"));
    }

    [Fact]
    public void CompletingTheQuestUnlocksHardMode()
    {
        var host = Loaded(MapScene, (PrefKeys.tutorial, "true"), (PrefKeys.singleGame, "false"), (PrefKeys.questStart, "false"),
            (PrefKeys.enemyChosen, 7), (PrefKeys.playerChosen, 4));
        host.RunFor(MapScreen.QuestSelectSeconds + 0.05f);
        Assert.Equal("8. KIDWELLY CASTLE", host.TextOf("LoadingText"));
        ToTheMatch(host);

        // The last opponent beaten: the match unlocks and switches on hard mode, and only quitting is left.
        host.Preferences.SetString(PrefKeys.hardModeUnlock, "true");
        host.Preferences.SetString(PrefKeys.hardMode, "true");
        QuitMatch(host);

        Assert.Equal(SceneStart.HardModeText, host.Get<SceneStart>().Parts.modeText!.Text);
        host.Click("SettingsButton");
        Assert.True(host.Toggle("ToggleHard").Interactable);
        Assert.True(host.Toggle("ToggleHard").IsOn);
        Assert.False(host.Shows("LockedHard"));
        host.Click("CloseSettingsButton");
        host.Click("QuestButton");
        Assert.False(host.Shows("ContinuePanel"));
    }
}
