/*
 * Turns the frames of a recording into a compact byte stream and back. Write compares a frame with
 * the values remembered from the one before and appends what differs; TryRead walks the same
 * fields in the same order and fills the gaps from its own remembered values. Both end in Keep,
 * which holds the two sides in step. Frames carry no length or index, so a stream can only be read
 * from its first frame onwards, by a codec that is new or Reset. A change to the field order or to
 * the remembered values must be made on both sides.
 */
using System.Buffers.Binary;
using System.Numerics;

namespace Rallimor.Platform;

/// <summary>
/// Frames as changes only. Each frame starts with a byte of flags saying which values differ from the frame before;
/// only those follow. A frame in which nothing but the clocks ran at the same delta is one byte. The scaled delta is
/// usually the real one, nothing (paused) or the one before, so it costs a value only when it is none of these.
/// One codec writes (recording, reusing its buffer) or reads (playback) a stream; it keeps the frame before.
/// </summary>
public sealed class ReplayFrameCodec
{
    /// <summary>
    /// From the lowest bit up, the flags stand in the order in which their values follow in the
    /// stream.
    /// </summary>
    [Flags]
    private enum Changed : byte
    {
        RealDelta = 1 << 0,
        /// <summary>
        /// The two Scaled bits are no separate flags: together they hold a number from 0 to 3, one
        /// of the Scaled constants below, shifted left by one.
        /// </summary>
        ScaledLow = 1 << 1,
        ScaledHigh = 1 << 2,
        Position = 1 << 3,
        Touches = 1 << 4,
        Buttons = 1 << 5,
        Menu = 1 << 6,
        /// <summary>A byte follows with the advert ending (low three bits), the service troubles (the three above),
        /// whether a rebinding's presses follow (<see cref="PressesFollow"/>) and whether the second player's part
        /// follows (<see cref="SecondFollows"/>).</summary>
        Rare = 1 << 7,
    }

    /// <summary>
    /// Packing example for the rare byte: advert ending 2 with troubles 5 gives 2 | 5 &lt;&lt; 3 =
    /// 42; reading takes 42 &amp; 7 = 2 and (42 &gt;&gt; 3) &amp; 7 = 5. The mask serves both
    /// three-bit fields.
    /// </summary>
    private const int TroubleShift = 3, RareMask = 7;
    // In the rare byte: the keys (8 bytes) and pad buttons (2 bytes) pressed for a rebinding follow it.
    private const int PressesFollow = 1 << 6;
    // In the rare byte: the second player's part follows, after the presses (a game for two; older streams never
    // set it, so they read as before). The part: a byte of Second flags, the menu actions, the waiting seats, and the
    // finger's position when it moved.
    private const int SecondFollows = 1 << 7;

    /// <summary>
    /// These take bits 0 to 4 of their byte; the second player's device sits in bits 5 and 6, and
    /// bit 7 must stay clear or the frame is refused.
    /// </summary>
    [Flags]
    private enum Second : byte
    {
        Down = 1 << 0,
        Held = 1 << 1,
        Up = 1 << 2,
        PauseToggle = 1 << 3,
        Position = 1 << 4,
    }

    // The scaled delta, in the two Scaled bits.
    private const int ScaledAsReal = 0, ScaledZero = 1, ScaledAsBefore = 2, ScaledGiven = 3;

    /// <summary>
    /// Bits 5 and 6 are left out because the device number is stored there, which is why
    /// PauseToggle sits at bit 7.
    /// </summary>
    [Flags]
    private enum Buttons : byte
    {
        Down = 1 << 0,
        Held = 1 << 1,
        Up = 1 << 2,
        Pause = 1 << 3,
        NotEditor = 1 << 4,
        PauseToggle = 1 << 7,
    }

    // The device, in bits 5 and 6.
    private const int DeviceShift = 5, DeviceMask = 3;

    /// <summary>
    /// The largest frame, summed in stream order: flags, real delta, scaled delta, position, touch
    /// count, touches (finger 4, position 8, phase 1, so 13 each), buttons, menu, rare byte, keys,
    /// pad buttons, the second player's three bytes and position. Write checks for room only once
    /// against this sum, so a new field must be added here too.
    /// </summary>
    private const int MaxFrameBytes = 1 + 4 + 4 + 8 + 1 + InputFrame.MaxTouches * 13 + 1 + 1 + 1 + 8 + 2 + 3 + 8;

    /// <summary>
    /// The values of the frame before. A field not kept here, such as the touches or the advert
    /// ending, cannot be left out as unchanged: its absence from the stream means there is none.
    /// </summary>
    private float _real, _scaled;
    private Vector2 _position;
    private byte _buttons = (byte)((int)InputDevice.Pointer << DeviceShift);
    private MenuActions _menu;
    private ServiceTrouble _troubles;
    private Vector2 _secondPosition;
    private InputDevice _secondDevice;
    private Seats _waiting;

