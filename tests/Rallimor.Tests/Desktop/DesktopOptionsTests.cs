/*
 * Checks command-line parsing from whole lines split at spaces. Good lines have to give an exact
 * DesktopOptions and no error; bad ones give null and an exact message, so a reworded message has
 * to be changed here too. The flag list in DesktopOptions.Flags ties the rest together: every flag
 * needs a good line, a place in the usage line and its own help line.
 */
using Rallimor.Desktop.Hosting;

namespace Rallimor.Tests.Desktop;

public sealed class DesktopOptionsTests
{
    [Fact]
    public void NoArgumentsGiveTheDefaults()
    {
        var options = DesktopOptions.Parse(Array.Empty<string>(), out var error);
        Assert.Null(error);
        // Two separate instances are compared, so this relies on DesktopOptions having value
        // equality.
        Assert.Equal(new DesktopOptions(), options);
    }

    /// <summary>
    /// Values here cannot contain a space, because the line is split at each one. Bare --autoplay
    /// means the same as pointer, while keys sets both options. A replay path may begin with
    /// dashes, and the .PNG row shows that the ending's case does not matter.
    /// </summary>
    public static TheoryData<string, DesktopOptions> GoodLines => new()
    {
        { "--help", new DesktopOptions { ShowHelp = true } },
        { "-h", new DesktopOptions { ShowHelp = true } },
        { "--version", new DesktopOptions { ShowVersion = true } },
        { "--prefs /tmp/p.json", new DesktopOptions { PreferencesPath = "/tmp/p.json" } },
        { "--scene mapScreen", new DesktopOptions { Scene = "mapScreen" } },
        { "--seed -42", new DesktopOptions { Seed = -42 } },
        { "--autoplay", new DesktopOptions { AutoPlay = true } },
        { "--autoplay pointer", new DesktopOptions { AutoPlay = true } },
        { "--autoplay keys", new DesktopOptions { AutoPlay = true, AutoPlayKeys = true } },
        { "--frames 300 --screenshot out/shot.PNG", new DesktopOptions { Frames = 300, ScreenshotPath = "out/shot.PNG" } },
        { "--mute", new DesktopOptions { Mute = true } },
        { "--fps 0", new DesktopOptions { FrameRateCap = 0 } },
        { "--replay m.rlmreplay", new DesktopOptions { ReplayPath = "m.rlmreplay" } },
        { "--replay --x.rlmreplay --mute", new DesktopOptions { ReplayPath = "--x.rlmreplay", Mute = true } },
        { "--icons release/icons", new DesktopOptions { IconsFolder = "release/icons" } },
        { "--sounds out/sounds", new DesktopOptions { SoundsFolder = "out/sounds" } },
        {
            "--prefs p.json --seed 7 --scene gameScreen --autoplay --frames 5 --screenshot s.png --mute --fps 30",
            new DesktopOptions
            {
                PreferencesPath = "p.json", Seed = 7, Scene = "gameScreen", AutoPlay = true, Frames = 5,
                ScreenshotPath = "s.png", Mute = true, FrameRateCap = 30,
            }
        },
    };

    [Theory]
    [MemberData(nameof(GoodLines))]
    public void EachFlagSetsItsOption(string line, DesktopOptions expected)
    {
        var options = DesktopOptions.Parse(line.Split(' '), out var error);
        Assert.Null(error);
        Assert.Equal(expected, options);
    }

    [Fact]
    public void TheGoodLinesTryEveryFlag()
    {
        // Gathers every word of the good lines, values included, and looks each flag's Name up
        // among them; a flag added without a good line fails here.
        var tried = GoodLines.Select(row => (string)row[0]).SelectMany(line => line.Split(' ')).ToHashSet();
        Assert.All(DesktopOptions.Flags, flag => Assert.Contains(flag.Name, tried));
    }

    /// <summary>
    /// "--prefs" with two spaces after it splits into the flag and two empty strings, so an empty
    /// value counts as none. 99999999999 is past the int limit of 2147483647. In "--seed --mute"
    /// the next flag is not taken as the value, though "-3" after --frames is. "--help -h" is a
    /// repeat because both spellings are one flag, and --mute takes no value, so "demo" is judged
    /// as an option itself.
    /// </summary>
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
    [InlineData("--prefs  ", "--prefs needs a file path.")]
    [InlineData("--scene --mute", "--scene needs a scene name, for example --scene mapScreen.")]
    [InlineData("--scene MapScreen", "--scene: there is no scene 'MapScreen'; the scenes are startScreen, mapScreen, gameScreen, demo.")]
    [InlineData("--screenshot", "--screenshot needs a file path ending in .png.")]
    [InlineData("--screenshot shot.jpg", "--screenshot writes PNG files: 'shot.jpg' should end in .png.")]
    [InlineData("--screenshot shot.png", "--screenshot needs --frames N: the picture is taken after the last frame.")]
    [InlineData("--replay", "--replay needs a replay file.")]
    [InlineData("--icons", "--icons needs a folder.")]
    [InlineData("--mute --mute", "--mute is given more than once.")]
    [InlineData("--help -h", "--help is given more than once.")]
    [InlineData("--fullscreen", "Unknown option '--fullscreen'.")]
    [InlineData("--mute demo", "Unknown option 'demo'.")]
    [InlineData("-v", "Unknown option '-v'.")]
    public void BadValuesAndUnknownFlagsAreRefusedWithAClearMessage(string line, string message)
    {
        var options = DesktopOptions.Parse(line.Split(' '), out var error);
        Assert.Null(options);
        Assert.Equal(message, error);
    }

    [Fact]
    public void HelpHasTheUsageLineThenOneLinePerFlagThenTheControls()
    {
        var lines = DesktopOptions.Help.Split('\n');
        Assert.Equal(DesktopOptions.Usage, lines[0]);
        Assert.All(DesktopOptions.Flags, flag => Assert.Contains($"[{flag.Written}]", DesktopOptions.Usage));
        for (int i = 0; i < DesktopOptions.Flags.Count; i++)
        {
            var flag = DesktopOptions.Flags[i];
            // The space after Written makes the whole text match, not just the start of a longer
            // one.
            Assert.StartsWith($"  {flag.Written} ", lines[1 + i]);
            Assert.EndsWith(flag.Help, lines[1 + i]);
        }
        Assert.Equal("Controls:", lines[1 + DesktopOptions.Flags.Count]);
        Assert.Equal(DesktopOptions.Controls.Select(c => "  " + c), lines.Skip(2 + DesktopOptions.Flags.Count));
    }
}
