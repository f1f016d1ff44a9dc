/*
 * Builds the map's fixed character data once, through two helpers that differ only in whether an
 * entry carries a price and unlock key. MapScreen reads it through Of, which turns a bad index
 * into null, and walks All directly when it opens bought characters.
 */
namespace Rallimor.Frontend;

/// <summary>The map screen's table of the eight characters, by character index.</summary>
public static class MapCharacters
{
    /// <summary>
    /// Must equal the number of entries in All: Of checks against it before indexing, so a larger
    /// value would throw there and a smaller one would hide the last characters.
    /// </summary>
    public const int Count = 8;

    /// <summary>
    /// Lookup goes by position, so each entry's first argument must match its place here. The last
    /// two numbers replace speed and strength for a hard opponent: entry 0 goes from speed 4,
    /// strength 3 to 5 and 4.
    /// </summary>
    public static IReadOnlyList<MapCharacter> All { get; } = new MapCharacter[]
    {
        Free(0, "TAMSEL\nFENLOWE", "NOBLE OUTLAW,", "SHERWOOD FOREST", "TAMSEL FENLOWE",
            new(4, 1, 4, 2, 3), 5, 4),
        Free(1, "QUEEN\nCORRAWEN", "QUEEN OF THE ICENI,", "VENTA ICENORUM", "QUEEN CORRAWEN",
            new(3, 1, 4, 3, 3), 5, 4),
        Priced(2, "JASKER\nPELLOW", "SOLDIER,", "WESTMINSTER PALACE", "JASKER PELLOW", 1000, PrefKeys.unLockJasker,
            new(3, 3, 3, 2, 3), 4, 4),
        Priced(3, "SKATHRA", "GODDESS OF WINTER,", "BEN NEVIS", "SKATHRA", 1250, PrefKeys.unLockSkathra,
            new(2, 4, 3, 3, 2), 4, 3),
        Priced(4, "DUNSTAV\nBREKKAN", "GUARDIAN OF SCOTLAND,", "STIRLING BRIDGE", "DUNSTAV BREKKAN", 1500, PrefKeys.unLockBrekkan,
            new(2, 1, 4, 3, 4), 5, 5),
        Priced(5, "YSVETH\nLE QUELLIN", "ENCHANTRESS,", "AVALON ISLAND", "YSVETH LE QUELLIN", 1750, PrefKeys.unLockYsveth,
            new(3, 5, 2, 2, 2), 3, 3),
        Priced(6, "DORNAL\nMAC\nBRENAGH", "WARRIOR GIANT,", "GIANT'S CAUSEWAY", "DORNAL MAC BRENAGH", 2000, PrefKeys.unLockDornal,
            new(3, 1, 2, 3, 5), 4, 5),
        // The princess shows one more point of speed once she is met as an opponent.
        Priced(7, "EIRAVEL\nFERCH\nCADDORAN", "WARRIOR PRINCESS,", "KIDWELLY CASTLE", "EIRAVEL FERCH CADDORAN", 2250, PrefKeys.unLockEiravel,
            new(4, 1, 3, 3, 4), 5, 5) with { OpponentShown = new(4, 1, 4, 3, 4) },
    };

    /// <summary>The entry of an index, or null outside 0..7.</summary>
    public static MapCharacter? Of(int index) => index is >= 0 and < Count ? All[index] : null;

    /// <summary>
    /// With a null key, DisplayButtons skips the entry, and Switch keeps the previous cost and key.
    /// </summary>
    private static MapCharacter Free(int index, string name, string sub, string location, string infoTitle,
        MapRatings shown, int hardSpeed, int hardStrength)
        => new(index, name, sub, location, infoTitle, null, null, shown, shown, hardSpeed, hardStrength, CharacterBiographies.Of(index));

    /// <summary>
    /// Passes shown twice, so opponent ratings match the player's unless a with expression replaces
    /// them.
    /// </summary>
    private static MapCharacter Priced(int index, string name, string sub, string location, string infoTitle, int price,
        string unlockKey, MapRatings shown, int hardSpeed, int hardStrength)
        => new(index, name, sub, location, infoTitle, price, unlockKey, shown, shown, hardSpeed, hardStrength, CharacterBiographies.Of(index));
}
