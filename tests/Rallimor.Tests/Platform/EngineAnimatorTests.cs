/*
 * Tests the animator's clips, parameters and events on an engine stepped at 1/60 s. Build loads a
 * scene with one object that carries an animator and a receiver, and the animator calls the
 * receiver's methods by the names given in the clips. The tests set parameters or play a clip,
 * step a known number of frames, and read the receiver's list. Expected frame numbers come from
 * event time multiplied by 60.
 */
using System.Collections;
using Rallimor.Platform;

namespace Rallimor.Tests.Platform;

/// <summary>Receives animation events by name.</summary>
internal sealed class ClipReceiver : Behaviour
{
    /// <summary>
    /// Most entries carry the frame number, so a test can check when an event came as well as that
    /// it came.
    /// </summary>
    public readonly List<string> calls = new();
    private void BombExplode() => calls.Add($"BombExplode@{Time.FrameCount}");
    private void EnableCollider() => calls.Add($"EnableCollider@{Time.FrameCount}");
    /// <summary>
    /// Returning an enumerator makes this a sequence: the part after the yield runs one frame
    /// later.
    /// </summary>
    private IEnumerator TurnOff()
    {
        calls.Add("TurnOff");
        yield return null;
        calls.Add("TurnOff next frame");
    }
}

public class EngineAnimatorTests
{
    private static (EngineHarness, Animator, ClipReceiver) Build(params AnimationClip[] clips)
    {
        var h = new EngineHarness();
        Animator? animator = null;
        ClipReceiver? receiver = null;
        // Load runs the builder before it returns, so both captured variables are set by the time
        // they are handed back.
        h.Load(scene =>
        {
            var obj = scene.Create("bomb");
            animator = obj.AddComponent<Animator>();
            receiver = obj.AddComponent<ClipReceiver>();
            foreach (var clip in clips) animator.AddClip(clip);
        });
        return (h, animator!, receiver!);
    }

    [Fact]
    public void ATriggerStartsItsClipWhichConsumesItAndCallsEventsAtTheirMoments()
    {
        // The later event is added first on purpose, as events must fire by time and not in the
        // order they were added.
        var clip = new AnimationClip("explode", 0.5f, ClipStart.Trigger, "triggerBlow").At(0.25f, "BombExplode").At(0f, "EnableCollider");
        var (h, animator, receiver) = Build(clip);
        animator.SetTrigger("triggerBlow");
        long set = h.Time.FrameCount;
        h.Step();
        Assert.False(animator.GetTrigger("triggerBlow"));
        Assert.Same(clip, animator.CurrentClip);
        Assert.Equal(new[] { $"EnableCollider@{set + 1}" }, receiver.calls);

        h.Step(40);
        // The clip already advances in the frame it starts, set + 1, so 0.25 s is reached in the
        // 15th frame, set + 15. After 41 frames the 0.5 s clip has ended and rests at progress 1.
        Assert.Equal(new[] { $"EnableCollider@{set + 1}", $"BombExplode@{set + 15}" }, receiver.calls);
        Assert.Equal(1f, animator.ClipProgress);
        Assert.False(animator.IsPlaying);
    }

    /// <summary>
    /// The event lies at 0.25 s, which is 15 frames at normal speed. Double speed needs 7.5 frames,
    /// hence 8, and half the time scale needs 30.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 15)]
    [InlineData(2f, 1f, 8)]
    [InlineData(1f, 0.5f, 30)]
    public void ClipTimeIsScaledTimeTimesSpeed(float speed, float timeScale, int frames)
    {
        var (h, animator, receiver) = Build(new AnimationClip("c", 1f, ClipStart.Manual).At(0.25f, "BombExplode"));
        animator.Speed = speed;
        h.Time.TimeScale = timeScale;
        animator.Play("c");
        Assert.Equal(frames, h.StepUntil(() => receiver.calls.Count > 0, limit: 100));
    }

