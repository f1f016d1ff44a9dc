/*
 * Checks that a handle belongs to one sequence and not to the runner that carries it, so an old
 * handle cannot stop the runner's next sequence.
 */
using Rallimor.Platform;

namespace Rallimor.Tests.Platform;

public class EngineSequenceHandleTests
{
    [Fact]
    public void TheHandleOfAnEndedSequenceStaysEndedWhenItsRunnerRunsANewOne()
    {
        var (h, probe) = SequenceProbe.InNewScene();
        var ended = probe.StartSequence(probe.WaitThenMark(Wait.NextFrame));
        h.Step(2);
        Assert.False(ended.IsRunning);

        var counting = probe.StartSequence(probe.CountFrames());
        probe.StopSequence(ended);
        h.Step(3);

        Assert.False(ended.IsRunning);
        Assert.True(counting.IsRunning);
        // One tick on starting and three from the frames.
        Assert.Equal(4, probe.ticks);
    }
}
