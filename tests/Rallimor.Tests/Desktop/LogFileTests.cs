/*
 * Runs LogFile against a real folder under the temp path. Each test starts one or more runs with
 * LogFile.Start, writes through the returned file or a ConsoleLog over it, closes it, and only
 * then reads back what PathOf finds, where 0 is the newest run. The folder rule is checked
 * separately, with a made-up environment and no disk access.
 */
using Rallimor.Desktop.Services;

namespace Rallimor.Tests.Desktop;

/// <summary>The log of the last runs: this run's first, the five newest kept, each bounded, and its folder.</summary>
public sealed class LogFileTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so the Guid gives each its own folder. Nothing is
    /// created here, which leaves that to LogFile.Start.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "rallimor-log-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The folder rule's test never makes the folder, and Directory.Delete would throw on a
        // missing one.
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    [Fact]
    public void EachRunHasItsFileAndOnlyTheNewestRunsAreKept()
    {
        // Two runs more than are kept, so the two oldest files have to go.
        for (int run = 1; run <= LogFile.KeptRuns + 2; run++)
        {
            using var file = LogFile.Start(_dir, out string? fault);
            Assert.Null(fault);
            new ConsoleLog(file).Warning($"run {run}");
        }
        Assert.Equal(LogFile.KeptRuns, Directory.GetFiles(_dir).Length);
        for (int back = 0; back < LogFile.KeptRuns; back++)
        {
            string text = File.ReadAllText(LogFile.PathOf(_dir, back));
            // Counts back from the newest: with five kept, seven runs are made, back 0 reads run 7
            // and back 4 reads run 3.
            Assert.EndsWith($" warning: run {LogFile.KeptRuns + 2 - back}\n", text);
        }
    }

    [Fact]
    public void ARunsFileStopsGrowingAtItsLimitAndSaysSo()
    {
        // Offers 1,000,000 characters, which has to stay well above MaxBytes for the limit to be
        // reached.
        using (var file = LogFile.Start(_dir, out _))
            for (int i = 0; i < 10_000; i++) file!.Write(new string('x', 100));
        var lines = File.ReadAllLines(LogFile.PathOf(_dir, 0));
        Assert.InRange(new FileInfo(LogFile.PathOf(_dir, 0)).Length, LogFile.MaxBytes - 200, LogFile.MaxBytes + 200);
        Assert.Contains("the log of this run stops here", lines[^1]);
    }

    [Fact]
    public void AFolderThatCannotBeWrittenGivesNoFileAndTheReason()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(_dir)!);
        // A file in the folder's place makes Start fail whatever rights the user has.
        File.WriteAllText(_dir, "a file where the folder should be");
        try
        {
            Assert.Null(LogFile.Start(_dir, out string? fault));
            Assert.False(string.IsNullOrEmpty(fault));
        }
        finally
        {
            // Dispose removes only a directory, so this file has to be deleted here.
            File.Delete(_dir);
        }
    }

    [Theory]
    [InlineData("/xdg/state", "/home/ann", false, "/xdg/state/rallimor")]
    [InlineData("relative/state", "/home/ann", false, "/home/ann/.local/state/rallimor")]
    [InlineData("", "/home/ann", false, "/home/ann/.local/state/rallimor")]
    [InlineData("", "", true, "C:/Users/ann/AppData/Local/Rallimor/Logs")]
    public void TheFolderIsTheUsersStateFolder(string stateHome, string home, bool windows, string expected)
    {
        // LOCALAPPDATA is set in each row, so the rows with windows false also show that it is
        // ignored there.
        string? Environment(string name) => name switch { "XDG_STATE_HOME" => stateHome, "HOME" => home, "LOCALAPPDATA" => "C:/Users/ann/AppData/Local", _ => null };
        Assert.Equal(expected.Replace('/', Path.DirectorySeparatorChar), LogFile.DefaultFolder(Environment, windows).Replace('/', Path.DirectorySeparatorChar));
    }
}
