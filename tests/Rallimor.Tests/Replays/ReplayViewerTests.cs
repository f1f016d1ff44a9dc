using Rallimor.Platform;

namespace Rallimor.Tests.Replays;

/// <summary>The viewer's controls: recorded frames run per window frame at each speed, paused and stepped.</summary>
public class ReplayViewerTests
{
    private const float Frame = 1f / 60f;

    private static readonly Lazy<Replay> Steady = new(() =>
    {
        var host = new HeadlessHost(5, Match.MatchScene.Store(new MemoryPreferences(), (PrefKeys.tutorial, PrefKeys.True)));
        var recorder = host.RecordMatches();
        host.LoadScene(Names.Scenes.GameScreen);
        host.RunFor(4f, Frame);
        host.Engine.LoadScene(Names.Scenes.MapScreen);
        host.Step(Frame);
        return recorder.LastReplay!;
    });

    /// <summary>Speed, whether paused, whether stepped once, window frames of 1/60 s; recorded frames run.</summary>
    public static TheoryData<float, bool, bool, int, int> Controls => new()
    {
        { 1f, false, false, 30, 30 },
        { 0.5f, false, false, 30, 15 },
        { 2f, false, false, 30, 60 },
        { 4f, false, false, 30, 120 },
        { 1f, true, false, 30, 0 },
        { 4f, true, true, 30, 1 },
        { 1f, false, true, 30, 1 },
    };

    [Theory]
    [MemberData(nameof(Controls))]
    public void TheViewerRunsTheRecordedFramesItsControlsAskFor(float speed, bool paused, bool stepped, int windowFrames, int expected)
    {
        var host = HeadlessHost.ForReplay(Steady.Value);
        var viewer = new ReplayViewer(host.Engine, host.Playback!);
        viewer.SetSpeed(speed);
        if (paused) viewer.TogglePause();
        if (stepped) viewer.StepOnce();
        int run = 0;
        for (int i = 0; i < windowFrames; i++) run += viewer.Advance(Frame);
        Assert.Equal(expected, run);
        Assert.Equal(expected, host.Playback!.Frame);
        Assert.Equal(paused || stepped, viewer.Paused);
        Near.Equal(expected * (double)Frame, viewer.Elapsed, Near.Rounding);
    }

    /// <summary>Gamepad presses, one window frame each, then 30 window frames of 1/60 s: the speed, whether paused,
    /// whether it asked to leave, and the recorded frames run.</summary>
    public static TheoryData<PadButtons[], float, bool, bool, int> PadPresses => new()
    {
        { new[] { PadButtons.South }, 1f, true, false, 0 },
        { new[] { PadButtons.South, PadButtons.South }, 1f, false, false, 31 },
        { new[] { PadButtons.DpadRight }, 1f, true, false, 1 },
        { new[] { PadButtons.ShoulderRight, PadButtons.ShoulderRight }, 4f, false, false, 2 + 4 + 4 * 30 },
        { new[] { PadButtons.ShoulderRight, PadButtons.ShoulderRight, PadButtons.ShoulderRight }, 4f, false, false, 2 + 4 + 4 + 4 * 30 },
        { new[] { PadButtons.ShoulderLeft, PadButtons.ShoulderLeft }, 0.5f, false, false, 0 + 1 + 15 },
        { new[] { PadButtons.East }, 1f, false, true, 1 + 30 },
        { new[] { PadButtons.Start }, 1f, false, true, 1 + 30 },
    };

    [Theory]
    [MemberData(nameof(PadPresses))]
    public void TheGamepadWorksTheSameControls(PadButtons[] presses, float speed, bool paused, bool leaves, int expected)
    {
        var host = HeadlessHost.ForReplay(Steady.Value);
        var viewer = new ReplayViewer(host.Engine, host.Playback!);
        bool left = false;
        int run = 0;
        foreach (var press in presses)
        {
            left |= viewer.Pad(press);
            run += viewer.Advance(Frame);
        }
        for (int i = 0; i < 30; i++) run += viewer.Advance(Frame);
        Assert.Equal((speed, paused, leaves, expected), (viewer.Speed, viewer.Paused, left, run));
    }

    [Fact]
    public void TheViewerStopsAtTheLastFrameWithTheWholeTimeShown()
    {
        var host = HeadlessHost.ForReplay(Steady.Value);
        var viewer = new ReplayViewer(host.Engine, host.Playback!);
        viewer.SetSpeed(4f);
        for (int i = 0; i < 200; i++) viewer.Advance(Frame);
        Assert.True(viewer.Finished);
        Assert.False(host.Playback!.Diverged);
        Assert.Equal(Steady.Value.FrameCount, host.Playback.Frame);
        Assert.Equal(1f, viewer.Progress);
        Assert.Equal(0, viewer.Advance(Frame));
        Assert.Throws<ArgumentOutOfRangeException>(() => viewer.SetSpeed(3f));
    }
}
