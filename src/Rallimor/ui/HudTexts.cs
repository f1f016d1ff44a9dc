using System.Globalization;

namespace Rallimor;

/// <summary>The texts the match interface writes: gem counter, health, score, advert notice, serve notice,
/// clocks and item labels.</summary>
public static class HudTexts
{
    public const string ServeSuffix = "\n to serve";
    public const string OpponentServeSuffix = "\n (opponent)\n to serve";
    public const string PlayerServeSuffix = "\n (player)\n to serve";

    /// <summary>07, 9999, 12K, 1M.</summary>
    public static string Gems(int gems) => gems switch
    {
        <= 9 => "0" + gems.ToString(CultureInfo.InvariantCulture),
        <= 9999 => gems.ToString(CultureInfo.InvariantCulture),
        <= 999999 => (gems / 1000).ToString(CultureInfo.InvariantCulture) + "K",
        _ => (gems / 1000000).ToString(CultureInfo.InvariantCulture) + "M",
    };

    /// <summary>The end panel's line for the win bonus paid.</summary>
    public static string WinBonus(int gems) => "+" + gems.ToString(CultureInfo.InvariantCulture) + " GEMS WIN BONUS!";

    /// <summary>Health 0..10 as a percentage in its shortest decimal form: 7.25 gives 72.5%.</summary>
    public static string Health(float life) => (life * 10f).ToString(CultureInfo.InvariantCulture) + "%";

    public static string Score(int player, int enemy)
        => player.ToString(CultureInfo.InvariantCulture) + "-" + enemy.ToString(CultureInfo.InvariantCulture);

    /// <summary>ADVERT COMING NOW, ADVERT IN 1 POINT, ADVERT IN 3 POINTS.</summary>
    public static string Advert(int pointsLeft) => pointsLeft == 0
        ? "ADVERT COMING NOW"
        : "ADVERT IN " + pointsLeft.ToString(CultureInfo.InvariantCulture) + (pointsLeft == 1 ? " POINT" : " POINTS");

    /// <summary>Who serves first; with the same character on both sides the notice says which of the two.</summary>
    public static string Serve(string shortName, bool opponentServes, bool sameCharacter)
        => shortName + (!sameCharacter ? ServeSuffix : opponentServes ? OpponentServeSuffix : PlayerServeSuffix);

    /// <summary>Seconds as 02m 07s.</summary>
    public static string Clock(float seconds)
    {
        double t = Math.Max(0.0, seconds);
        int minutes = (int)Math.Floor(t / 60.0);
        int rest = (int)Math.Floor(t % 60.0);
        return minutes.ToString("00", CultureInfo.InvariantCulture) + "m " + rest.ToString("00", CultureInfo.InvariantCulture) + "s";
    }

    /// <summary>The slot label of a kind, or null for a value outside the kinds.</summary>
    public static string? ItemLabel(ItemType kind) => ItemKinds.Of(kind)?.Label;
}
