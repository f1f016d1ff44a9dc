using System.Numerics;

namespace Rallimor.Platform;

/// <summary>
/// The keyboard and gamepads as a source of the frame's input, through the engine's <see cref="ControlBindings"/>.
/// While the game has something to steer (it offered a rest point for the finger) and no menu has the focus, the run
/// keys and buttons and the left stick drive a <see cref="VirtualFinger"/>, and the strike keys are the stroke;
/// otherwise the run keys are menu steps and the confirm keys a press. The menu next and previous keys (or the next
/// key with Shift) step the focus, the back keys are back and the pause keys pause, wherever the player is. While a
/// rebinding waits, the frame gets the new presses and nothing else of the keys and pads. In a game for two there is
/// one for each seat, each with the seat's devices: the second seat's writes the record's second part and steers
/// from the second rest point, and waits out a rebinding.
/// </summary>
public sealed class ControlInput(Engine engine, IControlDevice device, Seats seat = Seats.First) : IInputSource
{
    /// <summary>Stick travel (of 1) ignored as drift; the rest is rescaled to start from 0.</summary>
    public const float DeadZone = 0.25f;
    /// <summary>Stick travel that counts as a menu step, and below which the step may come again.</summary>
    public const float StepOn = 0.6f, StepOff = 0.35f;

    private readonly VirtualFinger _finger = new();
    private DeviceState _held;
    private MenuActions _stickSteps;
    private bool _mouseShut;
    private bool _shiftAlone, _shiftLatched;
    private Scene? _scene;

    /// <summary>The finger the movement keys and the stick drive.</summary>
    public VirtualFinger Finger => _finger;

    /// <summary>Reads the devices and takes what they hold now as at rest, writing nothing: a key still held from
    /// the seats' use of the keyboard presses nothing here.</summary>
    public void RestOnHeld() => _held = device.Read();

    /// <summary>Reads the devices once and writes the frame's menu actions, device used last and the finger's pointer
    /// or touch.</summary>
    public void Fill(InputFrame frame)
    {
        var now = device.Read();
        var pressedKeys = (now.Keys & ~_held.Keys) | now.Tapped;
        var pressedPad = now.Pad & ~_held.Pad;
        var stick = DeadZoned(now.Stick);
        bool stickWoke = stick != Vector2.Zero && DeadZoned(_held.Stick) == Vector2.Zero;
        var bind = engine.GetShared<ControlBindings>() ?? ControlBindings.Defaults;
        var steps = Steps(bind, pressedKeys, pressedPad, stick);
        _held = now;

        if ((pressedKeys & ~ControlBindings.Modifiers) != 0) UsedDevice(frame, InputDevice.Keyboard);
        if (pressedPad != 0 || stickWoke) UsedDevice(frame, InputDevice.Gamepad);
        if (bind.Capturing)
        {
            _finger.Reset();
            if (seat != Seats.First) return;
            frame.KeysPressed = pressedKeys & ~ControlBindings.Modifiers;
            frame.ButtonsPressed = pressedPad;
            return;
        }

        bool stroke = Pressed(bind, ControlAction.Strike, pressedKeys, pressedPad);
        bool back = Pressed(bind, ControlAction.Back, pressedKeys, pressedPad);
        if (back) AddMenu(frame, MenuActions.Back);
        // Back where no back button is pauses already: a key of both is back alone, or the pause would be undone.
        else if (Pressed(bind, ControlAction.Pause, pressedKeys, pressedPad)) TogglePause(frame);
        if (bind.Has(ControlAction.MenuNext, pressedKeys))
            AddMenu(frame, ShiftOn(now, pressedKeys) ? MenuActions.Previous : MenuActions.Next);
        LatchShift(now, pressedKeys);
        if (bind.Has(ControlAction.MenuNext, pressedPad)) AddMenu(frame, MenuActions.Next);
        if (Pressed(bind, ControlAction.MenuPrevious, pressedKeys, pressedPad)) AddMenu(frame, MenuActions.Previous);
        bool confirm = Pressed(bind, ControlAction.Confirm, pressedKeys, pressedPad);

        // A finger is forgotten when its scene goes: the next scene never saw it go down.
        if (engine.Scene != _scene || engine.SceneLoadPending)
        {
            _scene = engine.Scene;
            _finger.Reset();
            if (engine.SceneLoadPending) return;
        }
        var direction = Direction(bind, now.Keys, now.Pad, stick);
        var rest = seat == Seats.First ? engine.FingerRest : engine.SecondFingerRest;
        bool steering = rest is not null && !engine.Focus.Engaged;
        if (!steering)
        {
            AddMenu(frame, steps);
            if (confirm) AddMenu(frame, MenuActions.Press);
        }
        // With the focus on the match's buttons a finger that is down holds still; with nothing to steer (a
        // pause) it stays while a direction is held and lifts when none is, as a hand would.
        var moving = steering || rest is null ? direction : Vector2.Zero;
        bool mouseBusy = seat == Seats.First && MouseBusy(frame);
        var phase = _finger.Step(engine, moving, steering && stroke, rest, engine.Time.UnscaledDeltaTime, mouseBusy);
        if (phase is { } p) Write(frame, p);
    }

    private void UsedDevice(InputFrame frame, InputDevice used)
    {
        if (seat == Seats.First) frame.Device = used;
        else frame.SecondDevice = used;
    }

    private void AddMenu(InputFrame frame, MenuActions actions)
    {
        if (seat == Seats.First) frame.Menu |= actions;
        else frame.SecondMenu |= actions;
    }

