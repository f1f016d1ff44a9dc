using System.Collections.Immutable;
using Rallimor.Frontend;
using Rallimor.Platform;

namespace Rallimor.Hosting;

/// <summary>
/// Watching a replay at the viewer's pace: paused, one frame forward, or played at 0.5x, 1x, 2x or 4x of the
/// time it took, from the keys and a gamepad through the player's bindings (<see cref="Press"/>). Each window frame <see cref="Advance"/> runs as many recorded frames as the viewer's time has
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
    /// <summary>Whole seconds watched and of the whole, both rounded down, so that the end reads the same twice.</summary>
    public (int Watched, int Whole) Seconds => ((int)Elapsed, (int)Duration);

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

    /// <summary>The keys and pad buttons pressed in this window frame, through the player's bindings: confirm
    /// (Space, Enter, A) pauses and resumes, run right (Right, D, right on the d-pad) runs one frame, menu previous
    /// and next (the shoulder buttons, Tab) step the speed down and up. True when back (Escape, B, Start) asks to
    /// leave.</summary>
    public bool Press(ControlKeys keys, PadButtons buttons)
    {
        var bind = StoredBindings.Of(engine);
        bool Pressed(ControlAction action) => bind.Has(action, keys) || bind.Has(action, buttons);
        if (Pressed(ControlAction.Confirm)) TogglePause();
        if (Pressed(ControlAction.RunRight)) StepOnce();
        if (Pressed(ControlAction.MenuPrevious)) ChangeSpeed(-1);
        if (Pressed(ControlAction.MenuNext)) ChangeSpeed(1);
        return Pressed(ControlAction.Back);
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
