/*
 * Checks the replay viewer by counting how many recorded frames it runs for a given number of
 * window frames. One short match is recorded on first use and shared by the tests, while each test
 * builds its own replay host and viewer from it, so the position and speed of one case do not
 * reach the next. A test then sets the viewer through its methods, a gamepad button or a key,
 * calls Advance once per window frame, and compares the sum of the returned counts with the
 * playback's own frame number or an expected total.
 */
using Rallimor.Frontend;
using Rallimor.Hosting;
using Rallimor.Platform;
using Rallimor.Shared;

namespace Rallimor.Tests.Replays;

/// <summary>The viewer's controls: recorded frames run per window frame at each speed, paused and stepped.</summary>
public class ReplayViewerTests
{
    /// <summary>
    /// Used both to record the match and to advance the viewer, so at speed 1 one window frame runs
    /// exactly one recorded frame and the expected counts in the tables are whole numbers.
    /// </summary>
    private const float Frame = 1f / 60f;

    /// <summary>
    /// Recorded once, when a test first asks for Value: four seconds at 1/60 s give about 240
    /// frames, more than the 126 or so that the largest table case consumes. The recorder is
    /// attached before the match scene loads, and LastReplay is read only after the map scene has
    /// replaced it and one more step has run.
    /// </summary>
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

    /// <summary>
    /// At speed 4 each window frame runs several recorded frames, so the watched time could
    /// overshoot near the end. The loop checks after each advance that it does not pass the whole
    /// time, and the last asserts want both readings equal and at least the four recorded seconds.
    /// </summary>
    [Fact]
    public void TheStripReadsTheSameTimeTwiceAtTheEnd()
    {
        var host = HeadlessHost.ForReplay(Steady.Value);
        var viewer = new ReplayViewer(host.Engine, host.Playback!);
        viewer.SetSpeed(4f);
        while (!viewer.Finished)
        {
            viewer.Advance(Frame);
            Assert.True(viewer.Seconds.Watched <= viewer.Seconds.Whole, $"{viewer.Seconds} at frame {host.Playback!.Frame}");
        }
        Assert.Equal(viewer.Seconds.Whole, viewer.Seconds.Watched);
        Assert.True(viewer.Seconds.Whole >= 4);
    }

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

    /// <summary>
    /// Thirty window frames at speed 0.5 run 15 recorded frames, at speed 4 they run 120. A single
    /// step runs one recorded frame whatever the speed, which is why the paused case at speed 4
    /// expects 1 and not 4.
    /// </summary>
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
        // StepOnce leaves the viewer paused even when it was playing before, so the last row of
        // the table expects a pause nobody toggled.
        Assert.Equal(paused || stepped, viewer.Paused);
        // Elapsed follows the recorded frames and not the window frames: 15 recorded frames read
        // as 0.25 s, although 30 window frames passed.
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

    /// <summary>
    /// Each press is followed by one window frame, which already runs at the new setting. Two
    /// right-shoulder presses go from 1 to 2 to 4 and run 2 + 4, then 30 frames at 4 add 120, 126
    /// in all; a third press stays at 4. Two left-shoulder presses stay at 0.5, where the first
    /// window frame runs nothing and the second runs one.
    /// </summary>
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
            // The compound assignment does not short-circuit, so a later press still reaches the
            // viewer after an earlier one has asked to leave, and that answer is kept.
            left |= viewer.Press(ControlKeys.None, press);
            run += viewer.Advance(Frame);
        }
        for (int i = 0; i < 30; i++) run += viewer.Advance(Frame);
        Assert.Equal((speed, paused, leaves, expected), (viewer.Speed, viewer.Paused, left, run));
    }

    /// <summary>One key pressed, with the default bindings or with confirm on P, run right on L and back on
    /// Backspace: whether the viewer is paused, the recorded frames one window frame then runs, and whether it leaves.</summary>
    [Theory]
    [InlineData(false, ControlKeys.Space, true, 0, false)]
    [InlineData(false, ControlKeys.Right, true, 1, false)]
    [InlineData(false, ControlKeys.Escape, false, 1, true)]
    [InlineData(true, ControlKeys.Space, false, 1, false)]
    [InlineData(true, ControlKeys.P, true, 0, false)]
    [InlineData(true, ControlKeys.L, true, 1, false)]
    [InlineData(true, ControlKeys.Right, false, 1, false)]
    [InlineData(true, ControlKeys.Backspace, false, 1, true)]
    [InlineData(true, ControlKeys.Escape, false, 1, false)]
    public void TheKeysWorkThroughThePlayersBindings(bool rebound, ControlKeys key, bool paused, int frames, bool leaves)
    {
        var host = HeadlessHost.ForReplay(Steady.Value);
        var bindings = StoredBindings.Of(host.Engine);
        // The three actions are bound before the viewer is made. Their default keys then do
        // nothing: Space no longer pauses and Escape no longer leaves, so in those rows the next
        // window frame simply runs one recorded frame.
        if (rebound)
        {
            Assert.True(bindings.TryBind(ControlAction.Confirm, ControlKeys.P, out _));
            Assert.True(bindings.TryBind(ControlAction.RunRight, ControlKeys.L, out _));
            Assert.True(bindings.TryBind(ControlAction.Back, ControlKeys.Backspace, out _));
        }
        var viewer = new ReplayViewer(host.Engine, host.Playback!);

        bool left = viewer.Press(key, PadButtons.None);

        // The tuple is evaluated from left to right, so Paused is read straight after the press
        // and before Advance runs the window frame.
        Assert.Equal((paused, frames, leaves), (viewer.Paused, viewer.Advance(Frame), left));
    }

    /// <summary>
    /// At speed 4, 200 window frames ask for 800 recorded frames, far more than the replay holds.
    /// The surplus must run nothing, leaving the playback exactly on FrameCount, and a further
    /// Advance returns 0. The last assert shows that a speed of 3 is refused with an exception and
    /// not rounded to a neighbouring one.
    /// </summary>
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