    private void TogglePause(InputFrame frame)
    {
        if (seat == Seats.First) frame.PauseToggled = true;
        else frame.SecondPauseToggled = true;
    }

    // Shift turns Tab round when it is held, when it went down in this frame (even let go again before the
    // reading), or when it is latched.
    private bool ShiftOn(DeviceState now, ControlKeys pressedKeys)
        => ((now.Keys | pressedKeys) & ControlKeys.Shift) != 0 || _shiftLatched;

    // A Shift pressed and let go with no other key meanwhile stays on for the next key, as sticky keys latch it;
    // any other key spends it.
    private void LatchShift(DeviceState now, ControlKeys pressedKeys)
    {
        if ((pressedKeys & ~ControlKeys.Shift) != 0)
        {
            _shiftAlone = _shiftLatched = false;
            return;
        }
        if ((pressedKeys & ControlKeys.Shift) != 0) _shiftAlone = true;
        if (_shiftAlone && (now.Keys & ControlKeys.Shift) == 0)
        {
            _shiftAlone = false;
            _shiftLatched = true;
        }
    }

    private static bool Pressed(ControlBindings bind, ControlAction action, ControlKeys keys, PadButtons pad)
        => bind.Has(action, keys) || bind.Has(action, pad);

    /// <summary>The held run keys and buttons and the stick as one direction of length at most 1 (screen axes).</summary>
    private static Vector2 Direction(ControlBindings bind, ControlKeys keys, PadButtons pad, Vector2 stick)
    {
        float x = Axis(Pressed(bind, ControlAction.RunLeft, keys, pad), Pressed(bind, ControlAction.RunRight, keys, pad));
        float y = Axis(Pressed(bind, ControlAction.RunUp, keys, pad), Pressed(bind, ControlAction.RunDown, keys, pad));
        var digital = new Vector2(x, y);
        var sum = (digital == Vector2.Zero ? digital : Vector2.Normalize(digital)) + stick;
        return sum.LengthSquared() > 1f ? Vector2.Normalize(sum) : sum;
    }

    /// <summary>The stick with its drift removed: zero inside <see cref="DeadZone"/>, then rescaled to reach 1.</summary>
    public static Vector2 DeadZoned(Vector2 stick)
    {
        if (!float.IsFinite(stick.X) || !float.IsFinite(stick.Y)) return Vector2.Zero;
        float length = stick.Length();
        if (length <= DeadZone) return Vector2.Zero;
        return stick / length * (MathF.Min(length, 1f) - DeadZone) / (1f - DeadZone);
    }

    private static float Axis(bool negative, bool positive) => (positive ? 1f : 0f) - (negative ? 1f : 0f);

    // Menu steps: newly pressed run keys and buttons, and the stick pushed past StepOn (again only after it has come
    // back under StepOff).
    private MenuActions Steps(ControlBindings bind, ControlKeys keys, PadButtons pad, Vector2 stick)
    {
        var steps = MenuActions.None;
        if (Pressed(bind, ControlAction.RunUp, keys, pad)) steps |= MenuActions.Up;
        if (Pressed(bind, ControlAction.RunDown, keys, pad)) steps |= MenuActions.Down;
        if (Pressed(bind, ControlAction.RunLeft, keys, pad)) steps |= MenuActions.Left;
        if (Pressed(bind, ControlAction.RunRight, keys, pad)) steps |= MenuActions.Right;
        steps |= StickStep(stick.Y < -StepOn, stick.Y > -StepOff, MenuActions.Up);
        steps |= StickStep(stick.Y > StepOn, stick.Y < StepOff, MenuActions.Down);
        steps |= StickStep(stick.X < -StepOn, stick.X > -StepOff, MenuActions.Left);
        steps |= StickStep(stick.X > StepOn, stick.X < StepOff, MenuActions.Right);
        return steps;
    }

    private MenuActions StickStep(bool pushed, bool back, MenuActions step)
    {
        if (pushed && (_stickSteps & step) == 0)
        {
            _stickSteps |= step;
            return step;
        }
        if (back) _stickSteps &= ~step;
        return MenuActions.None;
    }

    // Where the mouse stands in for touch, mouse and finger share the pointer: the one that went down first keeps
    // it, and a mouse press made while the finger is down is ignored until its release.
    private bool MouseBusy(InputFrame frame)
    {
        if (!engine.IsEditor) return false;
        bool mouse = frame.PointerDown || frame.PointerHeld || frame.PointerUp;
        if (_finger.IsDown && frame.PointerDown) _mouseShut = true;
        if (_mouseShut)
        {
            if (frame.PointerUp || !frame.PointerHeld) _mouseShut = false;
            frame.PointerDown = frame.PointerHeld = frame.PointerUp = false;
            return false;
        }
        return mouse;
    }

    private void Write(InputFrame frame, TouchPhase phase)
    {
        if (seat != Seats.First)
        {
            // The second finger is always the record's second pointer; the game reads it as a touch where it must.
            frame.SecondPointerPosition = _finger.Position;
            frame.SecondPointerDown = phase == TouchPhase.Began;
            frame.SecondPointerUp = phase == TouchPhase.Ended;
            frame.SecondPointerHeld = phase != TouchPhase.Ended;
            return;
        }
        if (!engine.IsEditor)
        {
            frame.AddTouch(new Touch(VirtualFinger.FingerId, _finger.Position, phase));
            return;
        }
        frame.PointerPosition = _finger.Position;
        frame.PointerDown = phase == TouchPhase.Began;
        frame.PointerUp = phase == TouchPhase.Ended;
        frame.PointerHeld = phase != TouchPhase.Ended;
    }
}