    /// <summary>Forgets the frame before: the next frame is the first of a stream.</summary>
    public void Reset()
    {
        _real = _scaled = 0f;
        _position = Vector2.Zero;
        _buttons = (byte)((int)InputDevice.Pointer << DeviceShift);
        _menu = MenuActions.None;
        _troubles = ServiceTrouble.None;
        _secondPosition = Vector2.Zero;
        _secondDevice = InputDevice.Pointer;
        _waiting = Seats.None;
    }

    /// <summary>Appends the frame to the buffer, growing it only when full.</summary>
    public void Write(ReplayFrame frame, ref byte[] buffer, ref int length)
    {
        // Doubling alone may be too little for an empty or small buffer, hence the larger of the
        // two sizes. Resizing replaces the array, so the caller's reference changes with it.
        if (buffer.Length - length < MaxFrameBytes) Array.Resize(ref buffer, Math.Max(buffer.Length * 2, length + MaxFrameBytes));
        var input = frame.Input;
        // Keeps a place for the flags, which are known only once the other values have been
        // compared.
        int start = length++;
        Changed changed = 0;
        // Compared by bits, not by value, so that playback gets back exactly the delta that was
        // recorded.
        if (BitConverter.SingleToInt32Bits(frame.RealDelta) != BitConverter.SingleToInt32Bits(_real))
        {
            changed |= Changed.RealDelta;
            PutFloat(buffer, ref length, frame.RealDelta);
        }
        // The cheapest matches are tried first, and only the last case costs four bytes. With a
        // real delta of 0.02 and a scaled one of 0.01, the first frame writes 0.01 in full; the
        // next such frame finds it in _scaled and writes no delta at all.
        int scaled = Same(frame.ScaledDelta, frame.RealDelta) ? ScaledAsReal
            : Same(frame.ScaledDelta, 0f) ? ScaledZero
            : Same(frame.ScaledDelta, _scaled) ? ScaledAsBefore
            : ScaledGiven;
        // Moves the choice into bits 1 and 2: ScaledGiven, 3, becomes 6, which is ScaledLow and
        // ScaledHigh together.
        changed |= (Changed)(scaled << 1);
        if (scaled == ScaledGiven) PutFloat(buffer, ref length, frame.ScaledDelta);
        if (input.PointerPosition != _position)
        {
            changed |= Changed.Position;
            PutFloat(buffer, ref length, input.PointerPosition.X);
            PutFloat(buffer, ref length, input.PointerPosition.Y);
        }
        // Touches are written in full in every frame that has them, even if none moved, since they
        // are not remembered.
        if (input.TouchCount > 0)
        {
            changed |= Changed.Touches;
            buffer[length++] = (byte)input.TouchCount;
            for (int i = 0; i < input.TouchCount; i++)
            {
                var touch = input.GetTouch(i);
                BinaryPrimitives.WriteInt32LittleEndian(buffer.AsSpan(length), touch.FingerId);
                length += 4;
                PutFloat(buffer, ref length, touch.Position.X);
                PutFloat(buffer, ref length, touch.Position.Y);
                buffer[length++] = (byte)touch.Phase;
            }
        }
        // The whole byte is compared, so a steady hold is free: press gives Down and Held (3), the
        // next frame Held alone (2), and later frames leave it out.
        byte buttons = PackButtons(frame);
        if (buttons != _buttons)
        {
            changed |= Changed.Buttons;
            buffer[length++] = buttons;
        }
        if (input.Menu != _menu)
        {
            changed |= Changed.Menu;
            buffer[length++] = (byte)input.Menu;
        }
        bool presses = input.KeysPressed != ControlKeys.None || input.ButtonsPressed != PadButtons.None;
        var second = PackSecond(input);
        // The menu actions of the second player are not remembered, so any of them sends the part
        // again each frame; device and waiting seats are, and send it only on a change.
        bool secondFollows = second != 0 || input.SecondMenu != MenuActions.None || input.SecondDevice != _secondDevice || input.SeatsWaiting != _waiting;
        if (input.AdvertEnd != AdvertEnd.None || input.Troubles != _troubles || presses || secondFollows)
        {
            changed |= Changed.Rare;
            // Troubles are repeated whenever this byte is written for another reason, because the
            // reader replaces its remembered ones with what it finds here.
            buffer[length++] = (byte)((int)input.AdvertEnd | ((int)input.Troubles << TroubleShift) | (presses ? PressesFollow : 0)
                | (secondFollows ? SecondFollows : 0));
            if (presses)
            {
                BinaryPrimitives.WriteInt64LittleEndian(buffer.AsSpan(length), (long)input.KeysPressed);
                BinaryPrimitives.WriteUInt16LittleEndian(buffer.AsSpan(length + 8), (ushort)input.ButtonsPressed);
                length += 10;
            }
            if (secondFollows)
            {
                buffer[length++] = (byte)((int)second | ((int)input.SecondDevice << DeviceShift));
                buffer[length++] = (byte)input.SecondMenu;
                buffer[length++] = (byte)input.SeatsWaiting;
                if ((second & Second.Position) != 0)
                {
                    PutFloat(buffer, ref length, input.SecondPointerPosition.X);
                    PutFloat(buffer, ref length, input.SecondPointerPosition.Y);
                }
            }
        }
        buffer[start] = (byte)changed;
        // Must come after all comparisons, PackSecond's among them, or the frame would be compared
        // with itself.
        Keep(frame, buttons);
    }