    [Fact]
    public void ParametersSurviveDeactivationAndADisabledAnimatorIsPaused()
    {
        var (h, animator, receiver) = Build(new AnimationClip("c", 1f, ClipStart.BoolTrue, "hitBool").At(0.5f, "BombExplode"));
        animator.SetBool("hitBool", true);
        animator.SetInteger("intCharacter", 5);
        h.Step(10);
        animator.Owner.SetActive(false);
        h.Step(60);
        animator.Owner.SetActive(true);
        Assert.True(animator.GetBool("hitBool"));
        Assert.Equal(5, animator.GetInteger("intCharacter"));
        Assert.Empty(receiver.calls);

        animator.Enabled = false;
        h.Step(60);
        Assert.Empty(receiver.calls);
        animator.Enabled = true;
        // The event is due after 30 frames of play. The 10 played before the pauses and these 25
        // make 35, whereas a clip restarted from zero would have reached only 25 and stayed
        // silent.
        h.Step(25);
        Assert.Single(receiver.calls);
    }

    [Fact]
    public void ABoolClipStartsOnTheRiseOnly()
    {
        var (h, animator, receiver) = Build(new AnimationClip("c", 0.1f, ClipStart.BoolTrue, "runBool").At(0f, "EnableCollider"));
        animator.SetBool("runBool", true);
        h.Step(20);
        // The clip lasts 6 frames and has ended by now, so setting true again would show a second
        // call if the level rather than the rise started it.
        animator.SetBool("runBool", true);
        h.Step(20);
        Assert.Single(receiver.calls);
        animator.SetBool("runBool", false);
        // The false value is held for a frame, so that the next true is a new rise.
        h.Step();
        animator.SetBool("runBool", true);
        h.Step();
        Assert.Equal(2, receiver.calls.Count);
    }

    [Fact]
    public void RebindClearsParametersAndTheClipAndUnknownNamesReadAsDefaults()
    {
        var (h, animator, _) = Build(new AnimationClip("c", 1f));
        animator.SetBool("hitBool", true);
        animator.SetInteger("intCharacter", 3);
        // No frame runs before Rebind, so nothing but Rebind can have cleared the trigger.
        animator.SetTrigger("triggerHide");
        animator.Play("c");
        animator.Rebind();
        Assert.False(animator.GetBool("hitBool"));
        Assert.Equal(0, animator.GetInteger("intCharacter"));
        Assert.False(animator.GetTrigger("triggerHide"));
        Assert.Null(animator.CurrentClip);
        Assert.False(animator.GetBool("neverSet"));
    }

    [Fact]
    public void AnOnEnableClipPlaysOnEachActivationAndLoopsWhenAsked()
    {
        var clip = new AnimationClip("idle", 0.5f, ClipStart.OnEnable) { Loop = true }.At(0.25f, "BombExplode");
        var (h, animator, receiver) = Build(clip);
        // The clip loops every 30 frames with its event at the 15th, so it fires at frames 15 and
        // 45; the next would come at 75.
        h.Step(59);
        Assert.Equal(2, receiver.calls.Count);
        Assert.True(animator.IsPlaying);
    }

    [Fact]
    public void AnEventMayRunASequenceMethod()
    {
        var (h, animator, receiver) = Build(new AnimationClip("c", 0.2f, ClipStart.Trigger, "triggerOff").At(0.1f, "TurnOff"));
        animator.SetTrigger("triggerOff");
        // The event at 0.1 s falls on the sixth frame, which runs the method up to its yield.
        h.Step(6);
        Assert.Equal(new[] { "TurnOff" }, receiver.calls);
        h.Step();
        Assert.Equal(new[] { "TurnOff", "TurnOff next frame" }, receiver.calls);
    }

    [Fact]
    public void AnEventWithoutAReceiverWarnsOnce()
    {
        var (h, animator, _) = Build(new AnimationClip("c", 0.1f, ClipStart.Manual).At(0f, "Nobody"));
        animator.Play("c");
        h.Step();
        // Playing again makes the event at time 0 due a second time, yet the log must still hold
        // one warning.
        animator.Play("c");
        h.Step();
        Assert.Single(h.Log.Warnings);
    }
}
