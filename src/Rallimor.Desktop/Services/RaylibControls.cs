/*
 * Polls raylib and translates its keys, buttons and left stick into the game's own flags and
 * vector. Both Read overloads take the same path: ReadKeys for the keyboard, then pads.Update to
 * refresh the slots through the probes defined here, then PadState to sample a gamepad. The
 * overload without arguments merges the keyboard with the one playing gamepad; the other fills the
 * caller's SeatReading and keeps each slot apart. The class keeps no frame state of its own: what
 * lasts between calls lives in the shared pads and taps.
 */
using System.Numerics;
using Rallimor.Desktop.Hosting;
using Rallimor.Platform;
using Raylib_cs;

namespace Rallimor.Desktop.Services;

/// <summary>The keyboard and the playing gamepad, read from raylib once per frame; key presses also come from the
/// window's queue (<paramref name="taps"/>, taken by the frame loop), so a key tapped within a frame counts. The
/// gamepad slots (<paramref name="pads"/>) are the run's, shared by every reader. In a game for two it reads every
/// gamepad on its own (<see cref="ISeatDevices"/>).</summary>
public sealed class RaylibControls(GamepadSlots pads, KeyTaps taps) : IControlDevice, ISeatDevices
{
    /// <summary>The gamepad slots raylib reads.</summary>
    public const int Slots = 4;
    /// <summary>How far the stick must lean to show that raylib reads it through a mapping.</summary>
    private const float StickLean = 0.5f;
    /// <summary>
    /// Several keys may feed one control. Their flags are OR-ed together, so with both Shift keys
    /// down, letting go of one leaves Shift held. A key without a row here is not read.
    /// </summary>
    private static readonly (KeyboardKey Key, ControlKeys Control)[] Keys =
    {
        (KeyboardKey.Up, ControlKeys.Up), (KeyboardKey.Down, ControlKeys.Down),
        (KeyboardKey.Left, ControlKeys.Left), (KeyboardKey.Right, ControlKeys.Right),
        (KeyboardKey.W, ControlKeys.W), (KeyboardKey.A, ControlKeys.A), (KeyboardKey.S, ControlKeys.S), (KeyboardKey.D, ControlKeys.D),
        (KeyboardKey.Space, ControlKeys.Space), (KeyboardKey.Enter, ControlKeys.Enter), (KeyboardKey.KpEnter, ControlKeys.Enter),
        (KeyboardKey.Escape, ControlKeys.Escape), (KeyboardKey.Tab, ControlKeys.Tab),
        (KeyboardKey.LeftShift, ControlKeys.Shift), (KeyboardKey.RightShift, ControlKeys.Shift),
        (KeyboardKey.Backspace, ControlKeys.Backspace),
        (KeyboardKey.LeftControl, ControlKeys.Control), (KeyboardKey.RightControl, ControlKeys.Control),
        (KeyboardKey.B, ControlKeys.B), (KeyboardKey.C, ControlKeys.C), (KeyboardKey.E, ControlKeys.E), (KeyboardKey.F, ControlKeys.F), (KeyboardKey.G, ControlKeys.G), (KeyboardKey.H, ControlKeys.H), (KeyboardKey.I, ControlKeys.I), (KeyboardKey.J, ControlKeys.J), (KeyboardKey.K, ControlKeys.K), (KeyboardKey.L, ControlKeys.L), (KeyboardKey.M, ControlKeys.M), (KeyboardKey.N, ControlKeys.N), (KeyboardKey.O, ControlKeys.O), (KeyboardKey.P, ControlKeys.P), (KeyboardKey.Q, ControlKeys.Q), (KeyboardKey.R, ControlKeys.R), (KeyboardKey.T, ControlKeys.T), (KeyboardKey.U, ControlKeys.U), (KeyboardKey.V, ControlKeys.V), (KeyboardKey.X, ControlKeys.X), (KeyboardKey.Y, ControlKeys.Y), (KeyboardKey.Z, ControlKeys.Z),
        (KeyboardKey.Zero, ControlKeys.Digit0), (KeyboardKey.One, ControlKeys.Digit1), (KeyboardKey.Two, ControlKeys.Digit2), (KeyboardKey.Three, ControlKeys.Digit3), (KeyboardKey.Four, ControlKeys.Digit4), (KeyboardKey.Five, ControlKeys.Digit5), (KeyboardKey.Six, ControlKeys.Digit6), (KeyboardKey.Seven, ControlKeys.Digit7), (KeyboardKey.Eight, ControlKeys.Digit8), (KeyboardKey.Nine, ControlKeys.Digit9),
    };
    /// <summary>
    /// PadState and MappedInput both walk this table, so a button added here is reported to the
    /// game and also counts as evidence that the device has a mapping.
    /// </summary>
    private static readonly (GamepadButton Button, PadButtons Control)[] Buttons =
    {
        (GamepadButton.LeftFaceUp, PadButtons.DpadUp), (GamepadButton.LeftFaceDown, PadButtons.DpadDown),
        (GamepadButton.LeftFaceLeft, PadButtons.DpadLeft), (GamepadButton.LeftFaceRight, PadButtons.DpadRight),
        (GamepadButton.RightFaceDown, PadButtons.South), (GamepadButton.RightFaceRight, PadButtons.East),
        (GamepadButton.MiddleRight, PadButtons.Start),
        (GamepadButton.LeftTrigger1, PadButtons.ShoulderLeft), (GamepadButton.RightTrigger1, PadButtons.ShoulderRight),
        (GamepadButton.RightFaceLeft, PadButtons.West), (GamepadButton.RightFaceUp, PadButtons.North),
        (GamepadButton.MiddleLeft, PadButtons.Select),
        (GamepadButton.LeftTrigger2, PadButtons.TriggerLeft), (GamepadButton.RightTrigger2, PadButtons.TriggerRight),
        (GamepadButton.LeftThumb, PadButtons.StickLeft), (GamepadButton.RightThumb, PadButtons.StickRight),
    };

