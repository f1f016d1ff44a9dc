/*
 * Checks how UIText takes interpolated text through Format and gives it back as characters (Chars)
 * or as a string (Text). The cases cover number formatting, growth of the buffer, when a string is
 * made anew, and copies of a template. Several tests write to one object repeatedly, because what
 * an earlier, longer text leaves behind is part of what can go wrong.
 */
using System.Globalization;
using Rallimor.Platform;

namespace Rallimor.Tests.Platform;

public class UITextTests
{
    [Fact]
    public void ANumberIsWrittenAsItsInvariantToStringWhateverTheCurrentCulture()
    {
        var inv = CultureInfo.InvariantCulture;
        float third = 0.1f * 3f, huge = 1e20f, negativeZero = -0f;
        // Each case pairs a write with the string it must give. The expected side names the
        // invariant culture outright, while the writes run later, under the culture set below.
        var cases = new (Action<UIText> Write, string Expected)[]
        {
            (t => t.Format($"{0}"), 0.ToString(inv)),
            (t => t.Format($"{-1}"), (-1).ToString(inv)),
            (t => t.Format($"{int.MaxValue}"), int.MaxValue.ToString(inv)),
            (t => t.Format($"{int.MinValue}"), int.MinValue.ToString(inv)),
            (t => t.Format($"{7:00}"), 7.ToString("00", inv)),
            (t => t.Format($"{123:00}"), 123.ToString("00", inv)),
            (t => t.Format($"{-3:00}"), (-3).ToString("00", inv)),
            (t => t.Format($"{72.5f}"), 72.5f.ToString(inv)),
            (t => t.Format($"{third}"), third.ToString(inv)),
            (t => t.Format($"{negativeZero}"), negativeZero.ToString(inv)),
            (t => t.Format($"{huge}"), huge.ToString(inv)),
            (t => t.Format($"{float.NaN}"), float.NaN.ToString(inv)),
            (t => t.Format($"{-12.75:0.#}"), (-12.75).ToString("0.#", inv)),
        };
        // Restored in the finally block, so a failed assertion cannot leave later tests running
        // with Swedish formatting.
        var culture = CultureInfo.CurrentCulture;
        // Swedish writes decimals with a comma and negatives with U+2212.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("sv-SE");
        try
        {
            var text = new UIText();
            foreach (var (write, expected) in cases)
            {
                write(text);
                Assert.Equal(expected, text.Text);
            }
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void ATextLongerThanTheBufferGrowsItAndAShorterOneAfterItLeavesNothingBehind()
    {
        var text = new UIText();
        string piece = new('x', 300);
        // Writes 606 characters with the number in the middle, so both the text before it and the
        // text after it must survive the growth. The two characters written next must hide all the
        // rest.
        text.Format($"{piece}{12345}{piece}|");
        Assert.Equal(piece + "12345" + piece + "|", text.Text);
        text.Format($"{-5}");
        Assert.Equal("-5", text.Text);
        Assert.Equal("-5", text.Chars.ToString());
    }

    [Fact]
    public void ReadingTheTextAfterAChangeSeesTheChangeAndTheSameCharactersKeepTheirString()
    {
        var text = new UIText { Text = "3-1" };
        text.Format($"{4}-{1}");
        // Chars is read before Text, so the change must show without a string having been made
        // first.
        Assert.Equal("4-1", text.Chars.ToString());
        string made = text.Text;
        Assert.Equal("4-1", made);
        Assert.Same(made, text.Text);
        text.Format($"{4}-{1}");
        // Writing the same characters again keeps the string already made, so a label rewritten
        // with an unchanged score allocates no new string for it.
        Assert.Same(made, text.Text);
        text.Format($"{4}-{2}");
        Assert.Equal("4-2", text.Text);
        text.Text = "SCORE!";
        Assert.Equal("SCORE!", text.Chars.ToString());
        text.Format($"{"GO"}{'!'.ToString()}");
        Assert.Equal("GO!", text.Text);
    }

    [Fact]
    public void ACopyOfATemplateWritesIntoABufferOfItsOwn()
    {
        var h = new EngineHarness();
        UIText? template = null;
        h.Load(scene =>
        {
            var holder = scene.Create("templates");
            holder.SetActive(false);
            template = scene.Create("label", holder).AddComponent<UIText>();
            template.Format($"{10}-{20}");
        });
        var copy = h.Scene.Instantiate(template!.Owner).GetComponent<UIText>()!;
        copy.Format($"{1}-{2}");
        // If the copy shared the template's buffer, writing "1-2" would have overwritten the start
        // of "10-20".
        Assert.Equal("10-20", template.Chars.ToString());
        Assert.Equal("1-2", copy.Text);
    }
}
