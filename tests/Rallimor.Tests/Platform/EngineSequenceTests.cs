/*
 * Covers sequences, the iterator methods a behaviour starts and the engine resumes frame by frame:
 * how long waits last, in which order they resume, and what stops them. Most tests take a
 * SequenceProbe in a new scene, start its routines or local ones, step frames and read its
 * counters. CountFrames ticks once when started and once per frame after that, so the tick count
 * tells how long a sequence lived. The resume frame stays at -1 until WaitThenMark gets past its
 * wait.
 */
using System.Collections;
using Rallimor.Platform;

namespace Rallimor.Tests.Platform;

public class EngineSequenceTests
{
    // Frames of 1/60 s unless given: a wait resumes in the first frame in which its time has passed.
    [Theory]
    [InlineData(1f, false, 0.25f, 1f / 60f, 15)]
    [InlineData(0.3f, false, 0.25f, 1f / 60f, 50)]
    [InlineData(0f, false, 0.25f, 1f / 60f, -1)]
    [InlineData(0f, true, 0.25f, 1f / 60f, 15)]
    [InlineData(0.3f, true, 0.25f, 1f / 60f, 15)]
    [InlineData(1f, false, 0.26f, 1f / 60f, 16)]
    [InlineData(0.4f, false, 1f, 0.05f, 50)]
    [InlineData(1f, false, 0.3f, 0.5f, 3)]
    public void AWaitResumesInTheFirstFrameItsTimeHasPassed(float timeScale, bool real, float seconds, float delta, int frames)
    {
        // A wait of 0.25 s at scale 0.3 needs 0.25 / 0.3 * 60 = 50 frames, and 0.26 s rounds up
        // from 15.6 to 16. In the last row the clock caps each 0.5 s frame at its maximum delta,
        // so 0.3 s takes three frames and not one.
        var (h, probe) = SequenceProbe.InNewScene();
        h.Time.TimeScale = timeScale;
        probe.StartSequence(probe.WaitThenMark(real ? Wait.RealSeconds(seconds) : Wait.Seconds(seconds)));
        // The wait began inside StartSequence, in this same frame, so the resume frame can be
        // counted from here.
        long started = h.Time.FrameCount;

        int taken = h.StepUntil(() => probe.resumeFrame >= 0, limit: 600, delta: delta);

        Assert.Equal(frames, taken);
        if (frames > 0) Assert.Equal(started + frames, probe.resumeFrame);
    }

    [Fact]
    public void ASequenceRunsSynchronouslyToItsFirstWaitAndNullWaitsOneFrame()
    {
        var (h, probe) = SequenceProbe.InNewScene();
        probe.StartSequence(probe.CountFrames());
        // This tick came from StartSequence itself; no frame has run since.
        Assert.Equal(1, probe.ticks);
        h.Step(3);
        Assert.Equal(4, probe.ticks);
    }

    [Fact]
    public void DeactivationStopsSequencesForGoodAndReactivationDoesNotResumeThem()
    {
        var (h, probe) = SequenceProbe.InNewScene();
        var sequence = probe.StartSequence(probe.CountFrames());
        h.Step(2);
        probe.Owner.SetActive(false);
        Assert.False(sequence.IsRunning);
        h.Step(2);
        probe.Owner.SetActive(true);
        h.Step(2);
        // One tick on starting and two from the first two frames; nothing is added after the
        // object is active again.
        Assert.Equal(3, probe.ticks);
    }

    [Fact]
    public void DeactivatingAParentStopsTheChildSSequences()
    {
        var h = new EngineHarness();
        SequenceProbe? probe = null;
        h.Load(scene => probe = scene.Create("child", scene.Create("parent")).AddComponent<SequenceProbe>());
        var sequence = probe!.StartSequence(probe.CountFrames());
        probe.Owner.Parent!.SetActive(false);
        // The child's own flag is still on, so the stop follows from its state in the hierarchy.
        Assert.False(sequence.IsRunning);
    }

