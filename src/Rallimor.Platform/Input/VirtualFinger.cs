using System.Numerics;

namespace Rallimor.Platform;

/// <summary>
/// A finger driven by a direction (movement keys, the stick, the d-pad) instead of a hand. It goes down where the
/// game says a finger holds the character still (its rest point), runs ahead of that point in the held direction,
/// snaps back to it when the direction is let go, and lifts on a stroke. It writes itself into the frame's record
/// as the pointer where the mouse stands in for touch, or as a touch of its own on the touch path, so the game
/// sees exactly what a real finger would do.
/// </summary>
/// <remarks>
/// Speeds are in pixels of the 1080 x 1920 reference canvas, on which one world unit of the court is 320 pixels.
/// With the mouse a player can put the target anywhere at once and the character runs at its full speed, at most
/// 7 units a second (5.5 for the fastest character, 1.5 more with the speed item). So the finger runs at 8 units a
/// second (<see cref="TopSpeed"/>), faster than any character, and reaches that in 0.06 s: the character sets off
/// within two frames of the key and then runs flat out, as after a flick of the mouse. The finger keeps at most
/// 0.6 units ahead of the rest point (<see cref="MaxLead"/>): further ahead adds no speed, while a short lead lets
/// the run turn round within a few frames, and a lead on the wrong side is dropped at once when the direction
/// turns. Letting go snaps the finger back to the rest point, so the character stops where it stands rather than
/// running on to where the finger had got to; a mouse player stops the same way by moving the finger back onto
/// the character.
/// </remarks>
public sealed class VirtualFinger
{
    /// <summary>Running speed of the finger, canvas pixels per second (8 court units).</summary>
    public const float TopSpeed = 2560f;
    /// <summary>How fast the finger gets up to <see cref="TopSpeed"/>, canvas pixels per second squared (in 0.06 s).</summary>
    public const float Acceleration = TopSpeed / 0.06f;
    /// <summary>Furthest the finger runs ahead of the rest point, canvas pixels (0.6 court units).</summary>
    public const float MaxLead = 192f;
    /// <summary>The finger's id on the touch path, clear of the platform's own.</summary>
    public const int FingerId = 1000;
    /// <summary>Screen pixels the rest point may wander (rounding) before a resting finger follows it.</summary>
    private const float StillDistance = 0.5f;

    private Vector2 _lead, _velocity, _at;
    private bool _liftNext;

    /// <summary>True from the frame it goes down until it lifts.</summary>
    public bool IsDown { get; private set; }
    /// <summary>The finger's screen position while down.</summary>
    public Vector2 Position => _at;

    /// <summary>One frame: <paramref name="direction"/> (length at most 1, screen axes) moves a finger that is down
    /// or puts it down at <paramref name="rest"/>; <paramref name="stroke"/> lifts it, or taps when it is up
    /// (down now, up the next frame; a direction still held then puts it down again). With no rest point (nothing to steer) the finger stays where it is while a
    /// direction is held and lifts once none is. While <paramref name="pointerTaken"/> (the mouse has the
    /// pointer) a finger that is up stays up.</summary>
    public TouchPhase? Step(Engine engine, Vector2 direction, bool stroke, Vector2? rest, float delta, bool pointerTaken)
    {
        if (_liftNext)
        {
            _liftNext = false;
            return Lift();
        }
        bool steering = direction != Vector2.Zero;
        if (rest is not { } home)
        {
            if (!IsDown) return null;
            return steering && !stroke ? TouchPhase.Stationary : Lift();
        }
        if (!IsDown)
        {
            if (pointerTaken || (!steering && !stroke)) return null;
            IsDown = true;
            _lead = _velocity = Vector2.Zero;
            _at = engine.ClampToCanvas(home);
            _liftNext = stroke;
            return TouchPhase.Began;
        }
        if (stroke) return Lift();
        float scale = CanvasLayout.Viewport(engine.ScreenSize).Scale;
        if (steering) Run(direction, delta, scale);
        else _lead = _velocity = Vector2.Zero;
        // A resting finger keeps its exact position: the game takes any change, however small, for a move.
        var next = engine.ClampToCanvas(home + _lead);
        if (Vector2.DistanceSquared(next, _at) < StillDistance * StillDistance) return TouchPhase.Stationary;
        _at = next;
        return TouchPhase.Moved;
    }

    /// <summary>Forgets the finger without a lift (the game it touched is gone).</summary>
    public void Reset()
    {
        IsDown = _liftNext = false;
        _lead = _velocity = Vector2.Zero;
    }

    private void Run(Vector2 direction, float delta, float scale)
    {
        // A lead on the far side of a turn is dropped, so the character turns at once.
        if (_lead.X * direction.X < 0f) _lead.X = _velocity.X = 0f;
        if (_lead.Y * direction.Y < 0f) _lead.Y = _velocity.Y = 0f;
        var wanted = direction * TopSpeed * scale;
        var change = wanted - _velocity;
        float most = Acceleration * scale * delta;
        _velocity = change.Length() <= most ? wanted : _velocity + Vector2.Normalize(change) * most;
        _lead += _velocity * delta;
        float max = MaxLead * scale;
        if (_lead.Length() > max) _lead = Vector2.Normalize(_lead) * max;
    }

    private TouchPhase Lift()
    {
        Reset();
        return TouchPhase.Ended;
    }
}
