using Rallimor.Scenes;
using Xunit.Abstractions;

namespace Rallimor.Tests.Window;

/// <summary>
/// What a screenshot of the start screen must show, whichever build drew it: a picture, not a blank or one-colour
/// window, with the title in its colours (the golden letters with their dark outline on the crimson banner) where
/// the start screen puts it, over the forest's green.
/// </summary>
public static class StartScreenPicture
{
    public static bool IsTitleGold((byte R, byte G, byte B) c) => c.R > 220 && c.G > 180 && c.B < 170 && c.R > c.B + 80;
    public static bool IsCrimson((byte R, byte G, byte B) c) => c.R > 100 && c.G < 60 && c.R > 3 * c.G && c.R > 2 * c.B;
    public static bool IsForest((byte R, byte G, byte B) c) => c.G > c.R + 15 && c.G > c.B + 10;

    public static void Check(ScreenshotProbe probe, ITestOutputHelper output)
    {
        var title = ScreenshotProbe.CanvasRect(StartScreenBuilder.TitleRect);
        var whole = new ScreenshotProbe.Box(0, 0, 1080, 1920);
        double gold = probe.Share(title, IsTitleGold), crimson = probe.Share(title, IsCrimson), dark = probe.Share(title, ScreenshotProbe.IsDark);
        double forest = probe.Share(whole, IsForest);
        output.WriteLine($"title: gold {gold:P1}, crimson {crimson:P1}, dark {dark:P1}; forest green over the screen {forest:P1}");
        Assert.True(forest > 0.2, $"Only {forest:P1} of the screen is the forest's green: a blank or wrong picture.");
        Assert.True(gold > 0.08, $"Only {gold:P1} of the title's box is its gold letters.");
        Assert.True(crimson > 0.03, $"Only {crimson:P1} of the title's box is its crimson banner.");
        Assert.True(dark > 0.1, $"Only {dark:P1} of the title's box is the letters' dark outline.");
    }
}
