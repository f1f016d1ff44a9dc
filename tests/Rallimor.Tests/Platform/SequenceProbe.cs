/*
 * Gives the sequence tests a component whose iterators leave traces of when they ran. Each
 * iterator writes to a public counter, list or frame field, and the test reads these between
 * frames.
 */
using System.Collections;
using Rallimor.Platform;

namespace Rallimor.Tests.Platform;

/// <summary>A behaviour with sequences for the tests: counts frames, records resumes by frame number.</summary>
internal sealed class SequenceProbe : Behaviour
{
    public int ticks;
    public readonly List<string> resumed = new();
    /// <summary>
    /// Stays -1 until WaitThenMark resumes, so a wait still pending differs from one that ended in
    /// frame 0.
    /// </summary>
    public long resumeFrame = -1;
    public int calls;

    /// <summary>An engine with a loaded scene that holds one probe.</summary>
    public static (EngineHarness, SequenceProbe) InNewScene()
    {
        var h = new EngineHarness();
        SequenceProbe? probe = null;
        h.Load(scene => probe = scene.Create("probe").AddComponent<SequenceProbe>());
        return (h, probe!);
    }

    public IEnumerator CountFrames()
    {
        while (true)
        {
            ticks++;
            yield return null;
        }
    }

    public IEnumerator WaitThenMark(Wait wait)
    {
        yield return wait;
        resumeFrame = Time.FrameCount;
    }

    public IEnumerator Mark(string label, Wait wait)
    {
        yield return wait;
        resumed.Add($"{label}@{Time.FrameCount}");
    }

    private IEnumerator Named()
    {
        resumed.Add("named");
        yield break;
    }

    private void Ping() => calls++;

    private IEnumerator PingLater()
    {
        yield return Wait.NextFrame;
        // Adds 10 where Ping adds 1, so the total tells which ran: one of each gives 11.
        calls += 10;
    }
}
