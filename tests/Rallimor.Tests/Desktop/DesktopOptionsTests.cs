using Rallimor.Desktop.Hosting;

namespace Rallimor.Tests.Desktop;

public sealed class DesktopOptionsTests
{
    [Fact]
    public void NoArgumentsGiveTheDefaults()
    {
        var options = DesktopOptions.Parse(Array.Empty<string>(), out var error);
        Assert.Null(error);
        Assert.Equal(new DesktopOptions(), options);
    }

    [Fact]
    public void EveryFlagIsRead()
    {
        var options = DesktopOptions.Parse(new[]
        {
            "--prefs", "/tmp/p.json", "--seed", "-42", "--scene", "gameScreen", "--autoplay", "--frames", "300",
            "--screenshot", "out/shot.PNG", "--mute", "--fps", "0", "--replay", "m.rlmreplay",
        }, out var error);
        Assert.Null(error);
        Assert.Equal(new DesktopOptions
        {
            PreferencesPath = "/tmp/p.json", Seed = -42, Scene = "gameScreen", AutoPlay = true, Frames = 300,
            ScreenshotPath = "out/shot.PNG", Mute = true, FrameRateCap = 0,
            ReplayPath = "m.rlmreplay",
        }, options);
    }

    [Theory]
    [InlineData("--autoplay", false)]
    [InlineData("--autoplay pointer", false)]
    [InlineData("--autoplay keys", true)]
    public void AutoPlayPlaysWithThePointerOrTheKeys(string line, bool keys)
    {
        var options = DesktopOptions.Parse(line.Split(' '), out var error);
        Assert.Null(error);
        Assert.Equal(new DesktopOptions { AutoPlay = true, AutoPlayKeys = keys }, options);
    }

    [Theory]
    [InlineData("--autoplay feet", "--autoplay plays with the pointer or the keys: give 'keys', 'pointer' or nothing, not 'feet'.")]
    [InlineData("--frames 0", "--frames needs a positive whole number, not '0'.")]
    [InlineData("--frames -3", "--frames needs a positive whole number, not '-3'.")]
    [InlineData("--frames many", "--frames needs a positive whole number, not 'many'.")]
    [InlineData("--frames", "--frames needs a positive whole number.")]
    [InlineData("--seed 1.5", "--seed needs a whole number, not '1.5'.")]
    [InlineData("--seed 99999999999", "--seed needs a whole number, not '99999999999'.")]
    [InlineData("--seed --mute", "--seed needs a whole number.")]
    [InlineData("--fps -1", "--fps needs a whole number of 0 or more, not '-1'.")]
    [InlineData("--prefs", "--prefs needs a file path.")]
    [InlineData("--replay", "--replay needs a replay file.")]
    [InlineData("--scene --mute", "--scene needs a scene name, for example --scene mapScreen.")]
    [InlineData("--screenshot", "--screenshot needs a file path ending in .png.")]
    [InlineData("--screenshot shot.jpg", "--screenshot writes PNG files: 'shot.jpg' should end in .png.")]
    [InlineData("--screenshot shot.png", "--screenshot needs --frames N: the picture is taken after the last frame.")]
    [InlineData("--mute --mute", "--mute is given more than once.")]
    [InlineData("--fullscreen", "Unknown option '--fullscreen'.")]
    [InlineData("demo", "Unknown option 'demo'.")]
    public void BadValuesAreRefusedWithAClearMessage(string line, string message)
    {
        var options = DesktopOptions.Parse(line.Split(' '), out var error);
        Assert.Null(options);
        Assert.Equal(message, error);
    }

    [Fact]
    public void HelpIsAskedFor()
    {
        var options = DesktopOptions.Parse(new[] { "--help" }, out var error);
        Assert.Null(error);
        Assert.True(options!.ShowHelp);
        Assert.Contains("--screenshot", DesktopOptions.Usage);
    }
}
