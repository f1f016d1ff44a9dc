namespace Rallimor.Platform;

/// <summary>A stored text as a warning shows it: in full when short, else its start and its length, so that a
/// huge value never floods the log.</summary>
public static class WarningQuote
{
    /// <summary>Characters shown in full; a longer text is cut to this many (one fewer to keep a surrogate pair
    /// whole).</summary>
    public const int Shown = 80;

    /// <summary>The text in quotation marks.</summary>
    public static string Of(string text) => text.Length <= Shown ? $"\"{text}\"" : $"\"{Start(text)}…\" ({text.Length} characters)";

    /// <summary>The text as it is, for numbers and the like.</summary>
    public static string Bare(string text) => text.Length <= Shown ? text : $"{Start(text)}… ({text.Length} characters)";

    // Never splits a surrogate pair.
    private static string Start(string text) => text[..(char.IsHighSurrogate(text[Shown - 1]) ? Shown - 1 : Shown)];
}
