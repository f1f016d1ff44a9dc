/*
 * Runs the soak tool in-process through its entry method, with string writers in place of the
 * console, and judges it by exit code and text. Bad command lines must be refused before anything
 * is played, with the reason and the usage line on the error writer only. Two small soaks, an
 * ordinary one and a versus one, must end with the sound exit code and a report whose counts match
 * the request.
 */
using Rallimor.Soak;

namespace Rallimor.Tests.Soak;

public class SoakToolTests
{
    /// <summary>
    /// A number too large for an integer gets the same message as one that is no number at all. The
    /// seed limit counts the whole run: seed 2147483647 is valid alone, but a second match would
    /// need 2147483648. An option belongs to its command, so --matches is unknown to storm.
    /// </summary>
    [Theory]
    [InlineData("", "no command given")]
    [InlineData("bench", "unknown command \"bench\"")]
    [InlineData("soak", "soak needs --matches N")]
    [InlineData("soak --runs 5", "unknown option \"--runs\" for soak")]
    [InlineData("storm --matches 5", "unknown option \"--matches\" for storm")]
    [InlineData("soak --matches", "--matches needs a value")]
    [InlineData("soak --matches 0", "--matches takes a whole number of at least 1, not \"0\"")]
    [InlineData("soak --matches -5", "--matches takes a whole number of at least 1, not \"-5\"")]
    [InlineData("soak --matches ten", "--matches takes a whole number of at least 1, not \"ten\"")]
    [InlineData("soak --matches 99999999999", "--matches takes a whole number of at least 1, not \"99999999999\"")]
    [InlineData("storm --runs 3 --seed -1", "--seed takes a whole number of at least 0, not \"-1\"")]
    [InlineData("storm --runs 3 --workers 0", "--workers takes a whole number of at least 1, not \"0\"")]
    [InlineData("soak --matches 5 --matches 6", "--matches given twice")]
    [InlineData("soak --matches 2 --seed 2147483647", "--seed 2147483647 with 2 matches runs past the largest seed, 2147483647")]
    [InlineData("soak --versus --matches 2 --versus", "--versus given twice")]
    [InlineData("storm --runs 2 --versus", "unknown option \"--versus\" for storm")]
    public void ABadCommandLineIsRefusedWithTheUsageLine(string commandLine, string reason)
    {
        var output = new StringWriter();
        var errors = new StringWriter();

        // Removing empty entries turns the empty command line into no arguments at all; a plain
        // split would pass one empty string and test another path.
        int exit = SoakTool.Run(commandLine.Split(' ', StringSplitOptions.RemoveEmptyEntries), output, errors);

        Assert.Equal(SoakTool.BadArguments, exit);
        // The whole error text is compared, so extra lines fail too. Line endings are normalised
        // because the writer uses the platform's own.
        Assert.Equal($"Rallimor.Soak: {reason}\n{ToolArguments.Usage}\n", errors.ToString().ReplaceLineEndings("\n"));
        Assert.Empty(output.ToString());
    }

    [Fact]
    public void ASoundSoakReportsItsMatchesAndExitsWithZero()
    {
        var output = new StringWriter();

        // Two matches from seed 130 use seeds 130 and 131, the range the report has to name.
        int exit = SoakTool.Run(new[] { "soak", "--matches", "2", "--seed", "130", "--workers", "2" }, output, new StringWriter());

        Assert.Equal(SoakTool.Sound, exit);
        var report = output.ToString();
        Assert.Contains("Soak: 2 matches, seeds 130 to 131, 2 workers", report);
        // The semicolon closes the number, so a count such as 20 would not pass for 2.
        Assert.Contains("decided: 2;", report);
        Assert.Contains("failing: 0", report);
    }

    /// <summary>With --versus each seed's pair plays as a versus match of two auto-players, checked for its decision
    /// and for storing nothing.</summary>
    [Fact]
    public void AVersusSoakPlaysTwoAutoPlayersAndExitsWithZero()
    {
        var output = new StringWriter();

        // Three matches from seed 200 end at seed 202, and the report's heading must say that this
        // was the versus kind.
        int exit = SoakTool.Run(new[] { "soak", "--versus", "--matches", "3", "--seed", "200", "--workers", "3" }, output, new StringWriter());

        Assert.Equal(SoakTool.Sound, exit);
        var report = output.ToString();
        Assert.Contains("Soak (versus, two auto-players): 3 matches, seeds 200 to 202, 3 workers", report);
        Assert.Contains("decided: 3;", report);
        Assert.Contains("failing: 0", report);
    }
}
