/*
 * Holds the roster as two parallel tables, one of ratings and one of texts, and joins them into a
 * CharacterData on request. Entry is the way in: the character index picks the same row in both
 * tables, and the RosterCase picks the column of the ratings, while the texts are the same in each
 * case. Both tables are filled once, when the class is initialised, and no method here writes to
 * them afterwards. Nothing checks that the tables agree, so row order, row count and column order
 * have to be kept in step by hand.
 */
namespace Rallimor.Combatants;

/// <summary>The eight characters' ratings by case and their display texts and quotes.</summary>
public static class RosterTable
{
    /// <summary>
    /// The order here is the order in which the rating rows are written, and it differs from the
    /// order CharacterData takes. All five are plain ints, so a swapped pair in a row still
    /// compiles and just gives the character wrong ratings.
    /// </summary>
    private readonly record struct Ratings(int Magic, int Run, int Strength, int Stamina, int Aim);

    /// <summary>
    /// Name carries its own line breaks and may span one to three lines; ShortName is the form that
    /// stays on one line.
    /// </summary>
    private readonly record struct Texts(string Name, string ShortName, string Title, string Town, string Region,
        string One, string Two, string Three, string Four, string Five, string Six);

    // Rows by character index; columns Player, EnemyHard, EnemyEarly, EnemyNormal (the order of RosterCase).
    private static readonly Ratings[][] RatingRows =
    {
        new Ratings[] { new(1, 4, 3, 2, 4), new(1, 5, 4, 2, 4), new(1, 2, 2, 2, 3), new(1, 3, 3, 2, 3) },
        new Ratings[] { new(1, 4, 3, 3, 3), new(1, 5, 4, 3, 3), new(1, 2, 2, 3, 3), new(1, 3, 3, 3, 3) },
        new Ratings[] { new(3, 3, 3, 2, 3), new(3, 4, 4, 2, 3), new(3, 3, 1, 2, 3), new(3, 3, 3, 2, 3) },
        new Ratings[] { new(4, 3, 2, 3, 2), new(4, 4, 3, 3, 2), new(3, 3, 1, 3, 2), new(4, 3, 2, 3, 2) },
        new Ratings[] { new(1, 4, 4, 3, 2), new(1, 5, 5, 3, 2), new(1, 3, 3, 3, 2), new(1, 4, 4, 3, 2) },
        new Ratings[] { new(5, 2, 3, 2, 3), new(5, 3, 4, 2, 3), new(4, 2, 2, 2, 3), new(5, 2, 3, 2, 3) },
        new Ratings[] { new(1, 2, 5, 3, 3), new(1, 4, 5, 3, 3), new(1, 2, 3, 3, 2), new(1, 2, 5, 3, 3) },
        new Ratings[] { new(1, 3, 4, 3, 4), new(1, 5, 5, 3, 4), new(1, 3, 3, 3, 4), new(1, 4, 5, 3, 4) },
    };

    /// <summary>
    /// Rows stand in the same character order as RatingRows. Count is taken from this table alone,
    /// so a row added only here would raise Count to 9 while Entry(8, ...) threw on the missing
    /// ratings row.
    /// </summary>
    private static readonly Texts[] TextRows =
    {
        new("TAMSEL\nFENLOWE", "Tamsel", "NOBLE OUTLAW", "SHERWOOD FOREST", "NOTTINGHAMSHIRE",
            "It takes time to build castles",
            "It is better to try than to hope",
            "No door closed without another opening",
            "A finer opponent I never have faced",
            "You are welcome in this forest any time my friend",
            "Let us fight again another day!!"),
        new("QUEEN\nCORRAWEN", "Corrawen", "QUEEN OF THE ICENI", "VENTA ICENORUM", "NORFOLK",
            "If you want to live a long life, don't die!",
            "My name stands for Victorious!",
            "You are not fit to face a Queen!",
            "The Queen is humbled by your skills",
            "You have won this battle but the war is long",
            "Charge forward in your quest..."),
        new("JASKER\nPELLOW", "Jasker", "SOLDIER", "WESTMINSTER PALACE", "LONDON",
            "A desperate disease requires a dangerous remedy",
            "Back to the start you wretched fool!",
            "Remember remember the fifth of November...",
            "Bah! I shall destroy you next time!",
            "May misfortune follow you the rest of your life!",
            "Today you were lucky, not so next time!"),
        new("SKATHRA", "Skathra", "GOD OF WINTER", "BEN NEVIS", "HIGHLANDS",
            "Listen to the wind upon the hill, it tells of your doom!",
            "The windy day is not the day for thatching",
            "You don't belong in the clouds with us gods!",
            "The winds will blow strong another day",
            "Today you have won but a storm is brewing",
            "The Gods are with you today..."),
        new("DUNSTAV\nBREKKAN", "Brekkan", "GUARDIAN OF SCOTLAND", "STIRLING BRIDGE", "STIRLING",
            "I have brought you to the ring. Dance if ye can",
            "Every man dies. Not every man really lives",
            "Back home to yer mother!",
            "You are a noble and skilled opponent",
            "I bow before you today, not tomorrow...",
            "Today I lay my sword down in defeat"),
        new("YSVETH\nLE QUELLIN", "Ysveth", "ENCHANTRESS", "AVALON ISLAND", "SOMERSET",
            "There isn't a flood which will not subside",
            "Understand the ball and the ball will understand you",
            "There is no strength without unity",
            "You speak the language of the ball...",
            "We are to learn as long as we live",
            "You are a wise and powerful challenger"),
        new("DORNAL\nMAC\nBRENAGH", "Dornal", "WARRIOR GIANT", "GIANT'S CAUSEWAY", "COUNTY ANTRIM",
            "Men are like fish; the great ones devour the small",
            "An open mouth often catches a closed fist!",
            "Never scald your lips with another man\u2019s porridge!",
            "We both walk away with honour, to return another day",
            "Go in peace friend, your head held high...",
            "To beat a giant's fists takes a courageous warrior"),
        new("EIRAVEL\nFERCH\nCADDORAN", "Eiravel", "WARRIOR PRINCESS", "KIDWELLY CASTLE", "CARMARTHENSHIRE",
            "You are no match for a true champion!",
            "Let us dance another day...",
            "Your quest must end here...",
            "You are a true champion of Rallimor!",
            "You are a true champion of Rallimor!",
            "You are a true champion of Rallimor!"),
    };

    /// <summary>Number of characters in the roster.</summary>
    public static int Count => TextRows.Length;

    /// <summary>A fresh entry for a character index (0 to 7) and case.</summary>
    public static CharacterData Entry(int index, RosterCase rosterCase)
    {
        // The enum's numeric value is the column, so reordering RosterCase would silently hand out
        // other ratings. Index 6 with EnemyHard (1) reads new(1, 4, 5, 3, 3): magic 1, run 4,
        // strength 5, stamina 3, aim 3. An index outside 0 to 7 throws IndexOutOfRangeException
        // here.
        var r = RatingRows[index][(int)rosterCase];
        // The case plays no part in this lookup, so a character keeps its name and quotes whether
        // played or faced.
        var t = TextRows[index];
        // Ratings are passed as aim, magic, run, stamina, strength, not in the order of the rows:
        // the example above goes in as 3, 1, 4, 3, 5.
        return new CharacterData(r.Aim, r.Magic, r.Run, r.Stamina, r.Strength, t.Name, t.ShortName, t.Title,
            t.Town, t.Region, t.One, t.Two, t.Three, t.Four, t.Five, t.Six);
    }
}