    [Fact]
    public void StopAllSequencesStopsEverySequenceOfTheBehaviourOnly()
    {
        var (h, probe) = SequenceProbe.InNewScene();
        var other = h.Scene.Create("other").AddComponent<SequenceProbe>();
        var a = probe.StartSequence(probe.CountFrames());
        var b = probe.StartSequence(probe.WaitThenMark(Wait.Seconds(0.1f)));
        var c = other.StartSequence(other.CountFrames());

        probe.StopAllSequences();
        h.Step(10);

        Assert.False(a.IsRunning);
        Assert.False(b.IsRunning);
        Assert.True(c.IsRunning);
        Assert.Equal(1, probe.ticks);
        // The wait of 0.1 s would have ended in frame 6 of the 10, so -1 shows that it was really
        // dropped.
        Assert.Equal(-1, probe.resumeFrame);
        // One tick on starting and ten from the frames, untouched by the other behaviour's stop.
        Assert.Equal(11, other.ticks);
    }

    [Fact]
    public void StopAllAfterOneSequenceWasStoppedAndOneEndedStopsTheRestAndNotTheRunnersOthersReuse()
    {
        var (h, probe) = SequenceProbe.InNewScene();
        var other = h.Scene.Create("other").AddComponent<SequenceProbe>();
        var stopped = probe.StartSequence(probe.CountFrames());
        var ended = probe.StartSequence(probe.WaitThenMark(Wait.NextFrame));
        var last = probe.StartSequence(probe.CountFrames());
        // One sequence is stopped by hand and the next ends by itself, so the probe's records have
        // to cope with both before StopAllSequences runs.
        probe.StopSequence(stopped);
        h.Step(2);
        // The two runners freed go to the next sequences started, here the other behaviour's.
        var reusedA = other.StartSequence(other.CountFrames());
        var reusedB = other.StartSequence(other.CountFrames());

        probe.StopAllSequences();
        h.Step(3);

        Assert.False(ended.IsRunning);
        Assert.False(last.IsRunning);
        Assert.True(reusedA.IsRunning);
        Assert.True(reusedB.IsRunning);
        // Two sequences with one tick on starting and three from the frames. A stop that still
        // reached the reused runners would leave fewer.
        Assert.Equal(2 * 4, other.ticks);
    }

    [Fact]
    public void StopSequenceStopsOneSequence()
    {
        var (h, probe) = SequenceProbe.InNewScene();
        var a = probe.StartSequence(probe.CountFrames());
        var b = probe.StartSequence(probe.WaitThenMark(Wait.Seconds(0.05f)));
        probe.StopSequence(a);
        h.Step(5);
        Assert.False(a.IsRunning);
        Assert.False(b.IsRunning);
        // The wait of 0.05 s ends after three frames, so stopping its neighbour did not disturb
        // it.
        Assert.True(probe.resumeFrame > 0);
        Assert.Equal(1, probe.ticks);
    }

    [Fact]
    public void SequencesDueInTheSameFrameResumeInTheOrderTheyBeganTheirWaits()
    {
        var (h, probe) = SequenceProbe.InNewScene();
        // The first waits longer but began its wait first; both come due in the same frame.
        probe.StartSequence(probe.Mark("long", Wait.Seconds(0.5f)));
        // Twelve frames are 0.2 s, and 0.2 + 0.3 = 0.5, so both waits end in frame 30.
        h.Step(12);
        probe.StartSequence(probe.Mark("short", Wait.Seconds(0.3f)));
        h.Step(30);

        Assert.Equal(2, probe.resumed.Count);
        Assert.StartsWith("long@", probe.resumed[0]);
        // Cutting off "long@" and "short@" leaves the frame numbers, which have to match.
        Assert.Equal(probe.resumed[0][5..], probe.resumed[1][6..]);
    }

    [Fact]
    public void AFreezeStartedJustBeforeTheAttackSOwnWaitAlwaysEndsFirst()
    {
        var (h, probe) = SequenceProbe.InNewScene();
        h.Time.TimeScale = 0.3f;
        var order = new List<string>();
        IEnumerator Freeze()
        {
            yield return Wait.Seconds(0.25f);
            order.Add($"freeze@{h.Time.FrameCount}");
        }
        IEnumerator Attack()
        {
            // Freeze runs up to its own wait inside this call, so its wait begins before the one
            // below. Swapping the two lines would turn the order of resuming round.
            probe.StartSequence(Freeze());
            yield return Wait.Seconds(0.25f);
            order.Add($"stroke@{h.Time.FrameCount}");
        }
        probe.StartSequence(Attack());
        // At scale 0.3 the wait of 0.25 s takes 50 frames, so 60 are enough for both.
        h.Step(60);

        Assert.Equal(2, order.Count);
        Assert.StartsWith("freeze", order[0]);
        // Both prefixes are seven characters long, so this compares the frames.
        Assert.Equal(order[0][7..], order[1][7..]);
    }

