/*
 * Loads the map with hand-written preferences and checks three things: what the screen shows,
 * which warning is logged and what is left in the store. The values are seeded through Loaded,
 * because the warnings are already expected as soon as the map is up. The last test takes the same
 * route with valid values and expects an empty log, so a warning cannot simply be part of loading
 * the screen.
 */
using Rallimor.Frontend;
using static Rallimor.Tests.Frontend.FrontendKit;

namespace Rallimor.Tests.Frontend;

/// <summary>Stored values of the wrong kind or out of range never stop a screen.</summary>
public class StoredValueTests
{
    private const string MapScene = "mapScreen";

    [Theory]
    [InlineData(9)]
    [InlineData(-1)]
    [InlineData("three")]
    public void ABadQuestPositionStartsAtTheFirstOpponentAndKeepsTheRest(object position)
    {
        var host = Loaded(MapScene, (PrefKeys.singleGame, "false"), (PrefKeys.questStart, "false"), (PrefKeys.enemyChosen, position),
            (PrefKeys.playerChosen, 1), (PrefKeys.careerMoney, 4321), (PrefKeys.unLockYsveth, "true"), (PrefKeys.item1, 6),
            (PrefKeys.tutorial, "true"));

        Assert.Contains(host.Log.Warnings, w => w.Contains("\"enemyChosen\""));
        Assert.Equal("4321", host.TextOf("GemNum"));
        // The loading text is read only after the quest's select delay; the extra 0.05 s carries
        // the run past its end. By then index 0 has replaced the bad position in the store.
        host.RunFor(MapScreen.QuestSelectSeconds + 0.05f);
        Assert.Equal("1. SHERWOOD FOREST", host.TextOf("LoadingText"));
        Assert.Equal(0, host.StoredInt(PrefKeys.enemyChosen));
        Assert.Equal(1, host.StoredInt(PrefKeys.playerChosen));
        Assert.Equal(4321, host.StoredInt(PrefKeys.careerMoney));
        Assert.Equal("true", host.StoredString(PrefKeys.unLockYsveth));
        Assert.Equal(6, host.StoredInt(PrefKeys.item1));
    }

    [Theory]
    [InlineData(-50)]
    [InlineData("lots")]
    public void BadGemsCountAsNoneAndBuyNothing(object gems)
    {
        var host = Loaded(MapScene, (PrefKeys.singleGame, "true"), (PrefKeys.tutorial, "true"), (PrefKeys.careerMoney, gems));

        Assert.Contains(host.Log.Warnings, w => w.Contains("\"careerMoney\""));
        // Both -50 and "lots" count as zero gems, so neither the lock button nor the direct unlock
        // call may write the unlock key.
        Assert.Equal("00", host.TextOf("GemNum"));
        host.Click("LockButton2");
        host.Map().CharacterUnlockGem();
        Assert.Null(host.StoredString(PrefKeys.unLockJasker));
        // Unlike the bad quest position, the bad amount is not replaced in the store. It is read
        // back by its own type, since it may be a number or text.
        Assert.Equal(gems, gems is int ? host.StoredInt(PrefKeys.careerMoney) : host.StoredString(PrefKeys.careerMoney));
    }

    [Theory]
    [InlineData(12)]
    [InlineData("tamsel")]
    public void ABadPlayerChoiceOnAContinuedQuestFallsBackToTheFirstCharacter(object player)
    {
        // Opponent 0 makes the fallback visible: the two characters match only if the bad choice
        // was read as 0.
        var host = Loaded(MapScene, (PrefKeys.singleGame, "false"), (PrefKeys.questStart, "false"), (PrefKeys.enemyChosen, 0),
            (PrefKeys.playerChosen, player), (PrefKeys.tutorial, "true"));

        Assert.Contains(host.Log.Warnings, w => w.Contains("\"playerChosen\""));
        // The opponent is then the player's own character.
        Assert.True(host.Shows("FigureAlt0"));
    }

    [Fact]
    public void AnUnknownModeOnTheMapIsAContinuedQuest()
    {
        var host = Loaded(MapScene, (PrefKeys.singleGame, "yes"), (PrefKeys.enemyChosen, 2), (PrefKeys.tutorial, "true"));

        Assert.Contains(host.Log.Warnings, w => w.Contains("\"singleGame\""));
        Assert.True(host.Map().InOpponentStep);
        Assert.Equal("JASKER\nPELLOW", host.TextOf("CharacterName"));
        Assert.Equal("yes", host.StoredString(PrefKeys.singleGame));
    }

    [Fact]
    public void AFlagOfTheWrongKindIsReadAsItsDefault()
    {
        // A stored number 1 does not count as true; the flag must be text.
        var host = Loaded(MapScene, (PrefKeys.singleGame, "false"), (PrefKeys.questStart, 1), (PrefKeys.enemyChosen, 0),
            (PrefKeys.tutorial, "true"));

        Assert.Contains(host.Log.Warnings, w => w.Contains("\"questStart\""));
        // Not a fresh quest, so straight to the current opponent.
        Assert.True(host.Map().InOpponentStep);
    }

    [Fact]
    public void GoodValuesGiveNoWarnings()
    {
        // Character 7 and zero gems are valid, so the range checks must let them through.
        var host = Loaded(MapScene, (PrefKeys.singleGame, "false"), (PrefKeys.questStart, "false"), (PrefKeys.enemyChosen, 7),
            (PrefKeys.playerChosen, 7), (PrefKeys.careerMoney, 0), (PrefKeys.hardMode, "true"), (PrefKeys.muteAudio, "false"));
        host.LoadScene("startScreen");

        Assert.Empty(host.Log.Warnings);
    }
}
