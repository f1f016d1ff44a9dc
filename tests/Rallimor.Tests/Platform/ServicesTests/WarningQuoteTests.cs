/*
 * Checks how text is quoted for a warning: control characters, direction marks and broken
 * surrogates become visible codes, whole pairs stay, and long text is cut.
 */
using Rallimor.Platform;

namespace Rallimor.Tests.Platform.ServicesTests;

public class WarningQuoteTests
{
    [Theory]
    [InlineData("plain words", "\"plain words\"")]
    [InlineData("\u001b[2Jclear", "\"\\u001B[2Jclear\"")]
    [InlineData("nul\0and bell\a", "\"nul\\u0000and bell\\u0007\"")]
    [InlineData("two\nlines\r", "\"two\\u000Alines\\u000D\"")]
    [InlineData("right\u202Eto left", "\"right\\u202Eto left\"")]
    [InlineData("a whole pair 🎾 stays", "\"a whole pair 🎾 stays\"")]
    public void OnlyPrintableCharactersAreShown(string text, string shown)
        => Assert.Equal(shown, WarningQuote.Of(text));

    /// <summary>
    /// The half is joined in at run time because attribute strings are stored as UTF-8, which
    /// cannot hold it.
    /// </summary>
    [Fact]
    public void ALoneHalfOfASurrogatePairIsShownAsItsCode()
        => Assert.Equal("\"a lone half \\uD800 of a pair\"", WarningQuote.Of("a lone half " + (char)0xD800 + " of a pair"));

    [Fact]
    public void ALongTextShowsItsPrintableStartAndItsLength()
    {
        string text = "\u001b]0;title\u0007" + new string('x', 200);
        string shown = WarningQuote.Of(text);
        Assert.StartsWith("\"\\u001B]0;title\\u0007xxx", shown);
        // The length is that of the text before escaping and cutting, here 210.
        Assert.EndsWith($"…\" ({text.Length} characters)", shown);
        Assert.DoesNotContain(shown, char.IsControl);
    }
}
