/*
 * Checks TimedStep, which runs one action, waits, then runs another, and hands out a routine for
 * each start through Next. Tests pass that routine to StartSequence and move the engine on with
 * Step, where a second is 60 frames. Flag notes the frame in which each action ran, which gives
 * both order and timing. The two lamps check what happens to a step's actions when the behaviour
 * that owns them is copied.
 */
using Rallimor.Platform;

namespace Rallimor.Tests.Platform;

public class TimedStepTests
{
    private sealed class Flag
    {
        public readonly List<string> marks = new();
        public TimedStep Step(SequenceProbe probe, Wait wait)
            => new(() => marks.Add($"on@{probe.Time.FrameCount}"), wait, () => marks.Add($"off@{probe.Time.FrameCount}"));
    }

    private sealed class Lamp : Behaviour
    {
        public int lit;
        private readonly TimedStep _flash;

        /// <summary>
        /// Both actions use only the Lamp's own field, so their delegates point at the Lamp itself
        /// and can be pointed at a copy. A full flash adds 2 to lit.
        /// </summary>
        public Lamp() => _flash = new TimedStep(() => lit++, Wait.NextFrame, () => lit++);

        public System.Collections.IEnumerator Flash() => _flash.Next();
    }

    [Fact]
    public void ACopyOfABehaviourRunsAStepOfItsOwnOnItself()
    {
        var h = new EngineHarness();
        Lamp? lamp = null;
        h.Load(scene => lamp = scene.Create("lamp").AddComponent<Lamp>());
        var copy = h.Scene.Instantiate(lamp!.Owner).GetComponent<Lamp>()!;

        var copied = copy.Flash();
        // The template's routine is fetched only for comparison and never started, so the
        // template's lit must stay 0.
        Assert.NotSame(lamp.Flash(), copied);
        copy.StartSequence(copied);
        h.Step(2);

        Assert.Equal(0, lamp.lit);
        Assert.Equal(2, copy.lit);
    }

    private sealed class CapturingLamp : Behaviour
    {
        public int lit;
        private readonly TimedStep _flash;

        public CapturingLamp()
        {
            // The local is what this class is for: the action now points at a closure object
            // holding the template, not at the behaviour. Writing lit++ directly would remove the
            // capture, and the refusal would go untested.
            var self = this;
            _flash = new TimedStep(() => self.lit++, Wait.NextFrame, null);
        }
    }

    [Fact]
    public void CopyingABehaviourWhoseStepCapturedALocalIsRefusedRatherThanBoundToTheTemplate()
    {
        var h = new EngineHarness();
        CapturingLamp? lamp = null;
        h.Load(scene => lamp = scene.Create("lamp").AddComponent<CapturingLamp>());
        var refused = Assert.Throws<InvalidOperationException>(() => h.Scene.Instantiate(lamp!.Owner));
        Assert.Contains("captures locals", refused.Message);
    }

    [Fact]
    public void AStepBeginsAtItsStartAndEndsInTheFrameItsIteratorFormWould()
    {
        var (h, probe) = SequenceProbe.InNewScene();
        var flag = new Flag();
        var step = flag.Step(probe, Wait.Seconds(0.25f));
        long start = h.Time.FrameCount;

        probe.StartSequence(step.Next());
        probe.StartSequence(probe.Mark("iterator", Wait.Seconds(0.25f)));
        h.Step(20);

        // 0.25 s is 15 frames, and the plain iterator started beside the step must resume in that
        // same frame.
        Assert.Equal([$"on@{start}", $"off@{start + 15}"], flag.marks);
        Assert.Equal([$"iterator@{start + 15}"], probe.resumed);
    }

    [Fact]
    public void AStartWhileOneWaitsGetsItsOwnRoutineAndAnEndedOneIsUsedAgain()
    {
        var (h, probe) = SequenceProbe.InNewScene();
        var flag = new Flag();
        var step = flag.Step(probe, Wait.Seconds(0.1f));
        // The wait is 0.1 s, or 6 frames. The first start ends at +6 and the second, begun at +3,
        // ends at +9; the 13 frames stepped in all cover both, so the first routine is free again
        // by the last check.
        long start = h.Time.FrameCount;

        var first = step.Next();
        probe.StartSequence(first);
        h.Step(3);
        var second = step.Next();
        probe.StartSequence(second);
        h.Step(10);

        Assert.NotSame(first, second);
        Assert.Equal([$"on@{start}", $"on@{start + 3}", $"off@{start + 6}", $"off@{start + 9}"], flag.marks);
        Assert.Same(first, step.Next());
    }

    [Fact]
    public void AStoppedOrRefusedStartFreesItsRoutineWithoutEndingIt()
    {
        var (h, probe) = SequenceProbe.InNewScene();
        var flag = new Flag();
        var step = flag.Step(probe, Wait.Seconds(1f));

        var stopped = step.Next();
        // The first action runs inside StartSequence, before the stop, so its mark stays although
        // the sequence is ended at once.
        probe.StopSequence(probe.StartSequence(stopped));
        h.Step(2);
        Assert.Same(stopped, step.Next());

        probe.Owner.SetActive(false);
        // An inactive owner refuses the start: the handle is not running and the first action is
        // not run.
        Assert.False(probe.StartSequence(stopped).IsRunning);
        Assert.Same(stopped, step.Next());
        // The single mark is from the stopped start, two frames ago. Neither the stop nor the
        // refusal may run the second action.
        Assert.Equal(["on@" + (h.Time.FrameCount - 2)], flag.marks);
    }
}
