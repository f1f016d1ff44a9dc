/*
 * Tests the order in which the engine calls Awake, OnEnable, Start, Update, OnDisable and
 * OnDestroy, and how lookup, removal, scene changes and clocks behave around those calls. Most
 * tests let probes write lines such as "Awake:a" to one EventLog and then compare the lines or
 * their positions. Load builds the scene and also runs a first frame, so Start and Update lines
 * can be there before a test calls Step itself. Effects that must come at once are checked right
 * after the call, and those that wait for a frame are checked after Step.
 */
using System.Numerics;
using Rallimor.Platform;

namespace Rallimor.Tests.Platform;

public class EngineLifecycleTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so the log starts empty and is shared
    /// only by the probes of one test.
    /// </summary>
    private readonly EventLog _log = new();

    /// <summary>
    /// The log is set after AddComponent, which is in time only while a scene is being built,
    /// because Awake then waits until the build is over. Call this from a build callback; in a
    /// running scene Awake would come before the log is there.
    /// </summary>
    private LifeProbe Probe(Scene scene, string name, SceneObject? parent = null)
    {
        var probe = scene.Create(name, parent).AddComponent<LifeProbe>();
        probe.log = _log;
        return probe;
    }

    [Fact]
    public void SceneLoadRunsEveryAwakeAndOnEnableBeforeAnyStartAndStartBeforeUpdate()
    {
        var h = new EngineHarness();
        string? loaded = null;
        h.Engine.SceneLoaded += name => { loaded = name; _log.Add("SceneLoaded"); };
        h.Load(scene => { Probe(scene, "a"); Probe(scene, "b"); Probe(scene, "c"); });

        Assert.Equal("test", loaded);
        Assert.Equal(new[]
        {
            "Awake:a", "Awake:b", "Awake:c", "OnEnable:a", "OnEnable:b", "OnEnable:c", "SceneLoaded",
            "Start:a", "Start:b", "Start:c", "Update:a", "Update:b", "Update:c",
        }, _log.Lines);
    }

    [Fact]
    public void InstantiateRunsAwakeAndOnEnableBeforeReturningAndStartBeforeFirstUpdate()
    {
        var h = new EngineHarness();
        SceneObject? template = null;
        h.Load(scene =>
        {
            // The template sits under an inactive holder and so writes no lines itself: each
            // "shot" line comes from the clone.
            var holder = scene.Create("templates");
            holder.SetActive(false);
            template = Probe(scene, "shot", holder).Owner;
            Probe(scene, "spawner").onUpdate = p =>
            {
                // updates is already raised when onUpdate runs, so 2 means the second frame: Load
                // ran the first, and this is the first of Step(2).
                if (p.updates != 2) return;
                _log.Add("before");
                p.Instantiate(template!, new Vector3(1, 2, 0));
                _log.Add("after");
            };
        });
        h.Step(2);

        var lines = _log.Lines;
        int before = lines.IndexOf("before");
        Assert.Equal(new[] { "before", "Awake:shot", "OnEnable:shot", "after" }, lines.GetRange(before, 4));
        // "after" stands at before + 3, so Start must come later than the return of Instantiate.
        Assert.True(lines.IndexOf("Start:shot") > before + 3);
        Assert.True(lines.IndexOf("Start:shot") < lines.IndexOf("Update:shot"));
        Assert.DoesNotContain("Update:shot", lines.GetRange(0, lines.IndexOf("Update:spawner", before)));
    }

    [Fact]
    public void ActivationRunsOnEnableAtOnceAndAnObjectInactiveAtLoadAwakesOnFirstActivation()
    {
        var h = new EngineHarness();
        LifeProbe? probe = null;
        h.Load(scene =>
        {
            var holder = scene.Create("holder");
            probe = Probe(scene, "late", holder);
            // Switched off before the build is over, so neither Awake nor OnEnable has run for the
            // child when Load returns.
            holder.SetActive(false);
        });
        Assert.Empty(_log.Lines);

        probe!.Owner.Parent!.SetActive(true);
        Assert.Equal(new[] { "Awake:late", "OnEnable:late" }, _log.Lines);

        probe.Owner.SetActive(false);
        Assert.Equal("OnDisable:late", _log.Lines[^1]);
        // Awake is not repeated on the second activation, and Start has still not run: it waits
        // for the next frame, just ahead of the first Update.
        probe.Owner.SetActive(true);
        Assert.Equal("OnEnable:late", _log.Lines[^1]);
        h.Step();
        Assert.Equal(new[] { "Start:late", "Update:late" }, _log.Lines.GetRange(_log.Lines.Count - 2, 2));
    }

    [Fact]
    public void ADisabledBehaviourGetsNoUpdateAndEnablingRunsOnEnable()
    {
        var h = new EngineHarness();
        LifeProbe? probe = null;
        h.Load(scene => probe = Probe(scene, "p"));
        probe!.Enabled = false;
        Assert.Equal("OnDisable:p", _log.Lines[^1]);
        // Load has already run an update, so the count is compared with this value and not with
        // zero.
        int updates = probe.updates;
        h.Step(3);
        Assert.Equal(updates, probe.updates);
        probe.Enabled = true;
        Assert.Equal("OnEnable:p", _log.Lines[^1]);
        h.Step();
        Assert.Equal(updates + 1, probe.updates);
    }

    [Fact]
    public void AComponentMadeWithAnInitializerIsAwakeWithWhatItWasGiven()
    {
        var h = new EngineHarness();
        SceneObject? later = null;
        h.Load(scene =>
        {
            scene.Create("built").AddComponent(new LinkedProbe { Target = "ball", Log = _log });
            // This line comes first in the log because Awake is held back until the whole build is
            // done.
            _log.Add("build ends");
            later = scene.Create("later");
            later.SetActive(false);
            later.AddComponent(new LinkedProbe { Target = "net", Log = _log });
        });
        Assert.Equal(new[] { "build ends", "Awake:built sees ball" }, _log.Lines);

        // The scene is running, so Awake runs inside AddComponent and its line is there as soon as
        // the call returns.
        var inPlay = h.Scene.Create("inPlay").AddComponent(new LinkedProbe { Target = "court", Log = _log });
        Assert.Equal("Awake:inPlay sees court", _log.Lines[^1]);
        Assert.Same(inPlay, inPlay.Owner.GetComponent<LinkedProbe>());

        later!.SetActive(true);
        Assert.Equal("Awake:later sees net", _log.Lines[^1]);
    }

    [Fact]
    public void AComponentThatBelongsToAnObjectAlreadyIsRefused()
    {
        var h = new EngineHarness();
        h.Load(_ => { });
        var first = h.Scene.Create("first");
        var probe = first.AddComponent(new LinkedProbe());

        // The refusal must leave both sides as they were: the message names the present owner, the
        // probe stays with it, and the second object gets no component.
        var refused = Assert.Throws<ArgumentException>(() => h.Scene.Create("second").AddComponent(probe));
        Assert.Contains("\"first\"", refused.Message);
        Assert.Same(first, probe.Owner);
        Assert.Null(h.Scene.Find("second")!.GetComponent<LinkedProbe>());
    }

    private sealed class LinkedProbe : Behaviour
    {
        public string? Target { get; init; }
        public EventLog? Log { get; init; }
        /// <summary>
        /// Init properties are filled before AddComponent receives the object, so Awake can read
        /// them even when it runs at once. A missing Log just drops the line.
        /// </summary>
        public override void Awake() => Log?.Add($"Awake:{Name} sees {Target ?? "nothing"}");
    }

    [Fact]
    public void FindSeesOnlyActiveObjectsAndFindChildSeesInactiveChildren()
    {
        var h = new EngineHarness();
        h.Load(scene =>
        {
            var root = scene.Create("root");
            var hidden = scene.Create("hidden", root);
            scene.Create("leaf", hidden);
            // Only "hidden" is switched off itself; "leaf" counts as inactive through its parent,
            // so Find misses both, while FindChild reaches them at any depth shown here.
            hidden.SetActive(false);
            scene.Create("twin");
            scene.Create("twin").Tag = "second";
        });
        var scene = h.Scene;

        Assert.Null(scene.Find("hidden"));
        Assert.Null(scene.Find("leaf"));
        Assert.Equal("hidden", scene.Find("root")!.FindChild("hidden")!.Name);
        Assert.Equal("leaf", scene.Find("root")!.FindChild("leaf")!.Name);
        Assert.Null(scene.Find("root")!.FindChild("twin"));
        // Two objects share the name, and Find returns the one created first, which still has the
        // default tag.
        Assert.Equal("Untagged", scene.Find("twin")!.Tag);
        Assert.Single(scene.FindWithTag("second"));
    }

    [Fact]
    public void DestroyRemovesAtTheEndOfTheFrameOnceAndARemovedHandleDoesNothing()
    {
        var h = new EngineHarness();
        LifeProbe? victim = null;
        h.Load(scene =>
        {
            victim = Probe(scene, "victim");
            Probe(scene, "child", victim.Owner);
            Probe(scene, "killer").onUpdate = p =>
            {
                // This happens in the frame that Load runs. The second Destroy must not lead to a
                // second OnDestroy, and the object still exists until the frame ends.
                if (p.updates != 1) return;
                p.Destroy(victim!.Owner);
                p.Destroy(victim.Owner);
                _log.Add(Behaviour.Exists(victim.Owner) ? "still there" : "gone");
            };
        });
        var obj = victim!.Owner;
        var child = obj.FindChild("child")!;

        Assert.Contains("still there", _log.Lines);
        Assert.False(obj.Exists);
        Assert.False(child.Exists);
        Assert.Null(h.Scene.Find("victim"));
        Assert.Single(_log.Lines, "OnDestroy:victim");
        Assert.Single(_log.Lines, "OnDestroy:child");
        Assert.True(_log.IndexOf("OnDisable:victim") < _log.IndexOf("OnDestroy:victim"));

        int count = _log.Lines.Count;
        obj.SetActive(false);
        h.Scene.Destroy(obj);
        h.Scene.Destroy(null);
        h.Step();
        // The killer goes on updating in that step, so the log may grow; only new lines of the
        // victim are ruled out.
        Assert.DoesNotContain(_log.Lines.Skip(count), l => l.EndsWith(":victim"));
    }

    /// <summary>
    /// The delay of 0.5 s takes 30 frames at full speed, which fits steps of 1/60 s. At half speed
    /// it takes 60, and with the clock stopped StepUntil gives up after 200 frames and returns -1.
    /// </summary>
    [Theory]
    [InlineData(1f, 30)]
    [InlineData(0.5f, 60)]
    [InlineData(0f, -1)]
    public void DestroyWithADelayCountsScaledTime(float timeScale, int expectedFrames)
    {
        var h = new EngineHarness();
        SceneObject? obj = null;
        h.Load(scene => obj = scene.Create("later"));
        h.Time.TimeScale = timeScale;
        h.Scene.Destroy(obj, 0.5f);
        Assert.Equal(expectedFrames, h.StepUntil(() => !obj!.Exists, limit: 200));
    }

    [Fact]
    public void LoadingASceneDropsTheOldObjectsAndTheirSequencesAndAnUnknownNameKeepsTheScene()
    {
        var h = new EngineHarness();
        SequenceProbe? old = null;
        h.Engine.RegisterScene("other", scene => Probe(scene, "fresh"));
        h.Load(scene => old = scene.Create("old").AddComponent<SequenceProbe>());
        old!.StartSequence(old.CountFrames());

        h.Engine.LoadScene("nowhere");
        h.Step();
        Assert.Equal("test", h.Engine.SceneName);
        Assert.Single(h.Log.Warnings);

        h.Engine.LoadScene("other");
        // A known scene is only noted by LoadScene; the name changes when the next frame runs.
        Assert.Equal("test", h.Engine.SceneName);
        h.Step();
        // Read after the change of scene, so three more frames without a new tick show that the
        // old sequence has ended.
        int ticks = old.ticks;
        h.Step(3);
        Assert.Equal("other", h.Engine.SceneName);
        Assert.False(old.Owner.Exists);
        Assert.Equal(ticks, old.ticks);
        Assert.NotNull(h.Scene.Find("fresh"));
        Assert.Null(h.Scene.Find("old"));
    }

    [Fact]
    public void TwoEnginesKeepTheirOwnClocksAndSharedValues()
    {
        var a = new EngineHarness();
        var b = new EngineHarness();
        a.Time.TimeScale = 0.5f;
        a.Engine.SetShared(new EventLog());
        a.Step(2);
        b.Step(1);

        Assert.Equal(2, a.Time.FrameCount);
        Assert.Equal(1, b.Time.FrameCount);
        // Two frames at half speed add up to one full frame of game time.
        Near.Equal(EngineHarness.Frame, a.Time.Time, Near.ClockRounding);
        Assert.NotNull(a.Engine.GetShared<EventLog>());
        Assert.Null(b.Engine.GetShared<EventLog>());
    }

    /// <summary>
    /// The step of 0.5 s is longer than the cap, so the unscaled delta equals MaxDelta. A scale of
    /// -1 or NaN counts as 0: the game clock stands still while RealTime goes on.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(-1f, 0f)]
    [InlineData(float.NaN, 0f)]
    public void ClocksCapTheFrameDeltaAndAScaleBelowZeroHoldsTheGameClock(float timeScale, float factor)
    {
        var h = new EngineHarness();
        h.Time.TimeScale = timeScale;
        h.Step(1, delta: 0.5f);
        Assert.Equal(GameTime.MaxDelta, h.Time.UnscaledDeltaTime);
        Assert.Equal(GameTime.MaxDelta * factor, h.Time.DeltaTime);
        Near.Equal(GameTime.MaxDelta * factor, h.Time.Time, Near.ClockRounding);
        Near.Equal(GameTime.MaxDelta, h.Time.RealTime, Near.ClockRounding);
    }
}