    [Fact]
    public void WorkScheduledDuringThePassWaitsForTheNextFrame()
    {
        var (h, probe) = SequenceProbe.InNewScene();
        var frames = new List<long>();
        IEnumerator Inner()
        {
            frames.Add(h.Time.FrameCount);
            yield return Wait.Seconds(0f);
            frames.Add(h.Time.FrameCount);
        }
        IEnumerator Outer()
        {
            yield return null;
            frames.Add(h.Time.FrameCount);
            probe.StartSequence(Inner());
            // Even with no delay the call is left for the next frame, since the pass that resumes
            // Outer is already under way.
            probe.Invoke("Ping", 0f);
        }
        long start = h.Time.FrameCount;
        probe.StartSequence(Outer());
        h.Step();
        // The second entry is Inner's, which runs to its first wait inside StartSequence and so
        // lands in the same frame as Outer.
        Assert.Equal(new[] { start + 1, start + 1 }, frames);
        Assert.Equal(0, probe.calls);
        h.Step();
        Assert.Equal(new[] { start + 1, start + 1, start + 2 }, frames);
        Assert.Equal(1, probe.calls);
    }

    [Fact]
    public void NestedRoutinesAndWaitingOnAnotherSequence()
    {
        var (h, probe) = SequenceProbe.InNewScene();
        var log = new List<string>();
        IEnumerator Child()
        {
            log.Add("child");
            yield return Wait.Seconds(0.1f);
            log.Add("child done");
        }
        IEnumerator Parent()
        {
            // Yielding an iterator runs it as part of this sequence, which goes on once the child
            // has finished.
            yield return Child();
            log.Add("parent");
            var other = probe.StartSequence(probe.WaitThenMark(Wait.Seconds(0.1f)));
            // Yielding a handle waits for a sequence that runs on its own.
            yield return other;
            log.Add($"after other {probe.resumeFrame <= h.Time.FrameCount}");
        }
        probe.StartSequence(Parent());
        h.Step(30);
        Assert.Equal(new[] { "child", "child done", "parent", "after other True" }, log);
    }

    [Fact]
    public void UntilIsTestedOnceAFrameFromTheNextFrame()
    {
        var (h, probe) = SequenceProbe.InNewScene();
        int tests = 0;
        bool open = false;
        IEnumerator Gate()
        {
            yield return Wait.Until(() => { tests++; return open; });
            probe.resumed.Add("through");
        }
        probe.StartSequence(Gate());
        // Reaching the wait does not test the condition; the first test belongs to the next frame.
        Assert.Equal(0, tests);
        h.Step(3);
        Assert.Equal(3, tests);
        open = true;
        h.Step(2);
        // The first of the two frames makes the fourth test and passes; after that the condition
        // is not asked again.
        Assert.Equal(4, tests);
        Assert.Equal(new[] { "through" }, probe.resumed);
    }

    [Fact]
    public void StartingOnAnInactiveObjectDoesNothingAndWarnsOnce()
    {
        var (h, probe) = SequenceProbe.InNewScene();
        probe.Owner.SetActive(false);
        var a = probe.StartSequence(probe.CountFrames());
        // A second refusal adds no second warning, and the caller still gets a handle it can
        // query.
        var b = probe.StartSequence(probe.CountFrames());
        Assert.False(a.IsRunning);
        Assert.False(b.IsRunning);
        Assert.Equal(0, probe.ticks);
        Assert.Single(h.Log.Warnings);
    }

    [Fact]
    public void StartingByNameFindsAPrivateMethodAndAnUnknownNameWarns()
    {
        var (h, probe) = SequenceProbe.InNewScene();
        probe.StartSequence("Named");
        // The line is there without a step, so starting by name also runs synchronously to the
        // first wait.
        Assert.Equal(new[] { "named" }, probe.resumed);
        var missing = probe.StartSequence("Nowhere");
        Assert.False(missing.IsRunning);
        Assert.Single(h.Log.Warnings);
    }

    [Fact]
    public void DestroyingTheObjectStopsItsSequences()
    {
        var (h, probe) = SequenceProbe.InNewScene();
        var s = probe.StartSequence(probe.CountFrames());
        probe.Destroy(probe.Owner);
        h.Step(3);
        Assert.False(s.IsRunning);
        // The removal waits for the end of the next frame, so the sequence gets one more tick
        // after its first.
        Assert.Equal(2, probe.ticks);
    }
}