    /// <summary>Reads the next frame into <paramref name="frame"/>; false when the data is not a frame (cut short or
    /// damaged).</summary>
    public bool TryRead(ReadOnlySpan<byte> data, ref int offset, ReplayFrame frame)
    {
        var input = frame.Input;
        // The caller may reuse one frame for the whole stream. Touches, presses, the advert ending
        // and the second player's buttons are set below only when the stream holds them, so those
        // of the last frame must go first.
        input.Clear();
        if (!TryByte(data, ref offset, out byte flags)) return false;
        var changed = (Changed)flags;
        float real = _real;
        if (changed.HasFlag(Changed.RealDelta) && !TryFloat(data, ref offset, out real)) return false;
        frame.RealDelta = real;
        int scaled = (flags >> 1) & 3;
        // The last case is only a placeholder: for ScaledGiven the next line reads the value or
        // refuses the frame.
        float scaledDelta = scaled switch { ScaledAsReal => real, ScaledZero => 0f, ScaledAsBefore => _scaled, _ => 0f };
        if (scaled == ScaledGiven && !TryFloat(data, ref offset, out scaledDelta)) return false;
        frame.ScaledDelta = scaledDelta;
        var position = _position;
        if (changed.HasFlag(Changed.Position))
        {
            if (!TryFloat(data, ref offset, out float x) || !TryFloat(data, ref offset, out float y)) return false;
            position = new Vector2(x, y);
        }
        input.PointerPosition = position;
        if (changed.HasFlag(Changed.Touches))
        {
            // A count of zero is refused because Write sets the flag only when there are touches.
            if (!TryByte(data, ref offset, out byte count) || count == 0 || count > InputFrame.MaxTouches) return false;
            for (int i = 0; i < count; i++)
            {
                if (data.Length - offset < 4) return false;
                int finger = BinaryPrimitives.ReadInt32LittleEndian(data[offset..]);
                offset += 4;
                if (!TryFloat(data, ref offset, out float x) || !TryFloat(data, ref offset, out float y)) return false;
                if (!TryByte(data, ref offset, out byte phase) || phase > (byte)TouchPhase.Canceled) return false;
                input.AddTouch(new Touch(finger, new Vector2(x, y), (TouchPhase)phase));
            }
        }
        byte buttons = _buttons;
        if (changed.HasFlag(Changed.Buttons) && !TryByte(data, ref offset, out buttons)) return false;
        if (((buttons >> DeviceShift) & DeviceMask) > (int)InputDevice.Gamepad) return false;
        UnpackButtons(buttons, frame);
        var menu = _menu;
        if (changed.HasFlag(Changed.Menu))
        {
            if (!TryByte(data, ref offset, out byte m)) return false;
            menu = (MenuActions)m;
        }
        input.Menu = menu;
        var troubles = _troubles;
        // Set from the frame before first; TryReadSecond overwrites them if the second player's
        // part follows.
        input.SecondPointerPosition = _secondPosition;
        input.SecondDevice = _secondDevice;
        input.SeatsWaiting = _waiting;
        if (changed.HasFlag(Changed.Rare))
        {
            if (!TryByte(data, ref offset, out byte rare) || (rare & RareMask) > (byte)AdvertEnd.SkipPressed) return false;
            input.AdvertEnd = (AdvertEnd)(rare & RareMask);
            troubles = (ServiceTrouble)((rare >> TroubleShift) & RareMask);
            if ((rare & PressesFollow) != 0)
            {
                if (data.Length - offset < 10) return false;
                input.KeysPressed = (ControlKeys)BinaryPrimitives.ReadInt64LittleEndian(data[offset..]);
                input.ButtonsPressed = (PadButtons)BinaryPrimitives.ReadUInt16LittleEndian(data[(offset + 8)..]);
                offset += 10;
            }
            if ((rare & SecondFollows) != 0 && !TryReadSecond(data, ref offset, input)) return false;
        }
        input.Troubles = troubles;
        // Reached only when the frame was read whole. After a failure the remembered values are
        // unchanged, but offset and the frame may be partly advanced.
        Keep(frame, buttons);
        return true;
    }

