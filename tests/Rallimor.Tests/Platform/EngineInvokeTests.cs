/*
 * Checks the scheduling of methods by name: Invoke, InvokeRepeating, CancelInvoke and IsInvoking.
 * Each test takes a fresh harness and SequenceProbe, schedules a call and steps frames of 1/60 s,
 * reading the probe's call counter, to which Ping adds 1 and PingLater 10.
 */
namespace Rallimor.Tests.Platform;

public class EngineInvokeTests
{
    [Theory]
    [InlineData(1f, 0.5f, 30)]
    [InlineData(0.5f, 0.5f, 60)]
    [InlineData(0f, 0.5f, -1)]
    [InlineData(1f, 0f, 1)]
    public void InvokeCallsOnceAfterTheDelayInScaledTime(float timeScale, float delay, int frames)
    {
        var (h, probe) = SequenceProbe.InNewScene();
        h.Time.TimeScale = timeScale;
        probe.Invoke("Ping", delay);
        Assert.True(probe.IsInvoking("Ping"));
        // At full speed 0.5 s is 30 frames, at half speed 60. A zero delay still waits for the
        // next frame, and with time held StepUntil gives up and returns -1.
        Assert.Equal(frames, h.StepUntil(() => probe.calls > 0, limit: 300));
        h.Step(60);
        Assert.Equal(frames > 0 ? 1 : 0, probe.calls);
        Assert.Equal(frames < 0, probe.IsInvoking("Ping"));
    }

    [Fact]
    public void InvokeRepeatingCallsEveryIntervalUntilCancelled()
    {
        var (h, probe) = SequenceProbe.InNewScene();
        probe.InvokeRepeating("Ping", 0.5f, 0.25f);
        h.Step(30);
        // The first call falls in frame 30 and the others 15 frames apart, in 45, 60, 75 and 90,
        // which makes five.
        Assert.Equal(1, probe.calls);
        h.Step(60);
        Assert.Equal(5, probe.calls);
        probe.CancelInvoke("Ping");
        Assert.False(probe.IsInvoking("Ping"));
        h.Step(60);
        Assert.Equal(5, probe.calls);
    }

    [Fact]
    public void CancelAllAndCancelByNameLeaveOtherNames()
    {
        var (h, probe) = SequenceProbe.InNewScene();
        probe.Invoke("Ping", 0.1f);
        probe.Invoke("PingLater", 0.1f);
        probe.CancelInvoke("Ping");
        Assert.True(probe.IsInvoking("PingLater"));
        h.Step(10);
        // Exactly 10 means PingLater ran once and the cancelled Ping did not.
        Assert.Equal(10, probe.calls);
        probe.Invoke("Ping", 0.1f);
        probe.CancelInvoke();
        h.Step(10);
        Assert.Equal(10, probe.calls);
    }

    [Fact]
    public void InvokesStillFireOnAnInactiveObjectButGoWithARemovedOne()
    {
        var (h, probe) = SequenceProbe.InNewScene();
        probe.Invoke("Ping", 0.1f);
        probe.Owner.SetActive(false);
        h.Step(10);
        // Deactivation leaves a pending call alone, unlike a running sequence, which it stops.
        Assert.Equal(1, probe.calls);

        probe.Owner.SetActive(true);
        probe.InvokeRepeating("Ping", 0.1f, 0.1f);
        h.Scene.Destroy(probe.Owner);
        h.Step(30);
        Assert.Equal(1, probe.calls);
    }

    [Fact]
    public void AnUnknownNameWarnsAndSchedulesNothing()
    {
        var (h, probe) = SequenceProbe.InNewScene();
        probe.Invoke("Nowhere", 0.1f);
        Assert.False(probe.IsInvoking("Nowhere"));
        Assert.Single(h.Log.Warnings);
    }
}
