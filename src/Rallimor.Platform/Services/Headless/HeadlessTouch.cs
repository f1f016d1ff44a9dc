using System.Numerics;

namespace Rallimor.Platform;

/// <summary>
/// The pointer and touches, fed by the host. Pointer events are queued and taken into the frame's record by
/// <see cref="Fill"/> one press or release per frame, so a down and an up queued before the same frame are still
/// seen in two frames; moves are taken with the edge they follow. Scripted touches are queued one set per frame
/// for the touch path. Any of them makes the pointer the device used last.
/// </summary>
public sealed class HeadlessTouch : IInputSource
{
    private enum PointerEdge { None, Down, Up }
    private readonly record struct PointerEvent(PointerEdge Edge, Vector2 Position);

    // Room for a few taps queued ahead, so a scripted match's first taps make nothing.
    private readonly Queue<PointerEvent> _pointer = new(8);
    private readonly Queue<Touch[]> _touches = new();
    private Vector2 _position;
    private bool _held;

    /// <summary>Takes the queued pointer events up to the second press or release (one edge a frame) and one queued
    /// set of touches into the frame.</summary>
    public void Fill(InputFrame frame)
    {
        bool edgeTaken = false, used = false;
        while (_pointer.TryPeek(out var e))
        {
            if (e.Edge != PointerEdge.None)
            {
                if (edgeTaken) break;
                edgeTaken = true;
                frame.PointerDown = e.Edge == PointerEdge.Down;
                frame.PointerUp = e.Edge == PointerEdge.Up;
                _held = frame.PointerDown;
            }
            if (e.Edge != PointerEdge.Up) _position = e.Position;
            _pointer.Dequeue();
            used = true;
        }
        frame.PointerPosition = _position;
        frame.PointerHeld = _held;
        if (_touches.TryDequeue(out var set))
        {
            foreach (var touch in set) frame.AddTouch(touch);
            used |= set.Length > 0;
        }
        if (used) frame.Device = InputDevice.Pointer;
    }

    /// <summary>Presses the pointer at a screen position (pixels, top-left origin).</summary>
    public void PointerDown(Vector2 screen) => _pointer.Enqueue(new(PointerEdge.Down, screen));
    /// <summary>Moves the pointer to a screen position (pixels, top-left origin), held or not.</summary>
    public void PointerMove(Vector2 screen) => _pointer.Enqueue(new(PointerEdge.None, screen));
    /// <summary>Releases the pointer where it stands.</summary>
    public void PointerUp() => _pointer.Enqueue(new(PointerEdge.Up, default));

    /// <summary>Touches reported during one frame (touch path); each call fills the next frame not yet filled.</summary>
    public void QueueTouches(params Touch[] touches) => _touches.Enqueue(touches);
}
