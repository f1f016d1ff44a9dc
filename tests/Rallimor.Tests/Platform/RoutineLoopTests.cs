/*
 * Compares a routine written as a plain iterator with the same routine run through RoutineLoop,
 * which hands out passes that can be used again after they end. Rally holds the three forms and
 * marks its progress with the frame number, so equal lists mean equal timing. The tests cover
 * overlapping starts, reuse of ended, stopped and refused passes, and what happens to the loops
 * when the object is copied or spawned again.
 */
using System.Collections;
using System.Numerics;
using Rallimor.Platform;

namespace Rallimor.Tests.Platform;

/// <summary>A behaviour with a routine of several waits, an early end and a nested routine, in three forms: as a
/// plain iterator, as a routine loop and as a routine loop of a step method.</summary>
internal sealed class Rally : Behaviour
{
    public readonly List<string> marks = new();
    private readonly RoutineLoop<(string Label, float Pause, bool Short)> _loop;
    private readonly RoutineLoop<string> _nestedLoop;
    private readonly RoutineLoop<(string Label, float Pause, bool Short)> _stepLoop;

    /// <summary>
    /// The delegates are bound to this instance, so loops shared with a copy would run their passes
    /// on the original and write to its marks.
    /// </summary>
    public Rally()
    {
        _loop = new RoutineLoop<(string, float, bool)>(Passes);
        _nestedLoop = new RoutineLoop<string>(NestedPasses);
        _stepLoop = RoutineLoop<(string, float, bool)>.OfSteps(Steps);
    }

    /// <summary>
    /// The reference for the other two forms: a change to its waits or marks has to be made in
    /// Passes and Steps as well.
    /// </summary>
    public IEnumerator Plain(string label, float pause, bool shortRun)
    {
        Mark(label, "begin");
        yield return Wait.Seconds(pause);
        Mark(label, "paused");
        if (shortRun) yield break;
        yield return PlainNested(label);
        yield return Wait.NextFrame;
        Mark(label, "end");
    }

    /// <summary>
    /// Waits for a frame number divisible by 4. If the current one already is, it marks at once
    /// without yielding.
    /// </summary>
    private IEnumerator PlainNested(string label)
    {
        while (Time.FrameCount % 4 != 0) yield return null;
        Mark(label, "nested");
    }

    public IEnumerator Looped(string label, float pause, bool shortRun)
        => _loop.Next((label, pause, shortRun));

    private IEnumerator Passes(RoutineLoop<(string Label, float Pause, bool Short)>.Pass pass)
    {
        while (true)
        {
            // Read inside the loop, because a reused pass comes round here with the arguments of
            // its new start.
            var (label, pause, shortRun) = pass.Args;
            Mark(label, "begin");
            yield return pass.Seconds(pause);
            Mark(label, "paused");
            if (!shortRun)
            {
                yield return _nestedLoop.Next(label);
                yield return Wait.NextFrame;
                Mark(label, "end");
            }
            // Ends the pass but not the iterator. Leaving the method instead would finish the
            // iterator, and it could not run again.
            yield return RoutineLoop.PassEnd;
        }
    }

    public IEnumerator Stepped(string label, float pause, bool shortRun)
        => _stepLoop.Next((label, pause, shortRun));

    private object? Steps(RoutineLoop<(string Label, float Pause, bool Short)>.Pass pass)
    {
        var (label, pause, shortRun) = pass.Args;
        // Picks the current step and moves on in one go, so the next call continues one case
        // further. A long run goes through 0, 1, 2 and default; a short one ends at 1. The
        // returned object is what the sequence waits for, and no local survives between calls,
        // hence the arguments are unpacked anew.
        switch (pass.Step++)
        {
            case 0:
                Mark(label, "begin");
                return pass.Seconds(pause);
            case 1:
                Mark(label, "paused");
                return shortRun ? RoutineLoop.PassEnd : _nestedLoop.Next(label);
            case 2:
                return Wait.NextFrame;
            default:
                Mark(label, "end");
                return RoutineLoop.PassEnd;
        }
    }

    private IEnumerator NestedPasses(RoutineLoop<string>.Pass pass)
    {
        while (true)
        {
            while (Time.FrameCount % 4 != 0) yield return null;
            // As in Passes, the label is taken from the pass at the time of use, since the
            // iterator outlives a single start.
            Mark(pass.Args, "nested");
            yield return RoutineLoop.PassEnd;
        }
    }

    /// <summary>
    /// The frame number makes a mark that comes one frame early or late differ from the plain form.
    /// </summary>
    private void Mark(string label, string what) => marks.Add($"{label}:{what}@{Time.FrameCount}");
}

public class RoutineLoopTests
{
    private static (EngineHarness, Rally) InNewScene()
    {
        var h = new EngineHarness();
        Rally? rally = null;
        h.Load(scene => rally = scene.Create("rally").AddComponent<Rally>());
        return (h, rally!);
    }

