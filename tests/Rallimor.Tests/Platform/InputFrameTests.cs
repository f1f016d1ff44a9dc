/*
 * Checks that a match is driven by its input frames alone: recorded frames fed back give the same
 * match, and flags in a frame pause and resume it. Match sets up a headless host, with an optional
 * IInputSource in place of live input. The replay test scripts a live match, copies its input
 * after each step, plays the copies through Playback and compares samples of both runs. The pause
 * test sets flags on PauseOnce before single steps.
 */
using System.Numerics;
using Rallimor.Combatants;
using Rallimor.Frontend;
using Rallimor.Hosting;
using Rallimor.Platform;
using Rallimor.Scenes;
using Rallimor.Shared;
using Rallimor.Tests.Match;

namespace Rallimor.Tests.Platform;

public sealed class InputFrameTests
{
    private sealed class Playback(IReadOnlyList<InputFrame> frames) : IInputSource
    {
        private int _next;
        /// <summary>
        /// Past the end the last frame is repeated, so the list needs at least one frame; an empty
        /// one would give index -1 and throw.
        /// </summary>
        public void Fill(InputFrame frame) => frame.CopyFrom(frames[Math.Min(_next++, frames.Count - 1)]);
    }

    private sealed class PauseOnce : IInputSource
    {
        public bool Armed { get; set; }
        public bool Toggle { get; set; }
        public void Fill(InputFrame frame)
        {
            frame.PauseRequested = Armed;
            frame.PauseToggled = Toggle;
            // Clearing both flags makes a request last for one frame, so a test must set it again
            // before each step that needs it.
            Armed = Toggle = false;
        }
    }

    /// <summary>
    /// Both hosts get the same first argument and equal preferences, which leaves the input as the
    /// only difference between two matches.
    /// </summary>
    private static HeadlessHost Match(IInputSource? input = null)
    {
        var prefs = MatchScene.Store(new MemoryPreferences(), (PrefKeys.tutorial, PrefKeys.True));
        var host = new HeadlessHost(5, prefs, input: input);
        host.Engine.LoadScene(GameScreenBuilder.SceneName);
        return host;
    }

    private static (Vector3 Player, State State, int Points) Sample(HeadlessHost host)
    {
        var match = host.Manager();
        return (match.Slot(Side.Bottom).character!.Position, match.gameState, match.gameStats!.scorePlayer + match.gameStats.scoreEnemy);
    }

    // Taps the coin toss, then drags the character from side to side and lifts every 1.4 s.
    private static void Script(HeadlessHost host, int frame, ref bool tossed)
    {
        if (!tossed && host.Find("HeadsButton")?.GetComponent<UIButton>() is { } heads && frame > 240)
        {
            var r = heads.CanvasRect;
            host.Down(host.Engine.CanvasToScreen(new Vector2(r.X + r.Width / 2f, r.Y + r.Height / 2f)));
            host.Up();
            tossed = true;
            return;
        }
        if (!tossed) return;
        // Each round of 90 frames presses at 0, drags from 1 to 59, lifts at 60 and rests until
        // 89.
        int beat = frame % 90;
        var player = host.Manager().Slot(Side.Bottom).character!.Position;
        if (beat == 0) host.Down(player);
        else if (beat < 60) host.Move(player + new Vector3(0.4f * MathF.Sin(frame * 0.1f), 0.05f, 0f));
        else if (beat == 60) host.Up();
    }

    [Fact]
    public void RecordsOfTheFramesFedBackPlayTheSameMatch()
    {
        const int frames = 1500;
        var live = Match();
        var recorded = new List<InputFrame>();
        var seen = new List<(Vector3, State, int)>();
        bool tossed = false;
        for (int i = 0; i < frames; i++)
        {
            // LoadScene takes effect when a frame runs, so before the first step there is no match
            // to script.
            if (i > 0) Script(live, i, ref tossed);
            live.Step(MatchScene.Frame);
            // Each entry needs an object of its own, filled after the step, to hold the input
            // which that step used.
            var copy = new InputFrame();
            copy.CopyFrom(live.Engine.Input);
            recorded.Add(copy);
            seen.Add(Sample(live));
        }

        var replay = Match(new Playback(recorded));
        var replayed = new List<(Vector3, State, int)>();
        for (int i = 0; i < frames; i++)
        {
            replay.Step(MatchScene.Frame);
            replayed.Add(Sample(replay));
        }

        // These three checks guard against an empty success: two matches that never got going
        // would be equal as well.
        Assert.True(tossed);
        Assert.Contains(seen, s => s.Item2 is not State.vsScreen);
        Assert.True(seen.Select(s => s.Item1).Distinct().Count() > 100, "the character hardly moved");
        // Positions are compared exactly, without a tolerance, so the smallest drift between the
        // runs fails the test.
        Assert.Equal(seen, replayed);
    }

    [Fact]
    public void APauseRequestInTheRecordPausesTheMatchInThatFrameAndAToggleResumesIt()
    {
        var request = new PauseOnce();
        var host = Match(request);
        host.Run(1);
        Assert.False(host.Manager().paused);
        request.Armed = true;
        host.Step(MatchScene.Frame);
        Assert.True(host.Manager().paused);

        // A second plain request keeps the pause; a toggle (Escape) resumes, and another pauses again.
        request.Armed = true;
        host.Step(MatchScene.Frame);
        Assert.True(host.Manager().paused);
        request.Toggle = true;
        host.Step(MatchScene.Frame);
        Assert.False(host.Manager().paused);
        request.Toggle = true;
        host.Step(MatchScene.Frame);
        Assert.True(host.Manager().paused);
    }
}
