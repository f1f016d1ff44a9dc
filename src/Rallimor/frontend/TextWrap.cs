using System.Text;

namespace Rallimor.Frontend;

/// <summary>Breaks long texts into lines for panels; line breaks already in the text are kept.</summary>
public static class TextWrap
{
    /// <summary>Fills each line with whole words up to <paramref name="maxChars"/> characters; a longer word
    /// stands alone on its line.</summary>
    public static string Wrap(string text, int maxChars)
    {
        var result = new StringBuilder(text.Length + 16);
        var lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            if (i > 0) result.Append('\n');
            int lineLength = 0;
            foreach (var word in lines[i].Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                if (lineLength > 0 && lineLength + 1 + word.Length > maxChars)
                {
                    result.Append('\n');
                    lineLength = 0;
                }
                else if (lineLength > 0)
                {
                    result.Append(' ');
                    lineLength++;
                }
                result.Append(word);
                lineLength += word.Length;
            }
        }
        return result.ToString();
    }
}
