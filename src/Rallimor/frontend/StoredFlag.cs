using Rallimor.Platform;

namespace Rallimor.Frontend;

/// <summary>A flag is stored as the text "true" or "false" and held in memory as a bool; the two conversions.</summary>
public static class StoredFlag
{
    /// <summary>The flag that <paramref name="text"/> holds; null for any other text.</summary>
    public static bool? Parse(string text) => text == PrefKeys.True ? true : text == PrefKeys.False ? false : null;

    /// <summary>The stored text of <paramref name="on"/>.</summary>
    public static string Text(bool on) => on ? PrefKeys.True : PrefKeys.False;

    /// <summary>Stores <paramref name="on"/> under <paramref name="key"/> as its text.</summary>
    public static void SetFlag(this IPreferences prefs, string key, bool on) => prefs.SetString(key, Text(on));
}
