/*
 * Checks which ratings and texts a character receives when a match loads. EntryOf stores the
 * preferences that bring about a roster case, loads the match through CombatScene and hands back
 * the entry of the side under test; Ratings reduces an entry to the five numbers compared with
 * RosterTable. The player's side reads the Player column, while the opponent's column depends on
 * the stored hard mode and, without it, on the career wins. Preferences have to be passed to Load,
 * because the entries are already chosen when it returns.
 */
using Rallimor.Combatants;
using Rallimor.Frontend;
using Rallimor.Scenes;

namespace Rallimor.Tests.Combatants;

public class RosterTests
{
    /// <summary>Loads a match in which the character of this index plays in this case (its rival is the next one).</summary>
    private static CharacterData EntryOf(int index, RosterCase rosterCase)
    {
        // The remainder wraps the last character round to the first: index 7 gets rival 0, so the
        // two sides never share a character here. The two enemy career cases below sit on either
        // side of the limit: EarlyCareerWins - 1 is the last count that still plays the early
        // column, EarlyCareerWins the first that does not.
        int rival = (index + 1) % 8;
        (string, object)[] stored = rosterCase switch
        {
            RosterCase.EnemyHard => new (string, object)[] { (PrefKeys.hardMode, PrefKeys.True) },
            RosterCase.EnemyEarly => new (string, object)[] { (PrefKeys.careerGamesWon, CharacterStats.EarlyCareerWins - 1) },
            RosterCase.EnemyNormal => new (string, object)[] { (PrefKeys.careerGamesWon, CharacterStats.EarlyCareerWins) },
            _ => Array.Empty<(string, object)>(),
        };
        // In the Player case the character under test sits on the player's side; in the other
        // cases it is the opponent and the rival plays against it.
        var scene = rosterCase == RosterCase.Player
            ? CombatScene.Load(player: index, enemy: rival, stored: stored)
            : CombatScene.Load(player: rival, enemy: index, stored: stored);
        // The same condition as in the load has to pick the side here, or the rival's entry would
        // be returned.
        return rosterCase == RosterCase.Player ? scene.PlayerEntry : scene.EnemyEntry;
    }

    /// <summary>
    /// Pairs the roster indices with the values of RosterCase. A value added to the enum joins the
    /// theory by itself, but would fall into the default arm of EntryOf, which stores nothing and
    /// loads the character as the opponent.
    /// </summary>
    public static TheoryData<int, RosterCase> EveryCharacterAndCase()
    {
        var cases = new TheoryData<int, RosterCase>();
        for (int index = 0; index < RosterTable.Count; index++)
            foreach (var rosterCase in Enum.GetValues<RosterCase>()) cases.Add(index, rosterCase);
        return cases;
    }

    // The match takes the column of the side, the hard mode and the career.
    [Theory]
    [MemberData(nameof(EveryCharacterAndCase))]
    public void RatingsFollowTheCharacterAndTheCase(int index, RosterCase rosterCase)
    {
        // The expected column comes straight from the table and the actual one through a loaded
        // match, so a wrong choice of column shows up as differing ratings.
        var entry = EntryOf(index, rosterCase);

        Assert.Equal(Ratings(RosterTable.Entry(index, rosterCase)), Ratings(entry));
    }

    /// <summary>
    /// Character 5 plays on both sides, so the player's half proves that the stored flag does not
    /// leak over. The opponent's half relies on the hard and early columns of character 5 being
    /// different.
    /// </summary>
    [Fact]
    public void HardModeChangesOnlyTheOpponent()
    {
        var hard = CombatScene.Load(player: 5, enemy: 5, stored: (PrefKeys.hardMode, PrefKeys.True));
        var normal = CombatScene.Load(player: 5, enemy: 5);

        Assert.Equal(Ratings(normal.PlayerEntry), Ratings(hard.PlayerEntry));
        Assert.NotEqual(Ratings(normal.EnemyEntry), Ratings(hard.EnemyEntry));
    }

    /// <summary>
    /// With the same character on both sides the side alone decides the column; zero career wins
    /// put the opponent in the early one.
    /// </summary>
    [Fact]
    public void BothSidesOnOneCharacterTakeDifferentColumns()
    {
        var scene = CombatScene.Load(player: 4, enemy: 4, stored: (PrefKeys.careerGamesWon, 0));

        Assert.Equal(Ratings(RosterTable.Entry(4, RosterCase.Player)), Ratings(scene.PlayerEntry));
        Assert.Equal(Ratings(RosterTable.Entry(4, RosterCase.EnemyEarly)), Ratings(scene.EnemyEntry));
    }

    /// <summary>
    /// The comparison is case-sensitive and has no other spellings for yes. No career wins are
    /// stored either, so a text that is not accepted leaves the opponent in the early column, which
    /// is what the assertion looks for.
    /// </summary>
    [Theory]
    [InlineData("TRUE")]
    [InlineData("yes")]
    [InlineData("")]
    public void OnlyTheExactTextTrueMeansHard(string stored)
    {
        var scene = CombatScene.Load(player: 0, enemy: 5, stored: (PrefKeys.hardMode, stored));

        Assert.Equal(Ratings(RosterTable.Entry(5, RosterCase.EnemyEarly)), Ratings(scene.EnemyEntry));
    }

