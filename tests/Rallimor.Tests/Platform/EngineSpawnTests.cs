/*
 * Checks that an object spawned from a template is kept once its particle effect has ended, and
 * that the next Spawn of that template returns the same object with its state put back. Flare
 * holds numbers, an array, a reference to a child and a shared log, so the test can tell what is
 * reset and what keeps its identity. The test spawns once, spoils the state of the object and its
 * child, lets the burst run out, then spawns again and compares.
 */
using System.Numerics;
using Rallimor.Platform;

namespace Rallimor.Tests.Platform;

/// <summary>An effect's behaviour with state that a use changes.</summary>
internal sealed class Flare : Behaviour
{
    public int hits;
    public float heat = 1f;
    public int[] marks = { 1, 2 };
    public SceneObject? spark;
    public EventLog? log;

    public override void Awake() => log?.Add("Awake");
    public override void OnEnable() => log?.Add("OnEnable");
    public override void Start() => log?.Add("Start");
}

public class EngineSpawnTests
{
    private static readonly Rgba Red = new(1f, 0f, 0f);

    [Fact]
    public void AFinishedEffectIsKeptAndTheNextSpawnGetsItBackResetToItsTemplate()
    {
        var h = new EngineHarness();
        var log = new EventLog();
        SceneObject template = null!;
        h.Load(scene =>
        {
            // The holder is inactive while the template's own flag stays on, so the template rests
            // in the scene but a spawned copy comes up active.
            var holder = scene.Create("templates");
            holder.SetActive(false);
            template = scene.Create("flare", holder);
            template.Tag = "effect";
            var burst = template.AddComponent<ParticleEffect>();
            burst.Burst = 4;
            burst.Lifetime = 0.1f;
            burst.StartColor = Red;
            var spark = scene.Create("spark", template);
            spark.AddComponent<SpriteRenderer>().Color = Red;
            var flare = template.AddComponent<Flare>();
            flare.spark = spark;
            flare.log = log;
        });

        var first = h.Scene.Spawn(template, new Vector3(1f, 2f, 0f));
        var used = first.GetComponent<Flare>()!;
        // Kept for the second spawn: the reset has to write 1 and 2 back into this same array, not
        // put a new one in its place.
        var ownMarks = used.marks;
        Assert.NotSame(template.GetComponent<Flare>()!.marks, ownMarks);
        h.Step();
        used.hits = 5;
        used.heat = 9f;
        used.marks[0] = 7;
        first.Tag = "used";
        first.LocalScale = new Vector3(3f, 3f, 1f);
        first.GetComponent<ParticleEffect>()!.StartColor = Rgba.White;
        var spark = first.FindChild("spark")!;
        spark.GetComponent<SpriteRenderer>()!.Color = Rgba.White;
        spark.SetActive(false);

        // No Destroy is called here; the four particles live 0.1 s, and the object stops existing
        // once the burst is over.
        Assert.True(h.StepUntil(() => !first.Exists) > 0);
        Assert.Null(h.Scene.Find("flare"));
        log.Clear();
        var second = h.Scene.Spawn(template, new Vector3(-1f, 0f, 0f));

        Assert.Same(first, second);
        Assert.True(second.Exists);
        Assert.Equal(new Vector3(-1f, 0f, 0f), second.Position);
        Assert.Equal(("effect", Vector3.One), (second.Tag, second.LocalScale));
        Assert.True(spark.ActiveSelf);
        Assert.Equal(Red, spark.GetComponent<SpriteRenderer>()!.Color);
        var effect = second.GetComponent<ParticleEffect>()!;
        Assert.Equal((Red, 4), (effect.StartColor, effect.ParticleCount));
        var flare = second.GetComponent<Flare>()!;
        Assert.Equal((0, 1f), (flare.hits, flare.heat));
        Assert.Same(ownMarks, flare.marks);
        Assert.Equal(new[] { 1, 2 }, flare.marks);
        Assert.Same(spark, flare.spark);
        // Awake and OnEnable run again inside Spawn although the object is reused, while Start
        // waits for the next step.
        Assert.Equal(new[] { "Awake", "OnEnable" }, log.Lines);
        h.Step();
        Assert.Equal("Start", log.Lines[^1]);
    }
}
