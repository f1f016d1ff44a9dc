using System.Numerics;
using Rallimor.Platform;

namespace Rallimor;

/// <summary>
/// The auto-player's finger on the pointer: presses, drags, releases and taps, at most one press or release
/// per frame, and no drag in the frame of a press (the pointer would report the press where the drag ends).
/// Screen positions are kept on the screen; presses meant for the court avoid the interface's buttons.
/// </summary>
public sealed class PointerHand(Engine engine, HeadlessTouch pointer)
{
    private Vector2 _at;
    /// <summary>The engine frame before which the last press or release was queued.</summary>
    private long _edgeFrame = -1;
    private bool _tapping;

    public bool Held { get; private set; }
    /// <summary>Where the pointer was last put, in screen pixels.</summary>
    public Vector2 Position => _at;

    /// <summary>A press or release is already queued for the coming frame.</summary>
    public bool Busy => _edgeFrame == engine.Time.FrameCount;

    public void Press(Vector2 screen)
    {
        if (Busy || Held) return;
        pointer.PointerDown(OnScreen(screen));
        _at = OnScreen(screen);
        Held = true;
        _edgeFrame = engine.Time.FrameCount;
    }

    public void Lift()
    {
        if (Busy || !Held) return;
        pointer.PointerUp();
        Held = false;
        _tapping = false;
        _edgeFrame = engine.Time.FrameCount;
    }

    /// <summary>Moves the held pointer, if it is held and the game has seen the press.</summary>
    public void DragTo(Vector2 screen)
    {
        screen = OnScreen(screen);
        if (Busy || !Held || screen == _at) return;
        pointer.PointerMove(screen);
        _at = screen;
    }

    /// <summary>Presses an interface button by object name; <see cref="FinishTap"/> releases it on the next
    /// frame. False when it could not press yet (a held finger is lifted first) or the button is not there.</summary>
    public bool Tap(Scene scene, string buttonName)
    {
        if (Held) Lift();
        if (Busy || scene.Find(buttonName)?.GetComponent<UIButton>() is not { } button) return false;
        var rect = button.CanvasRect;
        Press(engine.CanvasToScreen(new Vector2(rect.X + rect.Width / 2f, rect.Y + rect.Height / 2f)));
        _tapping = true;
        return true;
    }

    /// <summary>Releases a tap pressed on the frame before; true when it did.</summary>
    public bool FinishTap()
    {
        if (!_tapping || Busy) return false;
        Lift();
        return true;
    }

    /// <summary>Forgets a tap under way and lets go (a new scene).</summary>
    public void Reset()
    {
        _tapping = false;
        Lift();
    }

    /// <summary>The first of the screen points not covered by a button or toggle; the first when all are.</summary>
    public Vector2 FreeSpot(Scene scene, ReadOnlySpan<Vector2> screens)
    {
        for (int i = 0; i < screens.Length; i++)
            if (!OverInterface(scene, engine.ScreenToCanvas(OnScreen(screens[i])))) return screens[i];
        return screens[0];
    }

    private static bool OverInterface(Scene scene, Vector2 canvas)
    {
        var objects = scene.Objects;
        for (int i = 0; i < objects.Count; i++)
        {
            var obj = objects[i];
            if (!obj.ActiveInHierarchy) continue;
            if (obj.GetComponent<UIButton>() is { Enabled: true } button && button.Contains(canvas)) return true;
            if (obj.GetComponent<UIToggle>() is { Enabled: true } toggle && toggle.Contains(canvas)) return true;
        }
        return false;
    }

    private Vector2 OnScreen(Vector2 screen)
    {
        var size = engine.ScreenSize;
        return new Vector2(Math.Clamp(screen.X, 0f, size.X - 1f), Math.Clamp(screen.Y, 0f, size.Y - 1f));
    }
}
