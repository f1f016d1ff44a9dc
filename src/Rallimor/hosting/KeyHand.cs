using System.Numerics;
using Rallimor.Platform;

namespace Rallimor;

/// <summary>
/// The auto-player's hands on the keyboard: it holds the arrow keys towards where the character should be and
/// lets go once it is near enough (the virtual finger then holds the character still), strikes with Space, and
/// presses buttons as a keyboard player does, stepping the focus with Tab until the button has it and pressing
/// Enter. Having stepped into the match's buttons, it leaves them with Escape before it runs or strikes again. A key is pressed for one frame and left up for the next, so each press is seen as a new one.
/// </summary>
public sealed class KeyHand(Engine engine, HeadlessControls keys) : IAutoHand
{
    /// <summary>How near (world units, on each axis) the character must be to its target to stop running.</summary>
    public const float Near = 0.02f;
    private const ControlKeys Arrows = ControlKeys.Up | ControlKeys.Down | ControlKeys.Left | ControlKeys.Right;

    /// <summary>The engine frame before which the last key press was made.</summary>
    private long _pressFrame = -2;

    private bool Busy => engine.Time.FrameCount - _pressFrame < 2;

    public bool FinishTap() => false;

    public void LetGo() => keys.Release(Arrows);

    public bool Tap(Scene scene, string buttonName)
    {
        if (Busy || scene.Find(buttonName)?.GetComponent<UIButton>() is not { } button) return false;
        // A greyed button is done with (a press would do nothing); one still growing in is waited for.
        if (!FocusNavigator.CanFocus(scene, button)) return !button.Interactable;
        keys.Release(Arrows);
        bool focused = engine.Focus is { RingVisible: true } focus && focus.Current == button;
        Press(focused ? ControlKeys.Enter : ControlKeys.Tab);
        return focused;
    }

    public void Steer(Vector3 target, PlayerTouchInput touch)
    {
        if (LeaveButtons()) return;
        var at = touch.Owner.Position;
        Hold(ControlKeys.Right, target.X - at.X > Near);
        Hold(ControlKeys.Left, at.X - target.X > Near);
        Hold(ControlKeys.Up, target.Y - at.Y > Near);
        Hold(ControlKeys.Down, at.Y - target.Y > Near);
    }

    public bool Strike()
    {
        if (Busy || LeaveButtons()) return false;
        Press(ControlKeys.Space);
        return true;
    }

    // While the focus is on the match's buttons the keys move it rather than the character.
    private bool LeaveButtons()
    {
        if (!engine.Focus.Engaged) return false;
        keys.Release(Arrows);
        if (!Busy) Press(ControlKeys.Escape);
        return true;
    }

    public void Reset()
    {
        keys.ReleaseAll();
        _pressFrame = -2;
    }

    private void Hold(ControlKeys key, bool held)
    {
        if (held) keys.Hold(key);
        else keys.Release(key);
    }

    private void Press(ControlKeys key)
    {
        keys.Press(key);
        _pressFrame = engine.Time.FrameCount;
    }
}