    [Fact]
    public void AStoredNumberForHardModeWarnsAndPlaysNormal()
    {
        // A number is stored where a text is read. The load must not fail: the value counts as not
        // hard, and with no career stored the early column follows.
        var scene = CombatScene.Load(player: 0, enemy: 5, stored: (PrefKeys.hardMode, 1));

        Assert.Equal(Ratings(RosterTable.Entry(5, RosterCase.EnemyEarly)), Ratings(scene.EnemyEntry));
        // Both roster entries and a second match read it; the warning is given once per run.
        scene.Host.Engine.LoadScene(GameScreenBuilder.SceneName);
        // One frame after the load lets the second match start before the warnings are counted.
        scene.Host.Step(Match.MatchScene.Frame);
        // The filter ignores warnings on other subjects; both no warning and a repeated one fail.
        Assert.Single(scene.Host.Log.Warnings, w => w.Contains("hardMode"));
    }

    /// <summary>
    /// A row holds the character's index and eleven texts: name, short name, title, town, region,
    /// then quotes one to six. The order must match the array built in EveryTextAndQuoteIsExact,
    /// and the line breaks inside the names are part of the expected text.
    /// </summary>
    public static TheoryData<int, string[]> Texts => new()
    {
        { 0, new[] { "TAMSEL\nFENLOWE", "Tamsel", "NOBLE OUTLAW", "SHERWOOD FOREST", "NOTTINGHAMSHIRE",
            "It takes time to build castles", "It is better to try than to hope",
            "No door closed without another opening", "A finer opponent I never have faced",
            "You are welcome in this forest any time my friend", "Let us fight again another day!!" } },
        { 1, new[] { "QUEEN\nCORRAWEN", "Corrawen", "QUEEN OF THE ICENI", "VENTA ICENORUM", "NORFOLK",
            "If you want to live a long life, don't die!", "My name stands for Victorious!",
            "You are not fit to face a Queen!", "The Queen is humbled by your skills",
            "You have won this battle but the war is long", "Charge forward in your quest..." } },
        { 2, new[] { "JASKER\nPELLOW", "Jasker", "SOLDIER", "WESTMINSTER PALACE", "LONDON",
            "A desperate disease requires a dangerous remedy", "Back to the start you wretched fool!",
            "Remember remember the fifth of November...", "Bah! I shall destroy you next time!",
            "May misfortune follow you the rest of your life!", "Today you were lucky, not so next time!" } },
        { 3, new[] { "SKATHRA", "Skathra", "GOD OF WINTER", "BEN NEVIS", "HIGHLANDS",
            "Listen to the wind upon the hill, it tells of your doom!", "The windy day is not the day for thatching",
            "You don't belong in the clouds with us gods!", "The winds will blow strong another day",
            "Today you have won but a storm is brewing", "The Gods are with you today..." } },
        { 4, new[] { "DUNSTAV\nBREKKAN", "Brekkan", "GUARDIAN OF SCOTLAND", "STIRLING BRIDGE", "STIRLING",
            "I have brought you to the ring. Dance if ye can", "Every man dies. Not every man really lives",
            "Back home to yer mother!", "You are a noble and skilled opponent",
            "I bow before you today, not tomorrow...", "Today I lay my sword down in defeat" } },
        { 5, new[] { "YSVETH\nLE QUELLIN", "Ysveth", "ENCHANTRESS", "AVALON ISLAND", "SOMERSET",
            "There isn't a flood which will not subside", "Understand the ball and the ball will understand you",
            "There is no strength without unity", "You speak the language of the ball...",
            "We are to learn as long as we live", "You are a wise and powerful challenger" } },
        { 6, new[] { "DORNAL\nMAC\nBRENAGH", "Dornal", "WARRIOR GIANT", "GIANT'S CAUSEWAY", "COUNTY ANTRIM",
            "Men are like fish; the great ones devour the small", "An open mouth often catches a closed fist!",
            "Never scald your lips with another man\u2019s porridge!",
            "We both walk away with honour, to return another day", "Go in peace friend, your head held high...",
            "To beat a giant's fists takes a courageous warrior" } },
        { 7, new[] { "EIRAVEL\nFERCH\nCADDORAN", "Eiravel", "WARRIOR PRINCESS", "KIDWELLY CASTLE", "CARMARTHENSHIRE",
            "You are no match for a true champion!", "Let us dance another day...", "Your quest must end here...",
            "You are a true champion of Rallimor!", "You are a true champion of Rallimor!",
            "You are a true champion of Rallimor!" } },
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void EveryTextAndQuoteIsExact(int index, string[] texts)
    {
        // The character is loaded on the player's side, with the next one as rival; index 7 meets
        // 0.
        var e = CombatScene.Load(player: index, enemy: (index + 1) % 8).PlayerEntry;

        Assert.Equal(texts, new[] { e.name, e.shortName, e.title, e.town, e.region,
            e.quoteOne, e.quoteTwo, e.quoteThree, e.quoteFour, e.quoteFive, e.quoteSix });
    }

    /// <summary>
    /// An unknown key must give null, not an exception or some fallback character.
    /// </summary>
    [Fact]
    public void AnUnknownKeyLeavesTheEntryEmpty()
    {
        var scene = CombatScene.Load();
        var stats = scene.Player.GetComponent<CharacterStats>()!;

        // The key is changed after loading, so Awake is called by hand to repeat the lookup with
        // it.
        stats.characterName = "merlin";
        stats.Awake();

        Assert.Null(stats.character);
    }

    /// <summary>
    /// Tuples compare by value, so entries from separate loads are equal when all five numbers
    /// match, whichever object they come from. Texts stay out of the comparison.
    /// </summary>
    private static (float, int, int, float, int) Ratings(CharacterData e)
        => (e.xpMagic, e.xpRunSpeed, e.xpHitStrength, e.xpStamina, e.xpAim);
}
