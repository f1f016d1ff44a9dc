using System.Numerics;
using Rallimor.Combatants;
using Rallimor.Platform;

namespace Rallimor.Hosting;

/// <summary>
/// The auto-player's hands on the keyboard, on the first key of each action the engine's bindings give: it holds
/// the run keys (the arrows) towards where the character should be and lets go once it is near enough (the virtual
/// finger then holds the character still), strikes (Space), and presses buttons as a keyboard player does, stepping
/// the focus with the menu next key (Tab) until the button has it and confirming (Space). Having stepped into the
/// match's buttons, it leaves them with back (Escape) before it runs or strikes again. A key is pressed for one frame and left up for the next, so each press is seen as a new one.
/// Given <paramref name="only"/>, it uses only those keys (a half of a keyboard shared by two players).
/// </summary>
public sealed class KeyHand(Engine engine, HeadlessControls keys, ControlKeys only = ~ControlKeys.None) : IAutoHand
{
    /// <summary>How near (world units, on each axis) the character must be to its target to stop running.</summary>
    public const float Near = 0.02f;
    private ControlKeys Arrows => Key(ControlAction.RunUp) | Key(ControlAction.RunDown) | Key(ControlAction.RunLeft) | Key(ControlAction.RunRight);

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
        Press(Key(focused ? ControlAction.Confirm : ControlAction.MenuNext));
        return focused;
    }

    public void Steer(Vector3 target, PlayerTouchInput touch)
    {
        if (LeaveButtons()) return;
        var at = touch.Owner.Position;
        Hold(Key(ControlAction.RunRight), target.X - at.X > Near);
        Hold(Key(ControlAction.RunLeft), at.X - target.X > Near);
        Hold(Key(ControlAction.RunUp), target.Y - at.Y > Near);
        Hold(Key(ControlAction.RunDown), at.Y - target.Y > Near);
    }

    public bool Strike()
    {
        if (Busy || LeaveButtons()) return false;
        Press(Key(ControlAction.Strike));
        return true;
    }

    // While the focus is on the match's buttons the keys move it rather than the character.
    private bool LeaveButtons()
    {
        if (!engine.Focus.Engaged) return false;
        keys.Release(Arrows);
        if (!Busy) Press(Key(ControlAction.Back));
        return true;
    }

    public void Reset()
    {
        keys.ReleaseAll();
        _pressFrame = -2;
    }

    private ControlKeys Key(ControlAction action)
        => ControlBindings.First((engine.GetShared<ControlBindings>() ?? ControlBindings.Defaults).Keys(action) & only);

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
