/*
 * Runs a crowded scene until it is warm, then requires that 300 further frames allocate no managed
 * memory on the calling thread. Forty Movers with trails, looping clips, sequences and repeating
 * calls travel through thirty rotated trigger zones, beside a long-lived particle effect. Their
 * counters are read afterwards to prove that the measured frames did real work.
 */
using System.Collections;
using System.Numerics;
using Rallimor.Platform;

namespace Rallimor.Tests.Platform;

/// <summary>Moves in a circle through the trigger zones and keeps a sequence, a repeating call and a clip going.</summary>
internal sealed class Mover : Behaviour
{
    /// <summary>
    /// One Wait shared by the sequences, since creating one per loop in Tick would itself allocate.
    /// </summary>
    private static readonly Wait Pause = Wait.Seconds(0.05f);
    public float phase;
    public int ticks, pings, contacts;

    public override void Start()
    {
        StartSequence(Tick());
        InvokeRepeating(nameof(Ping), 0.1f, 0.1f);
    }

    public override void Update()
    {
        phase += Time.DeltaTime;
        // Stays within x ±2 and y ±3, which crosses the zone centres laid out from -2.5 to 2.5 and
        // from -2 to 2.
        Position = new Vector3(MathF.Cos(phase) * 2f, MathF.Sin(phase * 1.3f) * 3f, 0f);
    }

    public override void OnTriggerEnter2D(Collider2D other) => contacts++;
    /// <summary>
    /// Enter adds and Exit subtracts, so contacts is the number of zones the mover is in now, not a
    /// total.
    /// </summary>
    public override void OnTriggerExit2D(Collider2D other) => contacts--;

    private IEnumerator Tick()
    {
        while (true)
        {
            ticks++;
            yield return null;
            yield return Pause;
        }
    }

    private void Ping() => pings++;
    /// <summary>
    /// Called by name from the "spin" clip's event at 0.1 s, so ticks grows from both the clip and
    /// the Tick sequence.
    /// </summary>
    private void Step() => ticks++;
}

public class EngineSteadyStateTests
{
    [Fact]
    public void ABusyFrameAllocatesNothingOnceWarm()
    {
        var h = new EngineHarness();
        var movers = new List<Mover>();
        h.Load(scene =>
        {
            scene.Create("camera").AddComponent<Camera>();
            for (int i = 0; i < 40; i++)
            {
                var obj = scene.Create($"mover{i}");
                obj.AddComponent<SpriteRenderer>();
                obj.AddComponent<CircleCollider2D>().Radius = 0.1f;
                obj.AddComponent<TrailRenderer>();
                var animator = obj.AddComponent<Animator>();
                animator.AddClip(new AnimationClip("spin", 0.2f, ClipStart.OnEnable) { Loop = true }.At(0.1f, "Step"));
                var mover = obj.AddComponent<Mover>();
                mover.phase = i * 0.37f;
                movers.Add(mover);
            }
            for (int i = 0; i < 30; i++)
            {
                var zone = EngineHarness.Create(scene, $"zone{i}", new Vector3(i % 6 - 2.5f, i / 6 - 2f, 0));
                zone.LocalRotation = i * 12f;
                zone.AddComponent<BoxCollider2D>().Size = new Vector2(0.4f, 0.3f);
            }
            var sparks = scene.Create("sparks").AddComponent<ParticleEffect>();
            sparks.RemoveWhenDone = false;
            sparks.Lifetime = 1000f;
        });
        // Warm-up: buffers that grow on first use must reach their size before the counter is
        // read.
        h.Step(240);

        long before = GC.GetAllocatedBytesForCurrentThread();
        h.Step(300);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.All(movers, m => Assert.True(m.ticks > 100 && m.pings > 40));
        Assert.Contains(movers, m => m.contacts > 0);
    }
}