    public DeviceState Read()
    {
        var (keys, tapped) = ReadKeys();
        // Must come before Playing is read, or the chosen slot could be one frame old.
        pads.Update(static slot => Raylib.IsGamepadAvailable(slot), MappedInput, NameOf);
        int pad = pads.Playing;
        // A negative slot means no gamepad is playing: the keyboard is reported alone, with the
        // stick at rest.
        if (pad < 0) return new DeviceState(keys, PadButtons.None, Vector2.Zero, tapped);
        var state = PadState(pad);
        // PadState knows nothing of the keyboard, so its keys and taps are laid over the result
        // here; without this a playing gamepad would silence the keyboard.
        return state with { Keys = keys, Tapped = tapped };
    }

    /// <summary>
    /// Overwrites the caller's record in place, keyboard first, then each seat slot whether or not
    /// it is plugged in.
    /// </summary>
    public void Read(SeatReading reading)
    {
        (reading.Keys, reading.Tapped) = ReadKeys();
        pads.Update(static slot => Raylib.IsGamepadAvailable(slot), MappedInput, NameOf);
        for (int slot = 0; slot < SeatReading.Slots; slot++)
        {
            // The range test comes first, so pads is not asked about a slot raylib does not read:
            // slot 4 would fail 4 < 4 and count as unplugged.
            reading.Plugged[slot] = slot < Slots && pads.IsGamepad(slot);
            // An unplugged slot is reset, so a button held as the gamepad went away does not stay
            // down.
            reading.Pads[slot] = reading.Plugged[slot] ? PadState(slot) : default;
        }
    }

    /// <summary>
    /// Held and tapped are gathered separately: with W held and Space struck and released between
    /// two frames, Keys has W and Tapped has Space.
    /// </summary>
    private (ControlKeys Keys, ControlKeys Tapped) ReadKeys()
    {
        ControlKeys keys = ControlKeys.None, tapped = ControlKeys.None;
        // The Alt test below compares the control, not the key, so it drops keypad Enter too, from
        // both held and tapped.
        bool altHeld = FullScreenKeys.AltHeld();
        foreach (var (key, control) in Keys)
        {
            // Alt+Enter switches full screen, and is no press of the game's.
            if (altHeld && control == ControlKeys.Enter) continue;
            if (Raylib.IsKeyDown(key)) keys |= control;
            if (taps.Pressed(key)) tapped |= control;
        }
        return (keys, tapped);
    }

    private static DeviceState PadState(int pad)
    {
        var buttons = PadButtons.None;
        foreach (var (button, control) in Buttons)
            if (Raylib.IsGamepadButtonDown(pad, button)) buttons |= control;
        // The axes are passed on as raylib gives them; no dead zone is applied here.
        var stick = new Vector2(Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftX), Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftY));
        return new DeviceState(ControlKeys.None, buttons, stick);
    }

    /// <summary>
    /// Raylib may have no name for a slot; pads then gets an empty string, not null.
    /// </summary>
    private static string NameOf(int slot) => Raylib.GetGamepadName_(slot) ?? "";

    // Raylib reads buttons and the stick only through a gamepad mapping: a device without one reads them all at rest.
    private static bool MappedInput(int slot)
    {
        // True is proof of a mapping, but false only says nothing is in use now: a mapped gamepad
        // at rest gives false as well.
        foreach (var (button, _) in Buttons)
            if (Raylib.IsGamepadButtonDown(slot, button)) return true;
        // Each axis is tested alone and in both directions: (-0.6, 0) counts, while (0.4, 0.4)
        // does not, though its length is about 0.57.
        return MathF.Abs(Raylib.GetGamepadAxisMovement(slot, GamepadAxis.LeftX)) > StickLean
            || MathF.Abs(Raylib.GetGamepadAxisMovement(slot, GamepadAxis.LeftY)) > StickLean;
    }
}
