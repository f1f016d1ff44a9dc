using Rallimor.Combatants;
using Rallimor.Platform;
using Rallimor.Shared;

namespace Rallimor.Frontend;

/// <summary>
/// A game for two on one machine, from the start screen's VERSUS until the start screen again: the character each
/// player chose on the map (the bottom player's first, then the top player's, whose arena is played), shared on the
/// engine while it lasts. Nothing of it is stored: a versus match leaves the career, the quest, the gems, the
/// unlocks and the advert count as they were.
/// </summary>
public sealed class VersusSetup
{
    /// <summary>The texts that name the players.</summary>
    public const string FirstMark = "P1", SecondMark = "P2";

    private readonly Character[] _chosen = { Character.tamsel, Character.tamsel };

    /// <summary>The character a side's player chose (the first of the roster until a choice is made).</summary>
    public Character Chosen(Side side) => _chosen[(int)side];

    /// <summary>The player of <paramref name="side"/> takes <paramref name="character"/>; one outside the roster
    /// changes nothing.</summary>
    public void Choose(Side side, int character)
    {
        if (MapCharacters.Of(character) is null) return;
        _chosen[(int)side] = (Character)character;
    }

    /// <summary>The game for two under way on the engine, or null in a game for one.</summary>
    public static VersusSetup? Of(Engine engine) => engine.GetShared<VersusSetup>();

    /// <summary>Starts a game for two: both players' devices are taken afresh by their next presses.</summary>
    public static VersusSetup Begin(Engine engine)
    {
        var setup = new VersusSetup();
        engine.SetShared(setup);
        engine.SeatTwo(true);
        return setup;
    }

    /// <summary>Ends the game for two, if one is under way: one player plays with every device again.</summary>
    public static void End(Engine engine)
    {
        engine.SetShared<VersusSetup>(null);
        engine.SeatTwo(false);
    }

    /// <summary>The choices as a replay carries them: the two characters' indexes, bottom first ("3,5").</summary>
    public string Save() => $"{(int)_chosen[0]},{(int)_chosen[1]}";

    /// <summary>Starts the game for two a replay carried (<see cref="Save"/>); false, with nothing started, for a
    /// value that is not two characters of the roster.</summary>
    public static bool Restore(Engine engine, string saved)
    {
        var parts = saved.Split(',');
        if (parts.Length != 2 || !TryCharacter(parts[0], out int bottom) || !TryCharacter(parts[1], out int top)) return false;
        var setup = Begin(engine);
        setup.Choose(Side.Bottom, bottom);
        setup.Choose(Side.Top, top);
        return true;
    }

    private static bool TryCharacter(string text, out int index)
        => int.TryParse(text, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out index)
            && MapCharacters.Of(index) is not null;

    /// <summary>The mark of a side's player.</summary>
    public static string Mark(Side side) => side == Side.Bottom ? FirstMark : SecondMark;
}
