using Rallimor.Items;
using Rallimor.Platform;
using Rallimor.Shared;

namespace Rallimor.UI;

/// <summary>The texts the match interface writes: gem counter, health, score, advert notice, serve notice,
/// clocks and item labels. Each is formatted into its label's own buffer (<see cref="UIText.Format"/>), so a
/// text that changes in play makes no string.</summary>
public static class HudTexts
{
    public const string ServeSuffix = "\n to serve";
    public const string OpponentServeSuffix = "\n (opponent)\n to serve";
    public const string PlayerServeSuffix = "\n (player)\n to serve";
    public const string FirstServeSuffix = "\n (P1)\n to serve", SecondServeSuffix = "\n (P2)\n to serve";
    public const string AdvertNow = "ADVERT COMING NOW";

    /// <summary>07, 9999, 12K, 1M.</summary>
    public static void Gems(UIText text, int gems)
    {
        switch (gems)
        {
            case <= 9: text.Format($"0{gems}"); break;
            case <= 9999: text.Format($"{gems}"); break;
            case <= 999999: text.Format($"{gems / 1000}K"); break;
            default: text.Format($"{gems / 1000000}M"); break;
        }
    }

    /// <summary>The end panel's line for the win bonus paid.</summary>
    public static void WinBonus(UIText text, int gems) => text.Format($"+{gems} GEMS WIN BONUS!");

    /// <summary>Health 0..10 as a percentage in its shortest decimal form: 7.25 gives 72.5%.</summary>
    public static void Health(UIText text, float life) => text.Format($"{life * 10f}%");

    /// <summary>Two counts as 4-9: the score, and the career's games won and lost.</summary>
    public static void Score(UIText text, int player, int enemy) => text.Format($"{player}-{enemy}");

    /// <summary>ADVERT COMING NOW, ADVERT IN 1 POINT, ADVERT IN 3 POINTS.</summary>
    public static void Advert(UIText text, int pointsLeft)
    {
        if (pointsLeft == 0) text.Text = AdvertNow;
        else text.Format($"ADVERT IN {pointsLeft}{(pointsLeft == 1 ? " POINT" : " POINTS")}");
    }

    /// <summary>Who serves first; with the same character on both sides the notice says which of the two, and in a
    /// versus match it names the player always.</summary>
    public static void Serve(UIText text, string shortName, bool opponentServes, bool sameCharacter, bool versus)
        => text.Format($"{shortName}{(versus ? (opponentServes ? SecondServeSuffix : FirstServeSuffix)
            : !sameCharacter ? ServeSuffix : opponentServes ? OpponentServeSuffix : PlayerServeSuffix)}");

    /// <summary>Seconds as 02m 07s.</summary>
    public static void Clock(UIText text, float seconds)
    {
        double t = Math.Max(0.0, seconds);
        int minutes = (int)Math.Floor(t / 60.0);
        int rest = (int)Math.Floor(t % 60.0);
        text.Format($"{minutes:00}m {rest:00}s");
    }

    /// <summary>The slot label of a kind, or null for a value outside the kinds.</summary>
    public static string? ItemLabel(ItemType kind) => ItemKinds.Of(kind)?.Label;
}
