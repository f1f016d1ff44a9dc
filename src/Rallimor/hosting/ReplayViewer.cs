using System.Collections.Immutable;
using Rallimor.Platform;

namespace Rallimor;

/// <summary>
/// Watching a replay at the viewer's pace: paused, one frame forward, or played at 0.5x, 1x, 2x or 4x of the
/// time it took, from the keys (the desktop maps them) or a gamepad (<see cref="Pad"/>). Each window frame <see cref="Advance"/> runs as many recorded frames as the viewer's time has
/// reached, each with its own recorded delta, so the match plays exactly as recorded at any speed.
/// </summary>
public sealed class ReplayViewer(Engine engine, ReplayPlayback playback)
{
    public static readonly ImmutableArray<float> Speeds = [0.5f, 1f, 2f, 4f];
    /// <summary>Recorded frames at most in one window frame (a long stall of the window skips ahead no further).</summary>
    public const int MostFramesPerAdvance = 16;

    private double _due;
    private bool _stepOnce;

    public Engine Engine => engine;
    public ReplayPlayback Playback => playback;
    public bool Paused { get; private set; }
    public float Speed { get; private set; } = 1f;
    public bool Finished => playback.Finished;
    /// <summary>The match time watched, and the whole, in real seconds as recorded.</summary>
    public double Elapsed => playback.Elapsed;
    public double Duration => playback.Replay.Duration;
    public float Progress => Duration > 0 ? (float)Math.Clamp(Elapsed / Duration, 0, 1) : 1f;

    public void TogglePause()
    {
        Paused = !Paused;
        _due = 0;
    }

    /// <summary>Pauses, and runs exactly one recorded frame at the next <see cref="Advance"/>.</summary>
    public void StepOnce()
    {
        Paused = true;
        _stepOnce = true;
    }

    public void SetSpeed(float speed)
    {
        if (Speeds.IndexOf(speed) < 0) throw new ArgumentOutOfRangeException(nameof(speed), speed, "Speeds are 0.5, 1, 2 and 4.");
        Speed = speed;
    }

    /// <summary>The next speed down (negative) or up, held at the slowest and the fastest.</summary>
    public void ChangeSpeed(int steps)
        => Speed = Speeds[Math.Clamp(Speeds.IndexOf(Speed) + steps, 0, Speeds.Length - 1)];

    /// <summary>The gamepad's buttons pressed in this window frame: A pauses and resumes, right on the d-pad runs
    /// one frame, the shoulder buttons step the speed down and up. True when B or Start asks to leave.</summary>
    public bool Pad(PadButtons pressed)
    {
        if ((pressed & PadButtons.South) != 0) TogglePause();
        if ((pressed & PadButtons.DpadRight) != 0) StepOnce();
        if ((pressed & PadButtons.ShoulderLeft) != 0) ChangeSpeed(-1);
        if ((pressed & PadButtons.ShoulderRight) != 0) ChangeSpeed(1);
        return (pressed & (PadButtons.East | PadButtons.Start)) != 0;
    }

    /// <summary>The window's frame of <paramref name="windowDelta"/> real seconds has passed; the recorded frames
    /// run.</summary>
    /// <returns>Recorded frames run.</returns>
    public int Advance(float windowDelta)
    {
        if (_stepOnce)
        {
            _stepOnce = false;
            return playback.StepFrame(engine) ? 1 : 0;
        }
        if (Paused || Finished) return 0;
        _due += Math.Clamp(windowDelta, 0f, GameTime.MaxDelta) * Speed;
        int run = 0;
        while (_due > 0 && run < MostFramesPerAdvance && !Finished)
        {
            double before = playback.Elapsed;
            if (!playback.StepFrame(engine)) break;
            _due -= playback.Elapsed - before;
            run++;
        }
        if (run == MostFramesPerAdvance) _due = 0;
        return run;
    }
}
