/*
 * Follows a failing soak match from its recording to a replay file, to the command in the report,
 * and back to a running game. A real match is played for a while and labelled as failing by hand,
 * then written next to a sound result. The file is finally replayed and compared with the live
 * run.
 */
using Rallimor.Drivers;
using Rallimor.Hosting;
using Rallimor.Match;
using Rallimor.Platform;
using Rallimor.Soak;
using Rallimor.Tests.Replays;

namespace Rallimor.Tests.Soak;

/// <summary>A failing soak match is written as a replay file, with the command that plays it in the report; the
/// file plays the match again to the same state.</summary>
public sealed class FailingReplayTests : ScratchFolderTest
{
    [Fact]
    public void AFailingMatchIsWrittenAsAReplayAndTheReportSaysHowToWatchIt()
    {
        var game = SoakCase.For(130);
        var run = MatchRun.Start(game.Seed, game.Store());
        run.PlayFor(25f);
        // The match itself did nothing wrong: the fault text is supplied here, so the test does
        // not depend on finding a seed that really fails.
        var failing = new SoakResult(game, false, false, false, double.NaN, new[] { "stuck (for this test)" }, run.Replay());
        // A sound result carries no replay, so exactly one file is expected below.
        var sound = new SoakResult(SoakCase.For(131), true, true, false, 100, Array.Empty<string>());

        // The files are written first because the returned commands are what the summary prints.
        // Folder has not been created at this point, so the writer has to do that itself.
        var commands = new FailingReplays(Folder).Write(new[] { failing, sound }, TextWriter.Null);
        var report = new StringWriter();
        SoakSummary.Write(report, new[] { failing, sound }, 130, 1, TimeSpan.FromSeconds(1), commands);

        string file = Assert.Single(Directory.GetFiles(Folder));
        Assert.EndsWith("seed-130" + ReplayFile.Extension, file);
        Assert.Contains($"watch: dotnet run --project src/Rallimor.Desktop -- --replay \"{file}\"", report.ToString());
        var replayed = HeadlessHost.ForReplay(file);
        Assert.True(replayed.RunReplay());
        Assert.Equal((run.Match.gameState, run.Stats.scorePlayer, run.Stats.scoreEnemy),
            (replayed.Get<GameManager>().gameState, replayed.Get<GameStats>().scorePlayer, replayed.Get<GameStats>().scoreEnemy));
        // Equal scores could be chance in a short match; an equal frame count shows that the
        // playback also stopped at the same moment.
        Assert.Equal(run.Host.Engine.Time.FrameCount, replayed.Engine.Time.FrameCount);
    }
}
