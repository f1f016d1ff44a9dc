using System.Numerics;
using Rallimor.Desktop.Hosting;
using Rallimor.Platform;
using Raylib_cs;

namespace Rallimor.Desktop.Services;

/// <summary>
/// The mouse and touches of the window, in canvas pixels (the engine's screen is the canvas), written into the
/// frame's input record. A press that begins on a letterbox bar is not reported; a drag that wanders onto a bar
/// is held at the canvas edge; a pointer outside the window is away from the canvas (<see cref="WindowPointer"/>).
/// Moving the mouse on the desktop or pressing it, or touching, makes the pointer the device used last.
/// </summary>
public sealed class RaylibTouch : IInputSource
{
    private const int MaxTouches = 10;

    private readonly Touch[] _touches = new Touch[MaxTouches * 2];
    private readonly int[] _previousIds = new int[MaxTouches];
    private readonly Vector2[] _previousPositions = new Vector2[MaxTouches];
    private readonly int[] _currentIds = new int[MaxTouches];
    private readonly Vector2[] _currentPositions = new Vector2[MaxTouches];
    private readonly WindowPointer _pointer = new();
    private int _previousCount, _touchCount;
    private bool _tracking, _releasePending;

    /// <summary>Where the canvas sits in the window (render pixels); set by the host before each frame.</summary>
    public Letterbox Letterbox { get; set; } = Letterbox.Fit(540, 960, 1080, 1920);

    /// <summary>The platform has reported a real touch: the next scene can take the touch path.</summary>
    public bool TouchSeen { get; private set; }

    public void Fill(InputFrame frame)
    {
        var canvas = Letterbox.ToCanvas(WindowMouse());
        bool pressed = Raylib.IsMouseButtonPressed(MouseButton.Left);
        bool down = Raylib.IsMouseButtonDown(MouseButton.Left);
        bool released = Raylib.IsMouseButtonReleased(MouseButton.Left);

        bool mouseDown = false, mouseUp = false;
        if (_releasePending)
        {
            _releasePending = false;
            _tracking = false;
            mouseUp = true;
        }
        else if (pressed && !_tracking && Letterbox.ContainsCanvas(canvas))
        {
            _tracking = true;
            mouseDown = true;
            // A click whose press and release fall in one frame is still a press, then a release a frame later.
            _releasePending = released || !down;
        }
        else if (_tracking && (released || !down))
        {
            _tracking = false;
            mouseUp = true;
        }
        frame.PointerDown = mouseDown;
        frame.PointerUp = mouseUp;
        frame.PointerHeld = _tracking || mouseDown;
        frame.PointerPosition = frame.PointerHeld || mouseUp ? Letterbox.ClampToCanvas(canvas) : WindowPointer.Reported(canvas, Raylib.IsCursorOnScreen());
        SampleTouches();
        for (int i = 0; i < _touchCount; i++) frame.AddTouch(_touches[i]);
        bool moved = _pointer.Moved(Raylib.GetMousePosition(), Raylib.GetWindowPosition());
        if (mouseDown || mouseUp || _touchCount > 0 || moved) frame.Device = InputDevice.Pointer;
    }

    /// <summary>The mouse in render pixels of the window.</summary>
    public static Vector2 WindowMouse() => ToRender(Raylib.GetMousePosition());

    // Window (screen) coordinates to render pixels: they differ on high-DPI screens.
    private static Vector2 ToRender(Vector2 screen)
    {
        float sx = Raylib.GetScreenWidth() > 0 ? Raylib.GetRenderWidth() / (float)Raylib.GetScreenWidth() : 1f;
        float sy = Raylib.GetScreenHeight() > 0 ? Raylib.GetRenderHeight() / (float)Raylib.GetScreenHeight() : 1f;
        return new Vector2(screen.X * sx, screen.Y * sy);
    }

    // Real touches, with phases from the previous sample. On desktop builds raylib mirrors the left mouse
    // button as touch 0 at the mouse position: that is the mouse, already reported, not a touch.
    private void SampleTouches()
    {
        int count = Math.Min(Raylib.GetTouchPointCount(), MaxTouches);
        if (count == 1 && Vector2.DistanceSquared(Raylib.GetTouchPosition(0), Raylib.GetMousePosition()) < 0.25f) count = 0;
        _touchCount = 0;
        if (count > 0) TouchSeen = true;
        for (int i = 0; i < count; i++)
        {
            int id = Raylib.GetTouchPointId(i);
            var position = Letterbox.ClampToCanvas(Letterbox.ToCanvas(ToRender(Raylib.GetTouchPosition(i))));
            _currentIds[i] = id;
            _currentPositions[i] = position;
            int before = IndexOf(_previousIds, _previousCount, id);
            var phase = before < 0 ? TouchPhase.Began
                : Vector2.DistanceSquared(_previousPositions[before], position) > 0.01f ? TouchPhase.Moved
                : TouchPhase.Stationary;
            _touches[_touchCount++] = new Touch(id, position, phase);
        }
        for (int i = 0; i < _previousCount; i++)
            if (IndexOf(_currentIds, count, _previousIds[i]) < 0)
                _touches[_touchCount++] = new Touch(_previousIds[i], _previousPositions[i], TouchPhase.Ended);
        Array.Copy(_currentIds, _previousIds, count);
        Array.Copy(_currentPositions, _previousPositions, count);
        _previousCount = count;
    }

    private static int IndexOf(int[] ids, int count, int id)
    {
        for (int i = 0; i < count; i++) if (ids[i] == id) return i;
        return -1;
    }
}
