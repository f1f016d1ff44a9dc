using System.Numerics;
using Rallimor.Combatants;
using Rallimor.Platform;

namespace Rallimor.Hosting;

/// <summary>
/// The auto-player's finger on the pointer: presses, drags, releases and taps, at most one press or release
/// per frame, and no drag in the frame of a press (the pointer would report the press where the drag ends).
/// Screen positions are kept on the screen; presses meant for the court avoid the interface's buttons.
/// </summary>
public sealed class PointerHand(Engine engine, HeadlessTouch pointer) : IAutoHand
{
    // Where to put the finger down, relative to the character, first choice first.
    private static readonly Vector3[] PressOffsets =
    {
        new(0f, 0f, 0f), new(0f, 0.4f, 0f), new(0.4f, 0f, 0f), new(-0.4f, 0f, 0f), new(0f, 0.8f, 0f),
    };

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

    public void LetGo() => Lift();

    public bool Strike()
    {
        if (!Held || Busy) return false;
        Lift();
        return true;
    }

    /// <summary>Drags so that the character's movement target becomes <paramref name="target"/>; with the
    /// finger up it first puts it down on the character where no button is, which leaves the character
    /// standing.</summary>
    public void Steer(Vector3 target, PlayerTouchInput touch)
    {
        if (Busy || engine.MainCamera is not { } camera) return;
        if (!Held)
        {
            Press(PressPoint(touch.Owner.Position, camera));
            return;
        }
        // A press that landed on a button moves nothing until it is lifted.
        if (touch.uiButtonTouched)
        {
            Lift();
            return;
        }
        DragTo(camera.WorldToScreen(PointerFor(target, touch)));
    }

    // The character heads for ((finger x - offset x) * reach, finger y - offset y); a drag wider than the
    // touch input's limit raises the reach at once, so the finger is placed for the reach it will have.
    private static Vector3 PointerFor(Vector3 target, PlayerTouchInput touch)
    {
        var offset = touch.touchPosDiff;
        float x = target.X / touch.touchExtra + offset.X;
        if (touch.touchExtra == PlayerTouchInput.NormalReach && MathF.Abs(x - touch.touchStart.X) > PlayerTouchInput.WideDrag)
        {
            float wide = target.X / PlayerTouchInput.WideReach + offset.X;
            x = MathF.Abs(wide - touch.touchStart.X) > PlayerTouchInput.WideDrag
                ? wide
                : touch.touchStart.X + MathF.CopySign(PlayerTouchInput.WideDrag, x - touch.touchStart.X);
        }
        return new Vector3(x, target.Y + offset.Y, 0f);
    }

    /// <summary>A point on the character that no button covers.</summary>
    private Vector2 PressPoint(Vector3 at, Camera camera)
    {
        Span<Vector2> spots = stackalloc Vector2[PressOffsets.Length];
        for (int i = 0; i < spots.Length; i++) spots[i] = camera.WorldToScreen(at + PressOffsets[i]);
        return FreeSpot(spots);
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
    private Vector2 FreeSpot(ReadOnlySpan<Vector2> screens)
    {
        for (int i = 0; i < screens.Length; i++)
            if (!engine.IsInterfaceAt(OnScreen(screens[i]))) return screens[i];
        return screens[0];
    }

    private Vector2 OnScreen(Vector2 screen)
    {
        var size = engine.ScreenSize;
        return new Vector2(Math.Clamp(screen.X, 0f, size.X - 1f), Math.Clamp(screen.Y, 0f, size.Y - 1f));
    }
}
