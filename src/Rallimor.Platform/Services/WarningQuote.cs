using System.Globalization;
using System.Text;

namespace Rallimor.Platform;

/// <summary>A text read from a file as a warning or a message shows it: printable characters only (any other,
/// an escape sequence's ESC, a NUL or a line break among them, is written as its code, "\u001B"), in full when
/// short, else its start and its length, so that a file can neither flood the log nor steer the terminal.</summary>
public static class WarningQuote
{
    /// <summary>Characters shown in full; a longer text is cut to this many (one fewer to keep a surrogate pair
    /// whole).</summary>
    public const int Shown = 80;

    /// <summary>The text in quotation marks.</summary>
    public static string Of(string text) => text.Length <= Shown ? $"\"{Printable(text)}\"" : $"\"{Printable(Start(text))}…\" ({text.Length} characters)";

    /// <summary>The text without quotation marks, for numbers and the like.</summary>
    public static string Bare(string text) => text.Length <= Shown ? Printable(text) : $"{Printable(Start(text))}… ({text.Length} characters)";

    // Never splits a surrogate pair.
    private static string Start(string text) => text[..(char.IsHighSurrogate(text[Shown - 1]) ? Shown - 1 : Shown)];

    private static string Printable(string text)
    {
        if (!text.Any(IsHidden)) return text;
        var shown = new StringBuilder(text.Length + 16);
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            bool pair = char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]);
            if (pair) shown.Append(c).Append(text[++i]);
            else if (IsHidden(c)) shown.Append(CultureInfo.InvariantCulture, $"\\u{(int)c:X4}");
            else shown.Append(c);
        }
        return shown.ToString();
    }

    // Control and format characters (bidirectional overrides among them), line and paragraph separators, and
    // halves of surrogate pairs (a whole pair is let through by the caller).
    private static bool IsHidden(char c) => char.GetUnicodeCategory(c) is UnicodeCategory.Control or UnicodeCategory.Format
        or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator or UnicodeCategory.Surrogate;
}