    /// <summary>The marks of the same starts made at the same frames, with the plain or the looped form.</summary>
    private static List<string> Play(Func<Rally, string, float, bool, IEnumerator> form)
    {
        var (h, rally) = InNewScene();
        // b and c start while a is still under way, which needs several passes at once; d and e
        // come much later, when earlier passes can be used again. The pause of 0 covers a wait
        // with no length.
        var starts = new (int Frame, string Label, float Pause, bool Short)[]
        {
            (0, "a", 0.1f, false), (2, "b", 0.25f, true), (3, "c", 0.05f, false), (30, "d", 0.2f, false), (31, "e", 0f, true),
        };
        for (int frame = 0, next = 0; frame < 60; frame++)
        {
            // Starts due in a frame are made before that frame's step, at the same point for the
            // three forms.
            for (; next < starts.Length && starts[next].Frame == frame; next++)
                rally.StartSequence(form(rally, starts[next].Label, starts[next].Pause, starts[next].Short));
            h.Step();
        }
        return rally.marks;
    }

    [Fact]
    public void PassesOfALoopOrOfAStepMethodRunFrameForFrameAsThePlainRoutineWithOverlappingStartsAndReusedPasses()
    {
        var plain = Play((r, label, pause, shortRun) => r.Plain(label, pause, shortRun));
        var looped = Play((r, label, pause, shortRun) => r.Looped(label, pause, shortRun));
        var stepped = Play((r, label, pause, shortRun) => r.Stepped(label, pause, shortRun));

        // Three long runs of 4 marks and two short ones of 2 give 12 + 4 = 16, so the five runs
        // all finished within the 60 frames.
        Assert.Equal(16, plain.Count);
        Assert.Equal(plain, looped);
        Assert.Equal(plain, stepped);
    }

    [Fact]
    public void AStartWhileOneRunsGetsItsOwnPassAndAnEndedOneIsUsedAgain()
    {
        var (h, rally) = InNewScene();

        var first = rally.Looped("a", 0.1f, true);
        rally.StartSequence(first);
        // Asked for while the first is still running, so the loop has to supply another pass.
        var second = rally.Looped("b", 0.1f, true);
        rally.StartSequence(second);
        Assert.NotSame(first, second);
        h.Step(10);

        Assert.Same(first, rally.Looped("c", 0.1f, true));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AStoppedPassRunsFromItsTopWhenUsedAgainAndARefusedOneIsKept(bool stepMethod)
    {
        var (h, rally) = InNewScene();
        Func<string, float, bool, IEnumerator> next = stepMethod ? rally.Stepped : rally.Looped;
        var stopped = next("cut", 1f, false);
        // Stopped in the middle of its 1 s pause, with no step in between; the expected
        // "cut:begin" shows that starting already runs the routine up to its first wait.
        rally.StopSequence(rally.StartSequence(stopped));
        h.Step(2);

        var again = next("again", 0.1f, true);
        Assert.Same(stopped, again);
        rally.StartSequence(again);
        h.Step(10);
        // Frame numbers are cut off, as the order alone matters here. Resuming where it was
        // stopped would give "again:paused" without "again:begin".
        Assert.Equal(["cut:begin@", "again:begin@", "again:paused@"], rally.marks.Select(m => m[..(m.IndexOf('@') + 1)]));

        rally.Owner.SetActive(false);
        var refused = next("refused", 0.1f, true);
        // An inactive object refuses the start. The pass must return to the loop rather than be
        // lost, so the next request gets the same one, and the mark count stays at 3.
        Assert.False(rally.StartSequence(refused).IsRunning);
        Assert.Same(refused, next("next", 0.1f, true));
        Assert.Equal(3, rally.marks.Count);
    }

    [Fact]
    public void ACopyRunsALoopOfItsOwnOnItselfAndAnEffectKeptForReuseKeepsItsOwn()
    {
        var (h, rally) = InNewScene();
        var original = rally.Looped("original", 0.1f, false);
        rally.StartSequence(original);
        // Copied while the original's pass is running, the moment at which a shared loop or pass
        // would show.
        var copy = h.Scene.Instantiate(rally.Owner).GetComponent<Rally>()!;
        var copied = copy.Looped("copy", 0.1f, false);
        Assert.NotSame(original, copied);
        copy.StartSequence(copied);
        h.Step(20);
        Assert.DoesNotContain(rally.marks, m => m.StartsWith("copy"));
        // Filtered by label, so marks that came over from the original would not disturb the
        // comparison.
        Assert.Equal(["copy:begin", "copy:paused", "copy:nested", "copy:end"],
            copy.marks.Where(m => m.StartsWith("copy")).Select(m => m[..m.IndexOf('@')]));

        var holder = h.Scene.Create("templates");
        holder.SetActive(false);
        var template = h.Scene.Create("effect", holder);
        template.AddComponent<Rally>();
        var spawned = h.Scene.Spawn(template, Vector3.Zero).GetComponent<Rally>()!;
        var pass = spawned.Looped("first use", 0.05f, true);
        spawned.StartSequence(pass);
        h.Step(5);
        h.Scene.Destroy(spawned.Owner);
        // Removal takes effect at the end of a frame, so the object needs this step before Spawn
        // can hand it out again.
        h.Step();

        var reused = h.Scene.Spawn(template, Vector3.Zero).GetComponent<Rally>()!;
        Assert.Same(spawned, reused);
        // Resetting a reused object to its template must leave its loops alone; new ones would
        // create a new pass here.
        Assert.Same(pass, reused.Looped("second use", 0.05f, true));
    }
}
