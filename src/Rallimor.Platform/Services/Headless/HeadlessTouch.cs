using System.Numerics;

namespace Rallimor.Platform;

/// <summary>
/// Touch input fed by the host. Pointer events are queued and taken by <see cref="BeginFrame"/> one press or
/// release per frame, so a down and an up queued before the same frame are still seen in two frames; moves are
/// taken with the edge they follow. Scripted touches are queued one set per frame for the touch path.
/// </summary>
public sealed class HeadlessTouch : ITouchInput
{
    private enum PointerEdge { None, Down, Up }
    private readonly record struct PointerEvent(PointerEdge Edge, Vector2 Position);

    private readonly Queue<PointerEvent> _pointer = new();
    private readonly Queue<Touch[]> _touches = new();
    private Touch[] _current = Array.Empty<Touch>();

    public int TouchCount => _current.Length;
    public Touch GetTouch(int index) => _current[index];
    public Vector2 MousePosition { get; private set; }
    public bool MouseDown { get; private set; }
    public bool MouseHeld { get; private set; }
    public bool MouseUp { get; private set; }

    public void BeginFrame()
    {
        MouseDown = MouseUp = false;
        bool edgeTaken = false;
        while (_pointer.TryPeek(out var e))
        {
            if (e.Edge != PointerEdge.None)
            {
                if (edgeTaken) break;
                edgeTaken = true;
                MouseDown = e.Edge == PointerEdge.Down;
                MouseUp = e.Edge == PointerEdge.Up;
                MouseHeld = MouseDown;
            }
            if (e.Edge != PointerEdge.Up) MousePosition = e.Position;
            _pointer.Dequeue();
        }
        _current = _touches.TryDequeue(out var set) ? set : Array.Empty<Touch>();
    }

    /// <summary>Presses the pointer at a screen position (pixels, top-left origin).</summary>
    public void PointerDown(Vector2 screen) => _pointer.Enqueue(new(PointerEdge.Down, screen));
    public void PointerMove(Vector2 screen) => _pointer.Enqueue(new(PointerEdge.None, screen));
    /// <summary>Releases the pointer where it stands.</summary>
    public void PointerUp() => _pointer.Enqueue(new(PointerEdge.Up, default));

    /// <summary>Touches reported during one frame (touch path); each call fills the next frame not yet filled.</summary>
    public void QueueTouches(params Touch[] touches) => _touches.Enqueue(touches);
}