    private void Keep(ReplayFrame frame, byte buttons)
    {
        _real = frame.RealDelta;
        _scaled = frame.ScaledDelta;
        _position = frame.Input.PointerPosition;
        _buttons = buttons;
        _menu = frame.Input.Menu;
        _troubles = frame.Input.Troubles;
        _secondPosition = frame.Input.SecondPointerPosition;
        _secondDevice = frame.Input.SecondDevice;
        _waiting = frame.Input.SeatsWaiting;
    }

    /// <summary>
    /// The position flag depends on the remembered position, so this must run before Keep.
    /// </summary>
    private Second PackSecond(InputFrame input)
        => (input.SecondPointerDown ? Second.Down : 0) | (input.SecondPointerHeld ? Second.Held : 0)
            | (input.SecondPointerUp ? Second.Up : 0) | (input.SecondPauseToggled ? Second.PauseToggle : 0)
            | (input.SecondPointerPosition != _secondPosition ? Second.Position : 0);

    private static bool TryReadSecond(ReadOnlySpan<byte> data, ref int offset, InputFrame input)
    {
        if (!TryByte(data, ref offset, out byte flags) || !TryByte(data, ref offset, out byte menu) || !TryByte(data, ref offset, out byte waiting))
            return false;
        int device = (flags >> DeviceShift) & DeviceMask;
        if (device > (int)InputDevice.Gamepad || flags >> 7 != 0 || waiting > (byte)Seats.Both) return false;
        // Drops the device bits and leaves the five flags.
        var second = (Second)(flags & 0x1F);
        if ((second & Second.Position) != 0)
        {
            if (!TryFloat(data, ref offset, out float x) || !TryFloat(data, ref offset, out float y)) return false;
            input.SecondPointerPosition = new Vector2(x, y);
        }
        input.SecondPointerDown = (second & Second.Down) != 0;
        input.SecondPointerHeld = (second & Second.Held) != 0;
        input.SecondPointerUp = (second & Second.Up) != 0;
        input.SecondPauseToggled = (second & Second.PauseToggle) != 0;
        input.SecondMenu = (MenuActions)menu;
        input.SecondDevice = (InputDevice)device;
        input.SeatsWaiting = (Seats)waiting;
        return true;
    }

    private static byte PackButtons(ReplayFrame frame)
    {
        var input = frame.Input;
        int packed = (input.PointerDown ? (int)Buttons.Down : 0) | (input.PointerHeld ? (int)Buttons.Held : 0)
            | (input.PointerUp ? (int)Buttons.Up : 0) | (input.PauseRequested ? (int)Buttons.Pause : 0)
            | (input.PauseToggled ? (int)Buttons.PauseToggle : 0)
            | (frame.IsEditor ? 0 : (int)Buttons.NotEditor) | ((int)input.Device << DeviceShift);
        return (byte)packed;
    }

    private static void UnpackButtons(byte packed, ReplayFrame frame)
    {
        var b = (Buttons)packed;
        var input = frame.Input;
        input.PointerDown = b.HasFlag(Buttons.Down);
        input.PointerHeld = b.HasFlag(Buttons.Held);
        input.PointerUp = b.HasFlag(Buttons.Up);
        input.PauseRequested = b.HasFlag(Buttons.Pause);
        input.PauseToggled = b.HasFlag(Buttons.PauseToggle);
        frame.IsEditor = !b.HasFlag(Buttons.NotEditor);
        input.Device = (InputDevice)((packed >> DeviceShift) & DeviceMask);
    }

    private static bool Same(float a, float b) => BitConverter.SingleToInt32Bits(a) == BitConverter.SingleToInt32Bits(b);

    private static void PutFloat(byte[] buffer, ref int length, float value)
    {
        BinaryPrimitives.WriteSingleLittleEndian(buffer.AsSpan(length), value);
        length += 4;
    }

    private static bool TryFloat(ReadOnlySpan<byte> data, ref int offset, out float value)
    {
        value = 0f;
        if (data.Length - offset < 4) return false;
        value = BinaryPrimitives.ReadSingleLittleEndian(data[offset..]);
        offset += 4;
        // Infinite and NaN values make the read fail, although offset has already passed them.
        return float.IsFinite(value);
    }

    private static bool TryByte(ReadOnlySpan<byte> data, ref int offset, out byte value)
    {
        value = 0;
        if (offset >= data.Length) return false;
        value = data[offset++];
        return true;
    }
}
