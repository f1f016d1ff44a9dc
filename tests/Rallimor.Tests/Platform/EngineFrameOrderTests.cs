/*
 * Pins down the order in which the engine runs the phases of one frame. A probe object has
 * something due in each phase, and both it and the object it destroys write to one shared list,
 * whose order is then compared as a whole. The probe is activated between frames, so everything
 * falls due in the same step.
 */
using System.Collections;
using Rallimor.Platform;

namespace Rallimor.Tests.Platform;

/// <summary>Writes each call of the engine it gets, by kind, into a shared list.</summary>
internal sealed class FrameOrderProbe : Behaviour
{
    public List<string>? calls;
    public SceneObject? doomed;

    public override void OnEnable()
    {
        StartSequence(ResumeNextFrame());
        Invoke(nameof(Called), 0f);
    }

    public override void Start() => calls?.Add("Start");
    public override void OnTriggerEnter2D(Collider2D other) => calls?.Add("TriggerEnter");

    public override void Update()
    {
        calls?.Add("Update");
        // The removal is requested here, yet OnDestroy is expected last, so the object must
        // outlive the rest of the frame.
        Destroy(doomed);
    }

    private IEnumerator ResumeNextFrame()
    {
        yield return null;
        calls?.Add("Sequence");
    }

    private void Called() => calls?.Add("Invoke");
    private void ClipEvent() => calls?.Add("ClipEvent");
}

internal sealed class DestroyRecorder : Behaviour
{
    public List<string>? calls;
    public override void OnDestroy() => calls?.Add("OnDestroy");
}

public class EngineFrameOrderTests
{
    [Fact]
    public void AFrameRunsStartsContactsUpdatesWaitsClipsAndRemovalsInThatOrder()
    {
        var calls = new List<string>();
        var h = new EngineHarness();
        SceneObject? probeObject = null;
        h.Load(scene =>
        {
            // Neither the zone nor the probe is moved from its default position, so their
            // colliders overlap and the contact is due at once.
            scene.Create("zone").AddComponent<BoxCollider2D>();
            var doomed = scene.Create("doomed");
            doomed.AddComponent<DestroyRecorder>().calls = calls;
            probeObject = scene.Create("probe");
            probeObject.AddComponent<CircleCollider2D>();
            probeObject.AddComponent<Animator>().AddClip(new AnimationClip("pose", 0.5f, ClipStart.OnEnable).At(0f, "ClipEvent"));
            var probe = probeObject.AddComponent<FrameOrderProbe>();
            probe.calls = calls;
            probe.doomed = doomed;
            // Kept inactive through the loading frame, which would otherwise use up the one-time
            // Start and the first contact.
            probeObject.SetActive(false);
        });

        // Activated between frames: its sequence, its call and its clip are all due in the next frame.
        probeObject!.SetActive(true);
        // Activation itself must record nothing; even the call with zero delay waits for the next
        // frame.
        Assert.Empty(calls);
        h.Step();

        Assert.Equal(new[] { "Start", "TriggerEnter", "Update", "Sequence", "Invoke", "ClipEvent", "OnDestroy" }, calls);
    }
}
