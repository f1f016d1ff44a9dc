/*
 * Checks how the bench's command line is read. Parse takes the split arguments and the option set
 * of one mode, Headless or Window, and gives either options or null with the reason in error. Good
 * options are then read by name, and the reader supplies the fallback for a missing one. Refuse
 * turns a reason into printed text and an exit code.
 */
using Rallimor.Bench;

namespace Rallimor.Tests.Bench;

public class BenchArgumentsTests
{
    /// <summary>
    /// The refusal quotes the value as typed. 99999999999 is a whole number but too large for 32
    /// bits, so it is refused like a word, and NaN is refused although it can be read as a
    /// floating-point value.
    /// </summary>
    [Theory]
    [InlineData("--frames abc", "--frames takes a whole number of at least 1, not \"abc\"")]
    [InlineData("--frames 0", "--frames takes a whole number of at least 1, not \"0\"")]
    [InlineData("--frames -3", "--frames takes a whole number of at least 1, not \"-3\"")]
    [InlineData("--frames 1.5", "--frames takes a whole number of at least 1, not \"1.5\"")]
    [InlineData("--frames 99999999999", "--frames takes a whole number of at least 1, not \"99999999999\"")]
    [InlineData("--frames", "--frames needs a value")]
    [InlineData("--frames 10 --frames 20", "--frames given twice")]
    [InlineData("--warmup-seconds -1", "--warmup-seconds takes a number of seconds of at least 0, not \"-1\"")]
    [InlineData("--warmup-seconds NaN", "--warmup-seconds takes a number of seconds of at least 0, not \"NaN\"")]
    [InlineData("--minutes 2", "unknown option \"--minutes\"")]
    [InlineData("frames 10", "unknown option \"frames\"")]
    public void ABadHeadlessCommandLineIsRefused(string commandLine, string reason)
    {
        var args = commandLine.Split(' ', StringSplitOptions.RemoveEmptyEntries);

        Assert.Null(BenchArguments.Parse(args, BenchArguments.Headless, out string? error));
        Assert.Equal(reason, error);
    }

    /// <summary>
    /// The two modes know different options: --minutes belongs here and is unknown to the headless
    /// set, while --frames is the reverse. One bad entry such as 0x10 refuses the whole size list,
    /// and the message quotes the full list.
    /// </summary>
    [Theory]
    [InlineData("--minutes 0", "--minutes takes a number of minutes above 0, not \"0\"")]
    [InlineData("--starts five", "--starts takes a whole number of at least 1, not \"five\"")]
    [InlineData("--rally-frames 0", "--rally-frames takes a whole number of at least 1, not \"0\"")]
    [InlineData("--release", "--release needs a value")]
    [InlineData("--frames 10", "unknown option \"--frames\"")]
    [InlineData("--sizes 540x", "--sizes takes window sizes such as 540x960,1920x1080, not \"540x\"")]
    [InlineData("--sizes 540x960,0x10", "--sizes takes window sizes such as 540x960,1920x1080, not \"540x960,0x10\"")]
    [InlineData("--no-session --no-session", "--no-session given twice")]
    public void ABadWindowCommandLineIsRefused(string commandLine, string reason)
    {
        var args = commandLine.Split(' ', StringSplitOptions.RemoveEmptyEntries);

        Assert.Null(BenchArguments.Parse(args, BenchArguments.Window, out string? error));
        Assert.Equal(reason, error);
    }

    [Fact]
    public void GoodValuesAreReadAndMissingOnesFallBack()
    {
        // Both values differ from the fallbacks used below, 20000 and 5, so a lost value would
        // show. The 0 also proves that a given zero does not count as missing.
        var options = BenchArguments.Parse(new[] { "--frames", "300", "--warmup-seconds", "0" }, BenchArguments.Headless, out string? error);

        Assert.Null(error);
        Assert.NotNull(options);
        Assert.Equal(300, options.Count("--frames", 20_000));
        Assert.True(options.Number("--warmup-seconds", 5) == 0, "the warm-up given is kept");
        var none = BenchArguments.Parse(Array.Empty<string>(), BenchArguments.Window, out _)!;
        Assert.Equal(5, none.Count("--starts", 5));
        Assert.Null(none.Text("--release"));
        Assert.False(none.Has("--no-session"));
        // The flag --no-session takes no value, so the --sizes right behind it must be read as the
        // next option.
        var sized = BenchArguments.Parse(new[] { "--no-session", "--sizes", "540x960,2560x1440", "--starts", "2" }, BenchArguments.Window, out error)!;
        Assert.Null(error);
        Assert.True(sized.Has("--no-session"));
        Assert.Equal(new[] { (540, 960), (2560, 1440) }, BenchArguments.Sizes(sized.Text("--sizes")!));
        Assert.Equal(2, sized.Count("--starts", 5));
    }

    [Fact]
    public void TheRefusalPrintsTheReasonAndTheUsageAndExitsAsTheGameDoes()
    {
        var errors = new StringWriter();

        int exit = BenchArguments.Refuse("--frames needs a value", errors);

        Assert.Equal(2, exit);
        // Only the written text has its line endings normalised, so Usage itself must use plain \n
        // for the two to match.
        Assert.Equal($"Rallimor.Bench: --frames needs a value\n{BenchArguments.Usage}\n", errors.ToString().ReplaceLineEndings("\n"));
    }
}
